/*
 * Drives the play scene with simulated keys and touches through PlayHarness or GameHarness, then
 * compares the flags on the value holder (V), the machine state (M) and the panels the HUD really
 * shows. Most tests first wait for GameState.Waiting, since that is where a play or a cabinet
 * switch can begin. A flag is often checked right after the input and its panel one frame later,
 * so the RunFrames calls between assertions matter. PlayOnce is the shared path through a whole
 * play and leaves the machine waiting again. The clock is passed in, so the daily bonus does not
 * depend on the real date.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>The play HUD's cut-ins come up when the game raises them and go when their buttons are touched: the game never locks.</summary>
public class PlayHudTests
{
    static readonly DateTime Today = new(2026, 12, 18, 14, 0, 0);

    /// <summary>One play by keys: start, a short move across, a short move back, fast-forward held; back to waiting.</summary>
    internal static void PlayOnce(PlayHarness play, Action? afterStart = null)
    {
        // Each key goes down only after the wait for the state that takes it, so the order of
        // waits and presses has to stay as it is. The machine must come back to Waiting before the
        // next call.
        play.Tap(Key.Space);
        // Runs after the start key but before Ready is awaited, so a caller can look at or change
        // the game just after the start.
        afterStart?.Invoke();
        play.WaitFor(GameState.Ready);
        play.Feed.KeyDown(Key.D);
        play.RunFrames(6);
        play.Feed.KeyUp(Key.D);
        play.WaitFor(GameState.BetweenMoves);
        play.Feed.KeyDown(Key.W);
        play.RunFrames(6);
        play.Feed.KeyUp(Key.W);
        play.WaitFor(GameState.Lowering);
        play.Feed.KeyDown(Key.F);
        play.WaitFor(GameState.Waiting, 60);
        // F is let go only once the machine waits again; left down, it would still be held during
        // the next play.
        play.Feed.KeyUp(Key.F);
    }

    [Fact]
    public void Twelve_Challenge_plays_in_a_row_each_camera_hint_closed_by_its_button()
    {
        using var play = new PlayHarness(1, coins: 30, now: Today);
        var g = play.Game;
        play.WaitFor(GameState.Waiting);
        var hud = g.Display()!;
        var hints = new List<int>();
        for (int n = 1; n <= 12; n++)
        {
            PlayOnce(play);
            play.RunFrames(2);
            // The loop does not fail on a play without a hint; it only notes the play's number.
            // The list compared at the end then catches a missing hint as well as an extra one.
            if (play.V.open_cutIn_camera != 0)
            {
                hints.Add(n);
                Assert.True(IsShown(hud.cutIn_camera));
                // The hint takes control away from the player, so it has to be closed here before
                // the next PlayOnce can press keys.
                Assert.False(play.M.controlable);
                Assert.Equal("Let's move\nthe camera.", UiTaps.TextOf(hud.cutIn_camera, "EJT_title"));
                g.Tap(hud.cutIn_camera, "bt_close");
                Assert.Equal(0, play.V.open_cutIn_camera);
                play.RunFrames(1);
                Assert.False(IsShown(hud.cutIn_camera));
                Assert.True(play.M.controlable);
            }
        }
        // Hints came after plays 1, 5 and 10, so the gaps are not equal: four plays, then five.
        Assert.Equal(new[] { 1, 5, 10 }, hints);
        Assert.Equal(12, play.V.playcount_1);
        // One coin for each play and nothing for closing a hint: 30 - 12 = 18.
        Assert.Equal(30 - 12, play.V.coins);
    }

    [Fact]
    public void At_zero_coins_the_money_cut_in_comes_up_and_its_Practice_button_slides_to_the_Practice_cabinet()
    {
        using var play = new PlayHarness(1, coins: 0, now: Today);
        var g = play.Game;
        play.WaitFor(GameState.Waiting);
        var hud = g.Display()!;
        // With no coins the start key raises the cut-in instead of starting a play.
        play.Tap(Key.Space);
        Assert.True(play.V.open_cutIn_money);
        Assert.True(IsShown(hud.cutIn_money));
        Assert.Equal("Not Enough Coins", UiTaps.TextOf(hud.cutIn_money, "EJT_title"));
        Assert.Equal("A play costs 1 coin; you have 0.", UiTaps.TextOf(hud.cutIn_money, "EJT_need"));
        Assert.Equal("Free\nCoins", UiTaps.TextOf(hud.cutIn_money, "bt_reward/EJT"));
        // the pause menu's codes are blocked while it is up
        g.Menu().MessageReceiverFromButton(CS_GUI_Menu.CODE_MENU);
        Assert.False(play.V.open_menu_pause);

        g.Tap(hud.cutIn_money, "bt_practice");
        Assert.False(play.V.open_cutIn_money);
        Assert.Equal(GameState.SwitchingCabinet, play.M.gameState);
        play.WaitFor(GameState.Waiting, 30);
        // The harness began on cabinet 1, so 0 shows that the slide really changed the cabinet.
        Assert.Equal(0, play.V.gameType);
        Assert.False(IsShown(hud.cutIn_money));
        Assert.True(play.M.controlable);
    }

    [Fact]
    public void The_money_cut_in_closes_by_its_close_button_and_by_Esc()
    {
        using var play = new PlayHarness(1, coins: 0, now: Today);
        var g = play.Game;
        play.WaitFor(GameState.Waiting);
        var hud = g.Display()!;
        play.Tap(Key.Space);
        g.Tap(hud.cutIn_money, "bt_close");
        Assert.False(play.V.open_cutIn_money);
        // The clock must run at the game's own speed again, not stay stopped after the cut-in.
        Assert.Equal(play.V.timeScale, g.App.time.timeScale);
        // The coins are still 0, so the same key raises the cut-in a second time, now for the Esc
        // case.
        play.Tap(Key.Space);
        Assert.True(play.V.open_cutIn_money);
        g.Key(Key.Escape);
        Assert.False(play.V.open_cutIn_money);
        // Esc also opens the pause menu in play; one press must close the cut-in and do nothing
        // more.
        Assert.False(play.V.open_menu_pause);
        Assert.False(IsShown(hud.cutIn_money));
    }

    [Theory]
    [InlineData(0, "A new day has begun!", "Here are 5 free coins as your Daily Bonus.")]
    [InlineData(1, "新的一天开始了！", "送你 5 枚免费硬币作为每日奖励。")]
    public void On_a_later_day_the_bonus_cut_in_shows_with_its_coins_paid_and_its_button_closes_it(int language, string title, string column)
    {
        using var g = new GameHarness(now: Today);
        g.ValueHolder.language = language;
        // Saved as well as set, because the second harness reads the language from the data
        // directory and the expected texts depend on it.
        g.ValueHolder.SaveValue("language");
        g.ValueHolder.gameType = 0;
        g.GoTo("ScenePlay");
        // Runs until the day has been recorded, for at most 60 * 30 = 1800 frames.
        for (int f = 0; f < 60 * 30 && g.ValueHolder.lastDay_bonusCoin == 0; f++) g.RunFrames(1);
        Assert.Equal(0, g.ValueHolder.open_cutIn_bonus); // the first day only records the day
        // The first game ends before a second one opens the same data directory.
        g.Quit();
        // the next day: a later clock on the same data, as with --now
        using var later = new GameHarness(g.DataDir, now: Today.AddDays(1));
        later.ValueHolder.gameType = 0;
        later.GoTo("ScenePlay");
        var v = later.ValueHolder;
        // Read before the bonus is paid, so the later checks can expect exactly 5 more.
        int coins = v.coins;
        for (int f = 0; f < 60 * 30 && v.open_cutIn_bonus == 0; f++) later.RunFrames(1);
        // The flag is up when the loop ends; one more frame lets the panel follow it.
        later.RunFrames(1);
        var hud = later.Display()!;
        Assert.Equal(1, v.open_cutIn_bonus);
        Assert.True(IsShown(hud.cutIn_bonus));
        Assert.Equal(title, UiTaps.TextOf(hud.cutIn_bonus, "EJT_title"));
        Assert.Equal(column, UiTaps.TextOf(hud.cutIn_bonus, "column_0/EJT"));
        Assert.False(IsShown(Child(hud.cutIn_bonus, "column_1")));
        // the coins of the bonus on the digit images of "number_0"
        Assert.Same(hud.pNumArray_24x40[5], Child(hud.cutIn_bonus, "number_0/keta_0")!.GetComponent<UiImage>()!.sprite);
        Assert.False(IsShown(Child(hud.cutIn_bonus, "number_0/keta_1")));
        // Two null sprites would also count as the same, so the digit image has to be shown to
        // exist.
        Assert.NotNull(hud.pNumArray_24x40[5]);
        Assert.Equal(coins + 5, v.coins);
        later.Tap(hud.cutIn_bonus, "bt_close");
        Assert.Equal(0, v.open_cutIn_bonus);
        // The coins were already paid when the cut-in came up, and closing it must not pay them
        // again.
        Assert.Equal(coins + 5, v.coins);
        later.RunFrames(1);
        Assert.False(IsShown(hud.cutIn_bonus));
    }

    [Fact]
    public void The_switch_button_offers_the_other_cabinet_while_waiting()
    {
        using var play = new PlayHarness(0, now: Today);
        play.WaitFor(GameState.Waiting);
        play.RunFrames(2);
        var hud = play.Game.Display()!;
        Assert.True(IsShown(hud.bt_switch));
        // On cabinet 0 only the L face is offered.
        Assert.True(IsShown(Child(hud.bt_switch, "L")) && !IsShown(Child(hud.bt_switch, "R")));
        // the faces have no image until the art is installed: press the button itself
        Child(hud.bt_switch, "L")!.GetComponentInParent<UiButton>()!.Click();
        Assert.Equal(GameState.SwitchingCabinet, play.M.gameState);
        play.RunFrames(1);
        Assert.False(IsShown(hud.bt_switch));
        play.WaitFor(GameState.Waiting, 30);
        Assert.Equal(1, play.V.gameType);
    }

    [Fact]
    public void The_prize_message_shows_while_prizes_fall_and_one_instruction_page_per_phase()
    {
        using var play = new PlayHarness(1, coins: 10, now: Today);
        var g = play.Game;
        // Only two frames, so that the machine is still in Refilled when the message is checked.
        play.RunFrames(2);
        var hud = g.Display()!;
        Assert.Equal(GameState.Refilled, play.M.gameState);
        Assert.True(IsShown(hud.mes_putPrizes));
        play.WaitFor(GameState.Waiting);
        play.RunFrames(1);
        Assert.False(IsShown(hud.mes_putPrizes));
        // Joins the numbers of the visible pages, so "1" means page 1 alone, while two pages at
        // once would give "12" and fail.
        string Pages() => string.Concat(Enumerable.Range(1, 4).Select(k => IsShown(Child(hud.inst_operation, "inst_" + k)) ? k.ToString() : ""));
        Assert.True(IsShown(hud.inst_operation) && IsShown(hud.inst_camera));
        Assert.Equal("1", Pages());
        play.Tap(Key.Space);
        play.WaitFor(GameState.Ready);
        play.RunFrames(1);
        Assert.Equal("2", Pages());
        // Esc opens the pause menu, which hides the operation page; the second Esc closes it and
        // the page returns.
        g.Key(Key.Escape);
        Assert.False(IsShown(hud.inst_operation));
        Assert.True(IsShown(hud.inst_camera)); // the camera has not been turned and zoomed yet
        g.Key(Key.Escape);
        Assert.True(IsShown(hud.inst_operation));

        // With the count at 0 the operation page goes away at the next frame, even in the middle
        // of a play.
        play.V.instcount = 0;
        play.RunFrames(1);
        Assert.False(IsShown(hud.inst_operation));
    }

    [Fact]
    public void Enter_closes_the_camera_hint_when_let_go_and_does_not_start_a_play()
    {
        using var play = new PlayHarness(1, coins: 10, now: Today);
        var g = play.Game;
        play.WaitFor(GameState.Waiting);
        // Raised by its flag, so no play has to be made first and the coins stay at 10.
        play.V.open_cutIn_camera = 1;
        play.RunFrames(1);
        play.Feed.KeyDown(Key.Enter);
        play.RunFrames(2);
        // Two frames with Enter held leave the hint open: the release closes it, not the press.
        Assert.Equal(1, play.V.open_cutIn_camera);
        play.Feed.KeyUp(Key.Enter);
        play.RunFrames(2);
        Assert.Equal(0, play.V.open_cutIn_camera);
        // A started play would show here as another state or as a coin missing from the 10.
        Assert.Equal(GameState.Waiting, play.M.gameState);
        Assert.Equal(10, play.V.coins);
    }
}
