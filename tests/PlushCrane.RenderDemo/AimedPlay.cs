/*
 * Boots the game in a window and plays it through the input feed, with Drive called before each
 * frame as a small state machine on the game state. The title scene is skipped by setting the
 * value holder's fields and loading the play scene through SceneLoad. From there Drive picks a
 * target, pays, holds a key until the carriage has passed the prize on that axis, and repeats
 * until a picture is saved or the plays run out.
 */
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
    CS_GameManager? gm;
    Rigidbody? carriage;
    CS_Prize? target;
    /// <summary>
    /// The key now down, or None. It guards the cases in Drive, which run once a frame, so a key is
    /// pressed once per state and not again on the next frame.
    /// </summary>
    Key held = Key.None;
    /// <summary>
    /// savedAt is the frame of the picture, and stays -1 until there is one.
    /// </summary>
    int plays, savedAt = -1;

    public AimedPlay(string shot)
    {
        this.shot = shot;
        // The process id gives each run its own preference folder, apart from the player's real
        // one.
        var prefs = PreferenceStore.Open(Path.Combine(Path.GetTempPath(), "plush-crane-aimed-" + Environment.ProcessId), new ConsoleLog());
        app = new App(new AppServices { Prefs = prefs, Random = new RandomSource(6) });
        GameContent.Install(app);
        // Subscribed before Run boots the app, so the first title scene is caught.
        app.Scenes.sceneLoaded += (scene, _) =>
        {
            if (scene.name != "SceneTitle" || app.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>() is not { } v) return;
            v.gameType = 1;
            v.ever_camera_move = true; // no camera hint between plays
            v.loadingSceneName = "ScenePlay";
            app.Scenes.LoadScene("SceneLoad");
        };
        host = new WindowHost(app, (800, 1200), "Plush Crane aimed play");
        host.BeforeFrame += Drive;
    }

    public void Run(int maxFrames)
    {
        app.Boot(GameContent.FirstScene);
        host.Run(maxFrames);
        Console.WriteLine(savedAt >= 0 ? $"aimed play: claw carrying {target?.gameObject.Name} saved as {shot} (play {plays})" : $"aimed play: nothing lifted in {plays} plays");
    }

    void Drive(int frame)
    {
        // Once the picture is taken no more input is sent; the app runs on for a few frames and
        // then quits.
        if (savedAt >= 0)
        {
            if (frame > savedAt + 5) app.Quit();
            return;
        }
        // Looked up again each frame until found, since neither exists before the play scene is
        // up.
        gm ??= app.Find("GameManager")?.GetComponent<CS_GameManager>();
        carriage ??= app.Find("Crane_root")?.GetComponent<Rigidbody>();
        if (gm == null || carriage == null) return;
        var aim = target.Exists() ? Centre(target!) : Vector3.Zero;
        switch (gm.gameState)
        {
            // After six plays nothing matches here any more, and the window runs on to the frame
            // limit given to Run.
            case GameState.Waiting when held == Key.None && plays < 6:
                target = NextTarget();
                if (target == null) { app.Quit(); return; }
                plays++;
                Press(Key.Space);
                break;
            // The payment key is let go on a later frame than its press, so the game sees it down
            // for at least one frame.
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
            // The height test tells a carried prize from a claw coming up empty, when the target
            // still lies low.
            case GameState.Rising or GameState.Returning when target.Exists() && aim.Y > 28:
                host.TrySaveScreenshot(shot);
                savedAt = frame;
                break;
        }
    }

    CS_Prize? NextTarget()
    {
        var pm = app.FindWithTag("PrizeManager")?.GetComponent<CS_PrizeManager>();
        var prizes = pm?.prizeArray_1?.Where(p => p.Exists()).Select(p => p.GetComponent<CS_Prize>()!).OrderBy(p => Centre(p).X).ToList();
        // plays is raised only after this call, so the first play takes index 0. With five prizes
        // the sixth play wraps to 0 again. The list is rebuilt and sorted by X each time, so an
        // index can mean another prize once some have moved.
        return prizes is { Count: > 0 } ? prizes[(plays) % prizes.Count] : null;
    }

    void Press(Key k)
    {
        host.Feed.KeyDown(k);
        held = k;
    }

    void Release()
    {
        host.Feed.KeyUp(held);
        held = Key.None;
    }

    /// <summary>
    /// A prize without collider pieces gives the zero vector instead of a division by zero.
    /// </summary>
    static Vector3 Centre(CS_Prize p) =>
        p.pColliderChildren.Aggregate(Vector3.Zero, (a, c) => a + c.Transform.position) / Math.Max(1, p.pColliderChildren.Count);
}
