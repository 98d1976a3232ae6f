namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// Clears only the depth buffer, for cameras that draw over what is already there; rlgl clears colour
/// and depth together, so this calls OpenGL's glClear itself.
/// </summary>
internal static unsafe class DepthClear
{
    const uint DepthBufferBit = 0x00000100;
    static readonly delegate* unmanaged<uint, void> glClear = (delegate* unmanaged<uint, void>)GlLibrary.Export("glClear");

    /// <summary>False when OpenGL could not be reached; the camera then draws over the earlier depth.</summary>
    public static bool Run()
    {
        if (glClear == null) return false;
        glClear(DepthBufferBit);
        return true;
    }
}
