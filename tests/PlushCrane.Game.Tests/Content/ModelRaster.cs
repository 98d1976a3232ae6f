/*
 * Projects triangles onto a pixel grid and keeps, for each pixel, the nearest depth and whether
 * its texel satisfied the caller's predicate. View builds the matrix, DrawKind passes a kind's
 * bone meshes to Draw, and MarkedCount reads the result. The buffers are never cleared, so meshes
 * drawn in turn hide one another and a new view needs a new instance.
 */
using System.Numerics;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Content;

/// <summary>
/// A tiny orthographic rasteriser with a depth buffer, enough to ask which texels of a prize model end up
/// visible from a side without a window.
/// </summary>
internal sealed class ModelRaster
{
    readonly int width, height;
    readonly float[] depth;
    readonly bool[] marked;

    public ModelRaster(int width, int height)
    {
        this.width = width;
        this.height = height;
        depth = Enumerable.Repeat(float.MaxValue, width * height).ToArray();
        marked = new bool[width * height];
    }

    /// <summary>A view from <paramref name="yawDegrees"/> around the model (0 = in front, looking at its face) and a little above.</summary>
    public static Matrix4x4 View(float yawDegrees, float pitchDegrees = 15)
    {
        var forward = Vector3.Transform(-Vector3.UnitZ, MathUtil.Euler(pitchDegrees, yawDegrees, 0));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        // The axes are columns because Vector3.Transform treats the vector as a row: x, y and z
        // become its dot products with right, up and forward, so a smaller z is nearer.
        return new Matrix4x4(right.X, up.X, forward.X, 0, right.Y, up.Y, forward.Y, 0, right.Z, up.Z, forward.Z, 0, 0, 0, 0, 1);
    }

    /// <summary>Draws every bone mesh of a kind at its rest pose, with <paramref name="texture"/>.</summary>
    public void DrawKind(App app, int kind, Texture2D texture, Matrix4x4 view, Vector2 centre, float pixelsPerUnit, Func<Color, bool>? mark = null)
    {
        var (sketch, meshes) = AnimalModels.Shapes(app, kind);
        for (int i = 0; i < meshes.Length; i++)
            Draw(meshes[i], sketch.Bones[i].Pivot, texture, view, centre, pixelsPerUnit, mark);
    }

    public void Draw(Mesh mesh, Vector3 offset, Texture2D texture, Matrix4x4 view, Vector2 centre, float scale, Func<Color, bool>? mark = null)
    {
        var p = mesh.vertices.Select(v => Vector3.Transform(v + offset, view)).ToArray();
        var t = mesh.triangles;
        for (int k = 0; k < t.Length; k += 3)
        {
            var a = Screen(p[t[k]], centre, scale);
            var b = Screen(p[t[k + 1]], centre, scale);
            var c = Screen(p[t[k + 2]], centre, scale);
            // Twice the signed area. The sign cancels in the weights below, so both windings are
            // drawn; an edge-on triangle is skipped before it becomes a divisor near zero.
            float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            if (MathF.Abs(area) < 1e-6f) continue;
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float px = x + 0.5f, py = y + 0.5f;
                    // Weights of the corners at the pixel's centre, summing to 1; a negative one
                    // means outside. For (0,0), (4,0), (0,4) and centre (1.5,0.5) the area is 16
                    // and the weights are 0.5, 0.375 and 0.125.
                    float w0 = ((b.X - px) * (c.Y - py) - (c.X - px) * (b.Y - py)) / area;
                    float w1 = ((c.X - px) * (a.Y - py) - (a.X - px) * (c.Y - py)) / area;
                    float w2 = 1 - w0 - w1;
                    if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                    float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                    int i = y * width + x;
                    // At equal depth the triangle drawn first stays.
                    if (z >= depth[i]) continue;
                    depth[i] = z;
                    var uv = w0 * mesh.uv[t[k]] + w1 * mesh.uv[t[k + 1]] + w2 * mesh.uv[t[k + 2]];
                    // A uv of exactly 1 would index one past the edge: 64 in a texture 64 wide,
                    // clamped to 63.
                    var texel = texture.GetPixel(Math.Clamp((int)(uv.X * texture.width), 0, texture.width - 1),
                        Math.Clamp((int)(uv.Y * texture.height), 0, texture.height - 1));
                    // Written even when false, so a nearer plain texel clears the mark of one
                    // behind it.
                    marked[i] = mark?.Invoke(texel) ?? false;
                }
        }
    }

    /// <summary>
    /// Y is flipped because rows count downwards; z stays unscaled, as it is only compared.
    /// </summary>
    static Vector3 Screen(Vector3 v, Vector2 centre, float scale) => new(centre.X + v.X * scale, centre.Y - v.Y * scale, v.Z);

    /// <summary>Visible pixels whose texel the mark function picked.</summary>
    public int MarkedCount => marked.Count(m => m);
}
