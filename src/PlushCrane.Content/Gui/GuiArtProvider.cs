using System.Collections.Concurrent;
using PlushCrane.Engine;

namespace PlushCrane.Content.Gui;

/// <summary>Answers every screen image path ("GUI/title/e/logoBase", "GUI/catalog/crown_g", ...) with art drawn in code.</summary>
public sealed class GuiArtProvider : IResourceProvider
{
    /// <summary>
    /// Screen art painted ahead on a worker, each taken by the first app that asks for its path: a big panel
    /// costs 30–85 ms to paint, too much for one frame on the loop thread.
    /// </summary>
    static readonly ConcurrentDictionary<string, Texture2D> paintedAhead = new(StringComparer.Ordinal);

    readonly Dictionary<string, GuiImage> images = GuiImages.All.ToDictionary(i => i.Path, StringComparer.Ordinal);

    public object? Load(string path, Type type)
    {
        if (type != typeof(Texture2D) && type != typeof(object)) return null;
        if (!images.ContainsKey(path)) return null;
        return paintedAhead.TryRemove(path, out var ready) ? ready : GuiRender.ToTexture(images[path]);
    }

    /// <summary>
    /// Hands over the screen art <paramref name="painter"/> has loaded (a throwaway app that is done with it), for
    /// the next app that asks. The art is the same whoever paints it.
    /// </summary>
    public static void HandOver(App painter)
    {
        foreach (var image in GuiImages.All)
            if (painter.Resources.Loaded<Texture2D>(image.Path) is { } texture)
                paintedAhead.TryAdd(image.Path, texture);
    }
}
