/*
 * Zooms by two-finger touches and by the wheel, and reads the camera's distance together with its
 * field of view. The two are tied: distance 70 goes with 30 degrees and 155 with 50, whichever
 * input was used. Each gesture is fed frame by frame, because the zoom follows the change between
 * frames.
 */
using static PlushCrane.Game.Tests.Support.CameraProbe;

namespace PlushCrane.Game.Tests.Play;

/// <summary>Pinch and wheel zoom the view between their limits.</summary>
public class CameraZoomTests
{
    /// <summary>
    /// The fingers start 120 apart; a positive step spreads them and zooms in, a negative one
    /// closes them. Step 40 over 8 frames widens the gap to 760. Step -40 brings both to 400 after
    /// two frames, where the clamp keeps them from crossing and spreading again.
    /// </summary>
    static void Pinch(PlayHarness play, float step, int frames)
    {
        float a = 400 - 60, b = 400 + 60;
        play.Feed.TouchDown(0, play.Px(a, 500));
        play.Feed.TouchDown(1, play.Px(b, 500));
        play.RunFrames(1);
        for (int i = 0; i < frames; i++)
        {
            a = Math.Clamp(a - step, 0, 400);
            b = Math.Clamp(b + step, 400, 800);
            play.Feed.TouchMove(0, play.Px(a, 500));
            play.Feed.TouchMove(1, play.Px(b, 500));
            play.RunFrames(1);
        }
        play.Feed.TouchUp(0);
        play.Feed.TouchUp(1);
        play.RunFrames(1);
    }

    [Fact]
    public void Pinching_zooms_between_seventy_and_one_hundred_fifty_five_with_the_field_of_view()
    {
        using var play = Waiting();
        // a view 1000 logical units high starts at 135 x 1000 / 1040 in front of the cabinet's middle
        Assert.Equal(-135f * 1000 / 1040, play.M.gCamera!.transform.position.Z, 3);
        for (int i = 0; i < 6; i++) Pinch(play, 40, 8);
        Assert.Equal(70, Distance(play), 3);
        Assert.Equal(30, Fov(play), 3);
        for (int i = 0; i < 6; i++) Pinch(play, -40, 8);
        Assert.Equal(155, Distance(play), 3);
        Assert.Equal(50, Fov(play), 3);
        Assert.Equal(1, play.Game.Prefs.GetInt("ever_camera_zoom"));
    }

    [Fact]
    public void Two_fingers_zoom_only_in_frames_in_which_both_move()
    {
        using var play = Waiting();
        play.Feed.TouchDown(0, play.Px(300, 500));
        play.Feed.TouchDown(1, play.Px(500, 500));
        play.RunFrames(1);
        float before = Distance(play);
        play.Feed.TouchMove(1, play.Px(700, 500));
        play.RunFrames(1);
        // Only the second finger moved in this frame, so the distance must be exactly the same.
        Assert.Equal(before, Distance(play));
        play.Feed.TouchMove(0, play.Px(100, 500));
        // Both fingers move now, 300 to 100 and 700 to 790, and the wider gap brings the camera
        // closer.
        play.Feed.TouchMove(1, play.Px(790, 500));
        play.RunFrames(1);
        Assert.True(Distance(play) < before);
    }

    [Fact]
    public void The_wheel_zooms_through_the_same_step_and_limits()
    {
        using var play = Waiting();
        play.Feed.PointerMove(play.Px(400, 500));
        for (int i = 0; i < 80; i++)
        {
            play.Feed.Wheel(3);
            play.RunFrames(1);
        }
        Assert.Equal(70, Distance(play), 3);
        Assert.Equal(30, Fov(play), 3);
    }
}
