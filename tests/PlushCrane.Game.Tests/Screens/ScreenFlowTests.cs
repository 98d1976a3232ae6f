/*
 * Walks from the title to the mode menu, into play and back, by taps and by keys, checking the
 * title's pState, the active scene and the visible panels after each step. Scene changes get four
 * frames before they are checked. Pausing is checked in two places, the menu flag and the engine's
 * time scale, which must agree. The menu object fetched on the title is used again in play, while
 * the title itself is gone there.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>The way through the screens a new player takes, by touches on the screens' own buttons.</summary>
public class ScreenFlowTests
{
    [Theory]
    [InlineData(0, "base/EJI_practice")]
    [InlineData(1, "base/EJI_challenge")]
    public void From_the_title_a_click_opens_the_mode_menu_a_mode_starts_its_cabinet_and_the_pause_menu_comes_back(int gameType, string button)
    {
        using var g = new GameHarness();
        var title = g.Title();
        Assert.NotNull(title);
        Assert.Equal("touchTheScreen", title.pState);
        Assert.True(IsShown(title.logo) && IsShown(title.touchTheScreen) && !IsShown(title.rootMenu));
        var menu = g.Menu();
        Assert.True(IsShown(menu.dispCoin) && IsShown(menu.cPanel));

        g.Tap(title.touchTheScreen, "bt_touch");
        Assert.Equal("rootMenu", title.pState);
        Assert.True(IsShown(title.rootMenu) && !IsShown(title.logo));
        Assert.False(IsShown(title.keyFocus)); // opened by touch: no key ring

        g.Tap(title.rootMenu, button);
        g.RunFrames(4);
        Assert.Equal("ScenePlay", g.App.scenes.activeScene.name);
        Assert.Equal(gameType, g.ValueHolder.gameType);
        Assert.Null(g.Title());
        Assert.NotNull(g.Display());
        // This is the menu fetched before the scene change, so it has to survive the change and
        // still show its panels.
        Assert.True(IsShown(menu.dispCoin) && IsShown(menu.cPanel) && !IsShown(menu.menu));

        g.Tap(menu.cPanel, "bt_menu");
        Assert.True(g.ValueHolder.open_menu_pause);
        Assert.True(IsShown(menu.menu));
        Assert.Equal(0, g.App.time.timeScale);

        g.Tap(menu.menu, "bt_title");
        g.RunFrames(4);
        Assert.Equal("SceneTitle", g.App.scenes.activeScene.name);
        Assert.False(g.ValueHolder.open_menu_pause);
        // Leaving through the pause menu must also start time again, or the title would stand
        // still.
        Assert.Equal(1, g.App.time.timeScale);
        Assert.Equal("touchTheScreen", g.Title()!.pState);
        Assert.True(IsShown(menu.cPanel) && !IsShown(menu.menu));
    }

    [Fact]
    public void The_keyboard_drives_the_title_faces_and_the_mode_menu()
    {
        using var g = new GameHarness();
        var title = g.Title()!;
        g.Key(Key.Enter);
        Assert.Equal("rootMenu", title.pState);
        g.Key(Key.Escape);
        Assert.Equal("touchTheScreen", title.pState);
        // On the mode menu Esc only goes back a face; it must not open the pause menu as well.
        Assert.False(g.ValueHolder.open_menu_pause);
        g.Key(Key.Space);
        Assert.Equal("rootMenu", title.pState);
        // Opened by a key, the mode menu shows the ring that a touch leaves hidden.
        Assert.True(IsShown(title.keyFocus));

        // arrows move the highlight, Enter presses what it is on: challenge, practice, ...
        Assert.Equal(0, title.pFocus);
        g.Key(Key.Down);
        Assert.Equal(1, title.pFocus);
        Assert.Equal(Child(title.rootMenu, "base/EJI_practice")!.transform.localPosition, title.keyFocus!.transform.localPosition);
        g.Key(Key.Up);
        g.Key(Key.Up);
        // The focus wraps: from 1 the two Ups go to 0 and then to the last entry.
        Assert.Equal(CS_GUI_Title.FocusOrder.Length - 1, title.pFocus);
        // Two Downs wrap from the last entry to 0 and then to 1, the practice button, so Enter
        // starts cabinet 0.
        g.Key(Key.Down);
        g.Key(Key.Down);
        g.Key(Key.Enter);
        g.RunFrames(4);
        Assert.Equal("ScenePlay", g.App.scenes.activeScene.name);
        Assert.Equal(0, g.ValueHolder.gameType);
    }

    [Fact]
    public void The_shortcut_key_C_starts_the_Challenge_and_Esc_toggles_the_pause_menu_in_play()
    {
        using var g = new GameHarness();
        g.Key(Key.Enter);
        g.Key(Key.C);
        g.RunFrames(4);
        Assert.Equal(("ScenePlay", 1), (g.App.scenes.activeScene.name, g.ValueHolder.gameType));
        // Kept before pausing, because closing the menu has to restore this speed and not some
        // fixed one.
        float speed = g.ValueHolder.timeScale;
        g.Key(Key.Escape);
        Assert.True(g.ValueHolder.open_menu_pause);
        Assert.Equal(0, g.App.time.timeScale);
        g.Key(Key.Escape);
        Assert.False(g.ValueHolder.open_menu_pause);
        Assert.Equal(speed, g.App.time.timeScale);
    }

    [Fact]
    public void The_pause_menu_on_the_title_stops_time_hides_the_face_and_closing_brings_it_back()
    {
        using var g = new GameHarness();
        var title = g.Title()!;
        g.Key(Key.Enter);
        g.Key(Key.Escape); // back to the start face first: Esc on the mode menu closes it
        g.Tap(g.Menu().cPanel, "bt_menu");
        Assert.True(g.ValueHolder.open_menu_pause && g.ValueHolder.togglePause);
        Assert.Equal(0, g.App.time.timeScale);
        Assert.False(IsShown(title.logo) || IsShown(title.touchTheScreen));
        // title buttons are ignored under the pause menu
        title.MessageReceiverFromButton(CS_GUI_Title.CODE_START_FACE);
        Assert.Equal("touchTheScreen", title.pState);
        g.Tap(g.Menu().menu, "bt_close");
        Assert.False(g.ValueHolder.open_menu_pause || g.ValueHolder.togglePause);
        Assert.Equal(g.ValueHolder.timeScale, g.App.time.timeScale);
        Assert.True(IsShown(title.logo) && IsShown(title.touchTheScreen));
    }

    [Fact]
    public void When_the_catalog_closes_the_mode_menu_comes_back_but_not_under_the_pause_menu()
    {
        using var g = new GameHarness();
        var title = g.Title()!;
        var v = g.ValueHolder;
        g.Key(Key.Enter);
        g.Tap(title.rootMenu, "base/EJI_collection");
        Assert.False(IsShown(title.rootMenu));
        v.open_catalog = true; // the catalog's own flag, as it raises it when its window opens
        // One frame runs with the flag up and one after it drops, so the title gets to see the
        // catalog both open and closed.
        g.RunFrames(1);
        v.open_catalog = false;
        g.RunFrames(1);
        Assert.True(IsShown(title.rootMenu));

        // Opens the pause menu first, so the catalog now closes beneath it and the mode menu must
        // stay hidden.
        g.Menu().ToggleMenu();
        v.open_catalog = true;
        g.RunFrames(1);
        v.open_catalog = false;
        g.RunFrames(1);
        Assert.False(IsShown(title.rootMenu));
        g.Menu().ToggleMenu();
        // The mode menu held back under the pause menu is not lost: it returns as soon as that
        // menu closes.
        Assert.True(IsShown(title.rootMenu));
    }
}
