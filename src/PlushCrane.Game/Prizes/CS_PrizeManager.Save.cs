using System.Numerics;
using System.Text;
using PlushCrane.Engine;

namespace PlushCrane.Game;

public partial class CS_PrizeManager
{
    /// <summary>The ten key suffixes of a cabinet, in the order they are written.</summary>
    public static readonly string[] SAVE_SUFFIXES =
        { "_type", "_hashIndex", "_scale", "_posX", "_posY", "_posZ", "_rotX", "_rotY", "_rotZ", "_rotW" };

    public static string SavePrefix(int theArrayNum) => Cabinet.Of(theArrayNum).PrizeKeys;

    /// <summary>Writes where the prizes of a cabinet lie into its ten keys; does not flush the store.</summary>
    public void SavePrizes(int theArrayNum)
    {
        var list = PrizeArray(theArrayNum);
        string prefix = SavePrefix(theArrayNum);
        Log.Info($"SavePrizes {prefix}: {list?.Count ?? 0}");
        var fields = SAVE_SUFFIXES.Select(_ => new StringBuilder()).ToArray();
        for (int i = 0; list != null && i < list.Count; i++)
        {
            if (!list[i].Exists() || list[i].GetComponent<CS_Prize>() is not { } prize) continue;
            // The separator follows the list position, so a destroyed first entry leaves an empty first field.
            if (i >= 1) foreach (var f in fields) f.Append('_');
            var t = prize.transform;
            Vector3 p = t.position;
            Quaternion r = t.rotation;
            fields[0].Append(FloatText.Format(prize.pType));
            fields[1].Append(FloatText.Format(prize.pPrizeID));
            fields[2].Append(FloatText.Format(prize.pScale));
            fields[3].Append(FloatText.Format(p.X));
            fields[4].Append(FloatText.Format(p.Y));
            fields[5].Append(FloatText.Format(p.Z));
            fields[6].Append(FloatText.Format(r.X));
            fields[7].Append(FloatText.Format(r.Y));
            fields[8].Append(FloatText.Format(r.Z));
            fields[9].Append(FloatText.Format(r.W));
        }
        for (int k = 0; k < SAVE_SUFFIXES.Length; k++) PlayerPrefs.SetString(prefix + SAVE_SUFFIXES[k], fields[k].ToString());
    }

    /// <summary>Rebuilds a cabinet from its saved keys, real or as dummies; entries that cannot be read are skipped.</summary>
    public void LoadPrizes(int theGameType, bool theReal)
    {
        int c = Cabinet.Of(theGameType).GameType;
        ClearRealPrizes(c);
        SetPrizeArray(c, new List<GameObject>());
        string prefix = SavePrefix(theGameType);
        string types = PlayerPrefs.GetString(prefix + "_type", "");
        if (types.Length > 0)
        {
            var values = SAVE_SUFFIXES.Select(s => PlayerPrefs.GetString(prefix + s, "").Split('_')).ToArray();
            int made = 0, skipped = 0, over = 0;
            for (int i = 0; i < values[0].Length; i++)
            {
                if (i < values[3].Length && values[3][i].Length == 0) continue; // a destroyed entry's empty field
                if (!ReadSavedPrize(values, i, c, out var saved, out var problem))
                {
                    Log.Warn($"PrizeManager: saved prize {i} of {prefix} skipped: {problem}");
                    skipped++;
                }
                else if (made >= CS_ValueHolder.MOST_PRIZES_IN_A_FILL) over++;
                else
                {
                    MakePrize(theGameType, saved.type, saved.row, saved.scale, saved.position, saved.rotation, theReal);
                    made++;
                }
            }
            if (skipped > 0) Log.Notice($"saved cabinet {prefix}: {skipped} prizes could not be restored and were left out");
            if (over > 0) Log.Notice($"saved cabinet {prefix}: holds {made + over} prizes, more than a fill makes; the first {made} are kept");
        }
        CheckColliders(true);
    }

    /// <summary>How far outside its walls a saved prize's root may lie: the restore's rounding and a prize leaning on the glass.</summary>
    const float WALL_TOLERANCE = 2f;
    /// <summary>The chute's shaft reaches this far below the cabinet's floor.</summary>
    const float SHAFT_DEPTH = 40f;

    /// <summary>Inside cabinet <paramref name="c"/>: x from 0 to 60 on its side (Practice x &gt; 0), z from -30 to 30, y from the shaft's bottom to the glass's top.</summary>
    static bool InsideCabinet(int c, Vector3 p)
    {
        const float t = WALL_TOLERANCE, width = 2f * CS_ValueHolder.RANGE_ROOM_X;
        float x = c != 0 ? -p.X : p.X;
        return x >= -t && x <= width + t
            && p.Y >= -SHAFT_DEPTH - t && p.Y <= CS_ValueHolder.RANGE_ROOM_Y + t
            && Math.Abs(p.Z) <= CS_ValueHolder.RANGE_ROOM_Z + t;
    }

    readonly record struct SavedPrize(int type, int row, float scale, Vector3 position, Quaternion rotation);

    bool ReadSavedPrize(string[][] values, int i, int c, out SavedPrize saved, out string problem)
    {
        saved = default;
        var f = new string[SAVE_SUFFIXES.Length];
        for (int k = 0; k < f.Length; k++)
        {
            if (i >= values[k].Length) { problem = $"{SAVE_SUFFIXES[k]} has no field {i}"; return false; }
            f[k] = values[k][i];
        }
        var numbers = new float[7];
        if (!FloatText.TryParse(f[0], out int type) || !FloatText.TryParse(f[1], out int id))
        {
            problem = $"type '{f[0]}' or id '{f[1]}' is not an integer";
            return false;
        }
        for (int k = 0; k < numbers.Length; k++)
        {
            if (!FloatText.TryParse(f[k + 3], out numbers[k]))
            {
                problem = $"{SAVE_SUFFIXES[k + 3]} '{f[k + 3]}' is not a finite number";
                return false;
            }
        }
        // a size the physics cannot weigh would stop the scene; the fill draws between these two
        float low = (gValueHolder?.scale_min ?? 0.5f) * 0.999f, high = (gValueHolder?.scale_max ?? 2.3f) * 1.001f;
        if (!FloatText.TryParse(f[2], out float scale) || !(scale >= low && scale <= high))
        {
            problem = $"scale '{f[2]}' is not a prize size";
            return false;
        }
        var position = new Vector3(numbers[0], numbers[1], numbers[2]);
        if (!InsideCabinet(c, position)) { problem = $"position {position} is outside the cabinet"; return false; }
        if (type != TYPE_MODEL && type != TYPE_PLACEHOLDER) { problem = $"type {type} is unknown"; return false; }
        int row = Array.FindIndex(Table, p => p.id == id);
        if (row < 0) { problem = $"no prize row has id {id}"; return false; }
        var rotation = new Quaternion(numbers[3], numbers[4], numbers[5], numbers[6]);
        float length = rotation.LengthSquared();
        if (!(length > 1e-6f && float.IsFinite(length))) { problem = "the rotation is not a turn"; return false; }
        saved = new SavedPrize(type, row, scale, position, Quaternion.Normalize(rotation));
        problem = "";
        return true;
    }
}
