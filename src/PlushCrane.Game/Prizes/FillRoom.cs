using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// Where the prizes of one fill are made. Drop points drawn one by one in the narrow drop area put prizes inside one
/// another, into the floor or into the column over the chute, and the contacts then threw them apart at hundreds of
/// units a second and tore their skeletons. So each prize is moved, as soon as it is made, down or up over its drawn
/// point to the lowest height, no lower than the drop area, where its pieces clear the floor, the chute's column and
/// every prize placed before it. Where that is on the prizes placed before and much higher than a spot elsewhere in the
/// drop area, away from the chute, it goes there instead: tall stacks leaned on the chute's column and, made light, a
/// stack of heavy horses lifted what lay on it. With no clear spot under the highest drop point, it stays where it
/// was drawn.
/// </summary>
public sealed class FillRoom
{
    /// <summary>Air left between a new prize's pieces and the floor or the pieces below them.</summary>
    const float CLEAR_GAP = 0.5f;

    /// <summary>Spots tried across and along the drop area besides the drawn one; those of the row nearest the chute are left out.</summary>
    const int SPOTS_X = 3, SPOTS_Z = 5;

    /// <summary>How much lower another spot must be for a prize to go there instead of on top of those at its drawn point (about two middle prizes).</summary>
    const float STACK_STEP = 20f;

    /// <summary>The chute opening of a cabinet lies in front of this z.</summary>
    public const float DEPOSIT_MAX_Z = -4f;

    readonly int arrayNum;
    readonly float side, margin;
    readonly List<(Vector3 Centre, float Radius)> placed = new();

    public FillRoom(int theArrayNum, float theMargin)
    {
        arrayNum = theArrayNum;
        side = Cabinet.Of(theArrayNum).Side;
        margin = theMargin;
    }

    /// <summary>The x band of the chute opening of the cabinet on <paramref name="theSide"/>: at its outer wall, away from the other cabinet.</summary>
    public static (float Min, float Max) DepositX(float theSide) => theSide < 0 ? (-60f, -34f) : (34f, 60f);

    /// <summary>Moves a just-made prize to its clear spot and keeps its pieces for the prizes after it.</summary>
    public void Place(CS_Prize prize)
    {
        var drawn = prize.transform.position;
        var pieces = PieceSpheres(prize).Select(p => (p.Centre - drawn, p.Radius)).ToList();
        if (pieces.Count > 0 && LowestClear(pieces, drawn) is { } at)
        {
            prize.transform.position = at;
            prize.StopRotation();
        }
        placed.AddRange(PieceSpheres(prize));
    }

    /// <summary>
    /// The lowest clear spot over the drawn point; where that is on prizes placed before, the lowest over the part of
    /// the drop area away from the chute if that is clearly lower. Null if none is under the highest drop point.
    /// </summary>
    Vector3? LowestClear(List<(Vector3 Offset, float Radius)> pieces, Vector3 drawn)
    {
        var best = ClearOver(pieces, drawn);
        if (best is { } there && there.Y <= margin + CLEAR_GAP) return there;
        foreach (var spot in Spots())
            if (ClearOver(pieces, spot) is { } at && (best == null || at.Y < best.Value.Y - STACK_STEP)) best = at;
        return best;
    }

    /// <summary>The lowest clear spot over a point of the floor of the drop area, out of the chute's column.</summary>
    Vector3? ClearOver(List<(Vector3 Offset, float Radius)> pieces, Vector3 spot)
    {
        var from = spot + OutOfChute(pieces, spot);
        from.Y = margin;
        var at = from + new Vector3(0, Lift(pieces, from), 0);
        return at.Y > CS_ValueHolder.RANGE_ROOM_Y - margin ? null : at;
    }

    IEnumerable<Vector3> Spots()
    {
        for (int i = 1; i < SPOTS_X; i++)
        for (int k = 0; k < SPOTS_Z; k++)
            yield return CS_PrizeManager.DropPosition(arrayNum, margin, Corner(i, k));
    }

    /// <summary>The draws DropPosition turns into grid spot (i, k): x, then a height it does not use here, then z.</summary>
    static Func<float> Corner(int i, int k)
    {
        var draws = new Queue<float>([(i + 0.5f) / SPOTS_X, 0f, (k + 0.5f) / SPOTS_Z]);
        return draws.Dequeue;
    }

    /// <summary>How far up pieces about a point must move so none comes nearer than the gap to the floor or a piece placed before.</summary>
    float Lift(List<(Vector3 Offset, float Radius)> pieces, Vector3 at)
    {
        float lift = 0;
        foreach (var (o, r) in pieces) lift = MathF.Max(lift, r + CLEAR_GAP - (at.Y + o.Y));
        // lifting clear of one piece can carry another into a piece higher up: repeat until nothing overlaps
        for (bool moved = true; moved;)
        {
            moved = false;
            foreach (var (o, r) in pieces)
            foreach (var (bc, br) in placed)
            {
                var c = at + o + new Vector3(0, lift, 0);
                float reach = r + br + CLEAR_GAP, dx = c.X - bc.X, dz = c.Z - bc.Z, flat = dx * dx + dz * dz;
                if (flat >= reach * reach || Vector3.DistanceSquared(c, bc) >= reach * reach * 0.9999f) continue;
                lift += bc.Y + MathF.Sqrt(reach * reach - flat) - c.Y;
                moved = true;
            }
        }
        return lift;
    }

    /// <summary>
    /// The column over the chute keeps a fill out of it, and a big prize drawn at the edge of the drop area reached
    /// into it and was thrown out at 120 units a second. The shift, toward the cabinet's middle or toward its back,
    /// whichever is shorter, takes every piece out of the opening.
    /// </summary>
    Vector3 OutOfChute(List<(Vector3 Offset, float Radius)> pieces, Vector3 at)
    {
        var (lo, hi) = DepositX(side);
        float across = 0, back = 0;
        foreach (var (o, r) in pieces)
        {
            var c = at + o;
            float reach = r + CLEAR_GAP;
            if (c.X + reach <= lo || c.X - reach >= hi || c.Z - reach >= DEPOSIT_MAX_Z) continue;
            across = MathF.Max(across, side < 0 ? hi - (c.X - reach) : c.X + reach - lo);
            back = MathF.Max(back, DEPOSIT_MAX_Z - (c.Z - reach));
        }
        if (across == 0 && back == 0) return Vector3.Zero;
        return across <= back ? new Vector3(-side * across, 0, 0) : new Vector3(0, 0, back);
    }

    /// <summary>A sphere around each collider of the prize, in world units.</summary>
    static IEnumerable<(Vector3 Centre, float Radius)> PieceSpheres(CS_Prize prize)
    {
        foreach (var c in prize.gameObject.GetComponentsInChildren<Collider>())
        {
            var t = c.transform;
            var s = Vector3.Abs(t.lossyScale);
            float scale = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
            switch (c)
            {
                case SphereCollider sc: yield return (t.TransformPoint(sc.center), sc.radius * scale); break;
                case CapsuleCollider cc: yield return (t.TransformPoint(cc.center), MathF.Max(cc.radius, cc.height / 2) * scale); break;
                case BoxCollider bc: yield return (t.TransformPoint(bc.center), bc.size.Length() / 2 * scale); break;
            }
        }
    }
}
