/*
 * Erects a horse from a root body with a tail, four legs and a neck, and a head joined to the
 * neck. The neck is a single bone that also carries the mane, so the mane follows its bends. The
 * head's parent is the index returned for the neck, which fixes the order of those two calls.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A standing horse: arched neck with a mane, long head with a soft muzzle, hooves, a tail.</summary>
internal static class Uma
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Uma");
        int body = s.Root("Body", V(0, 0.5f, 0),
            b => b.Ellipsoid(V(0, 0.5f, 0), V(3.2f, 3.2f, 5.4f), PrizeRegion.Body, Detail.High),
            ColliderShape.Capsule(V(0, 0.5f, -2.4f), V(0, 0.5f, 2.4f), 3.0f));
        // Two points give a single bone named "Tail", in the same Trim region as mane and hooves.
        Chain(s, "Tail", body, [V(0, 2.6f, -5.0f), V(0, -0.6f, -7.0f)], 0.9f, 0.55f, 30, PrizeRegion.Trim);
        // The belly radius is 1.8 - 1.3 = 0.5, and the piece ends at y -6.1, just under the hooves
        // at -6.0.
        FourLegs(s, body, 1.8f, 3.2f, -3.4f, -1.0f, -6.0f, 1.3f, 1.05f, PrizeRegion.Trim);

        var neckBase = V(0, 2.2f, 4.3f);
        var neckTop = V(0, 6.8f, 6.8f);
        // The mane's centre lies about 1.8 behind the neck's middle line at that height, so it
        // shows along the back. The collider leaves out the lower 55%, next to the body.
        int neck = s.Character("Neck", body, neckBase, neckTop - neckBase, -10, 10, 20, b => b
                .Capsule(neckBase, neckTop, 2.0f, 1.6f, PrizeRegion.Body, Detail.Medium)
                .Ellipsoid(V(0, 5.3f, 4.2f), V(0.75f, 3.0f, 1.0f), PrizeRegion.Trim, Euler(28, 0, 0), Detail.Low),
            ColliderShape.Capsule(Vector3.Lerp(neckBase, neckTop, 0.55f), neckTop, 1.6f));

        var tilt = Euler(35, 0, 0);
        // Skull and muzzle share one tilt so that they read as a single long head. The ears are
        // tapering capsules, mirrored by side, and rise above the collider's top at y 9.8.
        s.Character("Head", neck, neckTop, Vector3.UnitZ, -15, 15, 20, b =>
        {
            b.Ellipsoid(V(0, 7.8f, 8.3f), V(2.1f, 2.2f, 3.2f), PrizeRegion.Head, tilt, Detail.High)
             .Ellipsoid(V(0, 6.3f, 10.4f), V(1.9f, 1.7f, 1.5f), PrizeRegion.Muzzle, tilt, Detail.Medium)
             .Ellipsoid(V(0, 9.9f, 8.5f), V(0.7f, 0.5f, 0.9f), PrizeRegion.Trim, Detail.Low);
            foreach (var side in AnimalSketch.Sides)
                b.Capsule(V(side * 1.0f, 9.6f, 7.6f), V(side * 1.3f, 11.2f, 7.1f), 0.6f, 0.15f, PrizeRegion.Body, Detail.Low);
        }, ColliderShape.Capsule(V(0, 8.0f, 8.4f), V(0, 6.6f, 10.4f), 1.8f));
        return s;
    }
}
