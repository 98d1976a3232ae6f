using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The one persistent holder of the game's constants, settings, counters, prize table, screen layout
/// and modal flags. Everything else finds it by its tag "ValueHolder".
/// </summary>
public partial class CS_ValueHolder : Component
{
    public const int REWARD_COINS_0 = 2;
    public const int REWARD_INTERVAL = 1200;
    public const int FEE_PLAY_0 = 0;
    public const int FEE_PLAY_1 = 1;
    public const int FFEE_RELOAD_0 = 1;
    public const int FFEE_RELOAD_1 = 10;
    public const float RANGE_ROOM_X = 30.0f;
    public const float RANGE_ROOM_Z = 30.0f;
    public const float RANGE_ROOM_Y = 120.0f;
    public const float RANGE_DEPOSIT_X = 25.0f;
    public const float RANGE_DEPOSIT_Z = 25.0f;
    public const float CAMERASPD_H_DEFAULT = 300.0f;
    public const float CAMERASPD_V_DEFAULT = 200.0f;
    public const float LOGICALWIDTH = 800.0f;
    public const float LOGICALHEIGHT = 1200.0f;
    public const float LOGICALCONPANEHEIGHT = 200.0f;
    public const int SV_VERSION = 101;

    // Given by the scene set-up.
    public Template? Pf_platformer;
    public Template? Pf_soundMachine;
    public Template? Pf_OnScreenCatalog;
    public Template? Pf_PrizeManager;
    public Texture2D? Mask;

    public float scale_title;
    public float[] kindScale = new float[14];
    public int defaultKind;
    public int catalogOffsetY;
    public float scale_max = 2.3f;
    public float big_gold = 2.05f;
    public float big_silver = 1.9f;
    public float big_border = 1.6f;
    public float small_border = 1.0f;
    public float small_silver = 0.8f;
    public float small_gold = 0.65f;
    public float scale_min = 0.5f;
    public int bonus_first = 10;
    public int bonus_daily = 5;
    public int bonus_gotall_0 = 3;
    public int bonus_gotall_1 = 5;

    // Screen layout.
    public float Hi_w;
    public float Hi_h;
    public float offsetX;
    public float offsetY;
    public float aspect;
    public float initialAspect;
    public int tateyoko;
    public float bottomLine;
    public int logicalBottomLine;
    public float rightLine;

    // Modal flags: one shared blocking state all screens read.
    public bool open_menu_pause;
    public bool open_catalog;
    public bool open_details;
    public bool open_cutIn_money;
    public int open_cutIn_bonus;
    public bool open_cutIn_reward;
    public int open_cutIn_camera;
    public bool open_cutIn_network;
    public bool togglePause;

    public string loadingSceneName = "SceneTitle";
    public float timeScale;
    public bool debug;
    public float cameraRsst_h;
    public float cameraRsst_v;
    public float cameraSpd_h;
    public float cameraSpd_v;
    public float cameraSpd_pinchiIn;
    public float cameraSpd_pinchiOut;

    // Saved settings and counters.
    public int svVersion;
    public int runCount;
    public int language;
    public bool toggleSound;
    public float soundVolume;
    public float cameraSpdCoefficient;
    public float timeScaleCoefficient;
    public int coins;
    public int playcount_0;
    public int playcount_1;
    public int playcount_noprize;
    public int instcount;
    public int lastDay_bonusPrize;
    public int lastDay_bonusCoin;
    public int lastTime_adRewarded;

    public int gameType;
    public int ownKindNum;
    public bool ohisashiburi;
    public Prize[] prizeTable = Array.Empty<Prize>();
    public int latestPrizeID;
    public int vinylNum;
    public int vinylMax;

    public CS_Platformer? gPlatformer;
    public CS_GUI_Menu? gGUI_Menu;
    public CS_PrizeManager? gPrizeManager;

    public bool ever_camera_move;
    public bool ever_camera_zoom;

