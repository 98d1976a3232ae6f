/*
 * Tests the synthesizer from text to samples. Score turns note names, scores, arpeggios and drum
 * lines into lists of notes timed in beats; Song then renders such notes to interleaved stereo.
 * The render tests run at 60 beats a minute, so that one beat is one second and sample positions
 * can be read straight from the beats.
 */
using PlushCrane.Content.Sound;

namespace PlushCrane.Game.Tests.Sound;

public class SynthTests
{
    static readonly Instrument Tone = new() { Env = new(0.01f, 0f, 1f, 0.05f) };

    /// <summary>
    /// The pitch is twelve times the octave plus one, plus the semitone above C: Bb3 gives 4 * 12 +
    /// 10 = 58.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("Bb3", 58)]
    [InlineData("F#5", 78)]
    [InlineData("C-1", 0)]
    public void Note_names_give_MIDI_pitches(string name, int pitch) => Assert.Equal(pitch, Score.Pitch(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    public void A_bad_note_name_is_refused(string name) => Assert.Throws<FormatException>(() => Score.Pitch(name));

    [Fact]
    public void A_score_reads_notes_rests_chords_lengths_and_accents()
    {
        // Each step is half a beat, starting at beat 1. C4 takes one step, the rest two, so the
        // chord starts at 2.5 and, three steps long, ends at 4.0. The bar line takes no time; "!"
        // raises the velocity to 1 and "?" multiplies it by 0.6.
        var notes = Score.Parse("C4 r:2 | E4+G4:3! D4?", 0.5, at: 1);
        Assert.Equal(new[]
        {
            new Note(1.0, 0.5, 60, 0.8f),
            new Note(2.5, 1.5, 64, 1.0f),
            new Note(2.5, 1.5, 67, 1.0f),
            new Note(4.0, 0.5, 62, 0.8f * 0.6f),
        }, notes);
    }

    [Fact]
    public void Arpeggios_walk_the_chord_and_drum_lines_place_hits()
    {
        // The numbers pick chord notes from 0 up, and -1 leaves its step silent: nothing starts at
        // 0.5.
        var arp = Score.Arpeggio("C4+E4+G4", [0, 2, -1, 1], 0.25);
        Assert.Equal(new[] { (0.0, 60), (0.25, 67), (0.75, 64) }, arp.Select(n => (n.Start, n.Pitch)));
        var hits = Score.Hits("x.o|X", 0.5, 36);
        Assert.Equal(new[] { (0.0, 0.75f), (1.0, 0.45f), (1.5, 1f) }, hits.Select(n => (n.Start, n.Velocity)));
        // The pattern is played once for each chord, so the second chord begins at beat 2 and
        // sounds on its second step, beat 3.
        var comp = Score.Comp("C4+E4 D4+F4", ".x", 1);
        Assert.Equal(new[] { (1.0, 60), (1.0, 64), (3.0, 62), (3.0, 65) }, comp.Select(n => (n.Start, n.Pitch)));
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_sounds_at_its_start_without_a_jump()
    {
        // One beat a second, a two-beat loop; the note starts at 1.5 s and rings one second.
        var song = new Song("wrap", 60, 2, loop: true).Add(Tone, [new Note(1.5, 1, 69, 1f)], gate: 1);
        var data = song.Render();
        int frames = data.Length / 2;
        Assert.Equal(2 * Song.SampleRate, frames);
        // A sine's steepest step is 2 pi times frequency over sample rate, times its amplitude; a
        // tenth is added as margin.
        float maxStep = 2f * MathF.PI * 440f / Song.SampleRate * song.Peak * 1.1f;
        Assert.True(MathF.Abs(data[0] - data[^2]) <= maxStep, "jump at the seam");
        // The note runs from 1.5 to 2.5 in a loop of 2 seconds, so its last half second belongs at
        // the start. The first quarter second is searched for it.
        Assert.True(data[..(Song.SampleRate / 4 * 2)].Max(MathF.Abs) > 0.3f, "the tail is missing at the start");
    }

    [Fact]
    public void The_echo_of_the_loops_end_is_heard_at_its_start()
    {
        // The click dies away fast, so the note at 3.6 is not itself heard past the end. Its echo
        // half a beat later falls at 4.1, which wraps to 0.1.
        var click = new Instrument { Env = new(0.002f, 0.02f, 0f, 0.01f) };
        var song = new Song("echo", 60, 4, loop: true) { EchoBeats = 0.5, EchoFeedback = 0.5f, EchoWet = 0.5f }
            .Add(click, [new Note(3.6, 0.1, 69, 1f)]);
        var data = song.Render();
        // Nothing is played in the first second: only the echo of the last note can be there.
        Assert.True(data[..(Song.SampleRate * 2)].Max(MathF.Abs) > 0.01f);
    }

    [Fact]
    public void A_clip_that_ends_keeps_its_tail_and_does_not_wrap()
    {
        var song = new Song("end", 60, 1, loop: false) { TailSeconds = 1f }.Add(Tone, [new Note(0.5, 1, 69, 1f)], gate: 1);
        var data = song.Render();
        // One second of music and one of tail, times the sample rate, times two channels.
        Assert.Equal(2 * Song.SampleRate * 2, data.Length);
        Assert.True(data[..200].All(s => s == 0f));
        // Looks from 1.0 to 1.5 seconds, past the one-beat length, where the note begun at 0.5
        // must still ring.
        Assert.True(data[(Song.SampleRate * 2)..(Song.SampleRate * 3)].Max(MathF.Abs) > 0.3f);
    }
}
