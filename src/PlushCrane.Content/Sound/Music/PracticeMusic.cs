/*
 * Composes the three looping songs of the other cabinet, using the same 32-beat frame and text
 * notation as ChallengeMusic but slower tempos and softer instruments. Each call returns a new
 * Song and keeps no state. The parts share no chord track, so chords, bass and melody agree only
 * because each is written to the same bar plan; a change of harmony or length in one must be
 * carried into the rest.
 */
using static PlushCrane.Content.Sound.Score;

namespace PlushCrane.Content.Sound;

/// <summary>The Practice cabinet: warm and relaxed, F major turning to D minor for the catch.</summary>
public static class PracticeMusic
{
    /// <summary>
    /// HatPitch also serves the Shaker in Go, so changing it affects both that part and the hats in
    /// Catch.
    /// </summary>
    const int KickPitch = 29, RimPitch = 79, HatPitch = 60;

    /// <summary>Waiting at home: slow e-piano in a lilting rhythm, soft bass, a music box above.</summary>
    public static Song Ready() =>
        new Song("ready_0", 84, 32, loop: true) { EchoBeats = 0.75, EchoWet = 0.25f, Peak = 0.45f }
            .Add(Instruments.EPiano, Parse("""
                F3+A3+C4+E4:3 F3+A3+C4+E4:5 | G3+A3+C4+E4:3 G3+A3+C4+E4:5 | F3+A3+Bb3+D4:3 F3+A3+Bb3+D4:5 | G3+C4+E4:3 G3+C4+E4:5
                F3+A3+C4+D4:3 F3+A3+C4+D4:5 | F3+A3+Bb3+D4:3 F3+A3+Bb3+D4:5 | G3+Bb3+D4+F4:3 G3+Bb3+D4+F4:5 | G3+C4+F4:4 G3+C4+E4:4
                """, 0.5, velocity: 0.6f), gain: 0.9f, pan: -0.2f, gate: 0.75)
            .Add(Instruments.SoftBass, Parse("F2:3 C2 | A1:3 E2 | Bb1:3 F2 | C2:3 G2 | D2:3 A2 | Bb1:3 F2 | G1:3 D2 | C2:2 C2:2", 1), gain: 0.9f)
            .Add(Instruments.MusicBox, Parse("""
                A5:3 G5 F5:2 C5:2 | E5:3 G5 A5:4 | D5:3 F5 A5:2 G5:2 | E5:6 r:2
                F5:3 E5 D5:2 A5:2 | Bb5:3 A5 F5:4 | G5:2 Bb5:2 A5:2 G5:2 | G5:4 r:4
                """, 0.5), gain: 0.75f, pan: 0.25f, gate: 1.0);

    /// <summary>The crane travels: marimba tune in eighths, a plucked arpeggio, walking bass, shaker and soft kick.</summary>
    public static Song Go()
    {
        // Each chord appears twice because the arpeggio pattern has just four steps of 0.5, two
        // beats, and a bar needs four. Sixteen entries therefore fill the 32 beats. Indexes 0, 2,
        // 1, 2 turn F3+A3+C4 into F3 C4 A3 C4.
        var chords = "F3+A3+C4 F3+A3+C4 E3+G3+C4 E3+G3+C4 D3+F3+A3 D3+F3+A3 Bb2+D3+F3 Bb2+D3+F3 F3+A3+C4 F3+A3+C4 C3+E3+G3 C3+E3+G3 Bb2+D3+F3 Bb2+D3+F3 C3+E3+G3 C3+E3+G3";
        // The bass walks through the notes of the same chords, one per beat, so its bars must
        // change along with the chord list.
        return new Song("go_0", 104, 32, loop: true) { EchoBeats = 0.75, EchoWet = 0.18f, Peak = 0.45f }
            .Add(Instruments.Marimba, Parse("""
                C5 F5 A5 F5 C6:2 A5:2 | G5 E5 C5 E5 G5:2 E5:2 | F5 A5 D6 A5 F5:2 D5:2 | D5 F5 Bb5 D6 C6:4
                A5 C6 A5 F5 G5 A5 F5:2 | E5 G5 C6 G5 E5:2 G5:2 | F5 D5 Bb4 D5 F5:2 Bb5:2 | A5 G5 E5 C5 E5:2 G5:2
                """, 0.5), gain: 0.8f, pan: 0.2f)
            .Add(Instruments.Pluck, Arpeggio(chords, [0, 2, 1, 2], 0.5, velocity: 0.55f), gain: 0.7f, pan: -0.35f)
            .Add(Instruments.SoftBass, Parse("F2 A2 C3 A2 | E2 G2 C3 G2 | D2 F2 A2 F2 | Bb1 D2 F2 D2 | F2 A2 C3 A2 | C2 E2 G2 E2 | Bb1 D2 F2 D2 | C2 E2 G2 Bb2", 1), gain: 0.85f)
            .Add(Instruments.Kick, Repeat(Hits("x...x...", 0.5, KickPitch), 8, 4), gain: 0.5f)
            .Add(Instruments.Rim, Repeat(Hits("..o...o.", 0.5, RimPitch), 8, 4), gain: 0.5f, pan: 0.15f)
            .Add(Instruments.Shaker, Repeat(Hits("oxoxoxox", 0.5, HatPitch), 8, 4), gain: 0.6f, pan: -0.3f);
    }

