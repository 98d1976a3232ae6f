using System.Globalization;
using System.Text;

namespace PlushCrane.Engine;

/// <summary>
/// Every log line, time-stamped, appended to a file in the data folder. When the file passes
/// <see cref="MaxBytes"/> it becomes "NAME.1" (the one before is dropped), so the log stays small.
/// A file that cannot be written is given up quietly: the log must never stop the game.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "plush-crane.log";
    public const long MaxBytes = 1 << 20;

    readonly object gate = new();
    readonly long maxBytes;
    StreamWriter? writer;

    public FileLog(string path, long maxBytes = MaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        writer = OpenAppend();
    }

    public string path { get; }

    StreamWriter? OpenAppend()
    {
        try { return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true }; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer == null) return;
            try
            {
                if (writer.BaseStream.Length >= maxBytes) Rotate();
                writer?.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level,-7} {message}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                writer = null;
            }
        }
    }

    void Rotate()
    {
        writer!.Dispose();
        File.Move(path, path + ".1", overwrite: true);
        writer = OpenAppend();
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
