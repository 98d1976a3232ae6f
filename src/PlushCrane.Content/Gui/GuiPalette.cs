/*
 * Holds the named colours and Mix, which derives further shades from them. The fields are filled
 * once, when the type is first used, and a malformed hex string would make Parse throw and leave
 * the whole palette unusable. Mix works on each channel, alpha included, and the byte cast drops
 * the fraction: Lavender to Night at 0.25 gives red 181 - 125 * 0.25 = 149.75, stored as 149. It
 * does not clamp t, so callers keep it within 0 to 1.
 */
using SkiaSharp;

namespace PlushCrane.Content.Gui;

/// <summary>The screens' colours, taken from the cabinets so the 2D art belongs to the 3D room behind it.</summary>
public static class GuiPalette
{
    /// <summary>
    /// Six hex digits give full opacity; painters that need a translucent colour call WithAlpha,
    /// which returns a changed copy and leaves the palette as it is.
    /// </summary>
    public static readonly SKColor Pink = SKColor.Parse("#D7599D");
    public static readonly SKColor PinkDeep = SKColor.Parse("#9E406E");
    public static readonly SKColor PinkLight = SKColor.Parse("#F39AC6");
    public static readonly SKColor Blue = SKColor.Parse("#4C62C8");
    public static readonly SKColor BlueDeep = SKColor.Parse("#384C9F");
    public static readonly SKColor BlueLight = SKColor.Parse("#728ACC");
    /// <summary>
    /// CommonArt also mixes colours towards this one to darken them, so changing it shifts those
    /// derived shades too.
    /// </summary>
    public static readonly SKColor Night = SKColor.Parse("#38344D");
    public static readonly SKColor Lavender = SKColor.Parse("#B597AF");
    public static readonly SKColor Steel = SKColor.Parse("#A7ABB4");
    public static readonly SKColor Green = SKColor.Parse("#3FC75C");
    public static readonly SKColor GreenDeep = SKColor.Parse("#238A3C");
    public static readonly SKColor Orange = SKColor.Parse("#FF8C38");
    public static readonly SKColor OrangeDeep = SKColor.Parse("#C45A17");
    public static readonly SKColor Red = SKColor.Parse("#F04D6B");
    public static readonly SKColor RedDeep = SKColor.Parse("#A8283F");
    public static readonly SKColor Gold = SKColor.Parse("#FFD045");
    public static readonly SKColor GoldDeep = SKColor.Parse("#C98A1B");
    public static readonly SKColor Silver = SKColor.Parse("#DDE3EE");
    public static readonly SKColor SilverDeep = SKColor.Parse("#8E97A8");
    public static readonly SKColor Cream = SKColor.Parse("#FFF7EE");
    public static readonly SKColor Paper = SKColor.Parse("#FBEBD9");
    public static readonly SKColor PaperDeep = SKColor.Parse("#E7C9A9");
    public static readonly SKColor Ink = SKColor.Parse("#4A3346");
    public static readonly SKColor White = SKColors.White;

    /// <summary>A colour mixed towards another by t (0 keeps a, 1 gives b).</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