    /// <summary>The claw goes down: a heartbeat kick, pulsing bass, tremolo strings and a rising bell line in D minor.</summary>
    public static Song Catch()
    {
        // Here the pattern has eight steps of 0.5, so each chord is listed once per bar. Starting
        // from index 2 and raised by 12 semitones, the first chord sounds as A5 D5 F5 D5, an
        // octave above the written notes.
        var arp = "D4+F4+A4 D4+F4+A4 D4+F4+Bb4 D4+F4+Bb4 D4+G4+Bb4 D4+G4+Bb4 C#4+E4+A4 C#4+G4+A4";
        // The Strings hold these same chords at the written octave, for eight beats each and then
        // four and four as C#4+E4+A4 moves to C#4+G4+A4. That A harmony leads back to D minor at
        // the loop, and the bass marks it by staying on A2 for the last half bar.
        return new Song("catch_0", 116, 32, loop: true) { EchoBeats = 0.5, EchoWet = 0.15f, Peak = 0.45f }
            .Add(Instruments.Strings, Parse("D4+F4+A4:8 D4+F4+Bb4:8 D4+G4+Bb4:8 C#4+E4+A4:4 C#4+G4+A4:4", 1), gain: 0.8f, pan: -0.25f, gate: 1.0)
            .Add(Instruments.SoftBass, Parse("""
                D2 D2 D2 D2 D2 D2 D2 D3 | D2 D2 D2 D2 D2 D2 D2 D3 | Bb1 Bb1 Bb1 Bb1 Bb1 Bb1 Bb1 Bb2 | Bb1 Bb1 Bb1 Bb1 Bb1 Bb1 Bb1 Bb2
                G1 G1 G1 G1 G1 G1 G1 G2 | G1 G1 G1 G1 G1 G1 G1 G2 | A1 A1 A1 A1 A1 A1 A1 A2 | A1 A1 A1 A1 A2 A2 A2 A2
                """, 0.5), gain: 0.8f, gate: 0.6)
            .Add(Instruments.Marimba, Arpeggio(arp, [2, 0, 1, 0, 2, 0, 1, 0], 0.5, velocity: 0.5f, transpose: 12), gain: 0.55f, pan: 0.35f)
            .Add(Instruments.Bell, Parse("D5:2 F5:2 | E5:3 A4 | D5:2 F5:2 | G5:3 F5 | E5:2 D5:2 | Bb4:3 D5 | C#5:2 E5:2 | A5:2 G5 E5", 1, velocity: 0.6f), gain: 0.8f, pan: 0.1f)
            .Add(Instruments.Kick, Repeat(Hits("x..o....", 0.5, KickPitch), 8, 4), gain: 0.55f)
            .Add(Instruments.Hat, Repeat(Hits("oxoxoxoxoxoxoxox", 0.25, HatPitch), 8, 4), gain: 0.4f, pan: 0.3f);
    }
}
