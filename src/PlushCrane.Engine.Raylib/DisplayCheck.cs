using System.Runtime.InteropServices;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. Without a display raylib's start fails inside GLFW and the first
/// drawing call after it crashes the process, so the host asks before it opens anything.
/// </summary>
public static class DisplayCheck
{
    public const string Missing = "no display found: start it in a desktop session, or use --headless";

    /// <summary>
    /// On Linux: an X server that answers on $DISPLAY (the window is made through X, also under Wayland,
    /// where Xwayland sets DISPLAY). Elsewhere the desktop is always there.
    /// </summary>
    public static bool Available()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // no X library: GLFW cannot open a window either
        }
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
}

/// <summary>The window could not be opened although a display seemed to be there.</summary>
public sealed class NoDisplayException() : Exception(DisplayCheck.Missing);
