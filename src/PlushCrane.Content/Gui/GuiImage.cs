using SkiaSharp;

namespace PlushCrane.Content.Gui;

/// <summary>
/// One screen image: its resource path, its size on the 800 x 1200 logical screen, the texts lettered into
/// it (already in its language) and how it is painted in logical units.
/// </summary>
public sealed record GuiImage(string Path, int Width, int Height, IReadOnlyList<string> Texts, Action<SKCanvas, GuiImage> Paint)
{
    public SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>True for images of the "e/" folders; false for the second language's "j/" and for images without words.</summary>
    public bool English => Path.Contains("/e/", StringComparison.Ordinal);

    public string Text(int index) => Texts[index];

    /// <summary>The same image for both languages: "e/" with the English texts, "j/" with the second language's.</summary>
    public static IEnumerable<GuiImage> Lettered(string folder, string name, int width, int height,
        string[] english, string[] second, Action<SKCanvas, GuiImage> paint)
    {
        yield return new GuiImage(folder + "e/" + name, width, height, english, paint);
        yield return new GuiImage(folder + "j/" + name, width, height, second, paint);
    }

    public static GuiImage Plain(string path, int width, int height, Action<SKCanvas, GuiImage> paint) =>
        new(path, width, height, [], paint);
}
