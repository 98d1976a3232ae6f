/*
 * Drives the cabinet camera with simulated fingers and the mouse wheel, and checks zoom, turning,
 * glide and the split between view and panel. The private helpers feed one input step per frame
 * through play.Feed, placing fingers in logical units on an 800 x 1200 screen with y counted from
 * the top. Tests then read the result from the camera's transforms or the game manager's fields.
 * Most start from Waiting, which marks the camera as already moved so that the first-use hint
 * stays away.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

public class CameraTests
{
    static PlayHarness Waiting()
    {
        var play = new PlayHarness(0, before: v => v.ever_camera_move = true);
        play.WaitFor(GameState.Waiting);
        return play;
    }

    /// <summary>
    /// The camera sits on the negative z side of its parent, so the sign is turned to give a
    /// positive distance.
    /// </summary>
    static float Distance(PlayHarness play) => -play.M.gCamera!.transform.localPosition.Z;
    static float Fov(PlayHarness play) => play.M.gCamera!.GetComponent<Camera>()!.fieldOfView;
    /// <summary>
    /// Euler angles read from 0 to 360, so a turn to the other side shows as 260 rather than -100.
    /// </summary>
    static float TurnH(PlayHarness play) => play.M.camera_root_h!.transform.localEulerAngles.Y;
    static float TurnV(PlayHarness play) => play.M.camera_root_v!.transform.localEulerAngles.X;

    /// <summary>
    /// The fingers start 120 units apart; a positive step spreads them and a negative one closes
    /// them.
    /// </summary>
    static void Pinch(PlayHarness play, float step, int frames)
    {
        float a = 400 - 60, b = 400 + 60;
        play.Feed.TouchDown(0, play.Px(a, 500));
        play.Feed.TouchDown(1, play.Px(b, 500));
        play.RunFrames(1);
        for (int i = 0; i < frames; i++)
        {
            // Neither finger may cross the middle or leave the screen. Closing by 40 takes the
            // left finger from 340 to 380 and then 400, where it rests for the remaining frames.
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
    public void PinchingZoomsBetweenSeventyAndOneHundredFiftyFiveWithTheFieldOfView()
    {
        using var play = Waiting();
        // a view 1000 logical units high starts at 135 x 1000 / 1040 in front of the cabinet's middle
        Assert.Equal(-135f * 1000 / 1040, play.M.gCamera!.transform.position.Z, 3);
        // Six pinches in a row push well past the limit, so the distance must stop there rather
        // than happen to land on it.
        for (int i = 0; i < 6; i++) Pinch(play, 40, 8);
        Assert.Equal(70, Distance(play), 3);
        Assert.Equal(30, Fov(play), 3);
        for (int i = 0; i < 6; i++) Pinch(play, -40, 8);
        Assert.Equal(155, Distance(play), 3);
        Assert.Equal(50, Fov(play), 3);
        Assert.Equal(1, play.Game.Prefs.GetInt("ever_camera_zoom"));
    }

    [Fact]
    public void TwoFingersZoomOnlyInFramesInWhichBothMove()
    {
        using var play = Waiting();
        play.Feed.TouchDown(0, play.Px(300, 500));
        play.Feed.TouchDown(1, play.Px(500, 500));
        play.RunFrames(1);
        float before = Distance(play);
        // One finger moves 200 units while the other rests; the distance must not change at all.
        play.Feed.TouchMove(1, play.Px(700, 500));
        play.RunFrames(1);
        Assert.Equal(before, Distance(play));
        play.Feed.TouchMove(0, play.Px(100, 500));
        play.Feed.TouchMove(1, play.Px(790, 500));
        play.RunFrames(1);
        Assert.True(Distance(play) < before);
    }

    [Fact]
    public void TheWheelZoomsThroughTheSameStepAndLimits()
    {
        using var play = Waiting();
        play.Feed.PointerMove(play.Px(400, 500));
        // The 80 wheel steps overshoot on purpose, and the end values are the same as for the near
        // limit of the pinch.
        for (int i = 0; i < 80; i++)
        {
            play.Feed.Wheel(3);
            play.RunFrames(1);
        }
        Assert.Equal(70, Distance(play), 3);
        Assert.Equal(30, Fov(play), 3);
    }

    /// <summary>
    /// The finger goes down in a frame of its own, then moves once per frame, so the movement is
    /// spread over the given number of frames before the release.
    /// </summary>
    static void Drag(PlayHarness play, float dx, float dy, int frames, float x = 400, float y = 500)
    {
        play.Feed.TouchDown(0, play.Px(x, y));
        play.RunFrames(1);
        for (int i = 0; i < frames; i++)
        {
            x += dx;
            y += dy;
            play.Feed.TouchMove(0, play.Px(x, y));
            play.RunFrames(1);
        }
        play.Feed.TouchUp(0);
        play.RunFrames(1);
    }

    [Theory]
    [InlineData(20, 0, 100f, true)]
    [InlineData(-20, 0, 260f, true)]
    [InlineData(0, 10, 30f, false)]
    [InlineData(0, -10, 355f, false)]
    public void TurningStopsAtTheLimits(float dx, float dy, float angle, bool horizontal)
    {
        using var play = Waiting();
        // Starting 15 steps before the middle centres the 30-step drag: with dx 20 it runs from x
        // 100 to 700 and stays inside the view.
        for (int i = 0; i < 4; i++) Drag(play, dx, dy, 30, 400 - dx * 15, 500 - dy * 15);
        // Gives the glide after the last release time to die out, so the angle is read at rest.
        play.RunFrames(240);
        Assert.Equal(angle, horizontal ? TurnH(play) : TurnV(play), 1);
    }

    /// <summary>
    /// The allowed turn is 100 degrees to either side of 0. Angles in the forbidden arc go to the
    /// nearer limit, with 180 as the divide.
    /// </summary>
    [Theory]
    [InlineData(99.5f, 99.5f)]
    [InlineData(101f, 100f)]
    [InlineData(179f, 100f)]
    [InlineData(181f, 260f)]
    [InlineData(259f, 260f)]
    [InlineData(300f, 300f)]
    public void HorizontalTurnLimit(float a, float limited) => Assert.Equal(limited, CS_GameManager.LimitTurnH(a));

    /// <summary>
    /// The tilt may run from 5 degrees below 0, read as 355, up to 30. Here too 180 decides which
    /// limit applies.
    /// </summary>
    [Theory]
    [InlineData(29f, 29f)]
    [InlineData(31f, 30f)]
    [InlineData(181f, 355f)]
    [InlineData(354f, 355f)]
    [InlineData(356f, 356f)]
    public void VerticalTurnLimit(float a, float limited) => Assert.Equal(limited, CS_GameManager.LimitTurnV(a));

    [Fact]
    public void AfterReleaseTheTurnGlidesAndDecays()
    {
        using var play = Waiting();
        Drag(play, 6, 0, 10);
        float rate = play.M.pCameraVelocityRotH;
        Assert.True(rate > 0);
        float angle = TurnH(play);
        play.RunFrames(5);
        Assert.True(TurnH(play) > angle);
        Assert.True(play.M.pCameraVelocityRotH < rate);
        play.RunFrames(600);
        // Exactly zero, so the rate must come to a full stop and not just become small.
        Assert.Equal(0, play.M.pCameraVelocityRotH);
    }

    [Fact]
    public void ThreeFingersStopTheCameraAndClearTheFilters()
    {
        using var play = Waiting();
        // Leaves a glide running, so the test shows that the third finger ends it as well as
        // blocking new turns.
        Drag(play, 6, 3, 10);
        Assert.NotEqual(0, play.M.pCameraVelocityRotH);
        for (int id = 0; id < 3; id++) play.Feed.TouchDown(id, play.Px(200 + id * 200, 500));
        play.RunFrames(1);
        float angle = TurnH(play);
        for (int i = 0; i < 10; i++)
        {
            for (int id = 0; id < 3; id++) play.Feed.TouchMove(id, play.Px(210 + id * 200 + i * 5, 500));
            play.RunFrames(1);
        }
        Assert.Equal(angle, TurnH(play), 3);
        Assert.Equal((0f, 0f, 0f), (play.M.pLowPassX, play.M.pLowPassY, play.M.pLowPassZoom));
    }

    [Fact]
    public void TheFirstDragIsStoredOnce()
    {
        using var play = new PlayHarness(0);
        play.WaitFor(GameState.Waiting);
        // Closes any hint window, so that it cannot hold back the drag.
        play.V.open_cutIn_camera = 0;
        Assert.False(play.V.ever_camera_move);
        Drag(play, 5, 0, 5);
        Assert.True(play.V.ever_camera_move);
        Assert.Equal(1, play.Game.Prefs.GetInt("ever_camera_move"));
        // With the key gone but the flag in memory still set, a second write would bring the key
        // back and be noticed.
        play.Game.Prefs.DeleteKey("ever_camera_move");
        Drag(play, 5, 0, 5);
        Assert.False(play.Game.Prefs.HasKey("ever_camera_move"));
    }

    [Fact]
    public void APanelTouchNeverTurnsTheCamera()
    {
        using var play = Waiting();
        float angle = TurnH(play), tilt = TurnV(play);
        // Runs from y 1150 up to 1110, so the finger stays below the panel's edge at 1000
        // throughout.
        Drag(play, 20, -2, 20, 100, 1150);
        Assert.Equal(angle, TurnH(play), 3);
        Assert.Equal(tilt, TurnV(play), 3);
    }

    [Fact]
    public void UnderAModalWindowTheViewStaysButThePanelCameraFinishesItsSlide()
    {
        using var play = Waiting();
        var sub = play.M.gSubCamera!.transform;
        Assert.Equal(play.M.subcamera_posx_A_0, sub.position.X, 3);
        play.V.open_menu_pause = true;
        // Starts the panel camera's slide from position A to B. The 100 frames of the drag below
        // also give that slide time to finish.
        play.M.conPaneState = 1;
        float angle = TurnH(play);
        Drag(play, 10, 0, 100);
        Assert.Equal(angle, TurnH(play), 3);
        Assert.False(play.M.controlable);
        Assert.Equal(play.M.subcamera_posx_B_0, sub.position.X, 3);
    }

    [Fact]
    public void TheViewportsSplitTheLogicalScreenAtThePanel()
    {
        using var play = Waiting();
        var main = play.M.gCamera!.GetComponent<Camera>()!.pixelRect!.Value;
        var panel = play.M.gSubCamera!.GetComponent<Camera>()!.pixelRect!.Value;
        // The rectangles count y from the top: the view takes 0 to 1000 and the panel the last 200
        // units.
        Assert.Equal(new Rect(0, 0, 800, 1000), main);
        Assert.Equal(new Rect(0, 1000, 800, 200), panel);
        Assert.Equal(1000, play.M.pConPaneY);
    }
}
