namespace PlushCrane.Game;

/// <summary>The menu's pop-ups (<see cref="CS_GUI_Menu.OpenPopUp"/>, <see cref="CS_GUI_Menu.ClosePopUp"/>).</summary>
public static class PopUpType
{
    /// <summary>The video reward was granted.</summary>
    public const int Reward = 4;
    /// <summary>The network cannot be reached.</summary>
    public const int Network = 5;
}
