using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>How a fill treats vinyl prizes among the owned kinds (Practice only).</summary>
public enum VinylMode { Any, VinylOnly, NoVinyl }

/// <summary>How many not-yet-won prizes one fill brings.</summary>
public readonly record struct NewPrizeQuota(int minRarelity, int mustNew, int newTotal, VinylMode vinylMode);

public partial class CS_PrizeManager
{
    /// <summary>Fills cabinet theArrayNum (0 or 1) with a fresh random set of real prizes that fall into place.</summary>
    public void GeneratePrizes(int theArrayNum)
    {
        if (gValueHolder is not { } vh)
        {
            Log.Warn("PrizeManager: cannot fill a cabinet without the ValueHolder");
            return;
        }
        if (PrizeArray(theArrayNum) is { Count: > 0 }) ClearRealPrizes(theArrayNum);
        SetPrizeArray(theArrayNum, new List<GameObject>());

        var (scales, chosen) = DrawFill(vh);
        var room = new FillRoom(theArrayNum, margin);
        for (int i = 0; i < scales.Count; i++)
        {
            int pos = UniformPosition(chosen.Count);
            int row = chosen[pos];
            chosen.RemoveAt(pos);
            var at = DropPosition(theArrayNum, margin, () => Random.value);
            MakePrize(vh.gameType, TYPE_MODEL, row, scales[i], at, Random.rotation, true);
            if (PrizeArray(theArrayNum) is { Count: > 0 } list && list[^1].GetComponent<CS_Prize>() is { } made) room.Place(made);
        }
    }

    /// <summary>Steps 2-9 of a fill: the scales in order and exactly as many rows, not yet shuffled.</summary>
    internal (List<float> scales, List<int> rows) DrawFill(CS_ValueHolder vh)
    {
        var scales = DrawScales(vh);
        int n = scales.Count;
        var quota = DrawQuota(vh);
        var owned = OwnedPool(vh.prizeTable, quota.vinylMode);
        var fresh = NewPool(vh.prizeTable, quota.minRarelity);

        var chosen = new List<int>(n);
        int k1 = Math.Min(Math.Min(fresh.Count, n), quota.mustNew);
        int k2 = Math.Min(Math.Min(fresh.Count, n), quota.newTotal);
        TakeFrom(fresh, k1, chosen);
        for (int i = 0, drawnNew = chosen.Count; i < k2 - k1 && drawnNew > 0; i++)
            chosen.Add(chosen[UniformPosition(drawnNew)]);

        var fill = FillKinds(vh, owned, chosen);
        while (chosen.Count < n) chosen.Add(fill[UniformPosition(fill.Count)]);
        return (scales, chosen);
    }

    /// <summary>floor(v × n) for a uniform v, with v = 1 kept inside the list.</summary>
    int UniformPosition(int n) => Math.Min((int)(Random.value * n), n - 1);

    /// <summary>Steps 2-4: one shared draw for the size classes, then big, middle and small scales in that order.</summary>
    List<float> DrawScales(CS_ValueHolder vh)
    {
        float r = Random.value;
        if (r == 1f) r = 0.999f;
        var cabinet = vh.ActiveCabinet;
        bool youngCabinet = cabinet.Plays(vh) <= cabinet.YoungUntilPlays;
        if (youngCabinet) r *= 0.8f;
        int nBig = vh.GetSizeNum(0, r), nMid = vh.GetSizeNum(1, r), nSmall = vh.GetSizeNum(2, r);

        var s = new List<float>(nBig + nMid + nSmall);
        for (int i = 0; i < nBig; i++) s.Add(BigScale(vh, Product()));
        for (int i = 0; i < nMid; i++) s.Add(MiddleScale(vh, Product()));
        for (int i = 0; i < nSmall; i++) s.Add(SmallScale(vh, Product()));
        return s;
    }

    /// <summary>The scale of a prize of each size class, for a draw <paramref name="theProduct"/> leaning towards 0.</summary>
    public static float BigScale(CS_ValueHolder vh, float theProduct) => vh.big_border + (vh.scale_max - vh.big_border) * theProduct;

    public static float MiddleScale(CS_ValueHolder vh, float theProduct) => vh.small_border + (vh.big_border - vh.small_border) * (0.5f + 0.5f * theProduct);

    public static float SmallScale(CS_ValueHolder vh, float theProduct) => vh.small_border - (vh.small_border - vh.scale_min) * theProduct;

    /// <summary>A product of two uniform draws: leans towards 0.</summary>
    float Product()
    {
        float a = Random.value, b = Random.value;
        return a * b;
    }

