using System.Globalization;

namespace PlushCrane.Game;

/// <summary>
/// The built-in columns of the prizes, generated from the kind table: each kind's plush variants
/// (14 or 15) and six vinyl variants.
/// </summary>
public static class PrizeTable
{
    public const int VinylPerKind = 6;
    /// <summary>Plush variants 00 to 11 come first in a kind's rows, then the vinyls, then the rest.</summary>
    const int PlushBeforeVinyl = 12;
    /// <summary>
    /// The kinds before this one number their plush variants through in kind order, then their vinyls;
    /// this kind and every later one take their row numbers as ids, so a kind added at the end
    /// leaves every saved id in place.
    /// </summary>
    const int FirstKindNumberedByRow = 13;

    public static int RowCount { get; } = KindTable.All.Sum(k => k.PlushCount + VinylPerKind);

    /// <summary>(price, weight) of vinyl pair number (j - k) mod 6.</summary>
    static readonly (int Price, int Weight)[] VinylPairs = { (4, 1), (3, 2), (3, 2), (2, 3), (2, 3), (1, 4) };

    /// <summary>(price, weight) of the plush variants after 11, by the kind's number of plush variants.</summary>
    static readonly (int Price, int Weight)[] Tail14 = { (3, 4), (10, 1) };
    static readonly (int Price, int Weight)[] Tail15 = { (4, 4), (5, 2), (10, 1) };

    /// <summary>Visual scale of each animal kind.</summary>
    public static float[] KindScales() => KindTable.All.Select(k => k.Scale).ToArray();

    /// <summary>The rows in table order with their built-in columns; the saved fields start empty.</summary>
    public static Prize[] Build()
    {
        var kinds = KindTable.All;
        var rows = new List<Prize>(RowCount);
        int firstPlushId = 0;
        int firstVinylId = kinds.Take(FirstKindNumberedByRow).Sum(k => k.PlushCount);
        for (int k = 0; k < kinds.Count; k++)
        {
            var kind = kinds[k];
            bool byRow = k >= FirstKindNumberedByRow;
            void AddPlush(int n) => rows.Add(Plush(kind, k, n, byRow ? rows.Count : firstPlushId + n, rows.Count));
            for (int n = 0; n < PlushBeforeVinyl; n++) AddPlush(n);
            for (int j = 0; j < VinylPerKind; j++)
                rows.Add(Vinyl(kind, k, j, byRow ? rows.Count : firstVinylId + VinylPerKind * k + j, rows.Count));
            for (int n = PlushBeforeVinyl; n < kind.PlushCount; n++) AddPlush(n);
            firstPlushId += kind.PlushCount;
        }
        return rows.ToArray();
    }

    static Prize Plush(PrizeKind kind, int k, int n, int id, int index)
    {
        var (price, weight) = PlushPriceAndWeight(kind, n);
        return Row(kind, k, index, id, kind.Stem + n.ToString("00", CultureInfo.InvariantCulture), 0, price, weight);
    }

    static Prize Vinyl(PrizeKind kind, int k, int j, int id, int index)
    {
        var (price, weight) = VinylPairs[((j - k) % VinylPerKind + VinylPerKind) % VinylPerKind];
        return Row(kind, k, index, id, "vinyl/" + kind.Stem + j.ToString("00", CultureInfo.InvariantCulture), 1, price, weight);
    }

    static (int Price, int Weight) PlushPriceAndWeight(PrizeKind kind, int n) => n switch
    {
        <= 5 => (2, kind.Weights00To05[n] - '0'),
        <= 7 => (4, 3),
        <= 11 => (5, 2),
        _ => (kind.PlushCount == 15 ? Tail15 : Tail14)[n - PlushBeforeVinyl],
    };

    static Prize Row(PrizeKind kind, int k, int index, int id, string texture, int style, int price, int weight) => new()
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
