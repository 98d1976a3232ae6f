/*
 * Tests cutting one processor's slice out of a universal Mach-O file. Universal() builds a
 * two-slice file by hand, with a different fill byte and length per slice, so a mixed-up entry
 * shows in the comparison. No slice to cut gives null, while an entry that points past the end
 * throws.
 */
using System.Buffers.Binary;

namespace PlushCrane.Packaging.Tests;

public class MachOTests
{
    static readonly byte[] X64Body = Enumerable.Repeat((byte)0x77, 40).ToArray(), Arm64Body = Enumerable.Repeat((byte)0xAA, 24).ToArray();

    // a universal file as lipo lays it out: the header, one entry a slice, each slice at an aligned offset
    static byte[] Universal()
    {
        var file = new byte[256 + X64Body.Length + Arm64Body.Length + 16];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0xCAFEBABE);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 2);
        void Entry(int i, int cpu, int offset, byte[] body)
        {
            // Entries are 20 bytes each after the 8-byte header. Processor, offset and size go in
            // at 0, 8 and 12; the subtype and alignment fields stay zero.
            var e = file.AsSpan(8 + 20 * i);
            BinaryPrimitives.WriteInt32BigEndian(e, cpu);
            BinaryPrimitives.WriteUInt32BigEndian(e[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(e[12..], (uint)body.Length);
            body.CopyTo(file, offset);
        }
        // This slice ends at 168, before the next one starts at 192.
        Entry(0, MachO.X64, 128, X64Body);
        Entry(1, MachO.Arm64, 192, Arm64Body);
        return file;
    }

    [Theory]
    [InlineData(MachO.Arm64)]
    [InlineData(MachO.X64)]
    public void The_slice_of_the_processor_is_cut_out(int cpu) =>
        Assert.Equal(cpu == MachO.Arm64 ? Arm64Body : X64Body, MachO.Slice(Universal(), cpu));

    [Fact]
    public void A_thin_file_or_a_missing_processor_is_left_alone()
    {
        var thin = new byte[64];
        BinaryPrimitives.WriteUInt32LittleEndian(thin, 0xFEEDFACF);
        Assert.Null(MachO.Slice(thin, MachO.Arm64));
        Assert.Null(MachO.Slice(Universal(), 0x12));
    }

    [Fact]
    public void A_slice_beyond_the_file_is_refused()
    {
        // The Arm64 slice spans 192 to 216, so cutting at 200 keeps its directory entry intact but
        // only 8 of its 24 bytes.
        var file = Universal()[..200];
        Assert.Throws<InvalidDataException>(() => MachO.Slice(file, MachO.Arm64));
    }
}
