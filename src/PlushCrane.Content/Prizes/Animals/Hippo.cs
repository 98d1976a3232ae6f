/*
 * Puts together a hippo from a root body, a head and the legs from FourLegs. The stub tail is
 * drawn in the body's mesh, so it moves rigidly with the body. The head's pivot lies inside the
 * body ellipsoid, which hides the joint.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A hippo: barrel body, a wide muzzle with nostrils on top, little ears, short thick legs.</summary>
internal static class Hippo
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Hippo");
        int body = s.Root("Body", V(0, 0, 0), b => b
                .Ellipsoid(V(0, 0, 0), V(5.0f, 4.4f, 6.6f), PrizeRegion.Body, Detail.High)
                .Capsule(V(0, 1.0f, -6.3f), V(0, 0, -7.2f), 0.5f, 0.3f, PrizeRegion.Body, Detail.Low),
            ColliderShape.Capsule(V(0, 0, -2.4f), V(0, 0, 2.4f), 4.3f));
        s.Character("Head", body, V(0, 1.2f, 5.4f), Vector3.UnitZ, -15, 15, 20, b =>
        {
            b.Ellipsoid(V(0, 2.6f, 7.4f), V(3.6f, 3.2f, 3.2f), PrizeRegion.Head, Detail.High)
             .Ellipsoid(V(0, 0.9f, 10.0f), V(3.3f, 2.4f, 2.3f), PrizeRegion.Muzzle, Detail.Medium);
            Ears(b, V(2.2f, 5.6f, 6.6f), V(0.75f, 0.75f, 0.5f), V(0, 0, -20), PrizeRegion.Accent, Detail.Low);
        }, ColliderShape.Capsule(V(0, 2.2f, 7.6f), V(0, 1.0f, 10.0f), 2.6f));
        // The belly piece has radius 3.0 - 1.8 = 1.2 around y -4.9, so it ends at -6.1, below the
        // hooves at -6.0 and the body capsule at -4.3.
        FourLegs(s, body, 3.0f, 3.6f, -3.6f, -2.0f, -6.0f, 1.8f, 1.7f, PrizeRegion.Accent);
        return s;
    }
}
