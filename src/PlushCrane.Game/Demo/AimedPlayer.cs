using System.Numerics;

namespace PlushCrane.Game;

/// <summary>
/// A player who aims: it picks the prize lying nearest the chute and holds each of the crane's buttons until the
/// carriage is within <see cref="Reach"/> of that prize's middle. The title's demo plays by it, and the payout
/// bench measures it, so the figures the bench prints are what the demo plays like.
/// </summary>
public sealed class AimedPlayer
{
    /// <summary>A button is let go once the carriage is this close to the aim on its axis.</summary>
    public const float Reach = 0.3f;

    readonly float pDir;

    AimedPlayer(CS_Crane theCrane, int theCabinet, Vector3 theAim)
    {
        pDir = -CabinetLayout.Side(theCabinet);
        // within the carriage's travel, so a hold always ends
        theAim.X = -pDir * Math.Clamp(-pDir * theAim.X, theCrane.min_x + 0.5f, theCrane.max_x);
        theAim.Z = Math.Clamp(theAim.Z, theCrane.min_z, theCrane.max_z - 0.5f);
        Aim = theAim;
    }

    /// <summary>Where the carriage is to stop, inside its travel.</summary>
    public Vector3 Aim { get; }

    /// <summary>Aims at the prize whose middle lies nearest the chute's corner, seen from above.</summary>
    public static AimedPlayer NearestToChute(CS_Crane theCrane, int theCabinet, IReadOnlyCollection<CS_Prize> thePrizes)
    {
        var chute = new Vector2(CabinetLayout.Side(theCabinet) * CabinetLayout.ChuteX, theCrane.min_z);
        var target = thePrizes.OrderBy(p => Vector2.Distance(new Vector2(Centre(p).X, Centre(p).Z), chute)).First();
        return new AimedPlayer(theCrane, theCabinet, Centre(target));
    }

    /// <summary>Aims at a point given as shares (0 to 1) of the crane's travel across and back: a player who does not aim.</summary>
    public static AimedPlayer Anywhere(CS_Crane theCrane, int theCabinet, float theAcross, float theBack)
    {
        float x = theCrane.min_x + theAcross * (theCrane.max_x - theCrane.min_x);
        return new AimedPlayer(theCrane, theCabinet, new Vector3(CabinetLayout.Side(theCabinet) * x, 0, theCrane.min_z + theBack * (theCrane.max_z - theCrane.min_z)));
    }

    /// <summary>The carriage has not yet come within reach of the aim across.</summary>
    public bool ShortAcross(Vector3 theCarriage) => (Aim.X - theCarriage.X) * pDir > Reach;

    /// <summary>The carriage has not yet come within reach of the aim toward the back.</summary>
    public bool ShortBack(Vector3 theCarriage) => Aim.Z - theCarriage.Z > Reach;

    /// <summary>Where a prize is: the mean of its collider pieces, which follow the bones as they move.</summary>
    public static Vector3 Centre(CS_Prize p) =>
        p.pColliderChildren.Aggregate(Vector3.Zero, (a, c) => a + c.transform.position) / p.pColliderChildren.Count;
}
