using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

// Game states and their entry work, the physics-step timers and the cabinet set-up.
public partial class CS_GameManager
{
    public void SetGameState(int theState)
    {
        gameState = theState;
        pTimer = 0;
        switch (theState)
        {
            case 0:
                gSoundMachine?.StopJingle();
                gSoundMachine?.PlayJingle(jgl_reset);
                conPaneState = 0;
                Lamps(start: 0, reset: 3, h: 0, v: 0, ff: 0);
                break;
            case 7:
                Time.timeScale = 2f * GameSpeed;
                break;
            case 8:
                gPrizeManager?.ReleasePrizes(GameType);
                gPrizeManager?.RestrainPrizes(GameType);
                break;
            case 10:
                Time.timeScale = GameSpeed;
                gSoundMachine?.StopBGM();
                gSoundMachine?.PlaySE(jgl_idol);
                Crane?.SetOperation("idol");
                SwitchColliders(OutletBarrier, false);
                SwitchColliders(OutletBarrier2, false);
                SwitchColliders(kyoutai_futa, false);
                conPaneState = 0;
                Lamp(bt_reset, 1);
                Lamp(bt_start, 1);
                CameraHint();
                pBonusCheckTimer = 0.5f;
                gPrizeManager?.SavePrizes(GameType);
                break;
            case 11:
                Time.timeScale = GameSpeed;
                Lamp(bt_start, 3);
                gPrizeManager?.CheckColliders(true);
                break;
            case 20:
                gSoundMachine?.PlayBGM(bgm_ready);
                conPaneState = 1;
                Crane?.SetOperation("ready");
                Lamps(start: 0, reset: 0, h: 2, v: 0, ff: 0);
                break;
            case 30:
                gSoundMachine?.PlayBGM(bgm_go);
                Crane?.SetOperation("goX");
                Lamp(bt_H, 4);
                break;
            case 40:
                Crane?.SetOperation("stopX");
                Lamp(bt_H, 0);
                Lamp(bt_V, 2);
                break;
            case 50:
                Crane?.SetOperation("goZ");
                Lamp(bt_V, 4);
                break;
            case 60:
                gSoundMachine?.PlayBGM(bgm_catch);
                Crane?.SetOperation("down");
                Lamp(bt_V, 0);
                pCollisionCheckTimer = 0;
                break;
            case 70:
                Crane?.SetOperation("catch");
                break;
            case 80:
                Crane?.SetOperation("up");
                Lamp(bt_FF, 1);
                break;
            case 90:
                Crane?.SetOperation("return");
                break;
            case 100:
                Crane?.SetOperation("open");
                break;
            case 200:
                gPrizeManager?.SavePrizes(GameType);
                gSoundMachine?.StopBGM();
                gSoundMachine?.PlayJingle(jgl_reset);
                break;
        }
    }

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        pTimer += dt;
        switch (gameState)
        {
            case 0 when pTimer > 10: SetGameState(7); break;
            case 7 when pTimer > 3: SetGameState(8); break;
            case 8 when pTimer > 2:
                gPrizeManager?.RestrainPrizes(GameType);
                gPrizeManager?.CheckColliders(false);
                SetGameState(10);
                break;
            case 10 when !IsModalOpen():
                pBonusCheckTimer -= dt;
                if (pBonusCheckTimer <= 0)
                {
                    pBonusCheckTimer = 1;
                    CheckBonus();
                }
                break;
            case 11 when pTimer > 2: SetGameState(20); break;
            case 60 when pTimer >= 12: SetGameState(70); break;
            case 200: SlideToOtherCabinet(dt); break;
        }
        if (gameState is 60 or 70 or 80 or 90)
        {
            pCollisionCheckTimer += dt;
            if (pCollisionCheckTimer >= 1)
            {
                pCollisionCheckTimer = 0;
                gPrizeManager?.CheckColliders(true);
            }
        }
    }

    /// <summary>Any of the modal windows the play waits for is open.</summary>
    bool IsModalOpen()
    {
        var v = gValueHolder;
        return v != null && (v.open_menu_pause || v.open_catalog || v.open_details || v.open_cutIn_money
            || v.open_cutIn_reward || v.open_cutIn_network || v.open_cutIn_bonus != 0 || v.open_cutIn_camera != 0);
    }

    void SlideToOtherCabinet(float dt)
    {
        if (camera_root_h == null || gValueHolder == null) return;
        var t = camera_root_h.Transform;
        var p = t.position;
        p.X += (gValueHolder.gameType == 1 ? 30f : -30f) * dt;
        t.position = p;
        if (p.X >= 30) gValueHolder.gameType = 0;
        else if (p.X <= -30) gValueHolder.gameType = 1;
        else return;
        SetUpGame();
    }

    public void SetUpGame()
    {
        int type = GameType;
        SwitchColliders(kyoutai_R, type == 0);
        SwitchColliders(kyoutai_L, type != 0);
        float side = type == 0 ? 1f : -1f;
        MoveX(camera_root_h, 30f * side);
        MoveX(goal, 47.5f * side);
        MoveX(OutletBarrier, 47.5f * side);
        if (Crane_dummy != null && Crane != null)
        {
            var y = Crane_dummy.Transform.position.Y;
            Crane_dummy.Transform.position = new Vector3(-side * Crane.max_x, y, Crane.min_z);
        }
        SetEJ();
        SetGameType();
        int played = type == 0 ? gValueHolder?.playcount_0 ?? 0 : gValueHolder?.playcount_1 ?? 0;
        if (ActivePrizeCount() > 0 || played != 0) Reload();
        else Reset();
    }

    int ActivePrizeCount()
    {
        if (gPrizeManager == null) return 0;
        var list = GameType == 0 ? gPrizeManager.prizeArray_0 : gPrizeManager.prizeArray_1;
        return list?.Count ?? 0;
    }

    static void MoveX(GameObject? obj, float x)
    {
        if (obj == null) return;
        var p = obj.Transform.position;
        obj.Transform.position = new Vector3(x, p.Y, p.Z);
    }

    public void SetGameType()
    {
        Release(ref bgm_ready);
        Release(ref bgm_go);
        Release(ref bgm_catch);
        string n = GameType == 0 ? "0" : "1";
        bgm_ready = Resources.Load<AudioClip>("snd/BGM/ready_" + n);
        bgm_go = Resources.Load<AudioClip>("snd/BGM/go_" + n);
        bgm_catch = Resources.Load<AudioClip>("snd/BGM/catch_" + n);
        if (bt_start != null) Lamps(start: 0, reset: 0, h: 0, v: 0, ff: 0);
        bool practice = GameType == 0;
        bt_start = practice ? bt_start_0 : bt_start_1;
        bt_reset = practice ? bt_reset_0 : bt_reset_1;
        bt_H = practice ? bt_H_0 : bt_H_1;
        bt_V = practice ? bt_V_0 : bt_V_1;
        bt_FF = practice ? bt_FF_0 : bt_FF_1;
        bt_start_state = bt_reset_state = bt_H_state = bt_V_state = bt_FF_state = 0;
    }

    public void SetEJ()
    {
        var labelled = new[] { bt_start_0, bt_reset_0, bt_start_1, bt_reset_1 };
        foreach (var b in labelled) StripTexture(b);
        Release(ref tex_btns_A);
        tex_btns_A = Resources.Load<Texture2D>(gValueHolder is { language: not 0 } ? "Texture/btns_A_j" : "Texture/btns_A_e");
        foreach (var b in labelled) SetTexture(b, tex_btns_A);
    }

    public void StripTexture(GameObject? theObject) => SetTexture(theObject, null);

    public void SetTexture(GameObject? theObject, Texture2D? theTexture)
    {
        if (theObject?.GetComponent<MeshRenderer>() is not { } r) return;
        foreach (var m in r.materials) m.mainTexture = theTexture;
    }

    /// <summary>Refills the active cabinet with new prizes.</summary>
    public void Reset()
    {
        SwitchColliders(OutletBarrier, false);
        SwitchColliders(OutletBarrier2, false);
        Crane?.Reset();
        SwitchColliders(OutletBarrier, true);
        SwitchColliders(kyoutai_futa, true);
        gPrizeManager?.Reset();
        SetGameState(0);
    }

    /// <summary>Restores the active cabinet's saved prizes.</summary>
    public void Reload()
    {
        SwitchColliders(OutletBarrier, false);
        SwitchColliders(OutletBarrier2, false);
        Crane?.Reset();
        SwitchColliders(OutletBarrier2, true);
        SwitchColliders(kyoutai_futa, true);
        gPrizeManager?.Reload();
        SetGameState(7);
    }

    /// <summary>Switches the colliders of an object and all its children.</summary>
    static void SwitchColliders(GameObject? theObject, bool theOn)
    {
        if (theObject == null) return;
        foreach (var c in theObject.GetComponentsInChildren<Collider>()) c.enabled = theOn;
    }

    void Lamps(int start, int reset, int h, int v, int ff)
    {
        Lamp(bt_start, start);
        Lamp(bt_reset, reset);
        Lamp(bt_H, h);
        Lamp(bt_V, v);
        Lamp(bt_FF, ff);
    }

    static void Lamp(GameObject? theButton, int theState) => theButton?.GetComponent<CS_Blinker>()?.SetState(theState);
}
