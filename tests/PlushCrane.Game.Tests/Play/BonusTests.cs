/*
 * Covers the daily coin and refill bonuses and the one for an emptied cabinet. A check that runs
 * during play compares stored day numbers with today, opens a numbered window and, for coins, pays
 * at once; ClosingBonusWindow then does what is left, such as the refill. The tests set the day
 * stamps before the scene starts, wait for the waiting state and let frames run until the check
 * has come. Coins and stamps are read both live and from the preferences, since a bonus must
 * survive a restart without being paid twice.
 */
namespace PlushCrane.Game.Tests.Play;

public class BonusTests
{
    static readonly DateTime Today = new(2026, 12, 18, 14, 0, 0);
    static int Day(DateTime t) => TimeStamps.Day(t);

    [Fact]
    public void The_first_check_only_records_today()
    {
        using var play = new PlayHarness(1, now: Today);
        play.WaitFor(GameState.Waiting);
        play.RunFrames(60);
        Assert.Equal(Day(Today), play.Game.Prefs.GetInt("lastDay_bonusCoin"));
        Assert.Equal(Day(Today), play.Game.Prefs.GetInt("lastDay_bonusPrize"));
        // Without a stored day there is nothing to count from, so the check stamps today and opens
        // no window.
        Assert.Equal(0, play.V.open_cutIn_bonus);
    }

    /// <summary>
    /// Window numbers add up: 1 for the coins, 2 for the refill, so both due give 3 and nothing due
    /// gives 0. In practice the refill's share is left out, which turns the first row's 3 into 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1)] // practice: daily coins only, the refill is the challenge cabinet's
    [InlineData(1, 1, 1, 3)] // both due
    [InlineData(1, 0, 1, 2)] // only the refill due
    [InlineData(1, 1, 0, 1)] // only the coins due
    [InlineData(1, 0, 0, 0)] // nothing due
    public void A_later_day_opens_the_due_bonus_window(int gameType, int coinDaysAgo, int prizeDaysAgo, int window)
    {
        using var play = new PlayHarness(gameType, now: Today, before: v =>
        {
            v.lastDay_bonusCoin = Day(Today.AddDays(-coinDaysAgo));
            v.lastDay_bonusPrize = Day(Today.AddDays(-prizeDaysAgo));
        });
        play.WaitFor(GameState.Waiting);
        play.RunFrames(40);
        Assert.Equal(window, play.V.open_cutIn_bonus);
        Assert.Equal(Day(Today), play.V.lastDay_bonusCoin);
        // the daily coins are paid as their window opens, in the same save as their day stamp
        Assert.Equal(10 + (coinDaysAgo > 0 ? 5 : 0), play.Game.Prefs.GetInt("coins"));
        if (coinDaysAgo > 0) Assert.Equal(Day(Today), play.Game.Prefs.GetInt("lastDay_bonusCoin"));
    }

