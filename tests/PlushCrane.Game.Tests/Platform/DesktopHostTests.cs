using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Platform;

public sealed class DesktopHostTests : IDisposable
{
    readonly GameHarness game = new(now: new DateTime(2026, 8, 1, 12, 0, 0));
    readonly DesktopHostActivity host;
    int reports;

    /// <summary>
    /// Field initialisers run before this body, so the game already exists when the host is
    /// installed in its app.
    /// </summary>
    public DesktopHostTests() => host = DesktopHostActivity.Install(game.App);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Requests a rewarded break and leaves a callback that counts its completion; the break is up
    /// by the next frame.
    /// </summary>
    void ListenForReports() => AndroidTool.single.CallAdEvent(AndroidToolEnum.None, () => reports++);

    [Theory]
    [InlineData(0, "KeFu")]
    [InlineData(1, "MoreGame")]
    public void The_maker_pages_have_no_desktop_page_and_open_nothing(int language, string method)
    {
        game.ValueHolder.language = language;
        // Looked up by name so that one theory covers both methods; renaming either, or making it
        // non-public, fails here at run time and not at compile time.
        typeof(AndroidTool).GetMethod(method)!.Invoke(AndroidTool.single, null);
        Assert.Empty(game.App.platform.openedUrls);
        Assert.True(game.Log.Contains(method + " has no page"));
    }

    [Fact]
    public void Hide_minimises_the_window()
    {
        AndroidTool.single.Hide();
        Assert.Equal(1, game.App.platform.minimizeRequests);
        Assert.False(game.App.quitRequested);
    }

    [Fact]
    public void QuitGame_quits_as_closing_the_window_does_and_saves()
    {
        game.ValueHolder.coins = 77;
        game.ValueHolder.SaveValue("coins");
        AndroidTool.single.QuitGame();
        Assert.True(game.App.quitRequested);
        // The request only sets a flag; the host's loop has to run before the app has really quit.
        game.Host.Run(1);
        Assert.True(game.App.hasQuit);
        // A second store opened on the same folder proves that 77 is on disk, and the default of
        // -1 would expose a missing key.
        Assert.Equal(77, PreferenceStore.Open(game.DataDir, new MemoryLog()).GetInt("coins", -1));
    }

    [Fact]
    public void Interstitial_is_only_logged_unless_turned_on()
    {
        AndroidTool.single.Ad2Func();
        Assert.False(host.breakRunning);
        Assert.True(game.Log.Contains("interstitial advert (not shown)"));

        host.showInterstitials = true;
        // With a callback waiting in slot 0, the final count of zero shows that an interstitial's
        // end does not report there, not merely that nothing was listening.
        AndroidTool.single.actions[0] = () => reports++;
        AndroidTool.single.Ad2Func();
        Assert.True(host.breakRunning);
        game.RunFor(3.5f);
        Assert.False(host.breakRunning);
        Assert.Equal(0, reports);
    }

    [Fact]
    public void Sponsor_break_counts_down_on_screen_and_reports_the_slot_when_it_ends()
    {
        ListenForReports();
        game.RunFrames(1);
        Assert.True(host.breakRunning);
        Assert.Contains(game.App.gui.lastPassLabels, l => l.text == "Your free coins in");
        Assert.Contains(game.App.gui.lastPassLabels, l => l.text == "5");
        game.RunFor(2f);
        // Just under three of the five seconds are left here and the label still reads 3, so the
        // count is not rounded down.
        Assert.Contains(game.App.gui.lastPassLabels, l => l.text == "3");
        Assert.Equal(0, reports);
        game.RunFor(3.1f);
        Assert.False(host.breakRunning);
        Assert.Empty(game.App.gui.lastPassLabels);
        Assert.Equal(1, reports);
        // Longer than a whole break, so a second report or a break that starts again would show
        // up.
        game.RunFor(6f);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void Sponsor_break_is_drawn_over_the_game()
    {
        ListenForReports();
        game.RunFrames(1);
        var draws = game.App.gui.lastPass;
        // List order is paint order, so a higher index lies on top; the shade must come after the
        // game's mask.
        int mask = draws.ToList().FindIndex(d => d.texture.name == "Mask");
        int shade = draws.ToList().FindIndex(d => d.texture.name == "SponsorShade");
        Assert.True(mask >= 0 && shade > mask, $"mask at {mask}, shade at {shade}");
        Assert.Equal(new Rect(0, 0, 800, 1200), draws[shade].rect);
        // the panel and its button are the screens' art, not the plain fallback blocks
        Assert.DoesNotContain(draws, d => d.texture.name is "SponsorPanel" or "SponsorClose");
        // Counting from the shade to the end leaves exactly the shade, the panel and the button,
        // so nothing of the game is painted after them.
        Assert.Equal(3, draws.Count - shade);
    }

    [Fact]
    public void Sponsor_break_runs_on_real_time_while_the_game_stands_still()
    {
        game.App.time.timeScale = 0;
        ListenForReports();
        // At time scale 0 a countdown on game time would never end; 5.2 real seconds are just
        // enough for the five.
        game.RunFor(5.2f);
        Assert.Equal(1, reports);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    public void Closing_the_break_early_gives_no_report(string how)
    {
        ListenForReports();
        game.RunFor(1f);
        var feed = game.Host.feed;
        if (how == "button")
        {
            // the close button sits centred near the panel's foot: 800 x 1200 screen, unit scale
            feed.TouchDown(0, new Vector2(400, 770));
            game.RunFrames(2);
            feed.TouchUp(0);
        }
        else feed.KeyDown(Key.Escape);
        game.RunFrames(1);
        Assert.False(host.breakRunning);
        // With the first second this passes the five-second mark, so a break that was merely
        // hidden and still counting would report.
        game.RunFor(6f);
        Assert.Equal(0, reports);
    }

    [Fact]
    public void A_click_outside_the_close_button_leaves_the_break_running()
    {
        ListenForReports();
        game.RunFor(1f);
        game.Host.feed.TouchDown(0, new Vector2(400, 300));
        game.RunFrames(2);
        game.Host.feed.TouchUp(0);
        // Together with the first second and the two touch frames this makes about 5.2 seconds, so
        // the click must neither close nor delay the break.
        game.RunFor(4.2f);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_second_video_request_during_a_break_does_not_restart_it()
    {
        ListenForReports();
        game.RunFor(3f);
        ListenForReports();
        // The first break ends at 5 s of the 5.2 run; one restarted by the request at 3 s would
        // still have 2.8 s to go and the count would be 0.
        game.RunFor(2.2f);
        Assert.Equal(1, reports);
        Assert.Equal(2, game.App.platform.hostCalls.Count(c => c.method == "GameVideo1"));
    }

    [Fact]
    public void Unknown_host_methods_change_nothing()
    {
        game.App.platform.CallHost("OpenCamera", "1");
        Assert.False(host.breakRunning);
        Assert.Empty(game.App.platform.openedUrls);
        Assert.True(game.Log.Contains("desktop host: no method OpenCamera"));
    }
}
