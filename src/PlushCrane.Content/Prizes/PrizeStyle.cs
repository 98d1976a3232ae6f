/*
 * Works out the palette and motif of a prize texture from its kind, finish and variant number. For
 * fetches the kind's natural look and hands it to PlushStyle or VinylStyle. In both, variant 0
 * stays near the natural colours, while later ones mostly step through a fixed palette by
 * arithmetic on kind and variant. Nothing is random, so the same arguments give equal styles.
 */
using System.Numerics;

namespace PlushCrane.Content.Prizes;

/// <summary>The colours and motif of one prize texture, chosen by kind, plush or vinyl, and variant number.</summary>
public sealed record PrizeStyle(Vector3 Main, Vector3 Accent, Vector3 Trim, Vector3 Second, FabricPattern Pattern, bool Vinyl, bool Fancy)
{
    static Vector3 Rgb(int hex) => new(((hex >> 16) & 255) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f);

    /// <summary>
    /// Order and length both matter: PlushStyle tests positions such as 0, 2 and 11 by number and
    /// wraps its offsets with a literal 16.
    /// </summary>
    static readonly Vector3[] Pastels =
    [
        Rgb(0xF6B8C8), Rgb(0xF9C9A0), Rgb(0xF6E48A), Rgb(0xA8E0C0), Rgb(0xA8D4F2), Rgb(0xC8B8EC), Rgb(0xF4EAD2), Rgb(0xF49A8A),
        Rgb(0xC8E070), Rgb(0x90DCDC), Rgb(0x7890C8), Rgb(0xE88AA8), Rgb(0xA070A8), Rgb(0x4FA8A0), Rgb(0xD8A878), Rgb(0xC0C0C8),
    ];

    static readonly Vector3[] Vivids =
    [
        Rgb(0xE8383C), Rgb(0x2E7BE0), Rgb(0xF8C820), Rgb(0x3CB44A), Rgb(0x9050D0), Rgb(0xF88A20), Rgb(0xF050A0), Rgb(0x20B0B0),
    ];

    public static readonly Vector3 White = new(1f, 0.99f, 0.97f);
    static readonly Vector3 Cream = Rgb(0xF8F0E0);
    static readonly Vector3 Gold = Rgb(0xE8B830);

    /// <summary>The six colours of the rainbow stripes.</summary>
    public static readonly Vector3[] Rainbow =
        [Rgb(0xF8A0A8), Rgb(0xF8C898), Rgb(0xF8EC98), Rgb(0xB0E4A8), Rgb(0xA8CCF4), Rgb(0xC8B0F0)];

    public static PrizeStyle For(int kind, bool vinyl, int variant)
    {
        // An unknown kind throws here, before any colour is chosen.
        var look = KindArt.Of(kind).Look;
        return vinyl ? VinylStyle(kind, look, variant) : PlushStyle(kind, look, variant);
    }

    static PrizeStyle PlushStyle(int kind, KindLook look, int n)
    {
        if (n == 0)
        {
            var marks = look.Marks switch
            {
                NaturalMarks.Patches => FabricPattern.Patches,
                NaturalMarks.Diamonds => FabricPattern.Diamonds,
                NaturalMarks.Ridges => FabricPattern.Ridges,
                _ => FabricPattern.Plain,
            };
            return new(look.Main, look.Accent, look.Trim, look.Trim, marks, false, false);
        }
        // As 5 and 16 share no factor, variants 1 to 15 of one kind all get different pastels.
        // Kind 1, variant 9 gives 3 + 45 = 48, which wraps to 0.
        int idx = (3 * kind + 5 * n) % Pastels.Length;
        var main = Pastels[idx];
        // Yellow stars on the yellow pastel 2, or pink hearts on the pinks 0 and 11, would hardly
        // show, so those turn white.
        var (pattern, second) = n switch
        {
            6 => (FabricPattern.Stripes, White),
            7 => (FabricPattern.Dots, White),
            8 => (FabricPattern.Checks, Pastels[(idx + 8) % 16] * 0.85f),
            9 => (FabricPattern.Stars, idx is 2 or 12 ? White : Rgb(0xFFE27A)),
            10 => (FabricPattern.Hearts, idx is 0 or 11 ? White : Rgb(0xF06A92)),
            11 => (FabricPattern.Zigzag, Pastels[(idx + 5) % 16]),
            12 => (FabricPattern.Patchwork, Pastels[(idx + 6) % 16]),
            13 => (FabricPattern.Rainbow, White),
            14 => (FabricPattern.Galaxy, Rgb(0xFFF4B0)),
            _ => (FabricPattern.Plain, main),
        };
        // Only main is replaced; hair trim below still follows idx.
        if (pattern == FabricPattern.Galaxy) main = Rgb(0x2A2F6A);
        var accent = pattern == FabricPattern.Galaxy ? Rgb(0xB8A8F0) : Vector3.Lerp(main, Cream, 0.6f);
        var trim = look.TrimIsHair ? Pastels[(idx + 8) % 16] * 0.75f : look.Trim;
        return new(main, accent, trim, second, pattern, false, n >= 13);
    }

    static PrizeStyle VinylStyle(int kind, KindLook look, int j)
    {
        // Variants 1 to 4 land on four different vivids, two apart: kind 13, variant 4 gives 20,
        // which wraps to 4.
        var main = j switch
        {
            0 => Saturate(look.Main, 2f) * 0.9f,
            5 => Gold,
            _ => Vivids[(kind + 2 * j - 1) % Vivids.Length],
        };
        var pattern = j switch { 3 => FabricPattern.BigDots, 4 => FabricPattern.Stripes, 5 => FabricPattern.Stars, _ => FabricPattern.Plain };
        var accent = j == 2 ? White : Vector3.Lerp(main, White, 0.55f);
        var trim = look.TrimIsHair ? Vector3.Lerp(main, Vector3.Zero, 0.45f) : Saturate(look.Trim, 1.3f);
        return new(main, accent, trim, White, pattern, true, j == 5);
    }

    /// <summary>
    /// Scales each channel's distance from the average: above 1 strengthens the colour, and a pure
    /// grey is unchanged. With k = 2, (0.8, 0.5, 0.2) becomes (1.1, 0.5, -0.1), clamped to (1, 0.5,
    /// 0).
    /// </summary>
    static Vector3 Saturate(Vector3 c, float k)
    {
        float grey = (c.X + c.Y + c.Z) / 3f;
        return Vector3.Clamp(new Vector3(grey) + (c - new Vector3(grey)) * k, Vector3.Zero, Vector3.One);
    }
}
