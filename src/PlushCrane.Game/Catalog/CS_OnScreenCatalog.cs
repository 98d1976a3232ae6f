/*
 * Runs the two viewer windows, catalog (0) and prize detail (1), on top of whatever screen is
 * active. Start looks up its collaborators by tag, switches the camera, light, backdrop and prize
 * children off and cuts the prize table into pages. ShowCatalog and ShowDetails set the open flags
 * on the value holder, stop game time and swap the ambient light. Update and LateUpdate work from
 * those flags: layout, page slide or prize animation first, keys after. Hide undoes the opening,
 * either fully or only far enough for another window to follow.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The collection viewer: a paged catalog of turning prizes and the detail view of one prize, which also
/// opens by itself after a win. Both run on real time while the game's time scale is 0.
/// </summary>
public partial class CS_OnScreenCatalog : Component
{
    static readonly Color CatalogAmbient = new(0.2f, 0.2f, 0.2f, 1f);

    public GUISkin? GUISkin_menu;
    public Texture2D? base_catalog_navi, base_catalog_back, base_catalog_front, base_detail_back, base_detail_front;
    public Texture2D? detail_bt_modoru, detail_bt_susumu, detail_dsp_number, detail_dsp_size, tex_x, crown_s, crown_g;
    public Texture2D? num_32x48_0, num_32x48_1, num_32x48_2, num_32x48_3, num_32x48_4,
        num_32x48_5, num_32x48_6, num_32x48_7, num_32x48_8, num_32x48_9;
    public AudioClip? If_select, If_error, If_open, If_close, If_purchase, jgl_prizeGet;

    public UiImage? pGUITexture;
    public Camera? pCamera;
    public Light? pLight;
    public Transform? pAnimeTransform;
    public CS_ValueHolder? gValueHolder;
    public CS_PrizeManager? gPrizeManager;
    public CS_SoundMachine? gSoundMachine;
    public CS_Canvas? gCanvas;

    public Texture2D?[] pNumArray_32x48 = new Texture2D?[10];
    public int pPage;
    public List<int> pPageIndexArray = new();
    public List<Prize> pDspPrizeArray = new();
    public bool pTransition;
    /// <summary>
    /// Horizontal offsets of the two pages in a slide, moved together; the slide is over when
    /// pSlaveX reaches 0. pSpeed is in units per real second and its sign gives the direction.
    /// </summary>
    public float pMasterX, pSlaveX, pSpeed;
    /// <summary>
    /// Real time of the last slide step. It has to be set when a slide begins, or the first step
    /// would cover all the time since the previous one.
    /// </summary>
    public float pRealtimeSinceStarup;
    public string pAnimationName = "";
    public bool pAmbientBuffered;
    public Color pAmbientColor;
    public Texture2D? bt_lt_detail, detail_tex_l, detail_tex_r, mes_gotprize, mes_newprize, mes_sizemax, mes_sizemin;
    public Texture2D? pLtKd;
    /// <summary>
    /// Also serves as the mark that the catalog music is running: non-null from the first
    /// ShowCatalog until Hide(true).
    /// </summary>
    public AudioClip? pBGM;
    public int pDetailedPrizeIndex;
    public int pDetailedState;
    public int pDetailedSize;
    public int pDetailedCrown;

    // the window whose camera and background rectangles follow the layout (0 catalog, 1 detail), -1 none
    int pWindow = -1;

    Animation? Anime => pAnimeTransform?.gameObject.GetComponent<Animation>();
    /// <summary>
    /// Empty while no value holder is found, so the page list comes out empty instead of failing.
    /// </summary>
    Prize[] Table => gValueHolder?.prizeTable ?? Array.Empty<Prize>();
    float RealTime => Time.realtimeSinceStartup;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        // Ordered so that the index is the digit itself.
        pNumArray_32x48 = new[] { num_32x48_0, num_32x48_1, num_32x48_2, num_32x48_3, num_32x48_4,
            num_32x48_5, num_32x48_6, num_32x48_7, num_32x48_8, num_32x48_9 };
    }

    protected override void Start()
    {
        gPrizeManager = FindWithTag("PrizeManager")?.GetComponent<CS_PrizeManager>();
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        gSoundMachine = FindWithTag("SoundMachine")?.GetComponent<CS_SoundMachine>();
        gCanvas = FindWithTag("Canvas")?.GetComponent<CS_Canvas>();
        if (gCanvas == null) Log.Warn("カタログ:カンバスが見つからないよ！");
        if (transform.Find("pGUITexture")?.gameObject is { } back)
        {
            pGUITexture = back.GetComponent<UiImage>();
            var p = back.transform.localPosition;
            back.transform.localPosition = new Vector3(p.X, p.Y, 10000000);
            back.SetActive(false);
        }
        // The reference set beforehand stays in use when the child, or the component on it, is
        // missing.
        pCamera = ChildOff("pCamera")?.GetComponent<Camera>() ?? pCamera;
        pLight = ChildOff("pLight")?.GetComponent<Light>() ?? pLight;
        pAnimeTransform = ChildOff("pAnimeObject")?.transform ?? pAnimeTransform;
        pAnimationName = Anime?.clip?.name ?? "";
        // Needs gValueHolder from above, since the language decides which folder is loaded.
        SetEJ();
        pPageIndexArray = CatalogPages.FirstRows(Table);
        pAmbientBuffered = false;
        WarmOwnPictures();
    }

    /// <summary>
    /// Finds a child by name and leaves it inactive until a window needs it; null when there is no
    /// such child.
    /// </summary>
    GameObject? ChildOff(string childName)
    {
        var obj = transform.Find(childName)?.gameObject;
        obj?.SetActive(false);
        return obj;
    }

    public void ShowCatalog(int theIndex)
    {
        if (gValueHolder != null) gValueHolder.open_catalog = true;
        Time.timeScale = 0;
        BufferAmbient();
        SetWindow(0);
        gCanvas?.pGUI_Menu?.HideElements();
        pDetailedPrizeIndex = theIndex;
        // Opens on the page that holds the prize: with first rows 0, 6 and 9, index 7 gives page
        // 1. An empty list is skipped because it has no page to show.
        if (pPageIndexArray.Count > 0) SetPage(CatalogPages.PageOf(pPageIndexArray, theIndex));
        gSoundMachine?.PlaySE(If_open);
        // Coming back from a detail view closed with Hide(false) finds the clip still set, so the
        // music plays on without a restart.
        if (pBGM == null)
        {
            pBGM = Resources.Load<AudioClip>("snd/BGM/catalog");
            gSoundMachine?.PlaySubBGM(pBGM);
        }
        pTransition = false;
    }

    public void ShowDetails(int thePrizeIndex, int theState, int theSize, int theCrown) =>
        ShowDetails(thePrizeIndex, theState, theSize, theCrown, true);

    /// <summary>As above; after a win's celebration, which started the jingle already, it is not started again.</summary>
    public void ShowDetails(int thePrizeIndex, int theState, int theSize, int theCrown, bool thePlayJingle)
    {
        // open_catalog is not cleared here, and LateUpdate would go on passing true to Keys; a
        // switch from the catalog therefore needs Hide(false) first.
        if (gValueHolder != null) gValueHolder.open_details = true;
        BufferAmbient();
        pGUITexture?.gameObject.SetActive(true);
        SetWindow(1);
        gCanvas?.pGUI_Menu?.HideElements();
        pDetailedPrizeIndex = thePrizeIndex;
        pDetailedState = theState;
        pDetailedSize = theSize;
        pDetailedCrown = theCrown;
        SetDetailedPrize(thePrizeIndex);
        Time.timeScale = 0;
        // Only a win silences the background music; viewing a prize with WinResult.None leaves it
        // playing.
        if (pDetailedState > WinResult.None)
        {
            gSoundMachine?.PauseBGM();
            if (thePlayJingle) gSoundMachine?.PlayJingle(jgl_prizeGet);
        }
    }

    // the scene's own ambient light is kept once, however many windows replace each other
    void BufferAmbient()
    {
        // A second call would otherwise store CatalogAmbient as if it were the scene's light.
        if (pAmbientBuffered) return;
        pAmbientColor = app.renderSettings.ambientLight;
        Log.Info($"catalog: scene ambient {pAmbientColor} kept");
        app.renderSettings.ambientLight = CatalogAmbient;
        pAmbientBuffered = true;
    }

    /// <summary>
    /// With theEnd false only the prizes, the flags and the sound are handled; stopped time,
    /// ambient light and catalog music stay for the window that follows.
    /// </summary>
    public void Hide(bool theEnd)
    {
        pAsking = false;
        if (theEnd)
        {
            pGUITexture?.gameObject.SetActive(false);
            pCamera?.gameObject.SetActive(false);
            pLight?.gameObject.SetActive(false);
            pWindow = -1;
            if (pBGM != null)
            {
                gSoundMachine?.StopSubBGM();
                Resources.UnloadAsset(pBGM);
                pBGM = null;
            }
            // Over an open pause menu, time stays at 0 and the background music is not brought
            // back, as the game is still paused.
            bool paused = gValueHolder?.open_menu_pause ?? false;
            if (!paused)
            {
                // the title's attract cabinet runs at the game's speed too
                Time.timeScale = gValueHolder?.timeScale ?? 1f;
                gSoundMachine?.RetrieveBGM();
            }
            // Without the check, a Hide with no window opened before it would overwrite the
            // scene's light with an unset colour.
            if (pAmbientBuffered)
            {
                app.renderSettings.ambientLight = pAmbientColor;
                Log.Info($"catalog: scene ambient {pAmbientColor} back");
                pAmbientBuffered = false;
            }
            gCanvas?.SwitchRenderModeToSSC(false);
            gCanvas?.pGUI_Menu?.RestoreElements();
        }
        gPrizeManager?.ClearCatalogPrizes();
        if (gValueHolder != null)
        {
            gValueHolder.open_catalog = false;
            gValueHolder.open_details = false;
        }
        gSoundMachine?.PlaySE(If_close);
    }

    /// <summary>
    /// The order must match both the array and the tuple in SetEJ, which assign by position.
    /// </summary>
    static readonly string[] LanguageTextures =
        { "bt_detail", "detail_tex_l", "detail_tex_r", "mes_gotprize", "mes_newprize", "mes_sizemax", "mes_sizemin" };

    /// <summary>
    /// Call again after a language change: it releases the old pictures, then loads the same names
    /// from the other folder. Language 0, or no value holder, reads "e"; any other value reads "j".
    /// </summary>
    public void SetEJ()
    {
        foreach (var t in new[] { bt_lt_detail, detail_tex_l, detail_tex_r, mes_gotprize, mes_newprize, mes_sizemax, mes_sizemin })
            if (t != null) Resources.UnloadAsset(t);
        string folder = (gValueHolder?.language ?? 0) == 0 ? "GUI/catalog/e/" : "GUI/catalog/j/";
        var loaded = LanguageTextures.Select(n => Resources.Load<Texture2D>(folder + n)).ToArray();
        (bt_lt_detail, detail_tex_l, detail_tex_r, mes_gotprize, mes_newprize, mes_sizemax, mes_sizemin) =
            (loaded[0], loaded[1], loaded[2], loaded[3], loaded[4], loaded[5], loaded[6]);
        LoadKindTabs();
        LoadRecordsButton();
        WarmLanguagePictures();
        ReleaseReplayButton();
    }

    protected override void Update()
    {
        var v = gValueHolder;
        if (v == null) return;
        if (v.open_catalog || v.open_details) FollowLayout();
        // Reads as (neither window open) or (slide running), so no warming step falls on a page
        // standing still or a detail view.
        if (!v.open_catalog && !v.open_details || pTransition) WarmStep(v);
        if (v.open_catalog && pTransition)
        {
            // Measured in real time because game time stands still. With pSlaveX 400 and pSpeed
            // -2000, 0.1 s moves it to 200 and another 0.1 s to 0, which ends the slide.
            float d = (RealTime - pRealtimeSinceStarup) * pSpeed;
            pRealtimeSinceStarup = RealTime;
            pMasterX += d;
            pSlaveX += d;
            // Tests for passing 0 in the direction of travel, since a long frame can overshoot it.
            if (pSpeed >= 0 && pSlaveX >= 0 || pSpeed < 0 && pSlaveX <= 0) SetPage(pPage);
            return;
        }
        if (v.open_catalog || v.open_details) ForceAnimation();
    }

    // Keys act after every Update of the frame has seen the window open, so the press that closes it
    // does not also reach the play or the menu underneath.
    protected override void LateUpdate()
    {
        // A running slide blocks keys for the catalog only, while a pop-up on top blocks them for
        // both windows.
        if (gValueHolder is { } v && (v.open_catalog && !pTransition || v.open_details) && !UnderPopUp) Keys(v.open_catalog);
    }
}
