/*
 * Computes per-vertex normals and tangents for MeshCache when a mesh lacks them. Both methods add
 * up face contributions at shared vertices and then normalise, with a fallback direction where
 * nothing usable was added. The indices must already be in range, as nothing here checks them.
 */
using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>Fills in what a mesh leaves out, since every program reads normals and tangents.</summary>
internal static class MeshGeometry
{
    /// <summary>Smooth normals from the faces (front faces wind clockwise in the left-handed frame).</summary>
    public static Vector3[] Normals(Vector3[] v, int[] tri)
    {
        var n = new Vector3[v.Length];
        for (int i = 0; i + 2 < tri.Length; i += 3)
        {
            // Left unnormalised: its length is twice the triangle's area, so larger faces weigh
            // more in the sum.
            var face = Vector3.Cross(v[tri[i + 1]] - v[tri[i]], v[tri[i + 2]] - v[tri[i]]);
            n[tri[i]] += face;
            n[tri[i + 1]] += face;
            n[tri[i + 2]] += face;
        }
        // Normalising a zero vector would give NaN, so vertices with no face, or whose faces
        // cancel out, point up.
        for (int i = 0; i < n.Length; i++) n[i] = n[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(n[i]);
        return n;
    }

    /// <summary>Tangents along +u with handedness in w, from the uv layout of each face.</summary>
    public static Vector4[] Tangents(Vector3[] v, Vector3[] n, Vector2[] uv, int[] tri)
    {
        var tan = new Vector3[v.Length];
        var bit = new Vector3[v.Length];
        // Without matching uv the sums stay zero, and each vertex gets the perpendicular fallback
        // with w = 1.
        if (uv.Length == v.Length)
        {
            for (int i = 0; i + 2 < tri.Length; i += 3)
            {
                int a = tri[i], b = tri[i + 1], c = tri[i + 2];
                Vector3 e1 = v[b] - v[a], e2 = v[c] - v[a];
                Vector2 d1 = uv[b] - uv[a], d2 = uv[c] - uv[a];
                float det = d1.X * d2.Y - d2.X * d1.Y;
                // A face with no area in uv space has no u direction, and dividing by det would
                // blow up.
                if (MathF.Abs(det) < 1e-12f) continue;
                float r = 1f / det;
                var t = (e1 * d2.Y - e2 * d1.Y) * r;
                var s = (e2 * d1.X - e1 * d2.X) * r;
                tan[a] += t; tan[b] += t; tan[c] += t;
                bit[a] += s; bit[b] += s; bit[c] += s;
            }
        }
        var result = new Vector4[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            var normal = i < n.Length ? n[i] : Vector3.UnitY;
            // Removes the part along the normal, leaving the tangent in the surface plane.
            var t = tan[i] - normal * Vector3.Dot(normal, tan[i]);
            if (t.LengthSquared() < 1e-12f) t = Perpendicular(normal);
            t = Vector3.Normalize(t);
            // For normal +Z and bitangent +Y, tangent +X gives w = 1; mirroring u turns the
            // tangent to -X and w to -1.
            float w = Vector3.Dot(Vector3.Cross(normal, t), bit[i]) < 0 ? -1 : 1;
            result[i] = new Vector4(t, w);
        }
        return result;
    }

    /// <summary>
    /// Switches axis when n lies close to X, where the cross product would shrink towards zero.
    /// </summary>
    static Vector3 Perpendicular(Vector3 n) =>
        Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
}
