/*
 * Checks which objects a draw list keeps, the order it puts them in, and which point lights reach
 * a draw. The drawing tests place unit cubes, or one long post, before a fixed camera at the
 * origin that looks along +Z, build a DrawList from them and read its opaque and transparent
 * lists. Materials carry names, and positions are read back from the world matrix, so an assertion
 * can tell which draw came where. The light tests need no scene: they ask a LightSetup directly
 * for a bit mask.
 */
using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

public class CullingAndOrderTests
{
    static readonly Mesh Cube = PlushCrane.Content.PlayMeshes.Box(Vector3.One);
    static readonly Matrix4x4 View = ViewMath.View(Vector3.Zero, Quaternion.Identity);
    /// <summary>
    /// With 60 degrees and aspect 1 the view reaches 0.577 × z to each side, so about 5.77 at z =
    /// 10; the x values in the culling cases are chosen around that edge.
    /// </summary>
    static readonly Matrix4x4 Projection = ViewMath.Perspective(60, 1, 0.3f, 100);

    /// <summary>
    /// The bounds are given in world space and so must move with the matrix. The radius 0.87 is the
    /// unit cube's half diagonal, √3 / 2 = 0.866, rounded up so that the sphere still encloses the
    /// cube.
    /// </summary>
    static RenderObject At(Vector3 p, Material m, int layer = 0) =>
        new(Cube, new[] { m }, Matrix4x4.CreateTranslation(p), UnitBox(p), 0.87f, layer);

