using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests;

public class VideoRewardTests
{
    static readonly DateTime Noon = new(2026, 12, 18, 12, 0, 0);
    readonly BootedGame game = new(Noon);

    [Fact]
    public void A_watched_sponsor_break_grants_the_reward_and_a_second_press_within_twenty_minutes_is_refused()
    {
        var h = game.Holder;
        int coins = h.coins;

        Assert.True(h.RequestVideoReward());
        var call = game.App.Platform.HostCalls[^1];
        Assert.Equal(("GameVideo1", "0"), (call.Method, call.Args.Single()));
        game.RunFrames(1);
        Assert.True(game.DesktopHost.breakRunning);
        Assert.Equal(coins, h.coins);

        game.RunFor(5.2f);
        Assert.False(game.DesktopHost.breakRunning);
        Assert.Equal(coins + 2, h.coins);
        Assert.Equal(coins + 2, game.Prefs.GetInt("coins", -1));
        Assert.Equal(coins + 2, game.Menu.shownCoins);
        Assert.Equal(352120000, h.lastTime_adRewarded);
        Assert.Equal(352120000, game.Prefs.GetInt("lastTime_adRewarded", -1));
        Assert.Equal(4, game.Menu.lastPopUp);

        game.Clock.Advance(TimeSpan.FromMinutes(19));
        Assert.Equal(60, h.CheckRewardTimer());
        Assert.False(h.RequestVideoReward());
        game.RunFor(6f);
        Assert.Equal(1, game.Calls("GameVideo1"));
        Assert.Equal(coins + 2, h.coins);

        game.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(h.RequestVideoReward());
        game.RunFor(5.2f);
        Assert.Equal(coins + 4, h.coins);
    }

    [Fact]
    public void A_break_closed_early_grants_nothing_and_the_next_press_may_try_again()
    {
        var h = game.Holder;
        int coins = h.coins;
        Assert.True(h.RequestVideoReward());
        game.RunFor(2f);
        game.DesktopHost.CloseBreak();
        game.RunFor(6f);
        Assert.Equal(coins, h.coins);
        Assert.Equal(0, h.lastTime_adRewarded);
        Assert.NotEqual(4, game.Menu.lastPopUp);

        Assert.True(h.RequestVideoReward());
        game.RunFor(5.2f);
        Assert.Equal(coins + 2, h.coins);
    }

    [Fact]
    public void Without_a_network_the_press_is_refused_with_the_warning()
    {
        game.App.Platform.Reachability = () => NetworkReachability.NotReachable;
        Assert.False(game.Holder.RequestVideoReward());
        Assert.Equal(5, game.Menu.lastPopUp);
        Assert.Equal(0, game.Calls("GameVideo1"));
    }

    [Fact]
    public void A_repeated_report_for_one_video_pays_once()
    {
        var h = game.Holder;
        int coins = h.coins;
        Assert.True(h.RequestVideoReward());
        game.RunFor(5.2f);
        game.App.SendMessage("AndroidObj", "AdSuccessCallBack", "0");
        game.RunFrames(2);
        Assert.Equal(coins + 2, h.coins);
        Assert.True(game.Log.Contains("nothing granted"));
    }

    [Fact]
    public void The_reward_and_its_wait_survive_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("plush-reward-");
        try
        {
            var first = new BootedGame(Noon, PreferenceStore.Open(dir.FullName, new MemoryLog()));
            int coins = first.Holder.coins;
            first.Holder.RequestVideoReward();
            first.RunFor(5.2f);
            first.App.Shutdown();

            var second = new BootedGame(Noon.AddMinutes(5), PreferenceStore.Open(dir.FullName, new MemoryLog()));
            Assert.Equal(coins + 2, second.Holder.coins);
            Assert.Equal(900, second.Holder.CheckRewardTimer());
            Assert.False(second.Holder.RequestVideoReward());
            second.App.Shutdown();
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
