using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content.Prizes;

/// <summary>A square of RGB texels with soft-edged drawing, each shape clipped to one area of the atlas.</summary>
public sealed class PrizeCanvas
{
    readonly Vector3[] px;

    public PrizeCanvas(int size = PrizeAtlas.Size)
    {
        Size = size;
        px = new Vector3[size * size];
    }

    public int Size { get; }

    public Vector3 this[int x, int y]
    {
        get => px[y * Size + x];
        set => px[y * Size + x] = value;
    }

    /// <summary>Paints every texel of an area from its position inside the area.</summary>
    public void Fill(PrizeRegion region, Func<int, int, Vector3> paint)
    {
        var r = PrizeAtlas.Of(region);
        for (int y = 0; y < r.H; y++)
            for (int x = 0; x < r.W; x++)
                px[(r.Y + y) * Size + r.X + x] = paint(x, y);
    }

    public void Blend(int x, int y, Vector3 color, float alpha)
    {
        if (alpha <= 0) return;
        ref var p = ref px[y * Size + x];
        p = Vector3.Lerp(p, color, MathF.Min(alpha, 1f));
    }

    /// <summary>A filled ellipse with an edge one texel wide; <paramref name="soft"/> fades it out towards the rim instead.</summary>
    public void Ellipse(PrizeRegion region, Vector2 c, Vector2 radii, Vector3 color, float alpha = 1f, bool soft = false)
    {
        float edge = MathF.Max(MathF.Min(radii.X, radii.Y), 0.5f);
        Each(region, c, radii + Vector2.One, (x, y) =>
        {
            float dx = (x + 0.5f - c.X) / radii.X, dy = (y + 0.5f - c.Y) / radii.Y;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float a = soft ? 1f - SmoothStep(0.2f, 1f, d) : Math.Clamp((1f - d) * edge + 0.5f, 0f, 1f);
            Blend(x, y, color, a * alpha);
        });
    }

    /// <summary>A stroke along part of an ellipse, angles in degrees clockwise from +x (texel rows run down).</summary>
    public void Arc(PrizeRegion region, Vector2 c, Vector2 radii, float width, float fromDeg, float toDeg, Vector3 color)
    {
        Each(region, c, radii + new Vector2(width + 1), (x, y) =>
        {
            float dx = x + 0.5f - c.X, dy = y + 0.5f - c.Y;
            float ang = MathF.Atan2(dy / radii.Y, dx / radii.X) * MathUtil.Rad2Deg;
            if (ang < fromDeg || ang > toDeg) return;
            float d = MathF.Sqrt(dx * dx / (radii.X * radii.X) + dy * dy / (radii.Y * radii.Y));
            float dist = MathF.Abs(d - 1f) * MathF.Min(radii.X, radii.Y);
            Blend(x, y, color, Math.Clamp(width / 2 - dist + 0.5f, 0f, 1f));
        });
    }

    /// <summary>A stroke from a to b; with <paramref name="dash"/> above 0 it is a row of stitches.</summary>
    public void Line(PrizeRegion region, Vector2 a, Vector2 b, float width, Vector3 color, float dash = 0, float alpha = 1f)
    {
        var ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f), len = MathF.Sqrt(len2);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        Each(region, (min + max) / 2, (max - min) / 2 + new Vector2(width + 1), (x, y) =>
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            if (dash > 0 && (t * len / dash) % 2f > 1.2f) return;
            float dist = Vector2.Distance(p, a + ab * t);
            Blend(x, y, color, Math.Clamp(width / 2 - dist + 0.5f, 0f, 1f) * alpha);
        });
    }

    void Each(PrizeRegion region, Vector2 c, Vector2 half, Action<int, int> texel)
    {
        var r = PrizeAtlas.Of(region);
        int x0 = Math.Max(r.X, (int)MathF.Floor(c.X - half.X)), x1 = Math.Min(r.X + r.W - 1, (int)MathF.Ceiling(c.X + half.X));
        int y0 = Math.Max(r.Y, (int)MathF.Floor(c.Y - half.Y)), y1 = Math.Min(r.Y + r.H - 1, (int)MathF.Ceiling(c.Y + half.Y));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) texel(x, y);
    }

    public static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    public Texture2D ToTexture(string name)
    {
        var bytes = new byte[Size * Size * 4];
        for (int i = 0; i < px.Length; i++)
        {
            var c = Vector3.Clamp(px[i], Vector3.Zero, Vector3.One) * 255f + new Vector3(0.5f);
            bytes[i * 4] = (byte)c.X;
            bytes[i * 4 + 1] = (byte)c.Y;
            bytes[i * 4 + 2] = (byte)c.Z;
            bytes[i * 4 + 3] = 255;
        }
        return new Texture2D(Size, Size, bytes, name) { wrapMode = TextureWrap.Clamp };
    }
}
