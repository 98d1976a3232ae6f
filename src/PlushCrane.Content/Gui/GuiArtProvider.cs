/*
 * Indexes the image table by path once, then answers each Load by lookup, leaving the painting to
 * GuiRender.
 */
using PlushCrane.Engine;

namespace PlushCrane.Content.Gui;

/// <summary>Answers every screen image path ("GUI/title/e/logoBase", "GUI/catalog/crown_g", ...) with art drawn in code.</summary>
public sealed class GuiArtProvider : IResourceProvider
{
    readonly Dictionary<string, GuiImage> images;

    /// <summary>
    /// Two images with the same path make ToDictionary throw here; lookups are case-sensitive.
    /// </summary>
    public GuiArtProvider(IEnumerable<GuiImage>? table = null) =>
        images = (table ?? GuiImages.All).ToDictionary(i => i.Path, StringComparer.Ordinal);

    public object? Load(string path, Type type)
    {
        if (type != typeof(Texture2D) && type != typeof(object)) return null;
        if (!images.TryGetValue(path, out var image)) return null;
        return GuiRender.ToTextureAhead(image);
    }
}
