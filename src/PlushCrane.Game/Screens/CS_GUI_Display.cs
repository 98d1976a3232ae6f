/*
 * Shows and hides the play scene's overlays by polling. Awake finds the other components and the
 * child objects and wires the buttons, Start hides what Update will decide on, and Update then
 * compares flags and game state with what is visible. Most cut-in texts are filled only on the
 * frame a cut-in goes from hidden to shown. Clicks, the OK keys and CloseTopCutIn all end in
 * MessageReceiverFromButton with the same codes, so each way of closing has the same effect.
 */
using System.Numerics;
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game;

/// <summary>
/// The play scene's HUD: the cabinet switch button, the money, bonus and camera cut-ins, the prize-setting
/// message and the instructions. Every frame it derives what shows from the modal flags and the game state.
/// </summary>
public class CS_GUI_Display : Component
{
    public CS_ValueHolder? gValueHolder;
    public CS_SoundMachine? gSoundMachine;
    public CS_OnScreenCatalog? gOnScreenCatalog;
    public CS_GameManager? gGameManager;
    public GameObject? boundary, bt_switch, cutIn_money, cutIn_bonus, cutIn_camera, mes_putPrizes, inst_camera, inst_operation;
    /// <summary>The digit images 0 to 9 that the bonus cut-in's "number_0" shows the coins with (set-up).</summary>
    public Texture2D?[] pNumArray_24x40 = new Texture2D?[10];
    readonly KeyRelease pKeys = new();
    static readonly Key[] OkKeyList = { Key.Enter, Key.Space };

    /// <summary>
    /// The codes must equal the values that the scene's buttons send; MessageReceiverFromButton
    /// ignores a number it has no case for.
    /// </summary>
    public const int CODE_SWITCH = 77854;
    public const int CODE_MONEY_PRACTICE = 12452;
    public const int CODE_MONEY_CLOSE = 36629;
    public const int CODE_MONEY_COLLECTION = 74584;
    /// <summary>The money cut-in's video-reward button.</summary>
    public const int CODE_MONEY_REWARD = 13579;
    public const int CODE_BONUS_CLOSE = 58854;
    public const int CODE_CAMERA_CLOSE = 66259;

    protected override void Awake()
    {
        // A missing object is only logged. Without the value holder or the game manager, Update
        // and MessageReceiverFromButton return at once; the sound machine and the catalog are
        // merely skipped where they would be used.
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        if (gValueHolder == null) Log.Warn("WARNING:GUI_Displayy CANNOT find ValueHolder!!!!!");
        gSoundMachine = FindWithTag("SoundMachine")?.GetComponent<CS_SoundMachine>();
        if (gSoundMachine == null) Log.Warn("WARNING:GUI_Displayy CANNOT find SoundMachine!!!!!");
        gOnScreenCatalog = FindWithTag("OnScreenCatalog")?.GetComponent<CS_OnScreenCatalog>();
        if (gOnScreenCatalog == null) Log.Warn("GUI_Displayy:オンスクリーンカタログが見つからないよ！");
        gGameManager = Find("GameManager")?.GetComponent<CS_GameManager>();
        if (gGameManager == null) Log.Warn("GUI_Displayy:ゲームマネージャが見つからないよ！");
        boundary = Child(gameObject, "boundary");
        bt_switch = Child(gameObject, "bt_switch");
        cutIn_money = Child(gameObject, "cutIn_money");
        cutIn_bonus = Child(gameObject, "cutIn_bonus");
        cutIn_camera = Child(gameObject, "cutIn_camera");
        mes_putPrizes = Child(gameObject, "mes_putPrizes");
        inst_camera = Child(gameObject, "inst_camera");
        inst_operation = Child(gameObject, "inst_operation");
        WireButtons(gameObject, MessageReceiverFromButton);
    }

    protected override void Start()
    {
        SetLocalY(boundary, -400);
        SetLocalY(bt_switch, -400 + 250);
        SetLocalY(inst_operation, -400);
        SetEJ();
        // Update fills a cut-in only when it finds it hidden, so one left visible by the scene
        // would never get its texts. The boundary is not in this list and keeps its state.
        foreach (var obj in new[] { bt_switch, cutIn_money, cutIn_bonus, cutIn_camera, mes_putPrizes, inst_camera, inst_operation })
            Show(obj, false);
    }

