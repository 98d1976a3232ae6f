/*
 * Checks how a logical screen of 800 by 1200 is fitted into real window sizes and how the area
 * around it is masked. The harness starts the game at a given size; the tests then read the layout
 * fields of the value holder or the rectangles drawn in the last GUI pass.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Core;

public class ScreenLayoutTests
{
    [Theory]
    // W, H, tateyoko, Hi_w, Hi_h, offsetX, offsetY, bottomLine, logicalBottomLine, rightLine
    [InlineData(800, 1200, 0, 1f, 1f, 0f, 0f, 1200f, 1200, 800f)]
    [InlineData(1600, 2400, 0, 2f, 2f, 0f, 0f, 2400f, 1200, 1600f)]
    [InlineData(1080, 2340, 1, 1.35f, 1.35f, 0f, 360f, 1980f, 1200, 1080f)]
    [InlineData(1536, 2048, 2, 2048f / 1200f, 2048f / 1200f, 85.33333f, 0f, 2048f, 1200, 1536f - 85.33333f)]
    [InlineData(2702, 2702, 2, 2702f / 1200f, 2702f / 1200f, 450.33334f, 0f, 2702f, 1199, 2702f - 450.33334f)]
    public void Layout_follows_the_screen(int w, int h, int tateyoko, float hiW, float hiH, float offX, float offY,
        float bottom, int logicalBottom, float right)
    {
        using var game = new GameHarness(width: w, height: h);
        var v = game.ValueHolder;
        // tateyoko is 0 for an exact 2:3 screen, 1 for a taller one and 2 for a wider one. At 1080
        // by 2340 the width decides: 1080 / 800 = 1.35, the picture is 1620 high, and half of the
        // remaining 720 gives offsetY 360.
        Assert.Equal(tateyoko, v.tateyoko);
        Assert.Equal(hiW, v.Hi_w, 4);
        Assert.Equal(hiH, v.Hi_h, 4);
        Assert.Equal(offX, v.offsetX, 3);
        Assert.Equal(offY, v.offsetY, 3);
        Assert.Equal(bottom, v.bottomLine, 3);
        Assert.Equal(logicalBottom, v.logicalBottomLine);
        Assert.Equal(right, v.rightLine, 3);
    }

    [Theory]
    [InlineData(800, 1200, new float[] { 0, 1200, 800, 0 })]
    [InlineData(1080, 2340, new float[] { 0, 0, 1080, 360, 0, 1980, 1080, 360 })]
    [InlineData(1536, 2048, new float[] { 0, 0, 85.33333f, 2048, 1450.6667f, 0, 85.33333f, 2048, 0, 2048, 1536, 0 })]
    public void Mask_bands_cover_what_lies_outside_the_logical_screen(int w, int h, float[] expected)
    {
        using var game = new GameHarness(width: w, height: h);
        var draws = game.App.gui.lastPass.Where(d => d.texture == game.ValueHolder.Mask).ToArray();
        // Each band becomes four numbers, x, y, width and height. Bands of zero height are drawn
        // too, so they count in the expected list.
        var flat = draws.SelectMany(d => new[] { d.rect.x, d.rect.y, d.rect.width, d.rect.height }).ToArray();
        // Compared first, since a missing band would otherwise send the loop past the end of flat.
        Assert.Equal(expected.Length, flat.Length);
        for (int i = 0; i < flat.Length; i++) Assert.Equal(expected[i], flat[i], 2);
    }

    [Fact]
    public void A_new_aspect_is_followed_on_the_next_frame()
    {
        using var game = new GameHarness();
        Assert.Equal(0, game.ValueHolder.tateyoko);
        game.Resize(1080, 2340);
        Assert.Equal(1, game.ValueHolder.tateyoko);
        Assert.Equal(360f, game.ValueHolder.offsetY, 3);
    }
}
