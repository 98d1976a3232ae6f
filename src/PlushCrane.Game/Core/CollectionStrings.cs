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

    /// <summary>Key, default, the range an entry can mean (counts and sizes not negative, crowns 0 to 2), field.</summary>
    static readonly (string Key, int Default, int Min, int Max, Func<Prize, int> Get, Setter Set)[] Fields =
    {
        (KeyOwn, 0, 0, int.MaxValue, p => p.own, (ref Prize p, int v) => p.own = v),
        ("prize_size_max", 0, 0, int.MaxValue, p => p.size_max, (ref Prize p, int v) => p.size_max = v),
        ("prize_size_min", SizeMinNone, 0, int.MaxValue, p => p.size_min, (ref Prize p, int v) => p.size_min = v),
        ("prize_crown_max", 0, 0, 2, p => p.crown_max, (ref Prize p, int v) => p.crown_max = v),
        ("prize_crown_min", 0, 0, 2, p => p.crown_min, (ref Prize p, int v) => p.crown_min = v),
    };

    /// <summary>
    /// Reads the five strings into the rows' saved fields, matching by id; a missing or unreadable
    /// entry takes the key's default, one out of range is brought into it. Returns the number of rows owned.
    /// </summary>
    public static int Load(PreferenceStore store, Prize[] table, ILog log)
    {
        bool clamped = false;
        foreach (var (key, def, min, max, _, set) in Fields)
        {
            var text = store.GetString(key, "");
            var parts = text.Length == 0 ? Array.Empty<string>() : text.Split('_');
            int bad = 0, outside = 0;
            for (int i = 0; i < table.Length; i++)
            {
                int d = table[i].id, v = def;
                if (d >= 0 && d < parts.Length)
                {
                    if (int.TryParse(parts[d], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed)) v = parsed;
                    else bad++;
                }
                if (v < min || v > max) { v = Math.Clamp(v, min, max); outside++; }
                set(ref table[i], v);
            }
            if (bad > 0) log.Notice($"saved collection '{key}' has {bad} unreadable entries; they read as {def}");
            if (outside > 0) log.Notice($"saved collection '{key}' has {outside} entries {(max == int.MaxValue ? $"below {min}" : $"outside {min} to {max}")}; brought into range");
            clamped |= outside > 0;
        }
        if (clamped) Save(store, table); // stored back, so the line is not repeated at every start
        return table.Count(p => p.own > 0);
    }

    /// <summary>Writes the five strings, the rows sorted by id.</summary>
    public static void Save(PreferenceStore store, Prize[] table)
    {
        var sorted = table.ToList();
        sorted.Sort((a, b) => a.id - b.id);
        foreach (var (key, _, _, _, get, _) in Fields)
            store.SetString(key, string.Join("_", sorted.Select(p => get(p).ToString(CultureInfo.InvariantCulture))));
    }
}
