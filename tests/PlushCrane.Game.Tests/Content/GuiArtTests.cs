/*
 * Checks the table of GUI images against what is loaded and painted: size, coverage, both
 * languages, glyphs in the font and repeatable pixels. Most tests read GuiImages.All directly;
 * those that load by path go through an App from NewApp, which installs the content with this
 * instance's assets folder. Only the replacement test writes a PNG there.
 */
using PlushCrane.Content;
using PlushCrane.Content.Gui;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Content;

public sealed class GuiArtTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each its own folder and a
    /// PNG written in one cannot replace an image in another.
    /// </summary>
    readonly string assets = Path.Combine(Path.GetTempPath(), "pc-gui-assets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which is what a test that wrote no PNG can
        // leave.
        if (Directory.Exists(assets)) Directory.Delete(assets, true);
    }

    App NewApp()
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        GameContent.Install(app, assets);
        return app;
    }

    /// <summary>The paths the screens and the catalog load, by folder and name; every one needs an image in both languages.</summary>
    static readonly (string Folder, string[] Names)[] LetteredPaths =
    [
        ("GUI/title/", ["logoBase", "logoText", "touchscreen", "btt_challenge", "btt_practice", "btt_collection", "btt_howto", "btt_credits"]),
        ("GUI/cpane/", ["bt_switch0", "bt_switch1"]),
        ("GUI/ctin/", ["cutin_text_daily", "cutin_text_bonus", "cutin_text_reset", "cutin_text_gotall"]),
        ("GUI/mes/", ["setPrize"]),
        ("GUI/inst/", ["inst_0", "inst_1", "inst_2", "inst_3", "inst_4"]),
        ("GUI/catalog/", ["bt_detail", "detail_tex_l", "detail_tex_r", "mes_gotprize", "mes_newprize", "mes_sizemax", "mes_sizemin"]),
        ("GUI/catalog/kind/", [.. Enumerable.Range(0, 14).Select(k => k.ToString("00", System.Globalization.CultureInfo.InvariantCulture))]),
    ];

    public static TheoryData<string> TablePaths => new(GuiImages.All.Select(i => i.Path));

    [Theory]
    [MemberData(nameof(TablePaths))]
    public void Every_image_loads_by_its_path_at_twice_its_logical_size(string path)
    {
        var image = GuiImages.All.Single(i => i.Path == path);
        var texture = NewApp().resources.Load<Texture2D>(path);

        Assert.NotNull(texture);
        Assert.Equal(2f, texture.pixelsPerUnit);
        Assert.Equal((image.Width * 2, image.Height * 2), (texture.width, texture.height));
        // The name is the last path segment: "GUI/title/e/logoBase" gives "logoBase".
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], texture.name);
        int opaque = 0;
        // Pixels are four bytes with alpha last, so this visits alpha alone. More than 2% must be
        // over half opaque: above 80 pixels for a 100 by 40 texture.
        for (int i = 3; i < texture.pixels.Length; i += 4) if (texture.pixels[i] > 128) opaque++;
        Assert.True(opaque > texture.width * texture.height / 50, $"{path} is almost empty ({opaque} opaque pixels)");
    }

    [Fact]
    public void Every_path_the_screens_and_the_catalog_load_is_in_the_table_in_both_languages_with_one_size()
    {
        // ToDictionary throws on a repeated key, so two images with one path fail here.
        var byPath = GuiImages.All.ToDictionary(i => i.Path);
        var missing = new List<string>();
        foreach (var (folder, names) in LetteredPaths)
            foreach (var name in names)
            {
                if (!byPath.TryGetValue(folder + "e/" + name, out var e) || !byPath.TryGetValue(folder + "j/" + name, out var j))
                {
                    // Gathered instead of asserted at once, so a single failure lists all the
                    // missing paths.
                    missing.Add(folder + "?/" + name);
                    continue;
                }
                Assert.Equal((e.Width, e.Height), (j.Width, j.Height));
            }
        // These paths have no language folder and are looked up as they stand.
        foreach (var path in new[] { "GUI/catalog/kind/hatena", "GUI/catalog/crown_g", "GUI/catalog/crown_s", "GUI/catalog/tex_x", "GUI/common/num_24x40_0", "GUI/catalog/num_32x48_9" })
            if (!byPath.ContainsKey(path)) missing.Add(path);
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_text_lettered_into_an_image_has_all_its_glyphs_in_the_font()
    {
        var gaps = GuiImages.All
            .SelectMany(i => i.Texts.Select(t => (i.Path, Missing: Lettering.MissingGlyphs(t))))
            .Where(x => x.Missing.Count > 0)
            .Select(x => $"{x.Path}: {string.Concat(x.Missing)}")
            .ToList();
        foreach (bool english in new[] { true, false })
        {
            var (start, refill) = ButtonArt.Words(english);
            gaps.AddRange(Lettering.MissingGlyphs(start + refill + "×0123456789").Select(m => $"cabinet button labels: {m}"));
        }
        Assert.Empty(gaps);
        // A control: the font lacks this Cyrillic letter and the euro sign, so a MissingGlyphs
        // that found nothing would fail here instead of letting the check above pass.
        Assert.NotEmpty(Lettering.MissingGlyphs("\u0416\u20AC"));
    }

    [Fact]
    public void The_pairs_of_languages_carry_their_own_texts()
    {
        foreach (var e in GuiImages.All.Where(i => i.English && i.Texts.Count > 0))
        {
            // Single throws when the partner is absent, so a lettered English image without a
            // "/j/" twin fails too.
            var j = GuiImages.All.Single(i => i.Path == e.Path.Replace("/e/", "/j/"));
            Assert.False(e.Texts.SequenceEqual(j.Texts), $"{e.Path} has the same words in both languages");
            // CJK blocks start at U+2E80; Latin letters, curly quotes and × lie below it, so one
            // such character shows that the text is not just Latin.
            Assert.Contains(j.Texts, t => t.Any(ch => ch >= '\u2E80'));
        }
    }

    [Fact]
    public void A_PNG_under_assets_replaces_the_made_image()
    {
        var red = new Texture2D(6, 4);
        for (int y = 0; y < 4; y++) for (int x = 0; x < 6; x++) red.SetPixel(x, y, new Color(1, 0, 0, 0.5f));
        var file = Path.Combine(assets, "GUI", "title", "e", "logoBase.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, SkiaPng.Encode(red));

        var app = NewApp();
        var replaced = app.resources.Load<Texture2D>("GUI/title/e/logoBase")!;
        Assert.Equal((6, 4), (replaced.width, replaced.height));
        Assert.Equal(red.pixels, replaced.pixels);
        // No PNG was written for this language, so the made image must still be the one loaded.
        Assert.Equal(2f, app.resources.Load<Texture2D>("GUI/title/j/logoBase")!.pixelsPerUnit);
    }

    [Fact]
    public void The_same_image_is_painted_the_same_each_time()
    {
        var image = GuiImages.All.Single(i => i.Path == "GUI/catalog/j/mes_newprize");
        // Two fresh renders are compared with each other, not with stored pixels, so a change to
        // the art does not fail this test.
        Assert.Equal(GuiRender.ToTexture(image).pixels, GuiRender.ToTexture(image).pixels);
        // painted on a worker, as the game asks for it: the same pixels
        var ahead = GuiRender.ToTextureAhead(image);
        Assert.Equal(GuiRender.PixelsPerUnit, ahead.pixelsPerUnit);
        Assert.Equal(GuiRender.ToTexture(image).pixels, ahead.pixels);
        Assert.Equal(TextureWrap.Clamp, ahead.wrapMode);
    }
}
