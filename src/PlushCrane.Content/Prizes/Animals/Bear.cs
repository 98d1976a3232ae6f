/*
 * Assembles a teddy from a root torso with a head, two arms and two legs joined straight to it.
 * The limb loop runs once per side and multiplies x by -1 or +1, so one set of numbers serves
 * both. Limb ends are positions in the whole animal's space, and their difference gives the twist
 * axis, which Character normalises, so the two ends must not coincide.
 */
using System.Numerics;
using static PlushCrane.Content.Prizes.Animals.AnimalParts;

namespace PlushCrane.Content.Prizes.Animals;

/// <summary>A sitting teddy: round ears, a muzzle, a belly patch, stubby arms and legs to the front.</summary>
internal static class Bear
{
    public static AnimalSketch Sketch()
    {
        var s = new AnimalSketch("Bear");
        int body = s.Root("Body", V(0, 0, 0), b => b
                .Ellipsoid(V(0, 0, 0), V(4.6f, 5.2f, 4.2f), PrizeRegion.Body, Detail.High)
                .Ellipsoid(V(0, -0.6f, 1.6f), V(3.2f, 3.6f, 2.8f), PrizeRegion.Accent, Detail.Medium)
                .Ellipsoid(V(0, -3.4f, -3.8f), V(1.2f, 1.2f, 1.0f), PrizeRegion.Accent, Detail.Low),
            ColliderShape.Capsule(V(0, -1.2f, 0), V(0, 1.2f, 0), 4.2f));
        s.Character("Head", body, V(0, 4.6f, 0), Vector3.UnitY, -25, 25, 25, b =>
        {
            b.Ellipsoid(V(0, 8.2f, 0.4f), V(4.3f, 3.9f, 3.8f), PrizeRegion.Head, Detail.High)
             .Ellipsoid(V(0, 7.1f, 3.7f), V(1.9f, 1.5f, 1.4f), PrizeRegion.Muzzle, Detail.Medium);
            // The tilt is mirrored along with the x offset: +25 degrees about Z for the left ear,
            // -25 for the right.
            Ears(b, V(3.1f, 11.3f, 0), V(1.5f, 1.5f, 0.8f), V(0, 0, -25), PrizeRegion.Accent, Detail.Low);
        }, ColliderShape.Sphere(V(0, 8.4f, 0.4f), 3.8f));
        foreach (var side in AnimalSketch.Sides)
        {
            var shoulder = V(side * 4.0f, 2.2f, 0.4f);
            var paw = V(side * 5.1f, -1.3f, 2.6f);
            // The collider covers the last 45% of the arm; the shoulder itself lies inside the
            // torso capsule.
            s.Character(side < 0 ? "Arm_L" : "Arm_R", body, shoulder, paw - shoulder, -20, 20, 40,
                b => b.Capsule(shoulder, paw, 1.5f, 1.3f, PrizeRegion.Body, Detail.Medium),
                ColliderShape.Capsule(Vector3.Lerp(shoulder, paw, 0.55f), paw, 1.25f));
            var hip = V(side * 2.4f, -3.3f, 1.0f);
            var foot = V(side * 2.8f, -4.0f, 5.0f);
            // The foot pad's front is at z 5.0 + 1.45 + 0.45 = 6.9, just past the leg's rounded
            // end at 6.7; with a smaller offset it would sink into the leg.
            s.Character(side < 0 ? "Leg_L" : "Leg_R", body, hip, foot - hip, -15, 15, 30,
                b => b.Capsule(hip, foot, 1.9f, 1.7f, PrizeRegion.Body, Detail.Medium)
                      .Ellipsoid(foot + V(0, 0, 1.45f), V(1.4f, 1.5f, 0.45f), PrizeRegion.Accent, Detail.Low),
                ColliderShape.Capsule(Vector3.Lerp(hip, foot, 0.6f), foot, 1.65f));
        }
        return s;
    }
}
