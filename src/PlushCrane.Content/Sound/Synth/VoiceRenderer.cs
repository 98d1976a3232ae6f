using System.Buffers;
using System.Runtime.CompilerServices;

namespace PlushCrane.Content.Sound;

/// <summary>
/// Renders one note of an instrument into a mono buffer, a block at a time: each stage (envelope,
/// pitch, oscillators, filters) runs as its own tight loop over the block. Buffers come from the
/// shared pool, since fresh memory is slow to touch; give them back with <see cref="Return"/>.
/// </summary>
internal static class VoiceRenderer
{
    const float TwoPi = 2f * MathF.PI;
    const int Block = 256;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static RenderedNote Render(in NoteSpec note, int sampleRate, int maxFrames)
    {
        var ins = note.Instrument;
        float sr = sampleRate;
        var env = ins.Env;
        int count = Math.Max(0, Math.Min(maxFrames, (int)(env.Span(note.Length) * sr)));
        var output = ArrayPool<float>.Shared.Rent(Math.Max(1, count));
        var state = new VoiceState(ins, note, sr);
        Span<float> e = stackalloc float[Block];
        Span<float> inc = stackalloc float[Block];
        Span<float> s = stackalloc float[Block];
        for (int start = 0; start < count; start += Block)
        {
            int n = Math.Min(Block, count - start);
            state.Envelope(start, e[..n]);
            state.Pitch(start, inc[..n]);
            s[..n].Clear();
            state.Tone(inc[..n], s[..n]);
            state.Shape(s[..n]);
            float amp = state.Amp;
            var o = output.AsSpan(start, n);
            for (int k = 0; k < n; k++) o[k] = s[k] * e[k] * amp;
        }
        return new RenderedNote(output, count);
    }

    public static void Return(RenderedNote note) => ArrayPool<float>.Shared.Return(note.Buffer);

    /// <summary>Per-sample factor for an exponential fall with the given time constant.</summary>
    internal static float Fall(float seconds, float sr) => MathF.Exp(-1f / (MathF.Max(seconds, 1e-4f) * sr));

    /// <summary>One-pole coefficient for a cut-off, cheap and close enough to 1 - exp(-2 pi f / sr).</summary>
    internal static float Coefficient(float cutoff, float sr)
    {
        float x = TwoPi * cutoff / sr;
        return x / (1f + x);
    }
}
