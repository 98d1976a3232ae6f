/*
 * Gives a prize object its table row, size, textures and role, and takes it out of play again.
 * Awake gathers the template's slots into lists; the prize manager then calls InitAsRealPrize for
 * a cabinet prize or InitAsDisplayPrize for a catalog one, and both find their helpers by tag
 * before they read the row. Afterwards Update moves display prizes with the catalog's anchor, and
 * FixedUpdate erases a prize that has fallen too far. Erase reports a cabinet prize to the manager
 * by pIndex, so that number must match its list position.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// A prize object in one of three roles: a real prize in the played cabinet, a dummy in the other
/// cabinet (no physics), or a display prize in the catalog (no physics, display layer, follows the
/// catalog's animated anchor).
/// </summary>
public partial class CS_Prize : Component
{
    public const float HEAVY_MASS = 1000f;
    public const float LIGHT_MASS = 10f;
    public const float FALL_LIMIT = -130f;
    public const int DISPLAY_LAYER = 10;
    public const float CHUTE_BAND_LOW = -5f;
    public const float CHUTE_BAND_HIGH = 5f;
    public const float FLOOR_SWITCH_OFF = 0f;
    public const float FLOOR_SWITCH_ON = 2f;

    // Set by the template.
    public GameObject? boneRoot;
    public GameObject? mesh_0, mesh_1, mesh_2, mesh_3, mesh_4, mesh_5, mesh_6,
        mesh_7, mesh_8, mesh_9, mesh_10, mesh_11, mesh_12, mesh_13;
    public GameObject? colliderObj_0, colliderObj_1, colliderObj_2, colliderObj_3, colliderObj_4, colliderObj_5,
        colliderObj_6, colliderObj_7, colliderObj_8, colliderObj_9, colliderObj_10;

    public CS_PrizeManager? gPrizeManager;
    public CS_ValueHolder? gValueHolder;
    public CS_OnScreenCatalog? gOnScreenCatalog;
    public bool forCatalog;
    public int pArrayNum;
    public int pIndex;
    public int pType;
    public int pPrizeIndex;
    /// <summary>
    /// The row's id, while pPrizeIndex is the row's position. Saves store the id and look the row
    /// up by it, so saved prizes survive a reordered table.
    /// </summary>
    public int pPrizeID;
    /// <summary>
    /// The drawn scale without the kind's factor. A load passes the saved value back through
    /// InitAsRealPrize, which applies kindScale itself; storing the combined scale would apply the
    /// factor twice.
    /// </summary>
    public float pScale;
    public int pSize;
    public bool pGoaled;
    public List<GameObject> pChangeTextureChildren = new();
    public List<GameObject> pColliderChildren = new();
    public Vector3 defaultCatalogPosition;

    protected override void Awake()
    {
        // Null slots are dropped, so list positions match slot numbers only while no slot in the
        // middle is empty.
        pChangeTextureChildren = NonEmpty(mesh_0, mesh_1, mesh_2, mesh_3, mesh_4, mesh_5, mesh_6,
            mesh_7, mesh_8, mesh_9, mesh_10, mesh_11, mesh_12, mesh_13);
        pColliderChildren = NonEmpty(colliderObj_0, colliderObj_1, colliderObj_2, colliderObj_3, colliderObj_4, colliderObj_5,
            colliderObj_6, colliderObj_7, colliderObj_8, colliderObj_9, colliderObj_10);
        pGoaled = false;
    }

    /// <summary>Template set-up: fills mesh_0 … and colliderObj_0 … in order; parts beyond the slots are left out.</summary>
    public void AssignParts(IReadOnlyList<GameObject> meshes, IReadOnlyList<GameObject> colliders)
    {
        // Indexes past the end give null, which also clears slots filled by an earlier call. The
        // lists from Awake are not rebuilt here, so parts assigned after it do not reach them.
        GameObject? M(int i) => i < meshes.Count ? meshes[i] : null;
        GameObject? C(int i) => i < colliders.Count ? colliders[i] : null;
        (mesh_0, mesh_1, mesh_2, mesh_3, mesh_4, mesh_5, mesh_6) = (M(0), M(1), M(2), M(3), M(4), M(5), M(6));
        (mesh_7, mesh_8, mesh_9, mesh_10, mesh_11, mesh_12, mesh_13) = (M(7), M(8), M(9), M(10), M(11), M(12), M(13));
        (colliderObj_0, colliderObj_1, colliderObj_2, colliderObj_3, colliderObj_4, colliderObj_5) = (C(0), C(1), C(2), C(3), C(4), C(5));
        (colliderObj_6, colliderObj_7, colliderObj_8, colliderObj_9, colliderObj_10) = (C(6), C(7), C(8), C(9), C(10));
    }

    /// <summary>
    /// Must equal the number of mesh_ fields; a new slot also needs a place in AssignParts and in
    /// Awake's list.
    /// </summary>
    public const int MESH_SLOTS = 14;
    public const int COLLIDER_SLOTS = 11;

    static List<GameObject> NonEmpty(params GameObject?[] slots) => slots.OfType<GameObject>().ToList();

    /// <summary>"normal_07" for a vinyl row of kind 7, "normal_12" for kind 12; empty for a plush row.</summary>
    public static string NormalMapName(Prize row) =>
        row.style != 1 ? "" : row.kind <= 9 ? "normal_0" + row.kind : "normal_" + row.kind;

    /// <summary>The row's size times the drawn scale in single precision, rounded half to even.</summary>
    public static int SizeOf(Prize row, float theScale) => (int)MathF.Round(row.size * theScale, MidpointRounding.ToEven);

    T? FindByTag<T>(string tag, string missingLine) where T : class
    {
        var found = FindWithTag(tag)?.GetComponent<T>();
        if (found == null) Log.Warn(missingLine);
        return found;
    }

    /// <summary>
    /// True also means gValueHolder is set, which is why callers use it with '!' afterwards. The
    /// look-up by tag has to come first, since without the holder every index is refused.
    /// </summary>
    bool TryRow(int thePrizeindex, out Prize row)
    {
        row = default;
        if (gValueHolder == null || thePrizeindex < 0 || thePrizeindex >= gValueHolder.prizeTable.Length)
        {
            Log.Warn($"Prize: no prize row {thePrizeindex}");
            return false;
        }
        row = gValueHolder.prizeTable[thePrizeindex];
        return true;
    }

    public void InitAsRealPrize(int theArrayNum, int theIndex, int theType, int thePrizeindex, float theScale)
    {
        forCatalog = false;
        gPrizeManager = FindByTag<CS_PrizeManager>("PrizeManager", "PrizeManagerが見つからないおかしい：プライズより");
        gValueHolder = FindByTag<CS_ValueHolder>("ValueHolder", "ValueHolderが見つからないおかしい：プライズより");
        // Cabinet and index are stored before the row check, so a prize whose row is refused can
        // still be erased from its list.
        pArrayNum = theArrayNum;
        pIndex = theIndex;
        pType = theType;
        pPrizeIndex = thePrizeindex;
        pScale = theScale;
        if (!TryRow(thePrizeindex, out var row)) return;
        pPrizeID = row.id;
        pSize = SizeOf(row, theScale);
        // Kind factor times drawn scale: 0.5 × 1.2 gives 0.6. This product drives the model, the
        // weight and the centres of mass, while pSize uses the drawn scale alone.
        float s = gValueHolder!.kindScale[row.kind] * theScale;
        SetTexture(row.texture, NormalMapName(row));
        Rescale(s);
        float weight = gValueHolder.GetWeightCoefficient(s, row.style);
        // Multiplies the mass the body already has, so a second call on the same object would
        // apply the coefficient again.
        foreach (var rb in Bodies()) rb.mass *= weight;
        foreach (var com in gameObject.GetComponentsInChildren<CS_CenterOfMass>()) com.SetScale(s);
        SetMass(true);
        StopRotation();
    }

    public void InitAsDisplayPrize(int theType, int thePrizeindex)
    {
        // Keeps the place given at creation as the base, before Update starts to move the object.
        defaultCatalogPosition = transform.position;
        forCatalog = true;
        gOnScreenCatalog = FindByTag<CS_OnScreenCatalog>("OnScreenCatalog", "コインがオンスクリーンカタログを発見できない");
        gValueHolder = FindByTag<CS_ValueHolder>("ValueHolder", "ValueHolderが見つからないおかしい：コインより");
        gPrizeManager = FindByTag<CS_PrizeManager>("PrizeManager", "PrizeManagerが見つからないおかしい：コインより");
        pType = theType;
        pPrizeIndex = thePrizeindex;
        // Only model prizes take scale and textures from the row; other types keep those of their
        // template.
        if (theType == 0 && TryRow(thePrizeindex, out var row))
        {
            float k = gValueHolder!.kindScale[row.kind] * gValueHolder.scale_title;
            transform.localScale = new Vector3(k, k, k);
            SetTexture(row.texture, NormalMapName(row));
        }
        // the whole skeleton, however deep its bones hang, so only the catalog's camera shows it
        OnDisplayLayer(transform);
        if (theType == 0) BecomeDummy();
    }

    static void OnDisplayLayer(Transform t)
    {
        t.gameObject.layer = DISPLAY_LAYER;
        foreach (var child in t.children) OnDisplayLayer(child);
    }

    public void SetTexture(string theTexturePath, string theNormalPath)
    {
        foreach (var obj in pChangeTextureChildren)
            if (obj.Exists()) obj.GetComponent<CS_ChangeTexture>()?.SetTexture(theTexturePath, theNormalPath);
    }

    public void ReNumber(int theIndex) => pIndex = theIndex;

    public void Erase()
    {
        // pGoaled is set before the removal so that a second Erase cannot remove by an index that
        // now belongs to another prize. Display prizes skip this, as ClearCatalogPrizes drops
        // their entries itself.
        if (!forCatalog && !pGoaled)
        {
            pGoaled = true;
            gPrizeManager?.RemoveFromPrizeArray(pArrayNum, pIndex);
        }
        Destroy(gameObject);
    }

    protected override void Update()
    {
        if (!forCatalog || gOnScreenCatalog?.pAnimeTransform is not { } anchor) return;
        transform.rotation = anchor.rotation;
        // The anchor's position is an offset: a base at height 2 and an anchor at 0.5 put the
        // prize at 2.5. Starting from the stored base each time keeps offsets from adding up.
        transform.position = defaultCatalogPosition + anchor.position;
    }

    protected override void FixedUpdate()
    {
        // Applies to display prizes and dummies too; a height of exactly -130 already counts as
        // fallen.
        if (transform.position.Y <= FALL_LIMIT) Erase();
    }
}
