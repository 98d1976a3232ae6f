/*
 * Drives the menu screen through taps, keys, touches and direct codes, and reads the result from
 * the value holder, the stored preferences and the shown objects. Settings take effect at once but
 * differ in when they are stored: sound and language at the press, sliders when the menu closes or
 * the game quits. The reward tests start from a clock fixed at noon and move it on to reach a
 * chosen point in the wait. Raise is shared with the other screen tests, which use it to put a
 * window's flag up without opening the window.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>The menu screen: coin counter, modal blocking, the pause menu's settings, language and quitting.</summary>
public class MenuScreenTests
{
    static readonly DateTime Noon = new(2026, 12, 18, 12, 0, 0);

    /// <summary>
    /// The last case has nine digits and loses its first, so 123456789 shows as 23456789; zero
    /// still shows one digit.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(105, "105")]
    [InlineData(12345678, "12345678")]
    [InlineData(123456789, "23456789")]
    public void The_counter_shows_the_coins_without_leading_zeros_and_at_most_eight_digits(int coins, string shown)
    {
        using var g = new GameHarness();
        var menu = g.Menu();
        MenuProbe.UseDistinctDigits(menu);
        g.ValueHolder.coins = coins;
        // The coins are written straight into the holder here, so the counter has to be told to
        // read them again.
        menu.RefreshCoins();
        Assert.Equal(shown, MenuProbe.ShownCoins(menu));
    }

    [Fact]
    public void The_counter_follows_a_paid_play_a_refill_a_bonus_and_a_reward_within_the_frame()
    {
        using var play = new PlayHarness(1, coins: 20, now: Noon);
        play.WaitFor(GameState.Waiting);
        play.V.ever_camera_move = play.V.ever_camera_zoom = true;
        var menu = play.Game.Menu();
        MenuProbe.UseDistinctDigits(menu);
        Assert.Equal("20", MenuProbe.ShownCoins(menu));
        // The check runs inside the play, so the coin must be gone from the counter while the play
        // is still under way and not just at its end.
        PlayHudTests.PlayOnce(play, () => Assert.Equal("19", MenuProbe.ShownCoins(menu)));
        play.Tap(Key.R);
        // Read directly after the key, before the wait for the refill to finish: 19 - 10 = 9.
        Assert.Equal("9", MenuProbe.ShownCoins(menu));
        play.WaitFor(GameState.Waiting, 60);
        // A last bonus day of yesterday makes the daily bonus due, and CheckBonus pays 5 at once:
        // 9 + 5 = 14.
        play.V.lastDay_bonusCoin = TimeStamps.Day(Noon.AddDays(-1));
        play.M.CheckBonus();
        Assert.Equal("14", MenuProbe.ShownCoins(menu));
        play.RunFrames(1);
        play.Game.Tap(play.Game.Display()!.cutIn_bonus, "bt_close");
        // The coins were paid when the message opened, so closing it must not pay them a second
        // time.
        Assert.Equal("14", MenuProbe.ShownCoins(menu));
        play.V.RewardBasedVideoRewarded();
        // No frame is run between the reward and this reading, so the counter must be refreshed by
        // the payment itself: 14 + 2 = 16.
        Assert.Equal("16", MenuProbe.ShownCoins(menu));
    }

    /// <summary>
    /// Each word must match a case in Raise; a misspelt one would raise nothing and leave the menu
    /// unblocked.
    /// </summary>
    public static readonly TheoryData<string> BlockingFlags = new() { "catalog", "details", "money", "bonus", "reward", "network" };

    /// <summary>
    /// Sets the flag alone and shows no window. A word without a case changes nothing, which
    /// HudUnderWindowsTests uses for its uncovered row.
    /// </summary>
    internal static void Raise(CS_ValueHolder v, string flag)
    {
        switch (flag)
        {
            case "pause": v.open_menu_pause = true; break;
            case "credits": v.open_credits = true; break;
            case "catalog": v.open_catalog = true; break;
            case "details": v.open_details = true; break;
            case "money": v.open_cutIn_money = true; break;
            case "bonus": v.open_cutIn_bonus = 2; break;
            case "reward": v.open_cutIn_reward = true; break;
            case "network": v.open_cutIn_network = true; break;
        }
    }

    [Theory]
    [MemberData(nameof(BlockingFlags))]
    public void Menu_codes_are_ignored_under_another_window_but_its_pop_up_closes(string flag)
    {
        using var g = new GameHarness();
        var v = g.ValueHolder;
        var menu = g.Menu();
        Raise(v, flag);
        // Kept from before the codes are sent, so the check holds whichever way the sound is set
        // at the start.
        bool sound = v.toggleSound;
        menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_MENU);
        menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_SOUND);
        menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_LANGUAGE);
        Assert.False(v.open_menu_pause);
        Assert.Equal(sound, v.toggleSound);
        Assert.Equal(0, v.language);
        // The two closing codes are the exception to the block, or a reward or network pop-up
        // could not be closed by its own button. Both are sent in every case, and the one without
        // an open pop-up does no harm.
        menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_CLOSE_REWARD);
        menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_CLOSE_NETWORK);
        Assert.False(v.open_cutIn_reward || v.open_cutIn_network);
    }

    [Fact]
    public void SetButtons_and_HideElements_leave_the_pause_state_and_only_the_counter_and_bar_follow_SetButtons()
    {
        using var g = new GameHarness();
        var v = g.ValueHolder;
        var menu = g.Menu();
        menu.ToggleMenu();
        // HideElements takes away the pause menu's panel and leaves the counter, the bar and the
        // paused flag, so RestoreElements can bring the panel back.
        menu.HideElements();
        Assert.True(v.open_menu_pause);
        Assert.False(IsShown(menu.menu));
        Assert.True(IsShown(menu.dispCoin) && IsShown(menu.cPanel));
        menu.RestoreElements();
        Assert.True(IsShown(menu.menu));
        menu.SetButtons(false);
        Assert.True(v.open_menu_pause);
        Assert.False(IsShown(menu.menu) || IsShown(menu.dispCoin) || IsShown(menu.cPanel));
        // Turning the buttons on again shows the counter and the bar but not the menu panel,
        // although the paused flag has stayed up throughout.
        menu.SetButtons(true);
        Assert.True(IsShown(menu.dispCoin) && IsShown(menu.cPanel) && !IsShown(menu.menu));
    }

    [Fact]
    public void The_sliders_change_the_settings_at_once_and_store_them_when_the_menu_closes()
    {
        using var g = new GameHarness();
        var v = g.ValueHolder;
        var menu = g.Menu();
        g.Tap(menu.cPanel, "bt_menu");

        // a finger on the camera slider's left end, dragged to its right end
        Assert.True(g.App.ui.TryGetScreenRect(Child(menu.menu, "slider_camera")!, out var track));
        // Halfway down the track, so the finger stays on the slider during the whole drag.
        float y = track.y + track.height / 2;
        g.Host.feed.TouchDown(0, new System.Numerics.Vector2(track.x + 2, y));
        // A frame follows each touch event, so that press, move and release are each seen by the
        // slider.
        g.RunFrames(1);
        Assert.InRange(v.cameraSpdCoefficient, 0, 0.02f);
        g.Host.feed.TouchMove(0, new System.Numerics.Vector2(track.x + track.width - 1, y));
        g.RunFrames(1);
        g.Host.feed.TouchUp(0);
        g.RunFrames(1);
        Assert.InRange(v.cameraSpdCoefficient, 0.98f, 1f);
        // The camera speed is its default times (coefficient * 5 - 1.5): 0.5 gives exactly the
        // default and 1 gives 3.5 times it.
        Assert.Equal(v.cameraSpdCoefficient * 5 - 1.5f, v.cameraSpd_h / CS_ValueHolder.CAMERASPD_H_DEFAULT, 3);

        menu.slider_timeScale!.value = 1;
        Assert.Equal(4f, v.timeScale);
        // With the sound off, the slider still changes the stored-up volume setting but must leave
        // the audio output as it was.
        v.toggleSound = false;
        float volume = g.App.audio.volume;
        menu.slider_sound!.value = 0.9f;
        Assert.Equal(0.9f, v.soundVolume);
        Assert.Equal(volume, g.App.audio.volume);
        // No value has reached the preferences yet; closing the menu below writes all three
        // sliders.
        Assert.False(g.Prefs.HasKey("timeScaleCoefficient"));

        g.Tap(menu.menu, "bt_close");
        // The fallback of -1 lies outside the sliders' range, so a missing entry cannot pass for a
        // stored one.
        Assert.Equal(1f, g.Prefs.GetFloat("timeScaleCoefficient", -1));
        Assert.Equal(0.9f, g.Prefs.GetFloat("soundVolume", -1));
        Assert.Equal(v.cameraSpdCoefficient, g.Prefs.GetFloat("cameraSpdCoefficient", -1));
        // the title's attract cabinet runs at the game speed just set
        Assert.Equal(4, g.App.time.timeScale);
    }

    [Fact]
    public void The_sound_button_flips_the_sound_stores_it_and_shows_the_off_mark()
    {
        using var g = new GameHarness();
        var menu = g.Menu();
        var mark = Child(menu.cPanel, "snd_off");
        Assert.False(IsShown(mark));
        g.Tap(menu.cPanel, "bt_sound");
        Assert.False(g.ValueHolder.toggleSound);
        // The fallback is -1 because 0 is the value expected for sound off; a missing key would
        // otherwise look the same.
        Assert.Equal(0, g.Prefs.GetInt("toggleSound", -1));
        Assert.True(IsShown(mark));
        Assert.True(g.App.audio.pause);
        g.Tap(menu.cPanel, "bt_sound");
        Assert.False(IsShown(mark));
    }

    /// <summary>A reward taken at noon, then the pause menu opened in that language the given seconds later.</summary>
    static GameHarness PauseMenuAfterAReward(int language, int secondsLater)
    {
        // The caller owns the harness and must dispose it. The pop-up is closed before the menu
        // opens, since it would otherwise cover it, and the last frame lets the button write its
        // text for the advanced clock.
        var g = new GameHarness(now: Noon);
        var v = g.ValueHolder;
        v.RewardBasedVideoRewarded();
        g.Menu().MessageReceiverFromButton(CS_GUI_Menu.CODE_CLOSE_REWARD);
        v.language = language;
        g.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        g.Menu().ToggleMenu();
        g.RunFrames(1);
        return g;
    }

    /// <summary>
    /// The wait lasts 1200 seconds. After 15 there are 1185 left, or 19:45, and after 1198 there
    /// are 2, written 0:02 with two digits for the seconds. At exactly 1200 the coins are free
    /// again.
    /// </summary>
    [Theory]
    [InlineData(0, 15, "Wait\n19:45")]
    [InlineData(0, 1198, "Wait\n0:02")]
    [InlineData(0, 1200, "Free\nCoins")]
    [InlineData(1, 21, "请稍候\n19:39")]
    [InlineData(1, 1200, "免费\n硬币")]
    public void The_reward_button_counts_down_while_the_pause_menu_is_open(int language, int secondsLater, string text)
    {
        using var g = PauseMenuAfterAReward(language, secondsLater);
        Assert.Equal(text, UiTaps.TextOf(g.Menu().menu, "bt_reward/EJT"));
    }

    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 15)]
    [InlineData(0, 1198)]
    public void The_countdown_stays_inside_the_reward_button_at_its_size(int language, int secondsLater)
    {
        using var g = PauseMenuAfterAReward(language, secondsLater);
        var obj = g.Menu().menu!.transform.Find("bt_reward/EJT")!.gameObject;
        var label = obj.GetComponent<UiText>()!;
        float room = UiSystem.SizeOf(obj).X;
        // The label holds a line break, so each line is measured by itself against the button's
        // text width, with a small allowance for rounding.
        Assert.All(label.text.Split('\n'), line => Assert.True(g.App.ui.textMeasurer.Width(line, label.fontSize) <= room + 0.01f, line));
        // The size must still be 28, so the text has to fit as it is and not by being made
        // smaller.
        Assert.Equal(28, label.fontSize);
    }

    [Fact]
    public void A_refused_reward_press_plays_the_error_sound_and_a_granted_one_pays()
    {
        using var g = new GameHarness(now: Noon);
        // The host activity has to be installed before the press, as it is what answers the
        // request for a reward in this test.
        DesktopHostActivity.Install(g.App);
        var menu = g.Menu();
        g.Tap(menu.cPanel, "bt_menu");
        int coins = g.ValueHolder.coins;
        g.Tap(menu.menu, "bt_reward");
        // The coins come after some running time and not at the press, so the game runs on before
        // they are checked.
        g.RunFor(6);
        Assert.Equal(coins + 2, g.ValueHolder.coins);
        Assert.True(IsShown(menu.cutIn_reward));
        Assert.False(IsShown(menu.menu));
        g.Tap(menu.cutIn_reward, "bt_close");
        Assert.True(IsShown(menu.menu));
        var audio = (RecordingAudioBackend)g.App.audio.backend;
        // Counts plays of the error clip since the start, so the test compares with the count
        // taken just before the second press.
        int Errors() => audio.events.Count(e => e.kind == AudioEventKind.Play && e.clip == menu.If_error!.name);
        int before = Errors();
        // The first reward was moments ago and the wait is far from over, so this press is
        // refused: one error sound and no more coins.
        g.Tap(menu.menu, "bt_reward");
        Assert.Equal(before + 1, Errors());
        Assert.Equal(coins + 2, g.ValueHolder.coins);
    }

    [Fact]
    public void Language_switches_the_menu_the_HUD_and_the_cabinet_labels_and_twice_restores_them()
    {
        using var play = new PlayHarness(1, coins: 0);
        play.WaitFor(GameState.Waiting);
        var g = play.Game;
        var menu = g.Menu();
        var hud = g.Display()!;
        g.Tap(menu.cPanel, "bt_menu");
        g.Tap(menu.menu, "bt_language");
        Assert.Equal(1, play.V.language);
        Assert.Equal(1, g.Prefs.GetInt("language", -1));
        Assert.Equal("菜单", UiTaps.TextOf(menu.menu, "EJT"));
        // The button names the language it would change to, so it reads English while the menu is
        // in Chinese.
        Assert.Equal("English", UiTaps.TextOf(menu.menu, "bt_language/EJT"));
        Assert.Equal("硬币不够", UiTaps.TextOf(hud.cutIn_money, "EJT_title"));
        Assert.Equal("btns_A_j", play.M.tex_btns_A!.name);
        // Swapping the texture field is not enough; the start button's material must carry the
        // same texture for the cabinet to show it.
        Assert.Same(play.M.tex_btns_A, play.M.bt_start!.GetComponent<MeshRenderer>()!.materials[0].mainTexture);
        Assert.Same(g.App.resources.Load<Texture2D>("GUI/inst/j/inst_1"), Child(hud.inst_operation, "inst_1/EJI")!.GetComponent<UiImage>()!.sprite);

        g.Tap(menu.menu, "bt_language");
        Assert.Equal(0, play.V.language);
        Assert.Equal("Menu", UiTaps.TextOf(menu.menu, "EJT"));
        Assert.Equal("中文", UiTaps.TextOf(menu.menu, "bt_language/EJT"));
        // The font size is checked as well as the words, since a change of language must not leave
        // the label at another size.
        Assert.Equal(38, Child(menu.menu, "bt_title/EJT")!.GetComponent<UiText>()!.fontSize);
        Assert.Equal("Not Enough Coins", UiTaps.TextOf(hud.cutIn_money, "EJT_title"));
        Assert.Equal("btns_A_e", play.M.tex_btns_A!.name);
    }

    [Fact]
    public void How_to_Play_and_Credits_open_in_the_game_over_the_menu_and_Quit_stores_and_ends_the_game()
    {
        using var g = new GameHarness();
        DesktopHostActivity.Install(g.App);
        var menu = g.Menu();
        var v = g.ValueHolder;
        g.Tap(menu.cPanel, "bt_menu");
        g.Tap(menu.menu, "bt_howTo");
        Assert.True(v.open_howTo);
        Assert.False(IsShown(menu.menu));
        // Opening the pages also stores a count, which is read here straight from the preferences.
        Assert.Equal(4, g.Prefs.GetInt("instcount", -1));
        g.Tap(menu.gHowToPlay!.window, "bt_close");
        Assert.True(IsShown(menu.menu));
        g.Tap(menu.menu, "bt_credits");
        Assert.True(v.open_credits);
        g.Tap(menu.gCredits!.window, "bt_ok");
        Assert.False(v.open_credits);
        // Both buttons have been used by now, and neither has sent the player out to a web page.
        Assert.Empty(g.App.platform.openedUrls);

        // The menu is still open when Quit is pressed, so this slider value has not been stored by
        // closing it; quitting has to do that.
        menu.slider_sound!.value = 0.25f;
        g.Tap(menu.menu, "bt_quit");
        Assert.True(g.App.quitRequested);
        g.Quit();
        // A second store opened on the same folder reads what was really written, not values still
        // held in memory. The game must have quit first.
        using var reopened = PreferenceStore.Open(g.DataDir, new MemoryLog());
        Assert.Equal(0.25f, reopened.GetFloat("soundVolume", -1));
    }

    [Fact]
    public void The_menu_plays_its_sounds_for_pause_close_language_and_the_reward_pop_up()
    {
        using var g = new GameHarness(now: Noon);
        var menu = g.Menu();
        var audio = (RecordingAudioBackend)g.App.audio.backend;
        // Gives the clip of the latest one-shot sound, so each check must follow its action before
        // another sound is played.
        string? Last() => audio.events.LastOrDefault(e => e.kind == AudioEventKind.Play && e.oneShot).clip;
        // The checks compare clip names, so they could not tell the sounds apart if two of the
        // four shared one.
        Assert.Equal(4, new[] { menu.Jingle_pause, menu.If_select, menu.If_close, menu.If_purchase }.Select(c => c!.name).Distinct().Count());
        g.Tap(menu.cPanel, "bt_menu");
        Assert.Equal(menu.Jingle_pause!.name, Last());
        g.Tap(menu.menu, "bt_language");
        Assert.Equal(menu.If_select!.name, Last());
        g.Tap(menu.menu, "bt_close");
        Assert.Equal(menu.If_close!.name, Last());
        g.ValueHolder.RewardBasedVideoRewarded();
        g.RunFrames(1);
        Assert.Equal(menu.If_purchase!.name, Last());
        g.Key(Key.Escape);
        Assert.False(g.ValueHolder.open_cutIn_reward);
        Assert.Equal(menu.If_close!.name, Last());
    }

    [Fact]
    public void The_key_ring_shows_only_after_a_key_and_hides_again_on_a_click()
    {
        using var g = new GameHarness();
        var menu = g.Menu();
        // Either ring counts, because the wide one takes the place of the normal one on sliders.
        bool Ring() => IsShown(Child(menu.menu, "keyFocus")) || IsShown(Child(menu.menu, "keyFocusWide"));
        g.Tap(menu.cPanel, "bt_menu");
        g.RunFrames(1);
        Assert.True(g.ValueHolder.open_menu_pause);
        // The menu was opened by a tap, so no ring may show until a key is used.
        Assert.False(Ring());
        g.Key(Key.Down);
        Assert.True(Ring());
        g.Host.feed.TouchDown(0, new System.Numerics.Vector2(2, 2)); // a click on nothing
        g.RunFrames(1);
        Assert.False(Ring());
        // The click hides the ring and does nothing else; the menu stays open.
        Assert.True(g.ValueHolder.open_menu_pause);
    }

    [Fact]
    public void The_keyboard_drives_the_pause_menu_ring_sliders_and_buttons()
    {
        using var g = new GameHarness();
        var v = g.ValueHolder;
        var menu = g.Menu();
        g.Key(Key.Escape); // the start face is up: Esc opens the pause menu
        Assert.True(v.open_menu_pause);
        g.RunFrames(1);
        Assert.True(IsShown(Child(menu.menu, "keyFocus")));
        // The ring starts on the collection button, and equal local positions show that it lies
        // right on it.
        Assert.Equal(Child(menu.menu, "bt_collection")!.transform.localPosition, Child(menu.menu, "keyFocus")!.transform.localPosition);
        // down to the sound slider, then Left lowers it
        for (int i = 0; i < 6; i++) g.Key(Key.Down);
        // The focus is looked up by name in MenuFocusOrder, so a change to that order also changes
        // the number of key presses needed here.
        Assert.Equal("slider_sound", CS_GUI_Menu.MenuFocusOrder[menu.pMenuFocus]);
        Assert.True(IsShown(Child(menu.menu, "keyFocusWide")) && !IsShown(Child(menu.menu, "keyFocus")));
        float volume = v.soundVolume;
        g.Key(Key.Left);
        // One press moves the slider by 0.05, and the comparison to four decimals allows for float
        // rounding.
        Assert.Equal(volume - 0.05f, v.soundVolume, 4);
        // up to Language and press it with Enter: the press acts when the key is let go
        g.Key(Key.Up);
        g.Key(Key.Up);
        Assert.Equal("bt_language", CS_GUI_Menu.MenuFocusOrder[menu.pMenuFocus]);
        g.Host.feed.KeyDown(Key.Enter);
        g.RunFrames(1);
        // Still the first language while Enter is held down, so a key kept down cannot switch back
        // and forth.
        Assert.Equal(0, v.language);
        g.Host.feed.KeyUp(Key.Enter);
        g.RunFrames(1);
        Assert.Equal(1, v.language);
        g.Key(Key.Escape);
        Assert.False(v.open_menu_pause);
        // Leaving by Esc stores the slider just as the close button does.
        Assert.Equal(volume - 0.05f, g.Prefs.GetFloat("soundVolume", -1), 4);
    }
}
