/*
 * Drives the running game through a scripted tour and saves screenshots on the way. Attach hooks
 * Step to the host's beforeFrame event, and Step advances the Tour iterator, whose yielded numbers
 * are frames to let pass. Tour runs the same sequence per language, first on the title screen and
 * then in a play scene, and takes its sub-sequences from PopUps, Windows, Catalog and CutIns.
 * These leave their windows closed, because the next one builds on a clear screen.
 */
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>
/// Walks through every screen, pop-up and cut-in in both languages and saves a screenshot of each
/// ("en-title.png", "zh-hud-money.png", ...) into a folder, then quits. The windows are raised the way the
/// game raises them (menu codes, pop-up calls, the modal flags the game state machine sets) and lowered
/// again without granting anything.
/// </summary>
public sealed class ScreenTour
{
    readonly string folder;
    /// <summary>
    /// Null until the first Step, which creates the iterator.
    /// </summary>
    IEnumerator<int>? steps;
    int wait;
    IHost? host;

    public ScreenTour(string theFolder) => folder = theFolder;

    public void Attach(IHost theHost)
    {
        host = theHost;
        // The folder and host are in place before the event is hooked, since Step and the lookups
        // below depend on both.
        Directory.CreateDirectory(folder);
        theHost.beforeFrame += _ => Step();
    }

    /// <summary>
    /// Searched anew on each access, which lets the tour poll these for null while a scene is still
    /// loading. They need Attach to have run.
    /// </summary>
    App App => host!.app;
    CS_ValueHolder? Holder => App.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
    CS_GUI_Menu? Menu => App.FindWithTag("Menu")?.GetComponent<CS_GUI_Menu>();
    CS_Canvas? Canvas => App.FindWithTag("Canvas")?.GetComponent<CS_Canvas>();
    CS_GameManager? Game => App.Find("GameManager")?.GetComponent<CS_GameManager>();

    void Step()
    {
        // A value of 2 makes the next two calls return and the third go on, so yielding N skips
        // exactly N frames.
        if (wait-- > 0) return;
        steps ??= Tour().GetEnumerator();
        if (steps.MoveNext()) wait = steps.Current;
        else App.Quit();
    }

    /// <summary>Asks for the picture of this frame; the frames to wait until it is taken before anything changes.</summary>
    int Shot(string theLanguage, string theName)
    {
        string path = Path.Combine(folder, $"{theLanguage}-{theName}.png");
        // A refused screenshot is only logged; the tour carries on.
        if (!host!.TrySaveScreenshot(path)) App.log.Warn($"screens: this host cannot save {path}");
        else App.log.Info($"screens: {path}");
        return 2;
    }

