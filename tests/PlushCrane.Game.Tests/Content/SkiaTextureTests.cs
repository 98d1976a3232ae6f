using PlushCrane.Content.Gui;
using SkiaSharp;

namespace PlushCrane.Game.Tests.Content;

public class SkiaTextureTests
{
    /// <summary>
    /// Painted in place, the pixels are premultiplied until they are read back row by row: every row, the last
    /// included, comes out unpremultiplied, and what was not painted stays clear.
    /// </summary>
    [Fact]
    public void Painted_pixels_come_out_unpremultiplied_in_every_row_and_unpainted_ones_clear()
    {
        var texture = SkiaTexture.Paint(5, 4, "test", canvas =>
        {
            using var half = new SKPaint { Color = new SKColor(200, 100, 50, 128) };
            canvas.DrawRect(new SKRect(0, 0, 4, 3), half);
            using var solid = new SKPaint { Color = new SKColor(10, 20, 30, 255) };
            canvas.DrawRect(new SKRect(0, 3, 4, 4), solid);
        });
        byte[] Pixel(int x, int y)
        {
            int i = (y * 5 + x) * 4;
            return texture.pixels[i..(i + 4)];
        }
        foreach (int y in new[] { 0, 2 })
        {
            var p = Pixel(1, y);
            Assert.InRange(p[0], 199, 201);
            Assert.InRange(p[1], 99, 101);
            Assert.InRange(p[2], 49, 51);
            Assert.Equal(128, p[3]);
        }
        Assert.Equal(new byte[] { 10, 20, 30, 255 }, Pixel(3, 3));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, Pixel(4, 3));
    }
}
