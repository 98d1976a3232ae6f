using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game;

/// <summary>
/// A window of the menu screen that opens over the title or the paused play (How to Play, Credits): it
/// hides what lies under it (the pause menu's panel, the title's face) while it is up and shows it again
/// when it closes. The menu screen closes it on Esc.
/// </summary>
public abstract class MenuWindow : Component
{
    public GameObject? window;
    public AudioClip? If_open, If_close;
    protected CS_ValueHolder? gValueHolder;
    protected CS_GUI_Menu? gMenu;
    protected CS_SoundMachine? gSoundMachine;

    /// <summary>The window's modal flag in the value holder.</summary>
    protected abstract ref bool Flag(CS_ValueHolder v);

    CS_GUI_Title? Title => FindWithTag("Canvas")?.GetComponent<CS_Canvas>()?.pGUI_Title is { isAlive: true } t ? t : null;

    public bool isOpen => gValueHolder is { } v && Flag(v);

    protected override void Awake()
    {
        window = Child(gameObject, "window");
        WireButtons(gameObject, MessageReceiverFromButton);
    }

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        gMenu = FindWithTag("Menu")?.GetComponent<CS_GUI_Menu>();
        gSoundMachine = FindWithTag("SoundMachine")?.GetComponent<CS_SoundMachine>();
        Show(window, false);
    }

    public void Open()
    {
        if (gValueHolder is not { } v || Flag(v)) return;
        Flag(v) = true;
        gMenu?.HideElements();
        Title?.HideElements();
        Opened(v);
        Show(window, true);
        gSoundMachine?.PlaySE(If_open);
    }

    public void Close()
    {
        if (gValueHolder is not { } v || !Flag(v)) return;
        Flag(v) = false;
        Show(window, false);
        Closed();
        gMenu?.RestoreElements();
        if (!v.open_menu_pause && Title is { } title) title.SetState(title.pState);
        gSoundMachine?.PlaySE(If_close);
    }

    protected virtual void Opened(CS_ValueHolder v) { }

    protected virtual void Closed() { }

    public abstract void SetEJ();

    public abstract void MessageReceiverFromButton(int theValue);
}
