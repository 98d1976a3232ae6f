/*
 * Checks what winning a prize records, at two levels. WinRecord.Apply is called directly with
 * made-up rows to check the result code, size records and crowns, while PrizeGoaled on a waiting
 * cabinet shows the same win reaching the prize table, the kind and vinyl counts and the file on
 * disk. Result 11 is a first win, 12 a new largest, 13 a new smallest and 10 none of these.
 */
namespace PlushCrane.Game.Tests.Play;

public class PrizeGoaledTests
{
    /// <summary>
    /// Not 0, so a latestPrizeID equal to it cannot be mistaken for the 0 that stands before a win.
    /// </summary>
    const int Row = 7;

    static PlayHarness Waiting(Action<CS_ValueHolder>? before = null)
    {
        var play = new PlayHarness(1, before: before);
        play.WaitFor(GameState.Waiting);
        return play;
    }

    /// <summary>
    /// Refers to the entry in the live table, so a call after a win reads the updated record.
    /// </summary>
    static ref Prize RowOf(PlayHarness play) => ref play.V.prizeTable[Row];

    [Fact]
    public void The_first_win_reports_eleven_even_with_a_record_size_and_still_records_it()
    {
        using var play = Waiting();
        int kinds = play.V.ownKindNum;
        int size = RowOf(play).size * 3;
        play.M.PrizeGoaled(0, Row, size);
        var row = RowOf(play);
        Assert.Equal(1, row.own);
        Assert.Equal(size, row.size_max);
        Assert.Equal(size, row.size_min);
        Assert.Equal(kinds + 1, play.V.ownKindNum);
        Assert.Equal(Row, play.V.latestPrizeID);
        // A row with own at 0 gives 11 even at three times its normal size; size_min starts at
        // 10000 so that the first win can lower it.
        Assert.Equal(11, WinRecord.Apply(new Prize { size = 100, size_min = 10000 }, 300, play.V).Result);
    }

    [Theory]
    [InlineData(120, 12)]
    [InlineData(80, 13)]
    [InlineData(100, 10)]
    [InlineData(90, 10)]
    public void Later_wins_report_new_records_or_ten(int size, int result)
    {
        using var play = Waiting();
        // own is 1, so this is a later win against records of 110 and 85: 120 beats the largest,
        // 80 the smallest, while 100 and 90 fall between and change neither.
        var row = new Prize { size = 100, own = 1, size_max = 110, size_min = 85, crown_max = 0, crown_min = 0 };
        var (after, got, _) = WinRecord.Apply(row, size, play.V);
        Assert.Equal(result, got);
        Assert.Equal(Math.Max(110, size), after.size_max);
        Assert.Equal(Math.Min(85, size), after.size_min);
        Assert.Equal(2, after.own);
    }

    [Theory]
    [InlineData(205, 2, 0, 2)] // big_gold 2.05
    [InlineData(190, 1, 0, 1)] // big_silver 1.9
    [InlineData(189, 0, 0, 0)]
    [InlineData(65, 0, 2, 2)]  // small_gold 0.65
    [InlineData(80, 0, 1, 1)]  // small_silver 0.8
    [InlineData(81, 0, 0, 0)]
    public void Sizes_earn_crowns(int size, int crownMax, int crownMin, int crown)
    {
        using var play = Waiting();
        // With a normal size of 100 the ratio is size / 100, and the limits are inclusive: 190
        // earns big silver and 189 nothing, 80 earns small silver and 81 nothing.
        var (after, _, got) = WinRecord.Apply(new Prize { size = 100, size_min = 10000 }, size, play.V);
        Assert.Equal((crownMax, crownMin, crown), (after.crown_max, after.crown_min, got));
    }

    [Fact]
    public void Crowns_are_never_lowered()
    {
        using var play = Waiting();
        var gold = new Prize { size = 100, own = 3, size_max = 210, size_min = 60, crown_max = 2, crown_min = 2 };
        // 190 earns only silver, so the win reports 1 while the stored gold of 2 stays.
        var (after, _, crown) = WinRecord.Apply(gold, 190, play.V);
        Assert.Equal((2, 2, 1), (after.crown_max, after.crown_min, crown));
    }

    [Fact]
    public void A_win_stores_the_table_flushes_the_store_and_clears_the_dry_run()
    {
        using var play = Waiting(v => { v.playcount_noprize = 6; v.ohisashiburi = true; });
        int size = RowOf(play).size;
        play.M.PrizeGoaled(0, Row, size);
        Assert.Equal(0, play.V.playcount_noprize);
        Assert.False(play.V.ohisashiburi);
        // flushed at once: the file on disk already holds the win
        using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(play.Game.Prefs.filePath!));
        var saved = file.RootElement;
        // The counts are saved as one text joined by underscores, and a row's field is found by
        // its id, not by its place in the table.
        Assert.Equal("1", saved.GetProperty("prize_own").GetString()!.Split('_')[RowOf(play).id]);
        // the dry-run counter is stored after the flush, like the rest of the counters
        Assert.Equal(0, play.Game.Prefs.GetInt("playcount_noprize", -1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Only_the_first_win_of_a_vinyl_row_counts_a_vinyl(int style)
    {
        using var play = Waiting();
        // A row not yet owned, so the first of the two wins below is the one that counts.
        int row = Array.FindIndex(play.V.prizeTable, p => p.style == style && p.own == 0);
        int vinyls = play.V.vinylNum, kinds = play.V.ownKindNum;
        int size = play.V.prizeTable[row].size;
        play.M.PrizeGoaled(0, row, size);
        play.M.PrizeGoaled(0, row, size);
        Assert.Equal(2, play.V.prizeTable[row].own);
        // Two wins raise own to 2 but the kind count by 1 only; the vinyl count rises by style, so
        // by 1 for a vinyl row and 0 otherwise.
        Assert.Equal((kinds + 1, vinyls + style), (play.V.ownKindNum, play.V.vinylNum));
    }

    [Fact]
    public void A_placeholder_prize_records_nothing()
    {
        using var play = Waiting();
        var before = RowOf(play);
        // Type 5 in place of the 0 used for real prizes: the row must stay equal and the latest
        // prize must stay 0, not become 7.
        play.M.PrizeGoaled(5, Row, 100);
        Assert.Equal(before, RowOf(play));
        Assert.Equal(0, play.V.latestPrizeID);
    }
}
