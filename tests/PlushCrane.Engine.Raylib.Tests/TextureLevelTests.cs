namespace PlushCrane.Engine.Raylib.Tests;

public class TextureLevelTests
{
    [Theory]
    [InlineData(2f, 1f, 1440, 2160, 1)]    // art at twice its size in a window at the logical size: sent halved
    [InlineData(2f, 1.06f, 1440, 2160, 0)] // a window a little larger needs every pixel
    [InlineData(2f, 0.5f, 1440, 2160, 2)]
    [InlineData(2f, 0.62f, 1440, 2160, 1)] // never coarser than the window
    [InlineData(1f, 0.5f, 256, 256, 0)]    // a scene texture keeps its size: its mipmaps serve the distance
    [InlineData(2f, 0.25f, 4, 1, 0)]       // nothing is halved to a line
    public void Art_is_sent_at_the_coarsest_halving_still_as_fine_as_the_window(float perUnit, float screenScale, int w, int h, int level)
    {
        var cache = new TextureCache { screenScale = screenScale };
        Assert.Equal(level, cache.LevelFor(new Texture2D(w, h) { pixelsPerUnit = perUnit }));
    }
}
