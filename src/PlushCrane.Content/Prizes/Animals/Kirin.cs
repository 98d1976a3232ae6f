/*
 * Raises a giraffe from a root body, to which the tail, the legs and the neck chain are joined.
 * The head hangs from the last neck bone, giving the path Body, Neck1, Neck2, Head, so the neck
 * must be made before the head. Bends add up along that path.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A giraffe: long legs, a neck of two bones, a small head with two knobbed horns.</summary>
internal static class Kirin
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Kirin");
        int body = s.Root("Body", V(0, 0, 0),
            b => b.Ellipsoid(V(0, 0, 0), V(2.8f, 3.0f, 4.6f), PrizeRegion.Body, Detail.High),
            ColliderShape.Capsule(V(0, 0, -1.8f), V(0, 0, 1.8f), 2.8f));
        // Two points make one segment, so Chain names the bone plain "Tail" without a number. The
        // tuft is mesh only.
        Chain(s, "Tail", body, [V(0, 1.2f, -4.3f), V(0, -2.0f, -5.2f)], 0.35f, 0.3f, 30, PrizeRegion.Body,
            b => b.Ellipsoid(V(0, -2.3f, -5.3f), V(0.45f, 0.7f, 0.45f), PrizeRegion.Trim, Detail.Low));
        // The belly piece is a thin capsule of radius 1.5 - 1.0 = 0.5 at y -7.1, far below the
        // body capsule, which ends at -2.8.
        FourLegs(s, body, 1.5f, 2.8f, -2.8f, -1.0f, -7.5f, 1.0f, 0.85f, PrizeRegion.Trim);
        var top = V(0, 8.4f, 5.0f);
        // Chain returns the index of Neck2. The point top is both the neck's end and the head's
        // pivot; changing one without the other would open a gap.
        int neck = Chain(s, "Neck", body, [V(0, 1.5f, 3.2f), V(0, 5.0f, 4.3f), top], 1.45f, 1.0f, 18, PrizeRegion.Body);
        var tilt = Euler(20, 0, 0);
        s.Character("Head", neck, top, Vector3.UnitZ, -15, 15, 20, b =>
        {
            b.Ellipsoid(V(0, 9.4f, 6.2f), V(1.7f, 1.7f, 2.5f), PrizeRegion.Head, tilt, Detail.High)
             .Ellipsoid(V(0, 8.7f, 8.2f), V(1.45f, 1.3f, 1.3f), PrizeRegion.Muzzle, tilt, Detail.Medium);
            // Horns and ears rise or spread beyond the head capsule and have no collider of their
            // own.
            foreach (var side in AnimalSketch.Sides)
            {
                b.Capsule(V(side * 0.7f, 10.6f, 5.6f), V(side * 0.8f, 12.0f, 5.4f), 0.3f, 0.3f, PrizeRegion.Body, Detail.Low)
                 .Ellipsoid(V(side * 0.8f, 12.1f, 5.4f), V(0.5f, 0.5f, 0.5f), PrizeRegion.Trim, Detail.Low)
                 .Capsule(V(side * 1.4f, 10.3f, 5.8f), V(side * 2.6f, 10.7f, 5.4f), 0.45f, 0.2f, PrizeRegion.Body, Detail.Low);
            }
        }, ColliderShape.Capsule(V(0, 9.6f, 5.6f), V(0, 8.8f, 8.0f), 1.4f));
        return s;
    }
}
