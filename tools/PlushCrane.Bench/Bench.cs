using System.Globalization;
using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>
/// Performance figures, one a line as "name: value unit": a physics step of one full cabinet (8 real prizes of
/// different kinds, made, dropped and settled as a fill does it) while the crane runs whole play cycles, and of a
/// pile of 32 prizes left alone once it has settled. Single-threaded with the deterministic solver, as the game runs
/// (Jitter's worker threads only paid off for far bigger scenes, and their steps spiked to 8-10 ms).
/// </summary>
public static class Bench
{
    const int WarmUpSteps = 600, MeasuredSteps = 1800;
    const int PileSize = 32, PileSettleSteps = 1500, PileSteps = 600;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        if (args is ["frame", ..]) return BenchFrame.Run(args.Skip(1).ToList(), output, Line);
        if (args is ["memory", ..]) return BenchMemory.Run(args.Skip(1).ToList(), output, Line);
        if (args is ["payout", ..]) return BenchPayout.Run(args.Skip(1).ToList(), output);
        if (args is ["grab"]) return BenchGrab.Run(output);
        if (args is ["attract", ..]) return BenchAttract.Run(args.Skip(1).ToList(), output);
        if (args is ["replay"]) return BenchReplay.Run(output);
        if (args is ["pile"]) return BenchPile.Run(output, Line);
        var (times, bodies) = MeasureCabinet();
        Figures(output, "physics step", times);
        output.WriteLine($"physics bodies: {bodies} bodies");
        var (pile, awake, all, rest) = MeasurePile(PileSize);
        Line(output, $"physics pile of {PileSize} at rest after", rest * Time.FixedStep, "s");
        Figures(output, $"physics pile of {PileSize} step", pile);
        output.WriteLine($"physics pile of {PileSize} awake bodies: {awake} of {all} bodies");
        BenchGame.Run(output, Line);
        BenchCatalog.Run(output, Line);
        return 0;
    }

    static void Line(TextWriter o, string name, double value, string unit) =>
        o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:F3} {unit}"));

    /// <summary>Median, p95 and worst of a set of step times.</summary>
    internal static void Figures(TextWriter o, string name, double[] times)
    {
        Array.Sort(times);
        Line(o, $"{name} median", times[times.Length / 2], "ms");
        Line(o, $"{name} p95", times[(int)(times.Length * 0.95)], "ms");
        Line(o, $"{name} max", times[^1], "ms");
    }

    internal static App NewWorld()
    {
        var app = new App(new AppServices { log = new MemoryLog(), random = new RandomSource(5) });
        GameContent.Install(app);
        app.scenes.Register("bench", _ => { });
        app.Boot("bench");
        Cabinet(app);
        return app;
    }

    /// <summary>
    /// A pile dropped into the cabinet and let go as a fill does, then stepped with nothing touching it; how long
    /// after the fill it took to fall asleep (all of the settling time if it never did).
    /// </summary>
    static (double[] Times, int Awake, int All, int StepsToRest) MeasurePile(int count)
    {
        var app = NewWorld();
        Fill(app, count);
        int rest = -1;
        for (int i = 0; i < PileSettleSteps; i++)
        {
            app.Frame(Time.FixedStep);
            if (rest < 0 && app.physics.awakeBodyCount == 0) rest = i + 1;
        }
        var times = new double[PileSteps];
        for (int i = 0; i < times.Length; i++)
        {
            app.Frame(Time.FixedStep);
            times[i] = app.physics.lastStepMilliseconds;
        }
        return (times, app.physics.awakeBodyCount, app.physics.bodyCount, rest < 0 ? PileSettleSteps : rest);
    }

    static (double[] Times, int Bodies) MeasureCabinet()
    {
        var app = NewWorld();
        // The bench plays the game manager's part itself; the real one only receives the crane's reports.
        var manager = app.CreateObject("GameManager").AddComponent(new CS_GameManager());
        manager.enabled = false;
        var crane = app.Instantiate(CraneRig.Template, CabinetLayout.CraneHome(0, CraneRig.CarriageY), Quaternion.Identity)
            .GetComponent<CS_Crane>()!;
        Fill(app, 8);

        var cycle = new CraneCycle(crane, manager);
        var times = new double[MeasuredSteps];
        for (int i = 0; i < WarmUpSteps + MeasuredSteps; i++)
        {
            cycle.Step();
            app.Frame(Time.FixedStep);
            if (i >= WarmUpSteps) times[i - WarmUpSteps] = app.physics.lastStepMilliseconds;
        }
        return (times, app.physics.bodyCount);
    }

    internal static void Cabinet(App app)
    {
        void Solid(Vector3 at, Vector3 size)
        {
            var o = app.CreateObject("cabinet");
            o.transform.position = at;
            o.AddComponent(new BoxCollider { size = size });
        }
        Solid(new Vector3(30, -2, 0), new Vector3(60, 4, 60));
        Solid(new Vector3(-2, 60, 0), new Vector3(4, 120, 60));
        Solid(new Vector3(62, 60, 0), new Vector3(4, 120, 60));
        Solid(new Vector3(30, 60, -32), new Vector3(60, 120, 4));
        Solid(new Vector3(30, 60, 32), new Vector3(60, 120, 4));
    }

    /// <summary>
    /// Prizes of kinds in turn at middle sizes, dropped heavy over the cabinet with the chute's column closed, then
    /// made light and calmed as the cabinet's start does. All at once in layers of eight stacked upward, or, for
    /// piles taller than the cabinet, eight at a time from one height, each eight given 1.5 s to fall.
    /// </summary>
    internal static CS_PrizeManager Fill(App app, int count, bool inBatches = false)
    {
        var (holder, pm) = Managers(app);
        var table = holder.prizeTable;
        var barrier = app.CreateObject("OutletBarrier");
        barrier.transform.position = PlayScene.OutletColumnCentre;
        barrier.AddComponent(new BoxCollider { size = PlayScene.OutletColumnSize });
        for (int i = 0; i < count; i++)
        {
            int k = i % 8;
            if (!inBatches)
            {
                DropFillPrize(pm, table, i, 0);
                continue;
            }
            DropPrize(pm, table, i, new Vector3(10 + (k % 4) * 8, 80 + (k / 4) * 20, -12 + (k / 4) * 18 + (k % 2) * 4));
            if (k == 7 || i == count - 1)
                for (int f = 0; f < 75; f++) app.Frame(Time.FixedStep);
        }
        for (int i = 0; i < (inBatches ? 500 : 650); i++) app.Frame(Time.FixedStep);
        pm.ReleasePrizes(0);
        pm.RestrainPrizes(0);
        for (int i = 0; i < 100; i++) app.Frame(Time.FixedStep);
        pm.RestrainPrizes(0);
        pm.CheckColliders(false);
        app.Destroy(barrier);
        return pm;
    }

    /// <summary>The i-th prize of a fill, in layers of eight, <paramref name="lift"/> higher than a fill of an empty cabinet.</summary>
    internal static void DropFillPrize(CS_PrizeManager pm, Prize[] table, int i, float lift)
    {
        int layer = i / 8, k = i % 8;
        DropPrize(pm, table, i, new Vector3(8 + (k % 4) * 8, lift + 30 + (k / 4) * 20 + layer * 40, -12 + (k / 4) * 18 + (k % 2) * 4));
    }

    static void DropPrize(CS_PrizeManager pm, Prize[] table, int i, Vector3 at)
    {
        int row = Array.FindIndex(table, r => r.kind == (i * 5) % 14 && r.style == 0);
        pm.MakePrize(0, CS_PrizeManager.TYPE_MODEL, row, 1f + 0.05f * (i % 8), at, MathUtil.Euler(0, i * 37f, 0), true);
    }

    /// <summary>The value holder and the prize manager, found by their tags as in the game.</summary>
    internal static (CS_ValueHolder Holder, CS_PrizeManager Prizes) Managers(App app)
    {
        var holder = app.CreateObject("ValueHolder");
        holder.tag = "ValueHolder";
        var pm = app.CreateObject("PrizeManager");
        pm.tag = "PrizeManager";
        return (holder.AddComponent(new CS_ValueHolder()), pm.AddComponent(new CS_PrizeManager()));
    }

    /// <summary>Plays the crane through its cycle the way the game does, aiming somewhere new every round.</summary>
    internal sealed class CraneCycle(CS_Crane crane, CS_GameManager manager)
    {
        int phase, timer, round;

        /// <summary>Whole plays done.</summary>
        public int rounds => round;

        public void Step()
        {
            timer++;
            switch (phase)
            {
                case 0: crane.SetOperation(CraneOperation.Ready); Next(CraneOperation.GoX); break;
                case 1: if (timer > 120 + 60 * (round % 4)) Next(CraneOperation.GoZ); break;
                case 2: if (timer > 150 + 50 * (round % 3)) Next(CraneOperation.Down); break;
                case 3: if (timer > 600) Next(CraneOperation.Catch); break;
                case 4: if (Reported(GameState.Rising)) Next(CraneOperation.Up); break;
                case 5: if (Reported(GameState.Returning)) Next(CraneOperation.Return); break;
                case 6: if (Reported(GameState.Opening)) Next(CraneOperation.Open); break;
                case 7: if (Reported(GameState.Waiting)) { phase = 0; round++; } break;
            }
        }

        bool Reported(int state)
        {
            if (manager.gameState != state) return false;
            manager.gameState = GameState.Refilled; // the crane never reports a refill: read as "nothing yet"
            return true;
        }

        void Next(string op)
        {
            crane.SetOperation(op);
            phase++;
            timer = 0;
        }
    }
}
