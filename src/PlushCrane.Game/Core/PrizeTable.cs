using System.Globalization;

namespace PlushCrane.Game;

/// <summary>
/// The built-in columns of the 282 prizes, generated from the kind table: 14 kinds, each with its
/// plush variants (14 or 15) and six vinyl variants.
/// </summary>
public static class PrizeTable
{
    public const int RowCount = 282;
    public const int VinylPerKind = 6;
    /// <summary>Plush variants 00 to 11 come first in a kind's rows, then the vinyls, then the rest.</summary>
    const int PlushBeforeVinyl = 12;

    /// <param name="Weights00To05">draw weights of plush variants 00 to 05, one digit each</param>
    readonly record struct Kind(string Prefab, string Stem, float Scale, int Size, int PlushCount, string Weights00To05);

    static readonly Kind[] Kinds =
    {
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
    };

    /// <summary>(price, weight) of vinyl pair number (j - k) mod 6.</summary>
    static readonly (int Price, int Weight)[] VinylPairs = { (4, 1), (3, 2), (3, 2), (2, 3), (2, 3), (1, 4) };

    /// <summary>(price, weight) of the plush variants after 11, by the kind's number of plush variants.</summary>
    static readonly (int Price, int Weight)[] Tail14 = { (3, 4), (10, 1) };
    static readonly (int Price, int Weight)[] Tail15 = { (4, 4), (5, 2), (10, 1) };

    /// <summary>Visual scale of each animal kind.</summary>
    public static float[] KindScales() => Kinds.Select(k => k.Scale).ToArray();

    /// <summary>The rows in table order with their built-in columns; the saved fields start empty.</summary>
    public static Prize[] Build()
    {
        var rows = new List<Prize>(RowCount);
        int lastKind = Kinds.Length - 1;
        int firstPlushId = 0;
        int firstVinylId = Kinds.Take(lastKind).Sum(k => k.PlushCount);
        for (int k = 0; k < Kinds.Length; k++)
        {
            var kind = Kinds[k];
            void AddPlush(int n) => rows.Add(Plush(kind, k, n, k == lastKind ? rows.Count : firstPlushId + n, rows.Count));
            for (int n = 0; n < PlushBeforeVinyl; n++) AddPlush(n);
            for (int j = 0; j < VinylPerKind; j++)
                rows.Add(Vinyl(kind, k, j, k == lastKind ? rows.Count : firstVinylId + VinylPerKind * k + j, rows.Count));
            for (int n = PlushBeforeVinyl; n < kind.PlushCount; n++) AddPlush(n);
            firstPlushId += kind.PlushCount;
        }
        if (rows.Count != RowCount) throw new InvalidOperationException($"prize table has {rows.Count} rows");
        return rows.ToArray();
    }

    static Prize Plush(Kind kind, int k, int n, int id, int index)
    {
        var (price, weight) = PlushPriceAndWeight(kind, n);
        return Row(kind, k, index, id, kind.Stem + n.ToString("00", CultureInfo.InvariantCulture), 0, price, weight);
    }

    static Prize Vinyl(Kind kind, int k, int j, int id, int index)
    {
        var (price, weight) = VinylPairs[((j - k) % VinylPerKind + VinylPerKind) % VinylPerKind];
        return Row(kind, k, index, id, "vinyl/" + kind.Stem + j.ToString("00", CultureInfo.InvariantCulture), 1, price, weight);
    }

    static (int Price, int Weight) PlushPriceAndWeight(Kind kind, int n) => n switch
    {
        <= 5 => (2, kind.Weights00To05[n] - '0'),
        <= 7 => (4, 3),
        <= 11 => (5, 2),
        _ => (kind.PlushCount == 15 ? Tail15 : Tail14)[n - PlushBeforeVinyl],
    };

    static Prize Row(Kind kind, int k, int index, int id, string texture, int style, int price, int weight) => new()
    {
        index = index,
        id = id,
        kind = k,
        texture = texture,
        style = style,
        prefab = kind.Prefab,
        size = kind.Size,
        price = price,
        rarelity = weight,
        size_min = CollectionStrings.SizeMinNone,
    };
}
