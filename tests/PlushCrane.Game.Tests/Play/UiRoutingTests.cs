/*
 * Checks that pointer input over a screen element stays with that element and does not reach the
 * cabinet camera. Panel lays a white test image on the UI root and Drag sweeps a touch from a
 * point inside it; the tests then compare the camera's turn or zoom before and after. Hiding the
 * panel gives the control case, proving that the same drag does turn the camera.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

public class UiRoutingTests
{
    /// <summary>A screen panel over the cabinet view, on the game's UI root, 300 × 300 around logical (400, 500).</summary>
    static GameObject Panel(PlayHarness play)
    {
        var root = play.App.FindWithTag("Canvas")!;
        var panel = play.App.CreateObject("testPanel", root.transform);
        // The root's origin lies at logical (400, 600) and local y points up, so 100 up gives 500.
        // The panel covers x 250 to 550.
        panel.transform.localPosition = new Vector3(0, 100, 0);
        panel.AddComponent(new UiRect(300, 300));
        panel.AddComponent(new UiImage { sprite = Texture2D.Solid(Color.white) });
        return panel;
    }

    static void Drag(PlayHarness play, float x, float y)
    {
        play.Feed.TouchDown(0, play.Px(x, y));
        play.RunFrames(1);
        // Each move gets its own frame. From x = 350 the touch ends at 750, well past the panel's
        // edge at 550, so where the drag began has to decide who owns it.
        for (int i = 0; i < 20; i++)
        {
            play.Feed.TouchMove(0, play.Px(x + 20 * (i + 1), y));
            play.RunFrames(1);
        }
        play.Feed.TouchUp(0);
        play.RunFrames(30);
    }

    [Theory]
    [InlineData(true, false)]   // began on the panel: the screen's, the camera stays
    [InlineData(false, true)]   // the same drag with the panel hidden turns the camera
    public void A_drag_that_begins_on_a_screen_element_does_not_turn_the_camera(bool panelShown, bool turns)
    {
        using var play = new PlayHarness(0, before: v => v.ever_camera_move = true);
        play.WaitFor(GameState.Waiting);
        Panel(play).SetActive(panelShown);
        var before = play.M.camera_root_h!.transform.localEulerAngles.Y;
        Drag(play, 350, 500);
        var after = play.M.camera_root_h!.transform.localEulerAngles.Y;
        Assert.Equal(turns, MathF.Abs(after - before) > 1f);
    }

    [Fact]
    public void The_wheel_over_a_screen_element_does_not_zoom()
    {
        using var play = new PlayHarness(0, before: v => v.ever_camera_move = true);
        play.WaitFor(GameState.Waiting);
        Panel(play);
        // The wheel test reads local z as the zoom and expects exactly the same value after ten
        // turns.
        float before = play.M.gCamera!.transform.localPosition.Z;
        play.Feed.PointerMove(play.Px(400, 500));
        for (int i = 0; i < 10; i++)
        {
            play.Feed.Wheel(3);
            play.RunFrames(1);
        }
        Assert.Equal(before, play.M.gCamera!.transform.localPosition.Z);
    }
}
