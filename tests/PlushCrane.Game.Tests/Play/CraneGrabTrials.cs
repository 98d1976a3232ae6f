using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.Play;

/// <summary>
/// The claw aimed at a middle-sized plush in the middle of the cabinet, over a full cycle: drop, close, rise,
/// carry home over the chute. The figures are printed; the checks hold the ordering of the grip strengths.
/// </summary>
public class CraneGrabTrials(ITestOutputHelper output)
{
    const int Trials = 20;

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
            s.Steps(75);
            return (s, () => prize.position);
        }
        // A bear of scale 1.3 made the way a fill makes it: heavy while it lands, then light and calmed.
        var c = new RealPrizeCabinet();
        var bear = c.Drop(0, 1.3f, at + new Vector3(0, 6, 0), MathUtil.Euler(0, yaw, 0));
        c.Steps(150);
        c.Manager.ReleasePrizes(0);
        c.Manager.RestrainPrizes(0);
        c.Steps(50);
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
            s.Steps(1);
            still = steps > 50 && MathF.Abs(s.Carriage.velocity.Y) < 0.05f ? still + 1 : 0;
        }
        float landed = (steps - still) * Time.FixedStep;
        s.Crane.SetOperation(CraneOperation.Catch);
        s.StepsUntilReport(GameState.Rising, 400);
        s.Crane.SetOperation(CraneOperation.Up);
        s.StepsUntilReport(GameState.Returning, 1000);
        bool lifted = where().Y > 14;
        s.Crane.SetOperation(CraneOperation.Return);
        SetGrip(s, carry);
        s.StepsUntilReport(GameState.Opening, 1000);
        s.Steps(25);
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
    public void StrongerGrips_LiftAndCarryMore()
    {
        var r0 = Run(0, 0, Trials);
        var r1000 = Run(1000, 1000, Trials);
        var r3000 = Run(3000, 3000, Trials);
        var r7000 = Run(7000, 7000, Trials);
        Assert.Equal(0, r0.Lifted);
        Assert.True(r1000.Lifted <= r3000.Lifted && r3000.Lifted <= r7000.Lifted);
        Assert.True(r3000.Lifted >= Trials * 6 / 10, "the normal strength lifts most aimed grabs");
        Assert.True(r7000.Held >= Trials * 8 / 10, "the strongest grip holds on the way home");
        Assert.True(r1000.Held <= r3000.Held && r3000.Held <= r7000.Held);
    }

    [Fact]
    public void WeakenedCarryingGrips_LetThePrizeSlipMoreOften()
    {
        const int n = 20;
        var full = Run(3000, 3000, n);
        var byClass = new[] { 3000 / 7.5f, 3000 / 15f, 3000 / 30f, 0f }.Select(c => Run(3000, c, n)).ToArray();
        Assert.Equal(0, byClass[^1].Held);
        Assert.True(full.Held >= byClass[0].Held);
        for (int i = 1; i < byClass.Length; i++) Assert.True(byClass[i].Held <= byClass[i - 1].Held + 1);
    }

    /// <summary>
    /// The same aimed grabs on a real prize: the normal strength lifts most, the strongest carries most home,
    /// none without a spring, and the weaker carrying strengths lose it on the way more and more often.
    /// </summary>
    [Fact]
    public void ARealMiddlePrize_GripStrengthsInOrder()
    {
        var byGrip = new[] { 0f, 1000f, 3000f, 7000f }.Select(g => Run(g, g, Trials, real: true)).ToArray();
        var byCarry = new[] { 3000 / 7.5f, 3000 / 15f, 3000 / 30f, 0f }.Select(c => Run(3000, c, Trials, real: true)).ToArray();
        Assert.Equal((0, 0), byGrip[0]);
        for (int i = 1; i < byGrip.Length; i++) Assert.True(byGrip[i].Lifted + 2 >= byGrip[i - 1].Lifted);
        Assert.True(byGrip[2].Lifted >= Trials * 6 / 10, "the normal strength lifts most aimed grabs");
        Assert.True(byGrip[3].Held >= Trials * 6 / 10, "the strongest grip carries most home");
        Assert.True(byGrip[3].Held + 2 >= byGrip[2].Held);

        Assert.True(byCarry[0].Held <= byGrip[2].Held, "a weakened carrying grip holds no better than the full one");
        for (int i = 1; i < byCarry.Length; i++) Assert.True(byCarry[i].Held <= byCarry[i - 1].Held + 1);
        // A middle prize sometimes rides home on the first weakened class and never on the third.
        Assert.True(byCarry[0].Held > byCarry[2].Held, "the carrying strength decides how often it slips");
        Assert.Equal(0, byCarry[^1].Held);
    }
}
