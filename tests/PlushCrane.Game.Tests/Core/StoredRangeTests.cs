/*
 * Checks that creating a value holder repairs stored values outside their range, logs the repair
 * and writes the result back, while valid values pass silently. The saved callback of HolderRig
 * plays the part of an old store; the tests then compare the holder, the store and the log. The
 * later tests cover the choice of the starting language, unknown keys and a round trip of the
 * whole settings table.
 */
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Core;

/// <summary>Stored settings and collection entries that cannot mean anything are brought into range at creation.</summary>
public class StoredRangeTests
{
    static readonly DateTime Now = new(2026, 12, 18, 14, 5, 30);

    /// <summary>
    /// Each case is key, stored value and expected result. Most are pulled to the nearest limit:
    /// 500 becomes 281, the last prize id. A latest prize of -9 becomes -1, so that key's lowest
    /// value lies below the ids.
    /// </summary>
    public static TheoryData<string, object, double> OutOfRange => new()
    {
        { "timeScaleCoefficient", -5f, 0 },
        { "cameraSpdCoefficient", -1e9f, 0 },
        { "soundVolume", 1e38f, 1 },
        { "coins", -5, 0 },
        { "coins", 123456789, CS_ValueHolder.COINS_MAX },
        { "playcount_1", -3, 0 },
        { "instcount", int.MinValue, 0 },
        { "language", 7, 1 },
        { "lastDay_bonusCoin", -1, 0 },
        { "record_plays_0", -4, 0 },
        { "record_missRunMax_all", int.MinValue, 0 },
        { "record_firstPrize", 500, 281 },
        { "record_latestPrize", -9, -1 },
        { "record_latestPrizeDate", 99999999, 20991231 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_outside_its_meaning_is_brought_into_range_with_one_line_and_stored_back(string key, object stored, double expected)
    {
        var rig = new HolderRig(Now, saved: p =>
        {
            if (stored is float f) p.SetFloat(key, f);
            else p.SetInt(key, (int)stored);
        });
        var setting = CS_ValueHolder.Settings.Single(s => s.Key == key);
        Assert.Equal(expected, setting.Get(rig.Holder), 5);
        // The quotes keep a key from matching inside a longer name.
        Assert.Equal(1, rig.Log.Count($"'{key}'"));
        // The getter follows the type in the settings table, and SaveValue is not called here: the
        // store was corrected during creation.
        double back = setting.Type == SettingType.Float ? (double)rig.Prefs.GetFloat(key) : rig.Prefs.GetInt(key);
        Assert.Equal(expected, back, 5);
    }

    [Fact]
    public void Values_inside_their_range_are_taken_as_they_are_and_say_nothing()
    {
        var rig = new HolderRig(Now, saved: p =>
        {
            p.SetFloat("timeScaleCoefficient", 1f);
            p.SetFloat("soundVolume", 0f);
            p.SetInt("coins", CS_ValueHolder.COINS_MAX);
            p.SetInt("toggleSound", 2); // any int is a bool: only 1 reads as on
        });
        Assert.Equal((1f, 0f, CS_ValueHolder.COINS_MAX, false),
            (rig.Holder.timeScaleCoefficient, rig.Holder.soundVolume, rig.Holder.coins, rig.Holder.toggleSound));
        Assert.Equal(4f, rig.Holder.timeScale);
        // toggleSound 2 reads as off without counting as a repair, so it must not log either.
        Assert.DoesNotContain(rig.Log.lines, l => l.Message.StartsWith("settings:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("prize_own", "-3_2", 0, 0)]
    [InlineData("prize_size_max", "-1_5", 0, 0)]
    [InlineData("prize_crown_max", "9_1", 0, 2)]
    [InlineData("prize_crown_min", "-4_3", 0, 0)]
    public void Collection_entries_outside_their_meaning_are_brought_into_range(string key, string stored, int id, int expected)
    {
        var rig = new HolderRig(Now, saved: p => p.SetString(key, stored));
        var row = rig.Holder.prizeTable.Single(r => r.id == id);
        int value = key switch
        {
            "prize_own" => row.own,
            "prize_size_max" => row.size_max,
            "prize_crown_max" => row.crown_max,
            _ => row.crown_min,
        };
        Assert.Equal(expected, value);
        // One line per key, not per entry: in "-4_3" both entries are out of range for a crown,
        // yet only one line is expected.
        Assert.Equal(1, rig.Log.Count($"'{key}'"));
        Assert.StartsWith($"{expected}_", rig.Prefs.GetString(key)); // stored back at once
    }

    [Fact]
    public void The_stored_language_is_kept_whatever_the_system_says()
    {
        var english = new HolderRig(Now, saved: p => p.SetInt("language", 0), systemLanguage: "ChineseSimplified");
        // 0 is a real choice, so a stored 0 has to be told apart from a missing key; only the
        // missing key follows the system language.
        Assert.Equal(0, english.Holder.language);
        var fresh = new HolderRig(Now, systemLanguage: "ChineseSimplified");
        Assert.Equal(1, fresh.Holder.language);
    }

    [Theory]
    [InlineData("zh_CN.UTF-8", 1)]
    [InlineData("zh_TW.UTF-8", 1)]
    [InlineData("zh_HK", 1)]
    [InlineData("zh_SG.GB2312", 1)]
    [InlineData("ja_JP.UTF-8", 0)]   // the second language is Chinese, not Japanese
    [InlineData("en_US.UTF-8", 0)]
    [InlineData("C", 0)]
    public void A_fresh_store_starts_in_the_second_language_on_any_Chinese_system(string locale, int language)
    {
        // The locale is first turned into a system language name, the same kind of input the test
        // above gives directly.
        var fresh = new HolderRig(Now, systemLanguage: PlushCrane.DesktopPlatform.FromLocale(locale));
        Assert.Equal(language, fresh.Holder.language);
    }

    [Fact]
    public void An_unknown_key_stores_nothing_and_is_logged()
    {
        var rig = new HolderRig(Now);
        var before = rig.Prefs.Snapshot().Count;
        rig.Holder.SaveValue("coinz");
        Assert.Equal(before, rig.Prefs.Snapshot().Count);
        // The log line names the rejected key, so a misspelt SaveValue call can be found.
        Assert.Contains(rig.Log.lines, l => l.Level == LogLevel.Error && l.Message.Contains("'coinz'"));
    }

    [Fact]
    public void Every_setting_of_the_table_round_trips_through_the_store()
    {
        var rig = new HolderRig(Now);
        foreach (var s in CS_ValueHolder.Settings)
        {
            // The values fit each range: language gets its maximum 1, coins get 3. A quarter is
            // exact in binary, so floats can be compared without tolerance.
            double v = s.Type == SettingType.Float ? 0.25 : s.Type == SettingType.Bool ? 1 : Math.Min(s.Max, 3);
            s.Set(rig.Holder, v);
            rig.Holder.SaveValue(s.Key);
        }
        // Sharing the store makes this holder read what the first one saved.
        var again = new HolderRig(Now, prefs: rig.Prefs);
        // the run count goes up at each creation and the layout version never goes back below 101
        foreach (var s in CS_ValueHolder.Settings.Where(s => s.Key is not ("runCount" or "svVersion")))
            Assert.Equal(s.Get(rig.Holder), s.Get(again.Holder));
        // The loop set runCount to 3 and saved it, so the second creation must arrive at 4.
        Assert.Equal(rig.Holder.runCount + 1, again.Holder.runCount);
    }
}
