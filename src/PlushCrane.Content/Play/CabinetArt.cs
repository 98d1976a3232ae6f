using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>The printed back panel of a cabinet: a deep colour fading downwards, scattered dots and sparkles.</summary>
static class CabinetArt
{
    const int W = 128, H = 320;

    /// <summary>Painted on a worker while the scene is built; see <see cref="Texture2D.Painted"/>.</summary>
    public static Texture2D Backdrop(string name, Color top, Color bottom, Color dots, int seed) =>
        Texture2D.Painted(W, H, name, () => Paint(name, top, bottom, dots, seed));

    static Texture2D Paint(string name, Color top, Color bottom, Color dots, int seed)
    {
        var c = new PaintCanvas(W, H, name);
        for (int y = 0; y < H; y++)
        {
            var row = Color.Lerp(top, bottom, y / (H - 1f));
            for (int x = 0; x < W; x++) c.Texture.SetPixel(x, y, row);
        }
        // a fixed scatter, so both the look and the texture are the same every run
        var random = new RandomSource((ulong)seed);
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector2(random.Range(6f, W - 6f), random.Range(6f, H - 6f));
            if (i % 3 == 0) Sparkle(c, at, random.Range(5f, 9f), Color.Lerp(dots, Color.white, 0.5f));
            else c.Disc(at, random.Range(2.5f, 6f), dots with { a = random.Range(0.35f, 0.7f) });
        }
        return c.Texture;
    }

    /// <summary>A four-pointed star.</summary>
    static void Sparkle(PaintCanvas c, Vector2 at, float r, Color colour)
    {
        float w = r * 0.22f;
        c.Triangle(at + new Vector2(0, -r), at + new Vector2(w, 0), at + new Vector2(-w, 0), colour);
        c.Triangle(at + new Vector2(0, r), at + new Vector2(-w, 0), at + new Vector2(w, 0), colour);
        c.Triangle(at + new Vector2(-r, 0), at + new Vector2(0, -w), at + new Vector2(0, w), colour);
        c.Triangle(at + new Vector2(r, 0), at + new Vector2(0, w), at + new Vector2(0, -w), colour);
    }
}
