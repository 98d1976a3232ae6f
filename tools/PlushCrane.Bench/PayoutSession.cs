using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>What one play came to, as the payout bench counts it.</summary>
sealed record PlayOutcome(bool Won, bool Lifted, bool LostInLift, bool LostInCarry, int GripClass, float? SagToDrop, float? DropAfterReturn);

/// <summary>A player's standing: how much of the table they own and how many plays they have missed in a row.</summary>
sealed record PayoutStage(string Name, int OwnedRows, int MissesFrom, int MissesTo);

/// <summary>
/// The headless game played by a bot with the player's keys only: start, hold across, hold back, and with
/// fast-forward held from the drop when asked. Before every play the stage is put back into the value holder
/// as the game would hold it for such a player, and the cabinet is left to come to rest.
/// </summary>
sealed class PayoutSession : IDisposable
{
    const float RealFrame = HeadlessHost.FrameSeconds;
    const int PatienceSeconds = 15;
    readonly string dir = Path.Combine(Path.GetTempPath(), "plush-crane-payout-" + Guid.NewGuid().ToString("N"));
    readonly App app;
    readonly HeadlessHost host;
    readonly MemoryLog log = new();
    readonly RandomSource botRandom;
    readonly PayoutStage stage;
    readonly int cabinet;
    readonly int[] owned;

    /// <summary>Every prize of both cabinets watched every frame when asked; one record per play.</summary>
    public PrizeWatch? Watch { get; }
    public List<PlayWatch> Watched { get; } = new();

    public PayoutSession(PayoutStage stage, int cabinet, ulong seed, bool watch = false)
    {
        this.stage = stage;
        this.cabinet = cabinet;
        botRandom = new RandomSource(seed * 7919 + 1);
        var now = new DateTime(2026, 12, 18, 14, 5, 30);
        App? a = null;
        app = a = new App(new AppServices
        {
            log = log,
            prefs = PreferenceStore.Open(dir, log),
            random = new RandomSource(seed),
            clock = new ManualClock(now, () => a?.time.realtimeSinceStartup ?? 0),
        });
        GameContent.Install(app);
        if (watch) Watch = new PrizeWatch(app);
        host = new HeadlessHost(app);
        app.Boot(GameContent.FirstScene);
        Frames(3);
        var v = Holder;
        // Owned rows spread over the whole table, the same for every session of a stage.
        owned = Enumerable.Range(0, v.prizeTable.Length).Where(i => (i * 97) % v.prizeTable.Length < stage.OwnedRows).ToArray();
        PutStage(v);
        int today = TimeStamps.Day(now);
        // A player who has had today's bonuses and knows the camera: no cut-in waits between plays.
        v.lastDay_bonusCoin = v.lastDay_bonusPrize = today;
        v.ever_camera_move = v.ever_camera_zoom = true;
        v.playcount_0 = v.playcount_1 = stage.OwnedRows == 0 ? 0 : 100 + stage.OwnedRows * 3;
        v.gameType = cabinet;
        v.loadingSceneName = SceneNames.Play;
        app.scenes.LoadScene(SceneNames.Load);
        Frames(3);
        waiting = WaitForNextPlay();
    }

    /// <summary>The game waits for a play with the cabinet at rest.</summary>
    bool waiting;

    /// <summary>Game seconds simulated so far, and game seconds per real second.</summary>
    public float GameSeconds => app.time.fixedTime;
    public float TimeScale => Holder.timeScale;

    CS_ValueHolder Holder => app.FindWithTag("ValueHolder")!.GetComponent<CS_ValueHolder>()!;
    CS_GameManager Manager => app.Find("GameManager")!.GetComponent<CS_GameManager>()!;
    CS_PrizeManager Prizes => app.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
    CS_Crane Crane => app.Find("Crane_root")!.GetComponent<CS_Crane>()!;
    // a win's celebration holds the cabinet until its detail view opens
    bool Celebrating => app.Find("Celebration")?.GetComponent<CS_Celebration>() is { playing: true };
    /// <summary>What records the plays for their replays.</summary>
    public CS_PlayRecorder Recorder => app.Find("PlayRecorder")!.GetComponent<CS_PlayRecorder>()!;

