/*
 * Raises window flags over the running play and checks that the HUD hides its own messages and
 * cut-ins without forgetting them. A hidden cut-in keeps its open flag, so it can return once the
 * window above is gone. Closing attempts through CloseTopCutIn, the button code and the Enter key
 * must not reach a cut-in that is covered. The flags are set with MenuScreenTests.Raise, and a
 * frame is run after each change so that the HUD can follow.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>The play HUD gives way to the windows over it: what it hides, and which of its controls wait.</summary>
public class HudUnderWindowsTests
{
    static readonly DateTime Today = new(2026, 12, 18, 14, 0, 0);

    [Theory]
    [InlineData("pause")]
    [InlineData("catalog")]
    [InlineData("details")]
    public void The_prize_message_hides_under_the_pause_menu_and_the_catalog(string flag)
    {
        using var play = new PlayHarness(1, coins: 10, now: Today);
        play.RunFrames(2);
        var hud = play.Game.Display()!;
        Assert.True(IsShown(hud.mes_putPrizes));
        MenuScreenTests.Raise(play.V, flag);
        play.RunFrames(1);
        // The game is still in the Refilled state that shows the message, so it was the window
        // that hid it and not a change of state.
        Assert.Equal(GameState.Refilled, play.M.gameState);
        Assert.False(IsShown(hud.mes_putPrizes));
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("network")]
    public void The_money_cut_in_hides_under_a_menu_pop_up_Esc_leaves_it_and_it_comes_back(string flag)
    {
        using var play = new PlayHarness(1, coins: 0, now: Today);
        play.WaitFor(GameState.Waiting);
        var hud = play.Game.Display()!;
        play.V.open_cutIn_money = true;
        play.RunFrames(1);
        Assert.True(IsShown(hud.cutIn_money));
        MenuScreenTests.Raise(play.V, flag);
        play.RunFrames(1);
        Assert.False(IsShown(hud.cutIn_money));
        // A false result tells the caller that no cut-in was closed, and the flag below confirms
        // that the covered one is still open.
        Assert.False(hud.CloseTopCutIn());
        Assert.True(play.V.open_cutIn_money);
        // Both flags are cleared, so the same line serves whichever pop-up the case raised.
        play.V.open_cutIn_reward = play.V.open_cutIn_network = false;
        play.RunFrames(1);
        Assert.True(IsShown(hud.cutIn_money));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Under_the_network_warning_the_bonus_and_camera_cut_ins_hide_and_Esc_leaves_them(bool bonus)
    {
        using var play = new PlayHarness(1, coins: 10, now: Today);
        play.WaitFor(GameState.Waiting);
        var hud = play.Game.Display()!;
        // One of the two cut-ins is opened per case; the other keeps its zero value, which the
        // final comparison also checks.
        if (bonus) play.V.open_cutIn_bonus = BonusKind.DailyCoins;
        else play.V.open_cutIn_camera = CameraHintKind.Turn;
        var cutIn = bonus ? hud.cutIn_bonus : hud.cutIn_camera;
        play.RunFrames(1);
        Assert.True(IsShown(cutIn));
        play.V.open_cutIn_network = true;
        play.RunFrames(1);
        Assert.False(IsShown(cutIn));
        Assert.False(hud.CloseTopCutIn());
        // The code is sent in both cases. With the bonus open it must be ignored under the
        // warning, just as Esc is.
        hud.MessageReceiverFromButton(CS_GUI_Display.CODE_BONUS_CLOSE);
        Assert.Equal((bonus ? BonusKind.DailyCoins : 0, bonus ? 0 : CameraHintKind.Turn), (play.V.open_cutIn_bonus, play.V.open_cutIn_camera));
    }

    [Theory]
    [InlineData("pause", true)]
    [InlineData("network", true)]
    [InlineData("money", true)]
    [InlineData("nothing", false)]
    public void Enter_closes_the_bonus_cut_in_only_while_no_other_window_is_over_it(string flag, bool stays)
    {
        using var play = new PlayHarness(1, coins: 10, now: Today);
        play.WaitFor(GameState.Waiting);
        play.V.open_cutIn_bonus = BonusKind.DailyCoins;
        // The word "nothing" matches no case in Raise, so that row leaves the bonus uncovered and
        // shows that Enter does close it then.
        MenuScreenTests.Raise(play.V, flag);
        play.RunFrames(1);
        play.Feed.KeyDown(Key.Enter);
        play.RunFrames(2);
        play.Feed.KeyUp(Key.Enter);
        play.RunFrames(2);
        Assert.Equal(stays ? BonusKind.DailyCoins : BonusKind.None, play.V.open_cutIn_bonus);
    }
}
