using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A duck: a plump body with a tail point, round head with a flat bill, wings, webbed feet.</summary>
internal static class Kamo
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Kamo");
        int body = s.Root("Body", V(0, 0, 0), b => b
                .Ellipsoid(V(0, 0, 0), V(4.0f, 3.6f, 5.2f), PrizeRegion.Body, Detail.High)
                .Ellipsoid(V(0, 1.6f, -5.0f), V(1.8f, 0.9f, 1.8f), PrizeRegion.Body, Euler(30, 0, 0), Detail.Low),
            ColliderShape.Capsule(V(0, 0, -1.8f), V(0, 0, 1.8f), 3.5f));
        s.Character("Head", body, V(0, 2.6f, 3.2f), Vector3.UnitY, -25, 25, 20, b => b
                .Capsule(V(0, 2.6f, 3.4f), V(0, 5.0f, 4.0f), 2.0f, 1.9f, PrizeRegion.Body, Detail.Medium)
                .Ellipsoid(V(0, 6.4f, 4.2f), V(3.1f, 3.0f, 3.0f), PrizeRegion.Head, Detail.High)
                .Ellipsoid(V(0, 5.2f, 7.3f), V(1.7f, 0.55f, 1.9f), PrizeRegion.Trim, Detail.Medium),
            ColliderShape.Sphere(V(0, 6.4f, 4.4f), 2.9f));
        foreach (var side in AnimalSketch.Sides)
        {
            string lr = side < 0 ? "L" : "R";
            s.Character("Wing_" + lr, body, V(side * 3.6f, 1.4f, 1.6f), -Vector3.UnitZ, -5, 5, 20,
                b => b.Ellipsoid(V(side * 3.9f, 0.6f, -0.8f), V(0.9f, 2.2f, 3.6f), PrizeRegion.Accent, Euler(15, 0, 0), Detail.Medium),
                ColliderShape.Capsule(V(side * 4.0f, 0.6f, -2.6f), V(side * 4.0f, 0.6f, 0.8f), 0.85f));
            var hip = V(side * 1.6f, -3.0f, 1.0f);
            var ankle = V(side * 1.7f, -4.2f, 1.8f);
            s.Character("Foot_" + lr, body, hip, ankle - hip, -10, 10, 25, b => b
                    .Capsule(hip, ankle, 0.4f, 0.35f, PrizeRegion.Trim, Detail.Low)
                    .Ellipsoid(V(side * 1.8f, -4.4f, 2.8f), V(1.2f, 0.3f, 1.5f), PrizeRegion.Trim, Detail.Low),
                ColliderShape.Sphere(V(side * 1.8f, -4.2f, 2.6f), 0.6f));
        }
        // A belly piece between the feet reaching below them, so the duck rests on its heavy body and not on two
        // light feet pressed between it and the floor (standing on them, it crept and never slept).
        s.AddCollider(body, ColliderShape.Sphere(V(0, -3.6f, 1.8f), 1.5f));
        return s;
    }
}
