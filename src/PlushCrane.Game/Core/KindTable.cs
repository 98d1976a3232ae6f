namespace PlushCrane.Game;

/// <summary>
/// The animal kinds in kind order; the prize table's rows and the prize looks are both made from it.
/// A new kind goes at the end: its rows and ids follow every existing one.
/// </summary>
public static class KindTable
{
    public static readonly IReadOnlyList<PrizeKind> All =
    [
        new("Bear", "bear", 1.0f, 400, 14, "555555"),
        new("Hebi", "hebi", 1.0f, 800, 15, "454544"),
        new("Uma", "uma", 1.1f, 400, 14, "555555"),
        new("Buta", "buta", 0.7f, 400, 14, "545454"),
        new("Zou", "zou", 0.9f, 400, 14, "555555"),
        new("Usagi", "usa", 0.8f, 400, 14, "555555"),
        new("Lion", "lion", 0.9f, 400, 14, "545454"),
        new("Kirin", "kirin", 1.1f, 400, 14, "555555"),
        new("Saru", "saru", 0.95f, 400, 14, "555555"),
        new("Iruka", "iruka", 0.95f, 400, 14, "444555"),
        new("Kamo", "kamo", 0.8f, 400, 14, "555444"),
        new("Hippo", "hippo", 0.8f, 390, 14, "444555"),
        new("Alligator", "alligator", 0.95f, 540, 14, "555444"),
        new("Kangaroo", "kangaroo", 0.9f, 370, 15, "454544"),
    ];

    public static int Count => All.Count;
}
