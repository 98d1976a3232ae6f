/*
 * Checks playback on a source by running an app frame by frame with no real sound. The app's
 * default backend here is a recording one, so a test can compare what the source reports with the
 * events the backend received. Each play or one-shot is a voice in app.audio, and voices move on
 * as frames run. Pausing, volume, the listener and a change of backend are then checked through
 * both sides.
 */
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Audio;

public class AudioSourceTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Switches playOnAwake off so that a test's own Play call is the first event recorded. The
    /// type check also makes sure that the app started with the recording backend.
    /// </summary>
    static (App App, AudioSource Source, RecordingAudioBackend Rec) NewSource()
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        var source = app.CreateObject("player").AddComponent(new AudioSource { playOnAwake = false });
        return (app, source, Assert.IsType<RecordingAudioBackend>(app.audio.backend));
    }

    /// <summary>A silent clip of the given length at 100 frames a second.</summary>
    static AudioClip Clip(string name, float seconds) => new(name, 100, 1, new float[(int)(seconds * 100)]);

    /// <summary>
    /// Rounds to whole frames, so 0.4 s is 24 frames; a bare cast could drop one when the float
    /// quotient falls just below a whole number.
    /// </summary>
    static void Run(App app, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) app.Frame(Frame);
    }

    [Fact]
    public void A_one_time_clip_ends_after_its_length_while_a_loop_goes_on_and_wraps()
    {
        var (app, source, rec) = NewSource();
        source.clip = Clip("a", 0.5f);
        source.Play();
        Run(app, 0.4f);
        Assert.True(source.isPlaying);
        // 0.4 s and 0.2 s make 0.6 s, past the end of the 0.5 s clip, so the source stops by
        // itself and the backend is told.
        Run(app, 0.2f);
        Assert.False(source.isPlaying);
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Stop }, rec.For(source).Select(e => e.kind));

        source.loop = true;
        source.Play();
        // 1.2 s of a 0.5 s loop is two full rounds and 0.2 s, the middle of the range checked
        // below.
        Run(app, 1.2f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.15f, 0.25f);
    }

    [Fact]
    public void Pause_keeps_the_place_unpause_goes_on_and_play_starts_again_from_the_beginning()
    {
        var (app, source, rec) = NewSource();
        source.clip = Clip("a", 10f);
        source.Play();
        Run(app, 1f);
        source.Pause();
        Run(app, 1f);
        Assert.False(source.isPlaying);
        Assert.InRange(source.time, 0.95f, 1.05f);
        source.UnPause();
        Run(app, 0.5f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 1.45f, 1.55f);
        source.Play();
        Assert.Equal(0f, source.time);
        Assert.Equal(new[] { "a", "a" }, rec.PlayedOn(source));
        // Play on a source that already sounds first stops the old voice, hence the Stop before
        // the second Play.
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Pause, AudioEventKind.Resume, AudioEventKind.Stop, AudioEventKind.Play },
            rec.For(source).Select(e => e.kind));
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_play_and_stop_ends_them_all()
    {
        var (app, source, _) = NewSource();
        source.clip = Clip("music", 10f);
        source.loop = true;
        source.Play();
        source.PlayOneShot(Clip("se", 1f));
        source.PlayOneShot(Clip("se", 1f), 0.5f);
        Assert.Equal(3, app.audio.voices.Count);
        // Voices are listed in the order they started: the main play, then the one-shots, with the
        // volume given to PlayOneShot on the last alone.
        Assert.Equal(new[] { 1f, 1f, 0.5f }, app.audio.voices.Select(v => v.volume));
        // 1.1 s outlasts both 1 s one-shots, which leaves the looping music as the single voice.
        Run(app, 1.1f);
        Assert.Single(app.audio.voices);
        // Starts a fresh one-shot so that Stop has both kinds of voice to end.
        source.PlayOneShot(Clip("se", 1f));
        source.Stop();
        Assert.Empty(app.audio.voices);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// NaN needs its own case, because it compares false with both limits and would slip through a
    /// plain clamp.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_and_reaches_what_plays(float set, float expected)
    {
        var (_, source, rec) = NewSource();
        source.clip = Clip("a", 5f);
        source.Play();
        source.volume = set;
        Assert.Equal(expected, source.volume);
        // The volume is set after Play, so the last event shows that the change reached the
        // sounding voice and not just the property.
        Assert.Equal(expected, rec.For(source).Last().volume);
    }

    [Fact]
    public void The_listener_pause_halts_every_voice_and_time_scale_does_not()
    {
        var (app, source, rec) = NewSource();
        source.clip = Clip("a", 10f);
        source.Play();
        app.time.timeScale = 0f;
        Run(app, 1f);
        Assert.InRange(source.time, 0.95f, 1.05f); // music runs on real time

        app.audio.pause = true;
        app.audio.volume = 0.3f;
        Run(app, 1f);
        // The second has added nothing to the time, yet isPlaying stays true, unlike after a Pause
        // on the source itself.
        Assert.InRange(source.time, 0.95f, 1.05f);
        Assert.True(source.isPlaying);
        Assert.True(rec.listenerPaused);
        Assert.Equal(0.3f, rec.listenerVolume);

        // The listener's own pause is lifted first, so the app's pause alone accounts for the next
        // result.
        app.audio.pause = false;
        app.SetPaused(true); // the application going to the background halts sound too
        Assert.True(rec.listenerPaused);
        app.SetPaused(false);
        Assert.False(rec.listenerPaused);
    }

    [Fact]
    public void Changing_the_clip_or_disabling_the_object_stops_the_play()
    {
        var (_, source, _) = NewSource();
        source.clip = Clip("a", 5f);
        source.Play();
        source.clip = Clip("b", 5f);
        Assert.False(source.isPlaying);
        source.Play();
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        source.Play();
        Assert.False(source.isPlaying); // an inactive source does not play
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_wakes()
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        // The clip is set in the initializer because the source wakes inside AddComponent; set
        // later, it would miss the automatic start.
        var source = app.CreateObject("x").AddComponent(new AudioSource { clip = Clip("a", 1f) });
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_new_backend_takes_over_what_sounds_and_the_old_one_is_closed()
    {
        var (_, source, rec) = NewSource();
        source.clip = Clip("a", 5f);
        source.Play();
        source.Pause();
        var next = new RecordingAudioBackend();
        source.app.audio.UseBackend(next);
        Assert.True(rec.disposed);
        // The new backend gets a Play and then a Pause, so a voice that was paused stays paused
        // after the move.
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Pause }, next.For(source).Select(e => e.kind));
    }
}
