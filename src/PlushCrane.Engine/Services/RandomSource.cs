using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// The one source of chance. Seeded, it reproduces every draw; scripted, it hands out given values,
/// so a test can decide exactly what a draw returns.
/// </summary>
public class RandomSource
{
    ulong state;

    public RandomSource(ulong seed) => Reseed(seed);

    public RandomSource() : this((ulong)Environment.TickCount64 ^ 0x9E3779B97F4A7C15UL) { }

    public void Reseed(ulong seed) => state = seed == 0 ? 0x2545F4914F6CDD1DUL : seed;

    /// <summary>Uniform in [0, 1), 24 bits.</summary>
    protected virtual float Next01()
    {
        // splitmix64: tiny, fast and the same on every machine
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1 << 24);
    }

    /// <summary>Uniform in [0, 1].</summary>
    public float value => Next01();

    /// <summary>Uniform in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Next01();

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        int v = min + (int)(Next01() * (max - min));
        return Math.Min(v, max - 1);
    }

    /// <summary>A uniformly distributed rotation.</summary>
    public Quaternion rotation
    {
        get
        {
            // Shoemake's method from three uniform draws
            float u1 = Next01(), u2 = Next01() * 2 * MathF.PI, u3 = Next01() * 2 * MathF.PI;
            float a = MathF.Sqrt(1 - u1), b = MathF.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
        }
    }

    /// <summary>A source that returns the given values in order, then repeats the last one.</summary>
    public static RandomSource Scripted(params float[] values) => new ScriptedRandom(values);

    sealed class ScriptedRandom : RandomSource
    {
        readonly float[] values;
        int next;

        public ScriptedRandom(float[] values) : base(1)
        {
            if (values.Length == 0) throw new ArgumentException("at least one value", nameof(values));
            this.values = values;
        }

        protected override float Next01() => values[Math.Min(next++, values.Length - 1)];
    }
}
