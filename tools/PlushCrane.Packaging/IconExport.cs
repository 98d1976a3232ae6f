using PlushCrane.Content;
using PlushCrane.Content.Gui;

namespace PlushCrane.Packaging;

/// <summary>Writes the game's icon, drawn by GameIcon, as the files each system's package wants.</summary>
public static class IconExport
{
    /// <summary>Linux's hicolor theme sizes, then the larger ones the .ico and .icns need.</summary>
    public static readonly int[] PngSizes = { 16, 20, 22, 24, 32, 40, 48, 64, 128, 256, 512, 1024 };

    /// <summary>png/plush-crane-N.png for each size, plush-crane.ico and plush-crane.icns in the folder.</summary>
    public static void Write(string folder)
    {
        var png = PngSizes.AsParallel().ToDictionary(size => size, size => SkiaPng.Encode(GameIcon.Draw(size)));
        Directory.CreateDirectory(Path.Combine(folder, "png"));
        foreach (var (size, bytes) in png) File.WriteAllBytes(Path.Combine(folder, "png", $"plush-crane-{size}.png"), bytes);
        File.WriteAllBytes(Path.Combine(folder, "plush-crane.ico"), IconFiles.Ico(png));
        File.WriteAllBytes(Path.Combine(folder, "plush-crane.icns"), IconFiles.Icns(png));
    }
}
