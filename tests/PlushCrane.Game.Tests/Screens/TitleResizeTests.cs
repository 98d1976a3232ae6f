/*
 * Resizes on the title, opens the mode menu by touch, checks the screen rectangle of each button
 * against the window and then starts a play, so the buttons must be both visible and hit where
 * they are drawn.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>The title and its menu follow a window resize.</summary>
public class TitleResizeTests
{
    [Theory]
    [MemberData(nameof(ResizeTests.Sizes), MemberType = typeof(ResizeTests))]
    public void On_the_title_a_resize_keeps_every_button_on_screen_and_working(int w, int h)
    {
        using var g = new GameHarness();
        g.Resize(w, h);
        g.Tap(g.Title()!.touchTheScreen, "bt_touch");
        Assert.Equal("rootMenu", g.Title()!.pState);
        foreach (var button in g.Title()!.rootMenu!.GetComponentsInChildren<UiButton>().Select(b => b.gameObject).Append(Child(g.Menu().cPanel, "bt_menu")!))
        {
            Assert.True(g.App.ui.TryGetScreenRect(button, out var r));
            // Half a pixel is allowed at each edge for rounding.
            Assert.True(r.x >= -0.5f && r.y >= -0.5f && r.x + r.width <= w + 0.5f && r.y + r.height <= h + 0.5f, $"{button.name} at {r} is cut off in {w}x{h}");
        }
        g.Tap(g.Title()!.rootMenu, "base/EJI_practice");
        g.RunFrames(4);
        Assert.Equal("ScenePlay", g.App.scenes.activeScene.name);
    }
}
