using System.Numerics;
using PlushCrane.Engine;
using static PlushCrane.Content.SceneParts;

namespace PlushCrane.Content;

/// <summary>The still crane that stands at the home of the cabinet not being played.</summary>
static class CraneDummy
{
    /// <summary>Height of the dummy's carriage; the live crane's home height.</summary>
    public const float CarriageY = 90;

    public static GameObject Build(GameObject root)
    {
        var dummy = Child(root, "Crane_dummy", new Vector3(-51, CarriageY, -21));
        var metal = Mat("Lit", new Color(0.86f, 0.87f, 0.9f));
        var dark = Mat("Lit", new Color(0.35f, 0.36f, 0.4f));
        var p = dummy.Transform.position;
        Block(dummy, "carriage", p, new Vector3(9, 4, 9), metal);
        Block(dummy, "shaft", p + new Vector3(0, -8, 0), new Vector3(1.2f, 12, 1.2f), dark);
        Block(dummy, "neck", p + new Vector3(0, -15, 0), new Vector3(5, 3, 5), metal);
        foreach (float side in new[] { -1f, 1f })
        {
            var arm = Block(dummy, "arm", p + new Vector3(side * 4.2f, -22, 0), new Vector3(1.2f, 12, 3), metal);
            arm.Transform.rotation = MathUtil.Euler(0, 0, side * 16);
            Block(dummy, "tip", p + new Vector3(side * 5.6f, -28, 0), new Vector3(2.6f, 1.2f, 3), dark);
        }
        return dummy;
    }
}
