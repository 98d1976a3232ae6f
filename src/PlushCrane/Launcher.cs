using System.Runtime.InteropServices;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>Builds the engine with the game's content and runs it on the chosen host.</summary>
public static class Launcher
{
    public static App CreateApp(CommandLine options, ILog log, string dataDir)
    {
        var prefs = PreferenceStore.Open(dataDir, log);
        App? app = null;
        var clock = options.Now is { } start
            ? new ManualClock(start, () => app?.time.realtimeSinceStartup ?? 0)
            : (IClock)new SystemClock();
        var size = options.Size ?? (800, 1200);
        app = new App(new AppServices
        {
            log = log,
            prefs = prefs,
            clock = clock,
            random = options.Seed is { } seed ? new RandomSource(seed) : new RandomSource(),
            screen = new ScreenInfo(size.W, size.H),
            platform = new PlatformServices { systemLanguage = DesktopPlatform.SystemLanguage() },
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
            if (scene.name != SceneNames.Title) return;
            app.scenes.sceneLoaded -= OnLoaded;
            PickMode(app, gameType);
        }
        app.scenes.sceneLoaded += OnLoaded;
    }

    /// <summary>From the title: picks the cabinet and goes to the play scene through the loading scene.</summary>
    public static void PickMode(App app, int gameType)
    {
        if (app.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>() is not { } holder)
        {
            app.log.Warn("--mode: no value holder; staying on the title");
            return;
        }
        holder.gameType = gameType;
        holder.loadingSceneName = SceneNames.Play;
        app.scenes.LoadScene(SceneNames.Load);
    }

    static int Refuse(string message)
    {
        Console.Error.WriteLine($"plush-crane: {message}");
        return 2;
    }

    /// <param name="attach">Hooked to the host before boot: the screen tour drives the game through it.</param>
    public static int Run(CommandLine options, Action<IHost>? attach = null)
    {
        // everything the command line names is checked before the data folder is touched
        InputScript? script = null;
        if (options.InputFile != null)
        {
            var (loaded, error) = InputScript.Load(options.InputFile);
            if (loaded == null) return Refuse(error!);
            script = loaded;
        }
        if (!options.Headless && !DisplayCheck.Available())
        {
            Console.Error.WriteLine($"plush-crane: {DisplayCheck.Missing}");
            return 1;
        }
        if ((options.DataDir ?? DataFolder.Default()) is not { } chosen)
            return Refuse("found no home folder for the saved game (HOME is unset or missing, and so is XDG_DATA_HOME); start it with --data-dir DIR");
        var dataDir = Path.GetFullPath(chosen);
        DataFolderLock? folderLock;
        try { folderLock = DataFolderLock.TryAcquire(dataDir); }
        catch (IOException e)
        {
            return Refuse($"{e.Message}; the game did not start");
        }
        if (folderLock == null) return Refuse($"another copy of the game is already playing on {dataDir}; this one stops and leaves the saved data alone");
        using (folderLock)
        using (var fileLog = new FileLog(Path.Combine(dataDir, FileLog.FileName))
               { heading = $"Plush Crane {GameVersion.Text} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})" })
        {
            var console = new ConsoleLog { minimumLevel = options.Verbose ? LogLevel.Info : LogLevel.Notice };
            return RunLocked(options, script, attach, dataDir, new TeeLog(console, fileLog), fileLog.path);
        }
    }

    static int RunLocked(CommandLine options, InputScript? script, Action<IHost>? attach, string dataDir, ILog log, string logPath)
    {
        App app;
        try { app = CreateApp(options, log, dataDir); }
        catch (StoreUnreadableException e)
        {
            return Refuse($"{e.Message}; nothing was changed: make it readable, or start with another --data-dir");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"cannot use the data folder {dataDir}: {e.Message}");
        }
        // a crash on another thread still leaves the player's data flushed and says where to look
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Crashed(app, log, logPath, e.ExceptionObject);
        using var signals = QuitOnSignals(app);
        IHost host = options.Headless
            ? new HeadlessHost(app)
            : new WindowHost(app, options.Size) { screenshotAtEnd = options.Screenshot, icon = GameIcon.Draw(64) };
        if (options.Headless && options.Screenshot != null) log.Info("--screenshot needs a window; ignored with --headless");
        script?.Attach(host);
        if (options.LogMemoryFrames is { } every)
            host.beforeFrame += frame =>
            {
                if (frame % every == 0)
                    log.Info($"memory: {GC.GetTotalMemory(forceFullCollection: true) / 1024} KB managed, {Environment.WorkingSet / 1024} KB in all, {app.objects.Count} objects");
            };
        try
        {
            if (options.Mode is { } mode) StartInMode(app, mode);
            attach?.Invoke(host);
            DesktopPlatform.Attach(app);
            app.Boot(GameContent.FirstScene);
            host.Run(options.Frames);
        }
        catch (NoDisplayException e)
        {
            app.Shutdown();
            Console.Error.WriteLine($"plush-crane: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            Crashed(app, log, logPath, e);
            return 1;
        }
        return 0;
    }

    static int crashed;

    static void Crashed(App app, ILog log, string logPath, object error)
    {
        if (Interlocked.Exchange(ref crashed, 1) != 0) return;
        log.Write(LogLevel.Warning, $"stopped by an error: {error}");
        app.prefs.Save();
        Console.Error.WriteLine($"plush-crane: stopped by an unexpected error; your saved data is kept, and the details are in {logPath}");
    }

    /// <summary>
    /// SIGTERM, SIGINT and SIGHUP end the game as closing its window does: the loop sees the quit at its next
    /// frame and runs the quit steps on its own thread. A second signal ends it at once.
    /// </summary>
    static IDisposable QuitOnSignals(App app)
    {
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (app.quitRequested) return;
                    context.Cancel = true;
                    app.Quit();
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
        return new Registrations(registrations);
    }

    sealed class Registrations(List<PosixSignalRegistration> list) : IDisposable
    {
        public void Dispose() { foreach (var r in list) r.Dispose(); }
    }
}
