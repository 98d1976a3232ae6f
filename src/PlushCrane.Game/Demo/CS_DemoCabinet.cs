using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The title's attract cabinet: a cabinet of its own in which the aimed player plays on its own with the crane's
/// real physics, refilled with a fresh fill whenever it is empty. It touches nothing of the player's: no coins, no
/// counters, no prize lists and no saved cabinet (its prizes answer to no prize manager), and it makes no sound.
/// Its chance is its own, so a seeded game plays the same however long the title was shown.
/// </summary>
public class CS_DemoCabinet : Component, ICraneDirector
{
    /// <summary>The demo plays the cabinet at x &lt; 0.</summary>
    public const int CABINET = 1;
    /// <summary>Seconds of real time the title shows before the first fill falls, so the title's first frames are not held up.</summary>
    public const float FirstFillDelay = 0.5f;
    /// <summary>Game seconds the demo lets a cabinet settle after the claw has opened, before it plays again.</summary>
    const float PauseBetweenPlays = 1.5f, LongestWait = 10;
    /// <summary>A fill that has not emptied after this many plays is replaced: something lies out of the claw's reach.</summary>
    const int PlaysPerFill = 20;

    public CS_Crane? Crane;
    public GameObject? OutletBarrier, kyoutai_futa;
    /// <summary>Before the first fill.</summary>
    public const int Unfilled = -1;
    /// <summary>The demo's state, as <see cref="GameState"/> numbers.</summary>
    public int gameState = Unfilled;
    public float pTimer;
    /// <summary>Plays made, plays that won at least one prize, prizes won and fills, since the title opened.</summary>
    public int plays, playsWon, prizesWon, fills;

    readonly List<CS_Prize> pPrizes = new();
    CS_ValueHolder? gValueHolder;
    RandomSource pRandom = new(1);
    AimedPlayer? pPlayer;
    float pShownAt;
    bool pWonThisPlay;
    int pPlaysThisFill;

    int ICraneDirector.Cabinet => CABINET;
    bool ICraneDirector.FastForward => false;
    // A new player's grip, for the grab and the carry: the demo shows the game as a first play feels.
    float? ICraneDirector.InitialSpring() => CS_ValueHolder.FIRST_GRIP;
    float? ICraneDirector.MovingSpring() => CS_ValueHolder.FIRST_GRIP;

