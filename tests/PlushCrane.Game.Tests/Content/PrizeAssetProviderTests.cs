/*
 * Checks which resource names the prize provider answers, and that the painted textures are
 * complete, repeatable and distinct. Most tests ask one shared provider through the Texture
 * helper; the thread and look comparisons call PrizeTextures.Make directly. The expected names
 * come from PrizeKinds and must match those used by the prize table, so a change to either list
 * shows up here.
 */
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Content;

public class PrizeAssetProviderTests
{
    static readonly PrizeAssetProvider Provider = new();

    /// <summary>
    /// The result is null both when the provider answers nothing and when it answers with another
    /// type.
    /// </summary>
    static Texture2D? Texture(string path) => Provider.Load(path, typeof(Texture2D)) as Texture2D;

    [Fact]
    public void Every_prize_texture_name_is_answered_through_the_resource_library()
    {
        var app = new App();
        app.resources.AddProvider(Provider);
        var names = PrizeKinds.AllTextureNames().ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Both lists are sorted before comparing, so order is free, but each name must occur
        // equally often in both. Together with the line above, each table row has a texture of its
        // own.
        Assert.Equal(PrizeTable.Build().Select(p => p.texture).Order(), names.Order());
        foreach (var name in names)
        {
            var tex = app.resources.Load<Texture2D>("Texture/" + name);
            Assert.True(tex is { width: 256, height: 256 }, name);
            Assert.Equal(name, tex!.name);
        }
    }

    [Theory]
    [InlineData("Texture/bear00")]
    [InlineData("Texture/vinyl/bear05")]
    [InlineData("Texture/hebi14")]
    [InlineData("Texture/usa07")]
    [InlineData("Texture/vinyl/usa03")]
    [InlineData("Texture/kangaroo14")]
    [InlineData("Texture/vinyl/kangaroo00")]
    [InlineData("Texture/alligator13")]
    public void Names_of_the_prize_table_are_textures(string path) => Assert.NotNull(Texture(path));

    /// <summary>
    /// Most of these miss a valid name by one detail: a number past the last variant, one digit
    /// instead of two, or no Texture/ folder in front.
    /// </summary>
    [Theory]
    [InlineData("Texture/bear14")]        // bears have 14 plush variants, 00 to 13
    [InlineData("Texture/vinyl/bear06")]
    [InlineData("Texture/usagi00")]       // the rabbit's stem is "usa"
    [InlineData("Texture/bear7")]
    [InlineData("Texture/vinyl/")]
    [InlineData("Texture/")]
    [InlineData("bear00")]
    [InlineData("Texture/normal/normal_5")]
    [InlineData("Texture/normal/bear00")]
    [MemberData(nameof(PastTheLastKind))]
    public void Other_names_are_not_answered(string path) => Assert.Null(Texture(path));

    /// <summary>
    /// Kinds count from 00, so the number of kinds itself is the first normal map name with no kind
    /// behind it.
    /// </summary>
    public static TheoryData<string> PastTheLastKind => new() { $"Texture/normal/normal_{PrizeKinds.Count:00}" };

    [Fact]
    public void A_texture_is_not_answered_for_another_type() =>
        Assert.Null(Provider.Load("Texture/bear00", typeof(Material)));

    [Fact]
    public void Each_kind_has_a_normal_map_whose_normals_face_out()
    {
        for (int k = 0; k < PrizeKinds.Count; k++)
        {
            var map = Texture($"Texture/normal/normal_{k:00}");
            Assert.NotNull(map);
            // Looks at the blue byte of every 97th texel. As 97 does not divide the row length of
            // 256, the samples spread over the columns instead of repeating a few.
            for (int i = 0; i < map!.pixels.Length; i += 4 * 97)
                Assert.True(map.pixels[i + 2] > 160, $"normal_{k:00} has a normal tilted past 50 degrees");
            // Red is 128 where a normal has no sideways tilt, so one differing value shows that
            // the map is not flat.
            Assert.Contains(map.pixels.Where((_, i) => i % 4 == 0), r => r != 128);
        }
        // Two kinds are compared to show that the map depends on the kind number.
        Assert.NotEqual(Texture("Texture/normal/normal_01")!.pixels, Texture("Texture/normal/normal_12")!.pixels);
    }

