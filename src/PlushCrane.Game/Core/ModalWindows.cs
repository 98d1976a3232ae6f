namespace PlushCrane.Game;

/// <summary>The windows that open over the screens; whether each is up is its flag in the value holder.</summary>
public enum Window
{
    PauseMenu,
    Catalog,
    Details,
    MoneyCutIn,
    BonusCutIn,
    RewardPopUp,
    CameraCutIn,
    NetworkPopUp,
    HowToPlay,
    Credits,
    Records,
}

/// <summary>What an open window keeps from working under it.</summary>
[Flags]
public enum Blocks
{
    None = 0,
    /// <summary>The crane's buttons and keys, the camera and the bonus check: the play waits.</summary>
    Play = 1 << 0,
    /// <summary>The menu screen's codes: its button bar and the pause menu's own buttons.</summary>
    MenuButtons = 1 << 1,
    /// <summary>F1 opening How to Play.</summary>
    HelpKey = 1 << 2,
    /// <summary>The title's buttons and keys.</summary>
    TitleButtons = 1 << 3,
    /// <summary>The title's face: the window hides it, and the title shows it again once the window is gone.</summary>
    TitleFace = 1 << 4,
    /// <summary>The HUD's operation instructions.</summary>
    Instructions = 1 << 5,
    /// <summary>The HUD's message that the prizes are being set.</summary>
    PrizeMessage = 1 << 6,
    /// <summary>The money cut-in: hidden, and Esc leaves it alone.</summary>
    MoneyCutIn = 1 << 7,
    /// <summary>The HUD's cut-ins: the bonus and camera ones hidden, the money and bonus ones' buttons and Esc ignored.</summary>
    CutIns = 1 << 8,
    /// <summary>Enter and Space working the bonus or camera cut-in's OK.</summary>
    CutInKeys = 1 << 9,
    /// <summary>The catalog's drawing and keys: it steps aside for the window.</summary>
    Catalog = 1 << 10,
}

/// <summary>
/// Every window with the flag that says it is up and what it blocks meanwhile: the one list the screens ask,
/// so a new window is one row here. The rows differ on purpose. The pause menu does not block the menu's codes
/// (they are its own buttons); the cut-ins and pop-ups of play do not block the title, which never shows them;
/// How to Play and Credits open over the title or over the paused play, so the pause already holds the play
/// under them. The records page holds the play and the screens' buttons but neither hides the HUD's
/// instructions nor stops F1.
/// </summary>
public static class ModalWindows
{
    const Blocks OverTheCabinet = Blocks.Play | Blocks.Instructions;
    const Blocks OverTheScreens = Blocks.Play | Blocks.MenuButtons | Blocks.HelpKey | Blocks.Instructions;

    static readonly (Window Window, Func<CS_ValueHolder, bool> IsUp, Blocks Blocks)[] Rows =
    {
        (Window.PauseMenu, static v => v.open_menu_pause, OverTheCabinet | Blocks.TitleButtons | Blocks.PrizeMessage | Blocks.CutInKeys),
        (Window.Catalog, static v => v.open_catalog, OverTheScreens | Blocks.TitleButtons | Blocks.TitleFace | Blocks.PrizeMessage),
        (Window.Details, static v => v.open_details, OverTheScreens | Blocks.TitleButtons | Blocks.TitleFace | Blocks.PrizeMessage),
        (Window.MoneyCutIn, static v => v.open_cutIn_money, OverTheScreens | Blocks.CutInKeys),
        (Window.BonusCutIn, static v => v.open_cutIn_bonus > BonusKind.None, OverTheScreens),
        (Window.RewardPopUp, static v => v.open_cutIn_reward, OverTheScreens | Blocks.MoneyCutIn | Blocks.Catalog),
        (Window.CameraCutIn, static v => v.open_cutIn_camera > CameraHintKind.None, OverTheCabinet),
        (Window.NetworkPopUp, static v => v.open_cutIn_network, OverTheScreens | Blocks.MoneyCutIn | Blocks.CutIns | Blocks.CutInKeys | Blocks.Catalog),
        (Window.HowToPlay, static v => v.open_howTo, Blocks.MenuButtons | Blocks.HelpKey | Blocks.TitleButtons),
        (Window.Credits, static v => v.open_credits, Blocks.MenuButtons | Blocks.HelpKey | Blocks.TitleButtons),
        (Window.Records, static v => v.open_records, Blocks.Play | Blocks.MenuButtons | Blocks.TitleButtons | Blocks.TitleFace),
    };

    public static bool IsOpen(CS_ValueHolder theHolder, Window theWindow)
    {
        foreach (var r in Rows)
            if (r.Window == theWindow) return r.IsUp(theHolder);
        return false;
    }

    /// <summary>Some window that is up blocks one of <paramref name="theWhat"/>.</summary>
    public static bool Blocking(CS_ValueHolder theHolder, Blocks theWhat)
    {
        foreach (var r in Rows)
            if ((r.Blocks & theWhat) != 0 && r.IsUp(theHolder)) return true;
        return false;
    }
}
