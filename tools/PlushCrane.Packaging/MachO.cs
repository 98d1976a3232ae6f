using System.Buffers.Binary;

namespace PlushCrane.Packaging;

/// <summary>
/// Cuts one processor's slice out of a universal Mach-O file, as lipo -thin does. Each slice is a whole
/// library with its own code signature, so the slice runs as it did inside the universal file.
/// </summary>
public static class MachO
{
    const uint FatMagic = 0xCAFEBABE;
    public const int Arm64 = 0x0100000C, X64 = 0x01000007;

    /// <summary>The slice for the processor; null when the file is not universal or has no such slice.</summary>
    public static byte[]? Slice(byte[] file, int cpuType)
    {
        if (file.Length < 8 || BinaryPrimitives.ReadUInt32BigEndian(file) != FatMagic) return null;
        uint count = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4));
        for (int i = 0; i < count && 8 + 20 * (i + 1) <= file.Length; i++)
        {
            var arch = file.AsSpan(8 + 20 * i, 20);
            if (BinaryPrimitives.ReadInt32BigEndian(arch) != cpuType) continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(arch[8..]), size = BinaryPrimitives.ReadUInt32BigEndian(arch[12..]);
            if (offset + size > file.Length) throw new InvalidDataException("a slice runs past the end of the file");
            return file.AsSpan((int)offset, (int)size).ToArray();
        }
        return null;
    }
}
