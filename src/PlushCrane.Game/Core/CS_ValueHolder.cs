using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The one persistent holder of the game's constants, settings, counters, prize table, screen layout
/// and modal flags. Everything else finds it by its tag "ValueHolder".
/// </summary>
public partial class CS_ValueHolder : Component
{
    public const int REWARD_COINS_0 = 2;
    /// <summary>
    /// In seconds, so 20 minutes; RewardWait subtracts the elapsed time from it.
    /// </summary>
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
    /// <summary>
    /// CheckVersion raises an older stored version to this number and saves it.
    /// </summary>
    public const int SV_VERSION = 101;

    // Given by the scene set-up.
    public Template? Pf_platformer;
    public Template? Pf_soundMachine;
    public Template? Pf_OnScreenCatalog;
    public Template? Pf_PrizeManager;
    public Texture2D? Mask;
    /// <summary>Fills the control panel's band beside its portrait column in a wide window.</summary>
    public Texture2D? PanelSide;

    public float scale_title;
    public float[] kindScale = new float[14];
    public int defaultKind;
    /// <summary>
    /// World units added to the height of owned prizes in the catalog.
    /// </summary>
    public int catalogOffsetY;
    public float scale_max;
    public float big_gold;
    public float big_silver;
    public float big_border;
    public float small_border;
    public float small_silver;
    public float small_gold;
    public float scale_min;
    public int bonus_first;
    public int bonus_daily;
    public int bonus_gotall_0;
    public int bonus_gotall_1;

    // Screen layout.
    public float Hi_w;
    public float Hi_h;
    public float offsetX;
    public float offsetY;
    public float aspect;
    public float initialAspect;
    /// <summary>
    /// 0 when the window is exactly 2:3, 1 when it is taller (bands above and below), 2 when it is
    /// wider (bands left and right).
    /// </summary>
    public int tateyoko;
    /// <summary>
    /// Lower edge of the logical screen in pixels; logicalBottomLine is the same edge in logical
    /// units.
    /// </summary>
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
    /// <summary>How to Play and Credits: the menu screen's windows over the title or the paused play.</summary>
    public bool open_howTo;
    public bool open_credits;
    public bool togglePause;

    public string loadingSceneName = "";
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
    /// <summary>
    /// The higher tuning tiers read this: above 5 it changes the odds of the moving grip, and from
    /// 6 to 10 the grab's grip grows by 500 a step.
    /// </summary>
    public int playcount_noprize;
    public int instcount;
    public int lastDay_bonusPrize;
    public int lastDay_bonusCoin;
    /// <summary>
    /// Packed second stamp without a year, so two of them must be split into fields before a
    /// difference is taken, as RewardWait does.
    /// </summary>
    public int lastTime_adRewarded;

    public int gameType;
    /// <summary>The cabinet <see cref="gameType"/> names; the rules read its fees, keys and bonus from it.</summary>
    public Cabinet ActiveCabinet => Cabinet.Of(gameType);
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
        Input.pad.keyBindings = PadKeys.Bindings;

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
        SetTuning();

        // 9. layout
        initialAspect = 1.5f;
        AnalyseScreenInformation();

        // 8, 10-11. saved-data version, counters and settings
        LoadSettings();
        Screen.window ??= SavedWindow;
        CheckVersion();
        runCount++;
        SaveValue(nameof(runCount));

        // 12. long absence
        BonusDaysNotAhead(app.clock.now);
        ohisashiburi = IsLongAbsence(lastDay_bonusCoin, TimeStamps.Day(app.clock.now));

        // 13. prize table with the saved collection
        BuildPrizeTable();

