using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game;

/// <summary>
/// Prompts that name a control: the key's name on a badge, or the controller's button while the controller
/// was the last thing used.
/// </summary>
public static class ControlPrompts
{
    /// <summary>Shows the key or the pad glyph in a prompt built with a "key" badge and a "pad" image.</summary>
    public static void Show(GameObject? thePrompt, InputState theInput, Key theKey, PadButton theButton)
    {
        if (thePrompt == null) return;
        bool pad = theInput.pad.inUse;
        var key = Child(thePrompt, "key");
        var glyph = Child(thePrompt, "pad");
        ScreenParts.Show(key, !pad);
        ScreenParts.Show(glyph, pad);
        if (!pad) SetText(key, "mark", KeyName(theKey));
        else SetGlyph(glyph, theButton);
    }

    /// <summary>Sets an image to a pad button's glyph (loaded once, then kept by the resource cache).</summary>
    public static void SetGlyph(GameObject? theImage, PadButton theButton)
    {
        if (theImage?.GetComponent<UiImage>() is not { } image) return;
        var glyph = image.app.resources.Load<Texture2D>(PadKeys.GlyphPath(theButton));
        if (!ReferenceEquals(image.sprite, glyph)) image.sprite = glyph;
    }

    public static string KeyName(Key theKey) => theKey switch
    {
        Key.Escape => "Esc",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Plus => "+",
        Key.Minus => "-",
        _ => theKey.ToString(),
    };
}
