/*
 * Drops prizes into a simulated cabinet and prints how they come to rest; nothing is asserted, so
 * the output has to be read by eye. Both tests return at once, and so pass, unless the EXP
 * environment variable is set. Exp takes each prize kind through a long fall and then through
 * release and restraint, reporting peak speeds and lowest collider heights. BearPose drops kind 0
 * from lower down and reports the pose it ends in. Seeds are fixed numbers, so runs can be
 * compared before and after a physics change.
 */
using System.Numerics;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;
using PlushCrane.Game.Tests.Play;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.PrizeContent;

public class SettleExperiment(ITestOutputHelper output)
{
    public static TheoryData<int, int> Kinds()
    {
        var d = new TheoryData<int, int>();
        int seeds = int.Parse(Environment.GetEnvironmentVariable("EXP_SEEDS") ?? "1");
        // EXP_SEEDS multiplies the cases: with 3, each kind runs with seeds 0, 1 and 2.
        foreach (var k in Enumerable.Range(0, PrizeKinds.Count)) for (int s = 0; s < seeds; s++) d.Add(k, s);
        return d;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Exp(int kind, int seed)
    {
        if (Environment.GetEnvironmentVariable("EXP") == null) return;
        bool light = Environment.GetEnvironmentVariable("EXP_LIGHT") == "1";
        var c = new RealPrizeCabinet();
        // Kind and seed select the random stream: kind 3 uses 503 for seed 0 and 1503 for seed 1.
        // The draws below go x, y, z, then rotation, and reordering them would change the drops.
        var random = new RandomSource((ulong)(500 + kind + 1000 * seed));
        var prize = c.Drop(kind, 1.3f, new Vector3(random.Range(20f, 40f), random.Range(40f, 90f), random.Range(-10f, 10f)), random.rotation);
        if (light) prize.SetMass(false);
        float heavyLow = 99, lateHeavy = 0; string lateWho = "";
        for (int i = 0; i < 650; i++)
        {
            c.Steps(1);
            foreach (var rb in RealPrizeCabinet.Bodies(prize))
            {
                // Only steps 551 to 649 count, which keeps the speed of the fall itself out of the
                // figure.
                if (i > 550 && rb.velocity.Length() > lateHeavy) { lateHeavy = rb.velocity.Length(); lateWho = rb.gameObject.Name; }
            }
            foreach (var p in prize.pColliderChildren) heavyLow = MathF.Min(heavyLow, p.Transform.position.Y);
            if (Environment.GetEnvironmentVariable("EXP_TRACE2") == PrizeKinds.Names[kind] && i >= 240 && i < 300)
                foreach (var rb in RealPrizeCabinet.Bodies(prize).Where(b => b.gameObject.Name is "Neck" or "Head"))
                    output.WriteLine($"  s{i} {rb.gameObject.Name} v={rb.velocity} w={rb.angularVelocity} sleep={rb.IsSleeping()} com={rb.centerOfMass}");
            if (Environment.GetEnvironmentVariable("EXP_TRACE") == PrizeKinds.Names[kind] && i % 20 == 0)
            {
                var f = RealPrizeCabinet.Bodies(prize).OrderByDescending(b => b.velocity.Length()).First();
                output.WriteLine($"  h{i} fastest {f.gameObject.Name} v={f.velocity.Length():F2} p={f.position} root={prize.GetComponent<Rigidbody>()!.position}");
            }
        }
        c.Manager.ReleasePrizes(0); c.Manager.RestrainPrizes(0);
        c.Steps(100);
        c.Manager.RestrainPrizes(0); c.Manager.CheckColliders(false);
        c.Steps(100);
        // Peaks over 50 steps rather than final values, so a body that twitches only once still
        // shows up.
        float settled = 0; string who = ""; float low = 99;
        for (int i = 0; i < 50; i++)
        {
            c.Steps(1);
            if (Environment.GetEnvironmentVariable("EXP_TRACE") == PrizeKinds.Names[kind])
                foreach (var rb in RealPrizeCabinet.Bodies(prize))
                    if (rb.velocity.Length() > 0.2f) output.WriteLine($"  {i} {rb.gameObject.Name} v={rb.velocity} w={rb.angularVelocity} p={rb.position} sleep={rb.IsSleeping()}");
            foreach (var rb in RealPrizeCabinet.Bodies(prize))
                if (rb.velocity.Length() > settled) { settled = rb.velocity.Length(); who = rb.gameObject.Name; }
            foreach (var p in prize.pColliderChildren) low = MathF.Min(low, p.Transform.position.Y);
        }
        output.WriteLine($"{PrizeKinds.Names[kind],-9} {seed}: heavy-late {lateHeavy:F2} ({lateWho}) heavyLow {heavyLow:F2} | settled {settled:F3} ({who}) low {low:F2}");
    }
}

public class BearPose(ITestOutputHelper output)
{
    [Fact]
    public void Pose()
    {
        if (Environment.GetEnvironmentVariable("EXP") == null) return;
        for (int seed = 0; seed < 6; seed++)
        {
            var random = new RandomSource((ulong)seed);
            var at = new Vector3(30 + random.Range(-1.5f, 1.5f), 4, random.Range(-1.5f, 1.5f));
            float yaw = random.Range(-15f, 15f);
            var c = new RealPrizeCabinet();
            // Starts at height 10 (4 + 6), within 1.5 of x = 30 and z = 0, so the six seeds differ
            // only by small offsets and a small yaw.
            var bear = c.Drop(0, 1.3f, at + new Vector3(0, 6, 0), MathUtil.Euler(0, yaw, 0));
            c.Steps(150);
            c.Manager.ReleasePrizes(0);
            c.Manager.RestrainPrizes(0);
            c.Steps(50);
            c.Manager.RestrainPrizes(0);
            var parts = string.Join(" ", bear.pColliderChildren.Select(p => $"{p.Name.Replace("colliderObj_", "")}:{p.Transform.position.Y:F1}"));
            // The root's own Y axis in world space: a Y near 1 means upright, near 0 lying on its
            // side, front or back.
            var up = Vector3.Transform(Vector3.UnitY, bear.transform.rotation);
            output.WriteLine($"seed {seed}: centre {PrizeGeometry.Centre(bear)} up {up} | {parts}");
        }
    }
}