    /// <summary>
    /// Decides both whether the switch button shows and whether its code is accepted, so a click
    /// that comes after the state has moved on is refused. False without a game manager.
    /// </summary>
    bool SwitchWanted => gGameManager is { conPaneState: 0, controlable: true, gameState: GameState.Waiting };

    protected override void Update()
    {
        if (gValueHolder is not { } v || gGameManager is not { } gm) return;

        bool switchWanted = SwitchWanted;
        // The arrows are set only as the button appears. A switch leaves the Waiting state, which
        // hides the button, so they are chosen again when it comes back.
        if (switchWanted && !IsShown(bt_switch))
        {
            // the arrow points to where the other cabinet stands
            Show(Child(bt_switch, "L"), v.ActiveCabinet.Other.Side < 0);
            Show(Child(bt_switch, "R"), v.ActiveCabinet.Other.Side > 0);
            Show(bt_switch, true);
        }
        else if (!switchWanted) Show(bt_switch, false);

        // Blocking only hides the cut-in and leaves its flag set, so it returns by itself when the
        // block ends, with its figures filled in again.
        if (v.open_cutIn_money && !v.Blocking(Blocks.MoneyCutIn))
        {
            if (!IsShown(cutIn_money)) FillMoneyNeed(v, gm);
            Show(cutIn_money, true);
            // Runs each frame, unlike the other texts, because the countdown changes while the
            // cut-in is up.
            SetRewardDisplay();
        }
        else Show(cutIn_money, false);

        if (v.IsOpen(Window.BonusCutIn) && !v.Blocking(Blocks.CutIns))
        {
            // Once the cut-in is visible its texts are left alone, so a value that changes
            // meanwhile shows only at the next opening.
            if (!IsShown(cutIn_bonus))
            {
                FillBonusTexts(v);
                Show(cutIn_bonus, true);
            }
        }
        else Show(cutIn_bonus, false);

        if (v.IsOpen(Window.CameraCutIn) && !v.Blocking(Blocks.CutIns))
        {
            if (!IsShown(cutIn_camera))
            {
                FillCameraTexts(v);
                Show(cutIn_camera, true);
            }
        }
        else Show(cutIn_camera, false);

        // Depends on the numeric order of the game states: those numbered below Settling show the
        // message.
        Show(mes_putPrizes, gm.gameState < GameState.Settling && !v.Blocking(Blocks.PrizeMessage));

        bool allowed = v.instcount >= 1 && !v.Blocking(Blocks.Instructions);
        bool cameraWanted;
        if (!allowed)
        {
            Show(inst_operation, false);
            // While the operation pages are held back, the camera instruction stays until the
            // player has both moved and zoomed; having done only one of them still shows it.
            cameraWanted = !v.ever_camera_move || !v.ever_camera_zoom;
        }
        else
        {
            ChoosePage(gm.gameState);
            ShowPrompts(v.gameType);
            Show(inst_operation, true);
            cameraWanted = true;
        }
        Show(inst_camera, cameraWanted);
        OkKeys(v);
    }

    /// <summary>
    /// Enter or Space work the OK button of the bonus or camera cut-in, on release: the press that went
    /// down under the cut-in is over by then, so the waiting crane does not take it as START.
    /// </summary>
    void OkKeys(CS_ValueHolder v)
    {
        // CutInKeys is asked apart from the block that hides the cut-ins, so the keys can be held
        // back while the buttons still work.
        bool okUp = !v.Blocking(Blocks.CutInKeys) && (v.IsOpen(Window.BonusCutIn) || v.IsOpen(Window.CameraCutIn));
        if (!okUp)
        {
            // Reached on each frame without an OK button, so a key press from before the cut-in is
            // not carried into it.
            pKeys.Disarm();
            return;
        }
        if (pKeys.Poll(Input, OkKeyList) == Key.None) return;
        // With both cut-ins open the bonus one is closed first, the same order as in
        // CloseTopCutIn.
        MessageReceiverFromButton(v.IsOpen(Window.BonusCutIn) ? CODE_BONUS_CLOSE : CODE_CAMERA_CLOSE);
    }

