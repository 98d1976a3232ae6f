/*
 * Builds the alligator's bones and returns a new AnimalSketch on each call. The body goes in first
 * because the head, tail and legs need its index as their parent, and AnimalSketch.Add throws for
 * a parent not yet made. Pivots, mesh parts and colliders are all written in one animal-wide
 * space, not as offsets from the parent bone.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>An alligator: flat body, long snout, eyes on bumps, sprawling legs, a tail of three bones.</summary>
internal static class Alligator
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Alligator");
        int body = s.Root("Body", V(0, 0, 0), b => b
                .Ellipsoid(V(0, 0, 0), V(3.4f, 1.9f, 4.6f), PrizeRegion.Body, Detail.High)
                .Ellipsoid(V(0, -0.6f, 0), V(2.9f, 1.4f, 4.2f), PrizeRegion.Accent, Detail.Medium),
            ColliderShape.Capsule(V(0, 0, -2.8f), V(0, 0, 2.8f), 2.0f));
        s.Character("Head", body, V(0, 0.2f, 4.2f), Vector3.UnitZ, -15, 15, 20, b =>
        {
            b.Ellipsoid(V(0, 0.6f, 6.2f), V(2.6f, 1.8f, 2.6f), PrizeRegion.Head, Detail.High)
             .Ellipsoid(V(0, -0.1f, 9.2f), V(1.9f, 1.05f, 2.6f), PrizeRegion.Muzzle, Detail.Medium);
            foreach (var side in AnimalSketch.Sides)
                b.Ellipsoid(V(side * 1.2f, 2.0f, 6.4f), V(0.85f, 0.85f, 0.85f), PrizeRegion.Eye, Euler(-25, side * 35, 0), Detail.Low);
        }, ColliderShape.Capsule(V(0, 0.4f, 6.0f), V(0, 0, 10.0f), 1.6f));
        // Four points give three bones, Tail1 to Tail3, each joined to the one before, with radii
        // 1.7, 1.3, 0.9 and 0.5 at the joints.
        Chain(s, "Tail", body, [V(0, 0.2f, -3.9f), V(0, 0.1f, -6.0f), V(0, 0, -8.0f), V(0, -0.1f, -9.7f)], 1.7f, 0.5f, 25, PrizeRegion.Body);
        foreach (var (z, end) in new[] { (2.6f, "F"), (-2.6f, "B") })
            foreach (var side in AnimalSketch.Sides)
            {
                var hip = V(side * 2.6f, -0.3f, z);
                // Sprawled out level with the belly, so the body lies on the floor and not on its feet.
                var foot = V(side * 3.9f, -1.25f, z + 0.3f);
                // The foot sphere ends at -1.25 - 0.75 = -2.0, level with the underside of the
                // body capsule. A lower foot or a larger sphere would put the weight on the legs.
                s.Character($"Leg_{end}{(side < 0 ? "L" : "R")}", body, hip, foot - hip, -10, 10, 25, b => b
                        .Capsule(hip, foot, 0.85f, 0.8f, PrizeRegion.Body, Detail.Medium)
                        .Ellipsoid(foot + V(side * 0.2f, -0.35f, 0.6f), V(0.9f, 0.35f, 1.2f), PrizeRegion.Body, Detail.Low),
                    ColliderShape.Sphere(foot, 0.75f));
            }
        return s;
    }
}
