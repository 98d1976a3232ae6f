using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Platform;

public sealed class VideoRewardTests : IDisposable
{
    /// <summary>
    /// 18 December is day 352 of 2026, so the stamp range checked below reads as day 352, 12:00:04
    /// to 12:00:07.
    /// </summary>
    static readonly DateTime Noon = new(2026, 12, 18, 12, 0, 0);
    readonly GameHarness game = new(now: Noon);
    readonly DesktopHostActivity host;
    readonly CS_GUI_Menu menu;

    public VideoRewardTests()
    {
        host = DesktopHostActivity.Install(game.App);
        menu = game.App.FindWithTag("Menu")!.GetComponent<CS_GUI_Menu>()!;
        MenuProbe.UseDistinctDigits(menu);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counts host calls by name, so a refused press shows up as an unchanged count.
    /// </summary>
    int VideoCalls => game.App.platform.hostCalls.Count(c => c.method == "GameVideo1");

    [Fact]
    public void A_watched_sponsor_break_grants_the_reward_and_a_second_press_within_twenty_minutes_is_refused()
    {
        var h = game.ValueHolder;
        int coins = h.coins;

        Assert.True(h.RequestVideoReward());
        var call = game.App.platform.hostCalls[^1];
        Assert.Equal(("GameVideo1", "0"), (call.method, call.args.Single()));
        game.RunFrames(1);
        Assert.True(host.breakRunning);
        Assert.Equal(coins, h.coins);

        // 5.2 s is just longer than the break, so the payout has happened but hardly any of the
        // wait has passed.
        game.RunFor(5.2f);
        Assert.False(host.breakRunning);
        Assert.Equal(coins + 2, h.coins);
        // The default of -1 makes a key that was never written fail the comparison.
        Assert.Equal(coins + 2, game.Prefs.GetInt("coins", -1));
        Assert.Equal((coins + 2).ToString(), MenuProbe.ShownCoins(menu));
        // the clock runs on with the frames: the reward is stamped when the break of about 5 s ends
        Assert.InRange(h.lastTime_adRewarded, 352120004, 352120007);
        Assert.Equal(h.lastTime_adRewarded, game.Prefs.GetInt("lastTime_adRewarded", -1));
        Assert.True(h.open_cutIn_reward);
        game.RunFrames(1);
        Assert.True(menu.cutIn_reward!.activeSelf);

        // The wait is 1200 s from the stamp; 19 minutes use up 1140 of them and leave about 60.
        game.Clock.Advance(TimeSpan.FromMinutes(19));
        Assert.InRange(h.CheckRewardTimer(), 59, 60);
        Assert.False(h.RequestVideoReward());
        // Six seconds would outlast a break, so one started by the refused press would have paid
        // by now.
        game.RunFor(6f);
        Assert.Equal(1, VideoCalls);
        Assert.Equal(coins + 2, h.coins);

        game.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(0, h.CheckRewardTimer());
        Assert.True(h.RequestVideoReward());
        game.RunFor(5.2f);
        Assert.Equal(coins + 4, h.coins);
    }

    [Fact]
    public void A_break_closed_early_grants_nothing_and_the_next_press_may_try_again()
    {
        var h = game.ValueHolder;
        int coins = h.coins;
        Assert.True(h.RequestVideoReward());
        game.RunFor(2f);
        host.CloseBreak();
        // Runs past the moment the closed break would have ended, to catch a late payout. The
        // stamp stays 0, so no wait blocks the next press.
        game.RunFor(6f);
        Assert.Equal(coins, h.coins);
        Assert.Equal(0, h.lastTime_adRewarded);
        Assert.False(h.open_cutIn_reward);

        Assert.True(h.RequestVideoReward());
        game.RunFor(5.2f);
        Assert.Equal(coins + 2, h.coins);
    }

    [Fact]
    public void Without_a_network_the_press_is_refused_with_the_warning()
    {
        game.App.platform.reachability = () => NetworkReachability.NotReachable;
        Assert.False(game.ValueHolder.RequestVideoReward());
        Assert.True(game.ValueHolder.open_cutIn_network);
        // No frame runs after the press, so the request itself has to show the window.
        Assert.True(menu.cutIn_network!.activeSelf);
        Assert.Equal(0, VideoCalls);
    }

    [Fact]
    public void A_repeated_report_for_one_video_pays_once()
    {
        var h = game.ValueHolder;
        int coins = h.coins;
        Assert.True(h.RequestVideoReward());
        game.RunFor(5.2f);
        // Sends the success report a second time by hand; with no video pending it may only leave
        // a log line.
        game.App.SendMessage("AndroidObj", "AdSuccessCallBack", "0");
        game.RunFrames(2);
        Assert.Equal(coins + 2, h.coins);
        Assert.True(game.Log.Contains("nothing granted"));
    }

    [Fact]
    public void The_reward_and_its_wait_survive_a_restart()
    {
        int coins = game.ValueHolder.coins;
        game.ValueHolder.RequestVideoReward();
        game.RunFor(5.2f);
        game.Restart();
        game.Clock.Set(Noon.AddMinutes(5));
        // The value holder is fetched again after the restart, so the coins and the stamp checked
        // here come from storage.
        var h = game.ValueHolder;
        Assert.Equal(coins + 2, h.coins);
        // rewarded some 5 s after noon, so about 905 s are left five minutes after noon
        Assert.InRange(h.CheckRewardTimer(), 900, 910);
        DesktopHostActivity.Install(game.App);
        Assert.False(h.RequestVideoReward());
        Assert.Empty(game.App.platform.hostCalls);
    }
}
