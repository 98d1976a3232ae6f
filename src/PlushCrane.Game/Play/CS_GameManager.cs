/*
 * Holds the state shared by the whole controller and connects it to the scene. Awake looks up the
 * other components by tag or name and only warns when one is missing, which is why the rest of the
 * class checks them for null. Start then prepares the prizes and sets up the active cabinet, which
 * puts the game into its first state. OnDestroy unloads the texture and music that the set-up
 * loaded.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The play scene's controller: which cabinet is active, the game states and their timed transitions,
/// fees, bonuses and wins; each frame it also reads the touches, the control panel and the camera gestures.
/// </summary>
public partial class CS_GameManager : Component
{
    /// <summary>
    /// Limits the ray in PanelButtonUnder to the control panel's layers.
    /// </summary>
    public int OnlyConpaneMask;
    public GameObject? DebugMessage;
    public GameObject? camera_root_h, camera_root_v, gCamera, gSubCamera;
    public GameObject? kyoutai_L, kyoutai_R;
    public GameObject? kyoutai_futa;
    public GameObject? goal;
    public GameObject? OutletBarrier, OutletBarrier2;
    public GameObject? Crane_dummy;
    /// <summary>
    /// The buttons ending in _0 belong to the practice cabinet, those ending in _1 to the other.
    /// </summary>
    public GameObject? bt_start_0, bt_reset_0, bt_H_0, bt_V_0, bt_FF_0;
    public GameObject? bt_start_1, bt_reset_1, bt_H_1, bt_V_1, bt_FF_1;
    public AudioClip? If_error, If_close, If_purchase, If_start;
    public AudioClip? jgl_reset, jgl_idol;
    public Texture2D? tex_btns_A;
    /// <summary>
    /// The active cabinet's buttons: SetGameType points these at one of the two sets above.
    /// </summary>
    public GameObject? bt_start, bt_reset, bt_H, bt_V, bt_FF;
    public AudioClip? bgm_ready, bgm_go, bgm_catch;
    /// <summary>
    /// Change it through SetGameState, which also restarts pTimer and does the state's entry work.
    /// </summary>
    public int gameState;
    /// <summary>
    /// At 0 the button is up and at any other value it is shown pushed. StateFrameWork takes 1 as
    /// the start of a press and 0 as its release.
    /// </summary>
    public int bt_start_state, bt_reset_state, bt_H_state, bt_V_state, bt_FF_state;
    public int conPaneState;
    public bool controlable;
    public CS_ValueHolder? gValueHolder;
    public CS_Platformer? gPlatformer;
    public CS_SoundMachine? gSoundMachine;
    public CS_OnScreenCatalog? gOnScreenCatalog;
    public CS_PrizeManager? gPrizeManager;
    public CS_Crane? Crane;
    /// <summary>
    /// Seconds of physics steps since the current state was entered.
    /// </summary>
    public float pTimer;
    /// <summary>
    /// Counts down to the next bonus check, while pCollisionCheckTimer counts up to one second.
    /// </summary>
    public float pBonusCheckTimer;
    public float pCollisionCheckTimer;

    protected override void Awake()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        if (gValueHolder == null) Log.Warn("WARNING:GameManager CANNOT find ValueHolder!!!!!");
        gPlatformer = FindWithTag("Platformer")?.GetComponent<CS_Platformer>();
        if (gPlatformer == null) Log.Warn("WARNING:GameManager CANNOT find Platformer!!!!!");
        gSoundMachine = FindWithTag("SoundMachine")?.GetComponent<CS_SoundMachine>();
        if (gSoundMachine == null) Log.Warn("WARNING:GameManager CANNOT find SoundMachine!!!!!");
        gOnScreenCatalog = FindWithTag("OnScreenCatalog")?.GetComponent<CS_OnScreenCatalog>();
        if (gOnScreenCatalog == null) Log.Warn("WARNING:GameManager CANNOT find OnScreenCatalog!!!!!");
        gPrizeManager = FindWithTag("PrizeManager")?.GetComponent<CS_PrizeManager>();
        if (gPrizeManager == null) Log.Warn("WARNING:GameManager CANNOT find PrizeManager!!!!!");
        Crane = Find("Crane_root")?.GetComponent<CS_Crane>();
        if (Crane == null) Log.Warn("WARNING*GameManager CANNOT find Crane!!!!");

        SetUpCameras();
        conPaneState = 0;

        // Without a value holder the debug text goes too; the field is cleared so that Update
        // skips it.
        if (gValueHolder is not { debug: true } && DebugMessage != null)
        {
            Destroy(DebugMessage);
            DebugMessage = null;
        }
    }

    protected override void Start()
    {
        if (gValueHolder != null)
        {
            Time.timeScale = gValueHolder.timeScale;
            Log.Info($"GameManager: time scale {Time.timeScale}");
        }
        // Comes before SetUpGame, which asks the prize manager how many prizes there are.
        gPrizeManager?.GameInit();
        SetUpGame();
        pCollisionCheckTimer = 0;
    }

    protected override void OnDestroy()
    {
        Release(ref tex_btns_A);
        Release(ref bgm_ready);
        Release(ref bgm_go);
        Release(ref bgm_catch);
    }

    void Release<T>(ref T? asset) where T : class
    {
        // Clearing the caller's field makes a second release do nothing and lets SetGameType and
        // SetEJ load into it again.
        if (asset != null) Resources.UnloadAsset(asset);
        asset = null;
    }

    /// <summary>The fee the coins last fell short of, and whether it was a refill's: the money cut-in names it.</summary>
    public (int Fee, bool Refill) pRefused;

    int PlayFee => Active.PlayFee;

    int RefillFee => Active.RefillFee;

    /// <summary>
    /// Looked up on each use, so fees and GameType follow a switch at once. Without a value holder
    /// the practice cabinet stands in.
    /// </summary>
    Cabinet Active => gValueHolder?.ActiveCabinet ?? Cabinet.Practice;

    int GameType => Active.GameType;

    /// <summary>
    /// Falls back to normal speed without a value holder.
    /// </summary>
    float GameSpeed => gValueHolder?.timeScale ?? 1f;
}
