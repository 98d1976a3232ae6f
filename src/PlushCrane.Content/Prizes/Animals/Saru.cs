/*
 * Constructs a seated monkey from a root torso, a head, mirrored arms and legs, and a two-bone
 * tail. Limbs and tail take the torso's index as parent, so the torso is made first. Within the
 * loop, the two end points of a limb drive its pivot, twist axis, mesh and collider together, so a
 * limb can be reposed by changing those points alone.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A sitting monkey: a light face mask, ears on the sides, long arms, a curling tail.</summary>
internal static class Saru
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Saru");
        int body = s.Root("Body", V(0, 0, 0), b => b
                .Ellipsoid(V(0, 0, 0), V(3.8f, 4.6f, 3.6f), PrizeRegion.Body, Detail.High)
                .Ellipsoid(V(0, -0.3f, 1.5f), V(2.7f, 3.3f, 2.4f), PrizeRegion.Accent, Detail.Medium),
            ColliderShape.Capsule(V(0, -1.0f, 0), V(0, 1.0f, 0), 3.6f));
        s.Character("Head", body, V(0, 4.2f, 0.2f), Vector3.UnitY, -25, 25, 20, b =>
        {
            b.Ellipsoid(V(0, 7.6f, 0.4f), V(3.7f, 3.5f, 3.4f), PrizeRegion.Head, Detail.High)
             .Ellipsoid(V(0, 6.4f, 3.4f), V(1.8f, 1.2f, 1.0f), PrizeRegion.Muzzle, Detail.Medium);
            // The offset 3.7 equals the skull's half width, which centres the ears on its sides.
            // The turn about Y is mirrored, -70 degrees on the left and +70 on the right.
            Ears(b, V(3.7f, 7.6f, 0.2f), V(1.2f, 1.4f, 0.5f), V(0, 70, 0), PrizeRegion.Accent, Detail.Low);
        }, ColliderShape.Sphere(V(0, 7.6f, 0.4f), 3.4f));
        foreach (var side in AnimalSketch.Sides)
        {
            string lr = side < 0 ? "L" : "R";
            var shoulder = V(side * 3.4f, 2.4f, 0.3f);
            var hand = V(side * 4.6f, -3.0f, 1.8f);
            // The collider begins 55% of the way down the arm and stops at the wrist point; the
            // hand ellipsoid, centred 0.3 lower, is mesh only.
            s.Character("Arm_" + lr, body, shoulder, hand - shoulder, -20, 20, 45, b => b
                    .Capsule(shoulder, hand, 1.0f, 0.95f, PrizeRegion.Body, Detail.Medium)
                    .Ellipsoid(hand + V(0, -0.3f, 0.2f), V(1.1f, 1.0f, 1.1f), PrizeRegion.Accent, Detail.Low),
                ColliderShape.Capsule(Vector3.Lerp(shoulder, hand, 0.55f), hand, 0.95f));
            var hip = V(side * 2.0f, -3.4f, 0.8f);
            var foot = V(side * 2.8f, -4.4f, 4.2f);
            // The hip lies inside the torso capsule, so the collider covers just the last 40% of
            // the leg. It ends at y -4.4 - 1.05 = -5.45, below the torso's -4.6.
            s.Character("Leg_" + lr, body, hip, foot - hip, -15, 15, 30, b => b
                    .Capsule(hip, foot, 1.2f, 1.1f, PrizeRegion.Body, Detail.Medium)
                    .Ellipsoid(foot + V(0, -0.2f, 0.8f), V(1.0f, 0.7f, 1.3f), PrizeRegion.Accent, Detail.Low),
                ColliderShape.Capsule(Vector3.Lerp(hip, foot, 0.6f), foot, 1.05f));
        }
        // The points dip to y -4.0 and climb to -1.5, which makes the curl from two straight
        // bones.
        Chain(s, "Tail", body, [V(0, -2.8f, -3.2f), V(0, -4.0f, -6.2f), V(0, -1.5f, -8.2f)], 0.6f, 0.45f, 35, PrizeRegion.Body);
        return s;
    }
}
