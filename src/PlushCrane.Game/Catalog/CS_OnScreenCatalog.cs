using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The collection viewer.</summary>
public class CS_OnScreenCatalog : Component
{
    public CS_ValueHolder? gValueHolder;
    /// <summary>The animated anchor the display prizes turn and move with.</summary>
    public Transform? pAnimeTransform;

    /// <summary>The last win handed over for the detail view: row, state, size and crown.</summary>
    public (int Index, int State, int Size, int Crown)? pRequestedDetails;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
    }

    /// <summary>Takes a won prize for the detail view; the view itself is drawn by the catalog screen.</summary>
    public void ShowDetails(int thePrizeIndex, int theState, int theSize, int theCrown) =>
        pRequestedDetails = (thePrizeIndex, theState, theSize, theCrown);

    /// <summary>Opens the catalog at the page of prize-table row <paramref name="theIndex"/>.</summary>
    public void ShowCatalog(int theIndex) => Log.Info($"catalog: open at row {theIndex}");

    /// <summary>Reloads the catalog's lettered images in the current language.</summary>
    public void SetEJ() { }
}
