/*
 * Shapes a dolphin from a root body, a head, two hinged flippers and a two-bone tail. The dorsal
 * fin belongs to the body's mesh and cannot bend by itself. All the other bones hang from the body
 * index, directly or along the tail chain, so the root call has to stay first.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A dolphin lying on its belly: a beak, a dorsal fin, flippers and a tail with flukes.</summary>
internal static class Iruka
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Iruka");
        int body = s.Root("Body", V(0, 0, 0), b => b
                .Ellipsoid(V(0, 0, 0), V(3.0f, 3.0f, 5.0f), PrizeRegion.Body, Detail.High)
                .Ellipsoid(V(0, -1.2f, 0.5f), V(2.3f, 2.0f, 4.2f), PrizeRegion.Accent, Detail.Medium)
                .Ellipsoid(V(0, 3.7f, -1.4f), V(0.45f, 2.0f, 1.6f), PrizeRegion.Body, Euler(-35, 0, 0), Detail.Low),
            ColliderShape.Capsule(V(0, 0, -2.0f), V(0, 0, 2.0f), 2.9f));
        s.Character("Head", body, V(0, 0.2f, 3.6f), Vector3.UnitZ, -10, 10, 20, b => b
                .Ellipsoid(V(0, 0.4f, 5.8f), V(2.6f, 2.5f, 3.0f), PrizeRegion.Head, Detail.High)
                .Ellipsoid(V(0, -0.3f, 8.6f), V(1.0f, 0.75f, 1.3f), PrizeRegion.Muzzle, Detail.Medium),
            ColliderShape.Sphere(V(0, 0.3f, 6.4f), 2.4f));
        // The pivot lies inside the body ellipsoid, so the flipper's root stays hidden. Its
        // collider is a sphere towards the outer end, thicker than the flat mesh.
        foreach (var side in AnimalSketch.Sides)
            s.Hinge(side < 0 ? "Fin_L" : "Fin_R", body, V(side * 2.3f, -1.2f, 2.0f), Vector3.UnitZ, -20, 30,
                b => b.Ellipsoid(V(side * 3.6f, -1.9f, 1.3f), V(2.0f, 0.35f, 1.0f), PrizeRegion.Body, Euler(0, side * 30, 0), Detail.Low),
                ColliderShape.Sphere(V(side * 3.9f, -1.9f, 1.2f), 0.8f));
        // Three points make Tail1 and Tail2, with radii 1.9, 1.3 and 0.7. The flukes join the mesh
        // of Tail2 through the tip action and get no collider.
        Chain(s, "Tail", body, [V(0, 0.2f, -4.0f), V(0, 0.6f, -6.6f), V(0, 1.0f, -8.6f)], 1.9f, 0.7f, 25, PrizeRegion.Body,
            b => b.Ellipsoid(V(0, 1.0f, -9.4f), V(2.8f, 0.35f, 1.1f), PrizeRegion.Body, Detail.Low));
        return s;
    }
}
