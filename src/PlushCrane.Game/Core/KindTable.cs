namespace PlushCrane.Game;

/// <summary>
/// The animal kinds in kind order, one row each: the prize table's rows and the screens' names of a kind are
/// made from its row, and the content layer finds the kind's look and model by the row's prefab.
/// A new kind goes at the end: its rows and ids follow every existing one.
/// </summary>
public static class KindTable
{
    public static readonly IReadOnlyList<PrizeKind> All =
    [
        new("Bear", "bear", 1.0f, 400, 14, "555555", "Bear", "熊"),
        new("Hebi", "hebi", 1.0f, 800, 15, "454544", "Snake", "蛇"),
        new("Uma", "uma", 1.1f, 400, 14, "555555", "Horse", "马"),
        new("Buta", "buta", 0.7f, 400, 14, "545454", "Pig", "猪"),
        new("Zou", "zou", 0.9f, 400, 14, "555555", "Elephant", "大象"),
        new("Usagi", "usa", 0.8f, 400, 14, "555555", "Rabbit", "兔子"),
        new("Lion", "lion", 0.9f, 400, 14, "545454", "Lion", "狮子"),
        new("Kirin", "kirin", 1.1f, 400, 14, "555555", "Giraffe", "长颈鹿"),
        new("Saru", "saru", 0.95f, 400, 14, "555555", "Monkey", "猴子"),
        new("Iruka", "iruka", 0.95f, 400, 14, "444555", "Dolphin", "海豚"),
        new("Kamo", "kamo", 0.8f, 400, 14, "555444", "Duck", "鸭子"),
        new("Hippo", "hippo", 0.8f, 390, 14, "444555", "Hippo", "河马"),
        new("Alligator", "alligator", 0.95f, 540, 14, "555444", "Alligator", "鳄鱼"),
        new("Kangaroo", "kangaroo", 0.9f, 370, 15, "454544", "Kangaroo", "袋鼠"),
    ];

    public static int Count => All.Count;
}
