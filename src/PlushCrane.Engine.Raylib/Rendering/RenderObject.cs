using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>One active mesh renderer as this frame draws it: the world matrix and a bounding sphere in world space.</summary>
internal readonly record struct RenderObject(Mesh mesh, Material[] materials, Matrix4x4 world, Vector3 centre, float radius, int layer);

/// <summary>One mesh and material to draw for a camera.</summary>
internal readonly record struct DrawItem(Mesh mesh, Material material, ShaderKind shader, Matrix4x4 world, float viewDepth, Vector3 centre, float radius);