    /// <summary>
    /// A box is a centre and three half axes, hence 0.5 for a cube of edge 1.
    /// </summary>
    static Box UnitBox(Vector3 p) => new(p, new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0), new Vector3(0, 0, 0.5f));

    static DrawList Build(int mask, params RenderObject[] objects)
    {
        var list = new DrawList();
        list.Build(objects, mask, View, Projection);
        return list;
    }

    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(0, 0, -10, false)]   // behind
    [InlineData(40, 0, 10, false)]   // far to the right
    [InlineData(0, 0, 150, false)]   // beyond the far plane
    [InlineData(6.2f, 0, 10, true)]  // centre just outside the edge, the cube still reaches in
    public void Only_objects_in_the_view_are_drawn(float x, float y, float z, bool drawn)
    {
        // At x = 6.2 the cube's inner face is at 5.7 and its back at z = 10.5, where the view
        // reaches 6.06, so a corner is visible although the centre is not.
        var list = Build(~0, At(new Vector3(x, y, z), new Material()));
        Assert.Equal(drawn ? 1 : 0, list.opaque.Count);
        Assert.Equal(drawn ? 0 : 1, list.culled);
    }

    // a post 40 tall and 0.6 thick, whose bounding sphere reaches well into the view from beside it
    [Theory]
    [InlineData(8f, 0f, false)]     // upright beside the view
    [InlineData(8f, 30f, true)]     // leaning in, its top crosses the view
    [InlineData(5.5f, 0f, true)]    // just inside the edge
    [InlineData(-8f, 0f, false)]    // the other side
    public void Long_scenery_beside_the_view_is_not_drawn(float x, float leanDegrees, bool drawn)
    {
        var centre = new Vector3(x, 0, 10);
        // Leaning by 30 degrees takes the top towards -X: where the axis passes y = 5.77, the
        // view's upper edge, it is at x = 8 - 3.33 = 4.67 and so inside. Upright, the nearest face
        // stays at x = 7.7, outside.
        var axisY = Vector3.Transform(new Vector3(0, 20, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, leanDegrees * MathF.PI / 180));
        // The cross product keeps the thin axis perpendicular to the leaning one, so the box stays
        // rectangular at each angle.
        var axisX = Vector3.Normalize(Vector3.Cross(axisY, Vector3.UnitZ)) * 0.3f;
        // The radius of 20.01 alone would let the post through in all four cases; only a test of
        // the oriented box can reject the upright ones.
        var post = new RenderObject(Cube, new[] { new Material() }, Matrix4x4.CreateTranslation(centre),
            new Box(centre, axisX, axisY, new Vector3(0, 0, 0.3f)), 20.01f, 0);
        var list = Build(~0, post);
        Assert.Equal(drawn ? 1 : 0, list.opaque.Count);
    }

    [Fact]
    public void The_culling_mask_picks_layers()
    {
        // Both cubes are in view, so the mask alone decides. They differ in x, which M41 holds,
        // and 0 identifies the one on layer 8.
        var list = Build(1 << 8, At(new Vector3(0, 0, 10), new Material(), 8), At(new Vector3(1, 0, 10), new Material(), 0));
        var only = Assert.Single(list.opaque);
        Assert.Equal(0f, only.world.M41);
    }

    [Fact]
    public void Glass_and_transparent_queues_come_after_opaque_from_back_to_front()
    {
        // Blending depends on what is already behind a surface, so these draws must run from far
        // to near: z = 30, 12, 5. The flag alone moves the Unlit material into the same list,
        // while Lit stays opaque.
        var near = new Material("Glass") { name = "near" };
        var far = new Material("Glass") { name = "far" };
        var queued = new Material("Unlit") { name = "queued", renderQueueTransparent = true };
        var list = Build(~0, At(new Vector3(0, 0, 5), near), At(new Vector3(0, 0, 30), far), At(new Vector3(0, 0, 12), queued),
            At(new Vector3(0, 0, 8), new Material("Lit")));
        Assert.Equal(new[] { "far", "queued", "near" }, list.transparent.Select(d => d.material.name));
        Assert.Single(list.opaque);
    }

    [Fact]
    public void Opaque_draws_are_grouped_by_program_and_material()
    {
        var lit = new Material("Lit");
        var vinyl = new Material("Vinyl");
        // Materials alternate with depth, so a plain sort by distance would switch material 11
        // times between the 12 draws; grouping leaves one switch.
        var objects = Enumerable.Range(0, 12).Select(i => At(new Vector3(i % 3 - 1, 0, 10 + i), i % 2 == 0 ? lit : vinyl)).ToArray();
        var list = Build(~0, objects);
        int switches = list.opaque.Zip(list.opaque.Skip(1)).Count(p => !ReferenceEquals(p.First.material, p.Second.material));
        Assert.Equal(1, switches);
        Assert.Equal(ShaderKind.Lit, list.opaque[0].shader);
    }

    [Fact]
    public void Opaque_groups_and_their_draws_go_from_front_to_back()
    {
        var near = new Material("Lit") { name = "near" };
        var far = new Material("Lit") { name = "far" };
        // The near group leads because its closest draw, z = 8, beats the other group's closest, z
        // = 12. Within a group distance decides, so the draw at 20 still comes before the one at
        // 12.
        var list = Build(~0, At(new Vector3(0, 0, 30), far), At(new Vector3(0, 0, 20), near), At(new Vector3(0, 0, 40), far),
            At(new Vector3(0, 0, 8), near), At(new Vector3(0, 0, 12), far));
        Assert.Equal(new[] { "near", "near", "far", "far", "far" }, list.opaque.Select(d => d.material.name));
        Assert.Equal(new[] { 8f, 20f, 12f, 30f, 40f }, list.opaque.Select(d => d.world.M43));
    }

    [Theory]
    [InlineData(false, "prize,claw,wall,wall", 0)]  // behind the per-pixel lit things in front of it
    [InlineData(true, "wall,wall,prize,claw", 2)]   // first, for an early start of the rasteriser
    public void Cheap_scenery_is_drawn_after_the_lit_things_unless_it_leads(bool sceneryLeads, string order, int sceneryFirst)
    {
        var wall = new Material("VertexLit") { name = "wall" };
        var prize = new Material("Lit") { name = "prize" };
        var claw = new Material("Vinyl") { name = "claw" };
        var list = new DrawList();
        // The closest object is a wall, so distance alone would put scenery first in both cases.
        // The prize at z = 9 also precedes the claw at z = 6, which shows that the program counts
        // before the distance between groups.
        list.Build(new[] { At(new Vector3(0, 0, 5), wall), At(new Vector3(0, 0, 9), prize), At(new Vector3(1, 0, 6), claw), At(new Vector3(0, 1, 7), wall) },
            ~0, View, Projection, sceneryLeads);
        Assert.Equal(order, string.Join(",", list.opaque.Select(d => d.material.name)));
        // The list reports how many scenery draws lead it, which is 0 when the lit things come
        // first.
        Assert.Equal(sceneryFirst, list.sceneryFirst);
    }

    [Fact]
    public void Destroyed_and_missing_materials_are_skipped()
    {
        var gone = new Material();
        // The setter is not public, so reflection marks the material destroyed without going
        // through the engine's own destruction.
        typeof(Material).GetProperty(nameof(Material.isDestroyed))!.GetSetMethod(true)!.Invoke(gone, new object[] { true });
        // Of the three material slots only the last is usable. One draw must remain, and the empty
        // slot must not throw.
        var list = Build(~0, new RenderObject(Cube, new Material?[] { gone, null, new Material() }!, Matrix4x4.CreateTranslation(0, 0, 10), UnitBox(new Vector3(0, 0, 10)), 1, 0));
        Assert.Single(list.opaque);
    }

    /// <summary>
    /// Each name picks the kind of the same name, except Standard, which is drawn with Lit.
    /// </summary>
    [Theory]
    [InlineData("Lit", "Lit")]
    [InlineData("Vinyl", "Vinyl")]
    [InlineData("Glass", "Glass")]
    [InlineData("Unlit", "Unlit")]
    [InlineData("VertexLit", "VertexLit")]
    [InlineData("Standard", "Lit")]
    public void Shader_names_pick_programs(string name, string kind) => Assert.Equal(kind, ShaderKinds.Of(new Material(name)).ToString());

    [Theory]
    [InlineData(0, 0, 0, 1, 0b0011)]      // inside both lamps' reach
    [InlineData(100, 0, 0, 1, 0b0010)]    // beyond the first lamp, inside the wide one
    [InlineData(100, 0, 0, 95, 0b0011)]   // a big object reaches back into the first
    [InlineData(500, 0, 0, 1, 0)]         // out of every lamp's reach
    public void A_draw_gets_the_point_lights_that_reach_it(float x, float y, float z, float radius, int mask)
    {
        // A lamp's W is its range, and bit i of the mask stands for lamp i. Lamp i reaches a draw
        // when their distance is within range plus radius: at x = 100 the first needs 100 ≤ 10 +
        // radius, which fails for 1 and holds for 95.
        var lights = new LightSetup(Vector3.UnitY, Vector3.One,
            new[] { new Vector4(0, 0, 0, 10), new Vector4(50, 0, 0, 100) }, new[] { Vector3.One, Vector3.One });
        Assert.Equal(mask, lights.Reaching(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_draw_gets_at_most_four_point_lights_the_strongest_first()
    {
        // Six equal lamps all reach the origin, so only the limit of four shortens the mask, and
        // the lamps listed first keep their bits.
        var pos = Enumerable.Range(0, 6).Select(_ => new Vector4(0, 0, 0, 10)).ToArray();
        var lights = new LightSetup(Vector3.UnitY, Vector3.One, pos, pos.Select(_ => Vector3.One).ToArray());
        Assert.Equal(0b1111, lights.Reaching(Vector3.Zero, 1));
    }
}
