namespace PlushCrane.Content.Sound;

/// <summary>
/// A voice recipe: one oscillator (optionally doubled and detuned), an added sine partial, FM for
/// bell and piano tones, a low-pass with its own decay, vibrato, tremolo, a pitch drop for drums and
/// noise for percussion.
/// </summary>
public sealed record Instrument
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float Duty { get; init; } = 0.5f;
    public Envelope Env { get; init; } = new(0.005f, 0.3f, 0.6f, 0.1f);
    public float Gain { get; init; } = 1f;
    /// <summary>Cents between two copies of the oscillator; 0 plays one.</summary>
    public float Detune { get; init; }
    public float PartialRatio { get; init; }
    public float PartialLevel { get; init; }
    public float PartialDecay { get; init; } = 0.2f;
    public float FmRatio { get; init; }
    public float FmIndex { get; init; }
    /// <summary>Time constant (seconds) of the FM index falling away, which softens the tone after the strike.</summary>
    public float FmDecay { get; init; } = 0.5f;
    /// <summary>Low-pass cut-off in Hz (two poles); 0 leaves the tone open.</summary>
    public float Cutoff { get; init; }
    /// <summary>Extra cut-off at the note's start, falling away with <see cref="CutoffDecay"/>.</summary>
    public float CutoffBoost { get; init; }
    public float CutoffDecay { get; init; } = 0.15f;
    /// <summary>High-pass cut-off in Hz (one pole), for hats and shakers.</summary>
    public float Highpass { get; init; }
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; } = 5f;
    public float TremoloDepth { get; init; }
    public float TremoloRate { get; init; } = 7f;
    /// <summary>Octaves above the note at its start, falling away with <see cref="PitchDropTime"/> (negative rises).</summary>
    public float PitchDrop { get; init; }
    public float PitchDropTime { get; init; } = 0.04f;
    /// <summary>Level of noise mixed with the tone (for Noise waves the tone is noise already).</summary>
    public float Noise { get; init; }
}
