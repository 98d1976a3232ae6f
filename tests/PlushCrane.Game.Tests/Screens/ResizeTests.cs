using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>A window resize is followed at the next frame: letterbox, UI, viewports, the panel's touch line; nothing is cut off.</summary>
public class ResizeTests
{
    /// <summary>
    /// The scales come to 0.75, about 0.583 (height limits), 0.5 (width limits) and 1, so bars at
    /// the sides, bars above and below, and an exact fit are all covered. The title's resize test
    /// uses the same list.
    /// </summary>
    public static readonly TheoryData<int, int> Sizes = new() { { 600, 900 }, { 1200, 700 }, { 400, 1000 }, { 800, 1200 } };

    /// <summary>How far from the viewport's centre a world point shows, as a share of the half width (and height): |x| ≤ 1 is inside.</summary>
    static Vector2 Ndc(Camera theCamera, Vector3 thePoint, ScreenInfo theScreen)
    {
        var t = theCamera.transform;
        // Undoing the camera's rotation puts the point in the camera's own axes, with Z as its
        // depth; the division by Z below needs a point in front of the camera.
        var local = Vector3.Transform(thePoint - t.position, Quaternion.Inverse(t.rotation));
        var rect = theCamera.ViewportOn(theScreen);
        // The field of view is the full vertical angle in degrees, so half of it in radians is the
        // angle times pi / 360: 60 degrees gives tan 30°, about 0.577.
        float tanV = MathF.Tan(theCamera.fieldOfView * MathF.PI / 360f);
        return new Vector2(local.X / (local.Z * tanV * rect.width / rect.height), local.Y / (local.Z * tanV));
    }

    /// <summary>The corners of a button with its bezel, top and bottom.</summary>
    static IEnumerable<Vector3> Corners(GameObject theButton)
    {
        var c = theButton.transform.position;
        float r = ControlPanelBuilder.ButtonRadius + 0.35f;
        foreach (float dx in new[] { -r, r })
            foreach (float dz in new[] { -r, r })
                foreach (float dy in new[] { -0.2f, 0.6f })
                    yield return c + new Vector3(dx, dy, dz);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void In_play_the_layout_viewports_and_panel_follow_and_START_still_starts_a_play(int w, int h)
    {
        using var play = new PlayHarness(1, coins: 10);
        play.WaitFor(GameState.Waiting);
        play.V.ever_camera_move = play.V.ever_camera_zoom = true;
        play.Game.Resize(w, h);
        var v = play.V;
        float s = MathF.Min(w / 800f, h / 1200f);
        Assert.Equal(s, v.Hi_h, 4);
        Assert.Equal(new UiScreenMapping(v.Hi_w, v.Hi_h, v.offsetX, v.offsetY), play.App.ui.mapping);
        Assert.Equal((int)(v.bottomLine - 200 * v.Hi_h), play.M.pConPaneY);
        var sub = play.M.gSubCamera!.GetComponent<Camera>()!;
        var main = play.M.gCamera!.GetComponent<Camera>()!;
        Assert.Equal(new Rect(v.offsetX, v.bottomLine - 200 * v.Hi_h, w - 2 * v.offsetX, 200 * v.Hi_h), sub.pixelRect);
        float viewX = v.tateyoko == 2 ? 0 : v.offsetX; // a wide window's cabinet view fills the width
        Assert.Equal(new Rect(viewX, v.offsetY, w - 2 * viewX, play.M.pConPaneY - v.offsetY), main.pixelRect);

        // the waiting group shows whole, the moving group not at all
        play.RunFrames(120);
        foreach (var shown in new[] { play.M.bt_start!, play.M.bt_reset! })
            Assert.All(Corners(shown), p => Assert.InRange(MathF.Abs(Ndc(sub, p, play.App.screen).X), 0, 1));
        Assert.All(Corners(play.M.bt_H!), p => Assert.True(MathF.Abs(Ndc(sub, p, play.App.screen).X) > 1));

        // the UI buttons are where the fingers find them
        Assert.True(play.App.ui.TryGetScreenRect(Child(play.Game.Menu().cPanel, "bt_menu")!, out var bar));
        Assert.InRange(bar.x + bar.width, 0, w + 0.5f);
        Assert.InRange(bar.y, -0.5f, h);

        var at = play.PanelPixelOf(play.M.bt_start!);
        play.Feed.TouchDown(0, at);
        play.RunFrames(1);
        play.Feed.TouchUp(0);
        play.RunFrames(1);
        Assert.Equal(GameState.Paid, play.M.gameState);
    }

    [Fact]
    public void The_moving_group_shows_whole_and_the_waiting_group_not_at_all()
    {
        foreach (int gameType in new[] { 0, 1 })
        {
            using var play = new PlayHarness(gameType);
            play.WaitFor(GameState.Waiting);
            // Puts the game into the moving phase without playing, then gives the panel 200 frames
            // to slide there.
            play.M.SetGameState(GameState.BetweenMoves);
            play.M.conPaneState = 1;
            play.RunFrames(200);
            var sub = play.M.gSubCamera!.GetComponent<Camera>()!;
            foreach (var shown in new[] { play.M.bt_H!, play.M.bt_V!, play.M.bt_FF! })
                Assert.All(Corners(shown), p => Assert.InRange(MathF.Abs(Ndc(sub, p, play.App.screen).X), 0, 1));
            Assert.All(Corners(play.M.bt_reset!), p => Assert.True(MathF.Abs(Ndc(sub, p, play.App.screen).X) > 1));
        }
    }
}
