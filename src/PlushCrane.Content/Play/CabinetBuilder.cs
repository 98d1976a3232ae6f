using System.Numerics;
using PlushCrane.Engine;
using static PlushCrane.Content.SceneParts;

namespace PlushCrane.Content;

/// <summary>
/// One cabinet: floor with the chute opening in its front corner on the side of the crane's home, glass
/// walls, corner pillars, a lit header and the base below the floor; the rails, marquee and lamps of
/// <see cref="CabinetTop"/>. What has no collider is merged into one mesh a material. Inside: x from 0 to 60 on its side of
/// the room, z from -30 to 30, floor at y = 0, glass up to y = 120.
/// </summary>
static class CabinetBuilder
{
    public const float Width = 60, Depth = 60, Height = 120, BaseDepth = 44;
    /// <summary>The chute opening spans the outer 26 units in x and the front 26 units in z.</summary>
    public const float ChuteInner = 34, ChuteBack = -4, ShaftBottom = -40;
    /// <summary>Height of the clear guard around the chute opening.</summary>
    public const float GuardHeight = 6;
    /// <summary>How far the colliders of floors and walls reach beyond their drawn parts.</summary>
    const float Thick = 12;

    /// <summary>The colours of one cabinet: frame, floor felt and the printed back panel.</summary>
    public sealed record Look(Color Trim, Color Felt, Color BackTop, Color BackBottom, Color Dots, int Seed);

