/*
 * Refills the same three lists on every Take, so a later call replaces what an earlier one
 * gathered. Describe turns each drawable renderer's local mesh bounds into a world-space box and
 * sphere radius.
 */
using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>What a frame draws, gathered in one pass over the app: cameras by depth, lights, renderers.</summary>
internal sealed class SceneSnapshot
{
    public List<Camera> cameras { get; } = new();
    public List<Light> lights { get; } = new();
    public List<RenderObject> objects { get; } = new();

    public void Take(App app, MeshBounds bounds)
    {
        cameras.Clear();
        lights.Clear();
        objects.Clear();
        foreach (var c in app.FindObjectsOfType<Component>())
        {
            switch (c)
            {
                case Camera cam: cameras.Add(cam); break;
                case Light light: lights.Add(light); break;
                // A renderer without a mesh, triangles or materials matches no case and is left
                // out.
                case MeshRenderer r when r.mesh is { triangleCount: > 0 } mesh && r.sharedMaterials.Length > 0:
                    objects.Add(Describe(r, mesh, bounds));
                    break;
            }
        }
        // stable: cameras of equal depth keep the order they were made in
        var ordered = cameras.OrderBy(cam => cam.depth).ToArray();
        // OrderBy is lazy, so the array has to be filled before this empties its source.
        cameras.Clear();
        cameras.AddRange(ordered);
    }

    static RenderObject Describe(MeshRenderer r, Mesh mesh, MeshBounds bounds)
    {
        var world = r.transform.localToWorldMatrix;
        var (centre, half, radius) = bounds.Of(mesh);
        // Scales 1, 2 and 3 give squared lengths 1, 4 and 9, so the radius grows by 3, the largest
        // stretch.
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        // With row vectors, each matrix row is a local axis in world space; times the half size,
        // it becomes a half edge that turns with the object.
        var box = new Box(Vector3.Transform(centre, world), new Vector3(world.M11, world.M12, world.M13) * half.X,
            new Vector3(world.M21, world.M22, world.M23) * half.Y, new Vector3(world.M31, world.M32, world.M33) * half.Z);
        return new RenderObject(mesh, r.sharedMaterials, world, box, radius * scale, r.gameObject.layer, r);
    }
}
