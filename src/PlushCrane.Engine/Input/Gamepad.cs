namespace PlushCrane.Engine;

/// <summary>A controller's buttons, named by their place on a common layout (A the bottom face button).</summary>
public enum PadButton
{
    A, B, X, Y, LeftShoulder, RightShoulder, Back, Start, DpadUp, DpadDown, DpadLeft, DpadRight, LeftStick, RightStick,
}

/// <summary>
/// A controller's axes: the sticks from -1 to 1 (x positive right, y positive down), the triggers from 0
/// (let go) to 1 (pressed in).
/// </summary>
public enum PadAxis { LX, LY, RX, RY, LT, RT }

/// <summary>
/// This frame's controller, one at a time (the first one plugged in). Hosts write it through
/// <see cref="PadFeed"/>; the game reads it, and names pad buttons for the keys the screens read in
/// <see cref="keyBindings"/>, so a pad drives every screen that keys do.
/// </summary>
public sealed class GamepadState
{
    internal readonly bool[] held = new bool[ButtonCount];
    internal readonly bool[] down = new bool[ButtonCount];
    internal readonly bool[] up = new bool[ButtonCount];
    internal readonly float[] axes = new float[AxisCount];

    internal const int ButtonCount = (int)PadButton.RightStick + 1;
    internal const int AxisCount = (int)PadAxis.RT + 1;

    /// <summary>A controller is plugged in.</summary>
    public bool connected { get; internal set; }

    /// <summary>The controller was the last thing used (rather than a key or the mouse): prompts show its buttons.</summary>
    public bool inUse { get; internal set; }

    /// <summary>
    /// Pad buttons that act as keys: while one is held the key is held. The left stick pushed past half way
    /// holds the key of that d-pad direction too.
    /// </summary>
    public IReadOnlyList<(PadButton Button, Key Key)> keyBindings { get; set; } = Array.Empty<(PadButton, Key)>();

    public bool GetButton(PadButton b) => held[(int)b];
    public bool GetButtonDown(PadButton b) => down[(int)b];
    public bool GetButtonUp(PadButton b) => up[(int)b];
    public float GetAxis(PadAxis a) => axes[(int)a];

    internal void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
    }
}