    /// <summary>The stage as the value holder keeps it: the owned rows, their count, and the misses in a row.</summary>
    void PutStage(CS_ValueHolder v)
    {
        for (int i = 0; i < v.prizeTable.Length; i++) v.prizeTable[i].own = 0;
        foreach (int i in owned) v.prizeTable[i].own = 1;
        v.ownKindNum = owned.Length;
        v.vinylNum = owned.Count(i => v.prizeTable[i].style == 1);
        v.playcount_noprize = stage.MissesFrom + (int)(botRandom.value * (stage.MissesTo - stage.MissesFrom + 1 - 1e-4f));
        v.ohisashiburi = false;
        v.coins = 100;
    }

    void Frames(int n)
    {
        for (int i = 0; i < n && !app.quitRequested; i++)
        {
            // A win opens the prize's detail view and stops the cabinet; the player closes it at once.
            if (Holder is { open_details: true } or { open_catalog: true })
                app.FindObjectOfType<CS_OnScreenCatalog>()?.Hide(true);
            host.Step(app.time.frameCount);
            Watch?.Observe();
        }
    }

    /// <summary>
    /// Runs until the game waits for the next play with the cabinet at rest, or has waited the longest a player
    /// would watch a prize that keeps twitching; false if the game never comes back to waiting.
    /// </summary>
    bool WaitForNextPlay()
    {
        for (int f = 0, waited = 0; f < 60 * 120; f++)
        {
            // A cut-in that waits for the player (the empty cabinet's bonus, a camera hint, too few coins) is
            // closed by its close button, as a player would.
            app.FindObjectOfType<CS_GUI_Display>()?.CloseTopCutIn();
            bool ready = Manager.gameState == GameState.Waiting && CabinetPrizes().Count > 0 && !Celebrating;
            waited = ready ? waited + 1 : 0;
            if (ready && (Resting() || waited > 60 * PatienceSeconds)) return true;
            Frames(1);
        }
        return false;
    }

    bool Resting() => Prizes.PrizeArray(cabinet)!.All(p =>
        p.GetComponentsInChildren<Rigidbody>().All(b => b.isKinematic || b.velocity.LengthSquared() < 0.25f));

    List<CS_Prize> CabinetPrizes() =>
        Prizes.PrizeArray(cabinet)!.Select(o => o.GetComponent<CS_Prize>()!).Where(p => p.Exists()).ToList();

