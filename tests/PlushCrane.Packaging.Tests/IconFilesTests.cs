/*
 * Checks the ICO and ICNS containers that IconFiles builds by parsing the returned bytes with
 * offsets written out here, independently of the writer. The first three tests feed it small
 * made-up images keyed by pixel size, so an entry can be matched to its source by size alone. The
 * last runs the real export into a temporary folder, decodes the PNGs and looks only at the
 * headers of the two icon files.
 */
using System.Buffers.Binary;
using PlushCrane.Content.Gui;

namespace PlushCrane.Packaging.Tests;

public class IconFilesTests
{
    // stand-ins for PNG data: distinct bytes and lengths, so a wrong offset or length reads the wrong image
    static Dictionary<int, byte[]> Images(params int[] sizes) =>
        sizes.ToDictionary(s => s, s => Enumerable.Range(0, 10 + s % 97).Select(i => (byte)(s + i)).ToArray());

    [Fact]
    public void ICO_directory_points_at_each_image()
    {
        var images = Images(16, 32, 48, 256);
        var ico = IconFiles.Ico(images);
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(4, count);
        // Starts at the end of the directory, 6 header bytes and 16 an entry, so 70 for four
        // images. The loop pushes it to the furthest image end, which must then be the file
        // length: no stray bytes at the tail.
        int end = 6 + 16 * count;
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so the format writes that size as 0. The lookup in images
            // below needs the real size back.
            int size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(images[size], ico.AsSpan(offset, length).ToArray());
            end = Math.Max(end, offset + length);
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void ICNS_elements_chain_to_the_file_end_and_hold_their_size()
    {
        var images = Images(16, 32, 64, 128, 256, 512, 1024);
        var icns = IconFiles.Icns(images);
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        // Reading a type that is not in this table throws at the lookup below, so an unknown
        // element fails the test too.
        var sizeOf = IconFiles.IcnsTypes.ToDictionary(t => t.Type, t => t.Size);
        var seen = new List<string>();
        // The first element follows the 4-byte magic and the 4-byte total length.
        int at = 8;
        while (at < icns.Length)
        {
            var type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // An element's length counts its own 8-byte header, hence length - 8 for the image. A
            // length under 8 makes the span throw here, so the walk cannot stall on a zero step.
            Assert.Equal(images[sizeOf[type]], icns.AsSpan(at + 8, length - 8).ToArray());
            seen.Add(type);
            at += length;
        }
        Assert.Equal(icns.Length, at);
        Assert.Equal(IconFiles.IcnsTypes.Select(t => t.Type), seen);
    }

    [Fact]
    public void Sizes_without_an_image_are_left_out()
    {
        var icns = IconFiles.Icns(Images(16, 1024));
        // The 8-byte file header, two 8-byte element headers, then 26 bytes of image for 16 (10 +
        // 16) and 64 for 1024 (10 + 1024 % 97): 114 in all.
        Assert.Equal(8 + 2 * 8 + Images(16)[16].Length + Images(1024)[1024].Length, icns.Length);
        // Only the 16 image gets an ICO entry; 1024 is left out of that format even though an
        // image is given.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(IconFiles.Ico(Images(16, 1024)).AsSpan(4)));
    }

    [Fact]
    public void Export_writes_every_PNG_at_its_size_and_the_IconFiles()
    {
        var dir = Directory.CreateTempSubdirectory("pc-icons-").FullName;
        try
        {
            IconExport.Write(dir);
            foreach (var size in IconExport.PngSizes)
            {
                var png = SkiaPng.Decode(File.ReadAllBytes(Path.Combine(dir, "png", $"plush-crane-{size}.png")));
                Assert.Equal((size, size), (png.width, png.height));
                // the corner is clear and the middle is the bear's face, not an empty picture
                Assert.Equal(0, png.GetPixel(0, 0).a, 2);
                // Rendering can leave the centre a hair under full opacity, so this asks for
                // nearly opaque rather than exactly 1.
                Assert.True(png.GetPixel(size / 2, size / 2).a > 0.99f);
            }
            Assert.Equal(IconFiles.IcoSizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(File.ReadAllBytes(Path.Combine(dir, "plush-crane.ico")).AsSpan(4)));
            Assert.True(new FileInfo(Path.Combine(dir, "plush-crane.icns")).Length > 8);
        }
        finally { Directory.Delete(dir, true); }
    }
}
