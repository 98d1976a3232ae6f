using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.Play;

/// <summary>
/// The claw aimed at a middle-sized plush in the middle of the cabinet, over a full cycle: drop, close, rise,
/// carry home over the chute. A few grabs each; the study with figures over many grabs is `bench grab`.
/// </summary>
public class CraneGrabTests(ITestOutputHelper output)
{
    const int Trials = 3;

    sealed record Outcome(bool Lifted, bool Held, float LandedAfter);

    /// <summary>A middle prize lying still under the claw's aim; the function tells where it is.</summary>
    static (CraneScene Scene, Func<Vector3> Where) Place(int seed, bool real)
    {
        var random = new RandomSource((ulong)seed);
        var at = new Vector3(30 + random.Range(-1.5f, 1.5f), 4, random.Range(-1.5f, 1.5f));
        float yaw = random.Range(-15f, 15f);
        if (!real)
        {
            var s = new CraneScene();
            // Middle-sized plushes differ in weight; the drawn mass spreads the grip needed to hold one.
            var prize = StandInPlush.Drop(s.App, at, yaw, random.Range(1f, 2f));
            s.RunFrames(75);
            return (s, () => prize.position);
        }
        // A bear of scale 1.3 made the way a fill makes it: heavy while it lands, then light and calmed.
        var c = new RealPrizeCabinet();
        var bear = c.Drop(0, 1.3f, at + new Vector3(0, 6, 0), MathUtil.Euler(0, yaw, 0));
        c.RunFrames(150);
        c.Manager.ReleasePrizes(0);
        c.Manager.RestrainPrizes(0);
        c.RunFrames(50);
        c.Manager.RestrainPrizes(0);
        c.OpenChute();
        return (c.Scene, () => PrizeGeometry.Centre(bear));
    }

    static Outcome RunTrial(int seed, float grip, float carry, bool real = false)
    {
        var (s, where) = Place(seed, real);
        // Aimed well: the claw comes down over the middle of the prize as it lies.
        var aim = where();
        s.Crane.InitPosition(new Vector3(aim.X, CraneRig.CarriageY, aim.Z));
        SetGrip(s, grip);
        s.Crane.SetOperation(CraneOperation.Down);
        // The game ends the drop by time; the claw is long at rest by then, so stop once it is.
        int still = 0, steps = 0;
        for (; steps < 600 && still < 25; steps++)
        {
            s.RunFrames(1);
            still = steps > 50 && MathF.Abs(s.Carriage.velocity.Y) < 0.05f ? still + 1 : 0;
        }
        float landed = (steps - still) * Time.FixedStep;
        s.Crane.SetOperation(CraneOperation.Catch);
        s.RunUntilReport(GameState.Rising, 400);
        s.Crane.SetOperation(CraneOperation.Up);
        s.RunUntilReport(GameState.Returning, 1000);
        bool lifted = where().Y > 14;
        s.Crane.SetOperation(CraneOperation.Return);
        SetGrip(s, carry);
        s.RunUntilReport(GameState.Opening, 1000);
        s.RunFrames(25);
        var p = where();
        bool held = p.Y > 20 && MathF.Abs(p.X - CabinetLayout.CraneHomeX) < 10 && MathF.Abs(p.Z - CabinetLayout.CraneHomeZ) < 10;
        return new Outcome(lifted, held, landed);
    }

    static void SetGrip(CraneScene s, float strength)
    {
        foreach (var arm in new[] { s.Crane.arm_L!, s.Crane.arm_R! })
        {
            var hinge = arm.GetComponent<HingeJoint>()!;
            var spring = hinge.spring;
            spring.spring = strength;
            hinge.spring = spring;
        }
    }

    (int Lifted, int Held) Run(float grip, float carry, int trials, bool real = false)
    {
        var outcomes = new Outcome[trials];
        Parallel.For(0, trials, i => outcomes[i] = RunTrial(1000 + i, grip, carry, real));
        int lifted = outcomes.Count(o => o.Lifted), held = outcomes.Count(o => o.Held);
        output.WriteLine($"{(real ? "real bear 1.3" : "stand-in")} grip {grip,5} carry {carry,5}: lifted {lifted}/{trials}, held at the chute {held}/{trials}, " +
            $"claw at rest on the prize after {outcomes.Average(o => o.LandedAfter):F1} s");
        return (lifted, held);
    }

    [Fact]
    public void Without_a_spring_the_claw_lifts_nothing()
    {
        Assert.Equal((0, 0), Run(0, 0, Trials));
        Assert.Equal((0, 0), Run(0, 0, Trials, real: true));
    }

    [Fact]
    public void The_strongest_grip_lifts_and_carries_home()
    {
        Assert.Equal((Trials, Trials), Run(7000, 7000, Trials));
        Assert.True(Run(7000, 7000, Trials, real: true).Held >= Trials - 1, "the strongest grip carries a real middle prize home");
    }

    [Fact]
    public void Slack_arms_never_carry_the_prize_home()
    {
        var stand = Run(3000, 0, Trials);
        var real = Run(3000, 0, Trials, real: true);
        Assert.True(stand.Lifted > 0 && real.Lifted > 0, "the normal strength lifts");
        Assert.Equal(0, stand.Held);
        Assert.Equal(0, real.Held);
    }

    /// <summary>
    /// The arms' holding strength keeps the tuning's order: it never falls as the tuning's strength grows, slack
    /// arms hold nothing, the normal strength holds as it is, and each grab's full, S/7.5, S/15, S/30 and slack
    /// carrying strengths hold less in that order.
    /// </summary>
    [Fact]
    public void HoldingStrength_keeps_the_tunings_order()
    {
        for (float k = 0; k < 8000; k += 5)
            Assert.True(CraneRig.HoldingStrength(k + 5) >= CraneRig.HoldingStrength(k), $"falls after {k}");
        Assert.Equal(0, CraneRig.HoldingStrength(0));
        Assert.Equal(3000, CraneRig.HoldingStrength(3000));
        foreach (float grab in new[] { 3000f, 4000f, 5000f, 6000f, 7000f })
        {
            var held = new[] { grab, grab / 7.5f, grab / 15, grab / 30, 0 }.Select(CraneRig.HoldingStrength).ToArray();
            for (int i = 1; i < held.Length; i++) Assert.True(held[i] < held[i - 1], $"grab {grab}: class {i} holds as much as class {i - 1}");
        }
    }
}
