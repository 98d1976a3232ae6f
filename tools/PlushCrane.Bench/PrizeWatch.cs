using System.Globalization;
using System.Numerics;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>The worst a play's prizes did: fastest centre, highest centre, widest spread, and whether any crossed a limit.</summary>
sealed record PlayWatch(float Fastest, float Highest, float Spread, bool Over, string? Culprit, bool OverInFill = false, bool OverInPlay = false);

/// <summary>
/// Watches every prize of both cabinets every frame: how fast its centre (the middle of its collider pieces) moves in
/// game time, how high it is, and how far its pieces lie from its root against the farthest a whole skeleton reaches.
/// A plush that flies, leaves through the lid or is pulled apart crosses one of the limits.
/// </summary>
sealed class PrizeWatch(App app)
{
    /// <summary>Faster than this (units per game second) a prize is thrown, not moved.</summary>
    public const float SpeedLimit = 100;
    /// <summary>The cabinet's lid: its glass walls end at this height.</summary>
    public const float HeightLimit = 120;
    /// <summary>A piece this much farther from the root than its bones reach: the skeleton is coming apart.</summary>
    public const float SpreadLimit = 1.25f;

    readonly Dictionary<CS_Prize, (Vector3 Centre, float Time)> last = new();
    static readonly Dictionary<int, Dictionary<string, float>> reaches = new();
    float fastest, highest, spread;
    string? culprit;
    bool overInFill, overInPlay;

    /// <summary>Looks at every prize once; call after each frame.</summary>
    public void Observe()
    {
        if (app.FindWithTag("PrizeManager")?.GetComponent<CS_PrizeManager>() is not { } pm) return;
        if (app.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>() is not { } holder) return;
        float now = app.time.fixedTime;
        foreach (int cabinet in new[] { 0, 1 })
        {
            if (pm.PrizeArray(cabinet) is not { } list) continue;
            foreach (var obj in list)
            {
                if (!obj.Exists() || obj.GetComponent<CS_Prize>() is not { pColliderChildren.Count: > 0 } p) continue;
                var pieces = p.pColliderChildren.Where(c => c.Exists()).Select(c => c.transform.position).ToArray();
                if (pieces.Length == 0) continue;
                var centre = pieces.Aggregate(Vector3.Zero, (a, b) => a + b) / pieces.Length;
                if (last.TryGetValue(p, out var before) && now > before.Time)
                    Note(ref fastest, Vector3.Distance(centre, before.Centre) / (now - before.Time), SpeedLimit, "u/s", p, holder);
                last[p] = (centre, now);
                Note(ref highest, centre.Y, HeightLimit, "high", p, holder);
                Note(ref spread, Spread(p, holder), SpreadLimit, "× spread", p, holder);
            }
        }
        // prizes gone (won, erased, cleared) are forgotten
        foreach (var gone in last.Keys.Where(k => !k.Exists()).ToArray()) last.Remove(gone);
    }

    /// <summary>The piece lying farthest beyond its reach from the root, as a multiple of that reach (whole: at most 1).</summary>
    static float Spread(CS_Prize p, CS_ValueHolder holder)
    {
        if (p.pPrizeIndex < 0 || p.pPrizeIndex >= holder.prizeTable.Length) return 0;
        var reach = Reach(p.app, holder.prizeTable[p.pPrizeIndex].kind);
        var root = p.transform.position;
        float scale = p.transform.lossyScale.X, worst = 0;
        foreach (var piece in p.pColliderChildren)
            // pieces close to the root are left out: a small reach makes a large ratio of a rounding
            if (piece.Exists() && reach.TryGetValue(piece.name, out float r) && r > 1f)
                worst = MathF.Max(worst, Vector3.Distance(piece.transform.position, root) / (r * scale));
        return worst;
    }

    void Note(ref float worst, float value, float limit, string what, CS_Prize p, CS_ValueHolder holder)
    {
        worst = MathF.Max(worst, value);
        if (value <= limit) return;
        // a fill drops its prizes, lets them settle and makes them light before the cabinet waits for a play
        int? state = app.Find("GameManager")?.GetComponent<CS_GameManager>()?.gameState;
        if (state is GameState.Refilled or GameState.Settling or GameState.Calming) overInFill = true;
        else overInPlay = true;
        if (culprit == null)
            culprit = string.Create(CultureInfo.InvariantCulture,
                $"{Kind(p, holder)} scale {p.pScale:F2} {value:F1} {what} at {app.time.fixedTime:F1} game s in state {state}");
    }

    static string Kind(CS_Prize p, CS_ValueHolder holder) =>
        p.pPrizeIndex >= 0 && p.pPrizeIndex < holder.prizeTable.Length ? PrizeKinds.Names[holder.prizeTable[p.pPrizeIndex].kind] : "?";

    /// <summary>
    /// The farthest each collider piece can lie from the prize's root with every joint whole, in model units, by the
    /// piece's name: the bone lengths from the root out to the piece's bone, then out to the piece. However the joints
    /// bend, a whole skeleton keeps every piece within this reach; only a joint pulled apart takes one beyond it.
    /// </summary>
    static Dictionary<string, float> Reach(App app, int kind)
    {
        lock (reaches)
        {
            if (reaches.TryGetValue(kind, out var known)) return known;
            var bones = AnimalModels.Shapes(app, kind).Sketch.Bones;
            var chain = new float[bones.Count];
            var reach = new Dictionary<string, float>();
            for (int i = 0; i < bones.Count; i++)
            {
                var b = bones[i];
                chain[i] = b.Parent < 0 ? b.Pivot.Length() : chain[b.Parent] + Vector3.Distance(b.Pivot, bones[b.Parent].Pivot);
                for (int c = 0; c < b.Colliders.Length; c++)
                    // the bone root's pieces belong to the root body itself
                    reach[$"colliderObj_{b.Name}_{c}"] = i == 0 ? b.Colliders[c].Center.Length() : chain[i] + Vector3.Distance(b.Colliders[c].Center, b.Pivot);
            }
            return reaches[kind] = reach;
        }
    }

    /// <summary>What the frames since the last call came to; starts afresh.</summary>
    public PlayWatch EndPlay()
    {
        var w = new PlayWatch(fastest, highest, spread, culprit != null, culprit, overInFill, overInPlay);
        fastest = highest = spread = 0;
        culprit = null;
        overInFill = overInPlay = false;
        return w;
    }

    /// <summary>"watch STAGE CABINET: K/N plays over the limits (fastest F u/s, highest H, spread S×; ...)", with where they were.</summary>
    public static string Describe(string stage, string cabinet, IReadOnlyCollection<PlayWatch> plays)
    {
        var inv = CultureInfo.InvariantCulture;
        int over = plays.Count(p => p.Over);
        float Max(Func<PlayWatch, float> f) => plays.Count == 0 ? 0 : plays.Max(f);
        var first = plays.FirstOrDefault(p => p.Culprit != null)?.Culprit;
        string line = string.Create(inv,
            $"watch {stage} {cabinet}: {over}/{plays.Count} plays over the limits (fastest {Max(p => p.Fastest):F1} u/s, highest {Max(p => p.Highest):F1}, spread {Max(p => p.Spread):F2}×; " +
            $"while a fill settles {plays.Count(p => p.OverInFill)}, in play {plays.Count(p => p.OverInPlay)})");
        return first == null ? line : line + "; first: " + first;
    }
}
