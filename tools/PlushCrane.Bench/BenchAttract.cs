/*
 * Each session owns an app, a clock, a random source and a temporary preference folder, so
 * sessions share no files and can run side by side. Run parses the options, gives each session its
 * own seed, then prints the results and an overall line when there are several. A session boots to
 * the title, snapshots the saved preferences, steps its frames, shuts down and compares the file
 * with the snapshot.
 */
using System.Globalization;
using System.Text.Json;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>
/// `bench attract`: the headless game left on its title for some minutes while the demo plays its own cabinet.
/// Prints how often the demo won, to set beside `bench payout`'s aimed player, and whether the player's store is
/// byte for byte what it was when the title had come up. Sessions with their own seeds run in parallel.
/// </summary>
static class BenchAttract
{
    /// <summary>
    /// Returns 0 when every session kept its store, 1 when one changed and 2 for bad arguments.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        double minutes = 10;
        int sessions = 1;
        ulong seed = 1;
        for (int i = 0; i < args.Count; i += 2)
        {
            // Options come in pairs; a last option without its value gets null, fails to parse and
            // ends at the usage message.
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            var inv = CultureInfo.InvariantCulture;
            switch (args[i])
            {
                case "--minutes" when double.TryParse(value, NumberStyles.Float, inv, out var m) && m > 0: minutes = m; break;
                case "--sessions" when int.TryParse(value, NumberStyles.None, inv, out var n) && n > 0: sessions = n; break;
                case "--seed" when ulong.TryParse(value, NumberStyles.None, inv, out var s): seed = s; break;
                default:
                    Console.Error.WriteLine("usage: bench attract [--minutes M] [--sessions N] [--seed N]");
                    return 2;
            }
        }
        var results = new Session[sessions];
        // Each session writes only its own slot, so results print in seed order whichever finishes
        // first: seed 5 with 3 sessions gives 5, 6, 7.
        Parallel.For(0, sessions, k => results[k] = Session.Run(seed + (ulong)k, minutes));
        foreach (var r in results) output.WriteLine(r.Describe(minutes, "seed " + r.Seed.ToString(CultureInfo.InvariantCulture)));
        if (sessions > 1)
        {
            var all = new Session(results.Sum(r => r.Plays), results.Sum(r => r.Won), results.Sum(r => r.Prizes), results.Sum(r => r.Fills),
                results.All(r => r.StoreKept), string.Join(" ", results.Select(r => r.Changed)));
            output.WriteLine(all.Describe(minutes * sessions, "all"));
        }
        return results.All(r => r.StoreKept) ? 0 : 1;
    }

    sealed record Session(int Plays, int Won, int Prizes, int Fills, bool StoreKept, string Changed, ulong Seed = 0)
    {
        public string Describe(double minutes, string label)
        {
            // The bounds come back as fractions and are scaled to percent below, where Math.Max
            // keeps zero plays from dividing by zero.
            var (lo, hi) = BenchPayout.Wilson(Won, Plays);
            return string.Create(CultureInfo.InvariantCulture,
                $"attract {label}: {minutes:F1} min on the title: {Won}/{Plays} plays won = {100.0 * Won / Math.Max(Plays, 1):F1}% ({100 * lo:F1}–{100 * hi:F1}), " +
                $"{Prizes} prizes, {Fills} fills; player's store unchanged: {(StoreKept ? "yes" : "NO, " + Changed)}");
        }

        public static Session Run(ulong seed, double minutes)
        {
            string dir = Path.Combine(Path.GetTempPath(), "plush-crane-attract-" + Guid.NewGuid().ToString("N"));
            var log = new MemoryLog();
            // Declared before the app because the clock's lambda captures it; until it is assigned
            // the clock reads 0 elapsed seconds.
            App? a = null;
            var app = a = new App(new AppServices
            {
                log = log,
                prefs = PreferenceStore.Open(dir, log),
                random = new RandomSource(seed),
                clock = new ManualClock(new DateTime(2026, 12, 18, 14, 5, 30).AddSeconds(seed), () => a?.time.realtimeSinceStartup ?? 0),
            });
            try
            {
                GameContent.Install(app);
                var host = new HeadlessHost(app);
                app.Boot(GameContent.FirstScene);
                for (int f = 0; f < 10 && app.FindObjectOfType<CS_DemoCabinet>() == null; f++) host.Step(app.time.frameCount);
                // Saved first so that the file exists and holds the title's state when the
                // snapshot is read.
                app.prefs.Save();
                string file = Path.Combine(dir, "prefs.json");
                byte[] before = File.ReadAllBytes(file);
                // Counts 60 frames to the second, so 10 minutes are 36000 frames.
                int frames = (int)(minutes * 60 * 60);
                for (int f = 0; f < frames && !app.quitRequested; f++) host.Step(app.time.frameCount);
                var demo = app.FindObjectOfType<CS_DemoCabinet>();
                var (plays, won, prizes, fills) = demo == null ? (0, 0, 0, 0) : (demo.plays, demo.playsWon, demo.prizesWon, demo.fills);
                app.Shutdown();
                // Read after Shutdown, so anything written while quitting counts as a change too.
                byte[] after = File.ReadAllBytes(file);
                bool kept = before.AsSpan().SequenceEqual(after);
                return new Session(plays, won, prizes, fills, kept, kept ? "" : ChangedKeys(before, after), seed);
            }
            finally
            {
                // Reached with the app still running only when something above threw.
                if (!app.hasQuit) app.Shutdown();
                try { Directory.Delete(dir, true); }
                catch (IOException) { }
            }
        }

        static string ChangedKeys(byte[] before, byte[] after)
        {
            static Dictionary<string, string> Keys(byte[] json) =>
                JsonDocument.Parse(json).RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
            var b = Keys(before);
            var c = Keys(after);
            // The union catches added and removed keys, whose missing side reads as null. Values
            // compare as raw JSON text, so a difference only in key order leaves the list empty.
            return "changed: " + string.Join(", ", b.Keys.Union(c.Keys).Where(k => b.GetValueOrDefault(k) != c.GetValueOrDefault(k)));
        }
    }
}