    [Theory]
    [InlineData(0, 0)] // the coins were paid with the window: nothing is due after the restart
    [InlineData(1, 2)] // the refill was never made: it is still due
    public void A_game_closed_while_the_daily_window_is_up_keeps_the_bonus(int gameType, int windowAfterRestart)
    {
        using var play = new PlayHarness(gameType, coins: 10, now: Today, before: v =>
        {
            v.lastDay_bonusCoin = v.lastDay_bonusPrize = Day(Today.AddDays(-1));
            // The stamps must be on disk: after the restart a missing day would be taken for a
            // first check, and the refill would no longer be due.
            v.SaveValue("lastDay_bonusCoin");
            v.SaveValue("lastDay_bonusPrize");
        });
        play.WaitFor(GameState.Waiting);
        play.RunFrames(40);
        Assert.NotEqual(0, play.V.open_cutIn_bonus);
        play.Game.Restart();
        Assert.Equal(15, play.V.coins);
        // The restart leaves the play scene, so the cabinet is chosen again before going back; the
        // scene must start with the right game type.
        play.V.gameType = gameType;
        play.Game.GoTo("ScenePlay");
        play.WaitFor(GameState.Waiting);
        play.RunFrames(40);
        Assert.Equal(windowAfterRestart, play.V.open_cutIn_bonus);
        // Still 10 + 5: the second visit must not pay the same day's coins again.
        Assert.Equal(15, play.V.coins);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    public void An_emptied_cabinet_opens_window_four_and_closing_it_pays_and_refills(int gameType, int bonus)
    {
        // played before, nothing saved in the cabinet: it comes back empty
        using var play = new PlayHarness(gameType, coins: 0, now: Today, before: v =>
        {
            // Stamping both days as today keeps the daily windows shut, so only the empty cabinet
            // can open one.
            v.lastDay_bonusCoin = v.lastDay_bonusPrize = Day(Today);
            v.ever_camera_move = true;
            if (gameType == 0) v.playcount_0 = 1; else v.playcount_1 = 1;
        });
        play.WaitFor(GameState.Waiting);
        play.RunFrames(40);
        Assert.Equal(4, play.V.open_cutIn_bonus);
        // Stopped by hand so that the last assert can show that closing the window sets the play's
        // speed again.
        play.App.time.timeScale = 0;
        play.M.ClosingBonusWindow();
        Assert.Equal(bonus, play.V.coins);
        Assert.Equal(bonus, play.Game.Prefs.GetInt("coins"));
        Assert.Equal(0, play.V.open_cutIn_bonus);
        Assert.Equal(GameState.Refilled, play.M.gameState);
        Assert.Equal(play.V.timeScale, play.App.time.timeScale);
    }

    /// <summary>
    /// Only windows 2 and 3 refill. Window 7 does not, although it contains 2 as a bit, so the
    /// numbers are matched whole and not as flags.
    /// </summary>
    [Theory]
    [InlineData(1, GameState.Waiting)]
    [InlineData(2, GameState.Refilled)]
    [InlineData(3, GameState.Refilled)]
    [InlineData(7, GameState.Waiting)]
    public void Closing_the_daily_windows_refills_what_they_say_and_pays_nothing_more(int window, int stateAfter)
    {
        var yesterday = Day(Today.AddDays(-1));
        using var play = new PlayHarness(1, coins: 0, now: Today, before: v => v.lastDay_bonusCoin = v.lastDay_bonusPrize = Day(Today));
        play.WaitFor(GameState.Waiting);
        // Set after the wait, with no frame before the closing call, so the running check cannot
        // see yesterday's stamp and open a window itself.
        play.V.lastDay_bonusPrize = yesterday;
        play.V.open_cutIn_bonus = window;
        play.M.ClosingBonusWindow();
        // The daily coins were due at opening, so closing must leave the count at 0 even for
        // windows 1 and 3.
        Assert.Equal(0, play.V.coins);
        Assert.Equal(stateAfter, play.M.gameState);
        Assert.Equal(0, play.V.open_cutIn_bonus);
        // the refill's day is marked with the refill itself
        Assert.Equal(stateAfter == GameState.Refilled ? Day(Today) : yesterday, play.V.lastDay_bonusPrize);
    }

    [Fact]
    public void Bonus_checks_pause_under_a_modal_window_and_resume_with_the_remaining_countdown()
    {
        using var play = new PlayHarness(0, now: Today);
        play.WaitFor(GameState.Waiting);
        play.V.open_menu_pause = true;
        float left = play.M.pBonusCheckTimer;
        play.RunFrames(120);
        // Exact equality is meant: the countdown must not lose even one frame's worth while the
        // menu is open.
        Assert.Equal(left, play.M.pBonusCheckTimer);
        Assert.Equal(0, play.V.lastDay_bonusCoin);
        play.V.open_menu_pause = false;
        play.RunFrames(30);
        Assert.Equal(Day(Today), play.V.lastDay_bonusCoin);
        // later checks come every second
        Assert.InRange(play.M.pBonusCheckTimer, 0.01f, 1f);
    }
}
