/*
 * Opens the How to Play pages and the Credits by key, by button and directly, and checks what lies
 * under them meanwhile. Two things are watched together: the open flags on the value holder, which
 * other screens consult, and the objects really shown. Several tests send the same key with a
 * window open and again after closing it, which shows that the window was what held the key back.
 * The last two cover the Credits texts in both languages and the place of the button bar among the
 * menu's children.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>How to Play and Credits open inside the game from the title, the pause menu and F1, and Esc leaves them.</summary>
public class HowToPlayAndCreditsTests
{
    /// <summary>
    /// Gives null when the page child, its image or its picture is missing, and the first test
    /// relies on that to see that closing takes the picture away.
    /// </summary>
    static string? PagePicture(CS_GUI_Menu menu) => Child(menu.gHowToPlay!.window, "page")?.GetComponent<UiImage>()?.sprite?.name;

    [Fact]
    public void F1_on_the_title_opens_the_pages_the_arrows_turn_them_and_Esc_brings_the_title_back()
    {
        using var g = new GameHarness();
        var menu = g.Menu();
        var v = g.ValueHolder;
        g.Key(Key.F1);
        Assert.True(v.open_howTo);
        Assert.True(IsShown(menu.gHowToPlay!.window));
        Assert.False(IsShown(g.Title()!.touchTheScreen));
        Assert.Equal("page_1", PagePicture(menu));
        Assert.Equal("1 / 6", UiTaps.TextOf(menu.gHowToPlay.window, "EJT_page"));
        Assert.False(IsShown(Child(menu.gHowToPlay.window, "bt_previous")));

        // Right and PageDown each turn one page, so page 1 becomes page 3.
        g.Key(Key.Right);
        g.Key(Key.PageDown);
        Assert.Equal("page_3", PagePicture(menu));
        // Three of the six presses reach page 6 and the other three must change nothing, neither
        // wrapping round to page 1 nor running past the end.
        for (int i = 0; i < 6; i++) g.Key(Key.Right);
        Assert.Equal("page_6", PagePicture(menu)); // the last page stays
        Assert.False(IsShown(Child(menu.gHowToPlay.window, "bt_next")));
        g.Tap(menu.gHowToPlay.window, "bt_previous");
        Assert.Equal("page_5", PagePicture(menu));

        g.Key(Key.Escape);
        Assert.False(v.open_howTo);
        // On the bare title Esc opens the pause menu, so the press that closes the pages must not
        // be used a second time.
        Assert.False(v.open_menu_pause); // Esc closed the window only
        Assert.True(IsShown(g.Title()!.touchTheScreen));
        Assert.Null(PagePicture(menu));
    }

    [Fact]
    public void F1_in_play_pauses_first_and_closing_the_pages_leaves_the_pause_menu_up()
    {
        using var g = new GameHarness();
        g.GoTo("ScenePlay");
        var menu = g.Menu();
        var v = g.ValueHolder;
        g.Key(Key.F1);
        Assert.True(v.open_howTo && v.open_menu_pause);
        Assert.Equal(0f, g.App.time.timeScale);
        // The game counts as paused, but the menu itself stays hidden until the pages close, so
        // the two do not overlap.
        Assert.False(IsShown(menu.menu));
        g.Tap(menu.gHowToPlay!.window, "bt_close");
        Assert.False(v.open_howTo);
        Assert.True(IsShown(menu.menu));
    }

    [Theory]
    [InlineData("credits")]
    [InlineData("catalog")]
    [InlineData("details")]
    [InlineData("money")]
    [InlineData("bonus")]
    [InlineData("reward")]
    [InlineData("network")]
    public void F1_in_play_under_another_window_neither_opens_the_pages_nor_pauses(string flag)
    {
        using var g = new GameHarness();
        g.GoTo("ScenePlay");
        var v = g.ValueHolder;
        // Just the flag is raised, without the window's own opening steps, so the test shows that
        // the flag alone holds F1 back.
        MenuScreenTests.Raise(v, flag);
        g.Key(Key.F1);
        Assert.False(v.open_howTo);
        Assert.False(v.open_menu_pause);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Under_How_to_Play_or_Credits_the_title_keys_and_the_menu_buttons_wait(bool howTo)
    {
        using var g = new GameHarness();
        var v = g.ValueHolder;
        var menu = g.Menu();
        // P starts Practice from rootMenu, so the title must be there first; otherwise the ignored
        // press below would prove nothing.
        g.Key(Key.Enter);
        Assert.Equal("rootMenu", g.Title()!.pState);
        MenuWindow window = howTo ? menu.gHowToPlay! : menu.gCredits!;
        window.Open();
        g.Key(Key.P);
        menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_MENU);
        Assert.NotEqual("ScenePlay", v.loadingSceneName);
        Assert.False(v.open_menu_pause);
        // With the window gone the same P loads the play scene as game type 0.
        window.Close();
        g.Key(Key.P);
        Assert.Equal(("ScenePlay", 0), (v.loadingSceneName, v.gameType));
    }

    [Theory]
    [InlineData(Key.H, true)]
    [InlineData(Key.I, false)]
    public void The_title_mode_menu_opens_How_to_Play_and_Credits_by_their_keys(Key key, bool howTo)
    {
        using var g = new GameHarness();
        var v = g.ValueHolder;
        g.Key(Key.Enter);
        Assert.Equal("rootMenu", g.Title()!.pState);
        g.Key(key);
        Assert.Equal((howTo, !howTo), (v.open_howTo, v.open_credits));
        // The title keeps its rootMenu state while its buttons are hidden, which is how Esc can
        // bring back the mode menu and not the first title screen.
        Assert.False(IsShown(g.Title()!.rootMenu));
        g.Key(Key.Escape);
        Assert.False(v.open_howTo || v.open_credits);
        Assert.Equal("rootMenu", g.Title()!.pState);
        Assert.True(IsShown(g.Title()!.rootMenu));
    }

    [Fact]
    public void Credits_name_the_version_and_every_library_and_the_font_with_its_licence_in_both_languages()
    {
        using var g = new GameHarness();
        var menu = g.Menu();
        menu.gCredits!.Open();
        var window = menu.gCredits.window;
        Assert.Equal("Version " + GameVersion.Text, UiTaps.TextOf(window, "EJT_version"));
        // The rows are compared in order as pairs of name and licence, so a library added to the
        // Credits needs a longer range here and an entry at the same place in the expected list.
        var rows = Enumerable.Range(0, 6).Select(i => (UiTaps.TextOf(window, $"row_{i}/EJT_name"), UiTaps.TextOf(window, $"row_{i}/EJT_licence"))).ToList();
        Assert.Equal(new[]
        {
            ("Raylib-cs", "zlib License"), ("raylib", "zlib License"), ("Jitter2", "MIT License"), ("SkiaSharp", "MIT License"),
            ("Noto Sans CJK SC", "SIL Open Font License 1.1"), (".NET", "MIT License"),
        }, rows);
        menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_LANGUAGE); // blocked while Credits is up
        Assert.Equal(0, g.ValueHolder.language);
        menu.gCredits.Close();
        // Once Credits is closed the same code changes the language, and the next opening shows
        // the new texts. The window variable taken before is still good, since the window is
        // reused.
        menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_LANGUAGE);
        menu.gCredits.Open();
        Assert.Equal("版本 " + GameVersion.Text, UiTaps.TextOf(window, "EJT_version"));
        Assert.Equal("MIT 许可证", UiTaps.TextOf(window, "row_2/EJT_licence"));
    }

    [Fact]
    public void After_the_catalog_the_button_bar_still_lies_under_the_pause_menu_and_the_windows()
    {
        using var g = new GameHarness();
        var menu = g.Menu();
        var catalog = g.App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;
        catalog.ShowCatalog(0);
        g.RunFrames(1);
        // While the catalog is up the bar hangs under another parent; hiding the catalog has to
        // bring it back to the menu.
        Assert.NotSame(menu.transform, menu.cPanel!.transform.parent);
        catalog.Hide(true);
        g.RunFrames(1);
        Assert.Same(menu.transform, menu.cPanel.transform.parent);
        // Among the children of one parent a lower index lies further back. A bar put back as the
        // last child would cover the pause menu and both windows, so its index must be below all
        // three.
        int bar = menu.cPanel.transform.GetSiblingIndex();
        Assert.All(new[] { menu.menu!, menu.gHowToPlay!.gameObject, menu.gCredits!.gameObject },
            over => Assert.True(bar < over.transform.GetSiblingIndex(), over.name));
    }
}
