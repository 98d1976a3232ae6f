/*
 * Maps each engine texture to a GPU texture and compares version numbers to decide when to upload.
 * The table holds its keys weakly, so caching does not keep an engine texture alive, while the
 * list holds the same Entry objects strongly, so a GPU handle outlasts its owner until Collect or
 * Dispose unloads it.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = PlushCrane.Engine.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace PlushCrane.Engine.Raylib;

/// <summary>GPU copies of the engine's textures, uploaded on first use and again after a change.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    readonly ConditionalWeakTable<EngineTexture, Entry> entries = new();
    readonly List<(WeakReference<EngineTexture> Owner, Entry Gpu)> all = new();

    sealed class Entry
    {
        public RlTexture texture;
        /// <summary>
        /// Minus one means nothing has been uploaded yet, so there is no handle to unload.
        /// </summary>
        public int version = -1;
        public bool freed;
    }

    /// <summary>Whether the texture is on the GPU as it is now, so using it uploads nothing.</summary>
    public bool IsCurrent(EngineTexture tex) => entries.TryGetValue(tex, out var e) && e.version == tex.version;

    public RlTexture Get(EngineTexture tex)
    {
        if (!entries.TryGetValue(tex, out var e))
        {
            e = new Entry();
            entries.Add(tex, e);
            all.Add((new WeakReference<EngineTexture>(tex), e));
        }
        if (e.version != tex.version)
        {
            // A changed texture gets a new GPU handle and the old one dies here, so callers should
            // ask Get at each use rather than keep the result.
            if (e.version >= 0) UnloadTexture(e.texture);
            var pixels = tex.mipmaps ? Rendering.MipChain.Build(tex.pixels, tex.width, tex.height) : tex.pixels;
            // The level count has to match the chain packed into pixels, since the upload reads
            // that many levels from the pointer.
            int levels = tex.mipmaps ? Rendering.MipChain.Levels(tex.width, tex.height) : 1;
            fixed (byte* p = pixels)
            {
                var img = new Image { Data = p, Width = tex.width, Height = tex.height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.texture = LoadTextureFromImage(img);
            }
            SetTextureFilter(e.texture, tex.mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            SetTextureWrap(e.texture, tex.wrapMode == PlushCrane.Engine.TextureWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
            e.version = tex.version;
        }
        return e.texture;
    }

    /// <summary>Frees the GPU copies of textures the game no longer holds.</summary>
    public void Collect()
    {
        // Walking backwards lets RemoveAt drop an item without shifting those still to be visited.
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var (owner, gpu) = all[i];
            if (owner.TryGetTarget(out _)) continue;
            if (!gpu.freed && gpu.version >= 0) UnloadTexture(gpu.texture);
            gpu.freed = true;
            all.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in all)
            if (!gpu.freed && gpu.version >= 0) { UnloadTexture(gpu.texture); gpu.freed = true; }
        all.Clear();
    }
}
