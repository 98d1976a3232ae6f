/*
 * Checks that a window placement reported by the host reaches the preferences and returns after a
 * restart, and that bad stored numbers are clamped on loading. The first test writes through the
 * running app and restarts it on the same harness. The second writes the preference file by hand
 * before the harness opens the folder, so loading alone has to repair the values.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Core;

/// <summary>The desktop window's size, place, maximised and fullscreen state are kept across starts.</summary>
public class WindowSettingsTests
{
    [Fact]
    public void A_window_moved_and_resized_comes_back_at_that_place_after_a_restart()
    {
        using var g = new GameHarness();
        Assert.Null(g.App.screen.window); // nothing saved yet: the host fits the window to the monitor
        var left = new WindowPlacement(61, 60, 600, 900, false, true);
        g.App.screen.window = left;        // as the window host reports it
        g.RunFrames(2);
        // Read before the restart, so the placement must be stored while the game runs, not only
        // on quitting.
        Assert.Equal(600, g.Prefs.GetInt("window_w"));
        Assert.Equal(1, g.Prefs.GetInt("window_fullscreen"));
        g.Restart();
        Assert.Equal(left, g.App.screen.window);
    }

    [Theory]
    [InlineData(-20000, 100, 600, 900, -16384, 100, 600, 900)]
    [InlineData(10, 10, 90000, 900, 10, 10, 16384, 900)]
    [InlineData(10, 10, -5, 900, 10, 10, 0, 900)]
    public void Stored_window_values_out_of_range_are_brought_in(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pc-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, "prefs.json"),
                $"{{\"IsOne\": 1, \"window_x\": {x}, \"window_y\": {y}, \"window_w\": {w}, \"window_h\": {h}}}");
            // Declared inside the try so that it is disposed before the finally block deletes the
            // folder.
            using var g = new GameHarness(dataDir: dir);
            var v = g.ValueHolder;
            Assert.Equal((ex, ey, ew, eh), (v.window_x, v.window_y, v.window_w, v.window_h));
            // Width decides whether a placement exists: -5 is raised to 0, which gives null just
            // as on a first start.
            Assert.Equal(ew > 0 ? new WindowPlacement(ex, ey, ew, eh, false, false) : null, g.App.screen.window);
        }
        finally { Directory.Delete(dir, true); }
    }
}
