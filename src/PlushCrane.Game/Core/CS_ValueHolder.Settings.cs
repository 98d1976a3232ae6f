using System.Globalization;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The saved settings and counters as one table, and the tuning values set at creation.</summary>
public partial class CS_ValueHolder
{
    /// <summary>The coin counter shows eight digits.</summary>
    public const int COINS_MAX = 99999999;
    const int DAY_STAMP_MAX = 99366;
    const int SECOND_STAMP_MAX = 366235959;

    /// <summary>Every key <see cref="SaveValue"/> accepts besides "prizeTable", with what a stored value may mean.</summary>
    public static readonly SavedSetting[] Settings =
    [
        SavedSetting.Int(nameof(svVersion), _ => SV_VERSION, int.MinValue, int.MaxValue, h => h.svVersion, (h, v) => h.svVersion = v),
        SavedSetting.Int(nameof(runCount), _ => 0, 0, int.MaxValue, h => h.runCount, (h, v) => h.runCount = v),
        SavedSetting.Int(nameof(language), h => SecondLanguage(h.app.platform.systemLanguage) ? 1 : 0, 0, 1, h => h.language, (h, v) => h.language = v),
        SavedSetting.Bool(nameof(toggleSound), true, h => h.toggleSound, (h, v) => h.toggleSound = v),
        SavedSetting.Float(nameof(soundVolume), 0.4f, h => h.soundVolume, (h, v) => h.soundVolume = v),
        SavedSetting.Float(nameof(cameraSpdCoefficient), 0.5f, h => h.cameraSpdCoefficient, (h, v) => h.cameraSpdCoefficient = v),
        SavedSetting.Float(nameof(timeScaleCoefficient), 0.5f, h => h.timeScaleCoefficient, (h, v) => h.timeScaleCoefficient = v),
        SavedSetting.Int(nameof(coins), h => h.bonus_first, 0, COINS_MAX, h => h.coins, (h, v) => h.coins = v),
        Cabinet.Practice.PlayCount,
        Cabinet.Challenge.PlayCount,
        SavedSetting.Int(nameof(playcount_noprize), _ => 0, 0, int.MaxValue, h => h.playcount_noprize, (h, v) => h.playcount_noprize = v),
        SavedSetting.Int(nameof(instcount), _ => 6, 0, int.MaxValue, h => h.instcount, (h, v) => h.instcount = v),
        SavedSetting.Int(nameof(lastDay_bonusPrize), _ => 0, 0, DAY_STAMP_MAX, h => h.lastDay_bonusPrize, (h, v) => h.lastDay_bonusPrize = v),
        SavedSetting.Int(nameof(lastDay_bonusCoin), _ => 0, 0, DAY_STAMP_MAX, h => h.lastDay_bonusCoin, (h, v) => h.lastDay_bonusCoin = v),
        SavedSetting.Int(nameof(lastTime_adRewarded), _ => 0, 0, SECOND_STAMP_MAX, h => h.lastTime_adRewarded, (h, v) => h.lastTime_adRewarded = v),
        SavedSetting.Bool(nameof(ever_camera_move), false, h => h.ever_camera_move, (h, v) => h.ever_camera_move = v),
        SavedSetting.Bool(nameof(ever_camera_zoom), false, h => h.ever_camera_zoom, (h, v) => h.ever_camera_zoom = v),
        // the desktop window as the player left it; a size of 0 means none was saved
        SavedSetting.Int(nameof(window_x), _ => 0, -WINDOW_MAX, WINDOW_MAX, h => h.window_x, (h, v) => h.window_x = v),
        SavedSetting.Int(nameof(window_y), _ => 0, -WINDOW_MAX, WINDOW_MAX, h => h.window_y, (h, v) => h.window_y = v),
        SavedSetting.Int(nameof(window_w), _ => 0, 0, WINDOW_MAX, h => h.window_w, (h, v) => h.window_w = v),
        SavedSetting.Int(nameof(window_h), _ => 0, 0, WINDOW_MAX, h => h.window_h, (h, v) => h.window_h = v),
        SavedSetting.Bool(nameof(window_maximised), false, h => h.window_maximised, (h, v) => h.window_maximised = v),
        SavedSetting.Bool(nameof(window_fullscreen), false, h => h.window_fullscreen, (h, v) => h.window_fullscreen = v),
        .. RecordKeys.Settings,
    ];

    /// <summary>The largest window size and the farthest place a window is kept at, in pixels.</summary>
    public const int WINDOW_MAX = 16384;

