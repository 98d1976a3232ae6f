/*
 * Keeps one texture per text and size so that a run is rasterised by SkiaText only when it is
 * first needed. Get stamps the entry with the current frame number, and EndFrame advances that
 * number and sweeps out stale entries, so it has to run once per frame.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>GPU textures of text runs, made on first use at a pixel size and let go when unused for a while.</summary>
internal sealed unsafe class UiTextCache : IDisposable
{
    public const int Pad = 2;
    const int KeepFrames = 180;
    readonly SkiaText skia;
    readonly Dictionary<(string Text, int HalfPixels), Entry> entries = new();
    int frame;

    sealed class Entry
    {
        public RlTexture texture;
        public int lastUsed;
    }

    public UiTextCache(SkiaText skia) => this.skia = skia;

    public RlTexture Get(string text, float pixels)
    {
        // Sizes are keyed in half pixels: 17.3 becomes 35 and is rasterised at 17.5, so nearby
        // sizes share a texture.
        var key = (text, (int)MathF.Round(pixels * 2));
        if (!entries.TryGetValue(key, out var e))
        {
            var (rgba, w, h) = skia.Rasterise(text, key.Item2 / 2f, Pad);
            fixed (byte* p = rgba)
            {
                var img = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e = new Entry { texture = LoadTextureFromImage(img) };
            }
            SetTextureFilter(e.texture, TextureFilter.Bilinear);
            entries[key] = e;
        }
        e.lastUsed = frame;
        return e.texture;
    }

    /// <summary>Ends a frame: runs not drawn for a few seconds are freed.</summary>
    public void EndFrame()
    {
        // The sweep runs on every 60th frame, so a run goes 181 to 240 frames after its last use.
        if (++frame % 60 != 0) return;
        foreach (var (key, e) in entries.ToArray())
            if (frame - e.lastUsed > KeepFrames)
            {
                UnloadTexture(e.texture);
                entries.Remove(key);
            }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.texture);
        entries.Clear();
    }
}
