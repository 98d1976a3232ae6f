using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib;
using PlushCrane.Game;

namespace PlushCrane.RenderDemo;

/// <summary>
/// The real game in a window with a made-up collection: the catalog's first, a middle and the last page
/// in both languages from the title, the detail view with a gold and a silver crown, then the detail view
/// a win opens in the play scene (a first win, a repeat win and a size record). Saves a picture of each.
/// </summary>
sealed class CatalogTour
{
    readonly App app;
    readonly WindowHost host;
    readonly string folder;
    readonly Queue<(int Wait, Action Act)> steps = new();
    int due = 40;

    public CatalogTour(string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        var prefs = PreferenceStore.Open(Path.Combine(Path.GetTempPath(), "plush-crane-tour-" + Environment.ProcessId), new ConsoleLog());
        app = new App(new AppServices { prefs = prefs, random = new RandomSource(3) });
        GameContent.Install(app);
        host = new WindowHost(app, (800, 1200), "Plush Crane catalog tour");
        host.beforeFrame += Drive;
        Plan();
    }

    CS_ValueHolder V => app.FindWithTag("ValueHolder")!.GetComponent<CS_ValueHolder>()!;
    CS_OnScreenCatalog C => app.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;

    public void Run()
    {
        app.Boot(GameContent.FirstScene);
        host.Run(null);
    }

    void Step(int wait, Action act) => steps.Enqueue((wait, act));
    void Shot(string name) => Step(40, () => host.TrySaveScreenshot(Path.Combine(folder, name + ".png")));

    // a win's detail view opens after the celebration
    void WinShot(string name)
    {
        Step((int)(CS_Celebration.Duration * 60), () => { });
        Shot(name);
    }

    void Plan()
    {
        int middle = 0;
        Step(0, () =>
        {
            Collect(V);
            middle = C.pPageIndexArray[C.pPageIndexArray.Count / 2];
            C.ShowCatalog(0);
        });
        foreach (var lang in new[] { "e", "j" })
        {
            Shot($"page_first_{lang}");
            Step(0, () => C.StartTransition(-1));
            Step(10, () => host.TrySaveScreenshot(Path.Combine(folder, $"page_slide_{lang}.png")));
            Shot($"page_last_{lang}");
            Step(0, () => C.ShowCatalog(middle));
            Shot($"page_middle_{lang}");
            Step(0, () =>
            {
                V.language = 1;
                C.SetEJ();
                C.ShowCatalog(0);
            });
        }
        Step(0, () => { C.Hide(false); C.ShowDetails(GoldRow, 0, 0, 0); });
        Shot("detail_gold_j");
        Step(0, () => { V.language = 0; C.SetEJ(); C.ShowDetails(SilverRow, 0, 0, 0); });
        Shot("detail_silver_e");
        Step(0, () =>
        {
            C.Hide(true);
            V.gameType = 1;
            V.ever_camera_move = true; // no camera hint in the waiting state, where these wins are handed in
            V.loadingSceneName = "ScenePlay";
            app.scenes.LoadScene("SceneLoad");
        });
        Step(200, () => Gm()?.PrizeGoaled(0, 100, V.prizeTable[100].size));
        WinShot("win_first");
        Step(0, () => { C.Hide(true); Gm()?.PrizeGoaled(0, 100, V.prizeTable[100].size); });
        WinShot("win_repeat");
        Step(0, () => { C.Hide(true); Gm()?.PrizeGoaled(0, 100, V.prizeTable[100].size * 2); });
        WinShot("win_sizemax");
        Step(0, () => C.Hide(true));
        Shot("win_closed");
        Step(0, app.Quit);
    }

    const int GoldRow = 14, SilverRow = 27;

    CS_GameManager? Gm() => app.Find("GameManager")?.GetComponent<CS_GameManager>();

    // some of every kind, a few several times, crowns on two rows, the last pages untouched
    static void Collect(CS_ValueHolder v)
    {
        var t = v.prizeTable;
        for (int i = 0; i < t.Length - 12; i += 3)
        {
            t[i].own = 1 + i % 4 + (i % 11 == 0 ? 11 : 0);
            (t[i].size_max, t[i].size_min) = (t[i].size + 7, t[i].size - 5);
        }
        (t[GoldRow].own, t[GoldRow].crown_max, t[GoldRow].crown_min, t[GoldRow].size_max, t[GoldRow].size_min) = (2, 2, 1, 253, 61);
        (t[SilverRow].own, t[SilverRow].crown_max, t[SilverRow].size_max, t[SilverRow].size_min) = (1, 1, 190, 190);
    }

    void Drive(int frame)
    {
        if (steps.Count == 0 || frame < due) return;
        var (_, act) = steps.Dequeue();
        act();
        due = frame + (steps.Count > 0 ? Math.Max(1, steps.Peek().Wait) : 1);
    }
}
