/*
 * Builds two songs out of text scores and hands them over unrendered; SoundLibrary holds both
 * methods as factories, so each call makes a new Song. The Score helpers turn the strings into
 * notes timed in beats, and Song.Add copies each list as a part. Nothing checks that the parts
 * agree in length, so each must be counted against the beats given to the Song constructor. The
 * waltz loops over 48 beats, 16 bars of 3, and what rings past its end wraps to its start.
 */
using static PlushCrane.Content.Sound.Score;

namespace PlushCrane.Content.Sound;

/// <summary>Music of the screens around the cabinets: the title theme and the catalog waltz.</summary>
public static class ScreenMusic
{
    /// <summary>
    /// MIDI pitches, which Note.Frequency turns into hertz: 29 gives about 43.7 Hz and 54 gives 185
    /// Hz.
    /// </summary>
    const int KickPitch = 29, SnarePitch = 54, HatPitch = 60;

    /// <summary>
    /// The title theme, played once: a cheerful bell and glockenspiel tune over plucked chords,
    /// bouncing bass and brushed drums, ending on a held chord.
    /// </summary>
    public static Song Title()
    {
        // Comp gives each chord one ".x.x" pattern of four half-beat steps, so 24 chords fill 24 x
        // 2 = 48 beats, and the held chord enters at beat 48.
        var chords = "Bb3+D4+F4 Bb3+D4+F4 G3+Bb3+D4 G3+Bb3+D4 G3+Bb3+Eb4 G3+Bb3+Eb4 A3+C4+F4 A3+C4+F4 "
            + "Bb3+D4+F4 Bb3+D4+F4 G3+Bb3+D4 G3+Bb3+D4 G3+C4+Eb4 A3+C4+F4 Bb3+D4+F4 Bb3+D4+F4 "
            + "G3+Bb3+Eb4 G3+Bb3+Eb4 A3+C4+F4 A3+C4+F4 A3+D4+F4 G3+Bb3+D4 G3+C4+Eb4 A3+C4+F4";
        // Each bar must add up to 8 half-beat steps, since Parse skips the bar marks and a wrong
        // count shifts all later notes. Thirteen bars make 52 beats.
        var melody = Parse("""
            F5:2 Bb5:2 D6:3 C6 | Bb5:2 G5:2 D5:4 | Eb5:2 G5:2 Bb5:3 G5 | C6:4 A5:2 F5:2
            D6:2 C6 Bb5 F5:2 D5:2 | G5:2 A5 Bb5 D6:4 | C6:2 Bb5:2 A5:2 C6:2 | Bb5:6 r:2
            G5:2 Bb5:2 Eb6:3 D6 | C6:2 A5:2 F5:4 | F5:2 A5:2 G5:2 Bb5:2 | Eb6:2 D6:2 C6:2 A5:2 | Bb5:8
            """, 0.5);
        // 52 beats at 120 BPM last 26 s, and the tail makes 28.5 s. Part gains set only the
        // balance, because the finished mix is scaled to Peak.
        return new Song("BGM_title", 120, 52, loop: false) { EchoBeats = 0.75, EchoWet = 0.2f, Peak = 0.5f, TailSeconds = 2.5f }
            .Add(Instruments.Bell, melody, gain: 0.8f, pan: 0.15f)
            .Add(Instruments.MusicBox, melody.Select(n => n with { Pitch = n.Pitch + 12, Velocity = n.Velocity * 0.5f }), gain: 0.5f, pan: 0.4f)
            .Add(Instruments.Pluck, Comp(chords, ".x.x", 0.5, 0.6f), gain: 0.8f, pan: -0.3f, gate: 0.6)
            .Add(Instruments.Pluck, Parse("Bb3+D4+F4+Bb4:8", 0.5, 48, velocity: 0.7f), gain: 0.9f, pan: -0.3f, gate: 1.0)
            .Add(Instruments.SoftBass, Parse("""
                Bb1:3 Bb1 F2:3 F1 | G1:3 G1 D2:3 D2 | Eb2:3 Eb2 Bb1:3 Bb1 | F1:3 F1 C2:3 C2
                Bb1:3 Bb1 F2:3 F1 | G1:3 G1 D2:3 D2 | C2:3 C2 F1:3 F1 | Bb1:3 Bb1 D2:3 F2
                Eb2:3 Eb2 Bb1:3 Bb1 | F1:3 F1 C2:3 C2 | D2:3 D2 G1:3 G1 | C2:3 C2 F1:3 F1 | Bb1:8
                """, 0.5), gain: 0.85f, gate: 0.8)
            .Add(Instruments.Kick, Repeat(Hits("x...x...", 0.5, KickPitch), 12, 4).Append(new Note(48, 1, KickPitch, 0.9f)), gain: 0.5f)
            .Add(Instruments.Snare, Repeat(Hits("..o...o.", 0.5, SnarePitch), 12, 4), gain: 0.35f, pan: 0.1f)
            .Add(Instruments.Shaker, Repeat(Hits("oxoxoxox", 0.5, HatPitch), 12, 4), gain: 0.5f, pan: -0.3f);
    }

    /// <summary>The catalog: a gentle waltz in C, music box over vibraphone chords and a soft bass on the one.</summary>
    public static Song Catalog() =>
        new Song("catalog", 92, 48, loop: true) { EchoBeats = 1.0, EchoWet = 0.25f, Peak = 0.42f }
            .Add(Instruments.MusicBox, Parse("""
                G5:2 E5 | A5:2 C6 | C6:2 A5 | G5:3 | E5:2 G5 | B5:2 G5 | A5 G5 F5 | D5:3
                E5:2 A5 | G5:2 E5 | F5 A5 C6 | E6:3 | D6:2 A5 | B5:2 G5 | C6:2 E5 | D5:2 F5
                """, 1), gain: 0.8f, pan: 0.2f, gate: 1.0)
            .Add(Instruments.Vibes, Comp("C4+E4+G4 C4+E4+A4 C4+F4+A4 B3+D4+G4 C4+E4+G4 B3+E4+G4 C4+F4+A4 B3+D4+G4 "
                + "C4+E4+A4 B3+E4+G4 C4+F4+A4 C4+E4+G4 D4+F4+A4 B3+D4+G4 C4+E4+G4 B3+F4+G4", ".xx", 1, 0.5f), gain: 0.7f, pan: -0.25f, gate: 0.8)
            .Add(Instruments.SoftBass, Parse("C2:3 A1:3 F1:3 G1:3 C2:3 E2:3 F1:3 G1:3 A1:3 E2:3 F1:3 C2:3 D2:3 G1:3 C2:3 G1:3", 1),
                gain: 0.8f, gate: 0.5);
}
