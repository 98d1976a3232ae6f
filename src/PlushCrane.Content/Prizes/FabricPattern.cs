/*
 * Computes how strongly a motif colours a point, from its position alone, so texels can be
 * evaluated in any order. Weight picks a shape function for the pattern; each folds the position
 * into one repeating cell with Frac and turns the distance to the shape's edge, or a count of
 * samples inside it, into a weight. Only the patches also draw on the noise, whose seed fixes
 * their layout.
 */
using System.Numerics;

namespace PlushCrane.Content.Prizes;

/// <summary>Motifs printed or sewn on the fabric; the rarer variants wear the busier ones.</summary>
public enum FabricPattern { Plain, Stripes, Dots, Checks, Stars, Hearts, Zigzag, Patchwork, Rainbow, Galaxy, Patches, Diamonds, Ridges, BigDots }

/// <summary>How much of the motif colour covers a texel (0..1), by its position in the area.</summary>
public static class FabricMotif
{
    /// <summary>
    /// Patterns without a case here, such as Plain, Patchwork and Rainbow, give 0. Checks average
    /// two bands: 1 where they cross, 0.5 where one lies alone. Ridges squeeze the position, so a
    /// period of 16 becomes cells 20 wide and 10 high.
    /// </summary>
    public static float Weight(FabricPattern pattern, float x, float y, FabricNoise noise) => pattern switch
    {
        FabricPattern.Stripes => Band(y, 18, 0.42f),
        FabricPattern.Dots => Dot(x, y, 20, 4.5f),
        FabricPattern.BigDots => Dot(x, y, 34, 9f),
        FabricPattern.Checks => 0.5f * (Band(x, 16, 0.5f) + Band(y, 16, 0.5f)),
        FabricPattern.Stars => Cell(x, y, 26, 9f, Star),
        FabricPattern.Hearts => Cell(x, y, 26, 8f, Heart),
        FabricPattern.Zigzag => Band(y + 6f * Tri(x / 12f), 16, 0.4f),
        FabricPattern.Diamonds => Diamond(x, y, 22),
        FabricPattern.Ridges => Diamond(x * 0.8f, y * 1.6f, 16) * 0.7f,
        FabricPattern.Patches => Patch(x, y, noise),
        FabricPattern.Galaxy => Cell(x, y, 19, 3.2f, Star),
        _ => 0f,
    };

    /// <summary>Anti-aliased bands of a period with a share of <paramref name="fill"/> coloured.</summary>
    static float Band(float v, float period, float fill)
    {
        float f = Frac(v / period) * period;
        float on = fill * period;
        // For period 18 and fill 0.42, on is 7.56: the weight is 0.5 at f = 0, 1 from f = 0.5 to
        // 7.06, and 0 from 8.06 on.
        return Math.Clamp(MathF.Min(f + 0.5f, on - f + 0.5f), 0f, 1f);
    }

    static float Dot(float x, float y, float spacing, float radius)
    {
        float row = MathF.Floor(y / spacing);
        // Odd rows shift by half a cell. In negative rows row % 2 is -1, but Frac makes a shift of
        // -0.5 equal to +0.5.
        float ox = Frac(x / spacing + 0.5f * (row % 2)) * spacing - spacing / 2;
        float oy = Frac(y / spacing) * spacing - spacing / 2;
        return Math.Clamp(radius - MathF.Sqrt(ox * ox + oy * oy) + 0.5f, 0f, 1f);
    }

    /// <summary>A motif centred in each cell of a staggered grid, sampled four times for soft edges.</summary>
    static float Cell(float x, float y, float spacing, float size, Func<Vector2, bool> inside)
    {
        float row = MathF.Floor(y / spacing);
        float cx = Frac(x / spacing + 0.5f * (row % 2)) * spacing - spacing / 2;
        float cy = Frac(y / spacing) * spacing - spacing / 2;
        // Motifs are about one size in reach; the extra texel leaves room for the heart's tip, at
        // 1.25 / 1.15 = 1.09 sizes, and for the sample offsets.
        if (MathF.Abs(cx) > size + 1 || MathF.Abs(cy) > size + 1) return 0;
        int hits = 0;
        foreach (var (sx, sy) in Samples)
            if (inside(new Vector2((cx + sx) / size, (cy + sy) / size))) hits++;
        return hits / 4f;
    }

    static readonly (float, float)[] Samples = [(-0.25f, -0.25f), (0.25f, -0.25f), (-0.25f, 0.25f), (0.25f, 0.25f)];

    static bool Star(Vector2 p)
    {
        float r = p.Length();
        float a = MathF.Atan2(p.X, -p.Y);
        // The cosine peaks every 72 degrees, starting from straight up (-Y), which gives five tips
        // at radius 1 with notches at 0.45 between them. Cubing narrows the tips.
        float k = MathF.Abs(MathF.Cos(2.5f * a));
        return r < 0.45f + 0.55f * k * k * k;
    }

    static bool Heart(Vector2 p)
    {
        float x = p.X * 1.15f, y = -p.Y * 1.15f + 0.25f;
        float q = x * x + y * y - 1f;
        return q * q * q - x * x * y * y * y <= 0;
    }

    static float Diamond(float x, float y, float period)
    {
        float dx = MathF.Abs(Frac(x / period) - 0.5f), dy = MathF.Abs(Frac(y / period) - 0.5f);
        // The edge lies where dx + dy is 0.32 of a period and fades over one texel to either side
        // of it.
        return Math.Clamp((0.32f - (dx + dy)) * period * 0.5f + 0.5f, 0f, 1f);
    }

    /// <summary>Giraffe-like patches: cells of a jittered grid, kept apart by lighter lines.</summary>
    static float Patch(float x, float y, FabricNoise noise)
    {
        const float cell = 24;
        int ix = (int)MathF.Floor(x / cell), iy = (int)MathF.Floor(y / cell);
        float f1 = float.MaxValue, f2 = float.MaxValue;
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                // Each cell's point stays within 0.2 to 0.8 of the cell. The y jitter below swaps
                // the hash arguments and adds 7 so that it differs from the x jitter.
                float px = (ix + i + 0.2f + 0.6f * noise.Hash(ix + i, iy + j)) * cell;
                float py = (iy + j + 0.2f + 0.6f * noise.Hash(iy + j, ix + i + 7)) * cell;
                float d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
                if (d < f1) { f2 = f1; f1 = d; } else if (d < f2) f2 = d;
            }
        // Near a border the two nearest points are almost equally far: a difference up to 4 gives
        // the line (0), and 6 or more the full patch (1).
        return Math.Clamp((f2 - f1 - 4f) * 0.5f, 0f, 1f);
    }

    static float Tri(float v) => MathF.Abs(Frac(v) * 2f - 1f) * 2f - 1f;

    static float Frac(float v) => v - MathF.Floor(v);
}
