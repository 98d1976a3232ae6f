namespace PlushCrane.Game;

public enum SettingType { Int, Float, Bool }

/// <summary>
/// One saved key of the value holder: the key, its stored type, its default when absent and the range its
/// meaning allows. Get and Set reach the field; numbers travel as doubles, which hold every int exactly.
/// </summary>
public sealed record SavedSetting(
    string Key,
    SettingType Type,
    Func<CS_ValueHolder, double> Default,
    double Min,
    double Max,
    Func<CS_ValueHolder, double> Get,
    Action<CS_ValueHolder, double> Set)
{
    public static SavedSetting Int(string key, Func<CS_ValueHolder, double> def, double min, double max,
        Func<CS_ValueHolder, int> get, Action<CS_ValueHolder, int> set) =>
        new(key, SettingType.Int, def, min, max, h => get(h), (h, v) => set(h, (int)v));

    public static SavedSetting Float(string key, float def, Func<CS_ValueHolder, float> get, Action<CS_ValueHolder, float> set) =>
        new(key, SettingType.Float, _ => def, 0, 1, h => get(h), (h, v) => set(h, (float)v));

    /// <summary>Stored as 1 or 0; only a stored 1 reads as true, so any int is in range.</summary>
    public static SavedSetting Bool(string key, bool def, Func<CS_ValueHolder, bool> get, Action<CS_ValueHolder, bool> set) =>
        new(key, SettingType.Bool, _ => def ? 1 : 0, int.MinValue, int.MaxValue, h => get(h) ? 1 : 0, (h, v) => set(h, v == 1));
}