    public int window_x, window_y, window_w, window_h;
    public bool window_maximised, window_fullscreen;

    /// <summary>The saved window, handed to the window host before it opens; null when none was saved.</summary>
    WindowPlacement? SavedWindow => window_w > 0 && window_h > 0
        ? new WindowPlacement(window_x, window_y, window_w, window_h, window_maximised, window_fullscreen)
        : null;

    /// <summary>Keeps every change the player makes to the window (its host reports them each frame).</summary>
    void FollowWindow()
    {
        if (Screen.window is not { } now || now == SavedWindow) return;
        (window_x, window_y, window_w, window_h, window_maximised, window_fullscreen) =
            (now.x, now.y, Math.Clamp(now.width, 0, WINDOW_MAX), Math.Clamp(now.height, 0, WINDOW_MAX), now.maximised, now.fullscreen);
        foreach (var key in WindowKeys) SaveValue(key);
    }

    static readonly string[] WindowKeys = { nameof(window_x), nameof(window_y), nameof(window_w), nameof(window_h), nameof(window_maximised), nameof(window_fullscreen) };

    /// <summary>The second language is Simplified Chinese: a fresh store starts in it on any Chinese system.</summary>
    public static bool SecondLanguage(string theSystemLanguage) => theSystemLanguage.StartsWith("Chinese", StringComparison.Ordinal);

    static readonly Dictionary<string, SavedSetting> SettingsByKey = Settings.ToDictionary(s => s.Key, StringComparer.Ordinal);

    /// <summary>Every tuning value of creation, in one place.</summary>
    void SetTuning()
    {
        scale_title = 1.0f;
        catalogOffsetY = 0;
        defaultKind = 2;
        kindScale = PrizeTable.KindScales();
        scale_min = 0.5f;
        bonus_first = 10;
        bonus_daily = 5;
        bonus_gotall_0 = 3;
        scale_max = 2.3f;
        big_gold = 2.05f;
        big_silver = 1.9f;
        bonus_gotall_1 = 5;
        debug = false;
        timeScale = 2.0f;
        cameraRsst_h = 5.0f;
        cameraRsst_v = 10.0f;
        cameraSpd_pinchiOut = 50.0f;
        cameraSpd_pinchiIn = 30.0f;
        big_border = 1.6f;
        small_border = 1.0f;
        small_silver = 0.8f;
        small_gold = 0.65f;
    }

    /// <summary>
    /// Reads every key of the table. A value outside what it can mean (a slider below 0, coins beyond the
    /// counter, a negative count) is brought into range, said once in the log and stored back.
    /// </summary>
    void LoadSettings()
    {
        foreach (var s in Settings)
        {
            double def = s.Default(this);
            double v = s.Type switch
            {
                // each arm as a double: a switch of float and int would round every int through a float
                SettingType.Float => (double)PlayerPrefs.GetFloat(s.Key, (float)def),
                _ => (double)PlayerPrefs.GetInt(s.Key, (int)def),
            };
            double inRange = Math.Clamp(v, s.Min, s.Max);
            s.Set(this, inRange);
            if (inRange == v) continue;
            Log.Notice($"settings: '{s.Key}' was {Text(v)}, which it cannot be; now {Text(inRange)}");
            SaveValue(s.Key);
        }
        // the language stored is the player's choice and is kept at every start; a fresh store takes the system's
        SetCameraSpeed();
        SetTimeScale();
    }

    static string Text(double v) => v.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>How the log line for a key <see cref="SaveValue"/> does not know begins.</summary>
    public const string UnknownKeyMessage = "SaveValue: no saved setting is called";

    /// <summary>Stores the field of one key in the store's memory; an unknown key stores nothing and is logged.</summary>
    public void SaveValue(string theKey)
    {
        if (theKey == "prizeTable")
        {
            CollectionStrings.Save(PlayerPrefs, prizeTable);
            return;
        }
        if (!SettingsByKey.TryGetValue(theKey, out var s))
        {
            Log.Error($"{UnknownKeyMessage} '{theKey}'; nothing stored");
            return;
        }
        double v = s.Get(this);
        if (s.Type == SettingType.Float) PlayerPrefs.SetFloat(theKey, (float)v);
        else PlayerPrefs.SetInt(theKey, (int)v);
    }

    void CheckVersion()
    {
        if (svVersion >= SV_VERSION) return;
        svVersion = SV_VERSION;
        SaveValue(nameof(svVersion));
    }
}
