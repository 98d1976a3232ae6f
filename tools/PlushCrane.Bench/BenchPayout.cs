/*
 * Measures win rates by turning every combination of stage, cabinet and bot into a row and
 * splitting each row into short sessions that run in parallel. Run parses the options, builds the
 * rows and jobs, and lets each job fill its own slot in the result arrays. Once all jobs have
 * finished, it gathers the slots by row and passes them to Describe, which takes its confidence
 * interval from Wilson. The jobs share only the game-time total and TimeScale, and TimeScale must
 * be set before Describe turns real seconds into game seconds.
 */
using System.Globalization;

namespace PlushCrane;

/// <summary>
/// `bench payout`: how often an aimed and a random player win at each stage of a collection, in both cabinets,
/// playing the headless game with the keys only. Sessions of a few plays run on parallel threads; every
/// session has its own seed, so the figures are the same on every run with the same options.
/// </summary>
static class BenchPayout
{
    const int PlaysPerSession = 4;
    /// <summary>Game seconds per real second in the sessions (the game's speed setting).</summary>
    static float TimeScale = 1;

    /// <summary>
    /// The order matters: a row's index goes into its seeds, so inserting or moving a stage changes
    /// the figures of the rows after it.
    /// </summary>
    static readonly PayoutStage[] Stages =
    {
        new("new", 0, 0, 0),
        new("owned25", 70, 2, 2),
        new("owned25-missed", 70, 6, 11),
        new("owned57", 161, 2, 2),
    };

