using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// After a near miss, for a few seconds of waiting for the next play, a card over the cabinet offers the
/// replay of it: a click on it or P shows it.
/// </summary>
public class CS_ReplayOffer : Component
{
    /// <summary>Seconds of real time the offer stands after the play.</summary>
    public const float Shown = 6;
    static readonly Rect Card = new(220, 300, 360, 116);

    public CS_PlayRecorder? gRecorder;
    public CS_InstantReplay? gReplay;
    public CS_GameManager? gGameManager;
    public CS_ValueHolder? gValueHolder;
    public Texture2D? pCard;
    ReplayMoment? pOffered, pTaken;
    int pLanguage = -1;

    protected override void Start()
    {
        gRecorder = Find("PlayRecorder")?.GetComponent<CS_PlayRecorder>();
        gReplay = Find("InstantReplay")?.GetComponent<CS_InstantReplay>();
        gGameManager = Find("GameManager")?.GetComponent<CS_GameManager>();
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
    }

    protected override void OnDestroy() => ReleaseCard();

    /// <summary>The near miss on offer now: the last play's, for a few seconds, while the cabinet waits with nothing on top.</summary>
    public ReplayMoment? offered => gRecorder?.nearMiss is { } m && m != pTaken && gGameManager is { gameState: GameState.Waiting, controlable: true }
        && Time.realtimeSinceStartup - gRecorder.endedAt < Shown && gReplay is { playing: false } ? m : null;

    protected override void Update()
    {
        pOffered = offered;
        if (pOffered != null && Input.GetKeyDown(Key.P)) Take();
    }

    /// <summary>Shows the replay on offer; false when none is.</summary>
    public bool Take()
    {
        if (offered is not { } m || gReplay == null) return false;
        pTaken = m;
        return gReplay.Play(m, null);
    }

    protected override void OnGUI()
    {
        if (pOffered == null || gValueHolder is not { } v) return;
        if (pCard == null || pLanguage != v.language)
        {
            ReleaseCard();
            pLanguage = v.language;
            pCard = Resources.Load<Texture2D>(v.language != 0 ? "GUI/ctin/j/replay_offer" : "GUI/ctin/e/replay_offer");
        }
        var gui = app.gui;
        gui.SetScale(new Vector2(v.offsetX, v.offsetY), new Vector2(v.Hi_w, v.Hi_h));
        gui.DrawTexture(Card, pCard);
        if (gui.Button(Card, gui.skin.button)) Take();
    }

    void ReleaseCard()
    {
        if (pCard != null) Resources.UnloadAsset(pCard);
        pCard = null;
    }
}
