/*
 * Checks the game's sounds both as loadable clips and as rendered sample data. The two path lists
 * divide the library into looping music and clips that end, and feed the theories that test the
 * seam of the first and the silent edges of the second. NewApp installs the content with or
 * without an assets folder, which shows when a WAV file takes the place of a made clip.
 */
using PlushCrane.Content;
using PlushCrane.Content.Sound;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Sound;

public class SoundLibraryTests
{
    /// <summary>
    /// Paths listed here are held to the seam test. A looping clip put in the other list would be
    /// tested for silent edges instead.
    /// </summary>
    public static readonly string[] Music =
        ["snd/BGM/ready_0", "snd/BGM/go_0", "snd/BGM/catch_0", "snd/BGM/ready_1", "snd/BGM/go_1", "snd/BGM/catch_1", "snd/BGM/catalog"];

    public static readonly string[] OneTime =
        ["snd/BGM/BGM_title", "snd/Jingle/jgl_reset", "snd/Jingle/jgl_idol", "snd/Jingle/jgl_prizeGet", "snd/Jingle/Jingle_pause",
         "snd/SE/If_select", "snd/SE/If_error", "snd/SE/If_open", "snd/SE/If_close", "snd/SE/If_purchase", "snd/SE/If_start"];

    public static TheoryData<string> MusicPaths => new(Music);
    public static TheoryData<string> OneTimePaths => new(OneTime);

    /// <summary>
    /// Without an argument the assets path names a folder that nothing here creates, so the clips
    /// come from the library itself.
    /// </summary>
    static App NewApp(string? assets = null)
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        GameContent.Install(app, assets ?? Path.Combine(Path.GetTempPath(), "pc-no-assets"));
        return app;
    }

    [Fact]
    public void Every_clip_is_found_by_its_path_and_made_only_when_first_played()
    {
        var app = NewApp();
        // Both sides are sorted, so order is free, but a clip added to the library must also join
        // one of the two lists, or this fails.
        Assert.Equal(Music.Concat(OneTime).Order(), SoundLibrary.Paths.Order());
        foreach (var path in SoundLibrary.Paths)
        {
            var clip = app.resources.Load<AudioClip>(path);
            Assert.NotNull(clip);
            Assert.Equal(path[(path.LastIndexOf('/') + 1)..], clip.name);
            // Loading must not render the clip; it only becomes ready later.
            Assert.False(clip.isReady);
            Assert.Same(clip, app.resources.Load<AudioClip>(path));
        }
        Assert.Null(app.resources.Load<AudioClip>("snd/BGM/nothing"));
        Assert.Same(app.resources.Load<AudioClip>("snd/SE/If_close"), SoundLibrary.Clip(app, "If_close"));
        Assert.Null(SoundLibrary.Clip(app, "If_nothing"));
    }

    [Theory]
    [MemberData(nameof(MusicPaths))]
    public void Music_loops_without_a_click_and_stays_below_full_scale(string path)
    {
        var data = SoundLibrary.SongAt(path)!.Render();
        AssertLevel(data);
        for (int ch = 0; ch < 2; ch++)
        {
            // The step across the seam must look like any other step inside the music.
            var steps = new List<float>();
            // Samples of the two channels alternate, so the previous sample of the same channel
            // lies two places back.
            for (int i = ch + 2; i < data.Length; i += 2) steps.Add(MathF.Abs(data[i] - data[i - 2]));
            steps.Sort();
            // Takes the step that 99.9% of the others do not exceed, so a few sharp attacks cannot
            // excuse a click. Of 100,000 sorted steps it is the one at index 99,900.
            float typical = steps[(int)(steps.Count * 0.999)];
            // The seam runs from the channel's last sample to its first, the step a player makes
            // when the loop starts over.
            float seam = MathF.Abs(data[ch] - data[data.Length - 2 + ch]);
            Assert.True(seam <= typical, $"{path} channel {ch}: seam step {seam} above {typical}");
        }
    }

    [Theory]
    [MemberData(nameof(OneTimePaths))]
    public void One_time_clips_rise_from_and_fall_to_silence_below_full_scale(string path)
    {
        var data = SoundLibrary.SongAt(path)!.Render();
        AssertLevel(data);
        // Two samples at each end are one stereo frame, so both channels must start and finish
        // near zero.
        Assert.All(data[..2].Concat(data[^2..]), s => Assert.True(MathF.Abs(s) < 0.01f, $"{path} edge sample {s}"));
    }

    static void AssertLevel(float[] data)
    {
        // The peak is the largest distance from zero in either direction. The RMS below catches a
        // clip that has one loud sample but is otherwise nearly silent.
        float peak = data.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 0.6f);
        double rms = Math.Sqrt(data.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"rms {rms} is close to silence");
    }

    [Fact]
    public void The_same_clip_is_made_the_same_every_time()
    {
        var first = SoundLibrary.SongAt("snd/BGM/catch_1")!.Render();
        // Looks the song up again and renders it anew; the arrays are then compared sample by
        // sample, so any unseeded randomness in the synthesis would show.
        var second = SoundLibrary.SongAt("snd/BGM/catch_1")!.Render();
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_WAV_in_the_assets_folder_replaces_a_made_clip()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pc-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "snd", "SE"));
        try
        {
            // Four mono samples at 8000 Hz make a format that tells this file apart from the made
            // clip.
            var own = new AudioClip("If_select", 8000, 1, [0f, 0.25f, -0.25f, 0f]);
            File.WriteAllBytes(Path.Combine(dir, "snd", "SE", "If_select.wav"), WavCodec.Encode(own));
            // Three bytes are too short for a WAV header, so this file cannot be decoded.
            File.WriteAllBytes(Path.Combine(dir, "snd", "SE", "If_close.wav"), [1, 2, 3]);
            var app = NewApp(dir);
            var clip = app.resources.Load<AudioClip>("snd/SE/If_select")!;
            Assert.Equal((8000, 1, 4), (clip.frequency, clip.channels, clip.samples));
            Assert.Equal(Song.SampleRate, app.resources.Load<AudioClip>("snd/SE/If_close")!.frequency); // broken file: the made clip
        }
        finally { Directory.Delete(dir, true); }
    }
}
