/*
 * Draws each prize kind's model into two 200 by 200 software rasters, from yaw 0 and yaw 180, and
 * compares how many visible pixels show a near-black texel. The raster's depth test means a dark
 * texel counts only where nothing nearer covers it.
 */
using System.Numerics;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Content;

public class AnimalPreviewTests
{
    static bool IsEyeDark(Color c) => c.r < 0.16f && c.g < 0.14f && c.b < 0.14f;

    /// <summary>The painted eyes must be seen by someone in front of the animal and hidden from someone behind it.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Eyes_are_on_the_front_of_the_head(int kind)
    {
        var texture = PrizeTextures.Make(PrizeKinds.Stems[kind] + "00")!;
        var app = new App();
        int Seen(float yaw)
        {
            var raster = new ModelRaster(200, 200);
            raster.DrawKind(app, kind, texture, ModelRaster.View(yaw), new Vector2(100, 110), 8f, IsEyeDark);
            return raster.MarkedCount;
        }
        int front = Seen(0), back = Seen(180);
        Assert.True(front >= 6, $"only {front} eye pixels seen from the front");
        // With 12 pixels in front, 3 behind pass (9 < 12) and 4 fail.
        Assert.True(back * 3 < front, $"{back} eye pixels seen from behind against {front} from the front");
    }

    public static TheoryData<int> Kinds() => new(Enumerable.Range(0, PrizeKinds.Count));
}
