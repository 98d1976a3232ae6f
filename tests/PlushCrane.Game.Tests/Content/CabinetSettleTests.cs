using System.Numerics;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;
using PlushCrane.Game.Tests.Play;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.Content;

/// <summary>
/// Real prizes dropped into the practice cabinet at the game's gravity, from the heights a fill uses, and
/// settled the way the cabinet's start settles them.
/// </summary>
public class CabinetSettleTests(ITestOutputHelper output)
{
    /// <summary>Two drops of every kind, from different places and turned differently.</summary>
    public static TheoryData<int, int> Drops()
    {
        var drops = new TheoryData<int, int>();
        for (int kind = 0; kind < PrizeKinds.Count; kind++)
            for (int drop = 0; drop < 2; drop++) drops.Add(kind, drop);
        return drops;
    }

    /// <summary>What a run saw: the fastest body, the worst escape, the motion late in the heavy fall and after settling.</summary>
    sealed class Watch(CS_Prize prize)
    {
        public float Fastest, Lowest = float.MaxValue, Outside, LateHeavy, Settled;
        public bool NaN;
        public string Who = "";

        public void Look(ref float largest, bool name = false)
        {
            foreach (var rb in RealPrizeCabinet.Bodies(prize))
            {
                float v = rb.velocity.Length();
                NaN |= !float.IsFinite(v);
                Fastest = MathF.Max(Fastest, v);
                if (v > largest) { largest = v; if (name) Who = rb.gameObject.name; }
            }
            foreach (var piece in prize.pColliderChildren)
            {
                var at = piece.transform.position;
                Lowest = MathF.Min(Lowest, at.Y);
                // The cabinet's inside: x 0..60, z -30..30.
                Outside = MathF.Max(Outside, MathF.Max(MathF.Max(-at.X, at.X - 60), MathF.Abs(at.Z) - 30));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Drops))]
    public void Each_kind_lands_and_comes_to_rest(int kind, int drop)
    {
        var c = new RealPrizeCabinet();
        var random = new RandomSource((ulong)(500 + kind + 1000 * drop));
        var prize = c.Drop(kind, 1.3f, new Vector3(random.Range(20f, 40f), random.Range(40f, 90f), random.Range(-10f, 10f)), random.rotation);
        var w = new Watch(prize);
        float ignored = 0;
        // The fill's 13 s, heavy; the last two seconds show whether a heavy prize lies still.
        c.RunFrames(550, () => w.Look(ref ignored));
        c.RunFrames(100, () => w.Look(ref w.LateHeavy));
        c.Manager.ReleasePrizes(0);
        c.Manager.RestrainPrizes(0);
        c.RunFrames(100, () => w.Look(ref ignored));
        c.Manager.RestrainPrizes(0);
        c.Manager.CheckColliders(false);
        c.RunFrames(100, () => w.Look(ref ignored));
        c.RunFrames(50, () => w.Look(ref w.Settled, name: true));

        output.WriteLine($"{PrizeKinds.Names[kind],-9} drop {drop}: largest speed after settling {w.Settled:F3} u/s ({w.Who}); " +
            $"late in the heavy fall {w.LateHeavy:F2} u/s; fastest {w.Fastest:F1} u/s; lowest collider centre {w.Lowest:F2}; " +
            $"furthest past a wall {w.Outside:F2}");
        string what = $"{PrizeKinds.Names[kind]} drop {drop}";
        Assert.False(w.NaN, $"{what}: a body's speed is not a number");
        // The fall itself reaches about 80 and a limb whips faster at the impact; a skeleton coming apart runs to thousands.
        Assert.True(w.Fastest < 250, $"{what}: a part flew at {w.Fastest} u/s");
        Assert.True(w.Lowest > -2f, $"{what}: a part was pressed to {w.Lowest} below the floor");
        Assert.True(w.Outside < 0.5f, $"{what}: a part went {w.Outside} through a wall");
        // A heavy prize on its side may rock on a leg for a moment; a skeleton fighting itself shakes at hundreds.
        Assert.True(w.LateHeavy < 30f, $"{what}: still shaking at {w.LateHeavy} u/s late in the heavy fall");
        Assert.True(w.Settled < 1f, $"{what}: still moving at {w.Settled} u/s after settling");
    }
}
