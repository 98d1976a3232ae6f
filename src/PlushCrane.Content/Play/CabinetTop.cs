using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.SceneParts;

namespace PlushCrane.Content;

/// <summary>
/// What makes a cabinet look built above its floor: the two rails the crane's gantry runs on, under the top of
/// the window a lit marquee with the cabinet's name, and lamp strips up the front posts and round the marquee,
/// driven by <see cref="CS_CabinetLights"/>. All drawn only, no colliders; the static parts are merged.
/// </summary>
static class CabinetTop
{
    /// <summary>The rails' top, just above the carriage's home height, where the gantry's trucks ride.</summary>
    public const float RailTop = CraneRig.CarriageY + 4;
    /// <summary>The rails run along the front and back walls, at these z.</summary>
    public const float RailZ = 28.6f;
    const float MarqueeBottom = 71, MarqueeTop = 89, LampSpacing = 6, EdgeSpacing = 4;

    public sealed record Names(string English, string Second);

    public static void Build(GameObject body, int side, CabinetBuilder.Look look, Names names, MeshBatch batch, Material chrome, Light light)
    {
        float s = side;
        Vector3 X(float x, float y, float z) => new(x * s, y, z);

        // rails along the front and back walls, on brackets at both ends and in the middle
        var dark = Mat("VertexLit", new Color(0.32f, 0.33f, 0.38f));
        foreach (float z in new[] { -RailZ, RailZ })
        {
            float wall = z < 0 ? -30 : 30;
            batch.Box(chrome, X(0.5f, RailTop - 1.2f, z - 0.7f), X(CabinetBuilder.Width - 0.5f, RailTop, z + 0.7f), "rail");
            foreach (float x in new[] { 1.5f, CabinetBuilder.Width / 2, CabinetBuilder.Width - 1.5f })
                batch.Box(dark, X(x - 1, RailTop - 3.2f, Math.Min(z, wall)), X(x + 1, RailTop - 1.2f, Math.Max(z, wall)), "rail_bracket");
        }

        // the marquee hangs in front of the top of the window, with a frame in the cabinet's colour; high enough
        // that the gantry shows under it from the play's view, which looks down on the cabinet
        var trim = Mat("VertexLit", look.Trim);
        // a border only: the sign covers the rest, and every layer of the top of the view costs the rasteriser
        float left = -2.2f, right = CabinetBuilder.Width + 2.2f, inLeft = 2, inRight = CabinetBuilder.Width - 2;
        batch.Box(trim, X(left, MarqueeBottom - 2, -33.4f), X(right, MarqueeBottom, -32.6f), "marquee_frame");
        batch.Box(trim, X(left, MarqueeTop, -33.4f), X(right, MarqueeTop + 2, -32.6f), "marquee_frame");
        batch.Box(trim, X(left, MarqueeBottom, -33.4f), X(inLeft, MarqueeTop, -32.6f), "marquee_frame");
        batch.Box(trim, X(inRight, MarqueeBottom, -33.4f), X(right, MarqueeTop, -32.6f), "marquee_frame");
        var sign = Mat("Unlit", Color.white, body.app.resources.Prepare(
            MarqueeArt.Sign(body.name + "_marquee", names.English, names.Second, look.Trim, (look.Trim * 0.45f) with { a = 1 })));
        var marquee = Child(body, "marquee", X(CabinetBuilder.Width / 2, (MarqueeBottom + MarqueeTop) / 2, -33.6f));
        marquee.AddComponent(new MeshRenderer { mesh = SignFace(CabinetBuilder.Width - 4, MarqueeTop - MarqueeBottom), sharedMaterial = sign });

        // lamps: up both front posts, along the marquee's bottom and top; numbered along the strip for the chase
        var spots = new List<Vector3>();
        foreach (float x in new[] { -1.1f, CabinetBuilder.Width + 1.1f })
            for (float y = 6; y < MarqueeBottom - 3; y += LampSpacing) spots.Add(X(x, y, -32.5f));
        foreach (float y in new[] { MarqueeBottom - 1, MarqueeTop + 1 })
            for (float x = 2; x <= CabinetBuilder.Width - 2; x += EdgeSpacing) spots.Add(X(x, y, -33.7f));
        // one mesh for all of them, each lamp's colour in its vertices, so the strips cost a single draw
        var bulb = PlayMeshes.Box(new Vector3(1.5f, 1.5f, 0.6f), "lamp");
        var lamps = PlayMeshes.Merge("lamps", spots.Select(p => (bulb, Matrix4x4.CreateTranslation(p))).ToList());
        lamps.colors = Enumerable.Repeat(LampColour, lamps.vertices.Length).ToArray();
        Child(body, "lamps", Vector3.Zero).AddComponent(new MeshRenderer { mesh = lamps, sharedMaterial = Mat("Unlit", Color.white) });
        var groupOf = Enumerable.Range(0, lamps.vertices.Length).Select(v => v / bulb.vertices.Length % LightShow.ChaseSpacing).ToArray();

        body.AddComponent(new CS_CabinetLights
        {
            gameType = Cabinet.Both.Single(c => c.Side == side).GameType, lampMesh = lamps, lampGroupOfVertex = groupOf, lampColour = LampColour,
            marquee = sign, marqueeColour = Color.white, lamp = light, lampLightColour = light.color,
        });
    }

    /// <summary>Warm white bulbs, bright enough to read as lit at rest.</summary>
    static readonly Color LampColour = new(1f, 0.86f, 0.55f);

    /// <summary>A flat face toward the front (-z) showing the whole texture, upright.</summary>
    static Mesh SignFace(float width, float height)
    {
        float w = width / 2, h = height / 2;
        return new Mesh
        {
            name = "marquee",
            vertices = new[] { new Vector3(-w, -h, 0), new Vector3(w, -h, 0), new Vector3(w, h, 0), new Vector3(-w, h, 0) },
            normals = Enumerable.Repeat(-Vector3.UnitZ, 4).ToArray(),
            uv = new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) },
            triangles = new[] { 0, 2, 1, 0, 3, 2 },
        };
    }
}