    protected override void Awake()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        pRandom = new RandomSource((ulong)app.clock.now.Ticks);
    }

    protected override void Start() => pShownAt = Time.realtimeSinceStartup;

    /// <summary>The prizes lying in the cabinet now.</summary>
    public IReadOnlyList<CS_Prize> Prizes
    {
        get
        {
            pPrizes.RemoveAll(p => !p.Exists() || p.pGoaled);
            return pPrizes;
        }
    }

    protected override void Update()
    {
        if (gameState == Unfilled)
        {
            if (Time.realtimeSinceStartup - pShownAt < FirstFillDelay) return;
            // from here the title runs at the player's game speed, as a play does; a pause or the catalog hands it back
            if (Time.timeScale > 0 && gValueHolder != null) Time.timeScale = gValueHolder.timeScale;
            Refill();
            return;
        }
        if (pPlayer == null || Crane?.GetComponent<Rigidbody>() is not { } carriage) return;
        switch (gameState)
        {
            case GameState.Ready: SetGameState(GameState.MovingAcross); break;
            case GameState.MovingAcross when !pPlayer.ShortAcross(carriage.position): SetGameState(GameState.BetweenMoves); break;
            case GameState.BetweenMoves: SetGameState(GameState.MovingBack); break;
            case GameState.MovingBack when !pPlayer.ShortBack(carriage.position): SetGameState(GameState.Lowering); break;
        }
    }

    protected override void FixedUpdate()
    {
        pTimer += Time.fixedDeltaTime;
        switch (gameState)
        {
            case GameState.Refilled when pTimer > 10: SetGameState(GameState.Settling); break;
            case GameState.Settling when pTimer > 3: SetGameState(GameState.Calming); break;
            case GameState.Calming when pTimer > 2:
                foreach (var p in Prizes) p.StopRotation();
                SetGameState(GameState.Waiting);
                break;
            case GameState.Waiting when pTimer > PauseBetweenPlays && (Resting() || pTimer > LongestWait): NextPlay(); break;
            case GameState.Paid when pTimer > 1: SetGameState(GameState.Ready); break;
            case GameState.Lowering when pTimer >= 12: SetGameState(GameState.Closing); break;
        }
    }

    bool Resting() => Prizes.All(p =>
        p.gameObject.GetComponentsInChildren<Rigidbody>().All(b => b.isKinematic || b.velocity.LengthSquared() < 0.25f));

    void NextPlay()
    {
        if (Prizes.Count == 0 || pPlaysThisFill >= PlaysPerFill)
        {
            Refill();
            return;
        }
        plays++;
        pPlaysThisFill++;
        pWonThisPlay = false;
        SetGameState(GameState.Paid);
    }

    public void SetGameState(int theState)
    {
        gameState = theState;
        pTimer = 0;
        switch (theState)
        {
            case GameState.Calming:
                foreach (var p in Prizes)
                {
                    p.StopRotation();
                    p.SetMass(false);
                }
                break;
            case GameState.Waiting:
                Crane?.SetOperation(CraneOperation.Idol);
                CS_GameManager.SwitchColliders(OutletBarrier, false);
                CS_GameManager.SwitchColliders(kyoutai_futa, false);
                break;
            case GameState.Ready:
                Crane?.SetOperation(CraneOperation.Ready);
                pPlayer = Crane != null && Prizes.Count > 0 ? AimedPlayer.NearestToChute(Crane, CABINET, Prizes.ToList()) : null;
                if (pPlayer == null) SetGameState(GameState.Waiting);
                break;
            case GameState.MovingAcross: Crane?.SetOperation(CraneOperation.GoX); break;
            case GameState.BetweenMoves: Crane?.SetOperation(CraneOperation.StopX); break;
            case GameState.MovingBack: Crane?.SetOperation(CraneOperation.GoZ); break;
            case GameState.Lowering: Crane?.SetOperation(CraneOperation.Down); break;
            case GameState.Closing: Crane?.SetOperation(CraneOperation.Catch); break;
            case GameState.Rising: Crane?.SetOperation(CraneOperation.Up); break;
            case GameState.Returning: Crane?.SetOperation(CraneOperation.Return); break;
            case GameState.Opening: Crane?.SetOperation(CraneOperation.Open); break;
        }
    }

    public void PrizeGoaled(int theType, int thePrizeIndex, int theSize)
    {
        prizesWon++;
        Log.Info($"demo: prize row {thePrizeIndex} won in play {plays}, {Time.realtimeSinceStartup:F1} s after start");
        if (pWonThisPlay || plays == 0) return;
        pWonThisPlay = true;
        playsWon++;
    }

    /// <summary>A fresh fill as a new player's first: rows from the whole table, the sizes of a first fill.</summary>
    void Refill()
    {
        foreach (var p in Prizes) Destroy(p.gameObject);
        pPrizes.Clear();
        pPlaysThisFill = 0;
        fills++;
        CS_GameManager.SwitchColliders(OutletBarrier, false);
        Crane?.Reset();
        CS_GameManager.SwitchColliders(OutletBarrier, true);
        CS_GameManager.SwitchColliders(kyoutai_futa, true);
        if (gValueHolder is { } vh)
        {
            var (big, middle, small) = CS_ValueHolder.FirstKindsFill;
            var room = new FillRoom(CABINET, 20);
            for (int i = 0; i < big + middle + small; i++)
            {
                float product = pRandom.value * pRandom.value;
                float scale = i < big ? CS_PrizeManager.BigScale(vh, product)
                    : i < big + middle ? CS_PrizeManager.MiddleScale(vh, product) : CS_PrizeManager.SmallScale(vh, product);
                Drop(vh, room, pRandom.Range(0, vh.prizeTable.Length), scale);
            }
        }
        SetGameState(GameState.Refilled);
    }

    void Drop(CS_ValueHolder vh, FillRoom theRoom, int theRow, float theScale)
    {
        var template = Resources.Load<Template>(CS_PrizeManager.TEMPLATE_PATH + vh.prizeTable[theRow].prefab);
        if (template == null) return;
        var at = CS_PrizeManager.DropPosition(CABINET, 20, () => pRandom.value);
        var prize = Instantiate(template, at, pRandom.rotation).GetComponent<CS_Prize>();
        if (prize == null) return;
        prize.InitAsRealPrize(CABINET, pPrizes.Count, CS_PrizeManager.TYPE_MODEL, theRow, theScale);
        // answering to no prize manager, it is in no list of the player's, and leaving the cabinet changes none
        prize.gPrizeManager = null;
        theRoom.Place(prize);
        pPrizes.Add(prize);
    }
}
