/*
 * Lays out an elephant from a body root, a head, a chained trunk and four legs, adding each after
 * the bone it hangs on. The trunk and legs come from shared helpers, while the ears and tusks are
 * plain mesh on the head.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>An elephant: big flat ears, a trunk of two bones, small tusks, thick legs.</summary>
internal static class Zou
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Zou");
        int body = s.Root("Body", V(0, 1, 0), b => b
                .Ellipsoid(V(0, 1, 0), V(5.0f, 4.8f, 6.0f), PrizeRegion.Body, Detail.High)
                .Capsule(V(0, 2.0f, -5.6f), V(0, -0.6f, -6.6f), 0.5f, 0.3f, PrizeRegion.Body, Detail.Low),
            ColliderShape.Capsule(V(0, 1, -1.4f), V(0, 1, 1.4f), 4.6f));
        int head = s.Character("Head", body, V(0, 2.5f, 5.0f), Vector3.UnitZ, -15, 15, 20, b =>
        {
            b.Ellipsoid(V(0, 4.0f, 7.0f), V(4.0f, 3.9f, 3.4f), PrizeRegion.Head, Detail.High);
            // Ears and tusks have no bones of their own: they turn rigidly with the head, and its
            // sphere collider stops short of their tips.
            Ears(b, V(4.0f, 4.2f, 5.8f), V(3.2f, 3.6f, 0.6f), V(0, -25, 0), PrizeRegion.Accent, Detail.Medium);
            foreach (var side in AnimalSketch.Sides)
                b.Capsule(V(side * 1.4f, 1.8f, 9.2f), V(side * 1.7f, 1.0f, 10.6f), 0.45f, 0.2f, PrizeRegion.Trim, Detail.Low);
        }, ColliderShape.Sphere(V(0, 4.0f, 7.2f), 3.4f));
        // Three points bound two bones; the first lies inside the head, which hides the trunk's
        // root.
        Chain(s, "Trunk", head, [V(0, 2.6f, 9.6f), V(0, -0.6f, 11.2f), V(0, -3.0f, 11.0f)], 1.35f, 0.85f, 30, PrizeRegion.Body,
            b => b.Ellipsoid(V(0, -3.3f, 11.0f), V(0.95f, 0.45f, 0.95f), PrizeRegion.Muzzle, Euler(90, 0, 0), Detail.Low));
        FourLegs(s, body, 2.9f, 3.2f, -3.2f, -1.6f, -6.0f, 1.9f, 1.8f, PrizeRegion.Accent);
        return s;
    }
}