    /// <summary>
    /// An unknown option, or a value its guard rejects such as `--plays 0`, falls through to the
    /// usage text and returns 2.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        int plays = 24;
        ulong seed = 1;
        string? only = null;
        bool watch = false;
        for (int i = 0; i < args.Count; i += 2)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--plays" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0: plays = n; break;
                case "--seed" when ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s): seed = s; break;
                case "--stage" when value != null: only = value; break;
                // This option takes no value, so stepping back one cancels half of the loop's step
                // of two.
                case "--watch": watch = true; i--; break;
                default:
                    Console.Error.WriteLine("usage: bench payout [--plays N] [--seed N] [--stage new|owned25|owned25-missed|owned57] [--watch]");
                    return 2;
            }
        }

        var shown = only?.Split(',').ToHashSet();
        bool Shown(PayoutStage stage) => shown == null || shown.Contains(stage.Name);
        var rows = new List<(PayoutStage Stage, int Cabinet, string Bot)>();
        foreach (var stage in Stages)
            foreach (int cabinet in new[] { 1, 0 })
            {
                // A new player owns nothing, so the Practice cabinet has nothing of theirs to hold.
                if (cabinet == 0 && stage.OwnedRows == 0) continue;
                foreach (var bot in stage.OwnedRows == 0 ? new[] { "aimed", "aimed+ff", "random" } : new[] { "aimed", "random" })
                    rows.Add((stage, cabinet, bot));
            }

        // Rounds up, so 10 plays per row make 3 sessions, of 4, 4 and 2 plays.
        int sessions = (plays + PlaysPerSession - 1) / PlaysPerSession;
        // Seeds follow a row's place among all rows, so a stage plays the same with or without the others.
        var jobs = rows.SelectMany((r, ri) => Enumerable.Range(0, sessions).Select(k => (Row: ri, Session: k)))
            .Where(job => Shown(rows[job.Row].Stage)).ToArray();
        var results = new List<PlayOutcome>[jobs.Length];
        var watched = new List<PlayWatch>[jobs.Length];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double gameSeconds = 0;
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, j =>
        {
            var (ri, k) = jobs[j];
            var row = rows[ri];
            int count = Math.Min(PlaysPerSession, plays - k * PlaysPerSession);
            var list = new List<PlayOutcome>();
            // With seed 1, row 2 and session 3 this gives 1,000,003 + 20,014 + 3 = 1,020,020.
            // Seeds within a run stay distinct while a row has no more than 10,007 sessions.
            using var session = new PayoutSession(row.Stage, row.Cabinet, seed * 1_000_003 + (ulong)(ri * 10_007 + k), watch);
            // A play that returns null is left out, so the total Describe prints can be lower than
            // the plays asked for.
            for (int p = 0; p < count; p++)
                if (session.Play(row.Bot) is { } o) list.Add(o);
            results[j] = list;
            watched[j] = session.Watched;
            lock (watched) { gameSeconds += session.GameSeconds; TimeScale = session.TimeScale; }
        });

        for (int ri = 0; ri < rows.Count; ri++)
        {
            var (stage, cabinet, bot) = rows[ri];
            if (!Shown(stage)) continue;
            // Slots are read in job order, not finishing order, which keeps the output independent
            // of thread timing.
            var all = jobs.Select((job, j) => (job, j)).Where(t => t.job.Row == ri).SelectMany(t => results[t.j]).ToList();
            output.WriteLine(Describe(stage.Name, Game.Cabinet.Of(cabinet).Name, bot, all));
        }
        // Grouping leaves out the bot, so one line covers all bots of a stage and cabinet.
        if (watch)
            foreach (var group in jobs.Select((job, j) => (job, j)).GroupBy(t => (rows[t.job.Row].Stage, rows[t.job.Row].Cabinet)))
                output.WriteLine(PrizeWatch.Describe(group.Key.Stage.Name, Game.Cabinet.Of(group.Key.Cabinet).Name,
                    group.SelectMany(t => watched[t.j]).ToList()));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"payout run: {clock.Elapsed.TotalSeconds:F1} real s, {gameSeconds:F1} game s simulated in {jobs.Length} sessions"));
        return 0;
    }

    static string Describe(string stage, string cabinet, string bot, List<PlayOutcome> plays)
    {
        int n = plays.Count, w = plays.Count(p => p.Won);
        var (lo, hi) = Wilson(w, n);
        int lifted = plays.Count(p => p.Lifted);
        var inv = CultureInfo.InvariantCulture;
        // These shares are of lifted plays, while the headline rate is of all plays.
        string Share(int k) => lifted == 0 ? "-" : (100.0 * k / lifted).ToString("F0", inv) + "%";
        string Time(float realSeconds) => string.Create(inv, $"{realSeconds:F2} real s ({realSeconds * TimeScale:F2} game s)");
        var lost = plays.Where(p => p.LostInCarry && p.GripClass > 0).ToList();
        // With an even count the median is the upper middle value: of 4 slips, the third.
        var sag = lost.Where(p => p.SagToDrop != null).Select(p => p.SagToDrop!.Value).Order().ToList();
        // A null drop time fails the pattern and is not counted.
        int early = lost.Count(p => p.DropAfterReturn is < 1f);
        var classes = string.Join(" ", Enumerable.Range(0, 5).Select(c =>
        {
            // Plays that neither won nor were lost in the carry are left out, and a class with
            // none left prints nothing.
            var held = plays.Where(p => p.GripClass == c && (p.Won || p.LostInCarry)).ToList();
            return held.Count == 0 ? null : $"c{c} {held.Count(p => p.Won)}/{held.Count}";
        }).Where(s => s != null));
        return string.Create(inv,
            $"payout {stage} {cabinet} {bot}: {w}/{n} = {100.0 * w / Math.Max(n, 1):F1}% ({100 * lo:F1}–{100 * hi:F1}); " +
            $"lifted {lifted}: lost in lift {Share(plays.Count(p => p.LostInLift))}, lost in carry {Share(plays.Count(p => p.LostInCarry && p.Lifted))}, won {Share(plays.Count(p => p.Won && p.Lifted))}; " +
            $"weakened carries lost {lost.Count}: sag-to-drop median {(sag.Count == 0 ? "-" : Time(sag[sag.Count / 2]))}, " +
            $"dropped in the first {Time(1)} {early}; carried home by class {classes}");
    }

    /// <summary>The 95% Wilson interval of a share.</summary>
    internal static (double Lo, double Hi) Wilson(int k, int n)
    {
        // Without plays the formula would divide by zero.
        if (n == 0) return (0, 0);
        const double z = 1.96;
        double p = (double)k / n, d = 1 + z * z / n;
        double c = (p + z * z / (2 * n)) / d, h = z * Math.Sqrt(p * (1 - p) / n + z * z / (4.0 * n * n)) / d;
        // The clamp keeps rounding from pushing a bound outside 0 to 1. For 0 wins in 24, centre
        // and half-width are both about 0.069, giving 0 to 0.138.
        return (Math.Max(0, c - h), Math.Min(1, c + h));
    }
}
