using System.Runtime.InteropServices;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>OpenGL's own entry points that rlgl does not offer, from the system's GL library.</summary>
internal static class GlLibrary
{
    static readonly IntPtr library = Load();

    static IntPtr Load()
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib)) return lib;
        return IntPtr.Zero;
    }

    /// <summary>The function's address, or zero where the library or the function is missing.</summary>
    public static IntPtr Export(string name) =>
        library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out var fn) ? fn : IntPtr.Zero;
}
