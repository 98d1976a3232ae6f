using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

public class CullingAndOrderTests
{
    static readonly Mesh Cube = PlushCrane.Content.PlayMeshes.Box(Vector3.One);
    static readonly Matrix4x4 View = ViewMath.View(Vector3.Zero, Quaternion.Identity);
    static readonly Matrix4x4 Projection = ViewMath.Perspective(60, 1, 0.3f, 100);

    static RenderObject At(Vector3 p, Material m, int layer = 0) =>
        new(Cube, new[] { m }, Matrix4x4.CreateTranslation(p), p, 0.87f, layer);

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
        var list = Build(~0, At(new Vector3(x, y, z), new Material()));
        Assert.Equal(drawn ? 1 : 0, list.Opaque.Count);
        Assert.Equal(drawn ? 0 : 1, list.Culled);
    }

    [Fact]
    public void The_culling_mask_picks_layers()
    {
        var list = Build(1 << 8, At(new Vector3(0, 0, 10), new Material(), 8), At(new Vector3(1, 0, 10), new Material(), 0));
        var only = Assert.Single(list.Opaque);
        Assert.Equal(0f, only.World.M41);
    }

    [Fact]
    public void Glass_and_transparent_queues_come_after_opaque_from_back_to_front()
    {
        var near = new Material("Glass") { name = "near" };
        var far = new Material("Glass") { name = "far" };
        var queued = new Material("Unlit") { name = "queued", renderQueueTransparent = true };
        var list = Build(~0, At(new Vector3(0, 0, 5), near), At(new Vector3(0, 0, 30), far), At(new Vector3(0, 0, 12), queued),
            At(new Vector3(0, 0, 8), new Material("Lit")));
        Assert.Equal(new[] { "far", "queued", "near" }, list.Transparent.Select(d => d.Material.name));
        Assert.Single(list.Opaque);
    }

    [Fact]
    public void Opaque_draws_are_grouped_by_program_and_material()
    {
        var lit = new Material("Lit");
        var vinyl = new Material("Vinyl");
        var objects = Enumerable.Range(0, 12).Select(i => At(new Vector3(i % 3 - 1, 0, 10 + i), i % 2 == 0 ? lit : vinyl)).ToArray();
        var list = Build(~0, objects);
        int switches = list.Opaque.Zip(list.Opaque.Skip(1)).Count(p => !ReferenceEquals(p.First.Material, p.Second.Material));
        Assert.Equal(1, switches);
        Assert.Equal(ShaderKind.Lit, list.Opaque[0].Shader);
    }

    [Fact]
    public void Destroyed_and_missing_materials_are_skipped()
    {
        var gone = new Material();
        typeof(Material).GetProperty(nameof(Material.IsDestroyed))!.GetSetMethod(true)!.Invoke(gone, new object[] { true });
        var list = Build(~0, new RenderObject(Cube, new Material?[] { gone, null, new Material() }!, Matrix4x4.CreateTranslation(0, 0, 10), new Vector3(0, 0, 10), 1, 0));
        Assert.Single(list.Opaque);
    }

    [Theory]
    [InlineData("Lit", "Lit")]
    [InlineData("Vinyl", "Vinyl")]
    [InlineData("Glass", "Glass")]
    [InlineData("Unlit", "Unlit")]
    [InlineData("Standard", "Lit")]
    public void Shader_names_pick_programs(string name, string kind) => Assert.Equal(kind, ShaderKinds.Of(new Material(name)).ToString());
}