        // 14. modal flags and the next scene
        open_cutIn_bonus = BonusKind.None;
        open_cutIn_reward = false;
        open_cutIn_camera = CameraHintKind.None;
        open_cutIn_network = false;
        latestPrizeID = 0;
        open_cutIn_money = false;
        open_menu_pause = false;
        open_catalog = false;
        open_details = false;
        loadingSceneName = SceneNames.Title;
    }

    /// <summary>
    /// A missing template gives a warning and null instead of stopping Awake, which is why callers
    /// go on with "?.".
    /// </summary>
    GameObject? InstantiateAtOrigin(Template? template)
    {
        if (template != null) return Instantiate(template);
        Log.Warn("ValueHolder: a persistent object's template is missing");
        return null;
    }

    /// <summary>True after ten or more days (on the packed stamps) since the last daily coin bonus.</summary>
    public static bool IsLongAbsence(int lastDayBonusCoin, int today) => lastDayBonusCoin != 0 && today - lastDayBonusCoin > 9;

    void BuildPrizeTable()
    {
        prizeTable = PrizeTable.Build();
        // Fills in the own counts of the fresh table, so it must come before the loop that reads
        // them.
        ownKindNum = CollectionStrings.Load(PlayerPrefs, prizeTable, Log);
        vinylMax = 0;
        vinylNum = 0;
        foreach (var p in prizeTable)
        {
            // Style 1 rows alone make up vinylMax and vinylNum, from which GetVinylProbability
            // takes its ratio.
            if (p.style != 1) continue;
            vinylMax++;
            if (p.own > 0) vinylNum++;
        }
    }

    // ---- settings -------------------------------------------------------------------------

    public void SetCameraSpeed()
    {
        float c = cameraSpdCoefficient;
        // Two slopes that meet at 1 in the middle of the slider: 0 gives 0.5, 0.5 gives 1 and 1
        // gives 3.5, so the horizontal speed runs from 150 over 300 to 1050.
        float k = c < 0.5f ? c + 0.5f : c > 0.5f ? (c - 0.5f) * 5f + 1f : 1f;
        cameraSpd_h = k * CAMERASPD_H_DEFAULT;
        cameraSpd_v = k * CAMERASPD_V_DEFAULT;
    }

    /// <summary>
    /// The slider's 0, 0.5 and 1 give 2, 3 and 4. Only the field changes here; Time.timeScale takes
    /// it over elsewhere, for instance when the catalog closes in ScenePlay.
    /// </summary>
    public void SetTimeScale() => timeScale = 2f * timeScaleCoefficient + 2f;

    public void AddCoins(int theCoins)
    {
        coins += theCoins;
        Log.Info($"coins: +{theCoins} = {coins}");
        SaveValue(nameof(coins));
        gGUI_Menu?.RefreshCoins();
    }

    public void SubCoins(int theCoins)
    {
        coins -= theCoins;
        Log.Info($"coins: -{theCoins} = {coins}");
        SaveValue(nameof(coins));
        gGUI_Menu?.RefreshCoins();
    }

    // ---- screen layout ----------------------------------------------------------------------

    public void AnalyseScreenInformation()
    {
        float W = Screen.width, H = Screen.height;
        aspect = H / W;
        // A taller window is fitted by width: 1080 x 1920 gives a scale of 1.35, a logical height
        // of 1620 pixels and an offsetY of (1920 - 1620) / 2 = 150.
        if (initialAspect < aspect)
        {
            tateyoko = 1;
            offsetY = (H - 1.5f * W) * 0.5f;
            offsetX = 0;
            Hi_w = Hi_h = W / 800f;
        }
        else if (aspect < initialAspect)
        {
            // A wider window is fitted by height: 1920 x 1080 gives a scale of 0.9, a logical
            // width of 720 pixels and an offsetX of 600.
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
        // Pixel y where logical 1200 lies: 150 + 1620 = 1770 in the tall example, which leaves 150
        // pixels below it.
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
        // Remembered so that FollowScreenSize can tell a changed window from this one.
        pLayoutSize = (Screen.width, Screen.height);
        // The UI gets the same scale and offsets, so it must be set again with each new layout.
        app.ui.mapping = new UiScreenMapping(Hi_w, Hi_h, offsetX, offsetY);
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

    /// <summary>
    /// The letterbox bands outside the logical screen, in pixels (y downward). In the play scene a wide
    /// window's cabinet view fills the width, so only the control panel's band is masked beside it.
    /// </summary>
    public IEnumerable<Rect> MaskRects(bool theWideView = false)
    {
        float W = Screen.width, H = Screen.height;
        if (tateyoko == 1) yield return new Rect(0, 0, W, offsetY);
        if (tateyoko == 2)
        {
            float top = theWideView ? PanelTop : 0;
            yield return new Rect(0, top, offsetX, H - top);
            yield return new Rect(offsetX + Hi_w * 800f, top, offsetX, H - top);
        }
        yield return new Rect(0, bottomLine, W, H - bottomLine);
    }

    /// <summary>The pixel row, from the top, where the play scene's control panel begins.</summary>
    public int PanelTop => (int)(bottomLine - 200 * Hi_h);

    /// <summary>In the play scene the cabinet view reaches beyond the portrait column of a wide window.</summary>
    public bool WideView => tateyoko == 2 && SceneManager.activeScene.name == SceneNames.Play;

    protected override void Update()
    {
        FollowScreenSize();
        FollowWindow();
    }

    protected override void OnGUI()
    {
        if (Mask == null) return;
        bool wide = WideView;
        // beside the control panel the band is the console's, not black
        foreach (var r in MaskRects(wide)) app.gui.DrawTexture(r, wide && r.y < bottomLine && PanelSide != null ? PanelSide : Mask);
    }

    // ---- pause and quit ---------------------------------------------------------------------

    protected override void OnApplicationPause(bool pause)
    {
        // Saves on entering the pause only; coming back changes nothing.
        if (pause) SaveOnLeaving();
    }

    protected override void OnApplicationQuit() => SaveOnLeaving();

    void SaveOnLeaving()
    {
        if (SceneManager.activeScene.name == SceneNames.Play) gPrizeManager?.SavePrizes(gameType);
        if (loadingSceneName == SceneNames.Play) OffLineStart();
    }

    /// <summary>Written for the time the player was away; no rule reads it back.</summary>
    public const string OffLineStartKey = "offLineStartTime";

    /// <summary>Stores the minute stamp as "offLineStartTime" when it is later than the one stored.</summary>
    public void OffLineStart()
    {
        int now = TimeStamps.Minute(app.clock.now);
        if (PlayerPrefs.GetInt(OffLineStartKey, 0) < now) PlayerPrefs.SetInt(OffLineStartKey, now);
    }

    public void OffLineEnd() { }
}
