using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>One active mesh renderer as this frame draws it: the world matrix, a bounding box and the sphere around it in world space.</summary>
internal readonly record struct RenderObject(Mesh mesh, Material[] materials, Matrix4x4 world, Box box, float radius, int layer, object? owner = null)
{
    public Vector3 centre => box.centre;
}

/// <summary>A box in world space: its centre and the half edges along its own axes.</summary>
internal readonly record struct Box(Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ);

/// <summary>One mesh and material to draw for a camera; the owner (its renderer) and the material's slot tell it from the frame before's draws.</summary>
internal readonly record struct DrawItem(Mesh mesh, Material material, ShaderKind shader, Matrix4x4 world, float viewDepth, Vector3 centre, float radius, Box box = default, object? owner = null, int slot = 0);
