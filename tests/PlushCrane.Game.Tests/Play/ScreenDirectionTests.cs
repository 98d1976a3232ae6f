/*
 * Drives the across control through PlayHarness and judges the result by what the screen shows,
 * not by world axes. ScreenRight turns a world point into a distance along the camera's
 * left-to-right direction, so one signed check serves both mirrored cabinets. The arrow test reads
 * the button's pixels through Ink. The last test holds a touch on a spot while the panel slides
 * until the button comes under it.
 */
using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

/// <summary>The across controls match what the player sees: the Practice cabinet is the Challenge one's mirror image.</summary>
public class ScreenDirectionTests
{
    /// <summary>How far right on screen a world point lies, along the main camera's left-to-right pixel rays.</summary>
    static float ScreenRight(PlayHarness play, Vector3 p)
    {
        // The screen height minus the viewport's middle flips y, because the rectangle and the ray
        // call count rows from opposite edges.
        var cam = play.M.gCamera!.GetComponent<Camera>()!;
        var r = cam.ViewportOn(play.App.screen);
        float y = play.App.screen.height - (r.y + r.height / 2);
        // Both rays start one pixel inside the viewport, and the difference of their directions
        // runs along the screen's horizontal. Projecting onto it gives world units, not pixels.
        var left = cam.ScreenPointToRay(new Vector2(r.x + 1, y));
        var right = cam.ScreenPointToRay(new Vector2(r.x + r.width - 1, y));
        return Vector3.Dot(p - left.origin, Vector3.Normalize(right.direction - left.direction));
    }

    /// <summary>
    /// A direction of 0 marks a key that does nothing in that cabinet: the game must stay in Ready
    /// and the claw must not move. Otherwise -1 is left and 1 is right on screen.
    /// </summary>
    [Theory]
    [InlineData(0, Key.Left, -1)]
    [InlineData(0, Key.A, -1)]
    [InlineData(0, Key.Right, 0)]
    [InlineData(0, Key.D, 0)]
    [InlineData(1, Key.Right, 1)]
    [InlineData(1, Key.D, 1)]
    [InlineData(1, Key.Left, 0)]
    public void The_across_key_moves_the_claw_the_way_its_cabinet_shows_it(int gameType, Key key, int screenDirection)
    {
        using var play = new PlayHarness(gameType, before: v => v.ever_camera_move = v.ever_camera_zoom = true);
        play.WaitFor(GameState.Waiting);
        play.Tap(Key.Space);
        play.WaitFor(GameState.Ready);
        var carriage = play.App.Find("Crane_root")!.transform;
        float before = ScreenRight(play, carriage.position);
        play.Feed.KeyDown(key);
        play.RunFrames(40);
        play.Feed.KeyUp(key);
        float moved = ScreenRight(play, carriage.position) - before;
        if (screenDirection == 0)
        {
            Assert.Equal(GameState.Ready, play.M.gameState);
            Assert.Equal(0, moved, 3);
        }
        else Assert.True(moved * screenDirection > 1, $"the claw moved {moved:0.00} across the screen");
    }

    [Theory]
    [InlineData(true, -1)]
    [InlineData(false, 1)]
    public void The_across_arrow_points_the_way_the_claw_goes(bool left, int dx)
    {
        // At 45 rows off the middle the head covers only its own half, so a sample 12 columns to
        // either side tells the two directions apart.
        var art = ButtonArt.Across(left);
        int w = art.width, cx = w / 2, cy = art.height / 2;
        // beside the shaft, just off the middle: inside the arrow's head on its pointing side only
        Assert.True(Ink(art, cx + 12 * dx, cy + 45), "no arrow head on the side it should point to");
        Assert.False(Ink(art, cx - 12 * dx, cy + 45), "an arrow head on the far side");
    }

    static bool Ink(Texture2D t, int x, int y)
    {
        // Pixels are stored row by row, four bytes each; near-white in the first three counts as
        // ink.
        int i = (y * t.width + x) * 4;
        return t.pixels[i] > 240 && t.pixels[i + 1] > 240 && t.pixels[i + 2] > 230;
    }

    [Fact]
    public void A_press_held_from_during_the_panels_slide_presses_the_button_that_arrives_under_it()
    {
        using var play = new PlayHarness(0, before: v => v.ever_camera_move = v.ever_camera_zoom = true);
        play.WaitFor(GameState.Waiting);
        // Pane state 1 brings the panel to rest with the across button in view, so its pixel can
        // be read before the pane is put back for the real slide.
        play.M.conPaneState = 1;
        play.RunFrames(200);
        var acrossAtRest = play.PanelPixelOf(play.M.bt_H!);
        play.M.conPaneState = 0;
        play.RunFrames(200);
        play.Tap(Key.Space);
        play.WaitFor(GameState.Ready);
        play.RunFrames(10);
        // Without this check the touch could land on a button already in place, and the test would
        // prove nothing.
        Assert.True(play.M.gSubCamera!.transform.position.X < play.M.subcamera_posx_B_0 - 5, "the panel should still be sliding");
        play.Feed.TouchDown(0, acrossAtRest);
        play.RunFrames(200);
        Assert.Equal(GameState.MovingAcross, play.M.gameState);
        Assert.Equal(ButtonPress.Held, play.M.bt_H_state);
        play.Feed.TouchUp(0);
        play.RunFrames(1);
        Assert.Equal(GameState.BetweenMoves, play.M.gameState);
    }
}
