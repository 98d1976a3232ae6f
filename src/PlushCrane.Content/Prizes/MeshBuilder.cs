using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content.Prizes;

/// <summary>
/// Builds one mesh from rounded primitives (ellipsoids, tapered capsules, tori), each mapped onto
/// one area of the prize texture. Points are given in model space and stored relative to a pivot,
/// so a bone's mesh sits on the bone. Triangles wind clockwise seen from outside.
/// </summary>
public sealed class MeshBuilder
{
    readonly Vector3 pivot;
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();

    public MeshBuilder(Vector3 pivot = default) => this.pivot = pivot;

    public int TriangleCount => indices.Count / 3;

    /// <summary>A sphere of the given radii, turned by <paramref name="rotation"/>; its front (+Z) meets the middle of the area.</summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, PrizeRegion region, Quaternion rotation, Detail detail)
    {
        var xf = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);
        Grid(detail.Rings, detail.Segments, region, xf, (s, t) =>
        {
            float phi = t * MathF.PI, theta = s * 2f * MathF.PI;
            var d = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(phi), -MathF.Cos(theta) * MathF.Sin(phi));
            return (d, d);
        });
        return this;
    }

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, PrizeRegion region, Detail detail) =>
        Ellipsoid(center, radii, region, Quaternion.Identity, detail);

    /// <summary>A capsule from <paramref name="a"/> to <paramref name="b"/> whose end radii may differ (a rounded cone).</summary>
    public MeshBuilder Capsule(Vector3 a, Vector3 b, float ra, float rb, PrizeRegion region, Detail detail)
    {
        float length = Vector3.Distance(a, b);
        var w = length > 1e-5f ? (b - a) / length : Vector3.UnitY;
        var (u, v) = Perpendiculars(w);
        float junction = MathF.Asin(Math.Clamp((ra - rb) / MathF.Max(length, 1e-5f), -0.95f, 0.95f));
        int rows = Math.Max(detail.Rings, 3);
        int rowsA = rows / 2;
        Grid(rows, detail.Segments, region, Matrix4x4.Identity, (s, t) =>
        {
            int row = (int)MathF.Round(t * rows);
            bool onA = row <= rowsA;
            float phi = onA
                ? -MathF.PI / 2 + (junction + MathF.PI / 2) * row / rowsA
                : junction + (MathF.PI / 2 - junction) * (row - rowsA - 1) / Math.Max(rows - rowsA - 1, 1);
            float theta = s * 2f * MathF.PI;
            var radial = MathF.Cos(theta) * u + MathF.Sin(theta) * v;
            var n = MathF.Sin(phi) * w + MathF.Cos(phi) * radial;
            return (onA ? a + ra * n : b + rb * n, n);
        });
        return this;
    }

    /// <summary>A ring (or an arc of one, <paramref name="arcDegrees"/> below 360) around the local Y axis of <paramref name="rotation"/>.</summary>
    public MeshBuilder Torus(Vector3 center, Quaternion rotation, float major, float minor, PrizeRegion region, Detail detail, float arcDegrees = 360f)
    {
        var xf = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);
        float arc = arcDegrees * MathUtil.Deg2Rad;
        Grid(detail.Rings, detail.Segments, region, xf, (s, t) =>
        {
            float theta = s * arc, psi = t * 2f * MathF.PI;
            var radial = new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta));
            var n = MathF.Cos(psi) * radial + MathF.Sin(psi) * Vector3.UnitY;
            return (radial * major + n * minor, n);
        });
        return this;
    }

    /// <summary>A parametric surface sampled on a grid; cells that collapse (at poles) are dropped.</summary>
    void Grid(int rows, int cols, PrizeRegion region, Matrix4x4 xf, Func<float, float, (Vector3 P, Vector3 N)> surface)
    {
        Matrix4x4.Invert(xf, out var inv);
        var normalXf = Matrix4x4.Transpose(inv);
        int first = positions.Count;
        for (int i = 0; i <= rows; i++)
            for (int j = 0; j <= cols; j++)
            {
                float s = (float)j / cols, t = (float)i / rows;
                var (p, n) = surface(s, t);
                positions.Add(Vector3.Transform(p, xf) - pivot);
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(n, normalXf)));
                uvs.Add(PrizeAtlas.Uv(region, s, t));
            }
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++)
            {
                int a = first + i * (cols + 1) + j, b = a + 1, c = a + cols + 1, d = c + 1;
                Triangle(a, c, b);
                Triangle(b, c, d);
            }
    }

    void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-10f) return;
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) >= 0) indices.AddRange([a, b, c]);
        else indices.AddRange([a, c, b]);
    }

    static (Vector3, Vector3) Perpendiculars(Vector3 w)
    {
        var helper = MathF.Abs(w.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, w));
        return (u, Vector3.Cross(w, u));
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            triangles = indices.ToArray(),
        };
        mesh.tangents = Tangents(mesh);
        return mesh;
    }

    /// <summary>Per-vertex tangents from the texture directions of the triangles around each vertex.</summary>
    static Vector4[] Tangents(Mesh mesh)
    {
        int n = mesh.vertices.Length;
        var tan = new Vector3[n];
        var bit = new Vector3[n];
        var t = mesh.triangles;
        for (int k = 0; k < t.Length; k += 3)
        {
            int i0 = t[k], i1 = t[k + 1], i2 = t[k + 2];
            var e1 = mesh.vertices[i1] - mesh.vertices[i0];
            var e2 = mesh.vertices[i2] - mesh.vertices[i0];
            var d1 = mesh.uv[i1] - mesh.uv[i0];
            var d2 = mesh.uv[i2] - mesh.uv[i0];
            float det = d1.X * d2.Y - d2.X * d1.Y;
            if (MathF.Abs(det) < 1e-12f) continue;
            float r = 1f / det;
            var sdir = (e1 * d2.Y - e2 * d1.Y) * r;
            var tdir = (e2 * d1.X - e1 * d2.X) * r;
            foreach (var i in (ReadOnlySpan<int>)[i0, i1, i2]) { tan[i] += sdir; bit[i] += tdir; }
        }
        var result = new Vector4[n];
        for (int i = 0; i < n; i++)
        {
            var nrm = mesh.normals[i];
            var tg = tan[i] - nrm * Vector3.Dot(nrm, tan[i]);
            if (tg.LengthSquared() < 1e-12f)
            {
                var (u, _) = Perpendiculars(nrm);
                tg = u;
            }
            tg = Vector3.Normalize(tg);
            float w = Vector3.Dot(Vector3.Cross(nrm, tg), bit[i]) < 0 ? -1f : 1f;
            result[i] = new Vector4(tg, w);
        }
        return result;
    }
}

/// <summary>How finely a primitive is divided: rows from end to end, segments around.</summary>
public readonly record struct Detail(int Rings, int Segments)
{
    /// <summary>Heads and bodies: 224 triangles.</summary>
    public static readonly Detail High = new(9, 14);
    /// <summary>Limbs and snouts: 120 triangles.</summary>
    public static readonly Detail Medium = new(7, 10);
    /// <summary>Ears, horns, feet and other small bits: 64 triangles.</summary>
    public static readonly Detail Low = new(5, 8);
}
