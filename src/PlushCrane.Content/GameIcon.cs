using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>
/// The window's icon: a pink plush bear's face on the cabinets' blue, drawn from shape distances so its
/// edges stay smooth at any size.
/// </summary>
public static class GameIcon
{
    static readonly Color Blue = new(0.38f, 0.72f, 0.93f), Pink = new(0.97f, 0.62f, 0.74f), Cream = new(1f, 0.93f, 0.86f),
        Ink = new(0.25f, 0.16f, 0.2f), Cheek = new(0.95f, 0.42f, 0.55f);

    /// <summary>Straight (not premultiplied) RGBA pixels, top row first, as a window icon wants them.</summary>
    public static Texture2D Draw(int size)
    {
        var tex = new Texture2D(size, size, null, "icon");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // shapes are laid out on a 0..1 square, y down
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                float px = 1f / size;
                var c = new Color(0, 0, 0, 0);
                c = Over(c, Blue, Cover(RoundedSquare(p, 0.5f, 0.2f), px));
                c = Over(c, Pink, Cover(Disc(p, new(0.27f, 0.3f), 0.13f), px));
                c = Over(c, Pink, Cover(Disc(p, new(0.73f, 0.3f), 0.13f), px));
                c = Over(c, Cheek, Cover(Disc(p, new(0.27f, 0.3f), 0.065f), px));
                c = Over(c, Cheek, Cover(Disc(p, new(0.73f, 0.3f), 0.065f), px));
                c = Over(c, Pink, Cover(Disc(p, new(0.5f, 0.56f), 0.33f), px));
                c = Over(c, Cream, Cover(Disc(p, new(0.5f, 0.68f), 0.14f), px));
                c = Over(c, Ink, Cover(Disc(p, new(0.37f, 0.5f), 0.045f), px));
                c = Over(c, Ink, Cover(Disc(p, new(0.63f, 0.5f), 0.045f), px));
                c = Over(c, Ink, Cover(Disc(p, new(0.5f, 0.63f), 0.04f), px));
                tex.SetPixel(x, y, c);
            }
        return tex;
    }

    static float Disc(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    static float RoundedSquare(Vector2 p, float half, float corner)
    {
        var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(half - corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    /// <summary>How much of a pixel a shape covers, from its signed distance.</summary>
    static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    static Color Over(Color under, Color top, float cover)
    {
        float a = cover + under.a * (1f - cover);
        if (a <= 0f) return under;
        float Mix(float u, float t) => (t * cover + u * under.a * (1f - cover)) / a;
        return new Color(Mix(under.r, top.r), Mix(under.g, top.g), Mix(under.b, top.b), a);
    }
}
