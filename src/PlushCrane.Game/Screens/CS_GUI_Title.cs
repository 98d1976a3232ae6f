/*
 * Runs the title scene by switching between two faces, a start face and a mode menu, with pState
 * naming the one in use. Awake finds the shared objects and wires the buttons, Start shows the
 * start face, and Update then reads keys every frame. Clicks and keys meet in
 * MessageReceiverFromButton, which acts on a numeric code: it changes face, opens a window or
 * catalog, or leaves for the play scene through StartMode. The value holder carries language, mode
 * and next scene between screens, and its Blocking answers decide when the title must ignore input
 * or bring its face back.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game;

/// <summary>
/// The title screen: the start face (logo, "touch the screen") and the mode menu that starts Practice or
/// Challenge or opens the collection and the maker's pages. On a desktop the keys drive both faces.
/// </summary>
public class CS_GUI_Title : Component
{
    public AudioClip? BGM_title, IF_select, IF_open, If_close;
    /// <summary>
    /// Empty until Start, then "touchTheScreen" or "rootMenu". It keeps its value while the face is
    /// hidden, which is what lets the face be restored.
    /// </summary>
    public string pState = "";
    public CS_ValueHolder? gValueHolder;
    public CS_SoundMachine? gSoundMachine;
    public CS_OnScreenCatalog? gOnScreenCatalog;
    public GameObject? logo, touchTheScreen, rootMenu;
    /// <summary>The highlight drawn around the mode-menu button the arrow keys point at.</summary>
    public GameObject? keyFocus;
    /// <summary>Which of <see cref="FocusOrder"/> the arrow keys point at.</summary>
    public int pFocus;
    readonly KeyRelease pKeys = new();
    readonly KeyRingGate pRing = new();
    /// <summary>A window over the face was up last frame: when it is gone, the face shown before comes back.</summary>
    bool pCoveredSeen;
    /// <summary>Real seconds the mode menu stays up untouched before it gives the screen back to the attract cabinet.</summary>
    public const float MENU_IDLE_SECONDS = 60;
    /// <summary>Real time of the last input while the mode menu was up.</summary>
    float pMenuTouched;

    /// <summary>
    /// WireButtons is given only the receiver, so these codes must match the values the button
    /// objects send. They must also differ from each other and stay above 0, because Update reads a
    /// Code of 0 as "no shortcut matched".
    /// </summary>
    public const int CODE_START_FACE = 12356;
    public const int CODE_CLOSE = 99675;
    public const int CODE_CLOSE_OTHER = 55695;
    public const int CODE_PRACTICE = 94527;
    public const int CODE_CHALLENGE = 6589;
    public const int CODE_COLLECTION = 6548;
    public const int CODE_HOWTO = 11258;
    public const int CODE_CREDITS = 33265;

    /// <summary>The mode menu's buttons in the arrow keys' order, each with its object path and shortcut key.</summary>
    public static readonly (string Path, int Code, Key Shortcut)[] FocusOrder =
    {
        ("base/EJI_challenge", CODE_CHALLENGE, Key.C),
        ("base/EJI_practice", CODE_PRACTICE, Key.P),
        ("base/EJI_collection", CODE_COLLECTION, Key.L),
        ("base/EJI_howto", CODE_HOWTO, Key.H),
        ("base/EJI_credits", CODE_CREDITS, Key.I),
    };

    /// <summary>
    /// A missing shared object is only logged; later uses check for null, so the screen still
    /// appears. Without the value holder, though, MessageReceiverFromButton drops every message.
    /// </summary>
    protected override void Awake()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        if (gValueHolder == null) Log.Warn("WARNING:TitleManager CANNOT find ValueHolder!!!!!");
        gSoundMachine = FindWithTag("SoundMachine")?.GetComponent<CS_SoundMachine>();
        if (gSoundMachine == null) Log.Warn("WARNING:TitleManager CANNOT find SoundMachine!!!!!");
        gOnScreenCatalog = FindWithTag("OnScreenCatalog")?.GetComponent<CS_OnScreenCatalog>();
        if (gOnScreenCatalog == null) Log.Warn("TitleManager:オンスクリーンカタログが見つからないよ！");
        logo = Child(gameObject, "logo");
        touchTheScreen = Child(gameObject, "touchTheScreen");
        rootMenu = Child(gameObject, "rootMenu");
        keyFocus = Child(rootMenu, "base/keyFocus");
        WireButtons(gameObject, MessageReceiverFromButton);
    }

    protected override void Start()
    {
        // Resets the global time scale, so a scale set by an earlier scene does not carry over
        // into the title.
        Time.timeScale = 1;
        SetEJ();
        gSoundMachine?.PlayJingle(BGM_title);
        SetState("touchTheScreen");
        SetLocalY(Child(gameObject, "copyright"), -600);
    }

    protected override void Update()
    {
        bool covered = gValueHolder is { } v && v.Blocking(Blocks.TitleFace);
        // Fires once, on the first frame after the cover is gone: covered last frame, not covered
        // now. An open pause menu suppresses the restore. pCoveredSeen must be updated after this
        // test, or the change would never be seen.
        if (pCoveredSeen && !covered && gValueHolder is { open_menu_pause: false }) SetState(pState);
        pCoveredSeen = covered;
        // Runs before the Blocked return so the ring gate sees each frame's input, even under a
        // window.
        Show(keyFocus, pRing.Update(Input));
        ShowPrompts(Input.pad.inUse);
        // Time spent under a blocking window counts as activity, so closing a long-read window
        // does not drop the player straight back to the start face.
        if (Blocked || Input.anyInput) pMenuTouched = Time.realtimeSinceStartup;
        if (Blocked)
        {
            // Forgets a key already held, so a press made before or under a window does nothing
            // when released after the window closes; a fresh press is needed.
            pKeys.Disarm();
            return;
        }
        if (pState == "rootMenu" && Time.realtimeSinceStartup - pMenuTouched >= MENU_IDLE_SECONDS)
        {
            SetState("touchTheScreen");
            return;
        }
        if (pState == "rootMenu")
        {
            // Gives -1, 0 or 1: Down and Right together still move one step, and opposite keys in
            // the same frame cancel out.
            int move = (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.Right) ? 1 : 0) - (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Left) ? 1 : 0);
            if (move != 0) MoveFocus(pFocus + move);
        }
        // Shortcuts are polled on the start face too, but no branch below accepts them there. In
        // the menu, a released key without a FocusOrder entry makes FirstOrDefault return a
        // default tuple with Code 0, which the Code > 0 pattern rejects.
        var released = pKeys.Poll(Input, PressKeys);
        if (released == Key.None) return;
        if (pState == "touchTheScreen" && released is Key.Enter or Key.Space) MessageReceiverFromButton(CODE_START_FACE);
        else if (pState == "rootMenu" && released is Key.Enter or Key.Space) MessageReceiverFromButton(FocusOrder[pFocus].Code);
        else if (pState == "rootMenu" && FocusOrder.FirstOrDefault(f => f.Shortcut == released) is { Code: > 0 } hit) MessageReceiverFromButton(hit.Code);
    }

    /// <summary>With a controller in use: A in place of Enter, and no letter badges (the pad has no letters), A on the ring instead.</summary>
    void ShowPrompts(bool thePad)
    {
        Show(Child(touchTheScreen, "key"), !thePad);
        Show(Child(touchTheScreen, "padKey"), thePad);
        Show(Child(keyFocus, "pad"), thePad);
        foreach (var f in FocusOrder) Show(Child(rootMenu, f.Path.Replace("base/", "base/key_", StringComparison.Ordinal)), !thePad);
        if (!thePad) return;
        ControlPrompts.SetGlyph(Child(touchTheScreen, "padKey"), PadButton.A);
        ControlPrompts.SetGlyph(Child(keyFocus, "pad"), PadButton.A);
    }

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below FocusOrder, which it
    /// reads.
    /// </summary>
    static readonly Key[] PressKeys = new[] { Key.Enter, Key.Space }.Concat(FocusOrder.Select(f => f.Shortcut)).ToArray();

    /// <summary>
    /// Looked up at each use rather than kept from Awake; null when no tagged object is found, and
    /// then the how-to and credits buttons open nothing.
    /// </summary>
    CS_GUI_Menu? Menu => FindWithTag("Menu")?.GetComponent<CS_GUI_Menu>();

    bool Blocked => gValueHolder is { } v && v.Blocking(Blocks.TitleButtons);

    void MoveFocus(int theIndex)
    {
        // Wraps at both ends: with five entries, -1 becomes (-1 + 5) % 5 = 4 and 5 becomes 0. An
        // index below -5 would stay negative and break the array access.
        pFocus = (theIndex + FocusOrder.Length) % FocusOrder.Length;
        if (keyFocus == null || Child(rootMenu, FocusOrder[pFocus].Path) is not { } target) return;
        // Copying the local position works because the ring and the buttons share the parent
        // "base"; moving either elsewhere would misplace the ring.
        keyFocus.transform.localPosition = target.transform.localPosition;
    }

    /// <summary>
    /// Hides everything first, then shows the parts of the named face, so an unknown name leaves
    /// the screen empty. Calling it with the current state is how a hidden face is redrawn.
    /// </summary>
    public void SetState(string theState)
    {
        pState = theState;
        Show(logo, false);
        Show(touchTheScreen, false);
        Show(rootMenu, false);
        switch (pState)
        {
            case "touchTheScreen":
                Show(logo, true);
                Show(touchTheScreen, true);
                break;
            case "rootMenu":
                // Restarts the idle clock, so the menu gets its full 60 seconds each time it is
                // shown.
                pMenuTouched = Time.realtimeSinceStartup;
                Show(rootMenu, true);
                MoveFocus(pFocus);
                break;
        }
    }

    /// <summary>
    /// Leaves pState alone, unlike SetState, so RestoreElements can bring the same face back.
    /// </summary>
    public void HideElements()
    {
        Show(logo, false);
        Show(touchTheScreen, false);
        Show(rootMenu, false);
    }

    public void RestoreElements() => SetState(pState);

    public void MessageReceiverFromButton(int theValue)
    {
        // Checked here as well as in Update because button clicks arrive without passing through
        // Update.
        if (Blocked || gValueHolder is not { } v) return;
        switch (theValue)
        {
            case CODE_START_FACE:
                SetState("rootMenu");
                gSoundMachine?.PlaySE(IF_open);
                AndroidTool.single.Ad2Func();
                break;
            case CODE_CLOSE_OTHER:
                SetState("touchTheScreen");
                gSoundMachine?.PlaySE(If_close);
                break;
            case CODE_CLOSE:
                gSoundMachine?.PlaySE(If_close);
                SetState("touchTheScreen");
                break;
            case CODE_PRACTICE: StartMode(v, 0); break;
            case CODE_CHALLENGE: StartMode(v, 1); break;
            case CODE_COLLECTION:
                HideElements();
                gOnScreenCatalog?.ShowCatalog(v.latestPrizeID);
                break;
            case CODE_HOWTO:
                gSoundMachine?.PlaySE(IF_select);
                // SaveValue receives the field's name, not its value, so the assignment has to
                // come first.
                v.instcount = 4;
                v.SaveValue(nameof(CS_ValueHolder.instcount));
                Menu?.gHowToPlay?.Open();
                break;
            case CODE_CREDITS:
                gSoundMachine?.PlaySE(IF_select);
                Menu?.gCredits?.Open();
                break;
        }
    }

    /// <summary>
    /// Mode 0 is Practice and 1 is Challenge. The holder is filled before the scene change, and the
    /// scene loaded is Load, with Play left in loadingSceneName as the destination.
    /// </summary>
    void StartMode(CS_ValueHolder v, int theMode)
    {
        gSoundMachine?.PlaySE(IF_select);
        v.gameType = theMode;
        v.loadingSceneName = SceneNames.Play;
        SceneManager.LoadScene(SceneNames.Load);
        AndroidTool.single.Ad2Func();
    }

    /// <summary>
    /// Applies the holder's language to pictures and texts, falling back to 0 (English) without a
    /// holder. It does not touch which face is visible, so it can be called again after a language
    /// change.
    /// </summary>
    public void SetEJ()
    {
        int language = gValueHolder?.language ?? 0;
        const string folder = "GUI/title/";
        StripAndSetSprite(logo, "EJI_base", folder, "logoBase");
        StripAndSetSprite(logo, "EJI_text", folder, "logoText");
        StripAndSetSprite(touchTheScreen, "EJI", folder, "touchscreen");
        StripAndSetSprite(rootMenu, "base/EJI_challenge", folder, "btt_challenge");
        StripAndSetSprite(rootMenu, "base/EJI_practice", folder, "btt_practice");
        StripAndSetSprite(rootMenu, "base/EJI_collection", folder, "btt_collection");
        StripAndSetSprite(rootMenu, "base/EJI_howto", folder, "btt_howto");
        StripAndSetSprite(rootMenu, "base/EJI_credits", folder, "btt_credits");
        SetTexts(rootMenu, LanguageTexts.TitleMenu, language);
    }

    /// <summary>
    /// Adds the current language to the shared helper. This method hides the statically imported
    /// one of the same name, hence the explicit ScreenParts qualifier.
    /// </summary>
    public void StripAndSetSprite(GameObject? theTarget, string thePath, string theResourcePath0, string theResourcePath1) =>
        ScreenParts.StripAndSetSprite(theTarget, thePath, theResourcePath0, theResourcePath1, gValueHolder?.language ?? 0);

    public void MoreGame() => AndroidTool.single.MoreGame();

    public void KeFu() => AndroidTool.single.KeFu();

    public void Hide() => AndroidTool.single.Hide();

    public void DeleteMe() => Destroy(gameObject);
}
