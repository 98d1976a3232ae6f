namespace PlushCrane.Engine.Tests.Resources;

public class PaintedTextureTests
{
    [Fact]
    public void Reading_a_texture_painted_on_a_worker_waits_for_the_painting()
    {
        using var go = new ManualResetEventSlim();
        var t = Texture2D.Painted(4, 4, "red", () =>
        {
            go.Wait();
            var painted = Texture2D.Solid(new Color(1, 0, 0), "red", 4);
            painted.wrapMode = TextureWrap.Clamp;
            painted.mipmaps = false;
            return painted;
        });
        Assert.False(t.isPainted);
        go.Set();
        Assert.Equal(new Color(1, 0, 0), t.GetPixel(3, 3));
        Assert.True(t.isPainted);
        Assert.Equal(TextureWrap.Clamp, t.wrapMode);
        Assert.False(t.mipmaps);
        Assert.Null(t.paintingError);
    }

    [Theory]
    [InlineData(false)]   // the painter throws
    [InlineData(true)]    // the painter answers the wrong size
    public void A_failed_painting_leaves_the_texture_blank_and_says_why(bool wrongSize)
    {
        var t = Texture2D.Painted(4, 4, "broken", () => wrongSize ? new Texture2D(8, 8) : throw new InvalidOperationException("no paint"));
        Assert.All(t.pixels, b => Assert.Equal(0, b));
        Assert.Contains(wrongSize ? "8x8" : "no paint", t.paintingError);
    }

    [Fact]
    public void A_pixels_per_unit_given_ahead_is_known_before_the_painting_and_checked_after()
    {
        using var go = new ManualResetEventSlim();
        var agreeing = Texture2D.Painted(4, 4, "art", () => { go.Wait(); return new Texture2D(4, 4) { pixelsPerUnit = 2 }; }, pixelsPerUnit: 2);
        var disagreeing = Texture2D.Painted(4, 4, "art", () => new Texture2D(4, 4) { pixelsPerUnit = 1 }, pixelsPerUnit: 2);
        Assert.Equal(2f, agreeing.pixelsPerUnit);
        Assert.False(agreeing.isPainted);
        go.Set();
        _ = agreeing.pixels;
        Assert.Null(agreeing.paintingError);
        _ = disagreeing.pixels;
        Assert.Contains("pixels per unit", disagreeing.paintingError);
    }
}
