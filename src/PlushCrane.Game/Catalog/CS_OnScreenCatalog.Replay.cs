using PlushCrane.Engine;

namespace PlushCrane.Game;

// A win's detail view offers the play that won it again, as the instant replay shows it.
public partial class CS_OnScreenCatalog
{
    /// <summary>Under the detail view's frame, right of the win's ribbon.</summary>
    static readonly Rect ReplayButton = new(656, 800, 130, 130);

    public Texture2D? bt_replay;
    public bool pReplaying;
    // the key that ends a replay brings the view back and does nothing in it
    int pReplayEndedFrame = -1;

    CS_PlayRecorder? Recorder => Find("PlayRecorder")?.GetComponent<CS_PlayRecorder>();
    CS_InstantReplay? Replayer => Find("InstantReplay")?.GetComponent<CS_InstantReplay>();

    /// <summary>The replay of the win the detail view shows, when its play was recorded.</summary>
    public ReplayMoment? WinReplay => pDetailedState != WinResult.None ? Recorder?.WinOf(pDetailedPrizeIndex) : null;

    void DrawReplayButton(ImmediateGui gui)
    {
        if (WinReplay == null) return;
        bt_replay ??= Resources.Load<Texture2D>((gValueHolder?.language ?? 0) == 0 ? "GUI/catalog/e/bt_replay" : "GUI/catalog/j/bt_replay");
        gui.DrawTexture(ReplayButton, bt_replay);
        if (gui.Button(ReplayButton, Btn0)) ReplayWin();
    }

    /// <summary>
    /// The detail view's Replay (its button, R or P, a pad's replay button): the win's play from the drop to
    /// the chute; the view comes back after it. False when the view shows no recorded win.
    /// </summary>
    public bool ReplayWin()
    {
        if (pReplaying || WinReplay is not { } moment || Replayer is not { } replayer) return false;
        pReplaying = true;
        // the cabinet as it looks in play: the view's background, camera, light and dimmed ambient step aside
        pGUITexture?.gameObject.SetActive(false);
        pCamera?.gameObject.SetActive(false);
        pLight?.gameObject.SetActive(false);
        gPrizeManager?.ClearCatalogPrizes();
        if (pAmbientBuffered) app.renderSettings.ambientLight = pAmbientColor;
        if (replayer.Play(moment, EndReplay)) return true;
        EndReplay();
        return false;
    }

    void EndReplay()
    {
        pReplaying = false;
        pReplayEndedFrame = Time.frameCount;
        if (!(gValueHolder?.open_details ?? false)) return;
        if (pAmbientBuffered) app.renderSettings.ambientLight = CatalogAmbient;
        pGUITexture?.gameObject.SetActive(true);
        SetWindow(1);
        SetDetailedPrize(pDetailedPrizeIndex);
    }

    void ReplayKeys()
    {
        if (Input.GetKeyDown(Key.R) || Input.GetKeyDown(Key.P)) ReplayWin();
    }

    void ReleaseReplayButton()
    {
        if (bt_replay != null) Resources.UnloadAsset(bt_replay);
        bt_replay = null;
    }
}
