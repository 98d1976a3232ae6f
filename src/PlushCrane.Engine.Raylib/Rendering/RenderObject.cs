using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>One active mesh renderer as this frame draws it: the world matrix and a bounding sphere in world space.</summary>
internal readonly record struct RenderObject(Mesh Mesh, Material[] Materials, Matrix4x4 World, Vector3 Centre, float Radius, int Layer);

/// <summary>One mesh and material to draw for a camera.</summary>
internal readonly record struct DrawItem(Mesh Mesh, Material Material, ShaderKind Shader, Matrix4x4 World, float ViewDepth, Vector3 Centre, float Radius);
