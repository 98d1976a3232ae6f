/*
 * Runs the sound machine inside a whole game and checks what its three players do: looping music,
 * a jingle over it, and overlapping effects. The constructor first lets the title settle and then
 * swaps in a recording backend, so Rec lists just the plays a test causes. Tests call the machine,
 * let frames pass with RunFor, and compare the players' state, the recorded plays and pState. The
 * last test builds a bare app, because the harness always brings a value holder.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Sound;

public sealed class SoundMachineTests : IDisposable
{
    readonly GameHarness game = new();
    readonly AudioClip a = Clip("a", 10f), b = Clip("b", 10f), j = Clip("j", 3f), se = Clip("se", 1f);

    /// <summary>
    /// Makes a silent mono clip at 100 samples a second, so 3 seconds take 300 samples. Only length
    /// and name matter here.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, 100, 1, new float[(int)(seconds * 100)]);

    /// <summary>
    /// Looked up afresh at each use, so after a scene change it gives the machine that is there
    /// now.
    /// </summary>
    CS_SoundMachine Machine => game.App.FindWithTag("SoundMachine")!.GetComponent<CS_SoundMachine>()!;
    AudioSource Bgm => Machine.pAudioSourceBox_BGM!.GetComponent<AudioSource>()!;
    AudioSource Jingle => Machine.pAudioSourceBox_Jingle!.GetComponent<AudioSource>()!;
    AudioSource Se => Machine.pAudioSourceBox_SE!.GetComponent<AudioSource>()!;
    /// <summary>
    /// The cast holds only after the constructor has put the recording backend in place.
    /// </summary>
    RecordingAudioBackend Rec => (RecordingAudioBackend)game.App.audio.backend;

    /// <summary>
    /// The title plays its music as it comes up, and sets the game's speed once its attract cabinet fills: past
    /// that, stop the music and record from a clean sheet.
    /// </summary>
    public SoundMachineTests()
    {
        // The extra tenth of a second carries the run past the fill, so the title does not change
        // the time scale in the middle of a test.
        game.RunFor(CS_DemoCabinet.FirstFillDelay + 0.1f);
        Machine.StopJingle();
        // Replaced last, so that the title's own sounds are not among the recorded plays.
        game.App.audio.UseBackend(new RecordingAudioBackend(() => game.App.time.realtimeSinceStartup));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Three_players_are_made_as_children_only_the_music_loops_and_nothing_plays()
    {
        var players = new[] { Machine.pAudioSourceBox_BGM, Machine.pAudioSourceBox_Jingle, Machine.pAudioSourceBox_SE };
        Assert.All(players, p => Assert.Same(Machine.transform, p!.transform.parent));
        Assert.Equal(new[] { true, false, false }, new[] { Bgm, Jingle, Se }.Select(s => s.loop));
        Assert.All(new[] { Bgm, Jingle, Se }, s => Assert.False(s.playOnAwake || s.isPlaying || s.dopplerLevel != 0f));
        // No state is set until music is first asked for; after that an idle machine reports
        // NOTHING.
        Assert.Null(Machine.pState);
    }

    [Fact]
    public void Playing_the_same_music_twice_plays_it_once_without_restarting()
    {
        Machine.PlayBGM(a);
        game.RunFor(1f);
        Machine.PlayBGM(a);
        Assert.Equal(new[] { "a" }, Rec.PlayedOn(Bgm));
        // One second has passed since the first call, so a position near 1 shows that the second
        // call did not rewind the clip.
        Assert.InRange(Bgm.time, 0.9f, 1.1f);
        Assert.Equal(CS_SoundMachine.NOTHING, Machine.pState);
    }

    [Fact]
    public void After_a_pause_the_same_music_starts_again_from_its_beginning()
    {
        Machine.PlayBGM(a);
        game.RunFor(1f);
        Machine.PauseBGM();
        Assert.False(Bgm.isPlaying);
        Machine.PlayBGM(a);
        // Unlike a repeated call while the music plays, this one is recorded as a second play.
        Assert.Equal(new[] { "a", "a" }, Rec.PlayedOn(Bgm));
        Assert.True(Bgm.isPlaying);
        Assert.Equal(0f, Bgm.time);
    }

    [Fact]
    public void Sub_music_leaves_the_main_music_to_be_retrieved_from_the_start()
    {
        Machine.PlayBGM(a);
        Machine.PlaySubBGM(b);
        Assert.Same(b, Bgm.clip);
        // The player's clip and pBGM part ways here: pBGM keeps the main music while the player
        // holds the sub music, and RetrieveBGM depends on that.
        Assert.Same(a, Machine.pBGM);
        Machine.StopSubBGM();
        Assert.False(Bgm.isPlaying);
        Assert.Null(Bgm.clip);
        Machine.RetrieveBGM();
        Assert.Equal(new[] { "a", "b", "a" }, Rec.PlayedOn(Bgm));
        Assert.Same(a, Bgm.clip);
        Assert.Equal((true, 1f, 0f), (Bgm.loop, Bgm.volume, Bgm.time));
    }

    [Fact]
    public void The_main_music_asked_for_during_sub_music_changes_nothing()
    {
        Machine.PlayBGM(a);
        Machine.PlaySubBGM(b);
        // The machine compares the request with the main music it remembers, not with what is
        // sounding, so the sub music goes on.
        Machine.PlayBGM(a);
        Assert.Equal(new[] { "a", "b" }, Rec.PlayedOn(Bgm));
        Assert.Same(b, Bgm.clip);
        Assert.True(Bgm.isPlaying);
    }

    /// <summary>
    /// The volume is 1 minus half the game seconds passed, and game seconds are real seconds times
    /// the time scale. At scale 4, 0.25 real seconds make one game second and leave 0.5; at scale
    /// 1, 1.9 seconds leave 0.05.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(1f, 1.9f, 0.05f)]
    [InlineData(2f, 0.5f, 0.5f)]   // a faster game fades faster
    [InlineData(4f, 0.25f, 0.5f)]
    public void The_fade_falls_by_half_a_game_second(float timeScale, float realSeconds, float expected)
    {
        Machine.PlayBGM(a);
        game.App.time.timeScale = timeScale;
        Machine.FadeBGM();
        Assert.Equal(CS_SoundMachine.FADEOUT, Machine.pState);
        game.RunFor(realSeconds);
        Assert.Equal(expected, Bgm.volume, 0.02f);
        Assert.True(Bgm.isPlaying);
    }

    [Fact]
    public void A_finished_fade_stops_the_music_and_forgets_it()
    {
        Machine.PlayBGM(a);
        Machine.FadeBGM();
        // A full fade takes 2 seconds at normal speed; two more frames let the machine notice the
        // end and clean up.
        game.RunFor(2f + 1f / 30f);
        Assert.False(Bgm.isPlaying);
        Assert.Null(Machine.pBGM);
        Assert.Null(Bgm.clip);
        Assert.Equal(CS_SoundMachine.NOTHING, Machine.pState);
    }

    [Fact]
    public void The_fade_halts_while_the_game_stands()
    {
        Machine.PlayBGM(a);
        // At time scale 0 no game time passes, so three real seconds leave the volume untouched
        // and the fade pending.
        game.App.time.timeScale = 0f;
        Machine.FadeBGM();
        game.RunFor(3f);
        Assert.Equal(1f, Bgm.volume);
        Assert.Equal(CS_SoundMachine.FADEOUT, Machine.pState);
    }

    [Fact]
    public void The_same_music_during_a_fade_restarts_at_full_volume()
    {
        Machine.PlayBGM(a);
        Machine.FadeBGM();
        game.RunFor(1f);
        Machine.PlayBGM(a);
        // A fade in progress lifts the rule that the same music is not restarted.
        Assert.Equal(new[] { "a", "a" }, Rec.PlayedOn(Bgm));
        Assert.Equal((1f, CS_SoundMachine.NOTHING), (Bgm.volume, Machine.pState));
        // Another second shows that the old fade is really cancelled and does not go on lowering
        // the volume.
        game.RunFor(1f);
        Assert.Equal(1f, Bgm.volume);
    }

    [Fact]
    public void A_jingle_sounds_over_the_music_and_new_music_cuts_it()
    {
        Machine.PlayBGM(a);
        Machine.PlayJingle(j);
        Assert.True(Bgm.isPlaying && Jingle.isPlaying);
        Machine.PlayBGM(a); // the same music goes on and leaves the jingle alone
        Assert.True(Jingle.isPlaying);
        // Only a change of music silences the jingle, which is why the same clip is tried first.
        Machine.PlayBGM(b);
        Assert.False(Jingle.isPlaying);
        Assert.True(Bgm.isPlaying);
    }

    [Fact]
    public void A_jingle_replaces_the_last_one_and_ends_on_its_own()
    {
        Machine.PlayJingle(Clip("first", 3f));
        Machine.PlayJingle(j);
        Assert.Equal(new[] { "first", "j" }, Rec.PlayedOn(Jingle));
        Assert.Same(j, Jingle.clip);
        // The jingle lasts 3 seconds and its player does not loop, so it is over just after that.
        game.RunFor(3.1f);
        Assert.False(Jingle.isPlaying);
    }

    [Fact]
    public void Effects_overlap_on_the_one_player()
    {
        Machine.PlaySE(se);
        game.RunFor(0.5f);
        Machine.PlaySE(se);
        Machine.PlaySE(null);
        // The null call adds no voice, so the two effects begun half a second apart are the only
        // ones on this player.
        Assert.Equal(2, game.App.audio.voices.Count(v => v.source == Se));
        // The first effect is now 1.1 seconds old and has passed its one-second length, while the
        // second has played for 0.6.
        game.RunFor(0.6f);
        Assert.Single(game.App.audio.voices, v => v.source == Se);
    }

    [Fact]
    public void Mute_follows_the_sound_setting_without_changing_it()
    {
        var vh = game.ValueHolder;
        Assert.Equal(vh.soundVolume, game.App.audio.volume); // set before the first frame
        Machine.PlayBGM(a);
        vh.toggleSound = false;
        Machine.ToggleMute();
        // Mute both pauses the listener and sets its volume to 0.
        Assert.Equal((true, 0f), (game.App.audio.pause, game.App.audio.volume));
        Assert.True(Rec.listenerPaused);
        game.RunFor(1f);
        // The music stands still while muted, so it later goes on from where it was instead of
        // having run on unheard.
        Assert.Equal(0f, Bgm.time);
        // The machine only reads the setting; the caller must change it before calling ToggleMute.
        Assert.False(vh.toggleSound);

        vh.toggleSound = true;
        // Unmuting takes the level from the value holder at that moment, so a volume changed
        // during the mute is applied.
        vh.soundVolume = 0.7f;
        Machine.ToggleMute();
        Assert.Equal((false, 0.7f), (game.App.audio.pause, game.App.audio.volume));
        game.RunFor(1f);
        Assert.InRange(Bgm.time, 0.9f, 1.1f);
    }

    [Fact]
    public void Missing_clips_are_reported_or_ignored_and_change_nothing()
    {
        Machine.PlayBGM(null);
        Assert.True(game.Log.Contains("サウンドマシーン：nullのＢＧＭを鳴らそうとしてますよー"));
        // With no main music remembered there is nothing to bring back, and the machine logs that.
        Machine.RetrieveBGM();
        Assert.True(game.Log.Contains("リトリーブできない。pBGMは"));
        Machine.PlayBGM(a);
        Machine.PlaySubBGM(null);
        // A null request must neither stop the music that is playing nor replace the remembered
        // one.
        Machine.PlayBGM(null);
        Assert.Equal(new[] { "a" }, Rec.PlayedOn(Bgm));
        Assert.Same(a, Machine.pBGM);
        Machine.StopBGM();
        // StopBGM leaves nothing to retrieve, so no second play is recorded.
        Machine.RetrieveBGM();
        Assert.Equal(new[] { "a" }, Rec.PlayedOn(Bgm));
    }

    [Fact]
    public void The_machine_follows_the_main_camera_and_stays_put_without_one()
    {
        var cam = game.App.Find("Main Camera")!;
        cam.transform.position = new Vector3(5, 6, 7);
        cam.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        game.RunFrames(1);
        Assert.Equal(new Vector3(5, 6, 7), Machine.transform.position);
        Assert.Equal(cam.transform.rotation, Machine.transform.rotation);
        // The players are children of the machine, so the effects player moves along with it.
        Assert.Equal(new Vector3(5, 6, 7), Machine.pAudioSourceBox_SE!.transform.position);

        const string missing = "SoundMachine:Main Cameraがいない！";
        // Counted beforehand, because the log may already hold this line from the game's start.
        int before = game.Log.Count(missing);
        game.App.DestroyImmediate(cam);
        game.RunFrames(5);
        Assert.Equal(new Vector3(5, 6, 7), Machine.transform.position);
        Assert.Equal(before + 1, game.Log.Count(missing)); // once per absence, not every frame
    }

    [Fact]
    public void The_machine_survives_scene_changes_and_the_loading_scene_stops_the_music()
    {
        var machine = Machine;
        Machine.PlayBGM(a);
        game.GoTo("ScenePlay");
        // The same object must come through the loading scene, although its music is stopped and
        // forgotten on the way.
        Assert.Same(machine, Machine);
        Assert.False(Bgm.isPlaying);
        Assert.Null(Machine.pBGM);
    }

    [Fact]
    public void Without_a_value_holder_the_machine_says_so_and_leaves_the_level_alone()
    {
        var log = new MemoryLog();
        var app = new App(new AppServices { log = log });
        // Only the machine's template is created, so its search for a value holder fails and the
        // volume stays at 1.
        app.Instantiate(PlushCrane.Content.BootTemplates.SoundMachine);
        app.Frame(1f / 60f);
        Assert.True(log.Contains("SoundMachine:バリューホルダが見つからないよ！"));
        Assert.Equal(1f, app.audio.volume);
    }
}
