namespace PlushCrane.Engine;

/// <summary>The device's local date and time.</summary>
public interface IClock
{
    DateTime now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime now => DateTime.Now;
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

    /// <summary>The moment, held at the calendar's last second rather than running off its end.</summary>
    public DateTime now
    {
        get
        {
            double s = (elapsedSeconds?.Invoke() ?? 0) - offsetAtSet;
            double room = (DateTime.MaxValue - start).TotalSeconds, back = (start - DateTime.MinValue).TotalSeconds;
            return s >= room ? DateTime.MaxValue : s <= -back ? DateTime.MinValue : start.AddSeconds(s);
        }
    }

    public void Set(DateTime now)
    {
        start = now;
        offsetAtSet = elapsedSeconds?.Invoke() ?? 0;
    }

    public void Advance(TimeSpan by) => start += by;
}
