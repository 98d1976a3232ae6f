namespace PlushCrane.Game;

/// <summary>Packed decimal stamps of a local time: day YYDDD, minute YYDDDHHMM, second DDDHHMMSS.</summary>
public static class TimeStamps
{
    public static int Day(DateTime t) => t.Year % 100 * 1000 + t.DayOfYear;

    public static int Minute(DateTime t) => Day(t) * 10000 + t.Hour * 100 + t.Minute;

    public static int Second(DateTime t) => ((t.DayOfYear * 100 + t.Hour) * 100 + t.Minute) * 100 + t.Second;
}
