using System.Runtime.InteropServices;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// Clears only the depth buffer, for cameras that draw over what is already there; rlgl clears colour
/// and depth together, so this calls OpenGL's glClear itself.
/// </summary>
internal static unsafe class DepthClear
{
    const uint DepthBufferBit = 0x00000100;
    static readonly delegate* unmanaged<uint, void> glClear = Load();

    static delegate* unmanaged<uint, void> Load()
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glClear", out var fn))
                return (delegate* unmanaged<uint, void>)fn;
        return null;
    }

    /// <summary>False when OpenGL could not be reached; the camera then draws over the earlier depth.</summary>
    public static bool Run()
    {
        if (glClear == null) return false;
        glClear(DepthBufferBit);
        return true;
    }
}