    void ChoosePage(int theGameState)
    {
        // A state without a case keeps the page that is up. Lowering follows the back move, so
        // hiding page 3 leaves no page until the claw returns and page 4 comes up.
        switch (theGameState)
        {
            case GameState.Waiting: SwitchToPage(1); break;
            case GameState.Ready or GameState.MovingAcross: SwitchToPage(2); break;
            case GameState.BetweenMoves or GameState.MovingBack: SwitchToPage(3); break;
            case GameState.Lowering: Show(Child(inst_operation, "inst_3"), false); break;
            case GameState.Returning or GameState.Opening: SwitchToPage(4); break;
        }
    }

    /// <summary>
    /// Game type whose across picture is loaded, so that ShowPrompts, called every frame, loads it
    /// only on a change of cabinet. -1 matches neither cabinet and forces the first load.
    /// </summary>
    int pAcrossArtFor = -1;

    /// <summary>The across instruction's button points the way of its cabinet's button (left in the mirrored Practice one).</summary>
    void SetAcrossArt(int theGameType)
    {
        pAcrossArtFor = theGameType;
        StripAndSetSprite(inst_operation, "inst_2/EJI", "GUI/inst/", Cabinet.Of(theGameType).AcrossLeft ? "inst_2_left" : "inst_2");
    }

    /// <summary>Each instruction's control: START, the across and back moves, fast-forward while the claw returns.</summary>
    void ShowPrompts(int theGameType)
    {
        if (pAcrossArtFor != theGameType) SetAcrossArt(theGameType);
        var cabinet = Cabinet.Of(theGameType);
        // The prompts name the second entry of PlayKeys.Start and the first entry of the other key
        // lists, so reordering those lists changes what the player is told.
        ControlPrompts.Show(Child(inst_operation, "inst_1/prompt"), Input, PlayKeys.Start[1], PadButton.A);
        ControlPrompts.Show(Child(inst_operation, "inst_2/prompt"), Input, cabinet.AcrossKeys[0], cabinet.AcrossLeft ? PadButton.DpadLeft : PadButton.DpadRight);
        ControlPrompts.Show(Child(inst_operation, "inst_3/prompt"), Input, PlayKeys.Back[0], PadButton.DpadUp);
        ControlPrompts.Show(Child(inst_operation, "inst_4/prompt"), Input, PlayKeys.FastForward[0], PadButton.LeftShoulder);
    }

    void SwitchToPage(int thePage)
    {
        // Leaves early without hiding the others, so it relies on one page at most being up;
        // changing pages only through this method keeps that true.
        if (IsShown(Child(inst_operation, "inst_" + thePage))) return;
        for (int k = 1; k <= 4; k++) Show(Child(inst_operation, "inst_" + k), k == thePage);
    }

    void FillBonusTexts(CS_ValueHolder v)
    {
        int gotAll = v.ActiveCabinet.GotAllBonus(v);
        var (title, column0, column1) = LanguageTexts.Bonus(v.open_cutIn_bonus, v.language, v.bonus_daily, gotAll);
        // the banner names the kind: the daily one, or the one for an emptied cabinet
        Show(Child(cutIn_bonus, "EJI"), v.open_cutIn_bonus != BonusKind.CabinetEmptied);
        Show(Child(cutIn_bonus, "text_4"), v.open_cutIn_bonus == BonusKind.CabinetEmptied);
        // "number_0" shows the coins this bonus gives; a refill alone gives none
        int coins = v.open_cutIn_bonus switch { BonusKind.DailyCoins or BonusKind.CoinsAndRefill => v.bonus_daily, BonusKind.CabinetEmptied => gotAll, _ => 0 };
        var number = Child(cutIn_bonus, "number_0");
        Show(number, coins > 0);
        // Two digit images are passed, so the picture has room for amounts up to 99.
        if (coins > 0) DspNumber(2, coins, number, pNumArray_24x40, false);
        SetText(cutIn_bonus, "EJT_title", title);
        SetText(cutIn_bonus, "column_0/EJT", column0);
        // Some bonus kinds have only one line of text; the second column is then hidden, so an
        // earlier bonus's text can't show.
        Show(Child(cutIn_bonus, "column_1"), column1 != null);
        if (column1 != null) SetText(cutIn_bonus, "column_1/EJT", column1);
    }

