using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The moment of a win, before its detail view: the lamps run their show, confetti bursts from the chute and a
/// "GET!" cut-in pops up over the win jingle. It lasts <see cref="Duration"/> seconds of real time, a third of
/// that with fast-forward held; letting go of a key or the pointer ends it at once. Wins that come while one is
/// shown wait their turn, each with its own detail view.
/// </summary>
public class CS_Celebration : Component
{
    public const float Duration = 1.5f;
    const float FastForward = 3, PopSeconds = 0.2f;

    public readonly record struct Win(int Index, int State, int Size, int Crown);

    public CS_ValueHolder? gValueHolder;
    public CS_GameManager? gGameManager;
    public CS_OnScreenCatalog? gOnScreenCatalog;
    public CS_SoundMachine? gSoundMachine;
    public GameObject? pConfettiObject;
    public Texture2D? pCutIn;
    public bool playing;
    /// <summary>Seconds into the celebration shown, fast-forward counted.</summary>
    public float pTime;

    readonly Queue<Win> pending = new();
    readonly Confetti confetti = new();
    Win current;

    protected override void Awake()
    {
        pConfettiObject = app.CreateChild(gameObject, "confetti");
        pConfettiObject.AddComponent(new MeshRenderer { mesh = confetti.mesh, sharedMaterial = new Material("Unlit"), castShadows = false });
        pConfettiObject.SetActive(false);
    }

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        gGameManager = Find("GameManager")?.GetComponent<CS_GameManager>();
        gOnScreenCatalog = FindWithTag("OnScreenCatalog")?.GetComponent<CS_OnScreenCatalog>();
        gSoundMachine = FindWithTag("SoundMachine")?.GetComponent<CS_SoundMachine>();
    }

    protected override void OnDestroy() => ReleaseCutIn();

    /// <summary>Celebrates a win, or queues it behind the one being celebrated or shown.</summary>
    public void Celebrate(int thePrizeIndex, int theState, int theSize, int theCrown)
    {
        pending.Enqueue(new Win(thePrizeIndex, theState, theSize, theCrown));
        if (!playing && !(gValueHolder?.open_details ?? false)) Next();
    }

    void Next()
    {
        current = pending.Dequeue();
        playing = true;
        pTime = 0;
        ReleaseCutIn();
        pCutIn = Resources.Load<Texture2D>(gValueHolder is { language: not 0 } ? "GUI/ctin/j/cutin_get" : "GUI/ctin/e/cutin_get");
        var chute = new Vector3(CabinetLayout.Side(gValueHolder?.gameType ?? 0) * CabinetLayout.ChuteX, 2, CabinetLayout.ChuteZ);
        confetti.Burst(chute, Random);
        pConfettiObject?.SetActive(true);
        gSoundMachine?.PauseBGM();
        if (current.State > WinResult.None) gSoundMachine?.PlayJingle(gOnScreenCatalog?.jgl_prizeGet);
    }

    protected override void Update()
    {
        var v = gValueHolder;
        if (!playing)
        {
            if (pending.Count > 0 && v is { open_details: false, open_menu_pause: false }) Next();
            return;
        }
        // the pause menu holds the moment; it goes on once the menu closes
        if (v is { open_menu_pause: true }) return;
        if (Input.anyKeyUp || Input.touches.Any(t => t.phase == TouchPhase.Ended))
        {
            Finish();
            return;
        }
        bool fast = Input.GetKey(Key.F) || gGameManager is { bt_FF_state: >= 1 };
        float dt = Time.unscaledDeltaTime * (fast ? FastForward : 1);
        pTime += dt;
        confetti.Step(dt);
        if (pTime >= Duration) Finish();
    }

    // after the blinkers' own Update, so the show wins over their blinking for as long as it runs
    protected override void LateUpdate()
    {
        if (!playing || gGameManager is not { } m) return;
        var lamps = new[] { m.bt_start, m.bt_reset, m.bt_H, m.bt_V, m.bt_FF };
        for (int i = 0; i < lamps.Length; i++)
            if (lamps[i]?.GetComponent<MeshRenderer>()?.material is { } mat)
                mat.color = LightShow.At(LightShow.Mode.Show, pTime, i, mat.color);
    }

    void Finish()
    {
        playing = false;
        pConfettiObject?.SetActive(false);
        if (gGameManager is { } m)
            foreach (var lamp in new[] { m.bt_start, m.bt_reset, m.bt_H, m.bt_V, m.bt_FF })
                if (lamp?.GetComponent<CS_Blinker>() is { } b) b.SetState(b.pState);
        gOnScreenCatalog?.ShowDetails(current.Index, current.State, current.Size, current.Crown, false);
    }

    protected override void OnGUI()
    {
        if (!playing || pCutIn == null || gValueHolder is not { } v) return;
        var gui = app.gui;
        gui.SetScale(new Vector2(v.offsetX, v.offsetY), new Vector2(v.Hi_w, v.Hi_h));
        // pops in past its size and settles, then fades over the last fifth
        float grow = pTime < PopSeconds ? 0.4f + 0.8f * pTime / PopSeconds : 1.2f - 0.2f * MathF.Min(1, (pTime - PopSeconds) / PopSeconds);
        float fade = Math.Clamp((Duration - pTime) / (Duration * 0.2f), 0, 1);
        float w = 560 * grow, h = 240 * grow;
        var before = gui.color;
        gui.color = new Color(1, 1, 1, fade);
        gui.DrawTexture(new Rect(400 - w / 2, 400 - h / 2, w, h), pCutIn);
        gui.color = before;
    }

    void ReleaseCutIn()
    {
        if (pCutIn != null) Resources.UnloadAsset(pCutIn);
        pCutIn = null;
    }
}
