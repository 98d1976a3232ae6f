using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>Parts that several animals share: four legs, pairs of ears, a chain of tapering segments.</summary>
internal static class AnimalParts
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>How far a belly piece reaches below the hooves: the legs hover by as much, unseen.</summary>
    const float StanceBelowFeet = 0.1f;

    public static Quaternion Euler(float x, float y, float z) => MathUtil.Euler(x, y, z);

    /// <summary>
    /// Four legs hanging from a body: front pair at <paramref name="zFront"/>, back pair at <paramref name="zBack"/>.
    /// The body also gets a belly piece between the legs reaching a little below the hooves, so a standing
    /// animal rests on its heavy body and not on four light legs pressed between it and the floor.
    /// </summary>
    public static void FourLegs(AnimalSketch s, int body, float x, float zFront, float zBack, float yTop, float yFoot,
        float rTop, float rFoot, PrizeRegion? hoof = null)
    {
        float rBelly = x - rTop;
        float yBelly = yFoot - StanceBelowFeet + rBelly;
        s.AddCollider(body, ColliderShape.Capsule(V(0, yBelly, zBack), V(0, yBelly, zFront), rBelly));
        foreach (var (z, end) in new[] { (zFront, "F"), (zBack, "B") })
            foreach (var side in AnimalSketch.Sides)
            {
                var top = V(side * x, yTop, z);
                var foot = V(side * x, yFoot + rFoot, z + 0.15f * rFoot);
                float len = top.Y - foot.Y;
                s.Character($"Leg_{end}{(side < 0 ? "L" : "R")}", body, top, -Vector3.UnitY, -5, 5, 12, b =>
                {
                    b.Capsule(top, foot, rTop, rFoot, PrizeRegion.Body, Detail.Medium);
                    if (hoof is { } h)
                        b.Ellipsoid(foot + V(0, -rFoot * 0.35f, 0.1f), V(rFoot * 1.08f, rFoot * 0.7f, rFoot * 1.15f), h, Detail.Low);
                }, ColliderShape.Capsule(top - V(0, len * 0.45f, 0), foot, rFoot * 0.95f));
            }
    }

    /// <summary>A mirrored pair of flattened ellipsoid ears on a head.</summary>
    public static void Ears(MeshBuilder b, Vector3 right, Vector3 radii, Vector3 tiltDegrees, PrizeRegion region, Detail detail)
    {
        foreach (var side in AnimalSketch.Sides)
            b.Ellipsoid(V(side * right.X, right.Y, right.Z), radii, region,
                Euler(tiltDegrees.X, side * tiltDegrees.Y, side * tiltDegrees.Z), detail);
    }

    /// <summary>
    /// A tail or trunk of <paramref name="points"/>.Length - 1 segments, each a bone joined to the one
    /// before it (the first to <paramref name="parent"/>), tapering from <paramref name="r0"/> to <paramref name="r1"/>.
    /// Returns the last bone; <paramref name="tip"/> adds to the last segment's mesh.
    /// </summary>
    public static int Chain(AnimalSketch s, string name, int parent, Vector3[] points, float r0, float r1, float swing,
        PrizeRegion region, Action<MeshBuilder>? tip = null)
    {
        int bone = parent;
        int n = points.Length - 1;
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            float ra = r0 + (r1 - r0) * i / n, rb = r0 + (r1 - r0) * (i + 1) / n;
            bool last = i == n - 1;
            bone = s.Character(n == 1 ? name : $"{name}{i + 1}", bone, a, b - a, -10, 10, swing, m =>
            {
                m.Capsule(a, b, ra, rb, region, Detail.Medium);
                if (last) tip?.Invoke(m);
            }, ColliderShape.Sphere((a + b) / 2, MathF.Min((ra + rb) / 2, Vector3.Distance(a, b) * 0.95f)));
        }
        return bone;
    }
}
