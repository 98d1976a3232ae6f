namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// Mesa's software rasteriser only bins draws and rasterises a frame when it is flushed, so its threads idle
/// while the loop thread submits. Flushing partway through the first camera's opaque draws sets them to work on
/// those while the rest is submitted: after the scenery, drawn first for it (its big triangles are much pixel work
/// for little submitting; play frames a further 2-4% faster), or halfway where there is none. It costs one more pass
/// over the tiles, which pays only when many threads make that pass short (play frames at 15 threads about 10%
/// faster; at 4 no better; at 1 about 9% slower).
/// </summary>
static unsafe class EarlyStart
{
    /// <summary>
    /// The opaque draw before which to flush, or -1: in the first camera's list, after its leading scenery, or
    /// halfway if no draw or every draw is scenery.
    /// </summary>
    public static int FlushBefore(bool enabled, bool firstCamera, int opaqueDraws, int sceneryFirst)
    {
        if (!enabled || !firstCamera || opaqueDraws < 2) return -1;
        return sceneryFirst > 0 && sceneryFirst < opaqueDraws ? sceneryFirst : opaqueDraws / 2;
    }

    /// <summary>Worth doing with more software rasteriser threads than this; not for other drivers.</summary>
    public const int ManyThreads = 4;

    public static bool Pays(int? rasteriserThreads) => rasteriserThreads > ManyThreads;

    static readonly delegate* unmanaged<void> glFlush = (delegate* unmanaged<void>)GlLibrary.Export("glFlush");

    public static void Flush()
    {
        if (glFlush != null) glFlush();
    }
}
