namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// A texture's whole mipmap chain made on the CPU with a box filter, laid out level after level as raylib
/// uploads it. The GL driver's own mipmap generation costs a software renderer tens of milliseconds the first
/// time it meets a size or format, which showed as a stall when a scene's textures first came up.
/// </summary>
internal static class MipChain
{
    public static int Levels(int w, int h)
    {
        int n = 1;
        while (w > 1 || h > 1) { w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); n++; }
        return n;
    }

    /// <summary>RGBA8 pixels of the base level followed by every smaller level down to 1 x 1.</summary>
    public static byte[] Build(byte[] rgba, int w, int h)
    {
        int levels = Levels(w, h), total = 0;
        for (int i = 0, lw = w, lh = h; i < levels; i++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2)) total += lw * lh * 4;
        var chain = new byte[total];
        Array.Copy(rgba, chain, w * h * 4);
        int src = 0, dst = w * h * 4;
        for (int i = 1; i < levels; i++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    int a = src + (y0 * w + x0) * 4, b = src + (y0 * w + x1) * 4, c = src + (y1 * w + x0) * 4, d = src + (y1 * w + x1) * 4;
                    int o = dst + (y * nw + x) * 4;
                    for (int k = 0; k < 4; k++) chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
                }
            }
            src = dst;
            dst += nw * nh * 4;
            w = nw;
            h = nh;
        }
        return chain;
    }
}
