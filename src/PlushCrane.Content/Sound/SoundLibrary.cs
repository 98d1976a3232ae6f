using PlushCrane.Engine;

namespace PlushCrane.Content.Sound;

/// <summary>
/// Every sound of the game behind a resource path named after the clip: music under "snd/BGM/"
/// ("snd/BGM/ready_0", "snd/BGM/BGM_title"), jingles under "snd/Jingle/" ("snd/Jingle/jgl_reset") and
/// interface effects under "snd/SE/" ("snd/SE/If_select"). A clip is made
/// when it is loaded (on a worker thread, if sound is really played) or else on its first use, the same
/// every time.
/// </summary>
public sealed class SoundLibrary(App app) : IResourceProvider
{
    static readonly Dictionary<string, Func<Song>> Songs = new()
    {
        ["snd/BGM/ready_0"] = PracticeMusic.Ready,
        ["snd/BGM/go_0"] = PracticeMusic.Go,
        ["snd/BGM/catch_0"] = PracticeMusic.Catch,
        ["snd/BGM/ready_1"] = ChallengeMusic.Ready,
        ["snd/BGM/go_1"] = ChallengeMusic.Go,
        ["snd/BGM/catch_1"] = ChallengeMusic.Catch,
        ["snd/BGM/catalog"] = ScreenMusic.Catalog,
        ["snd/BGM/BGM_title"] = ScreenMusic.Title,
        ["snd/Jingle/jgl_reset"] = Jingles.Reset,
        ["snd/Jingle/jgl_idol"] = Jingles.Idle,
        ["snd/Jingle/jgl_prizeGet"] = Jingles.PrizeGet,
        ["snd/Jingle/Jingle_pause"] = Jingles.Pause,
        ["snd/SE/If_select"] = Effects.Select,
        ["snd/SE/If_error"] = Effects.Error,
        ["snd/SE/If_open"] = Effects.Open,
        ["snd/SE/If_close"] = Effects.Close,
        ["snd/SE/If_purchase"] = Effects.Purchase,
        ["snd/SE/If_start"] = Effects.Start,
    };

    public static IReadOnlyCollection<string> Paths => Songs.Keys;

    /// <summary>The resource path of a clip named in a screen's template ("If_select" gives "snd/SE/If_select"), or null.</summary>
    public static string? PathOf(string clipName) => Songs.Keys.FirstOrDefault(p => p.EndsWith("/" + clipName, StringComparison.Ordinal));

    /// <summary>The score behind a path, for tools that time or inspect the synthesis.</summary>
    public static Song? SongAt(string path) => Songs.TryGetValue(path, out var make) ? make() : null;

    public object? Load(string path, Type type)
    {
        if (type != typeof(AudioClip) && type != typeof(object)) return null;
        var clip = SongAt(path)?.ToClip();
        if (clip != null) app.audio.Prefetch(clip);
        return clip;
    }

    /// <summary>A clip by its template name, through the app's resources so it is cached and shared.</summary>
    public static AudioClip? Clip(App app, string clipName) => PathOf(clipName) is { } path ? app.resources.Load<AudioClip>(path) : null;
}
