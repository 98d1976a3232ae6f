namespace PlushCrane.Game;

/// <summary>
/// The names the texts give the keys, one per action, taken from the keys the play scene reads, so every hint,
/// tutorial and key badge names an action's key the same way.
/// </summary>
public static class KeyNames
{
    public static readonly string Start = ControlPrompts.KeyName(PlayKeys.Start[1]);
    public static readonly string Across = ControlPrompts.KeyName(PlayKeys.AcrossChallenge[0]);
    /// <summary>Across in the mirrored Practice cabinet, whose crane goes left on screen.</summary>
    public static readonly string AcrossLeft = ControlPrompts.KeyName(PlayKeys.AcrossPractice[0]);
    public static readonly string Back = ControlPrompts.KeyName(PlayKeys.Back[0]);
    public static readonly string Refill = ControlPrompts.KeyName(PlayKeys.Refill[0]);
    public const string Help = "F1";
    public const string Yes = "Y";
    public const string No = "N";
    public static readonly string Close = ControlPrompts.KeyName(Engine.Key.Escape);
}
