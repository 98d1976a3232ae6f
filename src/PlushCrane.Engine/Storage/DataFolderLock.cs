namespace PlushCrane.Engine;

/// <summary>
/// One game per data folder: an exclusive OS lock on a small file in it, held for the whole run. The
/// system drops the lock when the process ends however it ends, so a killed game leaves no stale marker.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "plush-crane.lock";

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null when another process holds it.</summary>
    /// <exception cref="IOException">the lock could not be taken for another reason, which the message names</exception>
    public static DataFolderLock? TryAcquire(string directory)
    {
        var file = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            try { return Open(file, FileAccess.ReadWrite); }
            catch (UnauthorizedAccessException) when (File.Exists(file))
            {
                // a lock file the player may not write still locks through a handle that only reads
                return Open(file, FileAccess.Read);
            }
        }
        catch (IOException e) when (IsHeld(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot lock the data folder with {file}: {Cause(e, file)}", e);
        }
    }

    // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows
    static DataFolderLock Open(string file, FileAccess access) =>
        new(new FileStream(file, FileMode.OpenOrCreate, access, FileShare.None, 1, FileOptions.None));

    /// <summary>The one failure that means another copy: the lock is taken (EWOULDBLOCK, a sharing or lock violation).</summary>
    static bool IsHeld(IOException e) => e.GetType() == typeof(IOException)
        && (OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35));

    static string Cause(Exception e, string file) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        PathTooLongException => "the path is longer than the system allows",
        FileNotFoundException or DirectoryNotFoundException when new FileInfo(file).LinkTarget is { } target =>
            $"it is a link to {target}, which cannot be reached",
        _ => e.Message,
    };

    public void Dispose() => stream.Dispose();
}
