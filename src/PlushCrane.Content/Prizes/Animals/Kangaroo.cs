/*
 * Creates an upright kangaroo: a root torso with a head, arms, legs and a two-bone tail joined to
 * it. Pouch and joey are torso mesh, so they add no bones and follow the torso exactly. Each pass
 * of the loop builds an arm and a leg for one side. Coordinates are positions in the whole animal,
 * so moving a pivot does not move the mesh or collider written beside it.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A kangaroo standing up: tall ears, small arms, big haunches and feet, a thick tail, a joey in the pouch.</summary>
internal static class Kangaroo
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Kangaroo");
        // The joey's head tops out at y 0.3 and the pouch at -0.6, which leaves about half of the
        // joey showing. It uses the Head region, so it is coloured like the large head.
        int body = s.Root("Body", V(0, 0, 0), b => b
                .Ellipsoid(V(0, 0, 0), V(3.4f, 5.0f, 3.4f), PrizeRegion.Body, Euler(10, 0, 0), Detail.High)
                .Ellipsoid(V(0, -0.8f, 1.8f), V(2.5f, 3.4f, 2.2f), PrizeRegion.Accent, Euler(10, 0, 0), Detail.Medium)
                .Ellipsoid(V(0, -2.0f, 2.9f), V(2.0f, 1.4f, 1.1f), PrizeRegion.Accent, Detail.Low)
                .Ellipsoid(V(0, -0.6f, 3.2f), V(0.9f, 0.9f, 0.9f), PrizeRegion.Head, Detail.Low),
            ColliderShape.Capsule(V(0, -1.6f, 0.2f), V(0, 1.6f, -0.2f), 3.3f));
        s.Character("Head", body, V(0, 4.5f, 0.8f), Vector3.UnitY, -25, 25, 20, b =>
        {
            b.Ellipsoid(V(0, 7.0f, 1.6f), V(2.5f, 2.4f, 2.8f), PrizeRegion.Head, Detail.High)
             .Ellipsoid(V(0, 6.2f, 4.0f), V(1.3f, 1.1f, 1.2f), PrizeRegion.Muzzle, Detail.Medium);
            Ears(b, V(1.4f, 10.0f, 0.8f), V(0.8f, 1.9f, 0.45f), V(0, 0, -15), PrizeRegion.Body, Detail.Low);
        }, ColliderShape.Sphere(V(0, 7.0f, 1.8f), 2.4f));
        foreach (var side in AnimalSketch.Sides)
        {
            string lr = side < 0 ? "L" : "R";
            var shoulder = V(side * 2.5f, 2.0f, 1.8f);
            var paw = V(side * 2.6f, -0.8f, 3.6f);
            // The arm twists about its own length, and its collider is a single sphere at the paw.
            s.Character("Arm_" + lr, body, shoulder, paw - shoulder, -15, 15, 35,
                b => b.Capsule(shoulder, paw, 0.75f, 0.65f, PrizeRegion.Body, Detail.Medium),
                ColliderShape.Sphere(paw, 0.7f));
            // Haunch and foot form one rigid bone with no ankle. The capsule runs from the lower
            // haunch to the toes and ends at y -6.0 - 1.0 = -7.0, well below the torso's -4.9.
            s.Character("Leg_" + lr, body, V(side * 2.4f, -2.6f, -0.4f), Vector3.UnitZ, -15, 15, 25, b => b
                    .Ellipsoid(V(side * 2.5f, -3.3f, 0.2f), V(1.6f, 2.6f, 2.8f), PrizeRegion.Body, Detail.Medium)
                    .Ellipsoid(V(side * 2.2f, -6.2f, 2.2f), V(0.9f, 0.7f, 2.8f), PrizeRegion.Body, Detail.Low),
                ColliderShape.Capsule(V(side * 2.5f, -4.4f, 0.4f), V(side * 2.3f, -6.0f, 3.8f), 1.0f));
        }
        // The tip's mesh ends at y -6.2 - 0.7 = -6.9, the same height as the soles, so tail and
        // feet appear to share the floor.
        Chain(s, "Tail", body, [V(0, -3.0f, -2.6f), V(0, -5.2f, -5.4f), V(0, -6.2f, -8.2f)], 1.4f, 0.7f, 25, PrizeRegion.Body);
        return s;
    }
}
