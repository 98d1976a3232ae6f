/*
 * Converts between PNG bytes and Texture2D, keeping no state between calls. Decode walks the
 * chunks, joins the compressed pieces and inflates them once, then restores each row through
 * Unfilter, which relies on Paeth for one filter, and widens every pixel to RGBA. Encode runs the
 * other way with unfiltered rows in a single IDAT chunk, and WriteChunk frames each chunk with a
 * checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PlushCrane.Engine;

/// <summary>Reads and writes 8-bit PNG images (grey, grey+alpha, RGB, RGBA, palette), enough for replaced assets.</summary>
public static class PngCodec
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static Texture2D Decode(byte[] file, string name = "")
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, colorType = 0;
        byte[]? palette = null, paletteAlpha = null;
        using var idat = new MemoryStream();
        int pos = 8;
        while (pos + 8 <= file.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            // The 12 counts length, type and CRC, four bytes each; the CRC is stepped over, not
            // compared. A length of 2^31 or more reads as negative and is refused here.
            if (len < 0 || pos + 12 + len > file.Length) throw new InvalidDataException("truncated PNG chunk");
            var type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var data = file.AsSpan(pos + 8, len);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    if (data[8] != 8) throw new InvalidDataException("only 8-bit PNG images are read");
                    colorType = data[9];
                    if (data[12] != 0) throw new InvalidDataException("interlaced PNG images are not read");
                    // The limit equals 4096 x 4096, which keeps the RGBA size at or below
                    // 67,108,864 bytes, well inside an int. The long cast stops the product
                    // wrapping before it is compared.
                    if (width <= 0 || height <= 0 || (long)width * height > 16_777_216) throw new InvalidDataException("PNG size out of range");
                    break;
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": paletteAlpha = data.ToArray(); break;
                // IDAT chunks are slices of one zlib stream, so they are joined in file order
                // before inflating.
                case "IDAT": idat.Write(data); break;
                // The continue belongs to the while loop: it skips the advance below, and the
                // moved position ends the loop.
                case "IEND": pos = file.Length; continue;
            }
            pos += 12 + len;
        }
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException("unknown PNG colour type") };
        if (colorType == 3 && palette == null) throw new InvalidDataException("palette PNG without a palette");
        int stride = width * channels;
        // Each row carries a leading filter byte: an RGB image 10 wide has a stride of 30 and
        // takes 31 bytes a row.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        // Too little data throws EndOfStreamException, which AssetFolderProvider catches to fall
        // back to the made asset.
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.ReadExactly(raw);
        var pixels = new byte[width * height * 4];
        // The zeros act as the row above the first one; afterwards the two buffers swap, so this
        // holds the last restored row.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            Unfilter(filter, line, prev, channels);
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4, i = x * channels;
                switch (colorType)
                {
                    case 0: pixels[o] = pixels[o + 1] = pixels[o + 2] = line[i]; pixels[o + 3] = 255; break;
                    case 4: pixels[o] = pixels[o + 1] = pixels[o + 2] = line[i]; pixels[o + 3] = line[i + 1]; break;
                    case 2: pixels[o] = line[i]; pixels[o + 1] = line[i + 1]; pixels[o + 2] = line[i + 2]; pixels[o + 3] = 255; break;
                    case 6: Array.Copy(line, i, pixels, o, 4); break;
                    case 3:
                        int p = line[i];
                        // A 6-byte palette has entries 0 and 1: index 1 ends at byte 5, while
                        // index 2 would need byte 8 and throws.
                        if (p * 3 + 2 >= palette!.Length) throw new InvalidDataException("palette index out of range");
                        pixels[o] = palette[p * 3]; pixels[o + 1] = palette[p * 3 + 1]; pixels[o + 2] = palette[p * 3 + 2];
                        // The alpha table may be shorter than the palette; entries beyond its end
                        // are opaque.
                        pixels[o + 3] = paletteAlpha != null && p < paletteAlpha.Length ? paletteAlpha[p] : (byte)255;
                        break;
                }
            }
            (prev, line) = (line, prev);
        }
        return new Texture2D(width, height, pixels, name);
    }

    /// <summary>
    /// Restores the row in place from left to right, because later bytes build on earlier restored
    /// ones. Sums wrap modulo 256, so 200 + 100 gives 44.
    /// </summary>
    static void Unfilter(int filter, byte[] line, byte[] prev, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            // Left, above and above-left are taken one whole pixel back, not one byte; the first
            // pixel has no left neighbours and uses 0.
            int a = i >= bpp ? line[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + a),
                2 => (byte)(line[i] + b),
                3 => (byte)(line[i] + (a + b) / 2),
                4 => (byte)(line[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException("unknown PNG filter"),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. With 10, 20 and 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and 20 wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Writes RGBA pixels as a PNG (no filtering); for test pictures and tools.</summary>
    public static byte[] Encode(Texture2D tex)
    {
        using var ms = new MemoryStream();
        ms.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, tex.width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), tex.height);
        // Eight bits per channel, colour type 6 (RGBA); the remaining zeros include the
        // no-interlace flag that Decode insists on.
        ihdr[8] = 8; ihdr[9] = 6;
        WriteChunk(ms, "IHDR", ihdr);
        using var body = new MemoryStream();
        // Disposing the compressor flushes its final bytes into body, so this must finish before
        // body is read.
        using (var z = new ZLibStream(body, CompressionLevel.Fastest, leaveOpen: true))
            for (int y = 0; y < tex.height; y++)
            {
                z.WriteByte(0);
                z.Write(tex.Pixels, y * tex.width * 4, tex.width * 4);
            }
        WriteChunk(ms, "IDAT", body.ToArray());
        WriteChunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, but the checksum covers type and data. The type must be
    /// four ASCII characters to fill its slot exactly.
    /// </summary>
    static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head[4..]);
        s.Write(head);
        s.Write(data);
        uint crc = Crc32(head[4..], data);
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    /// <summary>
    /// Feeding type and then data through one running value equals a checksum of both joined. For
    /// IEND with no data the result is 0xAE426082.
    /// </summary>
    static uint Crc32(ReadOnlySpan<byte> type, byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in type) c = Step(c, b);
        foreach (var b in data) c = Step(c, b);
        return c ^ 0xFFFFFFFF;
        static uint Step(uint c, byte b)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            return c;
        }
    }
}