    /// <summary>Builds the cabinet on side +1 (practice, x &gt; 0) or -1 (challenge, x &lt; 0).</summary>
    public static GameObject Build(GameObject parent, string name, int side, Look look, CabinetTop.Names names)
    {
        float s = side;
        var body = Child(parent, name, new Vector3(30 * s, 0, 0));
        var batch = new MeshBatch();
        void Decor(string part, Vector3 a, Vector3 b, Material m) => batch.Box(m, a, b, part);
        var trim = look.Trim;
        var felt = Mat("VertexLit", look.Felt);
        var shaft = Mat("VertexLit", new Color(0.05f, 0.04f, 0.07f));
        // clear panes: nearly invisible face on, brighter where seen edge-on, so the box still reads
        // (only a pane's near face is drawn, so one face carries the tint of both)
        var glass = Mat("Glass", new Color(0.7f, 0.85f, 1f, 0.1f));
        var guard = Mat("Glass", new Color(0.75f, 0.9f, 1f, 0.26f));
        var pillar = Mat("VertexLit", trim);
        var chrome = Mat("VertexLit", new Color(0.62f, 0.64f, 0.7f));
        var baseMat = Mat("VertexLit", (trim * 0.7f) with { a = 1 });
        var backdrop = Mat("VertexLit", Color.white, parent.app.resources.Prepare(CabinetArt.Backdrop(name + "_back", look.BackTop, look.BackBottom, look.Dots, look.Seed)));
        Vector3 X(float x, float y, float z) => new(x * s, y, z);

        // Colliders are thicker than the drawn parts, grown away from the inside (the second vector), so a
        // heavy prize landing from the top of the cabinet cannot be pushed through a floor or a wall.
        // floor, leaving the chute corner open
        Solid(body, "floor_back", X(0, -2, ChuteBack), X(Width, 0, 30), felt, X(0, -Thick, 0));
        Solid(body, "floor_front", X(0, -2, -30), X(ChuteInner, 0, ChuteBack), felt, X(0, -Thick, 0));

        // the chute: a dark shaft under the opening, with a clear guard on its two open sides
        Solid(body, "chute_inner", X(ChuteInner - 1, ShaftBottom, -30), X(ChuteInner, 0, ChuteBack), shaft, X(-Thick, 0, 0));
        Solid(body, "chute_back", X(ChuteInner, ShaftBottom, ChuteBack), X(Width, 0, ChuteBack + 1), shaft, X(0, 0, Thick));
        Solid(body, "chute_bottom", X(ChuteInner, ShaftBottom - 2, -30), X(Width, ShaftBottom, ChuteBack), shaft, X(0, -Thick, 0));
        Solid(body, "guard_side", X(ChuteInner - 0.6f, 0, -30), X(ChuteInner, GuardHeight, ChuteBack), guard, X(1.4f, 0, 0));
        Solid(body, "guard_back", X(ChuteInner, 0, ChuteBack), X(Width, GuardHeight, ChuteBack + 0.6f), guard, X(0, 0, -1.4f));
        Decor("guard_rim_side", X(ChuteInner - 0.8f, GuardHeight, -30), X(ChuteInner + 0.2f, GuardHeight + 0.6f, ChuteBack + 0.8f), chrome);
        Decor("guard_rim_back", X(ChuteInner - 0.8f, GuardHeight, ChuteBack - 0.2f), X(Width, GuardHeight + 0.6f, ChuteBack + 0.8f), chrome);

        // glass walls, down to the shaft's bottom so nothing leaves under them
        Solid(body, "wall_inner", X(-1, ShaftBottom, -30), X(0, Height, 30), glass, X(-Thick, 0, 0));
        Solid(body, "wall_outer", X(Width, ShaftBottom, -30), X(Width + 1, Height, 30), glass, X(Thick, 0, 0));
        Solid(body, "wall_front", X(0, ShaftBottom, -31), X(Width, Height, -30), glass, new Vector3(0, 0, -Thick));
        Solid(body, "wall_back", X(0, ShaftBottom, 30), X(Width, Height, 31), backdrop, new Vector3(0, 0, Thick));

        // frame: corner pillars, top rails, the header with a light strip; the pillars between the two cabinets stop
        // where the other cabinet's begin (overlapping, their faces fought over the same pixels in a dotted seam)
        foreach (float x in new[] { -1f, Width + 1 })
            foreach (float z in new[] { -31f, 31f })
                Decor("pillar", X(x - 1.2f, 0, z - 1.2f), X(x < 0 ? 0 : x + 1.2f, Height + 4, z + 1.2f), pillar);
        Decor("rail_front", X(-2, Height, -32.2f), X(Width + 2, Height + 4, -29.8f), chrome);
        Decor("header", X(-2.2f, Height + 4, -33), X(Width + 2.2f, Height + 22, 33), pillar);
        Decor("header_glow", X(2, Height + 8, -33.4f), X(Width - 2, Height + 18, -33), Mat("Unlit", new Color(1.25f, 1.15f, 0.9f)));
        Decor("header_stripe", X(-2.2f, Height + 3, -33.2f), X(Width + 2.2f, Height + 5, -33), chrome);

        // base below the floor, with the prize door under the chute
        // (the base leaves the chute corner open from above, so the shaft reads dark)
        Decor("base_back", X(-2.2f, -BaseDepth - 2, ChuteBack + 1), X(Width + 2.2f, -2, 33), baseMat);
        Decor("base_front", X(-2.2f, -BaseDepth - 2, -33), X(ChuteInner - 1, -2, ChuteBack + 1), baseMat);
        Decor("base_chute_front", X(ChuteInner - 1, -BaseDepth - 2, -33), X(Width + 2.2f, -2, -30), baseMat);
        Decor("base_chute_side", X(Width, -BaseDepth - 2, -30), X(Width + 2.2f, -2, ChuteBack + 1), baseMat);
        Decor("base_trim", X(-2.2f, -3, -33.4f), X(Width + 2.2f, -1, -33), chrome);
        Decor("prize_door", X(ChuteInner + 2, -30, -33.6f), X(Width - 3, -12, -33), shaft);
        Decor("door_frame", X(ChuteInner + 1, -31, -33.4f), X(Width - 2, -11, -33.2f), chrome);
        Decor("kick_plate", X(-2.2f, -BaseDepth - 2, -33.6f), X(Width + 2.2f, -BaseDepth + 2, -33), pillar);

        var lamp = Child(body, "cabinet_light", X(Width / 2, Height - 10, -18));
        var light = lamp.AddComponent(new Light { type = LightType.Point, color = new Color(1f, 0.95f, 0.86f), intensity = 0.8f, range = 170 });
        CabinetTop.Build(body, side, look, names, batch, chrome, light);
        batch.Build(body, "cabinet_parts");
        return body;
    }

    /// <summary>A drawn box from a to b whose collider also covers the box moved by <paramref name="grow"/>.</summary>
    static void Solid(GameObject parent, string name, Vector3 a, Vector3 b, Material m, Vector3 grow)
    {
        var (c, size) = Span(a, b);
        var part = Block(parent, name, c, size, m);
        var (lo, hi) = (Vector3.Min(a, b), Vector3.Max(a, b));
        var (cc, csize) = Span(Vector3.Min(lo, lo + grow), Vector3.Max(hi, hi + grow));
        part.AddComponent(new BoxCollider { center = cc - c, size = csize });
    }

}
