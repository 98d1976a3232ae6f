/*
 * Drives the view through the harness's key and pad feed and compares its angles, distance and
 * field of view before and after. Each test starts from Fresh, which waits for a playable scene
 * and puts the hint away, then holds input for a number of frames and releases it. The turn and
 * zoom tests also read the stored preferences, because the camera hint depends on them: a turn and
 * a zoom set separate flags, and a tilt alone sets neither.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.Tests.Support.CameraProbe;

namespace PlushCrane.Game.Tests.Play;

/// <summary>A keyboard player turns, tilts and zooms the view, and Home brings back the view the scene opened with.</summary>
public class CameraKeyTests
{
    static PlayHarness Fresh()
    {
        var play = new PlayHarness(1);
        play.WaitFor(GameState.Waiting);
        play.V.open_cutIn_camera = 0; // the hint itself is another test's
        return play;
    }

    /// <summary>
    /// Keys go down in the order given, so Shift is already down when its arrow arrives. The last
    /// frame lets the game take in the releases before the caller reads the view or presses again.
    /// </summary>
    static void Hold(PlayHarness play, int frames, params Key[] keys)
    {
        foreach (var k in keys) play.Feed.KeyDown(k);
        play.RunFrames(frames);
        foreach (var k in keys) play.Feed.KeyUp(k);
        play.RunFrames(1);
    }

    /// <summary>
    /// Maps an angle of 0 to 360 onto -180 to 180, so that a difference across zero stays small:
    /// 355 becomes -5, and a tilt from 2 to 355 counts as -7 instead of 353.
    /// </summary>
    static float Signed(float angle) => angle > 180 ? angle - 360 : angle;

    [Theory]
    [InlineData(new[] { Key.E }, 1, 0)]
    [InlineData(new[] { Key.Q }, -1, 0)]
    [InlineData(new[] { Key.Shift, Key.Right }, 1, 0)]
    [InlineData(new[] { Key.Shift, Key.Left }, -1, 0)]
    [InlineData(new[] { Key.Shift, Key.Down }, 0, 1)]
    [InlineData(new[] { Key.Shift, Key.Up }, 0, -1)]
    public void Held_keys_turn_and_tilt_the_view_and_count_as_a_drag(Key[] keys, int turn, int tilt)
    {
        using var play = Fresh();
        float h0 = Signed(TurnH(play)), v0 = Signed(TurnV(play));
        Hold(play, 10, keys);
        float dh = Signed(TurnH(play)) - h0, dv = Signed(TurnV(play)) - v0;
        // Multiplying by the expected sign lets one check serve both directions: a turn of -8 with
        // turn -1 gives 8, which is above 5. An expected 0 demands that this axis stands still.
        Assert.True(turn == 0 ? Math.Abs(dh) < 0.01f : dh * turn > 5, $"turned {dh:0.0}°");
        Assert.True(tilt == 0 ? Math.Abs(dv) < 0.01f : dv * tilt > 3, $"tilted {dv:0.0}°");
        // The comparison works both ways, so the rows that only tilt must leave the flag unset.
        Assert.Equal(turn != 0, play.Game.Prefs.GetInt("ever_camera_move") == 1);
        Assert.Equal(GameState.Waiting, play.M.gameState); // Shift+arrows press no panel button
    }

    [Theory]
    [InlineData(Key.PageUp, -1)]
    [InlineData(Key.Plus, -1)]
    [InlineData(Key.PageDown, 1)]
    [InlineData(Key.Minus, 1)]
    public void Zoom_keys_move_the_camera_and_count_as_a_pinch(Key key, int farther)
    {
        using var play = Fresh();
        float d0 = Distance(play);
        Hold(play, 20, key);
        float d = Distance(play);
        // Zooming in shortens the distance, so farther is -1 there: from 130 to 120 gives -10 * -1
        // = 10.
        Assert.True((d - d0) * farther > 5, $"distance {d0:0.0} -> {d:0.0}");
        Assert.InRange(d, 70, 155);
        Assert.Equal(1, play.Game.Prefs.GetInt("ever_camera_zoom"));
    }

    [Theory]
    [InlineData(PadAxis.RX, 1f, 1, 0, 0)]
    [InlineData(PadAxis.RX, -1f, -1, 0, 0)]
    [InlineData(PadAxis.RY, -1f, 0, -1, 0)]   // the stick pushed up tilts as Shift+Up does
    [InlineData(PadAxis.RT, 1f, 0, 0, -1)]    // the right trigger zooms in
    [InlineData(PadAxis.LT, 1f, 0, 0, 1)]
    public void The_right_stick_turns_and_the_triggers_zoom_and_count_for_the_hint(PadAxis axis, float value, int turn, int tilt, int farther)
    {
        using var play = Fresh();
        float h0 = Signed(TurnH(play)), v0 = Signed(TurnV(play)), d0 = Distance(play);
        play.Feed.pad.Axis(axis, value);
        play.RunFrames(15);
        play.Feed.pad.Axis(axis, 0);
        play.RunFrames(1);
        float dh = Signed(TurnH(play)) - h0, dv = Signed(TurnV(play)) - v0, dd = Distance(play) - d0;
        Assert.True(turn == 0 ? Math.Abs(dh) < 0.01f : dh * turn > 5, $"turned {dh:0.0}°");
        Assert.True(tilt == 0 ? Math.Abs(dv) < 0.01f : dv * tilt > 3, $"tilted {dv:0.0}°");
        Assert.True(farther == 0 ? Math.Abs(dd) < 0.01f : dd * farther > 3, $"distance changed {dd:0.0}");
        Assert.Equal(turn != 0, play.Game.Prefs.GetInt("ever_camera_move") == 1);
        Assert.Equal(farther != 0, play.Game.Prefs.GetInt("ever_camera_zoom") == 1);
    }

    [Fact]
    public void Home_brings_back_the_opening_view_and_stops_the_glide()
    {
        using var play = Fresh();
        float h0 = TurnH(play), v0 = TurnV(play), d0 = Distance(play), f0 = Fov(play);
        Hold(play, 15, Key.E);
        Hold(play, 15, Key.Shift, Key.Down);
        Hold(play, 30, Key.PageUp);
        // Makes sure the view has really moved, or the comparison at the end would prove nothing.
        Assert.NotEqual(d0, Distance(play));
        play.Tap(Key.Home);
        play.RunFrames(30);
        // The values are compared exactly and only after 30 more frames, so any glide left over
        // from the held keys would show as a difference.
        Assert.Equal((h0, v0, d0, f0), (TurnH(play), TurnV(play), Distance(play), Fov(play)));
    }

    [Fact]
    public void After_turning_and_zooming_by_keys_the_camera_hint_is_not_shown_again()
    {
        // without the camera ever used, the hint comes after plays 1, 5 and 10 (PlayHudTests)
        using var play = new PlayHarness(1, coins: 30, now: new DateTime(2026, 12, 18, 14, 0, 0));
        play.WaitFor(GameState.Waiting);
        // Both a turn and a zoom are needed: with only the turn flag set, the tenth play would
        // still bring hint 2.
        Hold(play, 10, Key.E);
        Hold(play, 10, Key.PageDown);
        for (int n = 1; n <= 10; n++)
        {
            Screens.PlayHudTests.PlayOnce(play);
            play.RunFrames(2);
            Assert.True(play.V.open_cutIn_camera == 0, $"the camera hint came after play {n}");
        }
    }
}
