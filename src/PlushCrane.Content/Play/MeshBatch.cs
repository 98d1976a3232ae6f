using System.Numerics;
using PlushCrane.Engine;
using static PlushCrane.Content.SceneParts;

namespace PlushCrane.Content;

/// <summary>
/// Drawn parts that never move, gathered by material and made into one merged mesh a material: a software
/// renderer pays for every draw on the loop thread, far more than for the triangles of small boxes.
/// </summary>
sealed class MeshBatch
{
    readonly List<(Material Material, List<(Mesh Mesh, Matrix4x4 At)> Parts)> groups = new();

    /// <summary>A part in world space.</summary>
    public void Add(Material material, Mesh mesh, Matrix4x4 at)
    {
        var group = groups.FirstOrDefault(g => ReferenceEquals(g.Material, material));
        if (group.Parts == null)
        {
            group = (material, new List<(Mesh, Matrix4x4)>());
            groups.Add(group);
        }
        group.Parts.Add((mesh, at));
    }

    /// <summary>A box from corner a to corner b, its lit faces split as <see cref="SceneParts.Block"/> splits them.</summary>
    public void Box(Material material, Vector3 a, Vector3 b, string name = "box")
    {
        var (centre, size) = Span(a, b);
        Add(material, PlayMeshes.Box(size, name, cell: material.shader == "Unlit" ? 0 : LightingCell), Matrix4x4.CreateTranslation(centre));
    }

    /// <summary>One object under <paramref name="parent"/> for each material's merged parts; the batch is empty after.</summary>
    public List<GameObject> Build(GameObject parent, string name)
    {
        var made = new List<GameObject>();
        foreach (var (material, parts) in groups)
        {
            var o = Child(parent, name, Vector3.Zero);
            o.AddComponent(new MeshRenderer { mesh = PlayMeshes.Merge(name, parts), sharedMaterial = material });
            made.Add(o);
        }
        groups.Clear();
        return made;
    }
}
