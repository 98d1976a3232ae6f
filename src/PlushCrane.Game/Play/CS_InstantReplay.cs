using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// Shows a recorded stretch of a play again at half speed: stand-ins of the claw and the prizes take their
/// recorded poses frame by frame while the real ones are hidden, and the view circles the followed prize.
/// A "REPLAY" badge shows meanwhile; any key or a click ends it early. It runs on real time, so it plays
/// while the game stands still under a window.
/// </summary>
public class CS_InstantReplay : Component
{
    /// <summary>The replay's pace, a share of the play's own speed.</summary>
    public const float Speed = 0.5f;
    /// <summary>The view's distance from the followed prize, its height above it and its turn a second.</summary>
    const float Distance = 85, Rise = 30, TurnRate = 0.3f;
    /// <summary>The lowest point the view follows: the prize is out of sight in the chute below the floor.</summary>
    const float LowestAim = 4;

    public CS_ValueHolder? gValueHolder;
    public CS_GameManager? gGameManager;
    public CS_PrizeManager? gPrizeManager;
    public Texture2D? pBadge;
    public bool playing;
    /// <summary>Game seconds into the recording being shown; the frame shown.</summary>
    public float pTime;
    public int pFrame;
    public ReplayMoment? pMoment;

    readonly List<(PlayRecording.Track Track, GameObject Ghost)> ghosts = new();
    readonly List<MeshRenderer> hidden = new();
    Action? pDone;
    Vector3 pCameraPosition;
    Quaternion pCameraRotation;
    float pStartTime, pEndTime, pTurn;

    int pStoppedFrame = -1;

    /// <summary>While it plays, and in the frame it ended, keys are the replay's: the one that ends it does nothing else.</summary>
    public bool holdsKeys => playing || pStoppedFrame == Time.frameCount;

    /// <summary>How far through the replay it is, 0 to 1.</summary>
    public float progress => pEndTime > pStartTime ? Math.Clamp((pTime - pStartTime) / (pEndTime - pStartTime), 0, 1) : 1;

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        gGameManager = Find("GameManager")?.GetComponent<CS_GameManager>();
        gPrizeManager = FindWithTag("PrizeManager")?.GetComponent<CS_PrizeManager>();
    }

    protected override void OnDestroy()
    {
        if (playing) Stop();
        ReleaseBadge();
    }

    /// <summary>Starts showing the moment; <paramref name="theDone"/> runs when it is over. False when nothing can be shown.</summary>
    public bool Play(ReplayMoment theMoment, Action? theDone)
    {
        var rec = theMoment.recording;
        if (playing || rec.frameCount == 0 || gGameManager?.gCamera is not { } cam) return false;
        pMoment = theMoment;
        pDone = theDone;
        pFrame = Math.Clamp(theMoment.fromFrame, 0, rec.frameCount - 1);
        pTime = pStartTime = rec.TimeOf(pFrame);
        pEndTime = rec.TimeOf(Math.Clamp(theMoment.toFrame, pFrame, rec.frameCount - 1));
        pTurn = 0;
        HideTheRealOnes();
        foreach (var t in rec.Tracks)
        {
            var g = app.CreateChild(gameObject, "replay_" + t.mesh.name);
            g.layer = t.layer;
            g.AddComponent(new MeshRenderer { mesh = t.mesh, sharedMaterials = t.materials });
            ghosts.Add((t, g));
        }
        pCameraPosition = cam.transform.localPosition;
        pCameraRotation = cam.transform.localRotation;
        ReleaseBadge();
        pBadge = Resources.Load<Texture2D>(gValueHolder is { language: not 0 } ? "GUI/ctin/j/replay_badge" : "GUI/ctin/e/replay_badge");
        playing = true;
        Pose();
        Log.Info($"replay: showing prize row {theMoment.row}, frames {theMoment.fromFrame} to {theMoment.toFrame}");
        return true;
    }

    void HideTheRealOnes()
    {
        var roots = CS_PlayRecorder.ClawParts(this).ToList();
        roots.AddRange(gPrizeManager?.PrizeArray(gValueHolder?.gameType ?? 0)?.Where(p => p.Exists()) ?? Enumerable.Empty<GameObject>());
        foreach (var r in roots.SelectMany(o => o.GetComponentsInChildren<MeshRenderer>()))
            if (r.enabled)
            {
                r.enabled = false;
                hidden.Add(r);
            }
    }

    protected override void Update()
    {
        if (!playing) return;
        // the click or key that asked for the replay was let go before this frame; the next one ends it
        if (Input.anyKeyDown || Input.touches.Any(t => t.phase == TouchPhase.Ended))
        {
            Stop();
            return;
        }
        float rate = Speed * (gValueHolder?.timeScale ?? 1f);
        pTime += Time.unscaledDeltaTime * rate;
        pTurn += Time.unscaledDeltaTime * TurnRate;
        if (pTime > pEndTime)
        {
            Stop();
            return;
        }
        pFrame = pMoment!.recording.FrameAt(pTime);
        Pose();
    }

    void Pose()
    {
        var rec = pMoment!.recording;
        foreach (var (track, ghost) in ghosts)
        {
            bool shown = rec.TryPoseAt(track, pFrame, out var p);
            ghost.SetActive(shown);
            if (!shown) continue;
            ghost.transform.SetPositionAndRotation(p.position, p.rotation);
            ghost.transform.localScale = p.scale;
        }
        Aim(rec);
    }

    /// <summary>Circles the followed prize from above and in front, looking at it.</summary>
    void Aim(PlayRecording rec)
    {
        if (gGameManager?.gCamera is not { } cam) return;
        if (!rec.TryCentreOf(pMoment!.prize, pFrame, out var aim)) return;
        aim.Y = MathF.Max(aim.Y, LowestAim);
        // from the front, swinging to either side of it and back
        float swing = MathF.Sin(pTurn) * 0.9f;
        var from = aim + new Vector3(MathF.Sin(swing) * Distance, Rise, -MathF.Cos(swing) * Distance);
        cam.transform.SetPositionAndRotation(from, MathUtil.LookRotation(aim - from, Vector3.UnitY));
    }

    /// <summary>Ends the replay at once: the stand-ins go, the real claw, prizes and view come back.</summary>
    public void Stop()
    {
        if (!playing) return;
        playing = false;
        pStoppedFrame = Time.frameCount;
        foreach (var (_, g) in ghosts) Destroy(g);
        ghosts.Clear();
        foreach (var r in hidden) if (r.isAlive) r.enabled = true;
        hidden.Clear();
        if (gGameManager?.gCamera is { } cam)
        {
            cam.transform.localPosition = pCameraPosition;
            cam.transform.localRotation = pCameraRotation;
        }
        var done = pDone;
        pDone = null;
        done?.Invoke();
    }

    /// <summary>The stand-in drawn for a track now, if it is drawn.</summary>
    public GameObject? GhostOf(PlayRecording.Track track) => ghosts.FirstOrDefault(g => g.Track == track).Ghost;

    protected override void OnGUI()
    {
        if (!playing || pBadge == null || gValueHolder is not { } v) return;
        var gui = app.gui;
        gui.SetScale(new Vector2(v.offsetX, v.offsetY), new Vector2(v.Hi_w, v.Hi_h));
        gui.DrawTexture(new Rect(24, 118, 250, 84), pBadge);
    }

    void ReleaseBadge()
    {
        if (pBadge != null) Resources.UnloadAsset(pBadge);
        pBadge = null;
    }
}
