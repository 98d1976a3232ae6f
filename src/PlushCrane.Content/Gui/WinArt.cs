using SkiaSharp;
using static PlushCrane.Content.Gui.GuiPalette;
using static PlushCrane.Content.Gui.GuiShapes;

namespace PlushCrane.Content.Gui;

/// <summary>The lettering of a win's moment: the "GET!" cut-in over the cabinet.</summary>
static class WinArt
{
    public static IEnumerable<GuiImage> Images() =>
    [
        .. GuiImage.Lettered("GUI/ctin/", "cutin_get", 560, 240, ["GET!"], ["抓到了！"], Get),
    ];

    /// <summary>A starburst behind big gold letters, sparkles around it.</summary>
    static void Get(SKCanvas c, GuiImage image)
    {
        var centre = new SKPoint(image.Width / 2f, image.Height / 2f);
        using (var burst = StarPath(centre, image.Height * 0.56f, image.Height * 0.4f, 16))
        {
            c.Save();
            c.Scale(image.Width / (float)image.Height * 0.78f, 1, centre.X, centre.Y);
            using (var p = Fill(PinkDeep)) c.DrawPath(burst, p);
            c.Scale(0.88f, 0.86f, centre.X, centre.Y);
            using (var p = Fill(Pink)) c.DrawPath(burst, p);
            c.Restore();
        }
        Sparkle(c, new SKPoint(48, 46), 22, White);
        Sparkle(c, new SKPoint(image.Width - 52, image.Height - 50), 20, White);
        Sparkle(c, new SKPoint(image.Width - 86, 40), 12, Gold);
        var box = new SKRect(70, 30, image.Width - 70, image.Height - 34);
        Lettering.Draw(c, image.Text(0), box, new TextStyle(image.English ? 150 : 112, Gold, Mix(GoldDeep, PinkDeep, 0.5f), 18, Shadow: true, Wrap: false));
    }
}
