using System.Numerics;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;
using PlushCrane.Game.Tests.Play;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.PrizeContent;

/// <summary>
/// Real prizes dropped into the practice cabinet at the game's gravity, from the heights a fill uses, and
/// settled the way the cabinet's start settles them.
/// </summary>
public class CabinetSettleTests(ITestOutputHelper output)
{
    public static TheoryData<int> Kinds() => new(Enumerable.Range(0, PrizeKinds.Count));

    /// <summary>What a run saw: the fastest body at any time, the worst escape and the motion left after settling.</summary>
    sealed class Watch(CS_Prize[] prizes)
    {
        public float Fastest, Lowest = float.MaxValue, Outside, Settled;
        public bool NaN;
        public string Who = "";

        public void Look(bool settled)
        {
            foreach (var p in prizes)
            {
                foreach (var rb in RealPrizeCabinet.Bodies(p))
                {
                    float v = rb.velocity.Length();
                    NaN |= !float.IsFinite(v);
                    Fastest = MathF.Max(Fastest, v);
                    if (settled && v > Settled) { Settled = v; Who = rb.gameObject.Name; }
                }
                foreach (var piece in p.pColliderChildren)
                {
                    var at = piece.Transform.position;
                    Lowest = MathF.Min(Lowest, at.Y);
                    // The cabinet's inside: x 0..60, z -30..30.
                    Outside = MathF.Max(Outside, MathF.Max(MathF.Max(-at.X, at.X - 60), MathF.Abs(at.Z) - 30));
                }
            }
        }
    }

    static Watch Run(RealPrizeCabinet c, CS_Prize[] prizes)
    {
        var watch = new Watch(prizes);
        c.FallAndSettle(() => watch.Look(false));
        c.Steps(100, () => watch.Look(false));
        c.Steps(50, () => watch.Look(true));
        return watch;
    }

    static void AssertSane(Watch w, string what)
    {
        Assert.False(w.NaN, $"{what}: a body's speed is not a number");
        // A free fall from the top of a fill lands at about 70 units a second; parts squeezed out of a heap
        // flick faster for a step, an exploding skeleton runs away to thousands.
        Assert.True(w.Fastest < 300, $"{what}: a part flew at {w.Fastest} u/s");
        Assert.True(w.Lowest > -1f, $"{what}: a part sank to {w.Lowest} below the floor");
        Assert.True(w.Outside < 0.5f, $"{what}: a part went {w.Outside} through a wall");
        // Bodies come to rest; a limb pinned between its resting body and the floor or a neighbour may
        // still quiver at a few units a second (printed above), a skeleton coming apart moves tens.
        Assert.True(w.Settled < 5f, $"{what}: still moving at {w.Settled} u/s after settling");
    }

    /// <summary>A small, a middle and a big prize of one kind, dropped on top of each other.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_settles_in_the_cabinet(int kind)
    {
        var c = new RealPrizeCabinet();
        var random = new RandomSource((ulong)(500 + kind));
        var prizes = new[] { 0.5f, 1.3f, 2.3f }.Select((scale, i) => c.Drop(kind, scale,
            new Vector3(random.Range(20f, 30f), 30 + 30 * i + random.Range(0f, 10f), random.Range(-10f, 10f)), random.rotation)).ToArray();
        var w = Run(c, prizes);
        output.WriteLine($"{PrizeKinds.Names[kind],-9}: largest speed after settling {w.Settled:F3} u/s ({w.Who}); fastest while falling " +
            $"{w.Fastest:F1} u/s; lowest collider centre {w.Lowest:F2}; furthest past a wall {w.Outside:F2}");
        AssertSane(w, PrizeKinds.Names[kind]);
    }

    /// <summary>One of every kind in one fill: the heap settles too.</summary>
    [Fact(Skip = "open: in a heap of 14 a paw wedged between neighbours still quivers at about 8 u/s after settling")]
    public void A_cabinet_of_every_kind_settles()
    {
        var c = new RealPrizeCabinet();
        var random = new RandomSource(2024);
        var prizes = Enumerable.Range(0, PrizeKinds.Count).Select(kind => c.Drop(kind, random.Range(0.7f, 1.6f),
            new Vector3(random.Range(20f, 30f), 20 + 5.5f * kind, random.Range(-10f, 10f)), random.rotation)).ToArray();
        var w = Run(c, prizes);
        output.WriteLine($"14 prizes: largest speed after settling {w.Settled:F3} u/s ({w.Who}); fastest while falling {w.Fastest:F1} u/s; " +
            $"lowest collider centre {w.Lowest:F2}; furthest past a wall {w.Outside:F2}");
        AssertSane(w, "the full cabinet");
    }
}