    /// <summary>
    /// Also called from SetEJ, so a change of language rewrites the line with the figures of the
    /// last refused payment.
    /// </summary>
    void FillMoneyNeed(CS_ValueHolder v, CS_GameManager gm) =>
        SetText(cutIn_money, "EJT_need", LanguageTexts.NotEnough(gm.pRefused.Fee, v.coins, gm.pRefused.Refill, v.language));

    void FillCameraTexts(CS_ValueHolder v)
    {
        // Without a hint for this kind the earlier title and body stay in place.
        if (LanguageTexts.CameraHint(v.open_cutIn_camera, v.language) is not { } hint) return;
        SetText(cutIn_camera, "EJT_title", hint.Title);
        SetText(cutIn_camera, "column/EJT", hint.Body, hint.BodySize);
    }

    public void SetRewardDisplay()
    {
        if (gValueHolder is not { } v) return;
        var (size, text) = LanguageTexts.RewardCountdown(v.CheckRewardTimer(), v.language);
        SetFittedText(cutIn_money, "bt_reward/EJT", text, size);
    }

    /// <summary>Closes the cut-in on top as its close button would (for Esc); false when none was up.</summary>
    public bool CloseTopCutIn()
    {
        if (gValueHolder is not { } v || v.Blocking(Blocks.CutIns)) return false;
        // One call closes one cut-in, trying money, then bonus, then camera. With bonus and camera
        // both open it takes two calls to clear them.
        if (v.open_cutIn_money && !v.Blocking(Blocks.MoneyCutIn)) MessageReceiverFromButton(CODE_MONEY_CLOSE);
        else if (v.IsOpen(Window.BonusCutIn)) MessageReceiverFromButton(CODE_BONUS_CLOSE);
        else if (v.IsOpen(Window.CameraCutIn)) MessageReceiverFromButton(CODE_CAMERA_CLOSE);
        else return false;
        return true;
    }

    public void MessageReceiverFromButton(int theValue)
    {
        if (gValueHolder is not { } v || gGameManager is not { } gm) return;
        // Ties the money buttons to the open flag, so a second click after closing finds it false
        // and does nothing.
        bool moneyUp = v.open_cutIn_money && !v.Blocking(Blocks.CutIns);
        // A case whose condition fails does nothing, as there is no default; the conditions are
        // what keeps a late or repeated click from acting.
        switch (theValue)
        {
            case CODE_SWITCH when SwitchWanted:
                gSoundMachine?.PlaySE(gm.If_start);
                gm.SetGameState(GameState.SwitchingCabinet);
                break;
            case CODE_MONEY_PRACTICE when moneyUp:
                v.open_cutIn_money = false;
                Show(cutIn_money, false);
                // In the Practice cabinet already, the button only closes the cut-in; from
                // Challenge it also starts the switch.
                if (v.ActiveCabinet != Cabinet.Practice) gm.SetGameState(GameState.SwitchingCabinet);
                break;
            case CODE_MONEY_CLOSE when moneyUp:
                v.open_cutIn_money = false;
                Show(cutIn_money, false);
                gSoundMachine?.PlaySE(gm.If_close);
                // Puts the engine's speed to the one kept in the value holder as play goes on.
                Time.timeScale = v.timeScale;
                break;
            case CODE_MONEY_COLLECTION when moneyUp:
                v.open_cutIn_money = false;
                Show(cutIn_money, false);
                gOnScreenCatalog?.ShowCatalog(v.latestPrizeID);
                break;
            case CODE_MONEY_REWARD when moneyUp:
                // The cut-in stays open either way; the error sound is the only sign that the
                // request was not accepted.
                if (!v.RequestVideoReward()) gSoundMachine?.PlaySE(gm.If_error);
                break;
            case CODE_BONUS_CLOSE when v.IsOpen(Window.BonusCutIn) && !v.Blocking(Blocks.CutIns):
                // No flag is cleared here: the game manager finishes the bonus, and Update hides
                // the cut-in once it no longer counts as open.
                gm.ClosingBonusWindow();
                break;
            case CODE_CAMERA_CLOSE when v.IsOpen(Window.CameraCutIn):
                // Clearing the kind is enough, as Update hides the cut-in on its next pass.
                v.open_cutIn_camera = CameraHintKind.None;
                gSoundMachine?.PlaySE(gm.If_close);
                break;
        }
    }

