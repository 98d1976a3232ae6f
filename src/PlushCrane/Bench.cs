using System.Globalization;
using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>
/// Performance figures, one a line as "name: value unit": a physics step of one full cabinet (8 real prizes of
/// different kinds, made, dropped and settled as a fill does it) while the crane runs whole play cycles. Lines without a suffix are single-threaded
/// (the game's setting); the "multithreaded" lines use Jitter's worker threads. Both use the deterministic solver.
/// </summary>
public static class Bench
{
    const int WarmUpSteps = 600, MeasuredSteps = 1800;

    public static int Run(TextWriter output)
    {
        foreach (bool threads in new[] { false, true })
        {
            var (times, bodies) = MeasureCabinet(threads);
            string suffix = threads ? " multithreaded" : "";
            Array.Sort(times);
            Line(output, $"physics step median{suffix}", times[times.Length / 2], "ms");
            Line(output, $"physics step p95{suffix}", times[(int)(times.Length * 0.95)], "ms");
            Line(output, $"physics step max{suffix}", times[^1], "ms");
            if (!threads) output.WriteLine($"physics bodies: {bodies} bodies");
        }
        BenchGame.Run(output, Line);
        return 0;
    }

    static void Line(TextWriter o, string name, double value, string unit) =>
        o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:F3} {unit}"));

    static (double[] Times, int Bodies) MeasureCabinet(bool threads)
    {
        var app = new App(new AppServices { Log = new MemoryLog(), Random = new RandomSource(5) });
        GameContent.Install(app);
        app.Scenes.Register("bench", _ => { });
        app.Boot("bench");
        app.Physics.multithreaded = threads;
        Cabinet(app);
        // The bench plays the game manager's part itself; the real one only receives the crane's reports.
        var manager = app.CreateObject("GameManager").AddComponent(new CS_GameManager());
        manager.enabled = false;
        var crane = app.Instantiate(CraneRig.Template, CabinetLayout.CraneHome(0, CraneRig.CarriageY), Quaternion.Identity)
            .GetComponent<CS_Crane>()!;
        Fill(app);

        var cycle = new CraneCycle(crane, manager);
        var times = new double[MeasuredSteps];
        for (int i = 0; i < WarmUpSteps + MeasuredSteps; i++)
        {
            cycle.Step();
            app.Frame(Time.FixedStep);
            if (i >= WarmUpSteps) times[i - WarmUpSteps] = app.Physics.lastStepMilliseconds;
        }
        return (times, app.Physics.bodyCount);
    }

    static void Cabinet(App app)
    {
        void Solid(Vector3 at, Vector3 size)
        {
            var o = app.CreateObject("cabinet");
            o.Transform.position = at;
            o.AddComponent(new BoxCollider { size = size });
        }
        Solid(new Vector3(30, -2, 0), new Vector3(60, 4, 60));
        Solid(new Vector3(-2, 60, 0), new Vector3(4, 120, 60));
        Solid(new Vector3(62, 60, 0), new Vector3(4, 120, 60));
        Solid(new Vector3(30, 60, -32), new Vector3(60, 120, 4));
        Solid(new Vector3(30, 60, 32), new Vector3(60, 120, 4));
    }

    /// <summary>A plush-like skeleton of about 16 units: torso, head, four legs and a tail on character joints.</summary>
    /// <summary>
    /// Eight prizes of eight kinds at middle sizes, dropped heavy over the cabinet with the chute's column closed,
    /// then made light and calmed as the cabinet's start does.
    /// </summary>
    static void Fill(App app)
    {
        var holder = app.CreateObject("ValueHolder");
        holder.Tag = "ValueHolder";
        var table = holder.AddComponent(new CS_ValueHolder()).prizeTable;
        var pmObj = app.CreateObject("PrizeManager");
        pmObj.Tag = "PrizeManager";
        var pm = pmObj.AddComponent(new CS_PrizeManager());
        var barrier = app.CreateObject("OutletBarrier");
        barrier.Transform.position = PlayScene.OutletColumnCentre;
        barrier.AddComponent(new BoxCollider { size = PlayScene.OutletColumnSize });
        for (int i = 0; i < 8; i++)
        {
            int row = Array.FindIndex(table, r => r.kind == (i * 5) % 14 && r.style == 0);
            var at = new Vector3(8 + (i % 4) * 8, 30 + (i / 4) * 20, -12 + (i / 4) * 18 + (i % 2) * 4);
            pm.MakePrize(0, CS_PrizeManager.TYPE_MODEL, row, 1f + 0.05f * i, at, MathUtil.Euler(0, i * 37f, 0), true);
        }
        for (int i = 0; i < 650; i++) app.Frame(Time.FixedStep);
        pm.ReleasePrizes(0);
        pm.RestrainPrizes(0);
        for (int i = 0; i < 100; i++) app.Frame(Time.FixedStep);
        pm.RestrainPrizes(0);
        pm.CheckColliders(false);
        app.Destroy(barrier);
    }

    /// <summary>Plays the crane through its cycle the way the game does, aiming somewhere new every round.</summary>
    sealed class CraneCycle(CS_Crane crane, CS_GameManager manager)
    {
        int phase, timer, round;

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
