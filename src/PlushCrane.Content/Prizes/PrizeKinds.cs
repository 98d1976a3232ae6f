using PlushCrane.Game;

namespace PlushCrane.Content.Prizes;

/// <summary>The animal kinds as the looks see them: the kind table's names and stems, each kind's skeleton, its texture names.</summary>
public static class PrizeKinds
{
    public static int Count => KindTable.Count;
    public const int VinylVariants = PrizeTable.VinylPerKind;

    public static readonly string[] Names = KindTable.All.Select(k => k.Prefab).ToArray();

    public static readonly string[] Stems = KindTable.All.Select(k => k.Stem).ToArray();

    public static int PlushVariants(int kind) => KindTable.All[kind].PlushCount;

    internal static AnimalSketch Sketch(int kind) => KindArt.Of(kind).Sketch();

    /// <summary>Every prize texture name: each kind's plush variants, then its vinyl ones.</summary>
    public static IEnumerable<string> AllTextureNames()
    {
        for (int k = 0; k < Count; k++)
        {
            for (int n = 0; n < PlushVariants(k); n++) yield return $"{Stems[k]}{n:00}";
            for (int j = 0; j < VinylVariants; j++) yield return $"vinyl/{Stems[k]}{j:00}";
        }
    }

    /// <summary>Reads "bear07" or "vinyl/bear03"; false for anything else.</summary>
    public static bool TryParse(string name, out int kind, out bool vinyl, out int variant)
    {
        kind = -1;
        variant = -1;
        vinyl = name.StartsWith("vinyl/", StringComparison.Ordinal);
        var rest = vinyl ? name["vinyl/".Length..] : name;
        if (rest.Length < 3 || !char.IsAsciiDigit(rest[^1]) || !char.IsAsciiDigit(rest[^2])) return false;
        int k = Array.IndexOf(Stems, rest[..^2]);
        int n = (rest[^2] - '0') * 10 + (rest[^1] - '0');
        if (k < 0 || n >= (vinyl ? VinylVariants : PlushVariants(k))) return false;
        kind = k;
        variant = n;
        return true;
    }
}
