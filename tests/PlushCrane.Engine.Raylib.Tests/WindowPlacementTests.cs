namespace PlushCrane.Engine.Raylib.Tests;

/// <summary>A saved window reopens where it was unless that is off every monitor.</summary>
public class WindowPlacementTests
{
    static readonly MonitorArea[] TwoMonitors = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    [Theory]
    [InlineData(61, 60, 600, 900, 61, 60, 600, 900)]          // on the first monitor: as saved
    [InlineData(2100, 40, 600, 900, 2100, 40, 600, 900)]      // on the second
    [InlineData(-5, 0, 600, 900, -5, 0, 600, 900)]            // partly off the edge, its title still reachable
    [InlineData(3500, 200, 600, 900, 660, 90, 600, 900)]      // on a monitor since unplugged: centred on the first
    [InlineData(100, -400, 600, 900, 660, 90, 600, 900)]      // its top above every monitor
    [InlineData(0, 0, 3000, 2000, 0, 0, 1920, 1080)]          // larger than any monitor: the first one's size, centred
    public void Off_every_monitor_a_saved_window_opens_centred(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var fitted = WindowKeeper.Fit(new WindowPlacement(x, y, w, h, false, true), TwoMonitors);
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false, true), fitted);
    }

    [Fact]
    public void With_no_monitor_reported_the_saved_place_is_kept()
    {
        var saved = new WindowPlacement(3500, 200, 600, 900, true, false);
        Assert.Equal(saved, WindowKeeper.Fit(saved, Array.Empty<MonitorArea>()));
    }
}
