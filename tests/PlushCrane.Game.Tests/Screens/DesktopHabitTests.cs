/*
 * Checks two habits expected of a desktop game: the M key as a mute switch, and a pause when the
 * window loses the focus. The focus tests set the screen's focused flag by hand and run two frames
 * for the game to notice the change. The last test sends controller buttons while a camera hint is
 * open, to see which window each button reaches.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>M mutes over any screen; a play left for another window pauses.</summary>
public class DesktopHabitTests
{
    [Fact]
    public void M_mutes_and_unmutes_and_the_speaker_button_shows_it()
    {
        using var play = new PlayHarness(1, before: v => v.ever_camera_move = v.ever_camera_zoom = true);
        play.WaitFor(GameState.Waiting);
        var menu = play.Game.Menu();
        var off = Child(menu.cPanel, "snd_off");
        Assert.True(play.V.toggleSound);
        Assert.False(IsShown(off));
        play.Tap(Key.M);
        Assert.False(play.V.toggleSound);
        // The setting is stored at the key press itself, without waiting for a menu to close.
        Assert.Equal(0, play.Game.Prefs.GetInt("toggleSound"));
        Assert.True(IsShown(off));
        play.Tap(Key.M);
        Assert.True(play.V.toggleSound);
        Assert.False(IsShown(off));
    }

    [Fact]
    public void Losing_the_focus_in_play_opens_the_pause_menu_once_and_on_the_title_nothing()
    {
        using var g = new GameHarness();
        g.RunFrames(30);
        // On the title the loss of focus must leave the pause flag alone, and the focus is given
        // back before the play scene loads.
        g.App.screen.focused = false;
        g.RunFrames(2);
        Assert.False(g.ValueHolder.open_menu_pause);
        g.App.screen.focused = true;
        g.ValueHolder.gameType = 1;
        g.GoTo("ScenePlay");
        g.RunFrames(60);
        g.App.screen.focused = false;
        g.RunFrames(2);
        Assert.True(g.ValueHolder.open_menu_pause);
        Assert.Equal(0, g.App.time.timeScale);
        // the player closes it while still away: it stays closed until the focus is lost again
        g.Menu().MessageReceiverFromButton(CS_GUI_Menu.CODE_MENU);
        g.RunFrames(2);
        Assert.False(g.ValueHolder.open_menu_pause);
        // The pause answers the change from focused to unfocused, not the state of being away.
        // Hence the focus must return for some frames before losing it can pause again.
        g.App.screen.focused = true;
        g.RunFrames(2);
        g.App.screen.focused = false;
        g.RunFrames(2);
        Assert.True(g.ValueHolder.open_menu_pause);
    }

    [Fact]
    public void Start_opens_the_pause_menu_even_over_the_camera_hint_where_B_closes_the_hint()
    {
        // One earlier play is on record and the two ever_camera flags are left unset, which brings
        // up the camera hint by the time the game waits.
        using var play = new PlayHarness(1, before: v => (v.playcount_0, v.playcount_1) = (1, 0));
        play.WaitFor(GameState.Waiting);
        Assert.NotEqual(0, play.V.open_cutIn_camera);
        void Press(PadButton b)
        {
            play.Feed.pad.ButtonDown(b);
            play.RunFrames(1);
            play.Feed.pad.ButtonUp(b);
            play.RunFrames(1);
        }
        Press(PadButton.Start);
        Assert.True(play.V.open_menu_pause);
        // The second Start closes the pause menu while the hint stays underneath, so B then has
        // the hint to close and must not touch the menu.
        Press(PadButton.Start);
        Assert.False(play.V.open_menu_pause);
        Press(PadButton.B);
        Assert.Equal(0, play.V.open_cutIn_camera);
        Assert.False(play.V.open_menu_pause);
    }
}
