using System.Diagnostics;
using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>
/// "bench frame": the cost of a drawn frame in a window of 800 x 1200, uncapped. In one window it draws a
/// reference scene of 88 lit, textured cubes (the play scene's draw count), then boots the game to the title,
/// measures it while its attract cabinet plays, picks a cabinet there as a player would, enters the play scene through the loading scene, plays it by
/// script and draws the cubes again. The rasteriser's thread count can only be chosen before the GL context
/// exists, so each setting (the window's own choice, one per core, one) runs in a child process; under no
/// display the children run in Xvfb.
/// </summary>
static class BenchFrame
{
    const string ChildVariable = "PLUSH_CRANE_BENCH_FRAME";
    const int Width = 800, Height = 1200;
    const int WarmUpFrames = 30, CubeFrames = 300, TitleFrames = 30, EntryFramesAfterPlay = 180, PlayFrames = 900, AttractFrames = 900;

    public static int Run(IReadOnlyList<string> args, TextWriter output, Action<TextWriter, string, double, string> line)
    {
        if (Environment.GetEnvironmentVariable(ChildVariable) is { Length: > 0 } childLabel)
        {
            int? wanted = int.TryParse(Environment.GetEnvironmentVariable(PrizesVariable), out var n) ? n : null;
            return new Measurement(output, line, childLabel, wanted).Run();
        }
        string? prizes = null;
        if (args is ["--prizes", var p] && int.TryParse(p, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var count)
            && count is >= 1 and <= MaxPrizes)
            prizes = p;
        else if (args.Count > 0)
        {
            Console.Error.WriteLine($"bench frame: the only option is --prizes N (1 to {MaxPrizes}), the prizes in the played cabinet");
            return 2;
        }
        int failures = 0;
        // the game's own choice of rasteriser threads, then one per core, then one
        var all = Environment.ProcessorCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (label, threads) in new[] { ("default threads", null), ("all threads", all), ("1 thread", "1") })
            failures += RunChild(output, prizes == null ? label : $"{label}, {prizes} prizes", threads, prizes);
        return failures == 0 ? 0 : 1;
    }

    const string PrizesVariable = "PLUSH_CRANE_BENCH_FRAME_PRIZES";
    const int MaxPrizes = 256;

    /// <param name="threads">The rasteriser threads to ask for, or null for the window's own choice.</param>
    static int RunChild(TextWriter output, string label, string? threads, string? prizes)
    {
        var environment = new Dictionary<string, string> { [ChildVariable] = label };
        if (threads != null) environment["LP_NUM_THREADS"] = threads;
        if (prizes != null) environment[PrizesVariable] = prizes;
        return BenchChild.Run(output, "frame", environment);
    }

    /// <summary>One window: the cubes, the way into the play scene, then the scripted play.</summary>
    sealed class Measurement
    {
        const string CubeScene = "BenchCubes";
        readonly TextWriter output;
        readonly Action<TextWriter, string, double, string> line;
        readonly string label;
        readonly App app;
        readonly WindowHost host;
        readonly string dataDir = Path.Combine(Path.GetTempPath(), "plush-crane-bench-frame-" + Environment.ProcessId);
        readonly List<double> cubes = new(), boot = new(), attract = new(), entry = new(), play = new();
        readonly List<double> cubeDraws = new(), playDraws = new(), attractDraws = new();
        readonly List<double> playRedrawn = new(), attractRedrawn = new();
        readonly ScriptedPlay script;
        List<double>? measuring;
        int titleFrame = -1, playFrame = -1, cubesAgainFrame = -1;
        long last;

        readonly BenchPrizes? prizes;
        int prizesAtPlay;

        public Measurement(TextWriter output, Action<TextWriter, string, double, string> line, string label, int? prizeCount)
        {
            this.output = output;
            this.line = line;
            this.label = label;
            var log = new MemoryLog();
            app = new App(new AppServices
            {
                log = log,
                prefs = PreferenceStore.Open(dataDir, log),
                random = new RandomSource(11),
                screen = new ScreenInfo(Width, Height),
            });
            GameContent.Install(app);
            app.scenes.Register(CubeScene, a => BenchCubes.Build(a, 64));
            // uncapped, each frame still moves the scene as a 60 Hz display's does: a picture kept between frames
            // draws again only what moved, and real frame times would move it by a fraction of that
            host = new WindowHost(app, (Width, Height), "Plush Crane bench") { frameSeconds = 1f / 60 };
            script = new ScriptedPlay(app, host.feed);
            host.beforeFrame += OnFrame;
            if (prizeCount is { } n) prizes = new BenchPrizes(app, n);
        }

        public int Run()
        {
            try
            {
                app.Boot(CubeScene);
                host.Run(null);
                if (play.Count == 0) { Console.Error.WriteLine("bench frame: the play scene was not reached"); return 1; }
                double cubeMedian = Median(cubes), playMedian = Median(play);
                line(output, $"frame cubes median ({label})", cubeMedian, "ms");
                line(output, $"frame cubes p95 ({label})", P95(cubes), "ms");
                line(output, $"frame play median ({label})", playMedian, "ms");
                line(output, $"frame play p95 ({label})", P95(play), "ms");
                line(output, $"frame play / cubes ({label})", playMedian / cubeMedian, "x");
                line(output, $"frame title median ({label})", Median(attract), "ms");
                line(output, $"frame title p95 ({label})", P95(attract), "ms");
                line(output, $"frame title / play ({label})", Median(attract) / playMedian, "x");
                line(output, $"frame cubes draws ({label})", Median(cubeDraws), "draws");
                line(output, $"frame play draws ({label})", Median(playDraws), "draws");
                line(output, $"frame title draws ({label})", Median(attractDraws), "draws");
                // the share of the window drawn again each frame, where the picture is kept between frames (1: all of it)
                line(output, $"frame play redrawn ({label})", Median(playRedrawn) * 100, "%");
                line(output, $"frame title redrawn ({label})", Median(attractRedrawn) * 100, "%");
                line(output, $"frame worst booting to the title ({label})", boot.Max(), "ms");
                line(output, $"frame worst entering play ({label})", entry.Max(), "ms");
                if (prizes != null)
                    output.WriteLine($"frame prizes in the played cabinet ({label}): {prizesAtPlay} as the play began, {prizes.wanted} asked");
                if (host.rasteriserThreads is { } threads) line(output, $"frame rasteriser threads ({label})", threads, "threads");
                return 0;
            }
            finally
            {
                if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
            }
        }

        void OnFrame(int frame)
        {
            long now = Stopwatch.GetTimestamp();
            if (frame == 0) Raylib_cs.Raylib.SetTargetFPS(0);
            // the reference is a window that draws everything every frame
            host.retainFrame = app.scenes.activeScene.name != CubeScene;
            if (measuring != null && frame > 0)
            {
                measuring.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                if (measuring == cubes) cubeDraws.Add(host.renderer?.lastFrame.draws ?? 0);
                else if (measuring == play) { playDraws.Add(host.renderer?.lastFrame.draws ?? 0); playRedrawn.Add(host.redrawnShare ?? 1); }
                else if (measuring == attract) { attractDraws.Add(host.renderer?.lastFrame.draws ?? 0); attractRedrawn.Add(host.redrawnShare ?? 1); }
            }
            last = now;
            // the cubes wait for the renderer's warm-up, which would otherwise fall into their frames
            if (measuring == null && cubes.Count == 0 && frame >= WarmUpFrames && host.renderer is { warmedUp: true }) measuring = cubes;
            else if (measuring == cubes && cubes.Count == CubeFrames / 2 && playFrame < 0)
            {
                measuring = boot;
                app.scenes.LoadScene(GameContent.FirstScene);
            }
            else if (measuring == boot && app.scenes.activeScene.name == SceneNames.Title)
            {
                if (titleFrame < 0) titleFrame = frame;
                if (frame - titleFrame >= TitleFrames) measuring = null;
            }
            else if (measuring == null && titleFrame >= 0 && playFrame < 0 && attract.Count == 0
                && app.FindObjectOfType<CS_DemoCabinet>() is { gameState: >= GameState.Paid })
                // the title as it is seen most of the time: its attract cabinet in a play
                measuring = attract;
            else if (measuring == attract && attract.Count >= AttractFrames)
            {
                // the player picks a cabinet, as from the title's mode buttons
                measuring = entry;
                Launcher.PickMode(app, 0);
            }
            else if (measuring == entry && app.scenes.activeScene.name == SceneNames.Play)
            {
                if (playFrame < 0) playFrame = frame;
                prizes?.Step();
                if (frame - playFrame >= EntryFramesAfterPlay && prizes is not { settled: false })
                {
                    measuring = play;
                    prizesAtPlay = prizes?.inCabinet ?? 0;
                }
            }
            else if (measuring == play && play.Count >= PlayFrames)
            {
                // the other half of the cubes after the play, so a machine that speeds up or slows down during
                // the run moves both figures alike
                measuring = null;
                cubesAgainFrame = frame;
                app.scenes.LoadScene(CubeScene);
            }
            else if (cubesAgainFrame >= 0 && measuring == null && frame - cubesAgainFrame >= WarmUpFrames) measuring = cubes;
            else if (measuring == cubes && cubes.Count == CubeFrames) app.Quit();
            if (measuring == play) script.Step();
        }

        static double Median(List<double> xs) => Sorted(xs)[xs.Count / 2];
        static double P95(List<double> xs) => Sorted(xs)[(int)(xs.Count * 0.95)];
        static double[] Sorted(List<double> xs) { var a = xs.ToArray(); Array.Sort(a); return a; }
    }

    /// <summary>
    /// Plays the cabinet by keys: start, hold across, hold back, let the claw drop and come home, again.
    /// Holds are counted in frames, so the aim differs from run to run; the drawing cost does not care.
    /// </summary>
    sealed class ScriptedPlay(App app, InputFeed feed)
    {
        CS_GameManager? manager;
        Key held = Key.None;
        int heldFrames, round;

        public void Step()
        {
            manager ??= app.Find("GameManager")?.GetComponent<CS_GameManager>();
            if (manager == null) return;
            if (held != Key.None)
            {
                if (++heldFrames < HoldFor(held)) return;
                feed.KeyUp(held);
                held = Key.None;
                return;
            }
            switch (manager.gameState)
            {
                case 10: Press(Key.Space); round++; break;
                case 20: Press(PlayKeys.Across(0)[1]); break; // the Practice cabinet, picked above
                case 40: Press(Key.W); break;
            }
        }

        int HoldFor(Key k) => k == Key.Space ? 3 : 40 + 25 * (round % 3);

        void Press(Key k)
        {
            feed.KeyDown(k);
            held = k;
            heldFrames = 0;
        }
    }
}
