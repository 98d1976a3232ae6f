namespace PlushCrane.Game;

// A win is celebrated in the cabinet before its detail view opens; a replay can show a play again.
public partial class CS_GameManager
{
    CS_Celebration? pCelebration;
    CS_InstantReplay? pReplay;

    CS_Celebration? Celebration => pCelebration ??= Find("Celebration")?.GetComponent<CS_Celebration>();
    CS_InstantReplay? Replay => pReplay ??= Find("InstantReplay")?.GetComponent<CS_InstantReplay>();

    /// <summary>A celebration or a replay holds the cabinet as a window does.</summary>
    bool Celebrating => Celebration is { playing: true } || Replay is { playing: true };

    void Celebrate(int thePrizeIndex, int theResult, int theSize, int theCrown)
    {
        if (Celebration is { } c) c.Celebrate(thePrizeIndex, theResult, theSize, theCrown);
        else gOnScreenCatalog?.ShowDetails(thePrizeIndex, theResult, theSize, theCrown);
    }
}
