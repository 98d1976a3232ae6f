using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>Small helpers for building the play scene's objects.</summary>
static class SceneParts
{
    public static Material Mat(string shader, Color colour, Texture2D? texture = null) =>
        new(shader) { color = colour, mainTexture = texture, renderQueueTransparent = shader == "Glass" };

    public static GameObject Child(GameObject parent, string name, Vector3 position, int layer = 0)
    {
        var obj = parent.app.CreateChild(parent, name);
        obj.layer = layer;
        obj.transform.position = position;
        return obj;
    }

    /// <summary>Largest side of the grid a drawn box's faces are split into, for lighting worked out per vertex.</summary>
    public const float LightingCell = 20;

    /// <summary>
    /// A drawn box (no collider). Lit faces are split into cells of at most <paramref name="cell"/> so a lamp's
    /// falloff shows; unlit ones need no grid, and every triangle costs the software renderer time on the loop thread.
    /// </summary>
    public static GameObject Block(GameObject parent, string name, Vector3 centre, Vector3 size, Material material, int layer = 0, float cell = LightingCell)
    {
        var obj = Child(parent, name, centre, layer);
        obj.AddComponent(new MeshRenderer { mesh = PlayMeshes.Box(size, name, cell: material.shader == "Unlit" ? 0 : cell), sharedMaterial = material });
        return obj;
    }

    /// <summary>An invisible solid box.</summary>
    public static GameObject Wall(GameObject parent, string name, Vector3 centre, Vector3 size, int layer = 0)
    {
        var obj = Child(parent, name, centre, layer);
        obj.AddComponent(new BoxCollider { size = size });
        return obj;
    }

    /// <summary>Centre and size of the box between two corners.</summary>
    public static (Vector3 Centre, Vector3 Size) Span(Vector3 a, Vector3 b) => ((a + b) / 2, Vector3.Abs(b - a));
}
