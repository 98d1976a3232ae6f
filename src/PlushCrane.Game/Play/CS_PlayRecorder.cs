using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>A stretch of a recorded play worth seeing again: the prize it follows and the frames it spans.</summary>
public sealed record ReplayMoment(PlayRecording recording, int prize, int row, int fromFrame, int toFrame);

/// <summary>
/// Records every play of the active cabinet, from its start to its return to waiting: the poses of the
/// claw's and the prizes' drawn parts each frame. It keeps the last few plays, the wins among them and
/// the last play's near miss (a prize the claw carried that came to rest just beside the chute).
/// </summary>
public class CS_PlayRecorder : Component
{
    /// <summary>Plays kept.</summary>
    public const int RingSize = 3;
    /// <summary>How far from the chute's opening a carried prize may come to rest and still count as a near miss.</summary>
    public const float NearMissReach = 6;
    /// <summary>How high a prize must have been lifted to count as carried.</summary>
    public const float CarriedHeight = 8;
    /// <summary>Half the chute opening's size in x and z, around <see cref="CabinetLayout.ChuteX"/>, <see cref="CabinetLayout.ChuteZ"/>.</summary>
    const float ChuteHalf = 13;

    public CS_GameManager? gGameManager;
    public CS_PrizeManager? gPrizeManager;
    public CS_ValueHolder? gValueHolder;

    readonly List<PlayRecording> ring = new();
    readonly List<ReplayMoment> wins = new();
    readonly List<(PlayRecording.Track Track, MeshRenderer Renderer)> live = new();
    readonly List<CS_Prize> prizes = new();
    readonly List<(float Start, float Top)> heights = new();
    readonly HashSet<int> won = new();
    PlayRecording? current;
    int gameType;

    /// <summary>The plays kept, oldest first.</summary>
    public IReadOnlyList<PlayRecording> recordings => ring;
    /// <summary>The play being recorded, if one is.</summary>
    public PlayRecording? recording => current;
    /// <summary>The last play's near miss, if it had one.</summary>
    public ReplayMoment? nearMiss { get; internal set; }
    /// <summary>Real time the last play ended.</summary>
    public float endedAt { get; internal set; } = float.NegativeInfinity;

    public long bytes => ring.Sum(r => r.bytes) + (current?.bytes ?? 0);

    protected override void Start()
    {
        gGameManager = Find("GameManager")?.GetComponent<CS_GameManager>();
        gPrizeManager = FindWithTag("PrizeManager")?.GetComponent<CS_PrizeManager>();
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
    }

    /// <summary>What of the claw is drawn and moves: the rig and the gantry over it.</summary>
    internal static IEnumerable<GameObject> ClawParts(Component theFinder)
    {
        foreach (var name in new[] { "Crane_root", "gantry" })
            if (theFinder.Find(name) is { } part) yield return part;
    }

    /// <summary>The latest kept win of the prize table's row, if any.</summary>
    public ReplayMoment? WinOf(int theRow) => wins.LastOrDefault(w => w.row == theRow);

    // after every other component's work of the frame, so the poses are the ones drawn
    protected override void LateUpdate()
    {
        if (gGameManager is not { } m) return;
        if (current == null)
        {
            if (m.gameState == GameState.Paid) Begin();
            else return;
        }
        var rec = current!;
        if (rec.frameCount == 0 || rec.TimeOf(rec.frameCount - 1) < Time.fixedTime) Capture(rec);
        if (rec.dropFrame < 0 && m.gameState == GameState.Lowering) rec.dropFrame = rec.frameCount - 1;
        if (m.gameState == GameState.Waiting) End(rec);
    }

