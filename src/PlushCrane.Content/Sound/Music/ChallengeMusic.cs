/*
 * Composes the three looping songs of one cabinet, each call building a new Song from parts
 * written in Score's text notation. Every song lasts 32 beats, eight bars of four, and each part
 * must fill exactly that length, directly or through Repeat, or it drifts from the others at the
 * loop. In Parse, a number after a colon is a length in steps, and the step is the argument after
 * the text: G2:3 at 0.5 lasts one and a half beats. Bar lines and line breaks take no time.
 */
using static PlushCrane.Content.Sound.Score;

namespace PlushCrane.Content.Sound;

/// <summary>The Challenge cabinet: brighter synth colours and more drive, G major turning to E minor for the catch.</summary>
public static class ChallengeMusic
{
    /// <summary>
    /// Fixed pitches for the drum parts, since Hits patterns carry rhythm and accent but no notes.
    /// PracticeMusic and Jingles hold their own copies, so a change here does not reach them.
    /// </summary>
    const int KickPitch = 29, SnarePitch = 54, HatPitch = 60, RimPitch = 79;

    /// <summary>Waiting at home: off-beat chord stabs, a bouncing bass, a bell tune, light kick and hats.</summary>
    public static Song Ready() =>
        new Song("ready_1", 100, 32, loop: true) { EchoBeats = 0.75, EchoWet = 0.2f, Peak = 0.45f }
            .Add(Instruments.Stab, Comp("B3+D4+G4 B3+E4+G4 C4+E4+G4 A3+D4+F#4 B3+D4+G4 B3+D4+F#4 C4+E4+G4 A3+D4+F#4", ".x.x.x.x", 0.5, 0.6f),
                pan: -0.3f, gate: 0.5)
            .Add(Instruments.SawBass, Parse("""
                G2:3 G2 D3:3 D2 | E2:3 E2 B2:3 B1 | C2:3 C2 G2:3 G1 | D2:3 D2 A2:3 A1
                G2:3 G2 D3:3 D2 | B1:3 B1 F#2:3 F#1 | C2:3 C2 G2:3 G1 | D2:3 D2 A2 B2 C3 D3
                """, 0.5), gain: 0.7f, gate: 0.7)
            .Add(Instruments.Bell, Parse("""
                B4:2 D5:2 G5:3 F#5 | E5:4 r:2 D5 E5 | G5:2 E5:2 C5:3 D5 | F#5:4 A5:2 F#5:2
                G5:2 B5:2 A5:2 G5:2 | F#5:3 D5 B4:4 | E5:2 G5:2 C6:2 B5 A5 | A5:4 r:4
                """, 0.5), gain: 0.85f, pan: 0.2f)
            .Add(Instruments.Kick, Repeat(Hits("x...x...", 0.5, KickPitch), 8, 4), gain: 0.55f)
            .Add(Instruments.Hat, Repeat(Hits(".o.x.o.x", 0.5, HatPitch), 8, 4), gain: 0.45f, pan: 0.3f)
            .Add(Instruments.Rim, Repeat(Hits("........ ......o.", 0.5, RimPitch), 4, 8), gain: 0.4f, pan: -0.2f);

