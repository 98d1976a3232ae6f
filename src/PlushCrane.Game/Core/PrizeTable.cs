namespace PlushCrane.Game;

/// <summary>The built-in columns of the 282 prizes.</summary>
public static class PrizeTable
{
    public const int RowCount = 282;

    /// <summary>Visual scale of each animal kind.</summary>
    public static float[] KindScales() => new[] { 1.0f, 1.0f, 1.1f, 0.7f, 0.9f, 0.8f, 0.9f, 1.1f, 0.95f, 0.95f, 0.8f, 0.8f, 0.95f, 0.9f };

    /// <summary>The rows in table order with their built-in columns; the saved fields start empty.</summary>
    public static Prize[] Build()
    {
        var rows = new Prize[RowCount];
        for (int i = 0; i < RowCount; i++) rows[i] = new Prize { index = i, id = i, texture = "", prefab = "" };
        return rows;
    }
}
