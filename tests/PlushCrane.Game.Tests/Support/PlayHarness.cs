using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Support;

/// <summary>The game booted headless and taken into the play scene with one cabinet, with one-line helpers to drive it.</summary>
public sealed class PlayHarness : IDisposable
{
    public PlayHarness(int gameType, int coins = 10, DateTime? now = null, Action<CS_ValueHolder>? before = null, ulong seed = 1)
    {
        Game = new GameHarness(now: now, seed: seed);
        var v = Game.ValueHolder;
        v.coins = coins;
        v.SaveValue("coins");
        before?.Invoke(v);
        v.gameType = gameType;
        Game.GoTo("ScenePlay");
    }

    public GameHarness Game { get; }
    public App App => Game.App;
    public CS_ValueHolder V => Game.ValueHolder;
    public CS_GameManager M => App.Find("GameManager")?.GetComponent<CS_GameManager>() ?? throw new InvalidOperationException("no game manager");
    public InputFeed Feed => Game.Host.feed;

    public void RunFrames(int n) => Game.RunFrames(n);

    /// <summary>
    /// Runs until the game state is reached and no win is being celebrated, closing the detail view a win
    /// opens as a player would; fails after the given real seconds.
    /// </summary>
    public void WaitFor(int state, float seconds = 30)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (M.gameState == state && !Celebrating && !V.open_details) return;
            if (V.open_details) CloseDetails();
            RunFrames(1);
        }
        Assert.Fail($"state {state} not reached, still in {M.gameState}");
    }

    bool Celebrating => App.Find("Celebration")?.GetComponent<CS_Celebration>() is { playing: true };

    /// <summary>Presses keys down for one frame and lets them go again.</summary>
    public void Tap(params Key[] keys)
    {
        foreach (var k in keys) Feed.KeyDown(k);
        RunFrames(1);
        foreach (var k in keys) Feed.KeyUp(k);
        RunFrames(1);
    }

    /// <summary>One paid play with the keys: across until over x, back until over z, then the rest of the cycle.</summary>
    public void AimedPlay(Vector3 aim)
    {
        Steer(aim);
        WaitFor(GameState.Waiting, 60);
    }

    /// <summary>Pays a play and steers it with the keys, across until over x and back until over z, until the claw drops.</summary>
    public void Steer(Vector3 aim)
    {
        var carriage = App.Find("Crane_root")!.GetComponent<Rigidbody>()!;
        Tap(Key.Space);
        WaitFor(GameState.Ready);
        Hold(Key.D, () => carriage.position.X < aim.X, GameState.Ready, GameState.MovingAcross);
        WaitFor(GameState.BetweenMoves);
        Hold(Key.W, () => carriage.position.Z < aim.Z, GameState.BetweenMoves, GameState.MovingBack);
        WaitFor(GameState.Lowering);
    }

    /// <summary>Holds the key from the state that waits for it while the move falls short.</summary>
    void Hold(Key key, Func<bool> falling_short, int waiting, int moving)
    {
        Feed.KeyDown(key);
        for (int f = 0; f < 60 * 20 && M.gameState is var s && (s == waiting || s == moving) && falling_short(); f++) RunFrames(1);
        Feed.KeyUp(key);
    }

    /// <summary>Wins seen by <see cref="WaitFor"/>, in order: the row, state and size the detail view opened with.</summary>
    public List<(int Index, int State, int Size)> Wins { get; } = new();

    /// <summary>Clicks the detail view's close button.</summary>
    public void CloseDetails()
    {
        var c = App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;
        Wins.Add((c.pDetailedPrizeIndex, c.pDetailedState, c.pDetailedSize));
        Click(616, 184);
    }

    /// <summary>Presses and releases the pointer at a point of the logical screen, a frame each.</summary>
    public void Click(float x, float y)
    {
        Feed.TouchDown(0, Px(x, y));
        RunFrames(1);
        Feed.TouchUp(0);
        RunFrames(1);
    }

    /// <summary>Pixels from the top left of a point on the 800 x 1200 logical screen.</summary>
    public Vector2 Px(float x, float y) => new(x * V.Hi_w + V.offsetX, y * V.Hi_h + V.offsetY);

    public void Dispose() => Game.Dispose();

    /// <summary>The middle (top-left pixels) of the part of the panel band whose rays from the panel camera hit the button.</summary>
    public Vector2 PanelPixelOf(GameObject button)
    {
        var cam = M.gSubCamera!.GetComponent<Camera>()!;
        int h = App.screen.height;
        var hits = new List<Vector2>();
        for (float y = 1005; y < 1200; y += 5)
            for (float x = 0; x < 800; x += 4)
            {
                var p = Px(x, y);
                var ray = cam.ScreenPointToRay(new Vector2(p.X, h - p.Y));
                if (App.physics.Raycast(ray.origin, ray.direction, out var hit, 200, M.OnlyConpaneMask) && hit.collider?.gameObject == button)
                    hits.Add(p);
            }
        Assert.True(hits.Count > 0, $"{button.name} cannot be seen on the panel");
        return hits.Aggregate(Vector2.Zero, (a, b) => a + b) / hits.Count;
    }
}
