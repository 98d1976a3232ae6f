namespace PlushCrane.Game;

/// <summary>
/// The names the texts give the keys, one per action, so every hint and tutorial names an action's key the
/// same way and another way of playing (a controller's buttons) can put its own names here.
/// </summary>
public static class KeyNames
{
    public const string Start = "Enter";
    public const string Across = "→";
    /// <summary>Across in the mirrored Practice cabinet, whose crane goes left on screen.</summary>
    public const string AcrossLeft = "←";
    public const string Back = "↑";
    public const string Refill = "R";
    public const string Help = "F1";
    public const string Yes = "Y";
    public const string No = "N";
    public const string Close = "Esc";
}
