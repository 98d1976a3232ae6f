/*
 * Boots the whole game in GameHarness and checks what start-up and scene changes leave behind: the
 * stored preferences, the persistent tagged objects, and the canvas with its screens and menu.
 * Each test starts a harness of its own, moves it on with GoTo, Restart or frames, then reads the
 * running objects or the preference store. Objects fetched before a scene change are used again
 * after it, so the tests also rely on the canvas and menu surviving the change.
 */
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Boot;

public class BootFlowTests
{
    [Fact]
    public void The_first_run_writes_the_marker_and_coins_once()
    {
        using var game = new GameHarness();
        Assert.Equal("SceneTitle", game.App.scenes.activeScene.name);
        Assert.Equal(1, game.Prefs.GetInt("IsOne"));
        Assert.Equal(10, game.Prefs.GetInt("coins"));
        // Spending 4 of the first 10 coins leaves 6, a value that tells a kept purse from one
        // granted again: a second grant would show as 10.
        game.ValueHolder.SubCoins(4);
        game.GoTo("SceneTitle");
        Assert.Equal(6, game.Prefs.GetInt("coins"));
        game.Restart();
        Assert.Equal(6, game.Prefs.GetInt("coins"));
        // The boot counts as run 1 and Restart as run 2; the GoTo in between adds nothing.
        Assert.Equal(2, game.Prefs.GetInt("runCount"));
    }

    [Fact]
    public void The_persistent_objects_exist_once_with_their_tags()
    {
        using var game = new GameHarness();
        // Leaving the title and coming back is what would create second copies if the title scene
        // built its objects unconditionally.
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
    public void The_loading_scene_clears_the_screens_and_the_next_scene_shows_the_menu_above_its_screen()
    {
        using var game = new GameHarness();
        var canvas = game.App.FindWithTag("Canvas")!.GetComponent<CS_Canvas>()!;
        var menu = canvas.pGUI_Menu!;
        Assert.NotNull(canvas.pGUI_Title);
        Assert.True(menu.dispCoin!.activeSelf && menu.cPanel!.activeSelf);
        // Index 1 puts the menu after one sibling, the current screen, so it is drawn over it.
        Assert.Equal(1, menu.transform.GetSiblingIndex());

        game.ValueHolder.loadingSceneName = "ScenePlay";
        game.App.scenes.LoadScene("SceneLoad");
        // One frame is enough to enter the loading scene but not to leave it, so its cleared
        // canvas can be seen; the two frames further down bring in ScenePlay.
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
        Assert.Equal(1, menu.transform.GetSiblingIndex());
    }

    [Fact]
    public void The_drawing_mode_switches_once_outside_the_PlayScene()
    {
        using var game = new GameHarness();
        var canvas = game.App.FindWithTag("Canvas")!.GetComponent<CS_Canvas>()!;
        var ui = canvas.GetComponent<PlushCrane.Engine.UiCanvas>()!;
        canvas.SwitchRenderModeToSSC(true);
        // The repeated request must change nothing: the mode stays on the camera.
        canvas.SwitchRenderModeToSSC(true);
        Assert.Equal(PlushCrane.Engine.CanvasRenderMode.ScreenSpaceCamera, ui.renderMode);
        Assert.NotNull(ui.worldCamera);
        canvas.SwitchRenderModeToSSC(false);
        Assert.Equal(PlushCrane.Engine.CanvasRenderMode.ScreenSpaceOverlay, ui.renderMode);
        // In ScenePlay the same request is refused, so the flag stays false.
        game.GoTo("ScenePlay");
        canvas.SwitchRenderModeToSSC(true);
        Assert.False(canvas.pSSC_on);
    }
}
