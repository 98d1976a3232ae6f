using System.Globalization;
using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>
/// `bench grab`: the claw aimed well at a middle-sized real prize lying alone in the middle of the cabinet, over a
/// full cycle (drop, close, rise, carry home over the chute), for grip and carrying strengths the tuning gives.
/// Prints, per pair of strengths, how many grabs lifted the prize and how many held it to the chute, and for the
/// carries that lost it how long it took to slip (a sag of 1 unit to a drop of 4, in real seconds at game speed 3).
/// </summary>
static class BenchGrab
{
    const int Trials = 24;
    /// <summary>Game speed the real-time figures are given at.</summary>
    const float Speed = 3;

    sealed record Outcome(bool Lifted, bool Held, float? SagToDrop, float? DropAfterReturn);

    public static int Run(TextWriter output)
    {
        var pairs = new (float Grip, float Carry)[]
        {
            (0, 0), (1000, 1000), (3000, 3000), (7000, 7000),
            (3000, 3000 / 7.5f), (3000, 3000 / 15f), (3000, 3000 / 30f), (3000, 0),
        };
        var outcomes = new Outcome[pairs.Length, Trials];
        Parallel.For(0, pairs.Length * Trials, i => outcomes[i / Trials, i % Trials] = Trial(1000 + i % Trials, pairs[i / Trials].Grip, pairs[i / Trials].Carry));
        var inv = CultureInfo.InvariantCulture;
        for (int p = 0; p < pairs.Length; p++)
        {
            var row = Enumerable.Range(0, Trials).Select(t => outcomes[p, t]).ToList();
            var lost = row.Where(o => o.Lifted && !o.Held).ToList();
            var slips = lost.Where(o => o.SagToDrop != null).Select(o => o.SagToDrop!.Value).Order().ToList();
            output.WriteLine(string.Create(inv,
                $"grab grip {pairs[p].Grip,5:F0} carry {pairs[p].Carry,5:F0}: lifted {row.Count(o => o.Lifted)}/{Trials}, held at the chute {row.Count(o => o.Held)}/{Trials}; " +
                $"lost on the way {lost.Count}: sag-to-drop median {(slips.Count == 0 ? "-" : slips[slips.Count / 2].ToString("F2", inv) + " s")}, " +
                $"dropped in the first second {lost.Count(o => o.DropAfterReturn is < 1f)}"));
        }
        return 0;
    }

    static Outcome Trial(int seed, float grip, float carry)
    {
        var random = new RandomSource((ulong)seed);
        var app = new App(new AppServices { log = new MemoryLog(), random = new RandomSource(11) });
        GameContent.Install(app);
        app.scenes.Register("bench", _ => { });
        app.Boot("bench");
        Bench.Cabinet(app);
        var (holder, pm) = Bench.Managers(app);
        var table = holder.prizeTable;
        // Only the crane's counterpart: switched off, it neither reads input nor runs its own states.
        var manager = app.CreateObject("GameManager").AddComponent(new CS_GameManager());
        manager.enabled = false;
        var crane = app.Instantiate(CraneRig.Template, CabinetLayout.CraneHome(0, CraneRig.CarriageY), Quaternion.Identity).GetComponent<CS_Crane>()!;
        var carriage = crane.GetComponent<Rigidbody>()!;

        // A bear of scale 1.3 made the way a fill makes it: heavy while it lands, then light and calmed.
        var at = new Vector3(30 + random.Range(-1.5f, 1.5f), 10, random.Range(-1.5f, 1.5f));
        int row = Array.FindIndex(table, r => r.kind == 0 && r.style == 0);
        pm.MakePrize(0, CS_PrizeManager.TYPE_MODEL, row, 1.3f, at, MathUtil.Euler(0, random.Range(-15f, 15f), 0), true);
        var bear = pm.PrizeArray(0)![^1].GetComponent<CS_Prize>()!;
        Steps(app, 150);
        pm.ReleasePrizes(0);
        pm.RestrainPrizes(0);
        Steps(app, 50);
        pm.RestrainPrizes(0);

        var aim = AimedPlayer.Centre(bear);
        crane.InitPosition(new Vector3(aim.X, CraneRig.CarriageY, aim.Z));
        SetGrip(crane, grip);
        crane.SetOperation(CraneOperation.Down);
        // The game ends the drop by time; the claw is long at rest by then, so stop once it is.
        for (int steps = 0, still = 0; steps < 600 && still < 25; steps++)
        {
            Steps(app, 1);
            still = steps > 50 && MathF.Abs(carriage.velocity.Y) < 0.05f ? still + 1 : 0;
        }
        crane.SetOperation(CraneOperation.Catch);
        StepsUntil(app, manager, 80, 400);
        crane.SetOperation(CraneOperation.Up);
        StepsUntil(app, manager, 90, 1000);
        bool lifted = bear.Exists() && AimedPlayer.Centre(bear).Y > 14;
        crane.SetOperation(CraneOperation.Return);
        SetGrip(crane, carry);
        float sag0 = crane.neck!.transform.position.Y - AimedPlayer.Centre(bear).Y, t = 0;
        float? sagAt = null, dropAt = null;
        for (int i = 0; i < 1000 && manager.gameState != GameState.Opening; i++)
        {
            Steps(app, 1);
            t += Time.FixedStep / Speed;
            if (!bear.Exists()) break;
            float sag = crane.neck.transform.position.Y - AimedPlayer.Centre(bear).Y - sag0;
            if (sagAt == null && sag >= 1) sagAt = t;
            if (dropAt == null && sag >= 4) dropAt = t;
        }
        Steps(app, 25);
        var p = bear.Exists() ? AimedPlayer.Centre(bear) : Vector3.Zero;
        bool held = lifted && p.Y > 20 && MathF.Abs(p.X - CabinetLayout.CraneHomeX) < 10 && MathF.Abs(p.Z - CabinetLayout.CraneHomeZ) < 10;
        app.Shutdown();
        return new Outcome(lifted, held, lifted && !held && dropAt is { } d ? d - (sagAt ?? d) : null, lifted && !held ? dropAt : null);
    }

    static void Steps(App app, int n) => app.RunFrames(n, Time.FixedStep);

    static void StepsUntil(App app, CS_GameManager manager, int state, int limit)
    {
        for (int i = 0; i < limit && manager.gameState != state; i++) Steps(app, 1);
    }

    static void SetGrip(CS_Crane crane, float strength)
    {
        foreach (var arm in new[] { crane.arm_L!, crane.arm_R! })
        {
            var hinge = arm.GetComponent<HingeJoint>()!;
            var spring = hinge.spring;
            spring.spring = strength;
            hinge.spring = spring;
        }
    }
}
