/*
 * Holds the shared sound settings that the songs, jingles and some interface sounds pass to
 * Song.Add. A preset sets just the properties that shape its tone, and the rest keep Instrument's
 * defaults. Each is a single shared object, so an edit here changes every tune that plays it;
 * Bell, for one, sounds in both cabinets' music, in jingles and in effects. For a variation in one
 * piece, copy the preset using a with expression, as Jingles.Pause does with MusicBox.
 */
namespace PlushCrane.Content.Sound;

/// <summary>The game's instrument presets: soft, rounded tones that suit plush toys.</summary>
public static class Instruments
{
    public static readonly Instrument EPiano = new()
    {
        FmRatio = 1f, FmIndex = 0.9f, FmDecay = 0.6f,
        Env = new(0.004f, 0.9f, 0.25f, 0.25f), Gain = 0.5f,
    };

    /// <summary>
    /// Colours the tone with one added partial instead of FM. At ratio 4 it lies two octaves above
    /// the note, so a 440 Hz note gets a partial at 1760 Hz.
    /// </summary>
    public static readonly Instrument MusicBox = new()
    {
        PartialRatio = 4.0f, PartialLevel = 0.3f, PartialDecay = 0.12f,
        Env = new(0.002f, 0.7f, 0f, 0.2f), Gain = 0.55f,
    };

    public static readonly Instrument Marimba = new()
    {
        PartialRatio = 3.93f, PartialLevel = 0.35f, PartialDecay = 0.04f,
        Env = new(0.002f, 0.32f, 0f, 0.08f), Gain = 0.6f,
    };

    public static readonly Instrument Vibes = new()
    {
        FmRatio = 4f, FmIndex = 0.5f, FmDecay = 0.3f, TremoloDepth = 0.25f, TremoloRate = 5.5f,
        Env = new(0.003f, 1.1f, 0.1f, 0.35f), Gain = 0.45f,
    };

    /// <summary>
    /// The FM ratio of 3.5 is not a whole number, so sidebands fall between the harmonics and give
    /// a metallic ring; EPiano's ratio of 1 keeps them on the harmonics.
    /// </summary>
    public static readonly Instrument Bell = new()
    {
        FmRatio = 3.5f, FmIndex = 1.2f, FmDecay = 0.4f,
        Env = new(0.002f, 0.8f, 0f, 0.3f), Gain = 0.4f,
    };

    public static readonly Instrument Pluck = new()
    {
        Wave = Waveform.Saw, Cutoff = 600f, CutoffBoost = 2600f, CutoffDecay = 0.08f,
        Env = new(0.003f, 0.25f, 0.1f, 0.08f), Gain = 0.35f,
    };

    public static readonly Instrument SoftBass = new()
    {
        Wave = Waveform.Triangle, Cutoff = 900f,
        Env = new(0.01f, 0.5f, 0.55f, 0.08f), Gain = 0.8f,
    };

    public static readonly Instrument SawBass = new()
    {
        Wave = Waveform.Saw, Cutoff = 350f, CutoffBoost = 1200f, CutoffDecay = 0.1f,
        Env = new(0.004f, 0.25f, 0.5f, 0.05f), Gain = 0.6f,
    };

    public static readonly Instrument PulseLead = new()
    {
        Wave = Waveform.Pulse, Duty = 0.3f, Cutoff = 2800f, VibratoDepth = 0.15f, VibratoRate = 5.5f,
        Env = new(0.01f, 0.3f, 0.6f, 0.12f), Gain = 0.3f,
    };

    public static readonly Instrument SquareArp = new()
    {
        Wave = Waveform.Pulse, Duty = 0.5f, Cutoff = 1600f, CutoffBoost = 1500f, CutoffDecay = 0.05f,
        Env = new(0.002f, 0.12f, 0f, 0.04f), Gain = 0.25f,
    };

    public static readonly Instrument Stab = new()
    {
        Wave = Waveform.Pulse, Duty = 0.4f, Cutoff = 1400f, CutoffBoost = 1800f, CutoffDecay = 0.05f,
        Env = new(0.003f, 0.09f, 0.2f, 0.05f), Gain = 0.22f,
    };

    /// <summary>
    /// Its first Env time, 0.12, is far longer than the 0.002 to 0.004 of the plucked and struck
    /// presets, so it needs long notes; the Catch songs give it chords of four and eight beats.
    /// </summary>
    public static readonly Instrument Strings = new()
    {
        Wave = Waveform.Saw, Detune = 12f, Cutoff = 1700f, TremoloDepth = 0.35f, TremoloRate = 7.5f,
        Env = new(0.12f, 0.5f, 0.8f, 0.4f), Gain = 0.22f,
    };

    public static readonly Instrument Pad = new()
    {
        Wave = Waveform.Saw, Detune = 10f, Cutoff = 1100f,
        Env = new(0.3f, 1f, 0.8f, 0.6f), Gain = 0.18f,
    };

    public static readonly Instrument Brass = new()
    {
        Wave = Waveform.Saw, Detune = 6f, Cutoff = 1500f, CutoffBoost = 1500f, CutoffDecay = 0.25f,
        VibratoDepth = 0.12f, VibratoRate = 5f,
        Env = new(0.03f, 0.4f, 0.75f, 0.2f), Gain = 0.3f,
    };

    /// <summary>
    /// The tone follows the note it is given: the songs play it at a fixed low pitch, while
    /// Jingles.PrizeGet plays it on G2 as timpani.
    /// </summary>
    public static readonly Instrument Kick = new()
    {
        PitchDrop = 1.6f, PitchDropTime = 0.035f,
        Env = new(0.001f, 0.16f, 0f, 0.05f), Gain = 1f,
    };

    public static readonly Instrument Snare = new()
    {
        Wave = Waveform.Triangle, Noise = 1.4f, Highpass = 400f, Cutoff = 7000f,
        Env = new(0.001f, 0.07f, 0f, 0.05f), Gain = 0.4f,
    };

    public static readonly Instrument Hat = new()
    {
        Wave = Waveform.Noise, Highpass = 6500f,
        Env = new(0.001f, 0.025f, 0f, 0.02f), Gain = 0.3f,
    };

    public static readonly Instrument Shaker = new()
    {
        Wave = Waveform.Noise, Highpass = 4500f, Cutoff = 11000f,
        Env = new(0.012f, 0.035f, 0f, 0.03f), Gain = 0.28f,
    };

    public static readonly Instrument Rim = new()
    {
        Wave = Waveform.Triangle, Noise = 0.5f, Highpass = 900f,
        Env = new(0.001f, 0.03f, 0f, 0.02f), Gain = 0.35f,
    };
}
