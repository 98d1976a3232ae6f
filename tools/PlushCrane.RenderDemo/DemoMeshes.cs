using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.RenderDemo;

/// <summary>Small meshes for the demo, wound clockwise seen from outside as the engine expects.</summary>
public static class DemoMeshes
{
    /// <summary>A unit-radius uv sphere; u runs around, v from the top pole down.</summary>
    public static Mesh Sphere(int rings, int slices)
    {
        var v = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= slices; s++)
            {
                float th = MathF.Tau * s / slices;
                v.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th)));
                uv.Add(new Vector2((float)s / slices, (float)r / rings));
            }
        }
        var tri = new List<int>();
        int stride = slices + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = r * stride + s, b = a + stride;
                AddOutward(tri, v, a, a + 1, b);
                AddOutward(tri, v, a + 1, b + 1, b);
            }
        return new Mesh { name = "sphere", vertices = v.ToArray(), normals = v.ToArray(), uv = uv.ToArray(), triangles = tri.ToArray() };
    }

    /// <summary>A pane in the XY plane facing -Z (towards a camera in front of it).</summary>
    public static Mesh Quad(float w, float h)
    {
        var v = new[] { new Vector3(-w / 2, -h / 2, 0), new Vector3(w / 2, -h / 2, 0), new Vector3(w / 2, h / 2, 0), new Vector3(-w / 2, h / 2, 0) };
        var n = Enumerable.Repeat(-Vector3.UnitZ, 4).ToArray();
        var uv = new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) };
        return new Mesh { name = "quad", vertices = v, normals = n, uv = uv, triangles = new[] { 0, 2, 1, 0, 3, 2 } };
    }

    // a triangle of a closed shape around the origin, turned so its face normal points away from the centre
    static void AddOutward(List<int> tri, List<Vector3> v, int a, int b, int c)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (face.LengthSquared() < 1e-12f) return;
        bool outward = Vector3.Dot(face, v[a] + v[b] + v[c]) > 0;
        tri.AddRange(outward ? new[] { a, b, c } : new[] { a, c, b });
    }
}
