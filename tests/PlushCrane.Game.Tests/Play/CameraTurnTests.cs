/*
 * Checks the turn of the camera from drag to standstill: the drag sets a velocity, the velocity
 * carries on after the release and decays, and the limits clamp the angle. The limit functions are
 * also called directly with plain angles. Angles run from 0 to 360, so the allowed range is split
 * around zero and its lower end appears as 260 or 355.
 */
using static PlushCrane.Game.Tests.Support.CameraProbe;

namespace PlushCrane.Game.Tests.Play;

/// <summary>A drag turns the view within its limits and glides on after the release.</summary>
public class CameraTurnTests
{
    [Theory]
    [InlineData(20, 0, 100f, true)]
    [InlineData(-20, 0, 260f, true)]
    [InlineData(0, 10, 30f, false)]
    [InlineData(0, -10, 355f, false)]
    public void Turning_stops_at_the_limits(float dx, float dy, float angle, bool horizontal)
    {
        using var play = Waiting();
        // The start lies half of the 30 steps before the middle, so dx 20 starts at x 100 and the
        // path stays centred on 400.
        for (int i = 0; i < 4; i++) Drag(play, dx, dy, 30, 400 - dx * 15, 500 - dy * 15);
        play.RunFrames(240);
        Assert.Equal(angle, horizontal ? TurnH(play) : TurnV(play), 1);
    }

    /// <summary>
    /// Angles from 100 to 260 are out of range and go to the nearer end: 179 to 100, 181 to 260.
    /// </summary>
    [Theory]
    [InlineData(99.5f, 99.5f)]
    [InlineData(101f, 100f)]
    [InlineData(179f, 100f)]
    [InlineData(181f, 260f)]
    [InlineData(259f, 260f)]
    [InlineData(300f, 300f)]
    public void Horizontal_turn_limit(float a, float limited) => Assert.Equal(limited, CS_GameManager.LimitTurnH(a));

    /// <summary>
    /// Here the gap runs from 30 to 355, so 181 already goes to the upper end.
    /// </summary>
    [Theory]
    [InlineData(29f, 29f)]
    [InlineData(31f, 30f)]
    [InlineData(181f, 355f)]
    [InlineData(354f, 355f)]
    [InlineData(356f, 356f)]
    public void Vertical_turn_limit(float a, float limited) => Assert.Equal(limited, CS_GameManager.LimitTurnV(a));

    [Fact]
    public void After_release_the_turn_glides_and_decays()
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
        // The decay has to end in an exact zero, not just come close to it.
        Assert.Equal(0, play.M.pCameraVelocityRotH);
    }

    [Fact]
    public void Three_fingers_stop_the_camera_and_clear_the_filters()
    {
        using var play = Waiting();
        Drag(play, 6, 3, 10);
        Assert.NotEqual(0, play.M.pCameraVelocityRotH);
        for (int id = 0; id < 3; id++) play.Feed.TouchDown(id, play.Px(200 + id * 200, 500));
        play.RunFrames(1);
        // Taken after the frame in which the third finger landed, so the earlier glide must
        // already have stopped.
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
    public void The_first_drag_is_stored_once()
    {
        using var play = new PlayHarness(0);
        play.WaitFor(GameState.Waiting);
        play.V.open_cutIn_camera = 0;
        Assert.False(play.V.ever_camera_move);
        Drag(play, 5, 0, 5);
        Assert.True(play.V.ever_camera_move);
        Assert.Equal(1, play.Game.Prefs.GetInt("ever_camera_move"));
        // With the key deleted, a second write would bring it back; the flag in memory is still
        // true, so none may happen.
        play.Game.Prefs.DeleteKey("ever_camera_move");
        Drag(play, 5, 0, 5);
        Assert.False(play.Game.Prefs.HasKey("ever_camera_move"));
    }
}
