using static PlushCrane.Content.Sound.Score;

namespace PlushCrane.Content.Sound;

/// <summary>Short pieces that play once on the jingle channel.</summary>
public static class Jingles
{
    const int KickPitch = 29;

    /// <summary>A refill: a bright rising arpeggio into a ringing C major chord.</summary>
    public static Song Reset() =>
        new Song("jgl_reset", 160, 6, loop: false) { EchoBeats = 0.5, EchoWet = 0.2f, Peak = 0.5f, TailSeconds = 1.2f }
            .Add(Instruments.Marimba, Parse("C5 E5 G5 C6 E5 G5 C6 E6", 0.25), pan: -0.2f)
            .Add(Instruments.Bell, Parse("r:8 G6:2 r:2 C6+E6+G6:12", 0.25), gain: 0.9f, pan: 0.2f)
            .Add(Instruments.EPiano, Parse("r:2 C4+E4+G4+C5:4", 1, velocity: 0.6f), gain: 0.8f, gate: 1.0)
            .Add(Instruments.SoftBass, Parse("r:2 C2:4", 1), gain: 0.8f);

    /// <summary>The crane is idle again: a soft two-note chime over a low fifth.</summary>
    public static Song Idle() =>
        new Song("jgl_idol", 120, 3, loop: false) { EchoBeats = 0.5, EchoWet = 0.2f, Peak = 0.4f, TailSeconds = 0.8f }
            .Add(Instruments.Bell, Parse("E6:2 C6:4", 0.5, velocity: 0.7f))
            .Add(Instruments.EPiano, Parse("C4+G4:3", 1, velocity: 0.45f), gain: 0.7f, gate: 1.0);

    /// <summary>A prize won: a brass triplet call, a held G major chord with timpani and a music-box sparkle.</summary>
    public static Song PrizeGet()
    {
        var call = Parse("D5 D5 D5", 1.0 / 3, velocity: 0.75f).Concat(Parse("G5:1.5 A5:0.5 B5:3", 1, 1));
        return new Song("jgl_prizeGet", 150, 6, loop: false) { EchoBeats = 0.5, EchoWet = 0.18f, Peak = 0.55f, TailSeconds = 1.5f }
            .Add(Instruments.Brass, call, gain: 0.9f, pan: 0.1f, gate: 0.85)
            .Add(Instruments.Brass, Parse("r:1 B3+D4+G4:2 B3+D4+G4:3!", 1), gain: 0.7f, pan: -0.25f, gate: 0.95)
            .Add(Instruments.SoftBass, Parse("r:1 G2:2 G1:3", 1), gain: 0.9f)
            .Add(Instruments.Kick, Parse("r:3 G2 G2 G2 G2:6", 1.0 / 3), gain: 0.45f)
            .Add(Instruments.MusicBox, Parse("r:12 G6 B6 D7 G7:6", 0.25, velocity: 0.55f), gain: 0.7f, pan: 0.35f);
    }

    /// <summary>The pause menu opens: a falling G-E-C on a soft triangle tone.</summary>
    public static Song Pause() =>
        new Song("Jingle_pause", 150, 2, loop: false) { Peak = 0.4f, TailSeconds = 0.5f }
            .Add(Instruments.MusicBox with { Env = new(0.004f, 0.35f, 0f, 0.1f) }, Parse("G5 E5 C5:2", 0.5));
}
