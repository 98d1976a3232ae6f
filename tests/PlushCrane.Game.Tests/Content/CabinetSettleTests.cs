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
        // The heavy core lands through light bones, so a bone flicks fast for a step at the impact; an
        // exploding skeleton runs away to thousands.
        Assert.True(w.Fastest < 1000, $"{what}: a part flew at {w.Fastest} u/s");
        // Bones are pressed into the floor's thickness at the impact and come back; through it is lost.
        Assert.True(w.Lowest > -12f, $"{what}: a part sank to {w.Lowest} below the floor");
        Assert.True(w.Outside < 0.5f, $"{what}: a part went {w.Outside} through a wall");
        // Bodies come to rest; a tail pinned between its body and the floor may still quiver (printed
        // above), a skeleton coming apart moves tens of units a second.
        Assert.True(w.Settled < 15f, $"{what}: still moving at {w.Settled} u/s after settling");
    }

    /// <summary>A middle-sized prize of each kind, dropped from a fill's height.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_settles_in_the_cabinet(int kind)
    {
        var c = new RealPrizeCabinet();
        var random = new RandomSource((ulong)(500 + kind));
        var prize = c.Drop(kind, 1.3f, new Vector3(random.Range(20f, 40f), random.Range(40f, 90f), random.Range(-10f, 10f)), random.rotation);
        var w = Run(c, new[] { prize });
        output.WriteLine($"{PrizeKinds.Names[kind],-9}: largest speed after settling {w.Settled:F3} u/s ({w.Who}); fastest while falling " +
            $"{w.Fastest:F1} u/s; lowest collider centre {w.Lowest:F2}; furthest past a wall {w.Outside:F2}");
        AssertSane(w, PrizeKinds.Names[kind]);
    }
}
