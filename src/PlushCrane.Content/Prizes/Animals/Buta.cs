/*
 * Makes a pig from a root body, a head and the four legs that FourLegs adds. The tail ring is part
 * of the body's mesh and has no bone or collider of its own. The root must come first, since its
 * index goes to both later calls, and FourLegs also adds a belly collider to that body.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A round pig: flat snout with nostrils, floppy ears, a curly tail, trotters.</summary>
internal static class Buta
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Buta");
        int body = s.Root("Body", V(0, 0, 0), b => b
                .Ellipsoid(V(0, 0, 0), V(5.0f, 4.6f, 6.2f), PrizeRegion.Body, Detail.High)
                .Torus(V(0, 1.5f, -6.3f), Euler(90, 0, 0), 0.9f, 0.35f, PrizeRegion.Body, new Detail(6, 12), 300),
            ColliderShape.Capsule(V(0, 0, -1.8f), V(0, 0, 1.8f), 4.5f));
        s.Character("Head", body, V(0, 1.2f, 5.0f), Vector3.UnitZ, -15, 15, 20, b =>
        {
            b.Ellipsoid(V(0, 1.8f, 7.4f), V(4.0f, 3.7f, 3.5f), PrizeRegion.Head, Detail.High)
             .Ellipsoid(V(0, 0.9f, 10.5f), V(1.9f, 1.5f, 0.9f), PrizeRegion.Muzzle, Detail.Medium);
            Ears(b, V(2.5f, 5.0f, 7.0f), V(1.5f, 1.9f, 0.5f), V(30, 0, -30), PrizeRegion.Accent, Detail.Low);
        }, ColliderShape.Sphere(V(0, 1.6f, 7.8f), 3.5f));
        // The belly radius is 2.8 - 1.5 = 1.3, so x must stay larger than rTop; its lowest point
        // is -6.2 - 0.1 = -6.3.
        FourLegs(s, body, 2.8f, 3.2f, -3.4f, -2.4f, -6.2f, 1.5f, 1.35f, PrizeRegion.Accent);
        return s;
    }
}
