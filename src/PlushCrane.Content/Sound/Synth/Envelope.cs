namespace PlushCrane.Content.Sound;

/// <summary>
/// Attack (linear rise), decay (exponential fall with time constant <see cref="Decay"/> towards
/// <see cref="Sustain"/>), release (linear fall to silence after the note ends). Every stage is
/// continuous, so notes never click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>How long a note of this length sounds, release included; a percussive sound ends when inaudible.</summary>
    public float Span(float noteLength)
    {
        float held = noteLength + Release;
        if (Sustain > 0f || Decay <= 0f) return held;
        return MathF.Min(held, Attack + Decay * 9.2f); // exp(-9.2) is -80 dB
    }
}
