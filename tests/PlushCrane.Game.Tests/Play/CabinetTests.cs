using PlushCrane.Game.Tests.Support;

namespace PlushCrane.Game.Tests.Play;

/// <summary>The two cabinet values: nothing one stores or stands on is the other's, and the play scene plays each with its own panel.</summary>
public class CabinetTests
{
    [Fact]
    public void The_two_cabinets_share_no_number_side_store_key_button_or_music()
    {
        var (p, c) = (Cabinet.Practice, Cabinet.Challenge);
        Assert.Equal((p, c), (Cabinet.Of(p.GameType), Cabinet.Of(c.GameType)));
        Assert.Equal((c, p), (p.Other, c.Other));
        Assert.Equal(-p.Side, c.Side);
        Assert.NotEqual(p.PlayCount.Key, c.PlayCount.Key);
        Assert.NotEqual(p.PrizeKeys, c.PrizeKeys);
        Assert.Empty(Names(p).Intersect(Names(c)));
        Assert.Empty(new[] { p.Music.Ready, p.Music.Go, p.Music.Catch }.Intersect(new[] { c.Music.Ready, c.Music.Go, c.Music.Catch }));
    }

    static string[] Names(Cabinet c) => [c.PanelButtons.Start, c.PanelButtons.Reset, c.PanelButtons.H, c.PanelButtons.V, c.PanelButtons.FF];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_game_manager_plays_each_cabinet_with_the_buttons_and_counter_it_names(int gameType)
    {
        var cabinet = Cabinet.Of(gameType);
        using var play = new PlayHarness(gameType, coins: 10);
        play.WaitFor(GameState.Waiting);
        var m = play.M;
        Assert.Equal(Names(cabinet), new[] { m.bt_start!, m.bt_reset!, m.bt_H!, m.bt_V!, m.bt_FF! }.Select(b => b.name));

        int before = cabinet.Plays(play.V);
        play.Tap(PlayKeys.Start[0]);
        Assert.Equal(GameState.Paid, m.gameState);
        Assert.Equal(before + 1, play.Game.Prefs.GetInt(cabinet.PlayCount.Key));
        Assert.Equal(0, play.Game.Prefs.GetInt(cabinet.Other.PlayCount.Key));
    }
}
