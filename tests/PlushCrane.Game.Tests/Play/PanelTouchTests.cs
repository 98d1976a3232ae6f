using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests;

public class PanelTouchTests
{
    /// <summary>The middle (top-left pixels) of the part of the panel band whose rays from the panel camera hit the button.</summary>
    internal static Vector2 PixelOf(PlayHarness play, GameObject button)
    {
        var cam = play.M.gSubCamera!.GetComponent<Camera>()!;
        int h = play.App.Screen.height;
        var hits = new List<Vector2>();
        for (float y = 1005; y < 1200; y += 5)
            for (float x = 0; x < 800; x += 4)
            {
                var p = play.Px(x, y);
                var ray = cam.ScreenPointToRay(new Vector2(p.X, h - p.Y));
                if (play.App.Physics.Raycast(ray.origin, ray.direction, out var hit, 200, play.M.OnlyConpaneMask) && hit.collider?.gameObject == button)
                    hits.Add(p);
            }
        Assert.True(hits.Count > 0, $"{button.Name} cannot be seen on the panel");
        return hits.Aggregate(Vector2.Zero, (a, b) => a + b) / hits.Count;
    }

    static PlayHarness OnPage(int page)
    {
        var play = new PlayHarness(1);
        play.WaitFor(GameState.Waiting);
        play.M.SetGameState(GameState.BetweenMoves); // a state whose frame work ignores start, refill and fast-forward
        play.M.conPaneState = page;
        play.Frames(150);
        return play;
    }

    [Fact]
    public void ATapOnAButtonGivesOneThenTwoThenZero()
    {
        using var play = OnPage(0);
        var at = PixelOf(play, play.M.bt_start!);
        play.Feed.TouchDown(0, at);
        play.Frames(1);
        Assert.Equal(1, play.M.bt_start_state);
        play.Frames(1);
        Assert.Equal(2, play.M.bt_start_state);
        play.Feed.TouchUp(0);
        play.Frames(1);
        Assert.Equal(0, play.M.bt_start_state);
    }

    [Fact]
    public void AFingerSlidOntoTheButtonsPressesFastForwardOnly()
    {
        using var play = OnPage(1);
        var h = PixelOf(play, play.M.bt_H!);
        var ff = PixelOf(play, play.M.bt_FF!);
        play.Feed.TouchDown(0, play.Px(400, 900));
        play.Frames(1);
        play.Feed.TouchMove(0, h);
        play.Frames(2);
        Assert.Equal(0, play.M.bt_H_state);
        Assert.Equal(GameState.BetweenMoves, play.M.gameState);
        play.Feed.TouchMove(0, ff);
        play.Frames(1);
        Assert.Equal(1, play.M.bt_FF_state);
        play.Frames(1);
        Assert.Equal(2, play.M.bt_FF_state);
    }

    [Fact]
    public void ATouchOnTheViewNeverPressesAButtonAndOnlyTheActiveSetCounts()
    {
        using var play = OnPage(0);
        play.Feed.TouchDown(0, play.Px(400, 600));
        play.Frames(2);
        Assert.Equal((0, 0, 0, 0, 0), (play.M.bt_start_state, play.M.bt_reset_state, play.M.bt_H_state, play.M.bt_V_state, play.M.bt_FF_state));
        Assert.Equal(-0f, play.M.bt_start_1!.Transform.position.Y);
    }
}
