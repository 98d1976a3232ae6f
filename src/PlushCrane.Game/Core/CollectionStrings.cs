using System.Globalization;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The player's collection as five strings of decimal numbers joined by "_", entry k for the prize
/// whose id is k.
/// </summary>
public static class CollectionStrings
{
    public const string KeyOwn = "prize_own";
    public const int SizeMinNone = 10000;

    delegate void Setter(ref Prize p, int v);

    static readonly (string Key, int Default, Func<Prize, int> Get, Setter Set)[] Fields =
    {
        (KeyOwn, 0, p => p.own, (ref Prize p, int v) => p.own = v),
        ("prize_size_max", 0, p => p.size_max, (ref Prize p, int v) => p.size_max = v),
        ("prize_size_min", SizeMinNone, p => p.size_min, (ref Prize p, int v) => p.size_min = v),
        ("prize_crown_max", 0, p => p.crown_max, (ref Prize p, int v) => p.crown_max = v),
        ("prize_crown_min", 0, p => p.crown_min, (ref Prize p, int v) => p.crown_min = v),
    };

    /// <summary>
    /// Reads the five strings into the rows' saved fields, matching by id; a missing or unreadable
    /// entry takes the key's default. Returns the number of rows owned.
    /// </summary>
    public static int Load(PreferenceStore store, Prize[] table, ILog log)
    {
        foreach (var (key, def, _, set) in Fields)
        {
            var text = store.GetString(key, "");
            var parts = text.Length == 0 ? Array.Empty<string>() : text.Split('_');
            int bad = 0;
            for (int i = 0; i < table.Length; i++)
            {
                int d = table[i].id, v = def;
                if (d >= 0 && d < parts.Length)
                {
                    if (int.TryParse(parts[d], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed)) v = parsed;
                    else bad++;
                }
                set(ref table[i], v);
            }
            if (bad > 0) log.Warn($"saved collection '{key}' has {bad} unreadable entries; they read as {def}");
        }
        return table.Count(p => p.own > 0);
    }

    /// <summary>Writes the five strings, the rows sorted by id.</summary>
    public static void Save(PreferenceStore store, Prize[] table)
    {
        var sorted = table.ToList();
        sorted.Sort((a, b) => a.id - b.id);
        foreach (var (key, _, get, _) in Fields)
            store.SetString(key, string.Join("_", sorted.Select(p => get(p).ToString(CultureInfo.InvariantCulture))));
    }
}
