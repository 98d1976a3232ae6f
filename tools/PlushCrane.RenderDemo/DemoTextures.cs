/*
 * Builds square textures in code for the render demo: each method allocates a texture, fills it in
 * one pass from a formula on x and y, and hands it to the caller.
 */
using PlushCrane.Engine;

namespace PlushCrane.RenderDemo;

public static class DemoTextures
{
    /// <summary>A checker with a red top-left cell, so a flipped or mirrored mapping shows.</summary>
    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var t = new Texture2D(size, size, null, "checker");
        // Integer division, so cells may not exceed size: a cell width of 0 would make x / cell
        // throw.
        int cell = size / cells;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool marker = x < cell && y < cell;
                t.SetPixel(x, y, marker ? new Color(0.9f, 0.1f, 0.1f) : ((x / cell + y / cell) % 2 == 0 ? a : b));
            }
        return t;
    }

    /// <summary>Fabric-like stripes for the plush ball.</summary>
    public static Texture2D Stripes(int size, Color a, Color b)
    {
        var t = new Texture2D(size, size, null, "stripes");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, (x / (size / 8)) % 2 == 0 ? a : b);
        return t;
    }

    /// <summary>A tangent-space normal map of round bumps.</summary>
    public static Texture2D Bumps(int size, float freq, float strength)
    {
        var t = new Texture2D(size, size, null, "bumps");
        float H(int x, int y) => MathF.Sin(x * freq) * MathF.Sin(y * freq);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Slope from the neighbours on both sides. On flat ground dx = dy = 0 and len = 1,
                // so the stored colour is (0.5, 0.5, 1), the normal pointing straight out.
                float dx = (H(x + 1, y) - H(x - 1, y)) * strength, dy = (H(x, y + 1) - H(x, y - 1)) * strength;
                float len = MathF.Sqrt(dx * dx + dy * dy + 1);
                t.SetPixel(x, y, new Color((-dx / len) * 0.5f + 0.5f, (-dy / len) * 0.5f + 0.5f, (1 / len) * 0.5f + 0.5f));
            }
        return t;
    }
}
