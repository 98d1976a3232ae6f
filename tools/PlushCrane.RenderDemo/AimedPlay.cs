using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib;
using PlushCrane.Game;

namespace PlushCrane.RenderDemo;

/// <summary>
/// The real game in the Challenge cabinet, played by code the way a player aims: across until the carriage
/// is over a prize, back until over it, drop. When the claw rises with the prize it saves a picture.
/// Frames in a window are not exact, so the aim follows the prizes' measured positions, not a script.
/// </summary>
sealed class AimedPlay
{
    readonly App app;
    readonly WindowHost host;
    readonly string shot;
    // with a win picture: play on after the lift, save the detail view the win opens, click it shut
    readonly string? winShot;
    int winSavedAt = -1, closedSavedAt = -1;
    readonly HashSet<string> celebrationShots = new();
    // with replay shots: the folder, what was saved, when the replay started and the view came back
    string? replayShots;
    readonly HashSet<string> replayShotsTaken = new();
    int replayStartedAt = -1, replayBackAt = -1;
    CS_GameManager? gm;
    Rigidbody? carriage;
    CS_Prize? target;
    Key held = Key.None;
    int plays, savedAt = -1;

    public AimedPlay(string shot, string? winShot = null, string? replayShots = null)
    {
        this.shot = shot;
        this.winShot = winShot;
        this.replayShots = replayShots;
        var prefs = PreferenceStore.Open(Path.Combine(Path.GetTempPath(), "plush-crane-aimed-" + Environment.ProcessId), new ConsoleLog());
        app = new App(new AppServices { prefs = prefs, random = new RandomSource(6) });
        GameContent.Install(app);
        app.scenes.sceneLoaded += (scene, _) =>
        {
            if (scene.name != "SceneTitle" || app.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>() is not { } v) return;
            v.gameType = 1;
            v.ever_camera_move = true; // no camera hint between plays
            v.loadingSceneName = "ScenePlay";
            app.scenes.LoadScene("SceneLoad");
        };
        host = new WindowHost(app, (800, 1200), "Plush Crane aimed play");
        host.beforeFrame += Drive;
    }

    public void Run(int maxFrames)
    {
        app.Boot(GameContent.FirstScene);
        host.Run(maxFrames);
        Console.WriteLine(savedAt >= 0 ? $"aimed play: claw carrying {target?.gameObject.name} saved as {shot} (play {plays})" : $"aimed play: nothing lifted in {plays} plays");
        if (winShot != null) Console.WriteLine(winSavedAt >= 0 ? $"aimed play: the win's detail view saved as {winShot}" : "aimed play: no win");
        if (closedSavedAt >= 0) Console.WriteLine($"aimed play: closed with Esc, waiting for the next play {closedSavedAt - winSavedAt} frames after the win");
    }

    void Drive(int frame)
    {
        if (savedAt >= 0 && winShot == null)
        {
            if (frame > savedAt + 5) app.Quit();
            return;
        }
        if (winShot != null && WatchTheWin(frame)) return;
        // a prize the claw knocked in earlier opens the detail view: close it as a player would
        if (held == Key.Escape) { Release(); return; }
        if (app.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>() is { open_details: true })
        {
            if (held != Key.None) Release();
            Press(Key.Escape);
            return;
        }
        gm ??= app.Find("GameManager")?.GetComponent<CS_GameManager>();
        carriage ??= app.Find("Crane_root")?.GetComponent<Rigidbody>();
        if (gm == null || carriage == null) return;
        var aim = target.Exists() ? Centre(target!) : Vector3.Zero;
        switch (gm.gameState)
        {
            case GameState.Waiting when held == Key.None && plays < 6:
                target = NextTarget();
                if (target == null) { app.Quit(); return; }
                plays++;
                Press(Key.Space);
                break;
            case GameState.Waiting or GameState.Paid when held == Key.Space:
                Release();
                break;
            case GameState.Ready when held == Key.None:
                Press(Key.D);
                break;
            case GameState.MovingAcross when carriage.position.X >= aim.X:
                Release();
                break;
            case GameState.BetweenMoves when held == Key.None:
                Press(Key.W);
                break;
            case GameState.MovingBack when carriage.position.Z >= aim.Z:
                Release();
                break;
            case GameState.Rising or GameState.Returning when savedAt < 0 && target.Exists() && aim.Y > 28:
                host.TrySaveScreenshot(shot);
                savedAt = frame;
                break;
        }
    }

