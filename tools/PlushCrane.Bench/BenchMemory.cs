using System.Globalization;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib;

namespace PlushCrane;

/// <summary>
/// "bench memory [--runs N] [--shots DIR]": the peak and steady memory of each scene in a window of 800 x 1200, the total
/// (resident set) and the managed heap, beside a bare Raylib window drawing 88 lit cubes with one 1024²
/// texture (the reference the ratios are taken to) and the same cubes drawn by the game's own window host,
/// all measured in the same run. Every scene runs in a fresh child process, in Xvfb when there is no
/// display: the title for 600 frames, the title and then Practice for 1,200, and the catalog of a full
/// collection paged through to its end and into a detail view. With a folder for screenshots, the first run
/// saves each scene's last frame there (and an album page and a detail view of the catalog).
/// </summary>
static class BenchMemory
{
    const string ChildVariable = "PLUSH_CRANE_BENCH_MEMORY", ShotsVariable = "PLUSH_CRANE_BENCH_MEMORY_SHOTS";
    const int Width = 800, Height = 1200, SteadyFrames = 60;
    const string Reference = "reference", HostReference = "host cubes";
    static readonly string[] Scenes = { Reference, HostReference, "title", "play", "catalog" };

    public static int Run(IReadOnlyList<string> args, TextWriter output, Action<TextWriter, string, double, string> line)
    {
        if (Environment.GetEnvironmentVariable(ChildVariable) is { Length: > 0 } scene) return Measure(scene, output, line);
        int runs = 1;
        string? shots = null;
        for (int i = 0; i < args.Count; i += 2)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            if (args[i] == "--runs" && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out runs) && runs >= 1) continue;
            if (args[i] == "--shots" && value != null) { shots = Path.GetFullPath(value); Directory.CreateDirectory(shots); continue; }
            Console.Error.WriteLine("bench memory: the options are --runs N (at least 1) and --shots DIR");
            return 2;
        }
        int failures = 0;
        var ratios = Scenes.Skip(1).ToDictionary(s => s, _ => new List<double>());
        for (int run = 1; run <= runs; run++)
        {
            var peaks = new Dictionary<string, double>();
            foreach (var s in Scenes)
            {
                var captured = new StringWriter();
                var environment = new Dictionary<string, string> { [ChildVariable] = s };
                // the screenshots of the first run only, so the figures of the others are free of their cost
                if (shots != null && run == 1) environment[ShotsVariable] = shots;
                failures += BenchChild.Run(captured, "memory", environment);
                output.Write(captured.ToString());
                if (PeakTotal(captured.ToString(), s) is { } peak) peaks[s] = peak;
            }
            if (!peaks.TryGetValue(Reference, out var reference)) continue;
            foreach (var s in Scenes.Skip(1))
            {
                if (!peaks.TryGetValue(s, out var peak)) continue;
                ratios[s].Add(peak / reference);
                line(output, $"memory {s} peak / reference (run {run})", peak / reference, "x");
            }
        }
        foreach (var (s, r) in ratios.Where(kv => kv.Value.Count > 1))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"memory {s} peak / reference range: {r.Min():F2}-{r.Max():F2} x"));
        return failures == 0 ? 0 : 1;
    }

    static double? PeakTotal(string text, string scene)
    {
        var prefix = $"memory {scene} peak total: ";
        var hit = text.Split('\n').FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        return hit != null && double.TryParse(hit[prefix.Length..].Split(' ')[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }

    /// <summary>One scene in this process's window, sampled every frame.</summary>
    static int Measure(string scene, TextWriter output, Action<TextWriter, string, double, string> line)
    {
        if (!Scenes.Contains(scene)) { Console.Error.WriteLine($"bench memory: no scene '{scene}'"); return 2; }
        var shots = Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } dir ? dir : null;
        int? frames = scene switch { "play" => 1200, "catalog" => null, _ => 600 };
        var sampler = new Sampler(frames);
        if (scene == Reference)
        {
            ReferenceWindow.Run(Width, Height, frames!.Value, 1024, sampler.Frame);
            sampler.Report(output, line, scene);
            return 0;
        }
        var dataDir = Path.Combine(Path.GetTempPath(), "plush-crane-bench-memory-" + Environment.ProcessId);
        try
        {
            var log = new MemoryLog();
            var app = new App(new AppServices
            {
                log = log,
                prefs = PreferenceStore.Open(dataDir, log),
                random = new RandomSource(13),
                screen = new ScreenInfo(Width, Height),
            });
            var host = new WindowHost(app, (Width, Height), "Plush Crane memory bench");
            if (scene == HostReference)
            {
                app.scenes.Register("BenchCubes", a => BenchCubes.Build(a, 1024));
                app.Boot("BenchCubes");
            }
            else
            {
                GameContent.Install(app);
                if (scene == "play") Launcher.StartInMode(app, 0);
                if (scene == "catalog") Page(host, new BenchCatalog.Paging(app), shots);
                app.Boot(GameContent.FirstScene);
            }
            host.beforeFrame += sampler.Frame;
            host.beforeFrame += _ => sampler.Textures(host.texturesOnGpu);
            if (shots != null && frames != null) host.screenshotAtEnd = Path.Combine(shots, scene + ".png");
            host.Run(frames);
            if (scene == "play" && app.scenes.activeScene.name != Game.SceneNames.Play)
            {
                Console.Error.WriteLine("bench memory: the play scene was not reached");
                return 1;
            }
            sampler.Report(output, line, scene);
            return 0;
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    /// <summary>
    /// Pages through the catalog; with a folder for screenshots, saves the first album page one and nine frames after
    /// it opened (the pages turn from the tenth) and the
    /// detail view once it has come up.
    /// </summary>
    static void Page(WindowHost host, BenchCatalog.Paging paging, string? shots)
    {
        string seen = "";
        int since = 0;
        host.beforeFrame += frame =>
        {
            paging.Frame(frame);
            if (shots == null) return;
            if (paging.Phase != seen) (seen, since) = (paging.Phase, 0);
            else since++;
            if (seen == "opening" && since is 1 or 9) host.TrySaveScreenshot(Path.Combine(shots, $"catalog-opening-{since}.png"));
            if (seen == "detail view" && since == 8) host.TrySaveScreenshot(Path.Combine(shots, "catalog-detail.png"));
        };
    }

    /// <summary>
    /// Resident and managed bytes each frame; the last <see cref="SteadyFrames"/> make the steady figures.
    /// The peak is the kernel's high-water mark of the resident set, as /usr/bin/time reports it.
    /// </summary>
    sealed class Sampler(int? frames)
    {
        readonly Queue<(long Total, long Managed)> recent = new();
        long peakManaged;
        int count, textures, peakTextures;

        /// <summary>The GPU copies held this frame (the reference window holds one).</summary>
        public void Textures(int n) => (textures, peakTextures) = (n, Math.Max(peakTextures, n));

        public void Frame(int frame)
        {
            long managed = GC.GetTotalMemory(false);
            peakManaged = Math.Max(peakManaged, managed);
            recent.Enqueue((Status("VmRSS:"), managed));
            if (recent.Count > SteadyFrames) recent.Dequeue();
            count++;
        }

        public void Report(TextWriter output, Action<TextWriter, string, double, string> line, string scene)
        {
            const double MB = 1024 * 1024;
            line(output, $"memory {scene} peak total", Status("VmHWM:") / MB, "MB");
            line(output, $"memory {scene} steady total", recent.Average(r => r.Total) / MB, "MB");
            line(output, $"memory {scene} peak managed", peakManaged / MB, "MB");
            line(output, $"memory {scene} steady managed", recent.Average(r => r.Managed) / MB, "MB");
            // what the collector holds from the system, free space included, as of its last collection (none in a
            // process that never needed one)
            if (GC.GetGCMemoryInfo() is { Index: > 0 } gc) line(output, $"memory {scene} managed committed", gc.TotalCommittedBytes / MB, "MB");
            line(output, $"memory {scene} live managed", GC.GetTotalMemory(true) / MB, "MB");
            if (peakTextures > 0) output.WriteLine($"memory {scene} textures on the GPU: {textures} at the end, {peakTextures} at most");
            output.WriteLine($"memory {scene} frames: {count}{(frames == null ? "" : $" of {frames}")}");
        }

        /// <summary>A size line of /proc/self/status in bytes (0 where there is none).</summary>
        static long Status(string field)
        {
            if (!File.Exists("/proc/self/status")) return 0;
            foreach (var l in File.ReadLines("/proc/self/status"))
                if (l.StartsWith(field, StringComparison.Ordinal))
                    return long.Parse(l[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
            return 0;
        }
    }
}