    /// <summary>Plays once; null when the game never came back to its waiting state.</summary>
    public PlayOutcome? Play(string bot)
    {
        if (!waiting) return null;
        var v = Holder;
        PutStage(v);
        var crane = Crane;
        var carriage = crane.GetComponent<Rigidbody>()!;
        var prizes = CabinetPrizes();
        if (prizes.Count == 0) return null;
        var rest = prizes.ToDictionary(p => p, p => AimedPlayer.Centre(p).Y);
        var player = bot.StartsWith("aimed", StringComparison.Ordinal)
            ? AimedPlayer.NearestToChute(crane, cabinet, prizes)
            : AimedPlayer.Anywhere(crane, cabinet, botRandom.value, botRandom.value);
        bool fastForward = bot.EndsWith("+ff", StringComparison.Ordinal);
        int wins = log.Count("prize goaled");

        // a prize still rolling can drop in as start is pressed: its celebration takes the press, so press again
        for (int tries = 0; tries < 3 && Manager.gameState == GameState.Waiting; tries++)
        {
            Tap(Key.Space);
            for (int f = 0; f < 60 * 5 && (Manager.gameState == GameState.Waiting || Celebrating); f++) Frames(1);
        }
        if (!Reach(20)) return null;
        Hold(PlayKeys.Across(Holder.gameType)[1], () => player.ShortAcross(carriage.position), 20, 30);
        if (!Reach(40)) return null;
        Hold(Key.W, () => player.ShortBack(carriage.position), 40, 50);
        if (!Reach(60)) return null;
        if (fastForward) host.feed.KeyDown(Key.F);

        CS_Prize? carried = null;
        float lift = 0;
        int gripClass = -1;
        float initial = Spring(crane);
        float sag0 = 0, returnTime = 0;
        float? sagAt = null, dropAt = null;
        bool liftedLost = false;
        for (int f = 0; f < 60 * 120 && Manager.gameState != GameState.Waiting; f++)
        {
            Frames(1);
            int s = Manager.gameState;
            var neck = crane.neck!.transform.position;
            if (s == 90 && gripClass < 0)
            {
                gripClass = GripClass(initial, Spring(crane));
                carried = Held(neck);
                if (carried == null && lift > 5) liftedLost = true;
                if (carried != null) sag0 = neck.Y - AimedPlayer.Centre(carried).Y;
            }
            if (s is 80 or 90 && gripClass < 0)
                foreach (var p in CabinetPrizes()) lift = MathF.Max(lift, AimedPlayer.Centre(p).Y - rest[p]);
            if (s == 90 && carried != null && carried.Exists())
            {
                returnTime += RealFrame;
                float sag = neck.Y - AimedPlayer.Centre(carried).Y - sag0;
                if (sagAt == null && sag >= 1) sagAt = returnTime;
                if (dropAt == null && sag >= 4) dropAt = returnTime;
            }
        }
        host.feed.KeyUp(Key.F);
        // A prize let go over the chute may still be falling when the claw is open again.
        waiting = WaitForNextPlay();
        bool won = log.Count("prize goaled") > wins;
        if (!waiting) return null;
        if (Watch != null) Watched.Add(Watch.EndPlay());
        bool lostInCarry = carried != null && !won;
        float? sagToDrop = lostInCarry && dropAt is { } d ? d - (sagAt ?? d) : null;
        return new PlayOutcome(won, lift > 5, liftedLost, lostInCarry, gripClass, sagToDrop, lostInCarry ? dropAt : null);
    }

    /// <summary>The prize hanging in the claw: its middle below the neck, within the arms' reach.</summary>
    CS_Prize? Held(Vector3 neck) => CabinetPrizes()
        .Select(p => (p, c: AimedPlayer.Centre(p)))
        .Where(t => neck.Y - t.c.Y is > 0 and < CraneRig.ArmDrop + CraneRig.ArmLength + 4
            && Vector2.Distance(new(t.c.X, t.c.Z), new(neck.X, neck.Z)) < 9)
        .OrderByDescending(t => t.c.Y).Select(t => t.p).FirstOrDefault();

    static float Spring(CS_Crane crane) => crane.arm_L!.GetComponent<HingeJoint>()!.spring.spring;

    /// <summary>0 full, 1 to 3 the weakened strengths S/7.5, S/15, S/30, 4 slack.</summary>
    static int GripClass(float initial, float carrying)
    {
        if (carrying <= 0) return 4;
        float ratio = initial / carrying;
        return ratio < 2 ? 0 : ratio < 11 ? 1 : ratio < 22 ? 2 : 3;
    }

    void Tap(Key k)
    {
        host.feed.KeyDown(k);
        Frames(1);
        host.feed.KeyUp(k);
        Frames(1);
    }

    bool Reach(int state)
    {
        for (int f = 0; f < 60 * 60 && Manager.gameState != state; f++) Frames(1);
        return Manager.gameState == state;
    }

    void Hold(Key key, Func<bool> fallingShort, int waiting, int moving)
    {
        host.feed.KeyDown(key);
        for (int f = 0; f < 60 * 30 && Manager.gameState is var s && (s == waiting || s == moving) && (s == waiting || fallingShort()); f++) Frames(1);
        host.feed.KeyUp(key);
        Frames(1);
    }

    public void Dispose()
    {
        app.Shutdown();
        try { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
        catch (IOException) { }
    }
}
