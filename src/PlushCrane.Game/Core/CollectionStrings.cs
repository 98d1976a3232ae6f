using System.Globalization;
using System.Text;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The player's collection as five strings of decimal numbers joined by "_", entry k for the prize
/// whose id is k.
/// </summary>
public static class CollectionStrings
{
    public const string KeyOwn = "prize_own";
    public const string KeySizeMax = "prize_size_max";
    public const string KeySizeMin = "prize_size_min";
    public const string KeyCrownMax = "prize_crown_max";
    public const string KeyCrownMin = "prize_crown_min";
    public const int SizeMinNone = 10000;

    static readonly (string Key, int Default)[] Fields =
    {
        (KeyOwn, 0), (KeySizeMax, 0), (KeySizeMin, SizeMinNone), (KeyCrownMax, 0), (KeyCrownMin, 0),
    };

    /// <summary>Reads the five strings into the rows' saved fields, matching by id. Returns the rows owned.</summary>
    public static int Load(PreferenceStore store, Prize[] table, ILog log)
    {
        int ownKindNum = 0;
        foreach (var (key, def) in Fields)
        {
            var parts = Split(store.GetString(key, ""));
            int bad = 0;
            for (int i = 0; i < table.Length; i++)
            {
                int d = table[i].id;
                int v = def;
                if (d >= 0 && d < parts.Length)
                {
                    if (int.TryParse(parts[d], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed)) v = parsed;
                    else bad++;
                }
                Assign(ref table[i], key, v);
                if (key == KeyOwn && v > 0) ownKindNum++;
            }
            if (bad > 0) log.Warn($"saved collection '{key}' has {bad} unreadable entries; they read as {def}");
        }
        return ownKindNum;
    }

    static string[] Split(string s) => s.Length == 0 ? Array.Empty<string>() : s.Split('_');

    static void Assign(ref Prize p, string key, int v)
    {
        switch (key)
        {
            case KeyOwn: p.own = v; break;
            case KeySizeMax: p.size_max = v; break;
            case KeySizeMin: p.size_min = v; break;
            case KeyCrownMax: p.crown_max = v; break;
            case KeyCrownMin: p.crown_min = v; break;
        }
    }

    /// <summary>Writes the five strings, the rows sorted by id.</summary>
    public static void Save(PreferenceStore store, Prize[] table)
    {
        var sorted = table.ToList();
        sorted.Sort((a, b) => a.id - b.id);
        var own = new StringBuilder();
        var sizeMax = new StringBuilder();
        var sizeMin = new StringBuilder();
        var crownMax = new StringBuilder();
        var crownMin = new StringBuilder();
        for (int i = 0; i < sorted.Count; i++)
        {
            if (i > 0)
            {
                own.Append('_'); sizeMax.Append('_'); sizeMin.Append('_'); crownMax.Append('_'); crownMin.Append('_');
            }
            var p = sorted[i];
            own.Append(p.own.ToString(CultureInfo.InvariantCulture));
            sizeMax.Append(p.size_max.ToString(CultureInfo.InvariantCulture));
            sizeMin.Append(p.size_min.ToString(CultureInfo.InvariantCulture));
            crownMax.Append(p.crown_max.ToString(CultureInfo.InvariantCulture));
            crownMin.Append(p.crown_min.ToString(CultureInfo.InvariantCulture));
        }
        store.SetString(KeyOwn, own.ToString());
        store.SetString(KeySizeMax, sizeMax.ToString());
        store.SetString(KeySizeMin, sizeMin.ToString());
        store.SetString(KeyCrownMax, crownMax.ToString());
        store.SetString(KeyCrownMin, crownMin.ToString());
    }
}
