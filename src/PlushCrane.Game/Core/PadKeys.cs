using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// What a controller's buttons do, as the keys that do the same: the d-pad (and left stick) are the arrow
/// keys, A is Enter (START, OK), B is Esc (back), Start is Pause (the pause menu), X is REFILL, the left shoulder
/// fast-forwards and the right one switches cabinet. The right stick turns the camera and the triggers zoom
/// it (read by the play scene). One table, so the prompts name the same buttons.
/// </summary>
public static class PadKeys
{
    public static readonly (PadButton Button, Key Key)[] Bindings =
    {
        (PadButton.DpadUp, Key.Up), (PadButton.DpadDown, Key.Down), (PadButton.DpadLeft, Key.Left), (PadButton.DpadRight, Key.Right),
        (PadButton.A, Key.Enter), (PadButton.B, Key.Escape), (PadButton.Start, Key.Pause), (PadButton.X, Key.R),
        (PadButton.LeftShoulder, Key.F), (PadButton.RightShoulder, Key.Tab),
    };

    /// <summary>The resource path of a pad button's glyph; the d-pad's directions are shown as the left stick's.</summary>
    public static string GlyphPath(PadButton theButton) => GlyphFolder + theButton switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.DpadLeft => "stick_left",
        PadButton.DpadRight => "stick_right",
        PadButton.DpadUp => "stick_up",
        PadButton.DpadDown => "stick_down",
        _ => theButton.ToString(),
    };

    public const string GlyphFolder = "GUI/pad/";

    /// <summary>The first pad button that acts as the key, or null.</summary>
    public static PadButton? ButtonFor(Key theKey)
    {
        foreach (var (b, k) in Bindings)
            if (k == theKey) return b;
        return null;
    }
}
