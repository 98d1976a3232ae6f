/*
 * Lays out a rabbit bone by bone: the body is the root, the head, arms and feet hang on it, and
 * the ears hang on the head. Each bone pairs mesh parts with a simpler collider in the same model
 * space. The calls that add the body and head return the indices later bones name as their parent,
 * so parents must come first.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A sitting rabbit: two long ears that flop, a small pink nose, big hind feet, a cotton tail.</summary>
internal static class Usagi
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Usagi");
        int body = s.Root("Body", V(0, 0, 0), b => b
                .Ellipsoid(V(0, 0, 0), V(4.2f, 4.8f, 4.4f), PrizeRegion.Body, Detail.High)
                .Ellipsoid(V(0, -0.5f, 1.8f), V(3.0f, 3.4f, 2.8f), PrizeRegion.Accent, Detail.Medium)
                .Ellipsoid(V(0, -3.0f, -4.4f), V(1.4f, 1.4f, 1.4f), PrizeRegion.Accent, Detail.Low),
            ColliderShape.Capsule(V(0, -0.8f, 0), V(0, 0.8f, 0), 4.1f));
        // The pivot at y 4.2 sits where the head's bottom (7.5 - 3.5 = 4.0) sinks into the body's
        // top at 4.8, which keeps the joint hidden.
        int head = s.Character("Head", body, V(0, 4.2f, 0.5f), Vector3.UnitY, -25, 25, 20, b => b
                .Ellipsoid(V(0, 7.5f, 0.9f), V(3.8f, 3.5f, 3.4f), PrizeRegion.Head, Detail.High)
                .Ellipsoid(V(0, 6.5f, 3.9f), V(1.6f, 1.1f, 1.0f), PrizeRegion.Muzzle, Detail.Medium),
            ColliderShape.Sphere(V(0, 7.5f, 0.9f), 3.4f));
        foreach (var side in AnimalSketch.Sides)
        {
            string lr = side < 0 ? "L" : "R";
            var tilt = Euler(0, 0, -side * 10);
            // The inner ear's front reaches z 0.32 + 0.35 = 0.67, just past the outer ear's 0.6,
            // so it shows in front but not behind.
            s.Hinge("Ear_" + lr, head, V(side * 1.3f, 10.2f, 0.3f), Vector3.UnitX, -30, 20, b => b
                    .Ellipsoid(V(side * 1.6f, 12.8f, 0), V(1.1f, 3.0f, 0.6f), PrizeRegion.Body, tilt, Detail.Medium)
                    .Ellipsoid(V(side * 1.6f, 12.8f, 0.32f), V(0.7f, 2.5f, 0.35f), PrizeRegion.Accent, tilt, Detail.Low),
                ColliderShape.Capsule(V(side * 1.5f, 11.6f, 0), V(side * 1.8f, 14.6f, 0), 0.8f));
            var shoulder = V(side * 2.6f, 1.8f, 2.4f);
            var paw = V(side * 2.4f, -2.4f, 4.0f);
            // The twist axis runs along the arm. The collider starts 60% of the way to the paw,
            // because the shoulder is buried in the body.
            s.Character("Arm_" + lr, body, shoulder, paw - shoulder, -15, 15, 35,
                b => b.Capsule(shoulder, paw, 1.1f, 1.0f, PrizeRegion.Body, Detail.Medium),
                ColliderShape.Capsule(Vector3.Lerp(shoulder, paw, 0.6f), paw, 0.95f));
            s.Character("Foot_" + lr, body, V(side * 2.7f, -3.5f, -0.5f), Vector3.UnitZ, -10, 10, 20, b => b
                    .Ellipsoid(V(side * 2.7f, -4.3f, 2.2f), V(1.4f, 1.0f, 3.0f), PrizeRegion.Body, Detail.Medium)
                    .Ellipsoid(V(side * 2.7f, -4.5f, 5.0f), V(1.0f, 0.7f, 0.35f), PrizeRegion.Accent, Detail.Low),
                ColliderShape.Capsule(V(side * 2.7f, -4.3f, 1.4f), V(side * 2.7f, -4.3f, 4.2f), 0.95f));
        }
        return s;
    }
}
