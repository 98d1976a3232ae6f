using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

public class WindowCoverTests
{
    // an 800 x 1200 window; the first camera's viewport, then the later cameras' clears
    [Theory]
    [InlineData("0 0 800 1200", "", true)]                              // the whole window already
    [InlineData("0 0 800 1000", "0 1000 800 200", true)]                // the play scene: cabinet view above the panel strip
    [InlineData("0 0 800 1000", "0 900 800 300", true)]                 // overlapping is fine
    [InlineData("0 0 800 1000", "", false)]                             // the strip below would show the window's colour
    [InlineData("0 0 800 1000", "0 1000 400 200", false)]               // half the strip is left
    [InlineData("0 0 800 1000", "0 1000 400 200;400 1000 400 200", false)] // a strip must lie in one clear
    [InlineData("100 0 600 1200", "0 0 100 1200;700 0 100 1200", true)] // pillarboxed, both bars cleared
    [InlineData("100 100 600 1000", "0 0 800 100;0 1100 800 100;0 100 100 1000", false)] // right bar left
    public void The_first_camera_clears_the_whole_window_only_when_the_rest_is_cleared_again(string first, string later, bool expected)
    {
        Assert.Equal(expected, WindowCover.RestIsCleared(Rect(first),
            later.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(Rect), 800, 1200));
    }

    static (int X, int Y, int W, int H) Rect(string s)
    {
        var n = s.Split(' ').Select(int.Parse).ToArray();
        return (n[0], n[1], n[2], n[3]);
    }
}