    /// <summary>Each value is how many frames to let pass before the next step.</summary>
    IEnumerable<int> Tour()
    {
        while (Canvas?.pGUI_Title == null) yield return 1;
        yield return 30;
        // Held across scene loads in both passes, so this relies on the holder and the menu
        // outliving the scene they were found in.
        var v = Holder!;
        var menu = Menu!;
        foreach (int language in new[] { 0, 1 })
        {
            if (v.language != language) menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_LANGUAGE);
            string lang = language == 0 ? "en" : "zh";
            // Fetched per language, because the play scene comes between and the pass ends by
            // waiting for pGUI_Title to exist again.
            var title = Canvas!.pGUI_Title!;
            title.SetState("touchTheScreen");
            yield return 20;
            yield return Shot(lang, "title");
            title.SetState("rootMenu");
            yield return 5;
            yield return Shot(lang, "title-modes");
            title.SetState("touchTheScreen");
            menu.ToggleMenu();
            yield return 5;
            yield return Shot(lang, "pause-title");
            menu.MessageReceiverFromButton(CS_GUI_Records.CODE_RECORDS);
            yield return 5;
            yield return Shot(lang, "records");
            menu.gameObject.GetComponentInChildren<CS_GUI_Records>()?.Close();
            menu.ToggleMenu();
            App.FindWithTag("OnScreenCatalog")?.GetComponent<CS_OnScreenCatalog>()?.ShowCatalog(0);
            yield return 20;
            yield return Shot(lang, "album");
            App.FindWithTag("OnScreenCatalog")?.GetComponent<CS_OnScreenCatalog>()?.Hide(true);
            yield return 5;
            // The inner waits must be yielded on one by one; merely running the sequence would
            // lose the pauses and the pictures with them.
            foreach (var step in PopUps(lang, menu, v)) yield return step;
            foreach (var step in Windows(lang, menu)) yield return step;
            foreach (var step in Catalog(lang, v)) yield return step;

            v.gameType = 1;
            // The scene to end up in is named before the loading scene starts. The loop after it
            // polls until both the game manager and the play display exist.
            v.loadingSceneName = SceneNames.Play;
            App.scenes.LoadScene(SceneNames.Load);
            while (Game == null || Canvas.pGUI_Display == null) yield return 1;
            yield return 20;
            yield return Shot(lang, "hud-setting-prizes");
            while (Game!.gameState != GameState.Waiting) yield return 1;
            yield return 40;
            v.open_cutIn_bonus = BonusKind.None; // a new day's bonus is the game's; the tour shows each kind below
            yield return 5;
            yield return Shot(lang, "hud-waiting");
            foreach (var step in CutIns(lang, v)) yield return step;
            menu.ToggleMenu();
            yield return 5;
            yield return Shot(lang, "pause-play");
            menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_TITLE);
            while (Canvas.pGUI_Title == null) yield return 1;
            yield return 20;
        }
    }

    IEnumerable<int> PopUps(string lang, CS_GUI_Menu menu, CS_ValueHolder v)
    {
        menu.OpenPopUp(PopUpType.Reward);
        yield return 5;
        yield return Shot(lang, "popup-reward");
        menu.ClosePopUp(PopUpType.Reward);
        yield return 2;
        // the desktop's stand-in for a video, closed before its end so it grants nothing
        if (App.Find(DesktopHostActivity.ObjectName)?.GetComponent<DesktopHostActivity>() is { } host)
        {
            host.Answer(new HostCall("GameVideo1", ["0"]));
            yield return 5;
            yield return Shot(lang, "sponsor-break");
            host.CloseBreak();
            yield return 2;
        }
    }

    /// <summary>Every How to Play page, and Credits.</summary>
    IEnumerable<int> Windows(string lang, CS_GUI_Menu menu)
    {
        var help = menu.gHowToPlay!;
        help.Open();
        for (int page = 0; page < help.pageCount; page++)
        {
            yield return 8;
            // Taken before turning, so the page shown by Open becomes howto-1.
            yield return Shot(lang, "howto-" + (page + 1));
            help.Turn(1);
        }
        help.Close();
        menu.gCredits!.Open();
        yield return 5;
        yield return Shot(lang, "credits");
        menu.gCredits.Close();
        yield return 2;
    }

    /// <summary>An album page, a prize's details with its exchange question, and the message of each kind of win.</summary>
    IEnumerable<int> Catalog(string lang, CS_ValueHolder v)
    {
        var catalog = App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;
        // A ref local may not be used across a yield, which is why the count is put back through
        // v.prizeTable at the end.
        ref var bear = ref v.prizeTable[1];
        int own = bear.own;
        // Lends the player one of this prize if none is owned, for the album and detail pictures;
        // own keeps the real count.
        if (own == 0) bear.own = 1;
        Canvas!.pGUI_Title?.HideElements();
        catalog.ShowCatalog(1);
        yield return 20;
        yield return Shot(lang, "album");
        catalog.Hide(false);
        catalog.ShowDetails(1, 0, 0, 0);
        yield return 10;
        yield return Shot(lang, "details");
        catalog.AskExchange();
        yield return 3;
        yield return Shot(lang, "exchange-question");
        // Withdraws the question without answering it, so no exchange is made.
        catalog.pAsking = false;
        for (int state = 10; state <= 13; state++)
        {
            catalog.Hide(false);
            // States 10 to 13 pass -1, 0, 1 and 2 as the last argument.
            catalog.ShowDetails(1, state, 253, state - 11);
            yield return 10;
            yield return Shot(lang, "win-" + state);
        }
        catalog.Hide(true);
        v.prizeTable[1].own = own;
        yield return 5;
    }

    IEnumerable<int> CutIns(string lang, CS_ValueHolder v)
    {
        // Set ahead of the flag, so the refused fee is already there when the money cut-in opens.
        Game!.pRefused = (Cabinet.Challenge.RefillFee, true);
        v.open_cutIn_money = true;
        yield return 5;
        yield return Shot(lang, "hud-money");
        v.open_cutIn_money = false;
        for (int bonus = 1; bonus <= 4; bonus++)
        {
            v.open_cutIn_bonus = bonus;
            yield return 5;
            yield return Shot(lang, "hud-bonus-" + bonus);
            // Lowered before the next kind is raised, with two frames between, so each picture
            // shows one cut-in.
            v.open_cutIn_bonus = BonusKind.None;
            yield return 2;
        }
        for (int hint = 1; hint <= 2; hint++)
        {
            v.open_cutIn_camera = hint;
            yield return 5;
            yield return Shot(lang, "hud-camera-" + hint);
            v.open_cutIn_camera = CameraHintKind.None;
            yield return 2;
        }
        // Sets the engine's time scale from the holder's once the cut-ins are down, so play
        // continues at that speed.
        App.time.timeScale = v.timeScale;
    }
}
