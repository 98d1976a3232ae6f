namespace PlushCrane.Game;

// A win is celebrated in the cabinet before its detail view opens.
public partial class CS_GameManager
{
    CS_Celebration? pCelebration;

    CS_Celebration? Celebration => pCelebration ??= Find("Celebration")?.GetComponent<CS_Celebration>();

    /// <summary>The celebration holds the cabinet as the detail view after it does.</summary>
    bool Celebrating => Celebration is { playing: true };

    void Celebrate(int thePrizeIndex, int theResult, int theSize, int theCrown)
    {
        if (Celebration is { } c) c.Celebrate(thePrizeIndex, theResult, theSize, theCrown);
        else gOnScreenCatalog?.ShowDetails(thePrizeIndex, theResult, theSize, theCrown);
    }
}
