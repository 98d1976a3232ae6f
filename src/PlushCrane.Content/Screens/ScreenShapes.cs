using System.Collections.Concurrent;
using PlushCrane.Engine;

namespace PlushCrane.Content.Screens;

/// <summary>The look of one rounded shape: a top-to-bottom fill and an outline.</summary>
public readonly record struct ShapeStyle(Color Top, Color Bottom, Color Outline, float OutlineWidth, float Radius);

/// <summary>
/// The few rounded shapes the shared screen art has no image for (the key ring and badges, the panel line),
/// drawn at the size they show and antialiased by a signed distance, so corners never stretch.
/// </summary>
public static class ScreenShapes
{
    const float PixelsPerUnit = 2f;

    /// <summary>The shapes an app has drawn, each once at its size and look.</summary>
    sealed class Made
    {
        public readonly ConcurrentDictionary<(float, float, ShapeStyle), Texture2D> shapes = new();
    }

    public static Texture2D Rounded(App theApp, float theWidth, float theHeight, ShapeStyle theStyle) =>
        theApp.Service<Made>().shapes.GetOrAdd((theWidth, theHeight, theStyle), key => Paint(key.Item1, key.Item2, key.Item3));

    static Texture2D Paint(float w, float h, ShapeStyle s)
    {
        int pw = Math.Max(1, (int)MathF.Ceiling(w * PixelsPerUnit)), ph = Math.Max(1, (int)MathF.Ceiling(h * PixelsPerUnit));
        var pixels = new byte[pw * ph * 4];
        float halfW = w / 2, halfH = h / 2;
        float radius = MathF.Min(s.Radius, MathF.Min(halfW, halfH));
        const float edge = 1f / PixelsPerUnit;
        for (int y = 0; y < ph; y++)
        {
            float uy = halfH - (y + 0.5f) / PixelsPerUnit;
            var fill = Color.Lerp(s.Top, s.Bottom, Math.Clamp((halfH - uy) / h, 0, 1));
            for (int x = 0; x < pw; x++)
            {
                float d = Distance((x + 0.5f) / PixelsPerUnit - halfW, uy, halfW, halfH, radius);
                float inside = Math.Clamp(0.5f - d / edge, 0, 1);
                float band = s.OutlineWidth > 0 ? Math.Clamp(0.5f + (d + s.OutlineWidth) / edge, 0, 1) : 0;
                var c = Color.Lerp(fill, s.Outline, band);
                int i = (y * pw + x) * 4;
                pixels[i] = ToByte(c.r);
                pixels[i + 1] = ToByte(c.g);
                pixels[i + 2] = ToByte(c.b);
                pixels[i + 3] = ToByte(c.a * inside);
            }
        }
        return new Texture2D(pw, ph, pixels, $"shape {w}x{h}") { pixelsPerUnit = PixelsPerUnit, wrapMode = TextureWrap.Clamp, mipmaps = false };
    }

    /// <summary>Signed distance from a point to a rounded box centred on the origin (negative inside).</summary>
    static float Distance(float x, float y, float halfW, float halfH, float r)
    {
        float qx = MathF.Abs(x) - (halfW - r), qy = MathF.Abs(y) - (halfH - r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
