/*
 * Drives the game as a state machine. SetGameState does the entry work of a state, and FixedUpdate
 * moves the timed states on by pTimer, while StateFrameWork moves those that wait for a button. A
 * refill runs Refilled, Settling, Calming, Waiting; a restored cabinet joins at Settling.
 * Switching cabinets slides the camera, then SetUpGame points the shared buttons, music and
 * barriers at the new side and ends in Reset or Reload, which set the next state.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

// Game states and their entry work, the physics-step timers and the cabinet set-up.
public partial class CS_GameManager
{
    public void SetGameState(int theState)
    {
        // Must be read before gameState is overwritten. Only Opening to Waiting ends a play;
        // reaching Waiting from Calming after a refill or reload does not count.
        bool playEnds = gameState == GameState.Opening && theState == GameState.Waiting;
        gameState = theState;
        // Timed states measure from their entry, so entering the same state again restarts its
        // time.
        pTimer = 0;
        switch (theState)
        {
            case GameState.Refilled:
                gSoundMachine?.StopJingle();
                gSoundMachine?.PlayJingle(jgl_reset);
                conPaneState = 0;
                Lamps(start: LampState.Off, reset: LampState.Fast, h: LampState.Off, v: LampState.Off, ff: LampState.Off);
                break;
            case GameState.Settling:
                // The doubled speed also lasts through Calming, until Waiting sets GameSpeed
                // again.
                Time.timeScale = 2f * GameSpeed;
                break;
            case GameState.Calming:
                gPrizeManager?.ReleasePrizes(GameType);
                // Prizes are released and restrained straight away here, and FixedUpdate restrains
                // them once more when Calming ends.
                gPrizeManager?.RestrainPrizes(GameType);
                break;
            case GameState.Waiting:
                if (playEnds) gValueHolder?.RecordPlayEnded();
                Time.timeScale = GameSpeed;
                gSoundMachine?.StopBGM();
                gSoundMachine?.PlaySE(jgl_idol);
                Crane?.SetOperation(CraneOperation.Idol);
                // Reset closes OutletBarrier and Reload closes OutletBarrier2, so both are opened
                // here whichever way the state was reached, along with kyoutai_futa.
                SwitchColliders(OutletBarrier, false);
                SwitchColliders(OutletBarrier2, false);
                SwitchColliders(kyoutai_futa, false);
                conPaneState = 0;
                Lamp(bt_reset, LampState.SlowSoft);
                Lamp(bt_start, LampState.SlowSoft);
                CameraHint();
                // The first bonus check comes half a second after the wait begins; later ones
                // follow a second apart.
                pBonusCheckTimer = 0.5f;
                gPrizeManager?.SavePrizes(GameType);
                break;
            case GameState.Paid:
                Time.timeScale = GameSpeed;
                Lamp(bt_start, LampState.Fast);
                gPrizeManager?.CheckColliders(true);
                break;
            case GameState.Ready:
                gSoundMachine?.PlayBGM(bgm_ready);
                conPaneState = 1;
                Crane?.SetOperation(CraneOperation.Ready);
                // The bright lamp marks the button StateFrameWork accepts next: across now, back
                // once the first move has stopped.
                Lamps(start: LampState.Off, reset: LampState.Off, h: LampState.SlowBright, v: LampState.Off, ff: LampState.Off);
                break;
            case GameState.MovingAcross:
                gSoundMachine?.PlayBGM(bgm_go);
                Crane?.SetOperation(CraneOperation.GoX);
                Lamp(bt_H, LampState.Medium);
                break;
            case GameState.BetweenMoves:
                Crane?.SetOperation(CraneOperation.StopX);
                Lamp(bt_H, LampState.Off);
                Lamp(bt_V, LampState.SlowBright);
                break;
            case GameState.MovingBack:
                Crane?.SetOperation(CraneOperation.GoZ);
                Lamp(bt_V, LampState.Medium);
                break;
            case GameState.Lowering:
                gSoundMachine?.PlayBGM(bgm_catch);
                Crane?.SetOperation(CraneOperation.Down);
                Lamp(bt_V, LampState.Off);
                // Starts the collider checks afresh, so the first comes a full second into the
                // descent.
                pCollisionCheckTimer = 0;
                break;
            case GameState.Closing:
                Crane?.SetOperation(CraneOperation.Catch);
                break;
            case GameState.Rising:
                Crane?.SetOperation(CraneOperation.Up);
                // This lamp stays lit through the rest of the play; Ready or Refilled puts it out.
                Lamp(bt_FF, LampState.SlowSoft);
                break;
            case GameState.Returning:
                Crane?.SetOperation(CraneOperation.Return);
                break;
            case GameState.Opening:
                Crane?.SetOperation(CraneOperation.Open);
                break;
            case GameState.SwitchingCabinet:
                // Saved while GameType still names the cabinet being left; the slide changes it at
                // its end.
                gPrizeManager?.SavePrizes(GameType);
                gSoundMachine?.StopBGM();
                gSoundMachine?.PlayJingle(jgl_reset);
                break;
        }
    }

    protected override void FixedUpdate()
    {
        // Each step adds to pTimer before the limits are tested. Closing, Rising, Returning and
        // Opening have no time limit here and wait for another caller of SetGameState.
        float dt = Time.fixedDeltaTime;
        pTimer += dt;
        switch (gameState)
        {
            case GameState.Refilled when pTimer > 10: SetGameState(GameState.Settling); break;
            case GameState.Settling when pTimer > 3: SetGameState(GameState.Calming); break;
            case GameState.Calming when pTimer > 2:
                gPrizeManager?.RestrainPrizes(GameType);
                gPrizeManager?.CheckColliders(false);
                SetGameState(GameState.Waiting);
                break;
            case GameState.Waiting when !IsModalOpen():
                // The countdown stands still while a window or a celebration holds the play, so no
                // bonus is opened on top of one.
                pBonusCheckTimer -= dt;
                if (pBonusCheckTimer <= 0)
                {
                    pBonusCheckTimer = 1;
                    CheckBonus();
                }
                break;
            case GameState.Paid when pTimer > 2: SetGameState(GameState.Ready); break;
            // An upper limit on the descent: a claw still lowering after 12 seconds is made to
            // close.
            case GameState.Lowering when pTimer >= 12: SetGameState(GameState.Closing); break;
            case GameState.SwitchingCabinet: SlideToOtherCabinet(dt); break;
        }
        // Tested after the switch, so a step that turns Lowering into Closing still counts. The
        // timer is not cleared between these states, which keeps the checks one second apart
        // across them.
        if (gameState is GameState.Lowering or GameState.Closing or GameState.Rising or GameState.Returning)
        {
            pCollisionCheckTimer += dt;
            if (pCollisionCheckTimer >= 1)
            {
                pCollisionCheckTimer = 0;
                gPrizeManager?.CheckColliders(true);
            }
        }
    }

    /// <summary>A window that holds the play is up, or a win is being celebrated.</summary>
    bool IsModalOpen() => gValueHolder is { } v && v.Blocking(Blocks.Play) || Celebrating;

    /// <summary>Units a second of the camera's slide: from one cabinet to the other in two seconds.</summary>
    const float CabinetSlideSpeed = 30;

    void SlideToOtherCabinet(float dt)
    {
        if (camera_root_h == null || gValueHolder == null) return;
        var t = camera_root_h.transform;
        var p = t.position;
        // ActiveCabinet stays the old one during the slide, so Other is the target throughout.
        // With a Side of 1 and a step of 0.02 seconds, the camera moves 0.6 units. The move must
        // precede the test below, because the slide starts at the old cabinet's own stopping
        // point.
        p.X += gValueHolder.ActiveCabinet.Other.Side * CabinetSlideSpeed * dt;
        t.position = p;
        // the slide ends in front of a cabinet
        if (Cabinet.Both.FirstOrDefault(c => p.X * c.Side >= CabinetLayout.CameraX) is not { } reached) return;
        // Multiplying x by Side lets one comparison serve both ends. The active cabinet changes
        // only now, and SetUpGame then leaves the switching state through Reset or Reload.
        gValueHolder.gameType = reached.GameType;
        SetUpGame();
    }

    public void SetUpGame()
    {
        // Also used by Start for the first cabinet, so it has to place everything that depends on
        // the side and assume nothing about the previous one.
        var cabinet = Active;
        float side = cabinet.Side;
        SwitchColliders(kyoutai_R, side > 0);
        SwitchColliders(kyoutai_L, side < 0);
        MoveX(camera_root_h, CabinetLayout.CameraX * side);
        MoveX(goal, CabinetLayout.ChuteX * side);
        MoveX(OutletBarrier, CabinetLayout.ChuteX * side);
        if (Crane_dummy != null && Crane != null)
        {
            var y = Crane_dummy.transform.position.Y;
            // The dummy crane stands on the other side, over the cabinet that is not being played.
            Crane_dummy.transform.position = new Vector3(-side * Crane.max_x, y, Crane.min_z);
        }
        SetEJ();
        SetGameType();
        int played = gValueHolder == null ? 0 : cabinet.Plays(gValueHolder);
        // An empty cabinet that has been played is reloaded, not refilled: with 0 prizes and 12
        // plays it stays empty, and CheckBonus then finds it emptied. Only 0 prizes and 0 plays
        // give a new filling.
        if (ActivePrizeCount() > 0 || played != 0) Reload();
        else Reset();
    }

    int ActivePrizeCount()
    {
        if (gPrizeManager == null) return 0;
        // A missing manager or prize list counts as zero prizes.
        return gPrizeManager.PrizeArray(GameType)?.Count ?? 0;
    }

    static void MoveX(GameObject? obj, float x)
    {
        if (obj == null) return;
        var p = obj.transform.position;
        obj.transform.position = new Vector3(x, p.Y, p.Z);
    }

    public void SetGameType()
    {
        // Unloads the previous cabinet's music before the fields take the new clips, which would
        // otherwise lose the only reference held here.
        Release(ref bgm_ready);
        Release(ref bgm_go);
        Release(ref bgm_catch);
        var music = Active.Music;
        bgm_ready = Resources.Load<AudioClip>(music.Ready);
        bgm_go = Resources.Load<AudioClip>(music.Go);
        bgm_catch = Resources.Load<AudioClip>(music.Catch);
        // Has to run before the buttons are reassigned, since it works on the current ones;
        // afterwards the old cabinet's lamps would stay lit. On the first set-up there are none
        // yet.
        if (bt_start != null) AllLampsOff();
        (bt_start, bt_reset, bt_H, bt_V, bt_FF) = Active == Cabinet.Practice
            ? (bt_start_0, bt_reset_0, bt_H_0, bt_V_0, bt_FF_0)
            : (bt_start_1, bt_reset_1, bt_H_1, bt_V_1, bt_FF_1);
        // A press on the old cabinet's buttons must not carry over to the new ones.
        bt_start_state = bt_reset_state = bt_H_state = bt_V_state = bt_FF_state = 0;
    }

    public void SetEJ()
    {
        var labelled = new[] { bt_start_0, bt_reset_0, bt_start_1, bt_reset_1 };
        // The texture is taken off the buttons of both cabinets before it is unloaded, so no
        // material still points at it.
        foreach (var b in labelled) StripTexture(b);
        Release(ref tex_btns_A);
        // Language 0 takes the _e texture and any other the _j one; without a value holder it is
        // _e.
        tex_btns_A = Resources.Load<Texture2D>(gValueHolder is { language: not 0 } ? "Texture/btns_A_j" : "Texture/btns_A_e");
        foreach (var b in labelled) SetTexture(b, tex_btns_A);
    }

    public void StripTexture(GameObject? theObject) => SetTexture(theObject, null);

    public void SetTexture(GameObject? theObject, Texture2D? theTexture)
    {
        if (theObject?.GetComponent<MeshRenderer>() is not { } r) return;
        // A null texture clears the materials, which is how StripTexture works.
        foreach (var m in r.materials) m.mainTexture = theTexture;
    }

    /// <summary>Refills the active cabinet with new prizes.</summary>
    public void Reset()
    {
        // Both barriers are open while the crane resets; then only OutletBarrier is closed, before
        // the new prizes come in.
        SwitchColliders(OutletBarrier, false);
        SwitchColliders(OutletBarrier2, false);
        Crane?.Reset();
        SwitchColliders(OutletBarrier, true);
        SwitchColliders(kyoutai_futa, true);
        gPrizeManager?.Reset();
        SetGameState(GameState.Refilled);
    }

    /// <summary>Restores the active cabinet's saved prizes.</summary>
    public void Reload()
    {
        SwitchColliders(OutletBarrier, false);
        SwitchColliders(OutletBarrier2, false);
        Crane?.Reset();
        // A reload closes the second barrier in place of the first, and Waiting opens it again.
        SwitchColliders(OutletBarrier2, true);
        SwitchColliders(kyoutai_futa, true);
        gPrizeManager?.Reload();
        // Skips Refilled, and with it the ten-second wait and the refill jingle.
        SetGameState(GameState.Settling);
    }

    /// <summary>Switches the colliders of an object and all its children.</summary>
    public static void SwitchColliders(GameObject? theObject, bool theOn)
    {
        if (theObject == null) return;
        foreach (var c in theObject.GetComponentsInChildren<Collider>()) c.enabled = theOn;
    }

    void AllLampsOff() => Lamps(start: LampState.Off, reset: LampState.Off, h: LampState.Off, v: LampState.Off, ff: LampState.Off);

    void Lamps(int start, int reset, int h, int v, int ff)
    {
        Lamp(bt_start, start);
        Lamp(bt_reset, reset);
        Lamp(bt_H, h);
        Lamp(bt_V, v);
        Lamp(bt_FF, ff);
    }

    /// <summary>
    /// A button that is missing or has no blinker is passed over, so lamps can be set before the
    /// buttons are assigned.
    /// </summary>
    static void Lamp(GameObject? theButton, int theState) => theButton?.GetComponent<CS_Blinker>()?.SetState(theState);
}
