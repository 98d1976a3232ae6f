namespace PlushCrane.Game;

// The modal flags read as windows (ModalWindows): which one is up, and whether any that is up blocks a thing.
public partial class CS_ValueHolder
{
    public bool IsOpen(Window theWindow) => ModalWindows.IsOpen(this, theWindow);

    /// <summary>Some window that is up blocks one of <paramref name="theWhat"/>.</summary>
    public bool Blocking(Blocks theWhat) => ModalWindows.Blocking(this, theWhat);
}
