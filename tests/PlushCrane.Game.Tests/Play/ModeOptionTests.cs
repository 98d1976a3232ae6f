/*
 * Follows the play mode from the command line to a running cabinet. The parser turns practice into
 * 0 and challenge into 1, and must report an error for a missing value or an unknown mode. The
 * launch test then sets that number on an unbooted game, boots the first scene and expects
 * ScenePlay to be running with it.
 */
namespace PlushCrane.Game.Tests.Play;

public class ModeOptionTests
{
    [Theory]
    [InlineData("practice", 0)]
    [InlineData("challenge", 1)]
    public void Mode_and_input_are_read(string mode, int gameType)
    {
        var (o, err) = CommandLine.Parse(new[] { "--mode", mode, "--input", "play.txt" });
        Assert.Null(err);
        Assert.Equal(gameType, o!.Mode);
        Assert.Equal("play.txt", o.InputFile);
    }

    [Theory]
    [InlineData("--mode")]
    [InlineData("--mode", "free")]
    [InlineData("--input")]
    public void Bad_mode_or_input_is_refused(params string[] args) => Assert.NotNull(CommandLine.Parse(args).Error);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Mode_goes_from_the_title_to_the_PlayScene_with_that_cabinet(int gameType)
    {
        using var game = new GameHarness(boot: false);
        Launcher.StartInMode(game.App, gameType);
        game.App.Boot(PlushCrane.Content.GameContent.FirstScene);
        // A few frames let the scene change finish before the active scene is read.
        game.RunFrames(6);
        Assert.Equal("ScenePlay", game.App.scenes.activeScene.name);
        Assert.Equal(gameType, game.ValueHolder.gameType);
        Assert.Equal("ScenePlay", game.ValueHolder.loadingSceneName);
        Assert.NotNull(game.App.Find("GameManager"));
    }
}
