using static PlushCrane.Content.Sound.Score;

namespace PlushCrane.Content.Sound;

/// <summary>The interface sounds: short, soft-edged and pitched to sit above the music.</summary>
public static class Effects
{
    const float Level = 0.45f;

    static readonly Instrument Blip = new()
    {
        Wave = Waveform.Triangle, PitchDrop = -0.5f, PitchDropTime = 0.02f,
        Env = new(0.002f, 0.05f, 0f, 0.03f),
    };

    static readonly Instrument Buzz = new()
    {
        Wave = Waveform.Pulse, Duty = 0.5f, Cutoff = 1100f,
        Env = new(0.004f, 0.2f, 0.7f, 0.03f),
    };

    static readonly Instrument Coin = new()
    {
        Wave = Waveform.Pulse, Duty = 0.25f, Cutoff = 5000f,
        Env = new(0.002f, 0.18f, 0f, 0.05f),
    };

    static Song Effect(string name, double beats, float tail = 0.25f, float peak = Level) =>
        new(name, 240, beats, loop: false) { Peak = peak, TailSeconds = tail };

    /// <summary>A quick upward pip.</summary>
    public static Song Select() => Effect("If_select", 0.5, 0.05f)
        .Add(Blip, Parse("G6 D7", 0.25));

    /// <summary>A low double buzz: "not possible".</summary>
    public static Song Error() => Effect("If_error", 1.5, 0.05f, peak: 0.32f) // a sustained buzz is loud at any peak
        .Add(Buzz, Parse("F#3 r F#3", 0.5), gate: 0.6);

    /// <summary>A window opens: two bell notes rising a fifth.</summary>
    public static Song Open() => Effect("If_open", 1, 0.3f)
        .Add(Instruments.Bell, Parse("C6 G6:3", 0.25))
        .Add(Blip, Parse("r G6", 0.25), gain: 0.4f);

    /// <summary>A window closes: two soft notes falling a fifth.</summary>
    public static Song Close() => Effect("If_close", 1, 0.2f)
        .Add(Instruments.MusicBox, Parse("G5 C5:3", 0.25));

    /// <summary>Coins received: the classic two-step coin chime.</summary>
    public static Song Purchase() => Effect("If_purchase", 2, 0.3f)
        .Add(Coin, Parse("B5 E6:7", 0.25), gate: 1.0)
        .Add(Instruments.Bell, Parse("r E7:7", 0.25, velocity: 0.4f), gain: 0.5f);

    /// <summary>Go: a sparkling run up a C major chord.</summary>
    public static Song Start() => Effect("If_start", 2, 0.4f)
        .Add(Instruments.Bell, Parse("C5 E5 G5 C6 E6:4", 0.125))
        .Add(Coin, Parse("r:4 C7:4", 0.125, velocity: 0.4f), gain: 0.5f);
}
