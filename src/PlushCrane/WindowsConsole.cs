using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace PlushCrane;

/// <summary>
/// The Windows build is a windowed program, so Windows gives it no console. Started from a command prompt,
/// it attaches to that prompt's console, so --help, --version, --headless and errors are seen there.
/// Output already redirected to a file or a pipe is left as it is.
/// </summary>
[SupportedOSPlatform("windows")]
static class WindowsConsole
{
    const int AttachParentProcess = -1, StdOutputHandle = -11;

    public static void AttachToParent()
    {
        var handle = GetStdHandle(StdOutputHandle);
        if (handle != 0 && handle != -1) return;
        AttachConsole(AttachParentProcess);
    }

    [DllImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool AttachConsole(int processId);

    [DllImport("kernel32.dll")]
    static extern nint GetStdHandle(int handle);
}
