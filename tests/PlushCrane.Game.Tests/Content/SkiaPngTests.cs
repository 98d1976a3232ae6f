/*
 * Checks that SkiaPng.Encode and Decode return the same pixel bytes and that Decode throws
 * InvalidDataException for bytes that are no image.
 */
using PlushCrane.Content.Gui;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Content;

public class SkiaPngTests
{
    [Fact]
    public void Pixels_with_partial_alpha_survive_a_round_trip_unchanged()
    {
        var t = new Texture2D(5, 3);
        // Alpha runs from 0 at (0,0) to 1 at (4,2); the blue under zero alpha would be lost if
        // premultiplied.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 5; x++)
                t.SetPixel(x, y, new Color(x / 4f, y / 2f, 0.3f, (x + y) / 6f));
        var back = SkiaPng.Decode(SkiaPng.Encode(t), "t");
        Assert.Equal((5, 3, "t"), (back.width, back.height, back.name));
        Assert.Equal(t.pixels, back.pixels);
    }

    [Theory]
    [InlineData(new byte[] { 137, 80, 78, 71, 1, 2, 3 })]
    [InlineData(new byte[0])]
    public void A_non_image_is_refused_as_invalid_data(byte[] file) =>
        Assert.Throws<InvalidDataException>(() => SkiaPng.Decode(file));
}
