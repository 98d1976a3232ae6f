using System.Runtime.InteropServices;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// A window killed by the window manager (or a display server that goes away) ends the process inside
/// Xlib, which calls exit() from its I/O error handler. Ours runs the quit steps first, on the loop's
/// thread, since that is where Xlib noticed the loss.
/// </summary>
public static unsafe class WindowLoss
{
    static Action? onLost;

    /// <summary>Runs <paramref name="quitSteps"/> when the X connection breaks; nothing where there is no X11.</summary>
    public static void OnConnectionLost(Action quitSteps)
    {
        onLost = quitSteps;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        // the library GLFW opened, so the handler is the one its display connection uses
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return;
        if (!NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int>, IntPtr>)set)(&OnIOError);
    }

    /// <summary>The window closed the ordinary way; a later loss has nothing to save.</summary>
    public static void Forget() => onLost = null;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    static int OnIOError(IntPtr display)
    {
        var steps = Interlocked.Exchange(ref onLost, null);
        try { steps?.Invoke(); }
        catch (Exception) { } // the process ends either way; what could be saved was tried
        return 0;
    }
}
