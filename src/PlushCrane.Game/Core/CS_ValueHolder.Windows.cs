namespace PlushCrane.Game;

// The modal flags read as windows: which one is up, and whether any that is up blocks a thing.
public partial class CS_ValueHolder
{
    public bool IsOpen(Window theWindow) => theWindow switch
    {
        Window.PauseMenu => open_menu_pause,
        Window.Catalog => open_catalog,
        Window.Details => open_details,
        Window.MoneyCutIn => open_cutIn_money,
        Window.BonusCutIn => open_cutIn_bonus > 0,
        Window.RewardPopUp => open_cutIn_reward,
        Window.CameraCutIn => open_cutIn_camera > 0,
        Window.NetworkPopUp => open_cutIn_network,
        Window.HowToPlay => open_howTo,
        Window.Credits => open_credits,
        Window.Records => open_records,
        _ => false,
    };

    /// <summary>Some window that is up blocks one of <paramref name="theWhat"/>.</summary>
    public bool Blocking(Blocks theWhat)
    {
        foreach (var w in ModalWindows.All)
            if ((ModalWindows.Of(w) & theWhat) != 0 && IsOpen(w)) return true;
        return false;
    }
}
