namespace PlushCrane.Game;

/// <summary>
/// The records' saved keys, one per figure, in the value holder's table of settings so that each is read,
/// brought into range and stored like every other counter. A per-cabinet key ends in _0 (Practice) or _1
/// (Challenge); a run's key ending in _all counts over both cabinets.
/// </summary>
public static class RecordKeys
{
    /// <summary>YYYYMMDD of the last day a date may have.</summary>
    const int DateMax = 20991231;

    public static readonly SavedSetting[] Settings = Build().ToArray();

    static IEnumerable<SavedSetting> Build()
    {
        for (int c = 0; c < 2; c++)
        {
            int k = c;
            yield return Count($"record_plays_{k}", r => r.plays, k);
            yield return Count($"record_wins_{k}", r => r.wins, k);
            yield return Count($"record_coinsPlays_{k}", r => r.coinsOnPlays, k);
            yield return Count($"record_coinsRefills_{k}", r => r.coinsOnRefills, k);
        }
        string[] runSuffix = { "0", "1", "all" };
        for (int c = 0; c < 3; c++)
        {
            int k = c;
            yield return Count($"record_missRun_{runSuffix[k]}", r => r.missRun, k);
            yield return Count($"record_missRunMax_{runSuffix[k]}", r => r.missRunMax, k);
            yield return Count($"record_winRun_{runSuffix[k]}", r => r.winRun, k);
            yield return Count($"record_winRunMax_{runSuffix[k]}", r => r.winRunMax, k);
        }
        yield return Field("record_coinsBonuses", 0, 0, int.MaxValue, r => r.coinsFromBonuses, (r, v) => r.coinsFromBonuses = v);
        yield return Field("record_coinsRewards", 0, 0, int.MaxValue, r => r.coinsFromRewards, (r, v) => r.coinsFromRewards = v);
        yield return Field("record_coinsExchanges", 0, 0, int.MaxValue, r => r.coinsFromExchanges, (r, v) => r.coinsFromExchanges = v);
        int lastRow = PrizeTable.RowCount - 1;
        yield return Field("record_firstPrize", PlayRecords.NoPrize, PlayRecords.NoPrize, lastRow, r => r.firstPrize, (r, v) => r.firstPrize = v);
        yield return Field("record_firstPrizeDate", 0, 0, DateMax, r => r.firstPrizeDate, (r, v) => r.firstPrizeDate = v);
        yield return Field("record_latestPrize", PlayRecords.NoPrize, PlayRecords.NoPrize, lastRow, r => r.latestPrize, (r, v) => r.latestPrize = v);
        yield return Field("record_latestPrizeDate", 0, 0, DateMax, r => r.latestPrizeDate, (r, v) => r.latestPrizeDate = v);
    }

    static SavedSetting Count(string key, Func<PlayRecords, int[]> array, int index) =>
        SavedSetting.Int(key, _ => 0, 0, int.MaxValue, h => array(h.records)[index], (h, v) => array(h.records)[index] = v);

    static SavedSetting Field(string key, int def, int min, int max, Func<PlayRecords, int> get, Action<PlayRecords, int> set) =>
        SavedSetting.Int(key, _ => def, min, max, h => get(h.records), (h, v) => set(h.records, v));

    /// <summary>A local date as the records keep it.</summary>
    public static int Date(DateTime theTime) => theTime.Year * 10000 + theTime.Month * 100 + theTime.Day;
}
