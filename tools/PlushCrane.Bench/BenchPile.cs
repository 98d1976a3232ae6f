using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>
/// `bench pile`: piles of 8, 32, 64 and 128 prizes in one cabinet, dropped eight at a time as a fill drops them and
/// let go, then left alone: how long until every prize body sleeps and what a step costs then; and the same after the
/// crane has played once into the pile and gone home.
/// </summary>
static class BenchPile
{
    static readonly int[] Sizes = { 8, 32, 64, 128 };
    /// <summary>A pile still awake after this long is reported as not at rest.</summary>
    const int RestLimitSteps = 1000;
    const int MeasuredSteps = 300;

    public static int Run(TextWriter output, Action<TextWriter, string, double, string> line)
    {
        foreach (int n in Sizes)
        {
            var app = Bench.NewWorld();
            var manager = app.CreateObject("GameManager").AddComponent(new CS_GameManager());
            manager.enabled = false;
            var crane = app.Instantiate(CraneRig.Template, CabinetLayout.CraneHome(0, CraneRig.CarriageY), Quaternion.Identity)
                .GetComponent<CS_Crane>()!;
            var pm = Bench.Fill(app, n, inBatches: true);
            var prizes = pm.PrizeArray(0)!.SelectMany(o => o.GetComponentsInChildren<Rigidbody>()).ToArray();
            Report(output, line, app, prizes, $"physics pile of {n}", n);

            PlayInto(app, crane, manager);
            prizes = pm.PrizeArray(0)!.Where(o => o.Exists()).SelectMany(o => o.GetComponentsInChildren<Rigidbody>()).ToArray();
            Report(output, line, app, prizes, $"physics pile of {n} after a play", n);
            app.Shutdown();
        }
        return 0;
    }

    /// <summary>
    /// One play into the middle of the pile, as the game manager runs it: across and back to the pile's middle, down,
    /// close, up, home and open.
    /// </summary>
    static void PlayInto(App app, CS_Crane crane, CS_GameManager manager)
    {
        var carriage = crane.GetComponent<Rigidbody>()!;
        void Run(string op, Func<bool> until)
        {
            crane.SetOperation(op);
            for (int i = 0; i < 60 * 60 && !until(); i++) app.Frame(Time.FixedStep);
        }
        bool Reported(int state) => manager.gameState == state;
        manager.gameState = GameState.Refilled; // the crane never reports a refill: read as "nothing yet"
        int steps = 0;
        Run(CraneOperation.Ready, () => true);
        Run(CraneOperation.GoX, () => carriage.position.X <= 22);
        Run(CraneOperation.GoZ, () => carriage.position.Z >= 0);
        Run(CraneOperation.Down, () => ++steps >= 600);
        Run(CraneOperation.Catch, () => Reported(GameState.Rising));
        Run(CraneOperation.Up, () => Reported(GameState.Returning));
        Run(CraneOperation.Return, () => Reported(GameState.Opening));
        Run(CraneOperation.Open, () => Reported(GameState.Waiting));
        crane.SetOperation(CraneOperation.Idol);
    }

    /// <summary>Steps until every prize body sleeps (or the limit), then times steps with nothing touching the pile.</summary>
    static void Report(TextWriter output, Action<TextWriter, string, double, string> line, App app, Rigidbody[] prizes, string name, int n)
    {
        int steps = 0;
        while (steps < RestLimitSteps && prizes.Any(b => b.Exists() && !b.isKinematic && !b.IsSleeping()))
        {
            app.Frame(Time.FixedStep);
            steps++;
        }
        int awake = prizes.Count(b => b.Exists() && !b.isKinematic && !b.IsSleeping());
        if (awake == 0) line(output, $"{name} at rest after", steps * Time.FixedStep, "game s");
        else output.WriteLine($"{name} not at rest after {steps * Time.FixedStep:F1} game s: {awake} of {prizes.Length} prize bodies awake");
        var times = new double[MeasuredSteps];
        for (int i = 0; i < times.Length; i++)
        {
            app.Frame(Time.FixedStep);
            times[i] = app.physics.lastStepMilliseconds;
        }
        Bench.Figures(output, $"{name} step", times);
    }
}
