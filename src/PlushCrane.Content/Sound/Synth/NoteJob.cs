namespace PlushCrane.Content.Sound;

/// <summary>What makes a note sound the way it does; equal specs render to equal samples, so each is made once.</summary>
internal readonly record struct NoteSpec(Instrument Instrument, float Frequency, float Length, float Velocity, uint Seed);

/// <summary>A rendered note placed in the mix: which sound, where it starts, its channel gains.</summary>
internal readonly record struct NoteJob(int Sound, int StartFrame, float GainL, float GainR);

/// <summary>A rendered note: the first <see cref="Length"/> samples of <see cref="Buffer"/>.</summary>
internal readonly record struct RenderedNote(float[] Buffer, int Length)
{
    public ReadOnlySpan<float> Samples => Buffer.AsSpan(0, Length);
}
