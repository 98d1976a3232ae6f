using System.Runtime.CompilerServices;

namespace PlushCrane.Content.Sound;

/// <summary>
/// Two channels being mixed, interleaved, in the array that becomes the clip. A looping mix wraps:
/// what rings past the end sounds again at the start, exactly as it will when the clip loops, so the
/// seam is seamless.
/// </summary>
internal sealed class StereoMix
{
    readonly float[] data;

    public StereoMix(int sampleRate, int frames, bool wrap)
    {
        SampleRate = sampleRate;
        data = new float[frames * 2];
        Wrap = wrap;
    }

    public int SampleRate { get; }
    public bool Wrap { get; }
    public int Frames => data.Length / 2;

    /// <summary>Adds a rendered note at a frame, only where it falls in frames [from, to); a loop wraps it round.</summary>
    public void Add(ReadOnlySpan<float> sound, int start, float gainL, float gainR, int from, int to)
    {
        int frames = Frames;
        if (start >= frames && !Wrap) return;
        start %= frames;
        int count = Math.Min(sound.Length, frames);
        AddSpan(sound, 0, start, Math.Min(count, frames - start), gainL, gainR, from, to);
        if (Wrap && start + count > frames) AddSpan(sound, frames - start, 0, start + count - frames, gainL, gainR, from, to);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddSpan(ReadOnlySpan<float> sound, int offset, int at, int count, float gainL, float gainR, int from, int to)
    {
        int lo = Math.Max(at, from), hi = Math.Min(at + count, to);
        if (hi <= lo) return;
        var src = sound.Slice(offset + lo - at, hi - lo);
        var dst = data.AsSpan(2 * lo, 2 * (hi - lo));
        for (int k = 0; k < src.Length; k++)
        {
            dst[2 * k] += src[k] * gainL;
            dst[2 * k + 1] += src[k] * gainR;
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
            line.Run(data.AsSpan(2 * (Frames - warm)), 0f);
            line.Restart();
        }
        line.Run(data, wet);
    }

    /// <summary>Fades the last <paramref name="frames"/> to silence, for clips that end.</summary>
    public void FadeOutEnd(int frames)
    {
        frames = Math.Min(frames, Frames);
        for (int i = 0; i < frames; i++)
        {
            float g = i / (float)frames;
            int k = 2 * (Frames - 1 - i);
            data[k] *= g;
            data[k + 1] *= g;
        }
    }

    /// <summary>Scales to the given peak and hands over the samples; a silent mix stays silent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Finish(float peak)
    {
        float max = 0f;
        foreach (float v in data) max = MathF.Max(max, MathF.Abs(v));
        float g = max > 0f ? peak / max : 0f;
        for (int i = 0; i < data.Length; i++) data[i] *= g;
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
        public void Run(Span<float> stereo, float wet)
        {
            float[] a = dl, b = dr;
            int p = pos, n = a.Length;
            float low = lp;
            for (int i = 0; i + 1 < stereo.Length; i += 2)
            {
                float yl = a[p], yr = b[p];
                float input = 0.5f * (stereo[i] + stereo[i + 1]) + yr * feedback;
                low += damping * (input - low);
                a[p] = low;
                b[p] = yl * feedback;
                stereo[i] += wet * yl;
                stereo[i + 1] += wet * yr;
                if (++p == n) p = 0;
            }
            pos = p;
            lp = low;
        }
    }
}
