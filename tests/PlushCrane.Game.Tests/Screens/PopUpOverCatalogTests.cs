/*
 * Checks the layering by what the GUI drew in its last pass and by what Esc closes. The
 * constructor opens the catalog and waits until its front texture is drawn; xUnit builds a new
 * instance for each data row, so every row starts from that state.
 */
using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>A pop-up that opens while the catalog is up is the top layer: seen, and closed alone by Esc.</summary>
public sealed class PopUpOverCatalogTests : IDisposable
{
    readonly GameHarness game = new();
    readonly CS_OnScreenCatalog catalog;
    readonly CS_GUI_Menu menu;

    public PopUpOverCatalogTests()
    {
        catalog = game.App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;
        menu = game.Menu();
        catalog.ShowCatalog(0);
        game.RunFor(1f);
        Assert.True(game.ValueHolder.open_catalog);
        Assert.Contains(game.App.gui.lastPass, d => d.texture == catalog.base_catalog_front);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(4)] // the reward
    [InlineData(5)] // the network warning
    public void The_pop_up_is_seen_over_the_catalog_and_Esc_closes_only_it(int popUp)
    {
        var v = game.ValueHolder;
        menu.OpenPopUp(popUp);
        game.RunFrames(2);
        Assert.True(IsShown(popUp == 4 ? menu.cutIn_reward : menu.cutIn_network));
        // The catalog is still open but must not be drawn over the pop-up; its flag is checked
        // separately below.
        Assert.DoesNotContain(game.App.gui.lastPass, d => d.texture == catalog.base_catalog_front);
        game.Key(Key.Escape);
        Assert.False(v.open_cutIn_reward || v.open_cutIn_network);
        Assert.True(v.open_catalog);
        // A frame has to pass before lastPass can show the catalog again.
        game.RunFrames(1);
        Assert.Contains(game.App.gui.lastPass, d => d.texture == catalog.base_catalog_front);
        game.Key(Key.Escape);
        Assert.False(v.open_catalog);
    }
}
