using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Play;

public class PrizeWatchTests
{
    public enum Trouble { None, Thrown, Torn, Lifted }

    /// <summary>A big horse settled in the practice cabinet, watched, then troubled for one frame as the case says.</summary>
    [Theory]
    [InlineData(Trouble.None)]
    [InlineData(Trouble.Thrown)]
    [InlineData(Trouble.Torn)]
    [InlineData(Trouble.Lifted)]
    public void The_watch_counts_a_prize_over_the_limits_and_only_then(Trouble trouble)
    {
        var c = new RealPrizeCabinet();
        var horse = c.Drop(2, 2.1f, new Vector3(30, 30, 0), Quaternion.Identity);
        c.FallAndSettle();
        var watch = new PrizeWatch(c.App);
        c.RunFrames(20, watch.Observe);
        switch (trouble)
        {
            case Trouble.Thrown:
                foreach (var rb in RealPrizeCabinet.Bodies(horse)) rb.velocity = new Vector3(0, 200, 0);
                break;
            case Trouble.Torn:
                var head = horse.gameObject.GetComponentsInChildren<Rigidbody>().First(b => b.gameObject.name == "Head");
                head.position += new Vector3(0, 0, 25);
                break;
            case Trouble.Lifted:
                foreach (var rb in RealPrizeCabinet.Bodies(horse)) rb.isKinematic = true;
                horse.transform.position += new Vector3(0, 130, 0);
                break;
        }
        c.RunFrames(1, watch.Observe);
        var seen = watch.EndPlay();
        Assert.True(seen.Over == (trouble != Trouble.None), $"{seen}");
        // a whole skeleton never lies beyond its reach, however its joints bend
        if (trouble == Trouble.None) Assert.InRange(seen.Spread, 0.5f, 1.01f);
        if (trouble == Trouble.Torn) Assert.True(seen.Spread > PrizeWatch.SpreadLimit, $"spread {seen.Spread}");
        if (trouble == Trouble.Lifted) Assert.True(seen.Highest > PrizeWatch.HeightLimit, $"highest {seen.Highest}");
    }

    /// <summary>
    /// A seeded Practice cabinet of the payout bench whose fill brings two big horses (2.01 and 2.15) and a giraffe:
    /// they thrashed in every play, at up to 779 units a second, pieces pulled far off their joints. The fill itself
    /// is left out: prizes dropped into one another as it starts are watched by the bench.
    /// </summary>
    [Fact]
    public void Big_horses_of_a_seeded_cabinet_stay_inside_whole_and_slower_than_the_limit_play_after_play()
    {
        using var session = new PayoutSession(new PayoutStage("owned25", 70, 2, 2), 0, 1_000_003UL + 6 * 10_007, watch: true);
        session.Watch!.EndPlay();
        for (int i = 0; i < 4; i++) Assert.NotNull(session.Play("random"));
        Assert.All(session.Watched, w =>
        {
            Assert.True(w.Fastest < PrizeWatch.SpeedLimit, $"{w}");
            Assert.True(w.Highest < PrizeWatch.HeightLimit, $"{w}");
            Assert.True(w.Spread < PrizeWatch.SpreadLimit, $"{w}");
        });
    }
}