    /// <summary>The crane travels: four-on-the-floor, octave saw bass, sixteenth square arpeggios and a pulse-wave lead.</summary>
    public static Song Go()
    {
        // One four-note chord per bar: E minor, C, G, D. The arpeggio's indexes run from 0 to 3,
        // so every chord needs four notes; the first bar opens E4 G4 B4 E5.
        var chords = "E4+G4+B4+E5 C4+E4+G4+C5 D4+G4+B4+D5 D4+F#4+A4+D5";
        // Sixteen indexes at 0.25 make four beats per chord, so four chords give 16 beats and are
        // repeated twice. The bass is also a 16-beat phrase played twice, but the lead is written
        // out for all 32.
        return new Song("go_1", 132, 32, loop: true) { EchoBeats = 0.75, EchoWet = 0.15f, Peak = 0.45f }
            .Add(Instruments.SquareArp, Repeat(Arpeggio(chords, [0, 1, 2, 3, 2, 1, 2, 3, 0, 1, 2, 3, 2, 1, 2, 1], 0.25, velocity: 0.6f), 2, 16),
                gain: 0.8f, pan: -0.35f)
            .Add(Instruments.SawBass, Repeat(Parse("E2 E3 E2 E3 E2 E3 E2 E3 | C2 C3 C2 C3 C2 C3 C2 C3 | G1 G2 G1 G2 G1 G2 G1 G2 | D2 D3 D2 D3 D2 D3 D2 D3", 0.5), 2, 16),
                gain: 0.75f, gate: 0.6)
            .Add(Instruments.PulseLead, Parse("""
                B5:2 G5 E5 G5:2 B5:2 | C6:3 B5 G5:2 E5:2 | D5:2 G5:2 B5:2 A5 G5 | F#5:4 A5:2 D6:2
                E6:2 D6 B5 G5:2 B5:2 | C6:2 E6:2 D6:2 C6:2 | B5:2 D6:2 G5:2 A5 B5 | A5:6 F#5:2
                """, 0.5), gain: 0.8f, pan: 0.2f)
            .Add(Instruments.Kick, Repeat(Hits("x.x.x.x.", 0.5, KickPitch), 8, 4), gain: 0.6f)
            .Add(Instruments.Snare, Repeat(Hits("..x...x.", 0.5, SnarePitch), 8, 4), gain: 0.55f, pan: 0.05f)
            .Add(Instruments.Hat, Repeat(Hits("oxoXoxoXoxoXoxoX", 0.25, HatPitch), 8, 4), gain: 0.35f, pan: 0.35f);
    }

    /// <summary>The claw goes down: a driving root pedal, tense sixteenth arpeggios, tremolo strings and a snare build.</summary>
    public static Song Catch()
    {
        // The harmony is written three times: here, in the Strings chords and in the bass roots E,
        // C, A, B. Change them together. The closing B chords pull back to E minor when the song
        // loops.
        var chords = "E4+G4+B4 E4+G4+B4 E4+G4+C5 E4+G4+C5 E4+A4+C5 E4+A4+C5 D#4+F#4+B4 D#4+A4+B4";
        // The regular snare stops after seven bars, at beat 28, and the second snare part starts
        // there: sixteen hits at 0.25 fill the last four beats, rising from o through x to X.
        return new Song("catch_1", 144, 32, loop: true) { EchoBeats = 0.5, EchoWet = 0.12f, Peak = 0.45f }
            .Add(Instruments.SquareArp, Arpeggio(chords, [0, 1, 2, 1, 0, 1, 2, 1, 0, 1, 2, 1, 0, 1, 2, 1], 0.25, velocity: 0.55f, transpose: 12),
                gain: 0.7f, pan: 0.35f)
            .Add(Instruments.Strings, Parse("E5+G5+B5:8 E5+G5+C6:8 E5+A5+C6:8 D#5+F#5+B5:4 D#5+A5+B5:4", 1), gain: 0.6f, pan: -0.3f, gate: 1.0)
            .Add(Instruments.SawBass, Parse("""
                E2 E2 E3 E2 E2 E3 E2 E3 | E2 E2 E3 E2 E2 E3 E2 E3 | C2 C2 C3 C2 C2 C3 C2 C3 | C2 C2 C3 C2 C2 C3 C2 C3
                A1 A1 A2 A1 A1 A2 A1 A2 | A1 A1 A2 A1 A1 A2 A1 A2 | B1 B1 B2 B1 B1 B2 B1 B2 | B1 B1 B2 B1 B2 B2 B2 B2
                """, 0.5), gain: 0.8f, gate: 0.55)
            .Add(Instruments.PulseLead, Parse("B4:3 C5 | B4:2 G4:2 | C5:3 D5 | E5:2 C5:2 | A4:3 B4 | C5:2 E5:2 | D#5:2 F#5:2 | B5:2 A5 F#5", 1, velocity: 0.65f),
                gain: 0.75f, pan: 0.1f)
            .Add(Instruments.Kick, Repeat(Hits("x...x..x", 0.5, KickPitch), 8, 4), gain: 0.6f)
            .Add(Instruments.Snare, Repeat(Hits("..x...x.", 0.5, SnarePitch), 7, 4), gain: 0.5f)
            .Add(Instruments.Snare, Hits("oooooooxxxxxXXXX", 0.25, SnarePitch, 28), gain: 0.45f)
            .Add(Instruments.Hat, Repeat(Hits("xoxoxoxo", 0.5, HatPitch), 8, 4), gain: 0.4f, pan: -0.35f);
    }
}
