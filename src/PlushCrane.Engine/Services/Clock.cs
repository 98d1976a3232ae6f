namespace PlushCrane.Engine;

/// <summary>The device's local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that starts at a given moment and runs on with real time (or stays put until set).</summary>
public sealed class ManualClock : IClock
{
    readonly Func<double>? elapsedSeconds;
    DateTime start;
    double offsetAtSet;

    public ManualClock(DateTime start, Func<double>? elapsedSeconds = null)
    {
        this.start = start;
        this.elapsedSeconds = elapsedSeconds;
    }

    public DateTime Now => start.AddSeconds((elapsedSeconds?.Invoke() ?? 0) - offsetAtSet);

    public void Set(DateTime now)
    {
        start = now;
        offsetAtSet = elapsedSeconds?.Invoke() ?? 0;
    }

    public void Advance(TimeSpan by) => start += by;
}
