/*
 * Builds two primitive meshes from scratch by filling parallel lists of positions, normals, UVs
 * and triangle indices. Both methods add vertices in a fixed order and then work out the indices
 * from that order, so changing one side means changing the other. Neither keeps any state, and
 * each call returns a fresh mesh.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>The crane's simple solids: boxes and upright cylinders, with normals and UVs.</summary>
static class CraneMeshes
{
    /// <summary>A box of the given full size around center.</summary>
    public static Mesh Box(Vector3 size, Vector3 center = default)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tri = new List<int>();
        var h = size / 2;
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            foreach (float sign in new[] { 1f, -1f })
            {
                // Each face gets four corners of its own, 24 in all, because a corner shared
                // between faces could hold only one normal and the edges would shade as if
                // rounded.
                var normal = axis * sign;
                var u = axis == Vector3.UnitY ? Vector3.UnitX : Vector3.UnitY;
                var w = Vector3.Cross(normal, u);
                int b = v.Count;
                foreach (var (a, c) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                {
                    // The multiplication by the half size is per component, so a unit-cube corner
                    // such as (1, -1, 1) lands on the box's corner whatever its proportions.
                    v.Add(center + (normal + u * a + w * c) * h);
                    n.Add(normal);
                    uv.Add(new Vector2((a + 1) / 2, (c + 1) / 2));
                }
                // Wound clockwise seen from outside, as the left-handed frame expects.
                tri.AddRange(new[] { b, b + 2, b + 1, b, b + 3, b + 2 });
            }
        return new Mesh { name = "box", vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray(), triangles = tri.ToArray() };
    }

    /// <summary>An upright cylinder standing on y = 0.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tri = new List<int>();
        for (int i = 0; i <= segments; i++)
        {
            // The last column repeats the first one's position with u = 1 instead of 0; without it
            // the final segment would run the texture backwards. Segments is a divisor here, so it
            // must be at least 1.
            float a = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            v.Add(dir * radius);
            v.Add(dir * radius + new Vector3(0, height, 0));
            n.Add(dir);
            n.Add(dir);
            uv.Add(new Vector2((float)i / segments, 0));
            uv.Add(new Vector2((float)i / segments, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int b = i * 2;
            // Column i holds its bottom vertex at 2i and its top at 2i + 1, so b + 2 and b + 3 are
            // the next column's pair. Only the side wall is built, without end discs.
            tri.AddRange(new[] { b, b + 1, b + 2, b + 2, b + 1, b + 3 });
        }
        return new Mesh { name = "cylinder", vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray(), triangles = tri.ToArray() };
    }
}
