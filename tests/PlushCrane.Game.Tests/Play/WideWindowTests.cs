using System.Numerics;
using PlushCrane.Engine;
using static PlushCrane.Game.Tests.Support.CameraProbe;

namespace PlushCrane.Game.Tests.Play;

/// <summary>A window wider than the portrait layout: the cabinet view fills the width, the panel and the screens keep to the column.</summary>
public class WideWindowTests
{
    static PlayHarness Wide()
    {
        var play = new PlayHarness(1, before: v => v.ever_camera_move = v.ever_camera_zoom = true);
        play.Game.Resize(1200, 700);
        play.WaitFor(GameState.Waiting);
        return play;
    }

    [Fact]
    public void The_view_fills_the_width_and_the_panel_keeps_to_the_column()
    {
        using var play = Wide();
        var v = play.V;
        var main = play.M.gCamera!.GetComponent<Camera>()!.pixelRect!.Value;
        var panel = play.M.gSubCamera!.GetComponent<Camera>()!.pixelRect!.Value;
        Assert.Equal((0f, 1200f), (main.x, main.width));
        Assert.Equal(v.PanelTop, main.yMax, 1);
        Assert.Equal(v.offsetX, panel.x, 3);
        Assert.Equal(800 * v.Hi_w, panel.width, 3);
        // masked beside the panel only, never beside the cabinet
        Assert.All(v.MaskRects(v.WideView), r => Assert.True(r.y >= v.PanelTop, $"a band at {r}"));
    }

    [Theory]
    [InlineData(60, 300, true)]     // the view left of the column
    [InlineData(1140, 300, true)]   // and right of it
    [InlineData(60, 660, false)]    // beside the panel: nothing
    public void Drags_beside_the_column_turn_the_view_but_not_beside_the_panel(float x, float y, bool turns)
    {
        using var play = Wide();
        float h0 = TurnH(play);
        play.Feed.TouchDown(0, new Vector2(x, y));
        play.RunFrames(1);
        for (int i = 1; i <= 10; i++)
        {
            play.Feed.TouchMove(0, new Vector2(x + (x < 600 ? 8 : -8) * i, y));
            play.RunFrames(1);
        }
        play.Feed.TouchUp(0);
        play.RunFrames(1);
        Assert.Equal(turns, TurnH(play) != h0);
        Assert.Equal(GameState.Waiting, play.M.gameState);
    }

    [Fact]
    public void On_the_title_a_wide_window_is_still_letterboxed()
    {
        using var g = new GameHarness(width: 1200, height: 700);
        g.RunFrames(30);
        var v = g.ValueHolder;
        Assert.False(v.WideView);
        Assert.Contains(v.MaskRects(v.WideView), r => r.y == 0 && r.x == 0 && r.width == v.offsetX);
    }
}
