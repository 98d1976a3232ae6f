/*
 * Checks the border between the 3D view and the panel below it, which starts at y 1000 on a screen
 * of 800 by 1200. Drags are sent where the main camera must ignore them, and the viewports of both
 * cameras are read back as pixel rectangles.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.Tests.Support.CameraProbe;

namespace PlushCrane.Game.Tests.Play;

/// <summary>What leaves the view alone: the panel, a modal window; and where the two cameras draw.</summary>
public class CameraViewTests
{
    [Fact]
    public void A_panel_touch_never_turns_the_camera()
    {
        using var play = Waiting();
        float angle = TurnH(play), tilt = TurnV(play);
        // Starts at y 1150 and moves up 2 a frame for 20 frames, to about 1110, so the finger
        // stays on the panel.
        Drag(play, 20, -2, 20, 100, 1150);
        Assert.Equal(angle, TurnH(play), 3);
        Assert.Equal(tilt, TurnV(play), 3);
    }

    [Fact]
    public void Under_a_modal_window_the_view_stays_but_the_panel_camera_finishes_its_slide()
    {
        using var play = Waiting();
        var sub = play.M.gSubCamera!.transform;
        Assert.Equal(play.M.subcamera_posx_A_0, sub.position.X, 3);
        play.V.open_menu_pause = true;
        // Starts the panel's slide from A to B while the window is already open.
        play.M.conPaneState = 1;
        float angle = TurnH(play);
        Drag(play, 10, 0, 100);
        Assert.Equal(angle, TurnH(play), 3);
        Assert.False(play.M.controlable);
        Assert.Equal(play.M.subcamera_posx_B_0, sub.position.X, 3);
    }

    [Fact]
    public void The_viewports_split_the_logical_screen_at_the_panel()
    {
        using var play = Waiting();
        var main = play.M.gCamera!.GetComponent<Camera>()!.pixelRect!.Value;
        var panel = play.M.gSubCamera!.GetComponent<Camera>()!.pixelRect!.Value;
        Assert.Equal(new Rect(0, 0, 800, 1000), main);
        Assert.Equal(new Rect(0, 1000, 800, 200), panel);
        Assert.Equal(1000, play.M.pConPaneY);
    }
}
