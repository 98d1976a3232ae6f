using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>What a frame draws, gathered in one pass over the app: cameras by depth, lights, renderers.</summary>
internal sealed class SceneSnapshot
{
    public List<Camera> Cameras { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<RenderObject> Objects { get; } = new();

    public void Take(App app, MeshBounds bounds)
    {
        Cameras.Clear();
        Lights.Clear();
        Objects.Clear();
        foreach (var c in app.FindObjectsOfType<Component>())
        {
            switch (c)
            {
                case Camera cam: Cameras.Add(cam); break;
                case Light light: Lights.Add(light); break;
                case MeshRenderer r when r.mesh is { triangleCount: > 0 } mesh && r.sharedMaterials.Length > 0:
                    Objects.Add(Describe(r, mesh, bounds));
                    break;
            }
        }
        // stable: cameras of equal depth keep the order they were made in
        var ordered = Cameras.OrderBy(cam => cam.depth).ToArray();
        Cameras.Clear();
        Cameras.AddRange(ordered);
    }

    static RenderObject Describe(MeshRenderer r, Mesh mesh, MeshBounds bounds)
    {
        var world = r.transform.localToWorldMatrix;
        var (centre, radius) = bounds.Of(mesh);
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return new RenderObject(mesh, r.sharedMaterials, world, Vector3.Transform(centre, world), radius * scale, r.gameObject.Layer);
    }
}
