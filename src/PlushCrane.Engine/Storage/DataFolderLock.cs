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
    public static DataFolderLock? TryAcquire(string directory)
    {
        Directory.CreateDirectory(directory);
        try
        {
            // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows
            return new DataFolderLock(new FileStream(Path.Combine(directory, FileName), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
