namespace PlushCrane.Game;

/// <summary>How one win changes a prize table row: copies, size records and crowns (0 none, 1 silver, 2 gold).</summary>
public static class WinRecord
{
    /// <summary>
    /// The row after a win of size theSize, the <see cref="WinResult"/> shown to the player and the crown this
    /// win earns. Crowns already won are never lowered.
    /// </summary>
    public static (Prize Row, int Result, int Crown) Apply(Prize theRow, int theSize, CS_ValueHolder theHolder)
    {
        int size = theRow.size;
        int result = WinResult.Again;
        if (theRow.own == 0) result = WinResult.FirstWin;
        if (result == WinResult.Again && theSize > theRow.size_max) result = WinResult.NewLargest;
        else if (result == WinResult.Again && theSize < theRow.size_min) result = WinResult.NewSmallest;
        theRow.size_max = Math.Max(theRow.size_max, theSize);
        theRow.size_min = Math.Min(theRow.size_min, theSize);

        int crown;
        if (theSize >= theHolder.big_gold * size)
        {
            theRow.crown_max = 2;
            crown = 2;
        }
        else if (theSize >= theHolder.big_silver * size)
        {
            theRow.crown_max = Math.Max(theRow.crown_max, 1);
            crown = 1;
        }
        else crown = 0;
        if (theSize <= theHolder.small_gold * size)
        {
            theRow.crown_min = 2;
            crown = 2;
        }
        else if (theSize <= theHolder.small_silver * size)
        {
            theRow.crown_min = Math.Max(theRow.crown_min, 1);
            crown = Math.Max(crown, 1);
        }
        theRow.own += 1;
        return (theRow, result, crown);
    }
}
