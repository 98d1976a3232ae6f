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

    /// <summary>Where level <paramref name="k"/> starts in a chain, in bytes, and its size.</summary>
    public static (int Offset, int W, int H) Level(int w, int h, int k)
    {
        int offset = 0;
        for (int i = 0; i < k; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) offset += w * h * 4;
        return (offset, w, h);
    }

    /// <summary>
    /// RGBA8 pixels of the base level followed by every smaller level down to 1 x 1, or by as many as
    /// <paramref name="levels"/> counts in all.
    /// </summary>
    public static byte[] Build(byte[] rgba, int w, int h, int? levels = null)
    {
        int count = Math.Min(levels ?? int.MaxValue, Levels(w, h));
        var chain = GC.AllocateUninitializedArray<byte>(Level(w, h, count).Offset); // every byte is written below
        Array.Copy(rgba, chain, w * h * 4);
        fixed (byte* bytes = chain) Halve((uint*)bytes, w, h, (uint*)bytes + w * h, count - 1);
        return chain;
    }

    /// <summary>
    /// Levels <paramref name="first"/> to <paramref name="last"/> of the chain, laid out as raylib uploads
    /// them, in native memory the caller frees with <see cref="Free"/>;
    /// the levels finer than the first are made in it too but lie before the pointer returned.
    /// </summary>
    public static (nint Block, nint Start) BuildNative(byte[] rgba, int w, int h, int first, int last)
    {
        var (end, _, _) = Level(w, h, last + 1);
        int skip = first == 0 ? 0 : w * h * 4; // the base level is read from the managed pixels
        var block = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(end - skip));
        fixed (byte* source = rgba)
        {
            if (first == 0)
            {
                Buffer.MemoryCopy(source, block, end, w * h * 4);
                Halve((uint*)block, w, h, (uint*)block + w * h, last);
            }
            else Halve((uint*)source, w, h, (uint*)block, last);
        }
        return ((nint)block, (nint)(block + Level(w, h, first).Offset - skip));
    }

    public static void Free(nint block) => System.Runtime.InteropServices.NativeMemory.Free((void*)block);

    /// <summary>
    /// Writes <paramref name="count"/> levels, each half the one before, after a level of w x h at
    /// <paramref name="src"/>; the first goes to <paramref name="dst"/> and the rest follow it.
    /// </summary>
    static void Halve(uint* src, int w, int h, uint* dst, int count)
    {
        // a pixel a word: its four channels are averaged two at a time in 16-bit lanes, which cannot overflow
        for (int i = 0; i < count; i++)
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

    /// <summary>Each byte the rounded mean of the four bytes in its place: (a + b + c + d + 2) / 4.</summary>
    static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Lanes = 0x00FF00FF, Half = 0x00020002;
        uint even = (a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Half;
        uint odd = ((a >> 8) & Lanes) + ((b >> 8) & Lanes) + ((c >> 8) & Lanes) + ((d >> 8) & Lanes) + Half;
        return ((even >> 2) & Lanes) | (((odd >> 2) & Lanes) << 8);
    }
}
