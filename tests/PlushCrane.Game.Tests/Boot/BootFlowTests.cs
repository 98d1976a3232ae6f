/*
 * Boots the whole game headlessly and follows it through the title, loading and play scenes. The
 * tests check what has to outlive a scene change: stored preferences, the tagged persistent
 * objects, and the canvas with its menu. GoTo changes scene within one run, while Restart begins a
 * new run on the same stored data.
 */
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Boot;

public class BootFlowTests
{
    [Fact]
    public void TheFirstRunWritesTheMarkerAndCoinsOnce()
    {
        using var game = new GameHarness();
        Assert.Equal("SceneTitle", game.App.scenes.activeScene.name);
        Assert.Equal(1, game.Prefs.GetInt("IsOne"));
        Assert.Equal(10, game.Prefs.GetInt("coins"));
        game.ValueHolder.SubCoins(4);
        // Coming back to the title must not hand out the 10 starting coins again: 10 - 4 = 6
        // stays, here and after the restart, where only runCount goes up.
        game.GoTo("SceneTitle");
        Assert.Equal(6, game.Prefs.GetInt("coins"));
        game.Restart();
        Assert.Equal(6, game.Prefs.GetInt("coins"));
        Assert.Equal(2, game.Prefs.GetInt("runCount"));
    }

    [Fact]
    public void ThePersistentObjectsExistOnceWithTheirTags()
    {
        using var game = new GameHarness();
        // The title is entered a second time on purpose, since that is when a second set of
        // persistent objects would appear.
        game.GoTo("ScenePlay");
        game.GoTo("SceneTitle");
        foreach (var tag in new[] { "Canvas", "Menu", "ValueHolder", "Platformer", "SoundMachine", "OnScreenCatalog", "PrizeManager" })
            Assert.Single(game.App.FindGameObjectsWithTag(tag));
        var vh = game.ValueHolder;
        Assert.NotNull(vh.gPlatformer);
        Assert.NotNull(vh.gGUI_Menu);
        Assert.NotNull(vh.gPrizeManager);
        Assert.False(game.Log.Contains("メニューを見つけられへん"));
    }

    [Fact]
    public void TheLoadingSceneClearsTheScreensAndTheNextSceneShowsTheMenuAboveItsScreen()
    {
        using var game = new GameHarness();
        var canvas = game.App.FindWithTag("Canvas")!.GetComponent<CS_Canvas>()!;
        var menu = canvas.pGUI_Menu!;
        Assert.NotNull(canvas.pGUI_Title);
        Assert.True(menu.dispCoin!.activeSelf && menu.cPanel!.activeSelf);
        // Index 1 puts the menu directly after the screen at index 0, so it is drawn above it.
        Assert.Equal(1, menu.transform.GetSiblingIndex());

        // Names the scene that SceneLoad goes on to, so it has to be set before SceneLoad is
        // entered.
        game.ValueHolder.loadingSceneName = "ScenePlay";
        game.App.scenes.LoadScene("SceneLoad");
        // A single frame stops inside the loading scene, where the old screens are gone and the
        // menu's parts are hidden; two more frames reach the play scene.
        game.App.Frame(1f / 60f);
        Assert.Equal("SceneLoad", game.App.scenes.activeScene.name);
        Assert.Null(canvas.pGUI_Title);
        Assert.Null(canvas.pGUI_Display);
        Assert.False(menu.dispCoin.activeSelf || menu.cPanel.activeSelf);

        game.RunFrames(2);
        Assert.Equal("ScenePlay", game.App.scenes.activeScene.name);
        Assert.NotNull(canvas.pGUI_Display);
        Assert.True(menu.dispCoin.activeSelf && menu.cPanel.activeSelf);
        Assert.False(menu.menu!.activeSelf);
        // The menu object is the same one as before but the screen is new, so their order has to
        // be put right again.
        Assert.Equal(1, menu.transform.GetSiblingIndex());
    }

    [Fact]
    public void TheDrawingModeSwitchesOnceOutsideThePlayScene()
    {
        using var game = new GameHarness();
        var canvas = game.App.FindWithTag("Canvas")!.GetComponent<CS_Canvas>()!;
        var ui = canvas.GetComponent<PlushCrane.Engine.UiCanvas>()!;
        canvas.SwitchRenderModeToSSC(true);
        // Asking twice for the same mode must leave it as it is.
        canvas.SwitchRenderModeToSSC(true);
        Assert.Equal(PlushCrane.Engine.CanvasRenderMode.ScreenSpaceCamera, ui.renderMode);
        Assert.NotNull(ui.worldCamera);
        canvas.SwitchRenderModeToSSC(false);
        Assert.Equal(PlushCrane.Engine.CanvasRenderMode.ScreenSpaceOverlay, ui.renderMode);
        game.GoTo("ScenePlay");
        // In the play scene the request is ignored, so the flag stays false.
        canvas.SwitchRenderModeToSSC(true);
        Assert.False(canvas.pSSC_on);
    }
}
