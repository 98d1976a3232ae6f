using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PlushCrane.Content.Sound;

public enum Waveform { Sine, Triangle, Saw, Pulse, Noise }

/// <summary>Oscillator shapes on a phase in [0, 1); saw and pulse are band-limited with polyBLEP so high notes do not alias.</summary>
internal static class Oscillator
{
    const int TableSize = 4096;
    static readonly float[] SineTable = MakeSineTable();

    static float[] MakeSineTable()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        return t;
    }

    /// <summary>Sine by table with linear interpolation, for a phase in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(float phase)
    {
        float p = phase * TableSize;
        int i = (int)p;
        float f = p - i;
        ref float t = ref MemoryMarshal.GetArrayDataReference(SineTable);
        float a = Unsafe.Add(ref t, i & (TableSize - 1));
        float b = Unsafe.Add(ref t, (i & (TableSize - 1)) + 1);
        return a + (b - a) * f;
    }

    /// <summary>Sine for any phase not below -8.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SinAny(float phase)
    {
        float p = phase + 8f;
        return Sin(p - (int)p);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(float phase, float dt) => 2f * phase - 1f - Blep(phase, dt);

    /// <summary>A pulse with its DC removed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Pulse(float phase, float dt, float duty)
    {
        float q = phase + 1f - duty;
        if (q >= 1f) q -= 1f;
        return Saw(q, dt) - Saw(phase, dt);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(float phase) => 4f * MathF.Abs(phase - 0.5f) - 1f;

    /// <summary>The polyBLEP correction around the wrap of a rising ramp.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>Runs one oscillator over a block, adding <paramref name="weight"/> x its output; returns the new phase.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Run(Waveform wave, float phase, ReadOnlySpan<float> inc, float ratio, float duty, Span<float> into, float weight)
    {
        int n = into.Length;
        switch (wave)
        {
            case Waveform.Sine:
                for (int k = 0; k < n; k++) { into[k] += weight * Sin(phase); phase = Advance(phase, inc[k] * ratio); }
                break;
            case Waveform.Triangle:
                for (int k = 0; k < n; k++) { into[k] += weight * Triangle(phase); phase = Advance(phase, inc[k] * ratio); }
                break;
            case Waveform.Saw:
                for (int k = 0; k < n; k++) { float d = inc[k] * ratio; into[k] += weight * Saw(phase, d); phase = Advance(phase, d); }
                break;
            case Waveform.Pulse:
                for (int k = 0; k < n; k++) { float d = inc[k] * ratio; into[k] += weight * Pulse(phase, d, duty); phase = Advance(phase, d); }
                break;
        }
        return phase;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Advance(float phase, float d)
    {
        phase += d;
        return phase >= 1f ? phase - (int)phase : phase;
    }
}

/// <summary>A small deterministic noise source (xorshift), so the same sound is made every time.</summary>
internal struct NoiseSource
{
    uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}
