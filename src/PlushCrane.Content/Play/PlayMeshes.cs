using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>The simple solids the play scene, the crane and the render demo are built from, with normals and UVs.</summary>
public static class PlayMeshes
{
    /// <summary>
    /// A box of the given full size around <paramref name="center"/>; every face maps the whole texture, and
    /// with <paramref name="faceColors"/> the faces take those vertex colours in turn. With a <paramref name="cell"/>
    /// size, faces are split into a grid of cells no larger than that, so lighting worked out per vertex follows a
    /// lamp's falloff.
    /// </summary>
    public static Mesh Box(Vector3 size, string name = "box", Vector3 center = default, Color[]? faceColors = null, float cell = 0)
    {
        var h = size / 2;
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var col = new List<Color>();
        var tri = new List<int>();
        int faces = 0;
        int Cells(Vector3 axis) => cell > 0 ? Math.Max(1, (int)MathF.Ceiling(MathF.Abs(Vector3.Dot(axis, size)) / cell)) : 1;
        void Face(Vector3 normal, Vector3 u, Vector3 w)
        {
            int b = v.Count, nu = Cells(u), nw = Cells(w);
            var c = center + normal * h;
            var du = u * h;
            var dw = w * h;
            for (int j = 0; j <= nw; j++)
                for (int i = 0; i <= nu; i++)
                {
                    float fu = i / (float)nu, fw = j / (float)nw;
                    v.Add(c + du * (2 * fu - 1) + dw * (2 * fw - 1));
                    n.Add(normal);
                    uv.Add(new Vector2(fu, 1 - fw));
                }
            if (faceColors != null) col.AddRange(Enumerable.Repeat(faceColors[faces % faceColors.Length], v.Count - b));
            faces++;
            // Left-handed frame: faces wind clockwise seen from outside.
            for (int j = 0; j < nw; j++)
                for (int i = 0; i < nu; i++)
                {
                    int a = b + j * (nu + 1) + i, right = a + 1, up = a + nu + 1, diag = up + 1;
                    tri.AddRange(new[] { a, diag, right, a, up, diag });
                }
        }
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return new Mesh { name = name, vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray(), colors = col.ToArray(), triangles = tri.ToArray() };
    }

    /// <summary>
    /// An upright cylinder from y = 0 to y = height. With <paramref name="capUv"/> (x, y, width, height in 0..1,
    /// y from the top) it has a top cap mapping that texture rectangle as a disc and the side the strip below it;
    /// without, it is an open tube whose side maps the whole texture.
    /// </summary>
    public static Mesh Cylinder(float radius, float height, int segments, Rect? capUv = null, string name = "cylinder")
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tri = new List<int>();
        if (capUv is { } cap)
        {
            var centre = new Vector2(cap.x + cap.width / 2, cap.y + cap.height / 2);
            v.Add(new Vector3(0, height, 0));
            n.Add(Vector3.UnitY);
            uv.Add(centre);
            for (int i = 0; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                float cx = MathF.Cos(a), cz = MathF.Sin(a);
                v.Add(new Vector3(cx * radius, height, cz * radius));
                n.Add(Vector3.UnitY);
                uv.Add(centre + new Vector2(cx * cap.width / 2, -cz * cap.height / 2));
                if (i > 0) tri.AddRange(new[] { 0, i + 1, i });
            }
        }
        // the side: the strip just under the cap's rectangle, or the whole texture for an open tube
        var (u0, du, vTop, vBottom) = capUv is { } r ? (r.x, r.width, r.y + r.height * 0.98f, r.y + r.height) : (0f, 1f, 1f, 0f);
        int side = v.Count;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            v.Add(dir * radius + new Vector3(0, height, 0));
            v.Add(dir * radius);
            n.Add(dir);
            n.Add(dir);
            float s = u0 + du * i / segments;
            uv.Add(new Vector2(s, vTop));
            uv.Add(new Vector2(s, vBottom));
            if (i > 0)
            {
                int a0 = side + (i - 1) * 2, a1 = side + i * 2;
                tri.AddRange(new[] { a0, a1, a0 + 1, a1, a1 + 1, a0 + 1 });
            }
        }
        return new Mesh { name = name, vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray(), triangles = tri.ToArray() };
    }

    /// <summary>
    /// One mesh of many placed parts, for things that never move apart: one draw instead of one a part. Parts
    /// without vertex colours take white where others have them.
    /// </summary>
    public static Mesh Merge(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 At)> parts)
    {
        bool coloured = parts.Any(p => p.Mesh.colors.Length > 0);
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var col = new List<Color>();
        var tri = new List<int>();
        foreach (var (mesh, at) in parts)
        {
            int b = v.Count;
            foreach (var p in mesh.vertices) v.Add(Vector3.Transform(p, at));
            foreach (var d in mesh.normals) n.Add(Vector3.Normalize(Vector3.TransformNormal(d, at)));
            uv.AddRange(mesh.uv.Length == mesh.vertices.Length ? mesh.uv : new Vector2[mesh.vertices.Length]);
            if (coloured) col.AddRange(mesh.colors.Length == mesh.vertices.Length ? mesh.colors : Enumerable.Repeat(Color.white, mesh.vertices.Length));
            foreach (int i in mesh.triangles) tri.Add(b + i);
        }
        return new Mesh { name = name, vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray(), colors = col.ToArray(), triangles = tri.ToArray() };
    }
}
