using System.Buffers.Binary;

namespace PlushCrane.Packaging;

/// <summary>
/// Windows .ico and macOS .icns files around PNG images. Both formats take PNG data as it is
/// (Windows since Vista, macOS since 10.7), so each size is encoded once.
/// </summary>
public static class IconFiles
{
    /// <summary>The sizes an .ico holds; 256 is the largest the format can name.</summary>
    public static readonly int[] IcoSizes = { 16, 20, 24, 32, 40, 48, 64, 128, 256 };

    /// <summary>The .icns element type of each size, and the size it stands for (some are the @2x of a smaller one).</summary>
    public static readonly (string Type, int Size)[] IcnsTypes =
    {
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    };

    public static byte[] Ico(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        var sizes = IcoSizes.Where(pngBySize.ContainsKey).ToArray();
        using var s = new MemoryStream();
        var w = new BinaryWriter(s);
        w.Write((ushort)0);
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)sizes.Length);
        int offset = 6 + 16 * sizes.Length;
        foreach (var size in sizes)
        {
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(pngBySize), size, "an .ico entry is 1 to 256 pixels");
            w.Write((byte)(size & 0xFF)); // 256 is written as 0
            w.Write((byte)(size & 0xFF));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits a pixel
            w.Write(pngBySize[size].Length);
            w.Write(offset);
            offset += pngBySize[size].Length;
        }
        foreach (var size in sizes) w.Write(pngBySize[size]);
        w.Flush();
        return s.ToArray();
    }

    public static byte[] Icns(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        var elements = IcnsTypes.Where(t => pngBySize.ContainsKey(t.Size)).Select(t => (t.Type, Png: pngBySize[t.Size])).ToArray();
        int total = 8 + elements.Sum(e => 8 + e.Png.Length);
        var file = new byte[total];
        WriteHeader(file, 0, "icns", total);
        int at = 8;
        foreach (var (type, png) in elements)
        {
            WriteHeader(file, at, type, 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }

    // four ASCII letters and a big-endian length that counts the header itself
    static void WriteHeader(byte[] file, int at, string type, int length)
    {
        for (int i = 0; i < 4; i++) file[at + i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), length);
    }
}
