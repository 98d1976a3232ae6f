using System.Runtime.CompilerServices;

namespace PlushCrane.Content.Sound;

/// <summary>
/// Two channels being mixed. A looping mix wraps: what rings past the end sounds again at the start,
/// exactly as it will when the clip loops, so the seam is seamless.
/// </summary>
internal sealed class StereoMix
{
    readonly float[] left;
    readonly float[] right;

    public StereoMix(int sampleRate, int frames, bool wrap)
    {
        SampleRate = sampleRate;
        left = new float[frames];
        right = new float[frames];
        Wrap = wrap;
    }

    public int SampleRate { get; }
    public bool Wrap { get; }
    public int Frames => left.Length;
    public ReadOnlySpan<float> Left => left;
    public ReadOnlySpan<float> Right => right;

    /// <summary>Adds a rendered note at a frame, only where it falls in [from, to); a loop wraps it round.</summary>
    public void Add(float[] sound, int start, float gainL, float gainR, int from, int to)
    {
        int frames = Frames;
        if (start >= frames && !Wrap) return;
        start %= frames;
        int count = Math.Min(sound.Length, frames);
        AddSpan(sound, 0, start, Math.Min(count, frames - start), gainL, gainR, from, to);
        if (Wrap && start + count > frames) AddSpan(sound, frames - start, 0, start + count - frames, gainL, gainR, from, to);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddSpan(float[] sound, int offset, int at, int count, float gainL, float gainR, int from, int to)
    {
        int lo = Math.Max(at, from), hi = Math.Min(at + count, to);
        if (hi <= lo) return;
        var src = sound.AsSpan(offset + lo - at, hi - lo);
        var l = left.AsSpan(lo, hi - lo);
        var r = right.AsSpan(lo, hi - lo);
        for (int k = 0; k < src.Length; k++)
        {
            l[k] += src[k] * gainL;
            r[k] += src[k] * gainR;
        }
    }

    /// <summary>
    /// A ping-pong echo with a darkened feedback. For a loop the delay line is first filled from the
    /// end of the mix, so the echo of the end is heard at the start, as it will be when it loops.
    /// </summary>
    public void Echo(int delayFrames, float feedback, float wet, float damping)
    {
        if (delayFrames <= 0 || wet <= 0f) return;
        var line = new EchoLine(delayFrames, feedback, damping);
        if (Wrap)
        {
            // Twelve round trips of the feedback fade below -50 dB; older echoes do not matter.
            int warm = Math.Min(Frames, delayFrames * 12);
            line.Run(left.AsSpan(Frames - warm), right.AsSpan(Frames - warm), 0f);
            line.Restart();
        }
        line.Run(left, right, wet);
    }

    /// <summary>Fades the last <paramref name="frames"/> to silence, for clips that end.</summary>
    public void FadeOutEnd(int frames)
    {
        frames = Math.Min(frames, Frames);
        for (int i = 0; i < frames; i++)
        {
            float g = i / (float)frames;
            int k = Frames - 1 - i;
            left[k] *= g;
            right[k] *= g;
        }
    }

    /// <summary>Scales to the given peak and interleaves; a silent mix stays silent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Interleave(float peak)
    {
        float max = 0f;
        for (int i = 0; i < left.Length; i++) max = MathF.Max(max, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        float g = max > 0f ? peak / max : 0f;
        var data = new float[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            data[2 * i] = left[i] * g;
            data[2 * i + 1] = right[i] * g;
        }
        return data;
    }

    /// <summary>The two delay lines of the echo; the left feeds the right and back.</summary>
    sealed class EchoLine(int length, float feedback, float damping)
    {
        readonly float[] dl = new float[length];
        readonly float[] dr = new float[length];
        int pos;
        float lp;

        public void Restart() => pos = 0;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run(Span<float> left, Span<float> right, float wet)
        {
            float[] a = dl, b = dr;
            int p = pos, n = a.Length;
            float low = lp;
            for (int i = 0; i < left.Length; i++)
            {
                float yl = a[p], yr = b[p];
                float input = 0.5f * (left[i] + right[i]) + yr * feedback;
                low += damping * (input - low);
                a[p] = low;
                b[p] = yl * feedback;
                left[i] += wet * yl;
                right[i] += wet * yr;
                if (++p == n) p = 0;
            }
            pos = p;
            lp = low;
        }
    }
}
