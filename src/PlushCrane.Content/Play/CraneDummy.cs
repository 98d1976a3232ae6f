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
        var metal = ClawLook.Steel();
        var p = dummy.transform.position;
        Block(dummy, "carriage", p, new Vector3(8, 3, 8), metal);
        Shape(dummy, "shaft", p + new Vector3(0, -CraneRig.NeckDrop, 0), Quaternion.Identity, PlayMeshes.Cylinder(0.35f, 60, 12), metal);
        var neck = Shape(dummy, "neck", p + new Vector3(0, -CraneRig.NeckDrop, 0), Quaternion.Identity,
            ClawLook.Hub(CraneRig.ArmDrop - CraneRig.NeckDrop), metal);
        // Arms hang from the live rig's hinges, a little open.
        foreach (int side in new[] { -1, 1 })
            Shape(dummy, "arm", p + new Vector3(side * 3, -CraneRig.ArmDrop, 0), MathUtil.Euler(0, 0, side * 16),
                ClawLook.Arm(side, CraneRig.ArmLength), metal);
        ShadowSpot.Attach(dummy, neck);
        return dummy;
    }

    static GameObject Shape(GameObject parent, string name, Vector3 at, Quaternion rotation, Mesh mesh, Material material)
    {
        var o = Child(parent, name, at);
        o.transform.rotation = rotation;
        o.AddComponent(new MeshRenderer { mesh = mesh, sharedMaterial = material });
        return o;
    }
}
