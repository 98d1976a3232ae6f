using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The keys of the play scene, in one place so the screens' hints and the README name the same ones.
/// The Practice cabinet is the mirror image of the Challenge one: its crane goes left on screen, so it moves
/// across with the left keys.
/// </summary>
public static class PlayKeys
{
    public static readonly Key[] Start = { Key.Space, Key.Enter };
    public static readonly Key[] Refill = { Key.R };
    public static readonly Key[] AcrossChallenge = { Key.Right, Key.D };
    public static readonly Key[] AcrossPractice = { Key.Left, Key.A };
    public static readonly Key[] Back = { Key.Up, Key.W };
    public static readonly Key[] FastForward = { Key.F };
    public static readonly Key SwitchCabinet = Key.Tab;

    /// <summary>Camera keys: Q and E (or Shift with Left and Right) turn, Shift with Up and Down tilts, + and Page Up zoom in.</summary>
    public static readonly Key TurnLeft = Key.Q, TurnRight = Key.E;
    public static readonly Key[] ZoomIn = { Key.Plus, Key.PageUp };
    public static readonly Key[] ZoomOut = { Key.Minus, Key.PageDown };
    public static readonly Key CameraHome = Key.Home;
    /// <summary>Held, the arrow keys turn and tilt the camera instead of pressing the panel buttons.</summary>
    public static readonly Key CameraShift = Key.Shift;

    /// <summary>The keys that move the crane across in a cabinet.</summary>
    public static Key[] Across(int theGameType) => Cabinet.Of(theGameType).AcrossKeys;
}
