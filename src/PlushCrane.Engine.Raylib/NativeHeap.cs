using System.Runtime.InteropServices;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// The C heap under the window: Skia's surfaces, Mesa's copies of the textures, raylib. glibc gives each thread
/// that allocates its own arena (up to eight a core) and keeps what is freed there, so art painted on a dozen
/// workers stayed resident long after it was uploaded. Elsewhere than on glibc these do nothing.
/// </summary>
public static partial class NativeHeap
{
    const int ArenaMaxParameter = -8; // M_ARENA_MAX

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Two arenas for all threads; call before the workers first allocate.</summary>
    public static void LimitArenas() => Call(() => Mallopt(ArenaMaxParameter, 2));

    /// <summary>Gives the free pages at the top of the heap and inside it back to the system.</summary>
    public static void Trim() => Call(() => MallocTrim(0));

    static void Call(Func<int> call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
