using System.Diagnostics;
using PlushCrane.Content;
using PlushCrane.Engine;

namespace PlushCrane;

/// <summary>
/// Figures of the whole game on the headless host: start-up to the first finished frame, the cost of a
/// frame of the play scene (game logic, physics and the GUI pass; drawing is the window host's and is
/// measured by "bench frame"), and its physics steps with both cabinets full.
/// </summary>
static class BenchGame
{
    public static void Run(TextWriter output, Action<TextWriter, string, double, string> line)
    {
        var dir = Path.Combine(Path.GetTempPath(), "plush-crane-bench-" + Environment.ProcessId);
        try
        {
            var clock = Stopwatch.StartNew();
            var (app, host) = NewGame(dir);
            Launcher.StartInMode(app, 1);
            app.Boot(GameContent.FirstScene);
            host.Step(0);
            line(output, "startup to first frame", clock.Elapsed.TotalMilliseconds, "ms");

            // through the fill and the settling to the waiting state, then measure
            for (int f = 1; f < 1200; f++) host.Step(f);
            var times = new double[600];
            var steps = new List<double>();
            for (int f = 0; f < times.Length; f++)
            {
                long t0 = Stopwatch.GetTimestamp(), before = app.physics.stepCount;
                host.Step(1200 + f);
                times[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (app.physics.stepCount != before) steps.Add(app.physics.lastStepMilliseconds);
            }
            if (app.scenes.activeScene.name != Game.SceneNames.Play) throw new InvalidOperationException("the play scene did not load");
            Array.Sort(times);
            line(output, "play scene frame median (headless)", times[times.Length / 2], "ms");
            line(output, "play scene frame p95 (headless)", times[(int)(times.Length * 0.95)], "ms");
            Bench.Figures(output, "physics both cabinets full step", steps.ToArray());
            app.Shutdown();
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    static (App, HeadlessHost) NewGame(string dir)
    {
        var log = new MemoryLog();
        var app = new App(new AppServices
        {
            log = log,
            prefs = PreferenceStore.Open(dir, log),
            random = new RandomSource(7),
            clock = new ManualClock(new DateTime(2026, 12, 18, 14, 5, 30)),
        });
        GameContent.Install(app);
        return (app, new HeadlessHost(app));
    }
}
