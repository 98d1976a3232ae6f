using System.Globalization;
using System.Runtime.InteropServices;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// Mesa's software rasteriser starts a thread per core. Past a few, more threads buy this game's frames little
/// and each costs a share of a core every frame (a capped 60 fps minute took 2.3 cores with 15 threads and 1.7 with
/// 4 on a quiet machine; 2.1 with 4 and 1.8 with 3 on a busier one, frames well inside 16 ms throughout), so unless
/// the player chose a count the window asks for at most <see cref="DefaultThreads"/>. Hardware drivers ignore it.
/// </summary>
static partial class SoftwareRasteriser
{
    public const int DefaultThreads = 3;
    const string Variable = "LP_NUM_THREADS";

    /// <summary>The thread count to ask for, or null to leave the player's own choice alone.</summary>
    public static string? Choice(string? chosen, int cores) =>
        string.IsNullOrEmpty(chosen) ? Math.Clamp(cores, 1, DefaultThreads).ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>The thread count the driver starts with (null where the variable does not apply or is unreadable).</summary>
    public static int? Threads(string? chosen, int cores) =>
        int.TryParse(Choice(chosen, cores) ?? chosen, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    public static int? Threads() =>
        OperatingSystem.IsLinux() ? Threads(Environment.GetEnvironmentVariable(Variable), Environment.ProcessorCount) : null;

    /// <summary>Before the GL context exists: the driver reads the variable when it starts.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (Choice(Environment.GetEnvironmentVariable(Variable), Environment.ProcessorCount) is not { } threads) return;
        // the driver reads the C library's environment, which the runtime's own copy does not reach
        try { setenv(Variable, threads, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
