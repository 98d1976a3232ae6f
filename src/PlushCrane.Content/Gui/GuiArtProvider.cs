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

    /// <summary>How often each path was painted in place, by any app.</summary>
    static readonly ConcurrentDictionary<string, int> paintings = new(StringComparer.Ordinal);

    readonly Dictionary<string, GuiImage> images;

    public GuiArtProvider(IEnumerable<GuiImage>? table = null) =>
        images = (table ?? GuiImages.All).ToDictionary(i => i.Path, StringComparer.Ordinal);

    public object? Load(string path, Type type)
    {
        if (type != typeof(Texture2D) && type != typeof(object)) return null;
        if (!images.TryGetValue(path, out var image)) return null;
        if (paintedAhead.TryRemove(path, out var ready)) return ready;
        paintings.AddOrUpdate(path, 1, (_, n) => n + 1);
        return GuiRender.ToTextureAhead(image);
    }

    /// <summary>
    /// Hands over the screen art <paramref name="painter"/> has painted (a throwaway app that is done with it) to
    /// the next app that asks; the art is the same whoever paints it. Art some other app has painted too stays
    /// with the painter: that app has its own, and a handed-over copy would only sit in memory.
    /// </summary>
    public static void HandOver(App painter)
    {
        foreach (var (path, times) in paintings)
            if (times == 1 && painter.resources.Loaded<Texture2D>(path) is { } texture)
                paintedAhead.TryAdd(path, texture);
    }
}
