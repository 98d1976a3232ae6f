/*
 * Touches the control panel of a waiting cabinet and reads the button states frame by frame.
 * OnPage prepares the cabinet on the chosen button page, and each test then feeds finger events at
 * pixels worked out from the buttons' own positions.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

public class PanelTouchTests
{
    static PlayHarness OnPage(int page)
    {
        var play = new PlayHarness(1);
        play.WaitFor(GameState.Waiting);
        play.M.SetGameState(GameState.BetweenMoves); // a state whose frame work ignores start, refill and fast-forward
        play.M.conPaneState = page;
        // The panel needs time to reach the new page, since the tests take the buttons' pixels
        // right after this.
        play.RunFrames(150);
        return play;
    }

    [Fact]
    public void A_tap_on_a_button_gives_one_then_two_then_zero()
    {
        using var play = OnPage(0);
        var at = play.PanelPixelOf(play.M.bt_start!);
        play.Feed.TouchDown(0, at);
        play.RunFrames(1);
        // 1 marks the frame the press lands, 2 the frames it is held, and 0 follows on release.
        Assert.Equal(1, play.M.bt_start_state);
        play.RunFrames(1);
        Assert.Equal(2, play.M.bt_start_state);
        play.Feed.TouchUp(0);
        play.RunFrames(1);
        Assert.Equal(0, play.M.bt_start_state);
    }

    [Fact]
    public void A_finger_slid_onto_the_buttons_presses_fast_forward_only()
    {
        using var play = OnPage(1);
        var h = play.PanelPixelOf(play.M.bt_H!);
        var ff = play.PanelPixelOf(play.M.bt_FF!);
        // The finger lands away from the buttons, so what follows is a slide and not a tap.
        play.Feed.TouchDown(0, play.Px(400, 900));
        play.RunFrames(1);
        play.Feed.TouchMove(0, h);
        // Two frames on the button still leave it at 0, so a slide does not press it even late.
        play.RunFrames(2);
        Assert.Equal(0, play.M.bt_H_state);
        Assert.Equal(GameState.BetweenMoves, play.M.gameState);
        play.Feed.TouchMove(0, ff);
        play.RunFrames(1);
        Assert.Equal(1, play.M.bt_FF_state);
        play.RunFrames(1);
        Assert.Equal(2, play.M.bt_FF_state);
    }

    [Fact]
    public void A_touch_on_the_view_never_presses_a_button_and_only_the_active_set_counts()
    {
        using var play = OnPage(0);
        play.Feed.TouchDown(0, play.Px(400, 600));
        play.RunFrames(2);
        Assert.Equal((0, 0, 0, 0, 0), (play.M.bt_start_state, play.M.bt_reset_state, play.M.bt_H_state, play.M.bt_V_state, play.M.bt_FF_state));
        Assert.Equal(-0f, play.M.bt_start_1!.transform.position.Y);
    }
}
