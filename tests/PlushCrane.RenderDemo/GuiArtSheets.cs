/*
 * Renders the game's screen art to PNG files for looking over by eye. Write first saves the images
 * one by one, then a contact sheet per group from Sheet, then mock-ups of three screens in both
 * languages. The mock-ups are painted by Title, CatalogPage and CatalogDetail, which place images
 * through Put and digits through Number on the canvas that Screen prepares. Their positions and
 * values are written in by hand, so a change in the game's own layout does not reach them.
 */
using PlushCrane.Content.Gui;
using SkiaSharp;

namespace PlushCrane.RenderDemo;

/// <summary>Writes every screen image as PNG (at its texture size) and one contact sheet per folder, on the night colour of the room.</summary>
static class GuiArtSheets
{
    public static void Write(string dir)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        foreach (var image in GuiImages.All)
        {
            // Characters the lettering font cannot draw are only reported; the image is still
            // written.
            var missing = image.Texts.SelectMany(Lettering.MissingGlyphs).Distinct().ToArray();
            if (missing.Length > 0) Console.WriteLine($"gui art: {image.Path} lacks glyphs for {string.Concat(missing)}");
            var file = Path.Combine(dir, image.Path + ".png");
            // Image paths contain folders, which must exist before the file is written.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, SkiaPng.Encode(GuiRender.ToTexture(image)));
        }
        Console.WriteLine($"gui art: {GuiImages.All.Count} images in {sw.ElapsedMilliseconds} ms under {dir}");
        foreach (var group in GuiImages.All.GroupBy(Sheet))
        {
            var file = Path.Combine(dir, "sheet-" + group.Key.Replace('/', '-') + ".png");
            File.WriteAllBytes(file, ContactSheet(group.ToList()));
            Console.WriteLine($"gui art: {file}");
        }
        foreach (var lang in new[] { "e", "j" })
        {
            foreach (var (name, paint) in new (string, Action<SKCanvas, string>)[] { ("title", Title), ("catalog-page", CatalogPage), ("catalog-detail", CatalogDetail) })
            {
                var file = Path.Combine(dir, $"screen-{name}-{lang}.png");
                File.WriteAllBytes(file, Screen(c => paint(c, lang)));
                Console.WriteLine($"gui art: {file}");
            }
        }
    }

    /// <summary>
    /// Two images with the same path make this throw when the class is first used.
    /// </summary>
    static readonly Dictionary<string, GuiImage> byPath = GuiImages.All.ToDictionary(i => i.Path);

    /// <summary>Paints an image stretched into a logical rectangle, as the screens draw them.</summary>
    static void Put(SKCanvas c, string path, float x, float y, float? w = null, float? h = null)
    {
        // An unknown path throws here, so a renamed image stops the run instead of leaving a hole
        // in a mock-up.
        var image = byPath[path];
        c.Save();
        c.Translate(x, y);
        // A size left out gives a scale of 1. The scale comes before the clip and the painting, so
        // both work in the image's own coordinates and are stretched together.
        c.Scale((w ?? image.Width) / image.Width, (h ?? image.Height) / image.Height);
        c.ClipRect(image.Bounds);
        image.Paint(c, image);
        c.Restore();
    }

    /// <summary>The 800 x 1200 logical screen over a stand-in for the room and the cabinets.</summary>
    static byte[] Screen(Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(800, 1200));
        var c = surface.Canvas;
        c.Clear(GuiPalette.Night);
        using (var glass = new SKPaint { Color = GuiPalette.Blue.WithAlpha(90) }) c.DrawRect(new SKRect(60, 120, 740, 800), glass);
        paint(c);
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// Draws a number from the right: x is the left edge of the units digit, and higher digits step
    /// leftwards. With 253 at x 288, step 30 and firstStep 42, the 3 lands at 288, the 5 at 246 and
    /// the 2 at 216. A firstStep of 0 means the same step throughout. Digits beyond the limit are
    /// dropped from the high end.
    /// </summary>
    static void Number(SKCanvas c, int n, float x, float y, float w, float h, float step, int limit, float firstStep = 0)
    {
        for (int k = 0; k < limit; k++)
        {
            Put(c, "GUI/catalog/num_32x48_" + n % 10, x, y, w, h);
            // Tested after drawing, so 0 still shows as a single digit.
            if (n <= 9) return;
            n /= 10;
            x -= k == 0 && firstStep > 0 ? firstStep : step;
        }
    }

    static void Title(SKCanvas c, string lang)
    {
        Put(c, $"GUI/title/{lang}/logoBase", 80, 200);
        Put(c, $"GUI/title/{lang}/logoText", 80, 200);
        Put(c, $"GUI/title/{lang}/touchscreen", 120, 760);
        Put(c, "GUI/common/coin_base", 20, 20);
        // Indexing the string gives a character, which is appended to the path as the digit's
        // name; the three digits stand 24 apart.
        for (int k = 0; k < 3; k++) Put(c, "GUI/common/num_24x40_" + "521"[k], 100 + k * 24, 34);
        Put(c, "GUI/common/bt_menu", 680, 1080);
        Put(c, "GUI/common/bt_sound", 570, 1080);
        // Laid over the sound button at the same spot, so it has to be drawn after it.
        Put(c, "GUI/common/snd_off", 570, 1080);
    }

    static void CatalogPage(SKCanvas c, string lang)
    {
        Put(c, "GUI/catalog/base_catalog_back", 32, 268);
        // Circles stand in for the prize models, drawn between the back and front images so that
        // the front's frame covers them as it would a model. Their centres are in screen
        // coordinates, 128 across and 140 down from the corners of the cells drawn below.
        for (int j = 0; j < 6; j++)
            using (var model = new SKPaint { IsAntialias = true, Color = GuiPalette.Pink })
                c.DrawCircle(j % 3 * 256 + 144, j < 3 ? 388 : 740, 70, model);
        Put(c, "GUI/catalog/base_catalog_navi", 0, 104, 800, 136);
        Put(c, "GUI/catalog/base_catalog_front", 0, 240, 800, 736);
        c.Save();
        // From here positions count from the top of the navigation bar, so the cells at 144 and
        // 496 lie at 248 and 600 on the screen.
        c.Translate(0, 104);
        Number(c, 12, 244, 46, 32, 52, 32, 2);
        Put(c, $"GUI/catalog/kind/{lang}/07", 296, 40, 184, 64);
        for (int j = 0; j < 6; j++)
        {
            c.Save();
            c.Translate(j % 3 * 256 + 16, j < 3 ? 144 : 496);
            // Gives 1, 5, 9, 13, 17 and 21, so both one-digit and two-digit counts are seen.
            int count = j * 4 + 1;
            Number(c, count, 202, 28, 30, 40, 30, 5);
            // The left edge of the leading digit, from which the x sign is set 20 further left.
            // For 13 that is 202 - 30 = 172, and the sign goes to 152. The 30 must match the step
            // passed to Number.
            float last = 202 - 30 * (count.ToString().Length - 1);
            Put(c, "GUI/catalog/tex_x", last - 20, 40, 20, 20);
            // The two remainders show the crowns in different mixes: both in cell 0, none in cells
            // 1 and 5, one in the others.
            if (j % 2 == 0) Put(c, "GUI/catalog/crown_g", 24, 28, 32, 32);
            if (j % 3 == 0) Put(c, "GUI/catalog/crown_s", 24, 60, 32, 32);
            Put(c, $"GUI/catalog/{lang}/bt_detail", 64, 291, 128, 40);
            c.Restore();
        }
        c.Restore();
    }

    static void CatalogDetail(SKCanvas c, string lang)
    {
        Put(c, "GUI/catalog/base_detail_back", 160, 152, 360, 448);
        using (var model = new SKPaint { IsAntialias = true, Color = GuiPalette.Pink }) c.DrawCircle(340, 360, 120, model);
        c.Save();
        // The card's parts are placed relative to its corner at 112, 112; the back and the circle
        // above use screen coordinates.
        c.Translate(112, 112);
        Put(c, "GUI/catalog/base_detail_front", 0, 0, 576, 648);
        Put(c, $"GUI/catalog/{lang}/detail_tex_l", 27, 512, 112, 96);
        Put(c, $"GUI/catalog/{lang}/detail_tex_r", 401, 177, 128, 416);
        Put(c, "GUI/catalog/detail_dsp_size", 116, 380, 224, 64);
        Number(c, 253, 288, 394, 30, 35, 30, 4, 42);
        Put(c, "GUI/catalog/crown_g", 128, 396, 32, 32);
        Number(c, 3, 499, 218, 30, 37, 30, 3);
        Number(c, 15, 499, 330, 30, 37, 30, 3);
        // Four digits fill the limit of 4: they land at 308, 266, 236 and 206, with the wider
        // first step between the 4 and the 3.
        Number(c, 1234, 308, 511, 30, 35, 30, 4, 42);
        Number(c, 187, 308, 571, 30, 35, 30, 4, 42);
        Put(c, "GUI/catalog/crown_g", 148, 512, 32, 32);
        Put(c, "GUI/catalog/crown_s", 148, 572, 32, 32);
        c.Restore();
        // Drawn after the restore, so it is placed in screen coordinates and lies on top of the
        // card.
        Put(c, $"GUI/catalog/{lang}/mes_newprize", 75, 102, 480, 440);
        // the browsing view's parts, beside the card
        c.Save();
        c.Translate(0, 780);
        Put(c, "GUI/catalog/detail_bt_modoru", 16, 16, 96, 96);
        Put(c, "GUI/catalog/detail_dsp_number", 160, 52, 136, 64);
        Number(c, 42, 244, 66, 30, 37, 30, 3);
        Put(c, "GUI/catalog/detail_bt_susumu", 344, 16, 96, 96);
        Put(c, $"GUI/catalog/{lang}/mes_sizemax", 400, 40, 372, 282);
        c.Restore();
    }

    /// <summary>Images of one folder (both languages together) share a sheet; the catalog's kind labels get their own.</summary>
    static string Sheet(GuiImage image)
    {
        var parts = image.Path.Split('/');
        // The language folder is passed over: GUI/title/e/logoBase goes to "title" and
        // GUI/catalog/e/bt_detail to "catalog", while GUI/catalog/kind/e/07 goes to
        // "catalog-kind". A path needs at least two parts.
        return parts.Length > 2 && parts[2] == "kind" ? "catalog-kind" : parts[1];
    }

    /// <summary>Laid out in rows at logical size (half the texture), on the room's night colour.</summary>
    static byte[] ContactSheet(IReadOnlyList<GuiImage> images)
    {
        const int width = 1400, gap = 16;
        // Places are worked out before anything is painted, because the surface needs its height
        // up front and that is known only after the last row.
        var places = new List<(GuiImage Image, int X, int Y)>();
        int x = gap, y = gap, rowHeight = 0;
        foreach (var image in images)
        {
            // Starts a new row when the image and its right gap would pass the width. Two images
            // 800 wide: the first sits at 16, the second would need 832 + 800 + 16 = 1648, so it
            // wraps. The x > gap test keeps an image too wide for any row from leaving an empty
            // row above it.
            if (x + image.Width + gap > width && x > gap) { x = gap; y += rowHeight + gap; rowHeight = 0; }
            places.Add((image, x, y));
            x += image.Width + gap;
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        // The last row is still open when the loop ends, so its height is added here.
        using var surface = SKSurface.Create(new SKImageInfo(width, y + rowHeight + gap));
        var canvas = surface.Canvas;
        canvas.Clear(GuiPalette.Night);
        foreach (var (image, px, py) in places)
        {
            canvas.Save();
            canvas.Translate(px, py);
            // Keeps an image that paints past its bounds from spilling onto its neighbours.
            canvas.ClipRect(image.Bounds);
            image.Paint(canvas, image);
            canvas.Restore();
        }
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
