/*
 * Checks what is written when the player pauses or quits: the offline start stamp, the cabinet
 * being played and the store file itself. The tests drive a whole game through a harness, put
 * known values in the store where needed, trigger the pause or quit, and compare the store
 * afterwards.
 */
namespace PlushCrane.Game.Tests.Core;

public class PauseAndQuitTests
{
    [Fact]
    public void Pausing_in_the_PlayScene_stores_the_offline_start()
    {
        using var game = new GameHarness();
        game.GoTo("ScenePlay");
        Assert.Equal("ScenePlay", game.ValueHolder.loadingSceneName);
        game.App.SetPaused(true);
        Assert.Equal(TimeStamps.Minute(game.Clock.now), game.Prefs.GetInt("offLineStartTime"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void Pausing_or_quitting_saves_the_cabinet_being_played(int gameType, bool quit)
    {
        using var play = new PlayHarness(gameType);
        play.WaitFor(GameState.Waiting);
        string played = CS_PrizeManager.SavePrefix(gameType) + "_posX";
        // 1 - gameType swaps 0 and 1, giving the cabinet that is not being played; its marker must
        // survive.
        string other = CS_PrizeManager.SavePrefix(1 - gameType) + "_posX";
        play.Game.Prefs.SetString(played, "stale");
        play.Game.Prefs.SetString(other, "untouched");
        if (quit) play.Game.Quit(); else play.App.SetPaused(true);
        Assert.NotEqual("stale", play.Game.Prefs.GetString(played));
        // NotEqual alone would also pass if the key had been cleared, so the new text must hold
        // something too.
        Assert.NotEmpty(play.Game.Prefs.GetString(played));
        Assert.Equal("untouched", play.Game.Prefs.GetString(other));
    }

    [Fact]
    public void Pausing_on_the_title_stores_nothing()
    {
        using var game = new GameHarness();
        var before = game.Prefs.Snapshot();
        game.App.SetPaused(true);
        game.App.SetPaused(false);
        Assert.Equal(before, game.Prefs.Snapshot());
    }

    [Fact]
    public void The_offline_start_is_stored_only_when_later()
    {
        using var game = new GameHarness();
        var vh = game.ValueHolder;
        vh.OffLineStart();
        int first = game.Prefs.GetInt("offLineStartTime");
        Assert.Equal(263521405, first);
        // One minute ahead of the harness clock: the second call sees a stored stamp later than
        // now and must leave it alone.
        game.Prefs.SetInt("offLineStartTime", first + 1);
        vh.OffLineStart();
        Assert.Equal(first + 1, game.Prefs.GetInt("offLineStartTime"));
    }

    [Fact]
    public void Quitting_flushes_the_store_to_disk()
    {
        using var game = new GameHarness();
        game.ValueHolder.AddCoins(5);
        game.Quit();
        var text = File.ReadAllText(Path.Combine(game.DataDir, PlushCrane.Engine.PreferenceStore.FileName));
        // The default 10 coins plus 5. Reading the file rather than Prefs proves the value left
        // memory.
        Assert.Contains("\"coins\": 15", text);
    }
}
