using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>Builds the engine with the game's content and runs it on the chosen host.</summary>
public static class Launcher
{
    public static App CreateApp(CommandLine options, ILog log)
    {
        var dataDir = options.DataDir ?? PreferenceStore.DefaultDirectory();
        var prefs = PreferenceStore.Open(dataDir, log);
        App? app = null;
        var clock = options.Now is { } start
            ? new ManualClock(start, () => app?.Time.realtimeSinceStartup ?? 0)
            : (IClock)new SystemClock();
        var size = options.Size ?? (800, 1200);
        app = new App(new AppServices
        {
            Log = log,
            Prefs = prefs,
            Clock = clock,
            Random = options.Seed is { } seed ? new RandomSource(seed) : new RandomSource(),
            Screen = new ScreenInfo(size.W, size.H),
            Platform = new PlatformServices { SystemLanguage = DesktopPlatform.SystemLanguage() },
        });
        GameContent.Install(app);
        return app;
    }

    /// <summary>
    /// Once the title scene has come up after boot, picks the cabinet and goes to the play scene the way the
    /// title's mode buttons do: gameType, then "ScenePlay" through the loading scene.
    /// </summary>
    public static void StartInMode(App app, int gameType)
    {
        void OnLoaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.name != "SceneTitle") return;
            app.Scenes.sceneLoaded -= OnLoaded;
            if (app.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>() is not { } holder)
            {
                app.Log.Warn("--mode: no value holder; staying on the title");
                return;
            }
            holder.gameType = gameType;
            holder.loadingSceneName = "ScenePlay";
            app.Scenes.LoadScene("SceneLoad");
        }
        app.Scenes.sceneLoaded += OnLoaded;
    }

    public static int Run(CommandLine options)
    {
        var log = new ConsoleLog();
        App app;
        try { app = CreateApp(options, log); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"plush-crane: cannot use the data folder: {e.Message}");
            return 2;
        }
        IHost host;
        if (options.Headless) host = new HeadlessHost(app);
        else
        {
            var window = new WindowHost(app, options.Size) { ScreenshotAtEnd = options.Screenshot };
            host = window;
        }
        if (options.Headless && options.Screenshot != null) log.Warn("--screenshot needs a window; ignored with --headless");
        if (options.InputFile != null)
        {
            var (script, error) = InputScript.Load(options.InputFile);
            if (script == null)
            {
                Console.Error.WriteLine($"plush-crane: {error}");
                return 2;
            }
            script.Attach(host);
        }
        if (options.Mode is { } mode) StartInMode(app, mode);
        if (options.ScreensDir != null) new ScreenTour(options.ScreensDir).Attach(host);
        DesktopPlatform.Attach(app);
        app.Boot(GameContent.FirstScene);
        host.Run(options.Frames);
        return 0;
    }
}