    /// <summary>
    /// Saves the first frame with the win's detail view, then closes it with Esc (a click would be moved to
    /// wherever the window's own pointer is) and saves the next play's waiting state.
    /// </summary>
    bool WatchTheWin(int frame)
    {
        if (app.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>() is not { } v) return false;
        if (winSavedAt < 0)
        {
            if (app.Find("Celebration")?.GetComponent<CS_Celebration>() is { playing: true } party)
            {
                // the celebration's frames: the burst rising, then at its top with the lamps in their show
                foreach (var (at, name) in new[] { (0.25f, "-celebration-1.png"), (0.8f, "-celebration-2.png") })
                    if (party.pTime >= at && celebrationShots.Add(name)) host.TrySaveScreenshot(Path.ChangeExtension(winShot!, null) + name);
                return true;
            }
            if (!v.open_details) return false;
            if (held != Key.None) Release(); // or it would start the next play as soon as the view closes
            host.TrySaveScreenshot(winShot!);
            winSavedAt = frame;
            return true;
        }
        if (replayShots != null && ReplayShots(frame, v)) return true;
        if (frame == winSavedAt + 30) host.feed.KeyDown(Key.Escape);
        else if (frame == winSavedAt + 32) host.feed.KeyUp(Key.Escape);
        else if (closedSavedAt < 0 && frame > winSavedAt + 32 && !v.open_details && gm?.gameState == GameState.Waiting)
        {
            host.TrySaveScreenshot(Path.ChangeExtension(winShot!, null) + "-closed.png");
            closedSavedAt = frame;
        }
        else if (closedSavedAt >= 0 && frame > closedSavedAt + 5) app.Quit();
        return true;
    }

    /// <summary>
    /// Asks the win's view for its replay with R, saves its start, middle and end, and the view it comes back
    /// to; then lets the win's closing go on. True while it is busy.
    /// </summary>
    bool ReplayShots(int frame, CS_ValueHolder v)
    {
        if (replayBackAt >= 0) return frame < replayBackAt + 30 ? true : Shift();
        var replay = app.Find("InstantReplay")?.GetComponent<CS_InstantReplay>();
        if (frame == winSavedAt + 20) host.feed.KeyDown(Key.R);
        else if (frame == winSavedAt + 22) host.feed.KeyUp(Key.R);
        else if (replay is { playing: true })
        {
            if (replayStartedAt < 0)
            {
                replayStartedAt = frame;
                var memory = app.Find("PlayRecorder")?.GetComponent<CS_PlayRecorder>()?.bytes ?? 0;
                Console.WriteLine($"aimed play: replay started, recordings {memory / 1048576.0:0.00} MB");
            }
            foreach (var (at, name) in new[] { (0.01f, "start"), (0.5f, "middle"), (0.97f, "end") })
                if (replay.progress >= at && replayShotsTaken.Add(name)) host.TrySaveScreenshot(Path.Combine(replayShots!, $"replay-{name}.png"));
        }
        else if (replayStartedAt >= 0 && v.open_details)
        {
            host.TrySaveScreenshot(Path.Combine(replayShots!, "replay-back.png"));
            Console.WriteLine($"aimed play: replay over after {frame - replayStartedAt} frames, the detail view back");
            replayBackAt = frame;
        }
        return true;
    }

    // the win's closing runs as without replay shots, counted from now
    bool Shift()
    {
        winSavedAt = replayBackAt + 30 - 29;
        replayShots = null;
        return true;
    }

    CS_Prize? NextTarget()
    {
        var pm = app.FindWithTag("PrizeManager")?.GetComponent<CS_PrizeManager>();
        var prizes = pm?.prizeArray_1?.Where(p => p.Exists()).Select(p => p.GetComponent<CS_Prize>()!).OrderBy(p => Centre(p).X).ToList();
        return prizes is { Count: > 0 } ? prizes[(plays) % prizes.Count] : null;
    }

    void Press(Key k)
    {
        host.feed.KeyDown(k);
        held = k;
    }

    void Release()
    {
        host.feed.KeyUp(held);
        held = Key.None;
    }

    static Vector3 Centre(CS_Prize p) =>
        p.pColliderChildren.Aggregate(Vector3.Zero, (a, c) => a + c.transform.position) / Math.Max(1, p.pColliderChildren.Count);
}
