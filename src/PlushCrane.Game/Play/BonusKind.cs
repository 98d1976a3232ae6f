namespace PlushCrane.Game;

/// <summary>The values of the value holder's <c>open_cutIn_bonus</c>: which bonus the cut-in shows.</summary>
public static class BonusKind
{
    public const int None = 0;
    public const int DailyCoins = 1;
    /// <summary>The Challenge cabinet's daily refill.</summary>
    public const int DailyRefill = 2;
    public const int CoinsAndRefill = 3;
    /// <summary>The active cabinet was emptied: coins to celebrate, then a refill.</summary>
    public const int CabinetEmptied = 4;
}
