using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.SceneParts;

namespace PlushCrane.Content;

/// <summary>The still crane that stands at the home of the cabinet not being played.</summary>
static class CraneDummy
{
    /// <summary>Height of the dummy's carriage; the live crane's home height.</summary>
    public const float CarriageY = CraneRig.CarriageY;

    public static GameObject Build(GameObject root)
    {
        var dummy = Child(root, "Crane_dummy", CabinetLayout.CraneHome(1, CarriageY));
        var metal = Mat("Lit", new Color(0.86f, 0.87f, 0.9f));
        var dark = Mat("Lit", new Color(0.35f, 0.36f, 0.4f));
        var p = dummy.Transform.position;
        Block(dummy, "carriage", p, new Vector3(9, 4, 9), metal);
        Block(dummy, "shaft", p + new Vector3(0, 30, 0), new Vector3(1.2f, 60, 1.2f), dark);
        Block(dummy, "neck", p + new Vector3(0, -CraneRig.NeckDrop, 0), new Vector3(5, 3, 5), metal);
        // Arms hang from the live rig's hinges, a little open.
        const float tilt = 16 * MathF.PI / 180, length = CraneRig.ArmLength;
        foreach (float side in new[] { -1f, 1f })
        {
            var hinge = p + new Vector3(side * 3, -CraneRig.ArmDrop, 0);
            var arm = Block(dummy, "arm", hinge + new Vector3(side * MathF.Sin(tilt) * length / 2, -MathF.Cos(tilt) * length / 2, 0),
                new Vector3(1, length, 3), metal);
            arm.Transform.rotation = MathUtil.Euler(0, 0, side * 16);
            Block(dummy, "tip", hinge + new Vector3(side * (MathF.Sin(tilt) * length - 0.4f), -MathF.Cos(tilt) * length, 0), new Vector3(2.6f, 1, 3), dark);
        }
        return dummy;
    }
}