    protected override void Awake()
    {
        // 1. no background running, survive scene changes, never let the screen sleep
        Screen.runInBackground = false;
        DontDestroyOnLoad(gameObject);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;

        // 2-6. the other persistent objects, each made only when missing
        var platformer = FindWithTag("Platformer") ?? InstantiateAtOrigin(Pf_platformer);
        gPlatformer = platformer?.GetComponent<CS_Platformer>();
        if (FindWithTag("SoundMachine") == null) InstantiateAtOrigin(Pf_soundMachine);
        gGUI_Menu = FindWithTag("Menu")?.GetComponent<CS_GUI_Menu>();
        if (gGUI_Menu == null) Log.Warn("バッリューホルダーがメニューを見つけられへんねん！");
        if (FindWithTag("OnScreenCatalog") == null) InstantiateAtOrigin(Pf_OnScreenCatalog);
        var prizeManager = FindWithTag("PrizeManager") ?? InstantiateAtOrigin(Pf_PrizeManager);
        gPrizeManager = prizeManager?.GetComponent<CS_PrizeManager>();

        // 7. tuning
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

        // 8. saved-data version
        CheckVersion();

        // 9. layout
        initialAspect = 1.5f;
        AnalyseScreenInformation();

        // 10-11. counters and settings
        runCount = PlayerPrefs.GetInt("runCount", 0) + 1;
        SaveValue("runCount");
        LoadSettings();

        // 12. long absence
        ohisashiburi = IsLongAbsence(lastDay_bonusCoin, TimeStamps.Day(App.Clock.Now));

        // 13. prize table with the saved collection
        BuildPrizeTable();

        // 14. modal flags and the next scene
        open_cutIn_bonus = 0;
        open_cutIn_reward = false;
        open_cutIn_camera = 0;
        open_cutIn_network = false;
        latestPrizeID = 0;
        open_cutIn_money = false;
        open_menu_pause = false;
        open_catalog = false;
        open_details = false;
        loadingSceneName = "SceneTitle";
    }

    GameObject? InstantiateAtOrigin(Template? template)
    {
        if (template != null) return Instantiate(template);
        Log.Warn("ValueHolder: a persistent object's template is missing");
        return null;
    }

    void CheckVersion()
    {
        svVersion = PlayerPrefs.GetInt("svVersion", SV_VERSION);
        if (svVersion < SV_VERSION)
        {
            svVersion = SV_VERSION;
            SaveValue("svVersion");
        }
    }

    void LoadSettings()
    {
        var p = PlayerPrefs;
        language = p.GetInt("language", App.Platform.SystemLanguage == "Japanese" ? 1 : 0);
        toggleSound = p.GetInt("toggleSound", 1) == 1;
        soundVolume = p.GetFloat("soundVolume", 0.4f);
        cameraSpdCoefficient = p.GetFloat("cameraSpdCoefficient", 0.5f);
        SetCameraSpeed();
        timeScaleCoefficient = p.GetFloat("timeScaleCoefficient", 0.5f);
        SetTimeScale();
        coins = p.GetInt("coins", bonus_first);
        playcount_0 = p.GetInt("playcount_0", 0);
        playcount_1 = p.GetInt("playcount_1", 0);
        playcount_noprize = p.GetInt("playcount_noprize", 0);
        instcount = p.GetInt("instcount", 6);
        lastDay_bonusPrize = p.GetInt("lastDay_bonusPrize", 0);
        lastDay_bonusCoin = p.GetInt("lastDay_bonusCoin", 0);
        lastTime_adRewarded = p.GetInt("lastTime_adRewarded", 0);
        ever_camera_move = p.GetInt("ever_camera_move", 0) == 1;
        ever_camera_zoom = p.GetInt("ever_camera_zoom", 0) == 1;
    }

    /// <summary>True after ten or more days (on the packed stamps) since the last daily coin bonus.</summary>
    public static bool IsLongAbsence(int lastDayBonusCoin, int today) => lastDayBonusCoin != 0 && today - lastDayBonusCoin > 9;

    void BuildPrizeTable()
    {
        prizeTable = PrizeTable.Build();
        ownKindNum = CollectionStrings.Load(PlayerPrefs, prizeTable, Log);
        vinylMax = 0;
        vinylNum = 0;
        foreach (var p in prizeTable)
        {
            if (p.style != 1) continue;
            vinylMax++;
            if (p.own > 0) vinylNum++;
        }
    }

    // ---- settings -------------------------------------------------------------------------

    public void SetCameraSpeed()
    {
        float c = cameraSpdCoefficient;
        float k = c < 0.5f ? c + 0.5f : c > 0.5f ? (c - 0.5f) * 5f + 1f : 1f;
        cameraSpd_h = k * CAMERASPD_H_DEFAULT;
        cameraSpd_v = k * CAMERASPD_V_DEFAULT;
    }

    public void SetTimeScale() => timeScale = 2f * timeScaleCoefficient + 2f;

    public void AddCoins(int theCoins)
    {
        coins += theCoins;
        SaveValue("coins");
        gGUI_Menu?.RefreshCoins();
    }

    public void SubCoins(int theCoins)
    {
        coins -= theCoins;
        SaveValue("coins");
        gGUI_Menu?.RefreshCoins();
    }

