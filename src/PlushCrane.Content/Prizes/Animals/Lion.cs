/*
 * Forms a lion from a root body, a head with its mane, a two-bone tail with a tuft and four legs.
 * The body is centred at y 0.5 instead of 0, so its pivot, mesh and collider carry that same
 * offset and must be moved together. The mane belongs to the head bone and turns with the face.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A standing lion: a thick ring of mane around the face, round ears, a tail with a tuft.</summary>
internal static class Lion
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Lion");
        int body = s.Root("Body", V(0, 0.5f, 0),
            b => b.Ellipsoid(V(0, 0.5f, 0), V(3.6f, 3.5f, 5.6f), PrizeRegion.Body, Detail.High),
            ColliderShape.Capsule(V(0, 0.5f, -2.2f), V(0, 0.5f, 2.2f), 3.3f));
        s.Character("Head", body, V(0, 2.5f, 4.6f), Vector3.UnitZ, -15, 15, 20, b =>
        {
            b.Ellipsoid(V(0, 3.8f, 7.0f), V(3.2f, 3.0f, 2.9f), PrizeRegion.Head, Detail.High)
             .Torus(V(0, 3.8f, 6.3f), Euler(90, 0, 0), 3.3f, 1.6f, PrizeRegion.Trim, new Detail(7, 14))
             .Ellipsoid(V(0, 3.8f, 5.4f), V(4.2f, 4.2f, 1.8f), PrizeRegion.Trim, Detail.Medium)
             .Ellipsoid(V(0, 2.9f, 9.5f), V(1.7f, 1.3f, 1.1f), PrizeRegion.Muzzle, Detail.Medium);
            // The ears sit at z 8.0, ahead of the mane ring at 6.3, so they are not swallowed by
            // it.
            Ears(b, V(2.2f, 6.3f, 8.0f), V(0.9f, 0.9f, 0.45f), V(0, 0, -20), PrizeRegion.Accent, Detail.Low);
        }, ColliderShape.Sphere(V(0, 3.8f, 6.6f), 3.6f));
        // The middle point is the lowest, so Tail1 runs down and Tail2 back up to the tuft.
        Chain(s, "Tail", body, [V(0, 2.2f, -5.0f), V(0, 0.6f, -7.2f), V(0, 1.8f, -8.6f)], 0.55f, 0.45f, 35, PrizeRegion.Body,
            b => b.Ellipsoid(V(0, 2.1f, -9.0f), V(0.9f, 0.9f, 1.0f), PrizeRegion.Trim, Detail.Low));
        // The belly radius is 2.0 - 1.35 = 0.65, and the piece ends at y -6.1.
        FourLegs(s, body, 2.0f, 3.4f, -3.4f, -0.8f, -6.0f, 1.35f, 1.25f, PrizeRegion.Accent);
        return s;
    }
}
