namespace PlushCrane.Game.Tests.Records;

/// <summary>Runs of wins and misses over a sequence of plays, including a prize that falls in after the claw has opened.</summary>
public class PlayRecordsTests
{
    const int Day = 20261218;

    /// <summary>
    /// Plays one letter at a time: W a win during the play, M a miss, L a miss turned win by a late prize, and
    /// P a prize that falls in between plays after a play already won (no second win). Cabinet 1 unless the
    /// letter is lower case (cabinet 0).
    /// </summary>
    static PlayRecords Play(string theSequence)
    {
        var r = new PlayRecords();
        int id = 0;
        foreach (char ch in theSequence)
        {
            int cabinet = char.IsLower(ch) ? 0 : 1;
            char kind = char.ToUpperInvariant(ch);
            if (kind == 'P')
            {
                r.PrizeWon(cabinet, id++, Day);
                continue;
            }
            r.PlayStarted(cabinet, cabinet);
            if (kind == 'W') r.PrizeWon(cabinet, id++, Day);
            r.PlayEnded();
            if (kind == 'L') r.PrizeWon(cabinet, id++, Day);
        }
        return r;
    }

    [Theory]
    // sequence, wins in cabinet 1, its longest miss run, its best win run, longest miss run over both, best win run over both
    [InlineData("", 0, 0, 0, 0, 0)]
    [InlineData("MMM", 0, 3, 0, 3, 0)]
    [InlineData("WWMWWW", 5, 1, 3, 1, 3)]
    [InlineData("MMLMM", 1, 2, 1, 2, 1)]
    [InlineData("WWML", 3, 1, 2, 1, 2)]
    [InlineData("WPPW", 2, 0, 2, 0, 2)]
    [InlineData("WmmW", 2, 0, 2, 2, 1)]
    [InlineData("MwM", 0, 2, 0, 1, 1)]
    public void Runs_follow_the_plays_in_the_order_played(string sequence, int wins, int missMax, int winMax, int bothMissMax, int bothWinMax)
    {
        var r = Play(sequence);
        Assert.Equal(wins, r.wins[1]);
        Assert.Equal((missMax, winMax), (r.missRunMax[1], r.winRunMax[1]));
        Assert.Equal((bothMissMax, bothWinMax), (r.missRunMax[PlayRecords.Both], r.winRunMax[PlayRecords.Both]));
        Assert.InRange(r.Wins(PlayRecords.Both), 0, r.Plays(PlayRecords.Both));
    }

    [Fact]
    public void A_prize_with_no_play_under_way_is_the_first_and_latest_prize_but_wins_no_play()
    {
        var r = new PlayRecords();
        r.PrizeWon(1, 40, 20261217);
        r.PlayStarted(1, 1);
        r.PrizeWon(0, 41, 20261218); // the other cabinet's prize cannot win this play
        r.PlayEnded();
        Assert.Equal((0, 1, 1), (r.Wins(PlayRecords.Both), r.Plays(PlayRecords.Both), r.missRun[1]));
        Assert.Equal((40, 20261217, 41, 20261218), (r.firstPrize, r.firstPrizeDate, r.latestPrize, r.latestPrizeDate));
    }
}
