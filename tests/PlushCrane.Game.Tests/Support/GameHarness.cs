using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Support;

/// <summary>
/// The whole game on the headless host with its own data folder, a fixed clock and a seed.
/// Restart() quits as the player would and starts again on the same data.
/// </summary>
public sealed class GameHarness : IDisposable
{
    /// <summary>
    /// True only when no folder was passed in; a caller's own folder is left in place by Dispose.
    /// </summary>
    readonly bool ownsDir;

    public GameHarness(string? dataDir = null, int width = 800, int height = 1200, DateTime? now = null,
        ulong seed = 1, string language = "English", bool boot = true)
    {
        ownsDir = dataDir == null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "pc-game-" + Guid.NewGuid().ToString("N"));
        Width = width;
        Height = height;
        Now = now ?? new DateTime(2026, 12, 18, 14, 5, 30);
        Seed = seed;
        Language = language;
        Start(boot);
    }

    public string DataDir { get; }
    public int Width { get; }
    public int Height { get; }
    public DateTime Now { get; }
    public ulong Seed { get; }
    public string Language { get; }
    public App App { get; private set; } = null!;
    public HeadlessHost Host { get; private set; } = null!;
    public MemoryLog Log { get; private set; } = null!;
    public ManualClock Clock { get; private set; } = null!;

    public CS_ValueHolder ValueHolder => App.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>()
        ?? throw new InvalidOperationException("no value holder");

    public PreferenceStore Prefs => App.prefs;

    // The games of the suite keep their meshes and drawn shapes in one owner, as every app in a process did
    // before they were per app: making the fourteen animals again for each harness costs seconds a run.
    static readonly Lazy<App> SharedServices = new(() => new App());

    void Start(bool boot)
    {
        Log = new MemoryLog();
        App? app = null;
        Clock = new ManualClock(Now, () => app?.time.realtimeSinceStartup ?? 0);
        app = new App(new AppServices
        {
            log = Log,
            prefs = PreferenceStore.Open(DataDir, Log),
            clock = Clock,
            random = new RandomSource(Seed),
            screen = new ScreenInfo(Width, Height),
            platform = new PlatformServices { systemLanguage = Language },
        });
        App = app;
        app.UseServicesOf(SharedServices.Value);
        GameContent.Install(app);
        Host = new HeadlessHost(app);
        if (boot)
        {
            app.Boot(GameContent.FirstScene);
            RunFrames(3);
        }
    }

    public void RunFrames(int n)
    {
        // Stops early once the game asks to quit, so fewer than n frames may run.
        for (int i = 0; i < n && !App.quitRequested; i++) Host.Step(App.time.frameCount);
    }

    /// <summary>Resizes the window and lets the game follow it for a frame.</summary>
    public void Resize(int width, int height)
    {
        App.screen.SetSize(width, height);
        RunFrames(1);
    }

    /// <summary>
    /// Part frames round up: 0.51 s is 30.6, so 31 frames. The small subtraction keeps float error
    /// just above a whole number from adding one.
    /// </summary>
    public void RunFor(float seconds) => RunFrames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Goes to a scene through the loading scene, as the game does.</summary>
    public void GoTo(string scene)
    {
        ValueHolder.loadingSceneName = scene;
        App.scenes.LoadScene(SceneNames.Load);
        RunFrames(3);
    }

    public void Quit() => App.Shutdown();

    public void Restart(bool boot = true)
    {
        Quit();
        NoUnknownKeys();
        Start(boot);
    }

    /// <summary>Set by a test that stores an unknown key on purpose.</summary>
    public bool UnknownKeysExpected { get; set; }

    /// <summary>
    /// A key the settings table does not know stores nothing and only logs a line in the game; every test that
    /// runs the game fails on one instead.
    /// </summary>
    void NoUnknownKeys()
    {
        var unknown = Log.lines.Where(l => l.Message.StartsWith(CS_ValueHolder.UnknownKeyMessage, StringComparison.Ordinal)).ToList();
        if (unknown.Count > 0 && !UnknownKeysExpected)
            throw new InvalidOperationException(string.Join("\n", unknown.Select(l => l.Message)));
    }

    public void Dispose()
    {
        if (!App.hasQuit) App.Shutdown();
        if (ownsDir && Directory.Exists(DataDir)) Directory.Delete(DataDir, true);
        NoUnknownKeys();
    }
}
