using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(256, 256, 9)]
    [InlineData(128, 320, 9)]   // 320 160 80 40 20 10 5 2 1
    [InlineData(4, 1, 3)]
    public void The_chain_goes_down_to_one_pixel(int w, int h, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(w, h));
        int bytes = 0;
        for (int i = 0, lw = w, lh = h; i < levels; i++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2)) bytes += lw * lh * 4;
        Assert.Equal(bytes, MipChain.Build(new byte[w * h * 4], w, h).Length);
    }

    [Fact]
    public void Each_level_averages_the_pixels_under_it()
    {
        // 2 x 2: black, white / white, black on every channel, so the 1 x 1 level is mid grey
        var base0 = new byte[] { 0, 0, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 0, 0 };
        var chain = MipChain.Build(base0, 2, 2);
        Assert.Equal(base0, chain[..16]);
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, chain[16..]);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 }, new byte[] { 7, 8, 9, 10 })]   // each channel its own
    [InlineData(new byte[] { 255, 0, 255, 1, 255, 0, 255, 1, 255, 0, 255, 1, 255, 0, 255, 1 }, new byte[] { 255, 0, 255, 1 })]   // full channels beside empty ones
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 254, 1, 3 }, new byte[] { 1, 64, 0, 1 })]   // rounded to nearest, halves up
    public void Channels_average_apart(byte[] base0, byte[] level1) =>
        Assert.Equal(level1, MipChain.Build(base0, 2, 2)[16..]);

    [Fact]
    public void An_odd_edge_repeats_its_last_row_instead_of_reading_past_it()
    {
        // 1 x 3, rows 10, 20, 30: the 1 x 1 level averages the first two rows only
        var base0 = new byte[] { 10, 10, 10, 10, 20, 20, 20, 20, 30, 30, 30, 30 };
        var chain = MipChain.Build(base0, 1, 3);
        Assert.Equal(new byte[] { 15, 15, 15, 15 }, chain[12..]);
    }

    [Theory]
    [InlineData(8, 4, 0, 3)]
    [InlineData(8, 4, 1, 3)]
    [InlineData(8, 4, 2, 2)]   // one level alone, as art without mipmaps is sent
    [InlineData(5, 3, 1, 2)]
    public void Levels_made_outside_the_heap_are_the_same_as_the_managed_chain(int w, int h, int first, int last)
    {
        var base0 = new byte[w * h * 4];
        for (int i = 0; i < base0.Length; i++) base0[i] = (byte)(i * 37);
        var chain = MipChain.Build(base0, w, h);
        var (block, start) = MipChain.BuildNative(base0, w, h, first, last);
        try
        {
            int from = MipChain.Level(w, h, first).Offset, to = MipChain.Level(w, h, last + 1).Offset;
            var made = new byte[to - from];
            System.Runtime.InteropServices.Marshal.Copy(start, made, 0, made.Length);
            Assert.Equal(chain[from..to], made);
        }
        finally { MipChain.Free(block); }
    }
}
