/*
 * Checks the settings held by the value holder: how slider positions become speeds, which defaults
 * an empty store gives, and how values are written and read back. Tests of stored values write to
 * an unbooted harness and boot afterwards, because settings are read at boot. The others change a
 * booted game and look at its fields, its store or the menu.
 */
namespace PlushCrane.Game.Tests.Core;

public class SettingsTests
{
    [Theory]
    [InlineData(0f, 150f, 100f)]
    [InlineData(0.25f, 225f, 150f)]
    [InlineData(0.5f, 300f, 200f)]
    [InlineData(0.75f, 675f, 450f)]
    [InlineData(1f, 1050f, 700f)]
    public void Camera_slider_maps_onto_turn_speeds(float c, float h, float v)
    {
        using var game = new GameHarness();
        var vh = game.ValueHolder;
        vh.cameraSpdCoefficient = c;
        vh.SetCameraSpeed();
        // The slider has two slopes meeting at 0.5: the lower half climbs from 150 to 300, the
        // upper half from 300 to 1050, so 0.75 gives 675. The vertical speed is two thirds of the
        // horizontal one.
        Assert.Equal(h, vh.cameraSpd_h, 3);
        Assert.Equal(v, vh.cameraSpd_v, 3);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 4f)]
    public void Game_speed_slider_maps_onto_time_scale(float c, float scale)
    {
        using var game = new GameHarness();
        game.ValueHolder.timeScaleCoefficient = c;
        game.ValueHolder.SetTimeScale();
        // A straight line, 2 + 2 * c, so the middle of the slider gives 3.
        Assert.Equal(scale, game.ValueHolder.timeScale, 4);
    }

    [Fact]
    public void Coins_are_stored_and_the_counter_redrawn()
    {
        using var game = new GameHarness();
        var vh = game.ValueHolder;
        var menu = vh.gGUI_Menu!;
        MenuProbe.UseDistinctDigits(menu);
        Assert.Equal("10", MenuProbe.ShownCoins(menu));
        vh.AddCoins(2);
        Assert.Equal(12, game.Prefs.GetInt("coins"));
        Assert.Equal("12", MenuProbe.ShownCoins(menu));
        // Spending the last coin must still leave a single 0 on the counter rather than no digit.
        vh.SubCoins(12);
        Assert.Equal(0, game.Prefs.GetInt("coins"));
        Assert.Equal("0", MenuProbe.ShownCoins(menu));
    }

    [Fact]
    public void A_fresh_store_starts_from_the_defaults()
    {
        using var game = new GameHarness(language: "ChineseSimplified");
        var vh = game.ValueHolder;
        Assert.Equal(10, vh.coins);
        Assert.Equal(1, vh.language);
        Assert.True(vh.toggleSound);
        Assert.Equal(0.4f, vh.soundVolume);
        // These speeds and the time scale of 3 below are what the sliders give at 0.5.
        Assert.Equal((300f, 200f), (vh.cameraSpd_h, vh.cameraSpd_v));
        Assert.Equal(3f, vh.timeScale);
        Assert.Equal(6, vh.instcount);
        Assert.Equal(0, vh.playcount_0 + vh.playcount_1 + vh.playcount_noprize);
        Assert.Equal(0, vh.lastDay_bonusCoin + vh.lastDay_bonusPrize + vh.lastTime_adRewarded);
        Assert.False(vh.ever_camera_move || vh.ever_camera_zoom || vh.ohisashiburi);
        Assert.Equal(0, vh.ownKindNum);
        Assert.All(vh.prizeTable, p => Assert.Equal((0, 0, 10000, 0, 0), (p.own, p.size_max, p.size_min, p.crown_max, p.crown_min)));
        Assert.Equal(1, vh.runCount);
        Assert.Equal(1, game.Prefs.GetInt("runCount"));
        Assert.Equal(101, vh.svVersion);
        // The version is 101 in memory only: a fresh store does not get the key, unlike runCount,
        // which is written at once.
        Assert.False(game.Prefs.HasKey("svVersion"));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Sound_is_on_only_when_stored_as_one(int stored, bool on)
    {
        using var game = new GameHarness(boot: false);
        game.Prefs.SetInt("toggleSound", stored);
        game.App.Boot("SceneLoad");
        // The stored int is compared with 1, so 2 reads as off just like 0.
        Assert.Equal(on, game.ValueHolder.toggleSound);
    }

    [Fact]
    public void An_old_save_version_is_raised_and_nothing_else_changes()
    {
        using var game = new GameHarness(boot: false);
        game.Prefs.SetInt("svVersion", 100);
        game.Prefs.SetInt("coins", 33);
        game.App.Boot("SceneLoad");
        Assert.Equal(101, game.Prefs.GetInt("svVersion"));
        Assert.Equal(33, game.ValueHolder.coins);
    }

    /// <summary>The table names its keys after the fields; a field renamed must not move what a stored file holds.</summary>
    [Fact]
    public void The_settings_are_stored_under_the_keys_saved_files_already_use()
    {
        string[] stored =
        [
            "svVersion", "runCount", "language", "toggleSound", "soundVolume", "cameraSpdCoefficient", "timeScaleCoefficient",
            "coins", "playcount_0", "playcount_1", "playcount_noprize", "instcount", "lastDay_bonusPrize", "lastDay_bonusCoin",
            "lastTime_adRewarded", "ever_camera_move", "ever_camera_zoom",
            "window_x", "window_y", "window_w", "window_h", "window_maximised", "window_fullscreen",
        ];
        // Except keeps the order of the settings table, so both the names and their order are
        // pinned. A new setting outside RecordKeys must be added to the list above.
        Assert.Equal(stored, CS_ValueHolder.Settings.Select(s => s.Key).Except(RecordKeys.Settings.Select(s => s.Key)));
    }

    [Fact]
    public void An_unknown_key_stores_nothing()
    {
        using var game = new GameHarness { UnknownKeysExpected = true };
        var before = game.Prefs.Snapshot();
        game.ValueHolder.SaveValue("unknown");
        Assert.Equal(before, game.Prefs.Snapshot());
        Assert.True(game.Log.Contains(CS_ValueHolder.UnknownKeyMessage));
    }
}
