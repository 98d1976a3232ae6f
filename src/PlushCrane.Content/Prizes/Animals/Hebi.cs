/*
 * Computes a snake of nine body segments along a sine curve. The root is the middle segment and
 * the chain grows from it both ways, so no body segment is more than four joints away from it.
 * Link adds the further segments, while Segment and Collider derive mesh and sphere from the same
 * Joint and Radius, which keeps them in line.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A long snake lying in a gentle S, a round head with a forked tongue, a tapering tail.</summary>
internal static class Hebi
{
    const int Segments = 9;
    const float Step = 1.8f;

    /// <summary>
    /// Falls from 1.7 at joint 0 to 0.66 at joint 8 and would turn negative from joint 14 on, which
    /// limits how far Segments can grow.
    /// </summary>
    static float Radius(int joint) => 1.7f - 0.13f * joint;

    static Vector3 Joint(int k)
    {
        float z = 7f - Step * k;
        // Height is the radius less 1.7, so the underside stays at y -1.7 as the body thins. The
        // clamp lets the end joint, 9, reuse the radius of joint 8.
        return V(1.6f * MathF.Sin(z * 0.4f), Radius(Math.Min(k, Segments - 1)) - 1.7f, z);
    }

    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Hebi");
        var seg = new int[Segments];
        const int middle = Segments / 2;
        seg[middle] = s.Root("Body5", Joint(middle), Segment(middle), Collider(middle));
        // Segment k spans Joint(k) to Joint(k + 1), so towards the head the joint shared with the
        // parent is Joint(k + 1), and towards the tail it is Joint(k).
        for (int k = middle - 1; k >= 0; k--) seg[k] = Link(s, k, seg[k + 1], Joint(k + 1));
        for (int k = middle + 1; k < Segments; k++) seg[k] = Link(s, k, seg[k - 1], Joint(k));
        var neck = Joint(0);
        s.Character("Head", seg[0], neck, Vector3.UnitZ, -10, 10, 30, b => b
                .Ellipsoid(neck + V(0, 0.1f, 1.9f), V(2.3f, 1.65f, 2.7f), PrizeRegion.Head, Detail.High)
                .Ellipsoid(neck + V(0, -0.7f, 4.7f), V(0.35f, 0.12f, 0.9f), PrizeRegion.Trim, Euler(8, 0, 0), Detail.Low),
            ColliderShape.Sphere(neck + V(0, 0.1f, 2.2f), 1.6f));
        return s;
    }

    static int Link(AnimalSketch s, int k, int parent, Vector3 pivot)
    {
        var dir = (Joint(k) + Joint(k + 1)) / 2 - pivot;
        return s.Character($"Body{k + 1}", parent, pivot, dir, -10, 10, 35, Segment(k), Collider(k));
    }

    /// <summary>
    /// Taking k as a parameter gives each returned action its own copy; a lambda written inside the
    /// loops would share their one changing variable.
    /// </summary>
    static Action<MeshBuilder> Segment(int k) => b =>
    {
        float tail = k == Segments - 1 ? 0.45f : Radius(k + 1);
        var end = k == Segments - 1 ? Joint(k + 1) + V(0, 0, -0.6f) : Joint(k + 1);
        b.Capsule(Joint(k), end, Radius(k), tail, PrizeRegion.Body, Detail.Medium);
    };

    static ColliderShape Collider(int k) =>
        ColliderShape.Sphere((Joint(k) + Joint(k + 1)) / 2, MathF.Min(Radius(k), Step) * 0.95f);
}
