using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game;

/// <summary>
/// How to Play: a few illustrated pages over the title or the paused play, opened by its buttons and by F1
/// (in play F1 pauses first). Left and Right (or Page Up and Page Down) turn the pages.
/// </summary>
public class CS_HowToPlay : MenuWindow
{
    public const int CODE_CLOSE = 70301;
    public const int CODE_PREVIOUS = 70302;
    public const int CODE_NEXT = 70303;
    public const string PageFolder = "GUI/help/";

    public int pageCount = 1;
    public int pPage;
    public AudioClip? If_select;

    protected override ref bool Flag(CS_ValueHolder v) => ref v.open_howTo;

    protected override void Update()
    {
        if (gValueHolder is not { } v) return;
        if (!v.open_howTo)
        {
            if (Input.GetKeyDown(Key.F1) && CanOpenByKey(v)) OpenByKey(v);
            return;
        }
        if (Input.GetKeyDown(Key.F1)) Close();
        else if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.PageUp)) Turn(-1);
        else if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.PageDown)) Turn(1);
    }

    /// <summary>F1 works where the pause menu's own button could be pressed: on the title and in play, with no other window up.</summary>
    static bool CanOpenByKey(CS_ValueHolder v) =>
        v.app.scenes.activeScene.name is SceneNames.Title or SceneNames.Play
        && !v.Blocking(Blocks.HelpKey);

    void OpenByKey(CS_ValueHolder v)
    {
        // in play the game stands still under the pause menu while the pages are read
        if (v.app.scenes.activeScene.name == SceneNames.Play && !v.open_menu_pause) gMenu?.ToggleMenu();
        Open();
    }

    protected override void Opened(CS_ValueHolder v)
    {
        pPage = 0;
        SetEJ();
    }

    protected override void Closed() => StripSprite(window, "page");

    public void Turn(int theDirection)
    {
        int next = Math.Clamp(pPage + theDirection, 0, pageCount - 1);
        if (next == pPage) return;
        pPage = next;
        gSoundMachine?.PlaySE(If_select);
        SetEJ();
    }

    /// <summary>Shows the current page in the current language; only that page's picture is loaded.</summary>
    public override void SetEJ()
    {
        if (gValueHolder is not { } v) return;
        if (!v.open_howTo) return;
        StripAndSetSprite(window, "page", PageFolder, "page_" + (pPage + 1), v.language);
        SetTexts(window, LanguageTexts.HowToPlay, v.language);
        SetText(window, "EJT_page", (pPage + 1) + " / " + pageCount);
        Show(Child(window, "bt_previous"), pPage > 0);
        Show(Child(window, "bt_next"), pPage < pageCount - 1);
    }

    public override void MessageReceiverFromButton(int theValue)
    {
        if (!isOpen) return;
        switch (theValue)
        {
            case CODE_CLOSE: Close(); break;
            case CODE_PREVIOUS: Turn(-1); break;
            case CODE_NEXT: Turn(1); break;
        }
    }
}
