using System.Numerics;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.PrizeContent;

public class AnimalPreviewTests(ITestOutputHelper output)
{
    static bool IsEyeDark(Color c) => c.r < 0.16f && c.g < 0.14f && c.b < 0.14f;

    /// <summary>The painted eyes must be seen by someone in front of the animal and hidden from someone behind it.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Eyes_are_on_the_front_of_the_head(int kind)
    {
        var texture = PrizeTextures.Make(PrizeKinds.Stems[kind] + "00")!;
        int Seen(float yaw)
        {
            var raster = new ModelRaster(200, 200);
            raster.DrawKind(kind, texture, ModelRaster.View(yaw), new Vector2(100, 110), 8f, IsEyeDark);
            return raster.MarkedCount;
        }
        int front = Seen(0), back = Seen(180);
        Assert.True(front >= 6, $"only {front} eye pixels seen from the front");
        Assert.True(back * 3 < front, $"{back} eye pixels seen from behind against {front} from the front");
    }

    public static TheoryData<int> Kinds() => new(Enumerable.Range(0, PrizeKinds.Count));

    /// <summary>Writes a sheet of every kind from four sides, in plush 00 and vinyl 00, for a person to look at.</summary>
    [Fact]
    public void Contact_sheet_of_all_kinds_is_written()
    {
        const int cell = 160;
        float[] yaws = [0, 40, 90, 180];
        var sheet = new ModelRaster(cell * yaws.Length * 2, cell * PrizeKinds.Count);
        for (int k = 0; k < PrizeKinds.Count; k++)
            for (int v = 0; v < 2; v++)
            {
                var tex = PrizeTextures.Make((v == 0 ? "" : "vinyl/") + PrizeKinds.Stems[k] + "00")!;
                for (int y = 0; y < yaws.Length; y++)
                    sheet.DrawKind(k, tex, ModelRaster.View(yaws[y]),
                        new Vector2((v * yaws.Length + y) * cell + cell / 2f, k * cell + cell * 0.55f), 6.5f);
            }
        Write(sheet, "animals.png");
    }

    /// <summary>Every kind close up from the front left, in plush variants 00, 07, 13 and vinyl 03.</summary>
    [Fact]
    public void Close_up_sheet_is_written()
    {
        const int cell = 250;
        string[] looks = ["{0}00", "{0}07", "{0}13", "vinyl/{0}03"];
        var sheet = new ModelRaster(cell * 7, cell * 2 * looks.Length);
        for (int l = 0; l < looks.Length; l++)
            for (int k = 0; k < PrizeKinds.Count; k++)
            {
                var tex = PrizeTextures.Make(string.Format(looks[l], PrizeKinds.Stems[k]))!;
                int row = l * 2 + k / 7, col = k % 7;
                sheet.DrawKind(k, tex, ModelRaster.View(-35, 20), new Vector2(col * cell + cell / 2f, row * cell + cell * 0.55f), 11f);
            }
        Write(sheet, "animals_close.png");
    }

    void Write(ModelRaster raster, string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), "plushcrane-prizes");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, name);
        File.WriteAllBytes(path, PlushCrane.Content.Gui.SkiaPng.Encode(raster.ToTexture()));
        output.WriteLine(path);
        Assert.True(new FileInfo(path).Length > 10_000);
    }
}
