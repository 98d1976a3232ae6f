namespace PlushCrane.Engine.Raylib;

/// <summary>
/// Input reaches the game only while the window is shown and has the focus. The frame the focus goes, the
/// feed forgets what still waits for a frame; raw clicks counted meanwhile belonged to other windows and are
/// thrown away, also on the frame the focus comes back.
/// </summary>
internal sealed class FocusGate
{
    bool open = true;

    /// <summary>Whether this frame's input may be fed.</summary>
    public bool Pass(bool focused, InputFeed feed, X11ClickWatcher? clicks)
    {
        if (!focused || !open) clicks?.Drain();
        if (!focused && open) feed.DropPending();
        open = focused;
        return focused;
    }
}
