/*
 * Drives the cabinet with keys and checks the rules of a play: what start and refill charge, which
 * counters they store, and the order of game states through a play and through the first fill.
 * Each test builds its own PlayHarness with a mode and coins, and most wait for the Waiting state
 * before pressing anything. Time limits are divided by the game speed because the states run on
 * scaled time.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

public class PlayRulesTests
{
    [Fact]
    public void A_Practice_play_starts_with_no_coins_but_a_Practice_refill_asks_for_coins()
    {
        using var play = new PlayHarness(gameType: 0, coins: 0);
        play.WaitFor(GameState.Waiting);
        play.Tap(Key.R);
        Assert.Equal(GameState.Waiting, play.M.gameState);
        Assert.True(play.V.open_cutIn_money);

        // The refused refill left the notice open, so it is closed by hand before the start.
        play.V.open_cutIn_money = false;
        // With the key gone, finding it again proves the start stored the coins, although the
        // amount stays 0; the default of -1 below tells a stored 0 from a missing key.
        play.Game.Prefs.DeleteKey("coins");
        play.Tap(Key.Space);
        Assert.Equal(GameState.Paid, play.M.gameState);
        Assert.Equal(0, play.V.coins);
        Assert.True(play.Game.Prefs.HasKey("coins"));
        Assert.Equal(0, play.Game.Prefs.GetInt("coins", -1));
        Assert.Equal(1, play.Game.Prefs.GetInt("playcount_0"));
        Assert.Equal(1, play.Game.Prefs.GetInt("playcount_noprize"));
    }

    [Fact]
    public void Start_and_refill_in_one_frame_start_a_play_only()
    {
        using var play = new PlayHarness(gameType: 1, coins: 20);
        play.WaitFor(GameState.Waiting);
        play.Tap(Key.Space, Key.R);
        Assert.Equal(GameState.Paid, play.M.gameState);
        // A Challenge start costs 1 and a refill 10, so 19 shows that only the start was charged.
        Assert.Equal(19, play.V.coins);
        Assert.Equal(1, play.Game.Prefs.GetInt("playcount_1"));
    }

    [Fact]
    public void A_paid_start_counts_instructions_and_plays_without_a_prize()
    {
        // The counters are set before play so both directions show: instructions go from 2 down to
        // 1, plays without a prize from 4 up to 5.
        using var play = new PlayHarness(1, 5, before: v => { v.instcount = 2; v.playcount_noprize = 4; });
        play.WaitFor(GameState.Waiting);
        play.Tap(Key.Enter);
        Assert.Equal(1, play.Game.Prefs.GetInt("instcount"));
        Assert.Equal(5, play.Game.Prefs.GetInt("playcount_noprize"));
    }

    [Fact]
    public void A_play_walks_through_the_states_as_the_buttons_are_held_and_let_go()
    {
        using var play = new PlayHarness(1, 3);
        play.WaitFor(GameState.Waiting);
        play.Tap(Key.Space);
        play.WaitFor(GameState.Ready, 5);
        Assert.Equal(1, play.M.conPaneState);
        play.Feed.KeyDown(Key.Right);
        play.RunFrames(1);
        Assert.Equal(GameState.MovingAcross, play.M.gameState);
        // Holding the key keeps the crane moving across; only letting go ends the move.
        play.RunFrames(30);
        Assert.Equal(GameState.MovingAcross, play.M.gameState);
        play.Feed.KeyUp(Key.Right);
        play.RunFrames(1);
        Assert.Equal(GameState.BetweenMoves, play.M.gameState);
        play.Feed.KeyDown(Key.W);
        play.RunFrames(2);
        Assert.Equal(GameState.MovingBack, play.M.gameState);
        play.Feed.KeyUp(Key.W);
        play.RunFrames(1);
        Assert.Equal(GameState.Lowering, play.M.gameState);
        // Lowering may take up to 12 seconds of game time; at speed 3 that is 4 real seconds, plus
        // half a second of slack.
        play.WaitFor(GameState.Closing, 12 / play.V.timeScale + 0.5f);
    }

    [Fact]
    public void The_first_refill_runs_through_falling_settling_and_calming_into_waiting()
    {
        using var play = new PlayHarness(0);
        Assert.Equal(GameState.Refilled, play.M.gameState);
        // the lamps set on entering the scene survive the buttons' own first frame
        Assert.Equal(3, play.M.bt_reset!.GetComponent<CS_Blinker>()!.pState);
        float speed = play.V.timeScale;
        // The speed is read first because settling doubles the time scale: its 3 game seconds then
        // take 3 / (2 * speed), or 0.5 at speed 3. Calming returns to the normal speed, so its
        // limit divides by speed alone.
        play.WaitFor(GameState.Settling, 10 / speed + 0.2f);
        Assert.Equal(2 * speed, play.App.time.timeScale, 3);
        play.WaitFor(GameState.Calming, 3 / (2 * speed) + 0.2f);
        play.WaitFor(GameState.Waiting, 2 / speed + 0.2f);
        Assert.Equal(speed, play.App.time.timeScale, 3);
        Assert.Equal(1, play.M.bt_start!.GetComponent<CS_Blinker>()!.pState);
        Assert.Equal(1, play.M.bt_reset!.GetComponent<CS_Blinker>()!.pState);
    }
}
