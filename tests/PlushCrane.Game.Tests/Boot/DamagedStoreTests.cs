/*
 * Writes a preference file by hand into a temporary folder, starts the game on it, and checks
 * which values it runs with and which copy of the bad file it keeps. The first test covers content
 * that can't be read as a whole, the second a readable file with one value of the wrong type. Both
 * delete their folder in a finally block, after the harness is disposed.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Boot;

public class DamagedStoreTests
{
    /// <summary>
    /// The second case is cut off after coins 25, yet the game must start with 10: nothing is
    /// salvaged from a file that fails to parse.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 25, \"IsOne\": 1, \"runCou")]
    [InlineData("\u0000\u0001garbage")]
    public void The_game_starts_from_the_defaults_and_keeps_the_bad_file(string content)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pc-damaged-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName), content);
        try
        {
            // The inner braces dispose the game before the folder is inspected.
            using (var game = new GameHarness(dataDir: dir))
            {
                Assert.Equal("SceneTitle", game.App.scenes.activeScene.name);
                Assert.Equal(10, game.ValueHolder.coins);
                Assert.Equal(1, game.Log.Count("preferences:"));
            }
            var kept = Directory.GetFiles(dir, PreferenceStore.FileName + ".unreadable-*");
            // The kept copy must equal the bad content exactly, and there must be just one.
            Assert.Equal(content, File.ReadAllText(Assert.Single(kept)));
            Assert.Contains("\"IsOne\": 1", File.ReadAllText(Path.Combine(dir, PreferenceStore.FileName)));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_wrong_type_for_a_coin_count_reads_as_the_default()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pc-wrongtype-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Only coins has the wrong type. It falls back to 10, while runCount is still read and
        // goes from 3 to 4.
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName), "{\"IsOne\": 1, \"coins\": \"lots\", \"runCount\": 3}");
        try
        {
            using var game = new GameHarness(dataDir: dir);
            Assert.Equal(10, game.ValueHolder.coins);
            Assert.Equal(4, game.ValueHolder.runCount);
            Assert.True(game.Log.Contains("'coins'"));
            Assert.NotEmpty(Directory.GetFiles(dir, PreferenceStore.FileName + ".wrongtype-*"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
