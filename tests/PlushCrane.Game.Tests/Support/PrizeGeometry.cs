using System.Numerics;

namespace PlushCrane.Game.Tests.Support;

static class PrizeGeometry
{
    /// <summary>Where a prize is: the mean of its collider pieces, which follow the bones as they move.</summary>
    public static Vector3 Centre(CS_Prize p) =>
        p.pColliderChildren.Aggregate(Vector3.Zero, (a, c) => a + c.transform.position) / p.pColliderChildren.Count;
}
