using System.Globalization;
using System.Text;

namespace PlushCrane.Engine;

/// <summary>
/// Every log line, time-stamped, appended to a file in the data folder (opened at the first line, so a run
/// refused before it logs anything leaves no file). When the file passes
/// <see cref="MaxBytes"/> it becomes "NAME.1" (the one before is dropped), so the log stays small.
/// A write that fails is dropped quietly (the log must never stop the game) and the file is opened again for
/// the next line, which starts on a fresh line of its own.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "plush-crane.log";
    public const long MaxBytes = 1 << 20;

    readonly object gate = new();
    readonly long maxBytes;
    StreamWriter? writer;
    /// <summary>A write failed, perhaps half-way through a line: the next one ends it first.</summary>
    bool broken;

    public FileLog(string path, long maxBytes = MaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
    }

    public string path { get; }

    /// <summary>Written once before the run's first line (who is logging), so a run that logs nothing writes nothing.</summary>
    public string? heading { get; init; }
    bool headed;

    StreamWriter? OpenAppend()
    {
        try { return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true }; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            writer ??= OpenAppend();
            if (writer == null) return;
            var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            var line = $"{stamp} {level,-7} {message}";
            if (!headed && heading != null) line = $"{stamp} {LogLevel.Info,-7} {heading}{Environment.NewLine}{line}";
            try
            {
                if (writer.BaseStream.Length >= maxBytes) Rotate();
                if (writer == null) return;
                if (broken && writer.BaseStream.Length > 0) writer.WriteLine();
                broken = false;
                writer.WriteLine(line);
                headed = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                broken = true;
                Drop();
            }
        }
    }

    void Drop()
    {
        try { writer?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        writer = null;
    }

    void Rotate()
    {
        Drop();
        broken = false; // the half line, if any, went with the old file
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
