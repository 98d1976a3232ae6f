namespace PlushCrane.Game;

/// <summary>Packed decimal stamps of a local time: day YYDDD, minute YYDDDHHMM, second DDDHHMMSS.</summary>
public static class TimeStamps
{
    public static int Day(DateTime t) => t.Year % 100 * 1000 + t.DayOfYear;

    /// <summary>Calendar days from <paramref name="now"/>'s day to a day stamp's (negative before it); 0 for a stamp of 0.</summary>
    public static int DaysAfter(int dayStamp, DateTime now)
    {
        if (dayStamp <= 0) return 0;
        var day = new DateTime(2000 + dayStamp / 1000 % 100, 1, 1).AddDays(dayStamp % 1000 - 1);
        return (int)(day - now.Date).TotalDays;
    }

    public static int Minute(DateTime t) => Day(t) * 10000 + t.Hour * 100 + t.Minute;

    public static int Second(DateTime t) => ((t.DayOfYear * 100 + t.Hour) * 100 + t.Minute) * 100 + t.Second;
}
