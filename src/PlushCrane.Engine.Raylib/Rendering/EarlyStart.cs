using System.Runtime.InteropServices;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// Mesa's software rasteriser only bins draws and rasterises a frame when it is flushed, so its threads idle
/// while the loop thread submits. Flushing halfway through the first camera's opaque draws sets them to work on
/// that half while the rest is submitted. It costs one more pass over the tiles, which pays only when many threads
/// make that pass short (play frames at 15 threads about 10% faster; at 4 no better; at 1 about 9% slower).
/// </summary>
static unsafe class EarlyStart
{
    /// <summary>The opaque draw before which to flush, or -1: at half of the first camera's list.</summary>
    public static int FlushBefore(bool enabled, bool firstCamera, int opaqueDraws) =>
        enabled && firstCamera && opaqueDraws >= 2 ? opaqueDraws / 2 : -1;

    /// <summary>Worth doing with more software rasteriser threads than this; not for other drivers.</summary>
    public const int ManyThreads = 4;

    public static bool Pays(int? rasteriserThreads) => rasteriserThreads > ManyThreads;

    static readonly delegate* unmanaged<void> glFlush = Resolve();

    public static void Flush()
    {
        if (glFlush != null) glFlush();
    }

    static delegate* unmanaged<void> Resolve()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var f)
            ? (delegate* unmanaged<void>)f : null;
    }
}
