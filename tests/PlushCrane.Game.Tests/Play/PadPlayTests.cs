/*
 * Runs a scripted controller session from boot to its last event in the headless game, then checks
 * the play count, the coins and that the pause menu and catalog each opened and closed again.
 */
using PlushCrane.Content;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

/// <summary>The whole game with a controller alone.</summary>
public class PadPlayTests
{
    /// <summary>
    /// Climbs from the test binaries to the folder holding PlushCrane.slnx, so the depth of the
    /// build output does not matter; reaching the drive root without finding it throws.
    /// </summary>
    static string RepoFile(string path)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PlushCrane.slnx"))) return Path.Combine(dir.FullName, path);
        throw new FileNotFoundException(path);
    }

    [Fact]
    public void The_shipped_pad_script_plays_twelve_Challenge_plays_and_opens_and_closes_the_pause_menu_and_the_catalog()
    {
        using var g = new GameHarness(boot: false);
        g.Prefs.SetInt("IsOne", 1);
        g.Prefs.SetInt("coins", 20);
        var (script, error) = PlushCrane.InputScript.Parse(File.ReadAllText(RepoFile("tools/scripts/twelve-challenge-plays-pad.txt")));
        Assert.Null(error);
        script!.Attach(g.Host);
        PlushCrane.Launcher.StartInMode(g.App, 1);
        g.App.Boot(GameContent.FirstScene);
        // Both are closed again by the end, so each frame's state is latched here; the catalog
        // counts only while the pause menu is open too.
        bool sawMenu = false, sawCatalog = false;
        while (!script.Finished && !g.App.quitRequested)
        {
            g.RunFrames(1);
            var v = g.ValueHolder;
            sawMenu |= v.open_menu_pause;
            sawCatalog |= v.open_catalog && v.open_menu_pause;
        }
        var holder = g.ValueHolder;
        Assert.Equal(12, holder.playcount_1);
        // One coin a play: 20 less 12 leaves 8.
        Assert.Equal(20 - 12, holder.coins);
        Assert.True(sawMenu, "the pause menu never opened");
        Assert.True(sawCatalog, "the catalog never opened from the pause menu");
        Assert.False(holder.open_menu_pause || holder.open_catalog, "the pause menu or the catalog is still open");
        Assert.True(g.App.input.pad.inUse);
    }
}
