using System.Numerics;
using PlushCrane.Engine;
using SkiaSharp;

namespace PlushCrane.Content.Prizes;

/// <summary>
/// A square of opaque texels drawn with SkiaSharp, each shape clipped to one area of the atlas.
/// Every canvas owns its own bitmap, so textures can be painted on several threads at once.
/// </summary>
public sealed class PrizeCanvas : IDisposable
{
    readonly SKBitmap bitmap;
    readonly SKCanvas canvas;

    public PrizeCanvas(int size = PrizeAtlas.Size)
    {
        Size = size;
        bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Opaque));
        canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
    }

    public int Size { get; }

    /// <summary>Paints every texel of an area from its position inside the area.</summary>
    public void Fill(PrizeRegion region, Func<int, int, Vector3> paint)
    {
        var r = PrizeAtlas.Of(region);
        var px = bitmap.GetPixelSpan();
        for (int y = 0; y < r.H; y++)
            for (int x = 0; x < r.W; x++)
            {
                int i = ((r.Y + y) * Size + r.X + x) * 4;
                var c = Vector3.Clamp(paint(x, y), Vector3.Zero, Vector3.One) * 255f + new Vector3(0.5f);
                px[i] = (byte)c.X;
                px[i + 1] = (byte)c.Y;
                px[i + 2] = (byte)c.Z;
                px[i + 3] = 255;
            }
        bitmap.NotifyPixelsChanged();
    }

    /// <summary>A filled ellipse; <paramref name="soft"/> fades it out towards the rim instead of a crisp edge.</summary>
    public void Ellipse(PrizeRegion region, Vector2 c, Vector2 radii, Vector3 color, float alpha = 1f, bool soft = false)
    {
        using var paint = Paint(color, alpha);
        if (soft) paint.Shader = SoftRim(c, radii, paint.Color);
        Clipped(region, () => canvas.DrawOval(c.X, c.Y, radii.X, radii.Y, paint));
    }

    /// <summary>A stroke along part of an ellipse, angles in degrees clockwise from +x (texel rows run down).</summary>
    public void Arc(PrizeRegion region, Vector2 c, Vector2 radii, float width, float fromDeg, float toDeg, Vector3 color)
    {
        using var paint = Paint(color, 1f);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        var oval = new SKRect(c.X - radii.X, c.Y - radii.Y, c.X + radii.X, c.Y + radii.Y);
        Clipped(region, () => canvas.DrawArc(oval, fromDeg, toDeg - fromDeg, false, paint));
    }

    /// <summary>A stroke from a to b; with <paramref name="dash"/> above 0 it is a row of stitches.</summary>
    public void Line(PrizeRegion region, Vector2 a, Vector2 b, float width, Vector3 color, float dash = 0, float alpha = 1f)
    {
        using var paint = Paint(color, alpha);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = dash > 0 ? SKStrokeCap.Butt : SKStrokeCap.Round;
        // each stitch is a little longer than the gap after it
        if (dash > 0) paint.PathEffect = SKPathEffect.CreateDash([dash * 1.2f, dash * 0.8f], 0);
        Clipped(region, () => canvas.DrawLine(a.X, a.Y, b.X, b.Y, paint));
    }

    public static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    public Texture2D ToTexture(string name)
    {
        canvas.Flush();
        return new Texture2D(Size, Size, bitmap.GetPixelSpan().ToArray(), name) { wrapMode = TextureWrap.Clamp };
    }

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }

    static SKPaint Paint(Vector3 color, float alpha)
    {
        var c = Vector3.Clamp(color, Vector3.Zero, Vector3.One) * 255f + new Vector3(0.5f);
        return new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f)),
        };
    }

    static readonly float[] RimStops = Enumerable.Range(0, 9).Select(i => i / 8f).ToArray();

    /// <summary>Full colour inside a fifth of the radius, easing out to nothing at the rim.</summary>
    static SKShader SoftRim(Vector2 c, Vector2 radii, SKColor color)
    {
        // the paint's own alpha scales the shader's, so the stops carry only the fade
        var colors = RimStops.Select(d => color.WithAlpha((byte)(255f * (1f - SmoothStep(0.2f, 1f, d)) + 0.5f))).ToArray();
        var stretch = SKMatrix.CreateScale(1f, radii.Y / radii.X, c.X, c.Y);
        return SKShader.CreateRadialGradient(new SKPoint(c.X, c.Y), radii.X, colors, RimStops, SKShaderTileMode.Clamp, stretch);
    }

    void Clipped(PrizeRegion region, Action draw)
    {
        var r = PrizeAtlas.Of(region);
        canvas.Save();
        canvas.ClipRect(new SKRect(r.X, r.Y, r.X + r.W, r.Y + r.H));
        draw();
        canvas.Restore();
    }
}
