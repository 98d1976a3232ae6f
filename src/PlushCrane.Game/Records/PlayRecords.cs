namespace PlushCrane.Game;

/// <summary>Where coins a player gained came from, as the records page sums them.</summary>
public enum CoinSource { Bonus, Reward, Exchange }

/// <summary>
/// The player's own history: plays, wins, coins in and out, runs of wins and misses, the first and the latest
/// prize won. Cabinet 0 is Practice, 1 Challenge; runs also have a third entry, <see cref="Both"/>, counted over
/// the plays of both cabinets in the order they were played. A play counts as a win when it brings one prize or
/// more into the chute, so the win rate never passes 100%.
/// </summary>
public sealed class PlayRecords
{
    public const int Both = 2;
    public const int NoPrize = -1;

    public readonly int[] plays = new int[2], wins = new int[2], coinsOnPlays = new int[2], coinsOnRefills = new int[2];
    public readonly int[] missRun = new int[3], missRunMax = new int[3], winRun = new int[3], winRunMax = new int[3];
    public int coinsFromBonuses, coinsFromRewards, coinsFromExchanges;
    public int firstPrize = NoPrize, firstPrizeDate, latestPrize = NoPrize, latestPrizeDate;

    // The play last started: a prize may still fall into the chute after the claw has opened and the play has
    // been counted a miss, and then it turns into a win. Not saved: after a restart a new play comes first.
    int pCabinet = -1;
    bool pWon, pMissCounted;
    readonly int[] pMissRunMaxBefore = new int[3], pWinRunBefore = new int[3];

    public void PlayStarted(int theCabinet, int theFee)
    {
        int c = Cabinet(theCabinet);
        plays[c]++;
        coinsOnPlays[c] += theFee;
        pCabinet = c;
        pWon = pMissCounted = false;
    }

    /// <summary>The claw is open again: the play won nothing so far and counts a miss.</summary>
    public void PlayEnded()
    {
        if (pCabinet < 0 || pWon || pMissCounted) return;
        pMissCounted = true;
        foreach (int k in Runs(pCabinet))
        {
            pMissRunMaxBefore[k] = missRunMax[k];
            pWinRunBefore[k] = winRun[k];
            missRunMax[k] = Math.Max(missRunMax[k], ++missRun[k]);
            winRun[k] = 0;
        }
    }

    /// <summary>A prize reached the chute; <paramref name="theDate"/> is the local date as YYYYMMDD.</summary>
    public void PrizeWon(int theCabinet, int thePrizeId, int theDate)
    {
        if (firstPrize == NoPrize)
        {
            firstPrize = thePrizeId;
            firstPrizeDate = theDate;
        }
        latestPrize = thePrizeId;
        latestPrizeDate = theDate;
        // a prize that falls in with no play of this cabinet under way (a fill settling) wins no play
        if (pCabinet != Cabinet(theCabinet) || pWon) return;
        pWon = true;
        wins[pCabinet]++;
        foreach (int k in Runs(pCabinet))
        {
            if (pMissCounted)
            {
                missRunMax[k] = pMissRunMaxBefore[k];
                winRun[k] = pWinRunBefore[k];
            }
            missRun[k] = 0;
            winRunMax[k] = Math.Max(winRunMax[k], ++winRun[k]);
        }
        pMissCounted = false;
    }

    public void Refilled(int theCabinet, int theFee) => coinsOnRefills[Cabinet(theCabinet)] += theFee;

    public void CoinsGained(CoinSource theSource, int theCoins)
    {
        switch (theSource)
        {
            case CoinSource.Bonus: coinsFromBonuses += theCoins; break;
            case CoinSource.Reward: coinsFromRewards += theCoins; break;
            case CoinSource.Exchange: coinsFromExchanges += theCoins; break;
        }
    }

    public int Plays(int theCabinet) => theCabinet == Both ? plays[0] + plays[1] : plays[theCabinet];

    public int Wins(int theCabinet) => theCabinet == Both ? wins[0] + wins[1] : wins[theCabinet];

    public int CoinsSpent(int theCabinet) => theCabinet == Both
        ? CoinsSpent(0) + CoinsSpent(1)
        : coinsOnPlays[theCabinet] + coinsOnRefills[theCabinet];

    public int CoinsGainedTotal => coinsFromBonuses + coinsFromRewards + coinsFromExchanges;

    /// <summary>Wins per play in percent, one decimal; 0 before the first play.</summary>
    public double WinRate(int theCabinet)
    {
        int n = Plays(theCabinet);
        return n == 0 ? 0 : Math.Round(1000.0 * Wins(theCabinet) / n) / 10;
    }

    static int Cabinet(int theGameType) => Game.Cabinet.Of(theGameType).GameType;

    static int[] Runs(int theCabinet) => new[] { theCabinet, Both };
}
