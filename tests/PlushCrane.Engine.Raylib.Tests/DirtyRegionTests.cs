using System.Numerics;
using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

public class DirtyRegionTests
{
    static DirtyRegion Region(params PixelRect[] rects)
    {
        var d = new DirtyRegion();
        d.Reset(800, 1200);
        foreach (var r in rects) d.Add(r);
        return d;
    }

    [Fact]
    public void Overlapping_parts_become_one_and_far_apart_ones_stay_apart()
    {
        var merged = Region(new(10, 10, 100, 100), new(60, 60, 100, 100));
        Assert.Equal([new PixelRect(10, 10, 150, 150)], merged.parts);

        var apart = Region(new(0, 0, 50, 50), new(600, 1000, 50, 50));
        Assert.Equal(2, apart.parts.Count);
    }

    [Fact]
    public void A_part_that_joins_two_merges_all_three()
    {
        var d = Region(new(0, 0, 50, 50), new(300, 0, 50, 50), new(40, 0, 270, 50));
        Assert.Equal([new PixelRect(0, 0, 350, 50)], d.parts);
    }

    [Fact]
    public void Many_small_parts_are_merged_down_to_a_few_that_still_cover_them()
    {
        var rects = Enumerable.Range(0, 12).Select(i => new PixelRect(i % 4 * 200, i / 4 * 400, 20, 20)).ToArray();
        var d = Region(rects);
        Assert.InRange(d.parts.Count, 1, DirtyRegion.MaxRects);
        foreach (var r in rects) Assert.Contains(d.parts, p => p.Intersect(r) == r);
    }

    [Fact]
    public void Lamps_along_a_frame_stay_thin_strips_rather_than_the_box_between_them()
    {
        var lamps = new List<PixelRect>();
        for (int y = 420; y < 1030; y += 30) { lamps.Add(new(170, y, 20, 20)); lamps.Add(new(610, y, 20, 20)); }
        for (int x = 200; x < 600; x += 25) { lamps.Add(new(x, 600, 18, 18)); lamps.Add(new(x, 420, 18, 18)); }
        var d = Region(lamps.ToArray());
        Assert.InRange(d.parts.Sum(p => p.area), 1, 4 * 640 * 24);
        foreach (var r in lamps) Assert.Contains(d.parts, p => p.Intersect(r) == r);
    }

    [Theory]
    [InlineData(0, 0, 800, 800, true)]     // two thirds of the window: drawn whole
    [InlineData(0, 0, 800, 600, false)]    // half of it
    [InlineData(-100, -100, 50, 50, false)] // off the window: nothing
    public void Most_of_the_window_is_drawn_whole(int x, int y, int w, int h, bool whole)
    {
        var d = Region(new PixelRect(x, y, w, h));
        Assert.Equal(whole, d.isWhole);
        Assert.Equal(w + x <= 0, d.isEmpty);
    }

    [Fact]
    public void A_box_reaching_behind_the_eye_covers_its_whole_viewport()
    {
        var viewProjection = ViewMath.View(Vector3.Zero, Quaternion.Identity) * ViewMath.Perspective(60, 1, 0.3f, 100);
        var viewport = new PixelRect(0, 0, 400, 400);
        var ahead = PixelRect.OfBox(new Box(new Vector3(0, 0, 10), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), viewProjection, viewport);
        Assert.InRange(ahead.area, 1, viewport.area / 4);
        Assert.Equal(200, ahead.x + ahead.w / 2, 2f);
        var around = PixelRect.OfBox(new Box(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), viewProjection, viewport);
        Assert.Equal(viewport, around);
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Only_a_software_rasteriser_keeps_its_picture(string renderer, bool kept) =>
        Assert.Equal(kept, RetainedFrame.IsSoftware(renderer));
}
