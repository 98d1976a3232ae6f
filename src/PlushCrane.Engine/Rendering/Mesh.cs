using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// Triangle mesh data; hosts upload it when first drawn and again when an array is replaced (changing
/// an array in place is not seen). Front faces wind clockwise seen from outside (left-handed frame);
/// uv (0, 0) is the top-left corner of the texture, as <see cref="Texture2D"/> rows run from the top.
/// </summary>
public sealed class Mesh
{
    public string name { get; set; } = "";
    public Vector3[] vertices { get; set; } = Array.Empty<Vector3>();
    public Vector3[] normals { get; set; } = Array.Empty<Vector3>();
    public Vector2[] uv { get; set; } = Array.Empty<Vector2>();
    /// <summary>Tangents with handedness in w, for normal maps.</summary>
    public Vector4[] tangents { get; set; } = Array.Empty<Vector4>();
    /// <summary>Optional per-vertex colours (multiply the material).</summary>
    public Color[] colors { get; set; } = Array.Empty<Color>();
    public int[] triangles { get; set; } = Array.Empty<int>();
    public int triangleCount => triangles.Length / 3;

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        return (min, max);
    }
}
