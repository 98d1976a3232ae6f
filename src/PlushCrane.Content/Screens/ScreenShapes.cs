using System.Collections.Concurrent;
using PlushCrane.Engine;

namespace PlushCrane.Content.Screens;

/// <summary>The look of one rounded shape: a top-to-bottom fill, an outline and a soft drop shadow.</summary>
public readonly record struct ShapeStyle(Color Top, Color Bottom, Color Outline, float OutlineWidth, float Radius, float Shadow = 0);

/// <summary>
/// Rounded panels, buttons and bars for the screens, drawn at the size they show (antialiased by a
/// signed distance), so corners never stretch. One texture per size and style, shared.
/// </summary>
public static class ScreenShapes
{
    const float PixelsPerUnit = 2f;
    static readonly ConcurrentDictionary<(float, float, ShapeStyle), Texture2D> made = new();

    /// <summary>A shape filling <paramref name="theWidth"/> × <paramref name="theHeight"/> units; a shadow takes its room inside that box.</summary>
    public static Texture2D Rounded(float theWidth, float theHeight, ShapeStyle theStyle) =>
        made.GetOrAdd((theWidth, theHeight, theStyle), key => Paint(key.Item1, key.Item2, key.Item3));

    static Texture2D Paint(float w, float h, ShapeStyle s)
    {
        // large panels do not need the extra pixels: their edges are long, soft curves
        float ppu = w * h > 200_000 ? 1f : PixelsPerUnit;
        int pw = Math.Max(1, (int)MathF.Ceiling(w * ppu)), ph = Math.Max(1, (int)MathF.Ceiling(h * ppu));
        var pixels = new byte[pw * ph * 4];
        float shadowDrop = s.Shadow * 0.6f;
        float halfW = w / 2 - s.Shadow, halfH = h / 2 - s.Shadow;
        float radius = MathF.Min(s.Radius, MathF.Min(halfW, halfH));
        float edge = 1f / ppu;
        for (int y = 0; y < ph; y++)
        {
            float uy = h / 2 - (y + 0.5f) / ppu;
            float t = Math.Clamp((halfH - uy) / (2 * halfH), 0, 1);
            var fill = Color.Lerp(s.Top, s.Bottom, t);
            for (int x = 0; x < pw; x++)
            {
                float ux = (x + 0.5f) / ppu - w / 2;
                float d = Distance(ux, uy + shadowDrop / 2, halfW, halfH, radius);
                var c = Color.clear;
                if (s.Shadow > 0)
                {
                    float ds = Distance(ux, uy + shadowDrop, halfW, halfH, radius);
                    float k = Math.Clamp(1 - ds / s.Shadow, 0, 1);
                    c = new Color(0.1f, 0.06f, 0.14f, 0.35f * k * k);
                }
                float inside = Math.Clamp(0.5f - d / edge, 0, 1);
                if (inside > 0)
                {
                    float band = s.OutlineWidth > 0 ? Math.Clamp(0.5f + (d + s.OutlineWidth) / edge, 0, 1) : 0;
                    var body = Color.Lerp(fill, s.Outline, band);
                    c = Over(body with { a = body.a * inside }, c);
                }
                int i = (y * pw + x) * 4;
                pixels[i] = ToByte(c.r);
                pixels[i + 1] = ToByte(c.g);
                pixels[i + 2] = ToByte(c.b);
                pixels[i + 3] = ToByte(c.a);
            }
        }
        return new Texture2D(pw, ph, pixels, $"shape {w}x{h}") { pixelsPerUnit = ppu, wrapMode = TextureWrap.Clamp, mipmaps = false };
    }

    /// <summary>Signed distance from a point to a rounded box centred on the origin (negative inside).</summary>
    static float Distance(float x, float y, float halfW, float halfH, float r)
    {
        float qx = MathF.Abs(x) - (halfW - r), qy = MathF.Abs(y) - (halfH - r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    static Color Over(Color top, Color under)
    {
        float a = top.a + under.a * (1 - top.a);
        if (a <= 0) return Color.clear;
        return new Color(
            (top.r * top.a + under.r * under.a * (1 - top.a)) / a,
            (top.g * top.a + under.g * under.a * (1 - top.a)) / a,
            (top.b * top.a + under.b * under.a * (1 - top.a)) / a,
            a);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
