using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>A rectangle of whole window pixels, y from the top.</summary>
internal readonly record struct PixelRect(int x, int y, int w, int h)
{
    public static readonly PixelRect none = new(0, 0, 0, 0);

    public bool isEmpty => w <= 0 || h <= 0;
    public long area => isEmpty ? 0 : (long)w * h;
    public int xMax => x + w;
    public int yMax => y + h;

    public static PixelRect FromTuple((int X, int Y, int W, int H) r) => new(r.X, r.Y, r.W, r.H);

    /// <summary>The whole pixels that a rectangle of fractional pixels touches.</summary>
    public static PixelRect Covering(float x0, float y0, float x1, float y1)
    {
        int l = (int)MathF.Floor(x0), t = (int)MathF.Floor(y0), r = (int)MathF.Ceiling(x1), b = (int)MathF.Ceiling(y1);
        return r > l && b > t ? new PixelRect(l, t, r - l, b - t) : none;
    }

    public PixelRect Intersect(PixelRect o)
    {
        int l = Math.Max(x, o.x), t = Math.Max(y, o.y), r = Math.Min(xMax, o.xMax), b = Math.Min(yMax, o.yMax);
        return r > l && b > t ? new PixelRect(l, t, r - l, b - t) : none;
    }

    public PixelRect Union(PixelRect o)
    {
        if (isEmpty) return o;
        if (o.isEmpty) return this;
        int l = Math.Min(x, o.x), t = Math.Min(y, o.y);
        return new PixelRect(l, t, Math.Max(xMax, o.xMax) - l, Math.Max(yMax, o.yMax) - t);
    }

    public bool Overlaps(PixelRect o) => !Intersect(o).isEmpty;

    public PixelRect Grow(int by) => isEmpty ? this : new PixelRect(x - by, y - by, w + 2 * by, h + 2 * by);

    /// <summary>The pixel a point falls on (the whole viewport when it lies behind the eye).</summary>
    public static PixelRect OfPoint(Vector3 p, Matrix4x4 toClip, PixelRect viewport)
    {
        var c = Vector4.Transform(new Vector4(p, 1), toClip);
        if (c.W <= 1e-4f) return viewport;
        float sx = viewport.x + (c.X / c.W * 0.5f + 0.5f) * viewport.w, sy = viewport.y + (0.5f - c.Y / c.W * 0.5f) * viewport.h;
        return new PixelRect((int)MathF.Floor(sx), (int)MathF.Floor(sy), 1, 1).Grow(1).Intersect(viewport);
    }

    /// <summary>
    /// The pixels a box covers on the window, seen through a view-projection into a viewport; the whole viewport when
    /// a corner lies behind the eye, where a projection cannot bound it.
    /// </summary>
    public static PixelRect OfBox(Box box, Matrix4x4 viewProjection, PixelRect viewport)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var p = box.centre + ((i & 1) == 0 ? -box.halfX : box.halfX) + ((i & 2) == 0 ? -box.halfY : box.halfY) + ((i & 4) == 0 ? -box.halfZ : box.halfZ);
            var c = Vector4.Transform(new Vector4(p, 1), viewProjection);
            if (c.W <= 1e-4f) return viewport;
            float sx = viewport.x + (c.X / c.W * 0.5f + 0.5f) * viewport.w;
            float sy = viewport.y + (0.5f - c.Y / c.W * 0.5f) * viewport.h;
            x0 = MathF.Min(x0, sx); y0 = MathF.Min(y0, sy); x1 = MathF.Max(x1, sx); y1 = MathF.Max(y1, sy);
        }
        return Covering(x0, y0, x1, y1).Grow(1).Intersect(viewport);
    }
}