    /// <summary>Stores the field of one key in the store's memory; unknown keys store nothing.</summary>
    public void SaveValue(string theKey)
    {
        var p = PlayerPrefs;
        switch (theKey)
        {
            case "svVersion": p.SetInt(theKey, svVersion); break;
            case "runCount": p.SetInt(theKey, runCount); break;
            case "language": p.SetInt(theKey, language); break;
            case "toggleSound": p.SetInt(theKey, toggleSound ? 1 : 0); break;
            case "soundVolume": p.SetFloat(theKey, soundVolume); break;
            case "cameraSpdCoefficient": p.SetFloat(theKey, cameraSpdCoefficient); break;
            case "timeScaleCoefficient": p.SetFloat(theKey, timeScaleCoefficient); break;
            case "coins": p.SetInt(theKey, coins); break;
            case "playcount_0": p.SetInt(theKey, playcount_0); break;
            case "playcount_1": p.SetInt(theKey, playcount_1); break;
            case "playcount_noprize": p.SetInt(theKey, playcount_noprize); break;
            case "instcount": p.SetInt(theKey, instcount); break;
            case "lastDay_bonusPrize": p.SetInt(theKey, lastDay_bonusPrize); break;
            case "lastDay_bonusCoin": p.SetInt(theKey, lastDay_bonusCoin); break;
            case "lastTime_adRewarded": p.SetInt(theKey, lastTime_adRewarded); break;
            case "ever_camera_move": p.SetInt(theKey, ever_camera_move ? 1 : 0); break;
            case "ever_camera_zoom": p.SetInt(theKey, ever_camera_zoom ? 1 : 0); break;
            case "prizeTable": CollectionStrings.Save(p, prizeTable); break;
        }
    }

    // ---- screen layout ----------------------------------------------------------------------

    public void AnalyseScreenInformation()
    {
        float W = Screen.width, H = Screen.height;
        aspect = H / W;
        if (initialAspect < aspect)
        {
            tateyoko = 1;
            offsetY = (H - 1.5f * W) * 0.5f;
            offsetX = 0;
            Hi_w = Hi_h = W / 800f;
        }
        else if (aspect < initialAspect)
        {
            tateyoko = 2;
            offsetX = (W - H / 1.5f) * 0.5f;
            offsetY = 0;
            Hi_w = Hi_h = H / 1200f;
        }
        else
        {
            tateyoko = 0;
            offsetX = offsetY = 0;
            Hi_w = W / 800f;
            Hi_h = H / 1200f;
        }
        float F = offsetY + Hi_h * 1200f;
        if (H > F)
        {
            bottomLine = F;
            logicalBottomLine = 1200;
        }
        else
        {
            bottomLine = H;
            logicalBottomLine = (int)((H - offsetY) / Hi_h);
        }
        rightLine = W - offsetX;
        pLayoutSize = (Screen.width, Screen.height);
        App.Ui.mapping = new UiScreenMapping(Hi_w, Hi_h, offsetX, offsetY);
    }

    /// <summary>The window size the layout was made for: a resize of the same shape changes the scale too.</summary>
    (int W, int H) pLayoutSize;

    /// <summary>Makes the layout again when the window has changed size; true when it did.</summary>
    public bool FollowScreenSize()
    {
        if (pLayoutSize == (Screen.width, Screen.height)) return false;
        AnalyseScreenInformation();
        return true;
    }

    /// <summary>The letterbox bands outside the logical screen, in pixels (y downward).</summary>
    public IEnumerable<Rect> MaskRects()
    {
        float W = Screen.width, H = Screen.height;
        if (tateyoko == 1) yield return new Rect(0, 0, W, offsetY);
        if (tateyoko == 2)
        {
            yield return new Rect(0, 0, offsetX, H);
            yield return new Rect(offsetX + Hi_w * 800f, 0, offsetX, H);
        }
        yield return new Rect(0, bottomLine, W, H - bottomLine);
    }

    protected override void Update()
    {
        FollowScreenSize();
    }

    protected override void OnGUI()
    {
        if (Mask == null) return;
        foreach (var r in MaskRects()) App.Gui.DrawTexture(r, Mask);
    }

    // ---- pause and quit ---------------------------------------------------------------------

    protected override void OnApplicationPause(bool pause)
    {
        if (pause) SaveOnLeaving();
    }

    protected override void OnApplicationQuit() => SaveOnLeaving();

    void SaveOnLeaving()
    {
        if (SceneManager.activeScene.name == "ScenePlay") gPrizeManager?.SavePrizes(gameType);
        if (loadingSceneName == "ScenePlay") OffLineStart();
    }

    /// <summary>Stores the minute stamp as "offLineStartTime" when it is later than the one stored.</summary>
    public void OffLineStart()
    {
        int now = TimeStamps.Minute(App.Clock.Now);
        if (PlayerPrefs.GetInt("offLineStartTime", 0) < now) PlayerPrefs.SetInt("offLineStartTime", now);
    }

    public void OffLineEnd() { }
}
