using System.Numerics;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>
/// What the claw looks like, shared by the live rig and the still one at the other cabinet: a polished hub
/// with its hinge brackets, forked arms of rounded rods that bow out and hook in at rounded tips, and a
/// chrome rod up to the carriage. The meshes only dress the colliders the grip works with.
/// </summary>
static class ClawLook
{
    static readonly Detail Rod = new(5, 10);

    /// <summary>Brushed steel: the shiny program, mostly metallic, so the light's highlight takes the steel's colour.</summary>
    public static Material Metal(string name, Color colour, float gloss = 0.75f)
    {
        var m = new Material("Vinyl") { name = name, color = colour };
        m.SetFloat("_Glossiness", gloss);
        m.SetFloat("_Metallic", 0.85f);
        return m;
    }

    public static Material Steel() => Metal("crane_steel", new Color(0.78f, 0.8f, 0.85f));
    public static Material DarkSteel() => Metal("crane_dark_steel", new Color(0.3f, 0.31f, 0.35f), 0.55f);

    /// <summary>The hub around the neck's origin, with brackets out to the hinges at (±3, -hingeDrop).</summary>
    public static Mesh Hub(float hingeDrop)
    {
        var b = new MeshBuilder()
            .Ellipsoid(Vector3.Zero, new Vector3(2.8f, 1.7f, 2.8f), PrizeRegion.Body, Detail.Medium)
            .Torus(new Vector3(0, -0.4f, 0), Quaternion.Identity, 2.75f, 0.35f, PrizeRegion.Body, new Detail(6, 18))
            .Capsule(new Vector3(0, 1.2f, 0), new Vector3(0, 2.2f, 0), 0.9f, 0.6f, PrizeRegion.Body, Rod);
        foreach (float side in new[] { -1f, 1f })
            b.Capsule(new Vector3(side * 1.6f, -0.9f, 0), new Vector3(side * 3, -hingeDrop, 0), 0.7f, 0.5f, PrizeRegion.Body, Rod);
        return b.ToMesh("claw_hub");
    }

    /// <summary>
    /// An arm in its hinge's frame (hanging along -y, its tip turned toward -side): a hinge barrel, two rods
    /// a little apart in depth that bow outward and come back in, and at their feet a rounded hook.
    /// </summary>
    public static Mesh Arm(int side, float length)
    {
        var b = new MeshBuilder()
            .Capsule(new Vector3(0, 0, -1.5f), new Vector3(0, 0, 1.5f), 0.75f, 0.75f, PrizeRegion.Body, Rod);
        var knee = new Vector3(side * 0.3f, -length * 0.55f, 0);
        var foot = new Vector3(-side * 0.1f, -length + 0.9f, 0);
        foreach (float z in new[] { -1f, 1f })
        {
            var depth = new Vector3(0, 0, z);
            b.Capsule(depth + new Vector3(0, -0.4f, 0), knee + depth, 0.5f, 0.45f, PrizeRegion.Body, Rod)
             .Capsule(knee + depth, foot + depth, 0.45f, 0.45f, PrizeRegion.Body, Rod)
             .Capsule(foot + depth, new Vector3(-side * 1.45f, -length + 0.6f, z), 0.5f, 0.38f, PrizeRegion.Body, Rod);
        }
        b.Capsule(new Vector3(-side * 0.2f, -length + 0.7f, -1.4f), new Vector3(-side * 0.2f, -length + 0.7f, 1.4f), 0.5f, 0.5f, PrizeRegion.Body, Rod);
        return b.ToMesh("claw_arm");
    }

    /// <summary>A rounded bar of the given full size around the centre: the pegs that hold the arms open.</summary>
    public static Mesh Bar(Vector3 size, Vector3 centre)
    {
        float r = MathF.Min(size.Y, size.Z) / 2;
        var half = new Vector3(size.X / 2 - r, 0, 0);
        return new MeshBuilder().Capsule(centre - half, centre + half, r, r, PrizeRegion.Body, Rod).ToMesh("claw_pegs");
    }
}
