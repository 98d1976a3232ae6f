namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// A texture's whole mipmap chain made on the CPU with a box filter, laid out level after level as raylib
/// uploads it. The GL driver's own mipmap generation costs a software renderer tens of milliseconds the first
/// time it meets a size or format, which showed as a stall when a scene's textures first came up.
/// </summary>
internal static unsafe class MipChain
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
        var chain = GC.AllocateUninitializedArray<byte>(total); // every byte is written below
        Array.Copy(rgba, chain, w * h * 4);
        // a pixel a word: its four channels are averaged two at a time in 16-bit lanes, which cannot overflow
        fixed (byte* bytes = chain)
        {
            var px = (uint*)bytes;
            uint* src = px, dst = px + w * h;
            for (int i = 1; i < levels; i++)
            {
                int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
                // a level one pixel across (or down) averages that pixel with itself
                int right = w > 1 ? 1 : 0, down = h > 1 ? w : 0;
                for (int y = 0; y < nh; y++)
                {
                    uint* row = src + 2 * y * w, o = dst + y * nw;
                    for (int x = 0; x < nw; x++, row += 2)
                        o[x] = Average(row[0], row[right], row[down], row[down + right]);
                }
                src = dst;
                dst += nw * nh;
                w = nw;
                h = nh;
            }
        }
        return chain;
    }

    /// <summary>Each byte the rounded mean of the four bytes in its place: (a + b + c + d + 2) / 4.</summary>
    static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Lanes = 0x00FF00FF, Half = 0x00020002;
        uint even = (a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Half;
        uint odd = ((a >> 8) & Lanes) + ((b >> 8) & Lanes) + ((c >> 8) & Lanes) + ((d >> 8) & Lanes) + Half;
        return ((even >> 2) & Lanes) | (((odd >> 2) & Lanes) << 8);
    }
}
