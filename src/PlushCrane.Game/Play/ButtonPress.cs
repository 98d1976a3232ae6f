using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// Press states of a control-panel button: 0 up, 1 pressed in this frame, 2 held. Each frame the
/// touches on a button are summed up, then the state moves on from that summary.
/// </summary>
public static class ButtonPress
{
    public const int Up = 0;
    public const int Pressed = 1;
    public const int Held = 2;

    /// <summary>Adds one touch to a button's summary of this frame (0 none, 1 a press begins, 2 held).</summary>
    public static int Summarise(int summary, TouchPhase phase) => phase switch
    {
        TouchPhase.Began => summary == Held ? Held : Pressed,
        TouchPhase.Moved or TouchPhase.Stationary => Held,
        _ => summary,
    };

    /// <summary>
    /// The next state from this frame's summary. A press must begin on the button, except where
    /// <paramref name="theSlideOn"/> lets a finger slid onto it press it (fast-forward).
    /// </summary>
    public static int Next(int theState, int theSummary, bool theSlideOn) => theState switch
    {
        Pressed => theSummary >= Pressed ? Held : Up,
        Held => theSummary == Up ? Up : Held,
        Up => theSummary == Pressed || theSlideOn && theSummary >= Pressed ? Pressed : Up,
        _ => theState,
    };
}
