using EngineTexture = PlushCrane.Engine.Texture2D;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>What decides a texture's pixels on the GPU: which texture, its version, whether it is painted yet, the level uploaded.</summary>
internal readonly record struct TextureStamp(EngineTexture? texture, int version, bool ready, int level)
{
    /// <summary>Starts a painting that never started, as drawing would; the level is asked only of a painted texture, which does not wait.</summary>
    public static TextureStamp Of(EngineTexture? t, TextureCache cache)
    {
        if (t == null) return default;
        bool ready = t.ReadyToDraw();
        return new TextureStamp(t, t.version, ready, ready ? cache.LevelFor(t) : 0);
    }
}
