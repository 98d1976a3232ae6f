using System.Numerics;

namespace PlushCrane.Content.Prizes;

/// <summary>Motifs printed or sewn on the fabric; the rarer variants wear the busier ones.</summary>
public enum FabricPattern { Plain, Stripes, Dots, Checks, Stars, Hearts, Zigzag, Patchwork, Rainbow, Galaxy, Patches, Diamonds, Ridges, BigDots }

/// <summary>How much of the motif colour covers a texel (0..1), by its position in the area.</summary>
public static class FabricMotif
{
    public static float Weight(FabricPattern pattern, float x, float y, FabricNoise noise) => pattern switch
    {
        FabricPattern.Stripes => Band(y, 18, 0.42f),
        FabricPattern.Dots => Dot(x, y, 20, 4.5f),
        FabricPattern.BigDots => Dot(x, y, 34, 9f),
        FabricPattern.Checks => 0.5f * (Band(x, 16, 0.5f) + Band(y, 16, 0.5f)),
        FabricPattern.Stars => Cell(x, y, 26, StarStamp.Value),
        FabricPattern.Hearts => Cell(x, y, 26, HeartStamp.Value),
        FabricPattern.Zigzag => Band(y + 6f * Tri(x / 12f), 16, 0.4f),
        FabricPattern.Diamonds => Diamond(x, y, 22),
        FabricPattern.Ridges => Diamond(x * 0.8f, y * 1.6f, 16) * 0.7f,
        FabricPattern.Patches => Patch(x, y, noise),
        FabricPattern.Galaxy => Cell(x, y, 19, SmallStarStamp.Value),
        _ => 0f,
    };

    /// <summary>Anti-aliased bands of a period with a share of <paramref name="fill"/> coloured.</summary>
    static float Band(float v, float period, float fill)
    {
        float f = Frac(v / period) * period;
        float on = fill * period;
        return Math.Clamp(MathF.Min(f + 0.5f, on - f + 0.5f), 0f, 1f);
    }

    static float Dot(float x, float y, float spacing, float radius)
    {
        float row = MathF.Floor(y / spacing);
        float ox = Frac(x / spacing + 0.5f * (row % 2)) * spacing - spacing / 2;
        float oy = Frac(y / spacing) * spacing - spacing / 2;
        return Math.Clamp(radius - MathF.Sqrt(ox * ox + oy * oy) + 0.5f, 0f, 1f);
    }

    /// <summary>A motif centred in each cell of a staggered grid.</summary>
    static float Cell(float x, float y, float spacing, Stamp stamp)
    {
        float row = MathF.Floor(y / spacing);
        int cx = (int)MathF.Round(Frac(x / spacing + 0.5f * (row % 2)) * spacing - spacing / 2);
        int cy = (int)MathF.Round(Frac(y / spacing) * spacing - spacing / 2);
        return stamp.At(cx, cy);
    }

    /// <summary>The coverage of a motif around its centre, sampled four times a texel for soft edges, worked out once.</summary>
    sealed class Stamp
    {
        readonly int reach;
        readonly float[] coverage;

        public Stamp(float size, Func<Vector2, bool> inside)
        {
            reach = (int)MathF.Ceiling(size) + 1;
            int n = 2 * reach + 1;
            coverage = new float[n * n];
            for (int j = 0; j < n; j++)
                for (int i = 0; i < n; i++)
                {
                    int hits = 0;
                    foreach (var (sx, sy) in Samples)
                        if (inside(new Vector2((i - reach + sx) / size, (j - reach + sy) / size))) hits++;
                    coverage[j * n + i] = hits / 4f;
                }
        }

        public float At(int dx, int dy) =>
            Math.Abs(dx) > reach || Math.Abs(dy) > reach ? 0f : coverage[(dy + reach) * (2 * reach + 1) + dx + reach];
    }

    static readonly (float, float)[] Samples = [(-0.25f, -0.25f), (0.25f, -0.25f), (-0.25f, 0.25f), (0.25f, 0.25f)];
    static readonly Lazy<Stamp> StarStamp = new(() => new Stamp(9f, Star));
    static readonly Lazy<Stamp> HeartStamp = new(() => new Stamp(8f, Heart));
    static readonly Lazy<Stamp> SmallStarStamp = new(() => new Stamp(3.2f, Star));

    static bool Star(Vector2 p)
    {
        float r = p.Length();
        float a = MathF.Atan2(p.X, -p.Y);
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
                var (jx, jy) = noise.CellPoint(ix + i, iy + j);
                float px = (ix + i + 0.2f + 0.6f * jx) * cell;
                float py = (iy + j + 0.2f + 0.6f * jy) * cell;
                float d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
                if (d < f1) { f2 = f1; f1 = d; } else if (d < f2) f2 = d;
            }
        return Math.Clamp((f2 - f1 - 4f) * 0.5f, 0f, 1f);
    }

    static float Tri(float v) => MathF.Abs(Frac(v) * 2f - 1f) * 2f - 1f;

    static float Frac(float v) => v - MathF.Floor(v);
}
