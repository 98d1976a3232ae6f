namespace PlushCrane.Engine;

/// <summary>Info and Warning are for the developer; Notice and Error are what a player needs to hear.</summary>
public enum LogLevel { Info, Warning, Notice, Error }

/// <summary>The developer's console.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExtensions
{
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warn(this ILog log, string message) => log.Write(LogLevel.Warning, message);
    /// <summary>A line the player should see: about their data, their sound device.</summary>
    public static void Notice(this ILog log, string message) => log.Write(LogLevel.Notice, message);
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
}

/// <summary>
/// Writes to standard error, so standard output stays free for figures such as bench results. Shows the
/// player's lines only (all lines with <see cref="minimumLevel"/> Info), each distinct line once.
/// </summary>
public sealed class ConsoleLog : ILog
{
    readonly HashSet<string> shown = new(StringComparer.Ordinal);
    readonly object gate = new();

    public LogLevel minimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < minimumLevel) return;
        var line = level switch
        {
            LogLevel.Info => message,
            LogLevel.Notice => "plush-crane: " + message,
            _ => $"{level.ToString().ToUpperInvariant()}: {message}",
        };
        lock (gate)
        {
            if (minimumLevel > LogLevel.Info && !shown.Add(line)) return;
            Console.Error.WriteLine(line);
        }
    }
}

/// <summary>Hands every line to several logs.</summary>
public sealed class TeeLog(params ILog[] logs) : ILog
{
    public void Write(LogLevel level, string message)
    {
        foreach (var l in logs) l.Write(level, message);
    }
}

/// <summary>Keeps every line, for tests.</summary>
public sealed class MemoryLog : ILog
{
    readonly List<(LogLevel Level, string Message)> lineList = new();
    readonly object gate = new();

    public IReadOnlyList<(LogLevel Level, string Message)> lines { get { lock (gate) return lineList.ToArray(); } }

    public bool Contains(string text) => lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    public int Count(string text) => lines.Count(l => l.Message.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string message)
    {
        lock (gate) lineList.Add((level, message));
    }
}
