using System.Diagnostics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>
/// The worst frame of a scripted catalog run over a full collection: open it from the title, slide forward
/// through every page, then open a detail view. In a window when a display is there (the budget is for
/// the window: uploads and drawing included), else headless.
/// </summary>
static class BenchCatalog
{
    public static void Run(TextWriter output, Action<TextWriter, string, double, string> line)
    {
        var dir = Path.Combine(Path.GetTempPath(), "plush-crane-bench-catalog-" + Environment.ProcessId);
        try
        {
            var log = new MemoryLog();
            var app = new App(new AppServices { log = log, prefs = PreferenceStore.Open(dir, log), random = new RandomSource(9) });
            GameContent.Install(app);
            bool window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            var run = new Paging(app);
            app.Boot(GameContent.FirstScene);
            if (window)
            {
                var host = new WindowHost(app, (800, 1200), "Plush Crane catalog bench");
                host.beforeFrame += run.Frame;
                host.Run(null);
            }
            else
            {
                var host = new HeadlessHost(app);
                for (int f = 0; !app.quitRequested && f < 20000; f++)
                {
                    run.Frame(f);
                    host.Step(f);
                }
                app.Shutdown();
            }
            string where = window ? "window" : "headless";
            line(output, $"catalog paging worst frame ({where})", run.Worst, "ms");
            line(output, $"catalog opening frame ({where})", run.Opening, "ms");
            output.WriteLine($"catalog paging: {run.Pages} pages turned, worst frame at {run.WorstAt}");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>Drives the catalog from the host's frame hook and times the frames from one hook to the next.</summary>
    internal sealed class Paging(App app)
    {
        long last;
        int step, openedAt = -1, wait;
        string phase = "boot";

        public double Worst, Opening;
        public int Pages;
        public string WorstAt = "";
        /// <summary>What the run is doing: "boot", "opening", "page N", "detail view".</summary>
        public string Phase => phase;

        CS_OnScreenCatalog? Catalog => app.FindWithTag("OnScreenCatalog")?.GetComponent<CS_OnScreenCatalog>();

        public void Frame(int frame)
        {
            long now = Stopwatch.GetTimestamp();
            double ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            if (openedAt >= 0 && frame == openedAt + 1) Opening = ms;
            if (openedAt >= 0 && frame > openedAt && ms > Worst) (Worst, WorstAt) = (ms, phase);
            if (wait-- > 0 || Catalog is not { } c || app.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>() is not { } v) return;
            switch (step)
            {
                case 0 when app.scenes.activeScene.name == SceneNames.Title:
                    for (int i = 0; i < v.prizeTable.Length; i++) v.prizeTable[i].own = 1 + i % 3;
                    wait = 120; // a player looks at the title a moment before choosing Collection
                    step = 1;
                    break;
                case 1:
                    c.ShowCatalog(0);
                    phase = "opening";
                    openedAt = frame;
                    step = 2;
                    wait = 10;
                    break;
                case 2 when !c.pTransition:
                    if (Pages == c.pPageIndexArray.Count)
                    {
                        c.Hide(false);
                        c.ShowDetails(v.prizeTable.Length / 2, 0, 0, 0);
                        phase = "detail view";
                        step = 3;
                        wait = 10;
                        break;
                    }
                    c.StartTransition(1);
                    phase = $"page {Pages + 1}";
                    Pages++;
                    break;
                case 3:
                    app.Quit();
                    break;
            }
        }
    }
}
