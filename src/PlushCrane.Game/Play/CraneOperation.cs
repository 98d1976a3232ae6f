namespace PlushCrane.Game;

/// <summary>The operations the game manager sets on the crane (<c>mode_function</c>); the strings are the game's own.</summary>
public static class CraneOperation
{
    /// <summary>At rest ("idol" is how the game spells idle).</summary>
    public const string Idol = "idol";
    /// <summary>Back at home with a fresh grip.</summary>
    public const string Ready = "ready";
    /// <summary>Travelling across, toward the room's centre.</summary>
    public const string GoX = "goX";
    public const string StopX = "stopX";
    /// <summary>Travelling toward the back.</summary>
    public const string GoZ = "goZ";
    public const string Down = "down";
    /// <summary>The claws close.</summary>
    public const string Catch = "catch";
    public const string Up = "up";
    /// <summary>Carrying the catch home over the chute.</summary>
    public const string Return = "return";
    /// <summary>The claws open.</summary>
    public const string Open = "open";
}