    [Fact]
    public void The_vinyl_material_is_glossy_and_a_little_metallic()
    {
        var m = Assert.IsType<Material>(Provider.Load("mtr_vinyl", typeof(Material)));
        Assert.Equal("Vinyl", m.shader);
        Assert.Equal(0.6f, m.GetFloat("_Glossiness"));
        Assert.Equal(0.1f, m.GetFloat("_Metallic"));
        Assert.Null(Provider.Load("mtr_vinyl", typeof(Texture2D)));
    }

    [Theory]
    [InlineData("bear00")]
    [InlineData("vinyl/kirin04")]
    [InlineData("hebi14")]
    [InlineData("Texture/normal/normal_07")]
    public void The_same_name_gives_the_same_pixels(string name)
    {
        string path = name.StartsWith("Texture/") ? name : "Texture/" + name;
        var first = Texture(path)!;
        // Another texture is asked for in between, so state left over from painting it would show
        // as a difference.
        Texture("Texture/lion12");
        Assert.Equal(first.pixels, Texture(path)!.pixels);
    }

    /// <summary>The textures are painted on worker threads: canvases painting at once must not disturb each other.</summary>
    [Fact]
    public void Textures_painted_at_once_on_several_threads_match_those_painted_one_by_one()
    {
        // Every ninth name keeps the run short while still drawing on many kinds and variants.
        var names = PrizeKinds.AllTextureNames().Where((_, i) => i % 9 == 0).ToArray();
        var alone = names.Select(n => PrizeTextures.Make(n)!.pixels).ToArray();
        var together = new byte[names.Length][];
        // Each iteration writes only its own slot of the array, so the results need no lock.
        Parallel.For(0, names.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = PrizeTextures.Make(names[i])!.pixels);
        for (int i = 0; i < names.Length; i++) Assert.True(alone[i].AsSpan().SequenceEqual(together[i]), $"{names[i]} differs when painted alongside others");
    }

    /// <summary>Within a kind every look must differ visibly from every other, not just in a few texels.</summary>
    [Fact]
    public void Every_look_of_a_kind_differs_visibly_from_the_others()
    {
        for (int k = 0; k < PrizeKinds.Count; k++)
        {
            var names = PrizeKinds.AllTextureNames().Where(n => PrizeKinds.TryParse(n, out int kind, out _, out _) && kind == k).ToList();
            var thumbs = names.Select(n => Thumbnail(PrizeTextures.Make(n)!)).ToList();
            // Starting b at a + 1 takes each pair once and never compares a look with itself.
            for (int a = 0; a < thumbs.Count; a++)
                for (int b = a + 1; b < thumbs.Count; b++)
                {
                    float diff = MeanDifference(thumbs[a], thumbs[b]);
                    // Values run from 0 to 1, so 0.04 is a mean difference of about 10 out of 255
                    // levels per channel.
                    Assert.True(diff > 0.04f, $"{names[a]} and {names[b]} differ by only {diff:F3}");
                }
        }
    }

    /// <summary>
    /// Both arrays must have the same length, which holds for textures of one size: 256 x 256 gives
    /// 64 x 64 x 3 = 12288 values.
    /// </summary>
    static float MeanDifference(float[] a, float[] b)
    {
        float sum = 0;
        for (int i = 0; i < a.Length; i++) sum += MathF.Abs(a[i] - b[i]);
        return sum / a.Length;
    }

    /// <summary>Mean colour of 4 x 4 blocks, as a person squinting at the cabinet would see it.</summary>
    static float[] Thumbnail(Texture2D t)
    {
        // Width and height must be multiples of the block size, or the last blocks would read
        // beyond a row or the end of the pixels.
        const int block = 4;
        var result = new List<float>();
        for (int by = 0; by < t.height; by += block)
            for (int bx = 0; bx < t.width; bx += block)
                for (int ch = 0; ch < 3; ch++)
                {
                    // Only red, green and blue are summed; alpha is left out. Dividing by 16
                    // texels times 255 brings the mean into 0 to 1.
                    float sum = 0;
                    for (int y = by; y < by + block; y++)
                        for (int x = bx; x < bx + block; x++) sum += t.pixels[(y * t.width + x) * 4 + ch];
                    result.Add(sum / (block * block * 255f));
                }
        return result.ToArray();
    }
}
