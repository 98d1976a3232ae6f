/*
 * Runs the interface that stays loaded across scenes and turns buttons, keys and the loss of
 * window focus into changes of the flags in the shared CS_ValueHolder. Awake finds the child
 * objects and wires buttons and sliders; Start then finds the tagged objects and fills in texts,
 * coins and slider positions. Each frame Update compares the holder's open flags with what is on
 * display, then gives the keys to Escape or MenuKeys. Button codes meet in
 * MessageReceiverFromButton, which the keys call too, so both obey the same blocking rules. Slider
 * moves take effect at once but are stored only through FixSliderValue.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game;

/// <summary>
/// The persistent menu screen: the coin counter, the button bar, the pause menu with its settings and
/// the reward and network pop-ups. It also closes whatever window is on top when Esc is pressed.
/// </summary>
public class CS_GUI_Menu : Component
{
    /// <summary>
    /// Awake copies these ten into pNumArray_24x40 in digit order, so they must be assigned before
    /// it runs.
    /// </summary>
    public Texture2D? num_24x40_0, num_24x40_1, num_24x40_2, num_24x40_3, num_24x40_4;
    public Texture2D? num_24x40_5, num_24x40_6, num_24x40_7, num_24x40_8, num_24x40_9;
    public AudioClip? If_select, If_close, If_purchase, Jingle_pause;
    /// <summary>Played when the reward button is refused (the wait runs or there is no network).</summary>
    public AudioClip? If_error;
    public Texture2D?[] pNumArray_24x40 = new Texture2D?[10];
    /// <summary>
    /// Index k holds the digit worth 10^k, so element 0 is the ones digit.
    /// </summary>
    public GameObject?[] pKetaArray_coins = new GameObject?[8];
    /// <summary>
    /// True while the button bar hangs under catalogMask. Update compares it with open_catalog, so
    /// the move happens once per opening and once per closing.
    /// </summary>
    public bool catalogMasking;
    /// <summary>The button bar's place among the menu screen's children while it sits under the catalog mask.</summary>
    int pPanelIndex;
    public CS_ValueHolder? gValueHolder;
    public CS_SoundMachine? gSoundMachine;
    public CS_OnScreenCatalog? gOnScreenCatalog;
    public CS_Canvas? gCanvas;
    public GameObject? dispCoin, cPanel, catalogMask, menu, cutIn_reward, cutIn_network;
    public UiSlider? slider_sound, slider_camera, slider_timeScale;
    public CS_HowToPlay? gHowToPlay;
    public CS_Credits? gCredits;
    /// <summary>Which of <see cref="MenuFocusOrder"/> the arrow keys point at in the pause menu.</summary>
    public int pMenuFocus;
    /// <summary>
    /// Polled by MenuKeys for Enter and Space, and disarmed by Update in frames where the pause
    /// menu does not get the keys.
    /// </summary>
    readonly KeyRelease pKeys = new();
    readonly KeyRingGate pRing = new();
    static readonly Key[] PressKeys = { Key.Enter, Key.Space };

    /// <summary>The pause menu's controls in the arrow keys' order; the sliders take Left and Right.</summary>
    public static readonly string[] MenuFocusOrder =
    {
        "bt_collection", "bt_howTo", "bt_title", "bt_credits", "bt_language", "bt_quit",
        "slider_sound", "slider_camera", "slider_timeScale", "bt_records", "bt_reward",
    };

    /// <summary>
    /// The codes the buttons send to MessageReceiverFromButton. They must differ from each other
    /// and from CS_GUI_Records.CODE_RECORDS, which is handled in the same switch.
    /// </summary>
    public const int CODE_MENU_AD = 5486;
    public const int CODE_MENU = 33264;
    public const int CODE_SOUND = 12365;
    public const int CODE_COLLECTION = 19595;
    public const int CODE_HOWTO = 54717;
    public const int CODE_TITLE = 59844;
    public const int CODE_LANGUAGE = 87221;
    public const int CODE_QUIT = 91439;
    public const int CODE_CREDITS = 455664;
    /// <summary>The pause menu's video-reward button.</summary>
    public const int CODE_REWARD = 24680;
    public const int CODE_CLOSE_REWARD = 22974;
    public const int CODE_CLOSE_NETWORK = 33266;

    string ActiveScene => SceneManager.activeScene.name;
    /// <summary>
    /// Null unless the canvas holds a title screen that is still alive, so callers can use ?.
    /// without reaching a destroyed one. Display works the same way.
    /// </summary>
    CS_GUI_Title? Title => gCanvas?.pGUI_Title is { isAlive: true } t ? t : null;
    CS_GUI_Display? Display => gCanvas?.pGUI_Display is { isAlive: true } d ? d : null;
    CS_GUI_Records? Records => gameObject.GetComponentInChildren<CS_GUI_Records>();

    /// <summary>
    /// The order matters: menu and dispCoin must be found before the sliders and digits that are
    /// looked up beneath them. The slider handlers are wired while gValueHolder is still null, so
    /// SliderValueChanged ignores changes until Start has found the holder.
    /// </summary>
    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        dispCoin = Child(gameObject, "dispCoin");
        cPanel = Child(gameObject, "cPanel");
        menu = Child(gameObject, "menu");
        catalogMask = Child(gameObject, "catalogMask");
        cutIn_reward = Child(gameObject, "cutIn_reward");
        cutIn_network = Child(gameObject, "cutIn_network");
        slider_sound = Child(menu, "slider_sound")?.GetComponent<UiSlider>();
        slider_camera = Child(menu, "slider_camera")?.GetComponent<UiSlider>();
        slider_timeScale = Child(menu, "slider_timeScale")?.GetComponent<UiSlider>();
        gHowToPlay = Child(gameObject, "howToPlay")?.GetComponent<CS_HowToPlay>();
        gCredits = Child(gameObject, "credits")?.GetComponent<CS_Credits>();
        pNumArray_24x40 = new[] { num_24x40_0, num_24x40_1, num_24x40_2, num_24x40_3, num_24x40_4, num_24x40_5, num_24x40_6, num_24x40_7, num_24x40_8, num_24x40_9 };
        for (int k = 0; k < pKetaArray_coins.Length; k++) pKetaArray_coins[k] = Child(dispCoin, "keta_" + k);
        WireButtons(gameObject, MessageReceiverFromButton);
        // The numbers 0, 1 and 2 are the slider ids that SliderValueChanged switches on.
        if (slider_sound != null) slider_sound.onValueChanged += _ => SliderValueChanged(0);
        if (slider_camera != null) slider_camera.onValueChanged += _ => SliderValueChanged(1);
        if (slider_timeScale != null) slider_timeScale.onValueChanged += _ => SliderValueChanged(2);
    }

    /// <summary>
    /// The lookups come first because SetEJ, RefreshCoins and ShowSoundOff read the value holder. A
    /// missing object is logged and left null, and the later calls skip it.
    /// </summary>
    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        if (gValueHolder == null) Log.Warn("Menu:バリューホルダが見つからないよ！");
        gSoundMachine = FindWithTag("SoundMachine")?.GetComponent<CS_SoundMachine>();
        if (gSoundMachine == null) Log.Warn("Menu:サウンドマシーンが見つからないよ！");
        gOnScreenCatalog = FindWithTag("OnScreenCatalog")?.GetComponent<CS_OnScreenCatalog>();
        if (gOnScreenCatalog == null) Log.Warn("Menu:オンスクリーンカタログが見つからないよ！");
        gCanvas = FindWithTag("Canvas")?.GetComponent<CS_Canvas>();
        if (gCanvas == null) Log.Warn("Menu:カンバスが見つからないよ！");

        SetLocalY(cPanel, -600);
        SetEJ();
        RefreshCoins();
        SetButtons(false);
        Show(cutIn_reward, false);
        Show(cutIn_network, false);
        ShowSoundOff();
        Show(catalogMask, false);
        if (gValueHolder is { } v)
        {
            // SliderValueChanged ignores a value equal to the holder's, so putting a stored
            // setting into its slider does not apply it a second time.
            if (slider_sound != null) slider_sound.value = v.soundVolume;
            if (slider_camera != null) slider_camera.value = v.cameraSpdCoefficient;
            if (slider_timeScale != null) slider_timeScale.value = v.timeScaleCoefficient;
        }
        // The language stays as the player stored it: the value holder has already read it.
    }

    /// <summary>
    /// Does nothing without a value holder, since the windows' state lives there.
    /// </summary>
    protected override void Update()
    {
        var v = gValueHolder;
        if (v == null) return;
        pRing.Update(Input);
        if (v.open_catalog && !catalogMasking)
        {
            Show(catalogMask, true);
            // The index must be read before the bar changes parent; afterwards it would describe
            // the bar's place under the mask.
            pPanelIndex = cPanel?.transform.GetSiblingIndex() ?? 0;
            cPanel?.transform.SetParent(catalogMask?.transform, true);
            catalogMasking = true;
        }
        else if (!v.open_catalog && catalogMasking)
        {
            cPanel?.transform.SetParent(transform, true);
            // back in its place, under the pause menu and the windows that lie over it
            cPanel?.transform.SetSiblingIndex(pPanelIndex);
            catalogMasking = false;
            Show(catalogMask, false);
        }
        // OpenPopUp only raises the flag for the reward; the window is shown here. The activeSelf
        // test keeps the sound from starting again in each frame the pop-up stays up.
        if (v.open_cutIn_reward && cutIn_reward != null && !cutIn_reward.activeSelf)
        {
            Show(cutIn_reward, true);
            gSoundMachine?.PlaySE(If_purchase);
        }
        PauseOnFocusLoss(v);
        if (Input.GetKeyDown(MuteKey)) ToggleSound(v); // the speaker button shows it, over any window
        // Refreshed in each paused frame so that the countdown keeps moving while Time.timeScale
        // is 0.
        if (v.open_menu_pause) SetRewardDisplay();
        // The "or" belongs to the scene pattern, so the Pause key is required in both scenes. The
        // chain gives a frame to one branch only: Pause wins over Esc, and Esc over the menu's
        // arrows.
        if (Input.GetKeyDown(Key.Pause) && ActiveScene is SceneNames.Title or SceneNames.Play) MessageReceiverFromButton(CODE_MENU);
        else if (Input.GetKeyDown(Key.Escape)) Escape(v);
        else if (v.open_menu_pause && IsShown(menu)) MenuKeys();
        else pKeys.Disarm();
    }

    /// <summary>Esc closes the window on top as its own close control would; with none up it toggles the pause menu.</summary>
    void Escape(CS_ValueHolder v)
    {
        // a pop-up is the top layer, also over the catalog: its Esc must not close the catalog as well
        if (v.Blocking(Blocks.Catalog)) Input.ConsumeKeyDown(Key.Escape);
        // Windows are tested from the top layer down and the first open one takes the key.
        // open_records stays set for a while after the records page is hidden, so an Esc in that
        // gap ends in a Close that does nothing instead of toggling the pause menu.
        if (v.open_records) Records?.Close();
        else if (v.open_howTo) gHowToPlay?.Close();
        else if (v.open_credits) gCredits?.Close();
        else if (v.open_cutIn_network) MessageReceiverFromButton(CODE_CLOSE_NETWORK);
        else if (v.open_cutIn_reward) MessageReceiverFromButton(CODE_CLOSE_REWARD);
        else if (v.open_catalog || v.open_details) return; // the catalog answers Esc itself
        else if (Find("InstantReplay")?.GetComponent<CS_InstantReplay>() is { holdsKeys: true }) return; // so does a replay
        else if (!v.open_menu_pause && Display is { } hud && hud.CloseTopCutIn()) return;
        else if (!v.open_menu_pause && Title is { pState: "rootMenu" } title) title.MessageReceiverFromButton(CS_GUI_Title.CODE_CLOSE);
        else if (ActiveScene is SceneNames.Title or SceneNames.Play) MessageReceiverFromButton(CODE_MENU);
    }

    /// <summary>Arrows move the gold ring over the pause menu's controls, Left and Right move a slider, Enter or Space press.</summary>
    void MenuKeys()
    {
        // Opposite keys pressed in the same frame cancel out, so step and side each start as -1, 0
        // or 1.
        int step = (Input.GetKeyDown(Key.Down) ? 1 : 0) - (Input.GetKeyDown(Key.Up) ? 1 : 0);
        int side = (Input.GetKeyDown(Key.Right) ? 1 : 0) - (Input.GetKeyDown(Key.Left) ? 1 : 0);
        var focused = Child(menu, MenuFocusOrder[pMenuFocus]);
        // On a slider Left and Right change the value, and the change reaches the game through
        // onValueChanged. On other controls they are added to step and move the focus like Up and
        // Down.
        if (side != 0 && focused?.GetComponent<UiSlider>() is { } slider) slider.value += side * 0.05f;
        else step += side;
        if (step != 0)
        {
            // Adding the length keeps the sum from going negative before the remainder is taken.
            // With 11 entries, Up from index 0 gives (0 - 1 + 11) % 11 = 10, the last entry, and
            // Down from 10 gives 22 % 11 = 0.
            pMenuFocus = (pMenuFocus + step + MenuFocusOrder.Length) % MenuFocusOrder.Length;
            focused = Child(menu, MenuFocusOrder[pMenuFocus]);
        }
        // Called even when the focus has not moved, because KeysInUse and the pad state can change
        // between frames.
        ShowMenuFocus(focused);
        // A focused control without a UiButton ignores the press.
        if (pKeys.Poll(Input, PressKeys) != Key.None) focused?.GetComponent<UiButton>()?.Click();
    }

    /// <summary>
    /// The paths are relative to the menu: one glyph in the normal ring for pressing, two in the
    /// wide ring for moving a slider.
    /// </summary>
    static readonly (string Path, PadButton Button)[] RingGlyphs =
    {
        ("keyFocus/pad", PadButton.A), ("keyFocusWide/padLeft", PadButton.DpadLeft), ("keyFocusWide/padRight", PadButton.DpadRight),
    };

    /// <summary>
    /// Picks the wide ring for a slider and the normal one for the rest, and hides both when
    /// KeysInUse is false. With no focused object the normal ring is chosen but keeps its old
    /// position.
    /// </summary>
    void ShowMenuFocus(GameObject? theFocused)
    {
        bool wide = theFocused?.GetComponent<UiSlider>() != null;
        var ring = Child(menu, "keyFocus");
        var wideRing = Child(menu, "keyFocusWide");
        Show(ring, pRing.KeysInUse && !wide);
        Show(wideRing, pRing.KeysInUse && wide);
        bool pad = Input.pad.inUse;
        foreach (var (at, button) in RingGlyphs)
        {
            var glyph = Child(menu, at);
            Show(glyph, pad);
            if (pad) ControlPrompts.SetGlyph(glyph, button);
        }
        // Copying the local position is right only while the ring and the control share a parent.
        if ((wide ? wideRing : ring) is { } shown && theFocused != null) shown.transform.localPosition = theFocused.transform.localPosition;
    }

    /// <summary>
    /// The text and its size come as a pair from RewardCountdown, worked out from the holder's
    /// timer and language.
    /// </summary>
    public void SetRewardDisplay()
    {
        if (gValueHolder is not { } v) return;
        var (size, text) = LanguageTexts.RewardCountdown(v.CheckRewardTimer(), v.language);
        SetFittedText(menu, "bt_reward/EJT", text, size);
    }

    /// <summary>
    /// Peels off digits from the right. For 305 coins, element 0 gets 5 and n becomes 30, element 1
    /// gets 0 and n becomes 3, element 2 gets 3 and n becomes 0, and the rest are hidden. The ones
    /// digit is shown even for zero. Eight digits fit, so higher ones are dropped, and the count
    /// must not be negative because n % 10 is used as an index. Call it after the coins change.
    /// </summary>
    public void RefreshCoins()
    {
        int n = gValueHolder?.coins ?? 0;
        for (int k = 0; k < pKetaArray_coins.Length; k++)
        {
            var keta = pKetaArray_coins[k];
            if (k == 0 || n > 0)
            {
                if (keta?.GetComponent<UiImage>() is { } image) image.sprite = pNumArray_24x40[n % 10];
                n /= 10;
                Show(keta, true);
            }
            else Show(keta, false);
        }
    }

    /// <summary>
    /// Uses open_menu_pause, not the panel's visibility, to decide the direction, because the panel
    /// is also hidden under pop-ups and the catalog while the pause lasts.
    /// </summary>
    public void ToggleMenu()
    {
        if (gValueHolder is not { } v) return;
        if (!v.open_menu_pause)
        {
            Show(menu, true);
            v.open_menu_pause = true;
            Time.timeScale = 0;
            gSoundMachine?.PlaySE(Jingle_pause);
            if (ActiveScene == SceneNames.Title) gSoundMachine?.PauseBGM();
            Title?.HideElements();
        }
        else
        {
            Show(menu, false);
            v.open_menu_pause = false;
            // Time resumes at the holder's timeScale rather than 1, so a speed chosen with the
            // slider survives the pause.
            Time.timeScale = v.timeScale;
            FixSliderValue();
            gSoundMachine?.PlaySE(If_close);
            gSoundMachine?.RetrieveBGM();
            // Setting the title's current state again brings back what HideElements hid on
            // opening.
            if (Title is { } title) title.SetState(title.pState);
        }
        v.togglePause = v.open_menu_pause;
    }

    /// <summary>
    /// Stores the three slider settings, which SliderValueChanged changes only in the holder. It is
    /// called wherever the player leaves the pause menu, so a new way out needs this call as well.
    /// </summary>
    public void FixSliderValue()
    {
        if (gValueHolder is not { } v) return;
        v.SaveValue(nameof(CS_ValueHolder.soundVolume));
        v.SaveValue(nameof(CS_ValueHolder.cameraSpdCoefficient));
        v.SaveValue(nameof(CS_ValueHolder.timeScaleCoefficient));
    }

    /// <summary>
    /// Each case applies only when its slider exists and differs from the holder; otherwise the
    /// switch does nothing.
    /// </summary>
    public void SliderValueChanged(int theID)
    {
        if (gValueHolder is not { } v) return;
        switch (theID)
        {
            case 0 when slider_sound != null && slider_sound.value != v.soundVolume:
                v.soundVolume = slider_sound.value;
                // While sound is off the new volume is only remembered, so moving the slider does
                // not end the mute.
                if (v.toggleSound) app.audio.volume = v.soundVolume;
                break;
            case 1 when slider_camera != null && slider_camera.value != v.cameraSpdCoefficient:
                v.cameraSpdCoefficient = slider_camera.value;
                v.SetCameraSpeed();
                break;
            case 2 when slider_timeScale != null && slider_timeScale.value != v.timeScaleCoefficient:
                v.timeScaleCoefficient = slider_timeScale.value;
                v.SetTimeScale();
                break;
        }
    }

    /// <summary>
    /// Raises the pop-up's flag and hides what lies beneath: the pause menu if it is open,
    /// otherwise the title's elements. ClosePopUp undoes both.
    /// </summary>
    public void OpenPopUp(int theMessageType)
    {
        if (gValueHolder is not { } v) return;
        switch (theMessageType)
        {
            // Showing the window and playing its sound are left to Update, which reacts to this
            // flag.
            case PopUpType.Reward:
                v.open_cutIn_reward = true;
                break;
            case PopUpType.Network:
                v.open_cutIn_network = true;
                Show(cutIn_network, true);
                gSoundMachine?.PlaySE(Jingle_pause);
                break;
        }
        if (v.open_menu_pause) Show(menu, false);
        else Title?.HideElements();
    }

    public void ClosePopUp(int theMessageType)
    {
        if (gValueHolder is not { } v) return;
        gSoundMachine?.PlaySE(If_close);
        switch (theMessageType)
        {
            case PopUpType.Reward:
                v.open_cutIn_reward = false;
                Show(cutIn_reward, false);
                break;
            case PopUpType.Network:
                v.open_cutIn_network = false;
                Show(cutIn_network, false);
                break;
        }
        // The pause flag was not touched while the pop-up was up, so it still tells which screen
        // to bring back.
        if (v.open_menu_pause) Show(menu, true);
        else if (Title is { } title) title.SetState(title.pState);
    }

    /// <summary>Hides the pause menu panel under the catalog; the pause itself stays.</summary>
    public void HideElements()
    {
        if (gValueHolder is { open_menu_pause: true }) Show(menu, false);
    }

    /// <summary>
    /// Counterpart of HideElements. It checks the pause flag so that the panel does not appear in a
    /// game that is not paused.
    /// </summary>
    public void RestoreElements()
    {
        if (gValueHolder is { open_menu_pause: true }) Show(menu, true);
    }

    /// <summary>Shows or hides the coin counter and the button bar and hides the pause menu panel; the pause flag is the caller's.</summary>
    public void SetButtons(bool theShow)
    {
        Show(dispCoin, theShow);
        Show(cPanel, theShow);
        Show(menu, false);
    }

    /// <summary>
    /// Rewrites this screen's texts from the holder's language, so that must be set before the
    /// call. Without a holder language 0 is used.
    /// </summary>
    public void SetEJ()
    {
        int language = gValueHolder?.language ?? 0;
        SetTexts(menu, LanguageTexts.Menu, language);
        SetTexts(cutIn_reward, LanguageTexts.RewardPopUp, language);
        SetTexts(cutIn_network, LanguageTexts.NetworkPopUp, language);
        SetRewardDisplay();
        gHowToPlay?.SetEJ();
        gCredits?.SetEJ();
    }

    /// <summary>
    /// The mark appears only when a holder exists and its sound is off; with no holder the pattern
    /// fails and it stays hidden.
    /// </summary>
    void ShowSoundOff() => Show(Child(cPanel, "snd_off"), gValueHolder is { toggleSound: false });

    void ToggleSound(CS_ValueHolder v)
    {
        v.toggleSound = !v.toggleSound;
        v.SaveValue(nameof(CS_ValueHolder.toggleSound));
        gSoundMachine?.ToggleMute();
        ShowSoundOff();
    }

    public const Key MuteKey = Key.M;

    /// <summary>
    /// Starts as true, so a window that is already unfocused at the first check counts as having
    /// just lost focus.
    /// </summary>
    bool pWasFocused = true;

    /// <summary>A play left for another window pauses, as a phone's home button would.</summary>
    void PauseOnFocusLoss(CS_ValueHolder v)
    {
        bool focused = Screen.focused;
        // Reacts only to the change from focused to unfocused, so a game resumed while still
        // unfocused is not paused again. The open_menu_pause test is needed because CODE_MENU
        // toggles and would close a menu that is already open.
        if (pWasFocused && !focused && ActiveScene == SceneNames.Play && !v.open_menu_pause) MessageReceiverFromButton(CODE_MENU);
        pWasFocused = focused;
    }

    /// <summary>
    /// Entry point for the buttons, and for keys that act as one. Codes without a case are ignored.
    /// </summary>
    public void MessageReceiverFromButton(int theValue)
    {
        if (gValueHolder is not { } v) return;
        switch (theValue)
        {
            // The two close codes are handled ahead of the Blocking test, so an open pop-up can be
            // closed whatever that test answers. The flag check stops a second press from running
            // ClosePopUp again.
            case CODE_CLOSE_REWARD:
                if (v.open_cutIn_reward) ClosePopUp(PopUpType.Reward);
                return;
            case CODE_CLOSE_NETWORK:
                if (v.open_cutIn_network) ClosePopUp(PopUpType.Network);
                return;
        }
        if (v.Blocking(Blocks.MenuButtons)) return;
        switch (theValue)
        {
            case CODE_MENU_AD:
                ToggleMenu();
                AndroidTool.single.Ad2Func();
                break;
            case CODE_MENU:
                ToggleMenu();
                break;
            case CODE_SOUND:
                ToggleSound(v);
                break;
            case CODE_COLLECTION:
                AndroidTool.single.Ad2Func();
                FixSliderValue();
                // The catalog opens at the latest prize, and the slider settings are stored before
                // it covers the menu.
                gOnScreenCatalog?.ShowCatalog(v.latestPrizeID);
                break;
            case CODE_HOWTO:
                gSoundMachine?.PlaySE(If_select);
                v.instcount = 4;
                v.SaveValue(nameof(CS_ValueHolder.instcount));
                FixSliderValue();
                gHowToPlay?.Open();
                break;
            case CODE_TITLE:
                BackToTitle(v);
                break;
            case CODE_LANGUAGE:
                SwitchLanguage(v);
                break;
            case CODE_QUIT:
                // slider moves since the menu opened would be lost otherwise
                FixSliderValue();
                AndroidTool.single.QuitGame();
                break;
            case CODE_CREDITS:
                gSoundMachine?.PlaySE(If_select);
                FixSliderValue();
                gCredits?.Open();
                break;
            case CODE_REWARD:
                // A false result means the request was refused, and the error sound is the only
                // response here.
                if (!v.RequestVideoReward()) gSoundMachine?.PlaySE(If_error);
                break;
            case CS_GUI_Records.CODE_RECORDS:
                FixSliderValue();
                Show(menu, false);
                // The flag is read when the page closes, not now, so the panel returns only if the
                // game is still paused. The records page restores the time scale it found on
                // opening, which is 0 during a pause, before it runs this callback.
                Records?.Open(() => Show(menu, v.open_menu_pause));
                break;
        }
    }

    /// <summary>
    /// Does nothing outside the play scene or when no prize manager is found there.
    /// </summary>
    void SaveCabinetInPlay(CS_ValueHolder v)
    {
        if (ActiveScene == SceneNames.Play) FindWithTag("PrizeManager")?.GetComponent<CS_PrizeManager>()?.SavePrizes(v.gameType);
    }

    /// <summary>
    /// Closes the pause by hand instead of through ToggleMenu, which would also play the closing
    /// sound and put the title back into its current state. From the title scene itself no scene is
    /// loaded; the title just returns to its "touchTheScreen" state.
    /// </summary>
    void BackToTitle(CS_ValueHolder v)
    {
        FixSliderValue();
        v.open_menu_pause = false;
        Show(menu, false);
        v.togglePause = false;
        string scene = ActiveScene;
        // The pause left the time scale at 0, so it must be raised again before the scene changes:
        // to the holder's speed in play, to 1 elsewhere.
        Time.timeScale = scene == SceneNames.Play ? v.timeScale : 1;
        if (scene == SceneNames.Play)
        {
            // Must come before LoadScene, while the prize manager can still be found.
            SaveCabinetInPlay(v);
            v.OffLineStart();
        }
        if (scene != SceneNames.Title)
        {
            gSoundMachine?.PlaySE(If_select);
            // The destination is left in the holder and the Load scene is loaded in place of the
            // title.
            v.loadingSceneName = SceneNames.Title;
            SceneManager.LoadScene(SceneNames.Load);
        }
        else Title?.SetState("touchTheScreen");
    }

    /// <summary>
    /// Language 0 becomes 1 and other values become 0. The holder is changed before the SetEJ calls
    /// because they read the language from it. The title is refreshed if it is alive, otherwise the
    /// display, and in play the game manager as well.
    /// </summary>
    void SwitchLanguage(CS_ValueHolder v)
    {
        gSoundMachine?.PlaySE(If_select);
        v.language = v.language == 0 ? 1 : 0;
        v.SaveValue(nameof(CS_ValueHolder.language));
        SetEJ();
        gOnScreenCatalog?.SetEJ();
        if (Title is { } title) title.SetEJ();
        else Display?.SetEJ();
        if (ActiveScene != SceneNames.Play) return;
        if (Find("GameManager")?.GetComponent<CS_GameManager>() is { } gm) gm.SetEJ();
        else Log.Warn("gGameManagerが見つからない！:Menu");
    }
}
