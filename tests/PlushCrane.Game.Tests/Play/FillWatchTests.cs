namespace PlushCrane.Game.Tests.Play;

public class FillWatchTests
{
    /// <summary>
    /// Seeded fills of the payout bench whose drop points put big prizes inside one another or inside the column
    /// over the chute: at 70 owned, the practice fill threw a lion of scale 1.94 at 128 units a second and pulled a
    /// pig's legs half their reach again out of their sockets, the challenge fill threw a bear at 137. At 161 owned, a
    /// bear of scale 2.15 drawn at the edge of the drop area reached into the chute's column, which threw it out at
    /// 121. Watched from the fill until the cabinet waits for a play.
    /// </summary>
    [Theory]
    [InlineData(70, 0, 21UL)]
    [InlineData(70, 1, 1UL)]
    [InlineData(161, 1, 1_120_106UL)]
    public void A_fill_falls_into_place_without_throwing_or_tearing_a_prize(int owned, int cabinet, ulong seed)
    {
        using var session = new PayoutSession(new PayoutStage("fill", owned, 2, 2), cabinet, seed, watch: true);
        var w = session.Watch!.EndPlay();
        Assert.True(w.Fastest < PrizeWatch.SpeedLimit, $"{w}");
        Assert.True(w.Highest < PrizeWatch.HeightLimit, $"{w}");
        Assert.True(w.Spread < PrizeWatch.SpreadLimit, $"{w}");
    }
}
