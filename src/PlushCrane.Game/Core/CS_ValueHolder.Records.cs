using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The player's records, kept with the other counters and stored with each change.</summary>
public partial class CS_ValueHolder
{
    public readonly PlayRecords records = new();

    /// <summary>The records page is open over the screens: it holds the play like the other windows.</summary>
    public bool open_records;

    public void RecordPlayStarted(int theFee)
    {
        records.PlayStarted(gameType, theFee);
        SaveRecords();
    }

    public void RecordPlayEnded()
    {
        records.PlayEnded();
        SaveRecords();
    }

    public void RecordPrizeWon(int thePrizeId)
    {
        records.PrizeWon(gameType, thePrizeId, RecordKeys.Date(app.clock.now));
        SaveRecords();
    }

    public void RecordRefill(int theFee)
    {
        records.Refilled(gameType, theFee);
        SaveRecords();
    }

    public void RecordCoinsGained(CoinSource theSource, int theCoins)
    {
        records.CoinsGained(theSource, theCoins);
        SaveRecords();
    }

    void SaveRecords()
    {
        foreach (var s in RecordKeys.Settings) SaveValue(s.Key);
    }

    /// <summary>Crowns held over the whole collection: (gold, silver), each size record counting once.</summary>
    public (int Gold, int Silver) CrownCount()
    {
        int gold = 0, silver = 0;
        foreach (var p in prizeTable)
            foreach (int crown in new[] { p.crown_max, p.crown_min })
            {
                if (crown >= 2) gold++;
                else if (crown == 1) silver++;
            }
        return (gold, silver);
    }
}
