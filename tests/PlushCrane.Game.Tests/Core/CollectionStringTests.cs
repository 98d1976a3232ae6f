/*
 * Checks how the prize collection travels between the table in memory and the underscore-separated
 * strings in the store. An entry's position in a string is the prize id, not the table row, so the
 * tests look rows up by id and strings by position. Tests of odd stored strings create the harness
 * unbooted, write the string, then boot, because the collection is read at boot.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Core;

public class CollectionStringTests
{
    [Fact]
    public void The_first_win_of_one_prize_writes_full_strings()
    {
        using var game = new GameHarness();
        var vh = game.ValueHolder;
        // Row and id differ for many prizes (id 13 sits in row 19), so the row is searched for.
        int row = Array.FindIndex(vh.prizeTable, p => p.id == 5);
        vh.prizeTable[row].own = 1;
        vh.prizeTable[row].size_max = 412;
        vh.prizeTable[row].size_min = 412;
        vh.SaveValue("prizeTable");

        var own = game.Prefs.GetString("prize_own").Split('_');
        var max = game.Prefs.GetString("prize_size_max").Split('_');
        var min = game.Prefs.GetString("prize_size_min").Split('_');
        Assert.Equal(PrizeTable.RowCount, own.Length);
        Assert.Equal("1", own[5]);
        Assert.All(own.Where((_, i) => i != 5), e => Assert.Equal("0", e));
        Assert.Equal("412", max[5]);
        Assert.Equal("412", min[5]);
        // 10000 is the smallest size of a prize never won; 0 would look like a real record that no
        // later win could beat.
        Assert.All(min.Where((_, i) => i != 5), e => Assert.Equal("10000", e));
    }

    [Fact]
    public void A_short_string_loads_the_missing_prizes_as_never_won_and_the_next_save_is_full()
    {
        using var game = new GameHarness(boot: false);
        // 261 entries cover ids 0 to 260, so ids 261 to 281 have no entry and must load as 0.
        game.Prefs.SetString("prize_own", string.Join("_", Enumerable.Repeat("1", 261)));
        game.App.Boot("SceneLoad");
        var vh = game.ValueHolder;
        Assert.All(vh.prizeTable, p => Assert.Equal(p.id < 261 ? 1 : 0, p.own));
        Assert.Equal(261, vh.ownKindNum);
        vh.SaveValue("prizeTable");
        Assert.Equal(PrizeTable.RowCount, game.Prefs.GetString("prize_own").Split('_').Length);
    }

    [Fact]
    public void Records_of_the_last_ID_survive_a_restart()
    {
        using var game = new GameHarness();
        var vh = game.ValueHolder;
        int row = Array.FindIndex(vh.prizeTable, p => p.id == 281);
        vh.prizeTable[row] = vh.prizeTable[row] with { own = 2, size_max = 700, size_min = 300, crown_max = 2, crown_min = 1 };
        vh.SaveValue("prizeTable");
        game.Restart();
        var p = game.ValueHolder.prizeTable.Single(x => x.id == 281);
        Assert.Equal((2, 700, 300, 2, 1), (p.own, p.size_max, p.size_min, p.crown_max, p.crown_min));
    }

    [Fact]
    public void Unreadable_entries_take_the_default_with_one_log_line()
    {
        using var game = new GameHarness(boot: false);
        game.Prefs.SetString("prize_size_min", "5_x_7");
        game.App.Boot("SceneLoad");
        var table = game.ValueHolder.prizeTable;
        Assert.Equal(5, table.Single(p => p.id == 0).size_min);
        Assert.Equal(10000, table.Single(p => p.id == 1).size_min);
        Assert.Equal(7, table.Single(p => p.id == 2).size_min);
        // The one line is for the "x"; ids 3 and up, which the string does not reach, add none.
        Assert.Equal(1, game.Log.Count("prize_size_min"));
    }
}
