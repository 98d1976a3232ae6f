/*
 * Checks that ScreenInfo compares sizes after clamping them to at least one pixel: of four SetSize
 * calls from 800x1200, only two raise sizeChanged and move sizeVersion on by one each.
 */
namespace PlushCrane.Engine.Tests.Core;

public class ScreenInfoTests
{
    [Fact]
    public void A_size_change_is_reported_once_and_the_same_size_is_not()
    {
        var screen = new ScreenInfo(800, 1200);
        var seen = new List<(int, int)>();
        screen.sizeChanged += (w, h) => seen.Add((w, h));
        int version = screen.sizeVersion;
        screen.SetSize(800, 1200);
        screen.SetSize(600, 900);
        screen.SetSize(600, 900);
        screen.SetSize(0, -5);          // a minimised window: kept at one pixel
        Assert.Equal(new[] { (600, 900), (1, 1) }, seen);
        Assert.Equal(version + 2, screen.sizeVersion);
    }
}
