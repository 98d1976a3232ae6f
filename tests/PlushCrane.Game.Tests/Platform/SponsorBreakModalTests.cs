using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Platform;

/// <summary>The sponsor break is a layer over everything: while it is up, only its own close button and Esc work.</summary>
public sealed class SponsorBreakModalTests : IDisposable
{
    readonly GameHarness game = new(now: new DateTime(2026, 12, 18, 12, 0, 0));
    readonly DesktopHostActivity host;
    readonly CS_GUI_Menu menu;

    public SponsorBreakModalTests()
    {
        host = DesktopHostActivity.Install(game.App);
        host.rewardedBreakSeconds = 60; // long enough for a click at every place of the screen
        menu = game.Menu();
        game.Tap(menu.cPanel, "bt_menu");
        game.Tap(menu.menu, "bt_reward");
        Assert.True(host.breakRunning);
    }

    public void Dispose() => game.Dispose();

    /// <summary>The break's close button on the 800 x 1200 screen.</summary>
    static readonly Rect CloseButton = new(250, 730, 300, 96);

    [Fact]
    public void Clicks_all_over_the_shade_press_nothing_under_it()
    {
        var v = game.ValueHolder;
        int language = v.language;
        var scene = game.App.scenes.activeScene.name;
        for (int x = 20; x < 800; x += 60)
            for (int y = 20; y < 1200; y += 60)
            {
                if (CloseButton.Contains(new Vector2(x, y))) continue;
                game.Host.feed.TouchDown(0, new Vector2(x, y));
                game.RunFrames(1);
                game.Host.feed.TouchUp(0);
                game.RunFrames(1);
            }
        Assert.True(host.breakRunning);
        Assert.False(v.open_catalog);
        Assert.Equal(language, v.language);
        Assert.False(game.App.quitRequested);
        Assert.Equal(scene, game.App.scenes.activeScene.name);
        Assert.True(v.open_menu_pause);
    }

    [Fact]
    public void Esc_closes_the_break_alone_and_the_next_Esc_the_pause_menu()
    {
        var v = game.ValueHolder;
        game.Key(Key.Escape);
        Assert.False(host.breakRunning);
        Assert.True(v.open_menu_pause);
        game.Key(Key.Escape);
        Assert.False(v.open_menu_pause);
    }
}