    void Begin()
    {
        current = new PlayRecording();
        live.Clear();
        prizes.Clear();
        heights.Clear();
        won.Clear();
        nearMiss = null;
        gameType = gValueHolder?.gameType ?? 0;
        foreach (var claw in ClawParts(this)) Follow(claw, -1);
        foreach (var p in gPrizeManager?.PrizeArray(gameType) ?? new List<GameObject>())
        {
            if (!p.Exists() || p.GetComponent<CS_Prize>() is not { } prize) continue;
            Follow(p, prizes.Count);
            prizes.Add(prize);
            float y = p.transform.position.Y;
            heights.Add((y, y));
        }
    }

    void Follow(GameObject root, int prize)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.mesh == null || !r.isActiveAndEnabled) continue;
            var materials = r.sharedMaterials.Select(mat => new Material(mat)).ToArray();
            live.Add((current!.Add(new PlayRecording.Track(r.mesh, materials, r.gameObject.layer, prize)), r));
        }
    }

    void Capture(PlayRecording rec)
    {
        int frame = rec.BeginFrame(Time.fixedTime);
        foreach (var (track, r) in live)
        {
            if (track.goneAt >= 0) continue;
            if (!r.isAlive) track.goneAt = frame;
            // a part hidden for a while (the claw's shadow over nothing) keeps a pose of no size meanwhile
            else rec.Keep(track, r.isActiveAndEnabled ? Pose.Of(r.transform) : Pose.Hidden);
        }
        for (int i = 0; i < prizes.Count; i++)
        {
            var p = prizes[i];
            if (!p.isAlive) continue;
            if (p.pGoaled && won.Add(i)) wins.Add(new ReplayMoment(rec, i, p.pPrizeIndex, Math.Max(0, rec.dropFrame), frame));
            heights[i] = (heights[i].Start, MathF.Max(heights[i].Top, p.transform.position.Y));
        }
    }

    void End(PlayRecording rec)
    {
        current = null;
        endedAt = Time.realtimeSinceStartup;
        nearMiss = won.Count == 0 ? NearMiss(rec) : null;
        rec.Trim();
        ring.Add(rec);
        if (ring.Count > RingSize)
        {
            wins.RemoveAll(w => w.recording == ring[0]);
            ring.RemoveAt(0);
        }
        Log.Info($"replay: play recorded, {rec.frameCount} frames, {rec.Tracks.Count} parts, {rec.Tracks.Sum(t => t.poseCount)} poses, "
            + $"{rec.bytes / 1048576.0:0.00} MB; {ring.Count} plays kept, {bytes / 1048576.0:0.00} MB"
            + (nearMiss != null ? "; a near miss" : ""));
    }

    /// <summary>How far a point lies from the edge of the cabinet's chute opening, seen from above (0 over it).</summary>
    public static float ChuteReach(Vector3 thePoint, int theGameType)
    {
        float dx = MathF.Max(MathF.Abs(thePoint.X - CabinetLayout.Side(theGameType) * CabinetLayout.ChuteX) - ChuteHalf, 0);
        float dz = MathF.Max(MathF.Abs(thePoint.Z - CabinetLayout.ChuteZ) - ChuteHalf, 0);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The drawn part a track of the play being recorded follows.</summary>
    internal MeshRenderer? RendererOf(PlayRecording.Track theTrack) => live.FirstOrDefault(l => l.Track == theTrack).Renderer;

    ReplayMoment? NearMiss(PlayRecording rec)
    {
        if (rec.dropFrame < 0) return null;
        int last = rec.frameCount - 1;
        ReplayMoment? best = null;
        float bestReach = float.MaxValue;
        for (int i = 0; i < prizes.Count; i++)
        {
            if (!prizes[i].isAlive || heights[i].Top - heights[i].Start < CarriedHeight || !rec.TryCentreOf(i, last, out var c)) continue;
            float reach = ChuteReach(c, gameType);
            if (reach > NearMissReach || reach >= bestReach) continue;
            bestReach = reach;
            best = new ReplayMoment(rec, i, prizes[i].pPrizeIndex, rec.dropFrame, last);
        }
        return best;
    }
}
