using PlushCrane.Content.Prizes.Animals;

namespace PlushCrane.Content.Prizes;

/// <summary>The fourteen animal kinds: template name, texture stem, plush variant count, skeleton.</summary>
public static class PrizeKinds
{
    public const int Count = 14;
    public const int VinylVariants = 6;

    public static readonly string[] Names =
        ["Bear", "Hebi", "Uma", "Buta", "Zou", "Usagi", "Lion", "Kirin", "Saru", "Iruka", "Kamo", "Hippo", "Alligator", "Kangaroo"];

    public static readonly string[] Stems =
        ["bear", "hebi", "uma", "buta", "zou", "usa", "lion", "kirin", "saru", "iruka", "kamo", "hippo", "alligator", "kangaroo"];

    public static int PlushVariants(int kind) => kind is 1 or 13 ? 15 : 14;

    internal static AnimalSketch Sketch(int kind) => kind switch
    {
        0 => Bear.Sketch(),
        1 => Hebi.Sketch(),
        2 => Uma.Sketch(),
        3 => Buta.Sketch(),
        4 => Zou.Sketch(),
        5 => Usagi.Sketch(),
        6 => Lion.Sketch(),
        7 => Kirin.Sketch(),
        8 => Saru.Sketch(),
        9 => Iruka.Sketch(),
        10 => Kamo.Sketch(),
        11 => Hippo.Sketch(),
        12 => Alligator.Sketch(),
        13 => Kangaroo.Sketch(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such animal kind"),
    };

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
