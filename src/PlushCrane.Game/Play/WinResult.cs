namespace PlushCrane.Game;

/// <summary>What a win means for the collection, as the detail view shows it (its <c>theState</c>).</summary>
public static class WinResult
{
    /// <summary>Not a win: the album's own look at a prize.</summary>
    public const int None = 0;
    /// <summary>One more of a prize already held.</summary>
    public const int Again = 10;
    public const int FirstWin = 11;
    public const int NewLargest = 12;
    public const int NewSmallest = 13;
}
