using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.SceneParts;

namespace PlushCrane.Content;

/// <summary>
/// A crane's gantry on a cabinet's rails: a bridge of two beams across the cabinet on two trucks, and on it the
/// trolley with the cable reel for the claw's rod. It follows the claw (<see cref="CS_GantryFollow"/>); drawn only.
/// The still crane's gantry never moves on its own, so it is one merged mesh.
/// </summary>
static class GantryBuilder
{
    const float BeamX = 4.6f, ReelRadius = 1.5f, ReelY = CabinetTop.RailTop + 4.4f;

    public static void Build(GameObject parent, GameObject claw, bool still)
    {
        var steel = ClawLook.Steel();
        var bridge = Bridge();
        var trolley = Trolley();
        var drum = new List<(Mesh, Matrix4x4)>
        {
            (PlayMeshes.Cylinder(ReelRadius, 5.4f, 12), Matrix4x4.CreateTranslation(0, -2.7f, 0) * Matrix4x4.CreateRotationZ(MathF.PI / 2)),
        };
        if (still)
        {
            // the trolley and reel where the claw stands, over its z
            var at = Matrix4x4.CreateTranslation(0, 0, claw.transform.position.Z);
            var all = bridge.Concat(trolley.Select(p => (p.Item1, p.Item2 * at)))
                .Concat(drum.Select(p => (p.Item1, p.Item2 * Matrix4x4.CreateTranslation(0, ReelY, 0) * at))).ToList();
            var whole = Shape(parent, "gantry_still", PlayMeshes.Merge("gantry_still", all), steel);
            parent.AddComponent(new CS_GantryFollow { target = claw.transform, bridge = whole.transform, restY = CraneRig.CarriageY });
            return;
        }
        var bridgeObject = Shape(parent, "gantry_bridge", PlayMeshes.Merge("gantry_bridge", bridge), ClawLook.DarkSteel());
        var trolleyObject = Shape(parent, "gantry_trolley", PlayMeshes.Merge("gantry_trolley", trolley), steel);
        var reel = Shape(parent, "gantry_reel", PlayMeshes.Merge("gantry_reel", drum), ClawLook.Metal("crane_reel", new Color(0.9f, 0.62f, 0.28f), 0.6f));
        parent.AddComponent(new CS_GantryFollow
        {
            target = claw.transform, bridge = bridgeObject.transform, trolley = trolleyObject.transform, reel = reel.transform,
            restY = CraneRig.CarriageY, reelRadius = ReelRadius, reelOffset = new Vector3(0, ReelY, 0),
        });
    }

    static void Part(List<(Mesh, Matrix4x4)> list, Vector3 a, Vector3 b)
    {
        var (c, size) = Span(a, b);
        list.Add((PlayMeshes.Box(size), Matrix4x4.CreateTranslation(c)));
    }

    /// <summary>Two beams from rail to rail, on a truck at each end, around x = 0.</summary>
    static List<(Mesh, Matrix4x4)> Bridge()
    {
        float top = CabinetTop.RailTop, z = CabinetTop.RailZ;
        var parts = new List<(Mesh, Matrix4x4)>();
        foreach (float x in new[] { -BeamX, BeamX }) Part(parts, new(x - 0.5f, top - 0.2f, -z), new(x + 0.5f, top + 1.2f, z));
        foreach (float end in new[] { -z, z }) Part(parts, new(-6, top, end - 1.3f), new(6, top + 2, end + 1.3f));
        return parts;
    }

    /// <summary>The trolley on the beams around (0, z = 0): a sleeve under it takes the rod, two cheeks hold the reel above it.</summary>
    static List<(Mesh, Matrix4x4)> Trolley()
    {
        float top = CabinetTop.RailTop;
        var parts = new List<(Mesh, Matrix4x4)>();
        Part(parts, new(-BeamX - 0.6f, top + 1.2f, -3.5f), new(BeamX + 0.6f, top + 2.6f, 3.5f));
        foreach (float x in new[] { -3.1f, 3.1f }) Part(parts, new(x - 0.3f, top + 2.6f, -1.6f), new(x + 0.3f, top + 6.2f, 1.6f));
        parts.Add((PlayMeshes.Cylinder(0.8f, top + 1.2f - (CraneRig.CarriageY + 1.5f), 10), Matrix4x4.CreateTranslation(0, CraneRig.CarriageY + 1.5f, 0)));
        return parts;
    }

    static GameObject Shape(GameObject parent, string name, Mesh mesh, Material material)
    {
        var o = Child(parent, name, Vector3.Zero);
        o.AddComponent(new MeshRenderer { mesh = mesh, sharedMaterial = material });
        return o;
    }
}