    /// <summary>Step 5: the new-prize quota of Challenge, or the vinyl mode of Practice.</summary>
    internal NewPrizeQuota DrawQuota(CS_ValueHolder vh)
    {
        if (!vh.ActiveCabinet.NewPrizes) return new NewPrizeQuota(1, 0, 0, DrawVinylMode(vh.GetVinylProbability()));
        int rows = vh.prizeTable.Length;
        float q = rows == 0 ? 1f : (float)vh.ownKindNum / rows;
        double wide = q;
        if (wide <= 0.05)
            return new NewPrizeQuota(5, 2 + RoundDraw(), Math.Min(3 + FloorDraw(4), 6), VinylMode.Any);
        if (wide <= 0.3)
            return new NewPrizeQuota(4, 1 + RoundDraw(), Math.Min(3 + FloorDraw(3), 5), VinylMode.Any);
        if (wide <= 0.7)
            return new NewPrizeQuota(2, Random.value < 0.25f ? 2 : 1, Math.Min(2 + FloorDraw(3), 4), VinylMode.Any);
        if (q < 1.0f)
            return new NewPrizeQuota(1, 1, 1 + RoundDraw(), VinylMode.Any);
        return new NewPrizeQuota(1, 0, 0, VinylMode.Any);
    }

    /// <summary>1 for a draw above 0.5, else 0 (0.5 rounds to the even 0).</summary>
    int RoundDraw() => Random.value > 0.5f ? 1 : 0;

    int FloorDraw(int n) => (int)(Random.value * n);

    VinylMode DrawVinylMode(float p)
    {
        float v = Random.value;
        if (v >= 2.5 * p) return VinylMode.Any;
        if (v >= p)
        {
            Log.Info("プライズマネージャ：ビニールは出ません");
            return VinylMode.NoVinyl;
        }
        Log.Info("プライズマネージャ：ビニールが出ます");
        return VinylMode.VinylOnly;
    }

    /// <summary>Rows won at least once, each as often as the vinyl mode lets it in.</summary>
    internal static List<int> OwnedPool(Prize[] table, VinylMode mode)
    {
        var pool = new List<int>();
        foreach (var row in table)
        {
            if (row.own == 0) continue;
            int times = mode switch
            {
                VinylMode.VinylOnly => row.style == 1 ? 1 : 0,
                VinylMode.NoVinyl => row.style == 0 ? row.rarelity : 0,
                _ => row.rarelity,
            };
            for (int i = 0; i < times; i++) pool.Add(row.index);
        }
        return pool;
    }

    /// <summary>Rows not won yet and common enough, each rarelity times.</summary>
    internal static List<int> NewPool(Prize[] table, int minRarelity)
    {
        var pool = new List<int>();
        foreach (var row in table)
            if (row.own == 0 && row.rarelity >= minRarelity)
                for (int i = 0; i < row.rarelity; i++) pool.Add(row.index);
        return pool;
    }

    /// <summary>Draws count entries into chosen, removing each from the pool unless it is the last one.</summary>
    void TakeFrom(List<int> pool, int count, List<int> chosen)
    {
        for (int i = 0; i < count && pool.Count > 0; i++)
        {
            int pos = UniformPosition(pool.Count);
            chosen.Add(pool[pos]);
            if (pool.Count > 1) pool.RemoveAt(pos);
        }
    }

    /// <summary>Step 8: the kinds the rest of the fill repeats.</summary>
    List<int> FillKinds(CS_ValueHolder vh, List<int> owned, List<int> chosen)
    {
        float v = Random.value;
        var fill = new List<int>(3);
        if (owned.Count > 0) TakeFrom(owned, v < 0.2f ? 1 : v < 0.4f ? 2 : 3, fill);
        else if (vh.ActiveCabinet.NewPrizes && chosen.Count > 0) fill.Add(chosen[0]);
        else fill.Add(vh.defaultKind);
        return fill;
    }

    /// <summary>A random drop point on the side of cabinet theArrayNum away from the chute, at a random height; draws x, y, z in turn.</summary>
    public static Vector3 DropPosition(int theArrayNum, float theMargin, Func<float> theDraw)
    {
        const float roomX = CS_ValueHolder.RANGE_ROOM_X, roomY = CS_ValueHolder.RANGE_ROOM_Y, roomZ = CS_ValueHolder.RANGE_ROOM_Z;
        float m = theMargin, w = 2f * (roomX - m);
        float u = (roomX - m) * (1f + theDraw());
        float x = theArrayNum != 0 ? u + m - 2f * roomX : -(u + m - 2f * roomX);
        float y = m + (roomY - 2f * m) * theDraw();
        float z = w * theDraw() + m - roomZ;
        return new Vector3(x, y, z);
    }
}
