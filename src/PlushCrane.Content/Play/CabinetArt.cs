using PlushCrane.Content.Gui;
using PlushCrane.Engine;
using SkiaSharp;

namespace PlushCrane.Content;

/// <summary>The printed back panel of a cabinet: a deep colour fading downwards, scattered dots and sparkles.</summary>
static class CabinetArt
{
    const int W = 128, H = 320;

    /// <summary>Painted on a worker while the scene is built; see <see cref="Texture2D.Painted"/>.</summary>
    public static Texture2D Backdrop(string name, Color top, Color bottom, Color dots, int seed) =>
        Texture2D.Painted(W, H, name, () => Paint(name, top, bottom, dots, seed));

    /// <remarks>
    /// Without mipmaps: 128 texels across a 60-unit wall are seen magnified from every camera the game has,
    /// and a trilinear lookup costs a software renderer time at every pixel of the wall.
    /// </remarks>
    static Texture2D Paint(string name, Color top, Color bottom, Color dots, int seed)
    {
        var texture = PaintPanel(name, top, bottom, dots, seed);
        texture.mipmaps = false;
        return texture;
    }

    static Texture2D PaintPanel(string name, Color top, Color bottom, Color dots, int seed) => SkiaTexture.Paint(W, H, name, c =>
    {
        using (var p = GuiShapes.Vertical(new SKRect(0, 0, W, H), SkiaTexture.ToSk(top), SkiaTexture.ToSk(bottom))) c.DrawRect(0, 0, W, H, p);
        // a fixed scatter, so both the look and the texture are the same every run
        var random = new RandomSource((ulong)seed);
        for (int i = 0; i < 26; i++)
        {
            var at = new SKPoint(random.Range(6f, W - 6f), random.Range(6f, H - 6f));
            if (i % 3 == 0) GuiShapes.Sparkle(c, at, random.Range(5f, 9f), SkiaTexture.ToSk(Color.Lerp(dots, Color.white, 0.5f)));
            else
            {
                float r = random.Range(2.5f, 6f);
                using var p = GuiShapes.Fill(SkiaTexture.ToSk(dots with { a = random.Range(0.35f, 0.7f) }));
                c.DrawCircle(at, r, p);
            }
        }
    });
}
