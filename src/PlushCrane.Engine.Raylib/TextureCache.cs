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
        public int version = -1;
        // the mip level uploaded as the GPU copy's base: art denser than the window is sent halved
        public int level;
        public bool freed;
    }

    /// <summary>
    /// Window pixels per logical unit. Art with more pixels per unit than that (screen art is painted at twice
    /// its size) is uploaded at the halved level that still has at least one pixel for each on the window, and
    /// again at a finer one when the window grows.
    /// </summary>
    public float screenScale { get; set; } = 1f;

    long released;

    /// <summary>Bytes of pixels let go after their upload (or their halving ahead of it), in all.</summary>
    public long releasedBytes => Interlocked.Read(ref released);

    /// <summary>Whether the texture is on the GPU as it is now, so using it uploads nothing.</summary>
    public bool IsCurrent(EngineTexture tex) => entries.TryGetValue(tex, out var e) && e.version == tex.version && e.level <= LevelFor(tex);

    /// <summary>
    /// The coarsest halving of the texture that is still no coarser than the window; only art painted denser
    /// than its logical size is halved (a scene texture's size on the window is the camera's business).
    /// </summary>
    public int LevelFor(EngineTexture tex)
    {
        if (tex.pixelsPerUnit <= 1f) return 0;
        float density = tex.pixelsPerUnit / MathF.Max(screenScale, 1e-3f);
        int k = 0, w = tex.width, h = tex.height;
        for (; density >= 2f && w > 1 && h > 1; k++, density /= 2, w /= 2, h /= 2) { }
        return k;
    }

    public RlTexture Get(EngineTexture tex)
    {
        if (!entries.TryGetValue(tex, out var e))
        {
            e = new Entry();
            entries.Add(tex, e);
            all.Add((new WeakReference<EngineTexture>(tex), e));
        }
        int level = LevelFor(tex);
        if (e.version != tex.version || e.level > level)
        {
            if (e.version >= 0) UnloadTexture(e.texture);
            Upload(tex, e, level);
        }
        return e.texture;
    }

    void Upload(EngineTexture tex, Entry e, int level)
    {
        bool mips = tex.mipmaps;
        int all = Rendering.MipChain.Levels(tex.width, tex.height);
        var (_, w, h) = Rendering.MipChain.Level(tex.width, tex.height, level);
        int levels = mips ? all - level : 1;
        if (TakeHalved(tex, level, levels) is { } made)
        {
            try { e.texture = Load((byte*)made.Start, w, h, levels); }
            finally { Rendering.MipChain.Free(made.Block); }
        }
        else
        {
            var source = tex.pixels;
            if (level == 0 && !mips)
            {
                fixed (byte* p = source) e.texture = Load(p, w, h, 1);
            }
            else
            {
                // the chain is made outside the managed heap: it is thrown away as soon as the driver has copied it
                var (block, start) = Rendering.MipChain.BuildNative(source, tex.width, tex.height, level, level + levels - 1);
                try { e.texture = Load((byte*)start, w, h, levels); }
                finally { Rendering.MipChain.Free(block); }
            }
        }
        SetTextureFilter(e.texture, mips ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(e.texture, tex.wrapMode == PlushCrane.Engine.TextureWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        e.version = tex.version;
        e.level = level;
        // the GPU copy is the one in use now; a painted texture paints its pixels again if they are wanted
        if (tex.ReleasePixels()) Interlocked.Add(ref released, (long)tex.width * tex.height * 4);
    }

    static RlTexture Load(byte* pixels, int w, int h, int levels) =>
        LoadTextureFromImage(new Image { Data = pixels, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 });

    readonly List<WeakReference<EngineTexture>> ahead = new();

    /// <summary>
    /// A texture painted ahead: uploaded once painted if its GPU copy is smaller than its pixels. Until then it waits
    /// as that smaller copy, made on the painting's worker, rather than as its pixels: a scene's art painted at twice
    /// its size all at once otherwise held four times what it needed on the heap for its first frames.
    /// </summary>
    public void UploadAhead(EngineTexture tex)
    {
        ahead.Add(new WeakReference<EngineTexture>(tex));
        tex.AfterPainting(Halve);
    }

    /// <summary>The GPU copy of a texture painted ahead, made on a worker and not yet uploaded.</summary>
    sealed class Halved(nint block, nint start, int level, int levels, int version)
    {
        public readonly nint block = block, start = start;
        public readonly int level = level, levels = levels, version = version;
        // one never uploaded (its texture let go first) is freed with it
        ~Halved() => Rendering.MipChain.Free(block);
    }

    readonly ConditionalWeakTable<EngineTexture, Halved> halved = new();
    volatile bool scaleKnown;

    /// <summary>Set once the window has told its scale; before that the level a texture needs is not known.</summary>
    public void ScaleKnown() => scaleKnown = true;

    void Halve(EngineTexture tex)
    {
        if (!scaleKnown || tex.paintingError != null) return;
        int level = LevelFor(tex);
        if (level == 0 || IsCurrent(tex)) return;
        lock (halved)
        {
            if (halved.TryGetValue(tex, out _)) return;
            int levels = tex.mipmaps ? Rendering.MipChain.Levels(tex.width, tex.height) - level : 1;
            int version = tex.version;
            var (block, start) = Rendering.MipChain.BuildNative(tex.pixels, tex.width, tex.height, level, level + levels - 1);
            halved.Add(tex, new Halved(block, start, level, levels, version));
            if (tex.ReleasePixels()) Interlocked.Add(ref released, (long)tex.width * tex.height * 4);
        }
    }

    /// <summary>The copy made ahead for this upload, taken out of the table (null if there is none that fits); the caller frees it.</summary>
    (nint Block, nint Start)? TakeHalved(EngineTexture tex, int level, int levels)
    {
        lock (halved)
        {
            if (!halved.TryGetValue(tex, out var h)) return null;
            halved.Remove(tex);
            GC.SuppressFinalize(h);
            if (h.level == level && h.levels == levels && h.version == tex.version) return (h.block, h.start);
            Rendering.MipChain.Free(h.block);
            return null;
        }
    }

    /// <summary>
    /// After a frame is drawn: art painted ahead uploaded, and the pixels let go of given back, though not on the
    /// heels of a long frame (a scene loading), which the collection would only make longer.
    /// </summary>
    public void EndFrame(float lastFrameSeconds)
    {
        UploadAheadFor(TimeSpan.FromMilliseconds(2));
        LetGoOfReleased(lastFrameSeconds < 0.025f ? CollectAfterBytes : CollectAfterBytesOnLongFrame);
    }

    /// <summary>
    /// Uploads painted-ahead art that its upload shrinks, until the time given is spent (one at least), so art
    /// made for later screens waits as its smaller GPU copy rather than in full on the heap.
    /// </summary>
    void UploadAheadFor(TimeSpan budget)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < ahead.Count; i++)
        {
            if (!ahead[i].TryGetTarget(out var tex)) { ahead.RemoveAt(i--); continue; }
            // asked first: the size of one still painting would wait for the painting
            if (!tex.isPainted) continue;
            ahead.RemoveAt(i--);
            if (IsCurrent(tex) || LevelFor(tex) == 0) continue;
            Get(tex);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) >= budget) return;
        }
    }

    const long CollectAfterBytes = 16 << 20, CollectAfterBytesOnLongFrame = 32 << 20;
    long releasedAtCollection;

    /// <summary>
    /// Once many pixels were let go after their uploads, a full collection (4-12 ms with the small live heap, on
    /// the frames that load a scene) and the C heap trimmed (the chains and Skia's surfaces were freed there): a
    /// still screen allocates too little to start one, and the art painted for it would stay resident as garbage.
    /// </summary>
    void LetGoOfReleased(long after)
    {
        if (releasedBytes - releasedAtCollection < after) return;
        releasedAtCollection = releasedBytes;
        // compacting, the large-object heap too, so the space is given back rather than kept for reuse
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>GPU copies held now (of textures not yet found let go).</summary>
    public int count => all.Count(a => !a.Gpu.freed && a.Gpu.version >= 0);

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
