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
            var missing = image.Texts.SelectMany(Lettering.MissingGlyphs).Distinct().ToArray();
            if (missing.Length > 0) Console.WriteLine($"gui art: {image.Path} lacks glyphs for {string.Concat(missing)}");
            var file = Path.Combine(dir, image.Path + ".png");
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
    }

    /// <summary>Images of one folder (both languages together) share a sheet; the catalog's kind labels get their own.</summary>
    static string Sheet(GuiImage image)
    {
        var parts = image.Path.Split('/');
        return parts.Length > 2 && parts[2] == "kind" ? "catalog-kind" : parts[1];
    }

    /// <summary>Laid out in rows at logical size (half the texture), on the room's night colour.</summary>
    static byte[] ContactSheet(IReadOnlyList<GuiImage> images)
    {
        const int width = 1400, gap = 16;
        var places = new List<(GuiImage Image, int X, int Y)>();
        int x = gap, y = gap, rowHeight = 0;
        foreach (var image in images)
        {
            if (x + image.Width + gap > width && x > gap) { x = gap; y += rowHeight + gap; rowHeight = 0; }
            places.Add((image, x, y));
            x += image.Width + gap;
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        using var surface = SKSurface.Create(new SKImageInfo(width, y + rowHeight + gap));
        var canvas = surface.Canvas;
        canvas.Clear(GuiPalette.Night);
        foreach (var (image, px, py) in places)
        {
            canvas.Save();
            canvas.Translate(px, py);
            canvas.ClipRect(image.Bounds);
            image.Paint(canvas, image);
            canvas.Restore();
        }
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
