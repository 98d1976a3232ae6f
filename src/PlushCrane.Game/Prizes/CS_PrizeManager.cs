/*
 * Builds, tracks and removes prize objects for two cabinets and the catalog. MakePrize and
 * DisplayPrize both get their object from CreatePrize, which returns null after a warning when it
 * can't deliver, and then initialise its CS_Prize. A cabinet prize is put in its list first,
 * because its position there is the index it is initialised with, and RemoveFromPrizeArray
 * renumbers whatever moves up. Reset and Reload set up both cabinets, and the active one is looked
 * up through the value holder that Awake finds.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// Owns the prizes of both cabinets and the catalog's display prizes: fills a cabinet, restores both
/// from their saved state, keeps list positions equal to each prize's pIndex, calms the prizes and
/// switches bone collisions by where they lie. The prize objects belong to the play scene, so the
/// lists may hold destroyed entries after a scene change; every walk skips them.
/// </summary>
public partial class CS_PrizeManager : Component
{
    public const string TEMPLATE_PATH = "Pf/Prize/";
    public const int TYPE_MODEL = 0;
    public const int TYPE_PLACEHOLDER = 5;

    public Template? Pf_Hatena;
    public CS_ValueHolder? gValueHolder;
    /// <summary>The prizes of cabinet 0 and 1; null between a clear and the rebuild that follows it.</summary>
    public List<GameObject>? prizeArray_0;
    public List<GameObject>? prizeArray_1;
    public List<GameObject> prizeArray_catalog = new();
    /// <summary>
    /// CheckColliders rewrites the x limits for the side of the active cabinet, so they describe
    /// one cabinet at a time; Awake sets the z limits once for both.
    /// </summary>
    public float minX, maxX;
    public float minZ, maxZ;
    public float minX_deposit, maxX_deposit;
    public float maxZ_deposit;
    public float margin;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        if (gValueHolder == null) Log.Warn("PrizeManager: ValueHolder not found");
        prizeArray_0 = new List<GameObject>();
        prizeArray_1 = new List<GameObject>();
        prizeArray_catalog = new List<GameObject>();
        minZ = -30f;
        maxZ = 30f;
        // Taken from FillRoom so that the chute limit kept here and the one a fill avoids stay the
        // same number.
        maxZ_deposit = FillRoom.DEPOSIT_MAX_Z;
        margin = 20f;
    }

    Cabinet Active => gValueHolder?.ActiveCabinet ?? Cabinet.Practice;

    /// <summary>
    /// Without a value holder the table is empty, so CreatePrize finds each row number out of range
    /// and refuses it with a warning.
    /// </summary>
    Prize[] Table => gValueHolder?.prizeTable ?? Array.Empty<Prize>();

    /// <summary>The list of a cabinet: nonzero is cabinet 1.</summary>
    public List<GameObject>? PrizeArray(int theArrayNum) => theArrayNum != 0 ? prizeArray_1 : prizeArray_0;

    void SetPrizeArray(int theArrayNum, List<GameObject>? list)
    {
        if (theArrayNum != 0) prizeArray_1 = list;
        else prizeArray_0 = list;
    }

    /// <summary>The live prizes of a cabinet, in list order; destroyed entries are skipped.</summary>
    IEnumerable<CS_Prize> LivePrizes(int theArrayNum)
    {
        if (PrizeArray(theArrayNum) is not { } list) yield break;
        // Walks a copy, so the caller may add or remove prizes during the loop without breaking
        // the enumeration; existence is tested only when an entry's turn comes.
        foreach (var obj in list.ToArray())
            if (obj.Exists() && obj.GetComponent<CS_Prize>() is { } prize) yield return prize;
    }

    public void GameInit() { }

    /// <summary>
    /// A type other than the two constants gives null, which CreatePrize reports and turns into no
    /// prize.
    /// </summary>
    public Template? SelectPrefab(int theType, string thePrefabName) => theType switch
    {
        TYPE_PLACEHOLDER => Pf_Hatena,
        TYPE_MODEL => Resources.Load<Template>(TEMPLATE_PATH + thePrefabName),
        _ => null,
    };

    GameObject? CreatePrize(int theType, int thePrizeindex, Vector3 position, Quaternion rotation)
    {
        // Must come before the table is indexed below.
        if (thePrizeindex < 0 || thePrizeindex >= Table.Length)
        {
            Log.Warn($"PrizeManager: no prize row {thePrizeindex}");
            return null;
        }
        var template = SelectPrefab(theType, Table[thePrizeindex].prefab);
        if (template == null)
        {
            Log.Warn($"PrizeManager: no template for type {theType} of row {thePrizeindex}");
            return null;
        }
        var obj = Instantiate(template, position, rotation);
        if (obj.GetComponent<CS_Prize>() != null) return obj;
        Log.Warn($"PrizeManager: template {template.name} carries no CS_Prize");
        // The object is in no list yet, so no later clear would reach it; it has to go here.
        app.DestroyImmediate(obj);
        return null;
    }

    public void MakePrize(int theArrayNum, int theType, int thePrizeindex, float theScale, Vector3 position, Quaternion rotation, bool theReal)
    {
        if (CreatePrize(theType, thePrizeindex, position, rotation) is not { } obj) return;
        // The list comes first: the returned position is what InitAsRealPrize needs as the prize's
        // index.
        int index = AddToPrizeArray(theArrayNum, obj);
        var prize = obj.GetComponent<CS_Prize>()!;
        prize.InitAsRealPrize(theArrayNum, index, theType, thePrizeindex, theScale);
        if (!theReal) prize.BecomeDummy();
    }

    public void DisplayPrize(int theType, int thePrizeindex, Vector3 position)
    {
        if (CreatePrize(theType, thePrizeindex, position, Quaternion.Identity) is not { } obj) return;
        prizeArray_catalog.Add(obj);
        obj.GetComponent<CS_Prize>()!.InitAsDisplayPrize(theType, thePrizeindex);
    }

    /// <summary>
    /// Appends and returns the position taken, so a list of three gives 3. A list left null by
    /// ClearRealPrizes is created anew here.
    /// </summary>
    public int AddToPrizeArray(int theArrayNum, GameObject thePrize)
    {
        var list = PrizeArray(theArrayNum);
        if (list == null)
        {
            list = new List<GameObject>();
            SetPrizeArray(theArrayNum, list);
        }
        list.Add(thePrize);
        return list.Count - 1;
    }

    /// <summary>
    /// Removing entry 1 of four moves entries 2 and 3 to 1 and 2, and the loop tells those prizes
    /// their new numbers. Destroyed entries still hold a position but have nothing to renumber.
    /// </summary>
    public void RemoveFromPrizeArray(int theArrayNum, int theIndex)
    {
        var list = PrizeArray(theArrayNum);
        if (list == null || theIndex < 0 || theIndex >= list.Count)
        {
            Log.Warn($"PrizeManager: cabinet {theArrayNum} has no entry {theIndex} to remove");
            return;
        }
        list.RemoveAt(theIndex);
        for (int i = theIndex; i < list.Count; i++)
            if (list[i].Exists() && list[i].GetComponent<CS_Prize>() is { } prize) prize.ReNumber(i);
    }

    public void ClearRealPrizes(int theArrayNum)
    {
        // PrizeArray maps any nonzero number to cabinet 1, so without this test a wrong number
        // would empty that cabinet.
        if (theArrayNum is 0 or 1 && PrizeArray(theArrayNum) is { } list)
        {
            // Runs from the end so that an entry removed during Erase doesn't shift those still to
            // be visited.
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (i >= list.Count) continue; // an erase may have taken more than its own entry
                if (list[i].Exists() && list[i].GetComponent<CS_Prize>() is { } prize) prize.Erase();
            }
            SetPrizeArray(theArrayNum, null);
        }
        Resources.UnloadUnusedAssets();
    }

    public void ClearCatalogPrizes()
    {
        for (int i = prizeArray_catalog.Count - 1; i >= 0; i--)
        {
            var obj = prizeArray_catalog[i];
            if (obj.Exists() && obj.GetComponent<CS_Prize>() is { } prize) prize.Erase();
            prizeArray_catalog.RemoveAt(i);
        }
        Resources.UnloadUnusedAssets();
    }

    /// <summary>
    /// The active cabinet gets a new fill, while the other one is loaded.
    /// </summary>
    public void Reset()
    {
        GeneratePrizes(Active.GameType);
        LoadPrizes(Active.Other.GameType, false);
    }

    public void Reload()
    {
        LoadPrizes(Active.GameType, true);
        LoadPrizes(Active.Other.GameType, false);
    }

    public void RestrainPrizes(int theArrayNum)
    {
        foreach (var prize in LivePrizes(theArrayNum)) prize.StopRotation();
    }

    public void ReleasePrizes(int theArrayNum)
    {
        foreach (var prize in LivePrizes(theArrayNum))
        {
            prize.StopRotation();
            prize.SetMass(false);
        }
    }

    /// <summary>
    /// Sets the limits before the walk, so they already fit the active cabinet when the prizes are
    /// checked. A negative side gives x from -60 to 0 with the chute at -60 to -34; otherwise it is
    /// 0 to 60 with the chute at 34 to 60.
    /// </summary>
    public void CheckColliders(bool theIsHit)
    {
        int played = Active.GameType;
        (minX, maxX) = Active.Side < 0 ? (-60f, 0f) : (0f, 60f);
        (minX_deposit, maxX_deposit) = FillRoom.DepositX(Active.Side);
        foreach (var prize in LivePrizes(played)) prize.CheckColliders(theIsHit);
    }
}
