using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// Sends what raylib and the ALSA library would print into the game's log, so the player's console keeps
/// only the game's own lines. ALSA prints a screenful of "cannot find card" lines on a machine without
/// sound; they become one Info line each in the log file.
/// </summary>
public static unsafe class NativeLogs
{
    static ILog? target;
    static bool alsaQuiet;

    /// <summary>Routes from now on into <paramref name="log"/> (the last app's log wins).</summary>
    public static void RouteTo(ILog log)
    {
        target = log;
        SetTraceLogLevel(TraceLogLevel.Info);
        SetTraceLogCallback(&OnTraceLog);
        QuietAlsa();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnTraceLog(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        // the game says in its own words when there is no sound device, so raylib's lines stay in the log file
        target?.Info("raylib: " + message);
    }

    /// <summary>ALSA's error handler is variadic; ours reads the fixed arguments and logs the format text as it is.</summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnAlsaError(sbyte* file, int line, sbyte* function, int err, sbyte* format)
    {
        target?.Info($"ALSA: {Marshal.PtrToStringUTF8((IntPtr)function)}: {Marshal.PtrToStringUTF8((IntPtr)format)}");
    }

    static void QuietAlsa()
    {
        if (alsaQuiet || !OperatingSystem.IsLinux()) return;
        // the same library the audio device opens later, so its handler is the one ALSA calls
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)set)(&OnAlsaError);
        alsaQuiet = true;
    }
}
