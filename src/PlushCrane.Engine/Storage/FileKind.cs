using System.Runtime.InteropServices;

namespace PlushCrane.Engine;

/// <summary>
/// Whether a path names a regular file. The base library cannot tell a device from a file (both read as
/// "Normal" with length 0), and moving or replacing a device the store was linked to would be a disaster.
/// </summary>
static class FileKind
{
    const int AtFdCwd = -100;
    const uint StatxType = 1;
    const int ModeOffset = 28, TypeMask = 0xF000, Regular = 0x8000;

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    /// <summary>True unless the system says the path (links followed) is something other than a regular file.</summary>
    public static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux()) return true;
        var buffer = new byte[256]; // struct statx has the same layout on every architecture
        try
        {
            if (statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return true;
        }
        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) == Regular;
    }
}