    public void SetEJ()
    {
        int language = gValueHolder?.language ?? 0;
        StripAndSetSprite(bt_switch, "L/EJI", "GUI/cpane/", "bt_switch1");
        StripAndSetSprite(bt_switch, "R/EJI", "GUI/cpane/", "bt_switch0");
        StripAndSetSprite(cutIn_bonus, "EJI", "GUI/ctin/", "cutin_text_daily");
        StripAndSetSprite(cutIn_bonus, "text_1/EJI", "GUI/ctin/", "cutin_text_bonus");
        StripAndSetSprite(cutIn_bonus, "text_2/EJI", "GUI/ctin/", "cutin_text_reset");
        StripAndSetSprite(cutIn_bonus, "text_3/EJI_0", "GUI/ctin/", "cutin_text_bonus");
        StripAndSetSprite(cutIn_bonus, "text_3/EJI_1", "GUI/ctin/", "cutin_text_reset");
        StripAndSetSprite(cutIn_bonus, "text_4/EJI", "GUI/ctin/", "cutin_text_gotall");
        StripAndSetSprite(mes_putPrizes, "EJI", "GUI/mes/", "setPrize");
        StripAndSetSprite(inst_camera, "EJI", "GUI/inst/", "inst_0");
        // Page 2 is left out because its picture depends on the cabinet as well as the language;
        // SetAcrossArt loads it.
        for (int k = 1; k <= 4; k++) if (k != 2) StripAndSetSprite(inst_operation, $"inst_{k}/EJI", "GUI/inst/", "inst_" + k);
        // Called directly, since ShowPrompts would see an unchanged game type and keep the picture
        // of the old language.
        SetAcrossArt(gValueHolder?.gameType ?? 1);
        SetTexts(cutIn_money, LanguageTexts.MoneyCutIn(gValueHolder?.bonus_daily ?? 5), language);
        if (gValueHolder is { } v && gGameManager is { } gm) FillMoneyNeed(v, gm);
    }

    public void StripAndSetSprite(GameObject? theTarget, string thePath, string theResourcePath0, string theResourcePath1) =>
        ScreenParts.StripAndSetSprite(theTarget, thePath, theResourcePath0, theResourcePath1, gValueHolder?.language ?? 0);

    /// <summary>Draws <paramref name="theNum"/> on the digit images "keta_0" … of the target, ones first.</summary>
    public void DspNumber(int theKeta, int theNum, GameObject? theTarget, Texture2D?[] theNumArray, bool phillZero)
    {
        // Takes the digits from the right: 40 puts 0 on "keta_0" and 4 on "keta_1". With 7 and two
        // places, "keta_1" is hidden, or shows 0 when phillZero is set. The number must not be
        // negative, since its remainder indexes the array, and digits beyond theKeta places are
        // not drawn.
        bool ended = false;
        for (int i = 0; i < theKeta; i++)
        {
            var digit = Child(theTarget, "keta_" + i);
            Show(digit, true);
            var image = digit?.GetComponent<UiImage>();
            if (!ended)
            {
                if (image != null) image.sprite = theNumArray[theNum % 10];
            }
            else if (phillZero)
            {
                if (image != null) image.sprite = theNumArray[0];
            }
            else Show(digit, false);
            // Tested after the digit is drawn, so that 0 itself still shows one digit.
            if (theNum / 10 == 0) ended = true;
            theNum /= 10;
        }
    }

    public void DeleteMe() => Destroy(gameObject);
}
