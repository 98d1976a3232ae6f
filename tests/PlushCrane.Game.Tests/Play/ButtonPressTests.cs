/*
 * Follows a press from raw touches to the button's state, and checks which part of the screen a
 * touch belongs to. Each frame's touches are folded by Summarise into one number, and Next turns
 * that and the previous state into the new state. The key test runs the same sequence in a live
 * play scene, and the last two check TouchAreas with and without letterboxing.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

public class ButtonPressTests
{
    /// <summary>
    /// A summary of 0 means no touch, 1 a new one and 2 one already down. State 1 lasts a single
    /// frame: whether the next summary is 1 or 2 it becomes 2, and only 0 releases it.
    /// </summary>
    [Theory]
    // state, summary, slide-on allowed, next
    [InlineData(0, 1, false, 1)]
    [InlineData(0, 2, false, 0)] // a finger slid onto start, refill, H or V does not press it
    [InlineData(0, 2, true, 1)]  // ... but presses fast-forward
    [InlineData(0, 0, true, 0)]
    [InlineData(1, 1, false, 2)]
    [InlineData(1, 2, false, 2)]
    [InlineData(1, 0, false, 0)]
    [InlineData(2, 2, false, 2)]
    [InlineData(2, 1, false, 2)]
    [InlineData(2, 0, false, 0)]
    public void States_move_on_from_each_frames_summary(int state, int summary, bool slideOn, int next) =>
        Assert.Equal(next, ButtonPress.Next(state, summary, slideOn));

    /// <summary>
    /// The stronger value wins whatever the order of touches: a new touch cannot lower 2 to 1, and
    /// an ended or cancelled one leaves the summary alone.
    /// </summary>
    [Theory]
    [InlineData(0, TouchPhase.Began, 1)]
    [InlineData(2, TouchPhase.Began, 2)]
    [InlineData(1, TouchPhase.Moved, 2)]
    [InlineData(0, TouchPhase.Stationary, 2)]
    [InlineData(0, TouchPhase.Ended, 0)]
    [InlineData(2, TouchPhase.Canceled, 2)]
    public void Touches_add_up_to_a_summary(int summary, TouchPhase phase, int after) =>
        Assert.Equal(after, ButtonPress.Summarise(summary, phase));

    [Fact]
    public void A_key_tap_gives_one_then_two_then_zero()
    {
        using var play = new PlayHarness(1);
        play.WaitFor(GameState.Waiting);
        play.M.SetGameState(GameState.BetweenMoves); // no state work on start here
        play.Feed.KeyDown(Key.Space);
        play.RunFrames(1);
        Assert.Equal(1, play.M.bt_start_state);
        // The button sinks by 0.3 in the same frame as the press and is back at 0 in the frame of
        // the release.
        Assert.Equal(-0.3f, play.M.bt_start!.transform.position.Y, 4);
        play.RunFrames(1);
        Assert.Equal(2, play.M.bt_start_state);
        play.Feed.KeyUp(Key.Space);
        play.RunFrames(1);
        Assert.Equal(0, play.M.bt_start_state);
        Assert.Equal(0f, play.M.bt_start.transform.position.Y, 4);
    }

    [Theory]
    // logical x, y on the 800 x 1200 screen of an 800 x 1200 window
    [InlineData(400, 500, TouchArea.View)]
    [InlineData(400, 999, TouchArea.View)]
    [InlineData(400, 1001, TouchArea.Panel)]
    [InlineData(400, 1199, TouchArea.Panel)]
    public void The_bottom_band_is_the_panel_and_the_rest_the_view(float x, float y, TouchArea area)
    {
        var areas = new TouchAreas(1200, 0, 0, 800, 1200, 1000);
        // The rows count y from the top but Classify takes it from the bottom, hence the flip.
        Assert.Equal(area, areas.Classify(new Vector2(x, 1200 - y)));
    }

    [Theory]
    // a tall 1080 x 2340 screen letterboxes 360 pixels above and below
    [InlineData(500, 100, TouchArea.Outside)]
    [InlineData(500, 2300, TouchArea.Outside)]
    [InlineData(500, 400, TouchArea.View)]
    [InlineData(500, 1900, TouchArea.Panel)]
    [InlineData(-1, 1000, TouchArea.Outside)]
    [InlineData(1081, 1000, TouchArea.Outside)]
    public void Touches_outside_the_logical_screen_are_ignored(float px, float pyFromTop, TouchArea area)
    {
        const float H = 2340, hi = 1.35f;
        // The scale is 1080 / 800 = 1.35, so the 1200 logical rows take 1620 pixels, from 360 to
        // 1980. The panel's 200 rows take 270 of them and begin at 1710, which puts 400 in the
        // view and 1900 in the panel.
        var areas = new TouchAreas(H, 0, 360, 1080, 1980, (int)(1980 - 200 * hi));
        Assert.Equal(area, areas.Classify(new Vector2(px, H - pyFromTop)));
    }
}
