using PlushCrane.Engine;

namespace PlushCrane.Game;

// Under the album page: a tab for each of the animal kinds that jumps to the kind's first page.
public partial class CS_OnScreenCatalog
{
    /// <summary>The kinds' tabs in the current language, kind order.</summary>
    public Texture2D?[] pKindTabs = Array.Empty<Texture2D?>();

    /// <summary>The tabs share two rows, as many to a row as the kinds need (seven for fourteen kinds).</summary>
    static readonly int TabsPerRow = (KindTable.Count + 1) / 2;

    /// <summary>A row of tabs spans x 8 to 792; each tab is its share less a gap of 4.</summary>
    static readonly float TabPitch = 784f / TabsPerRow;

    /// <summary>Where the tab of a kind is drawn: in two rows under the page and its count line.</summary>
    public static Rect KindTab(int theKind) => new(theKind % TabsPerRow * TabPitch + 8, 1036 + theKind / TabsPerRow * 62, TabPitch - 4, 56);

    void LoadKindTabs()
    {
        foreach (var t in pKindTabs)
            if (t != null) Resources.UnloadAsset(t);
        string folder = (gValueHolder?.language ?? 0) == 0 ? "GUI/catalog/tab/e/" : "GUI/catalog/tab/j/";
        pKindTabs = Enumerable.Range(0, KindTable.Count).Select(k => Resources.Load<Texture2D>(folder + k.ToString("00", System.Globalization.CultureInfo.InvariantCulture))).ToArray();
    }

    /// <summary>The first page that shows a kind; -1 when no row has it.</summary>
    public int FirstPageOf(int theKind)
    {
        for (int p = 0; p < pPageIndexArray.Count; p++)
            if (Table[pPageIndexArray[p]].kind == theKind) return p;
        return -1;
    }

    public void JumpToKind(int theKind)
    {
        int page = FirstPageOf(theKind);
        if (page < 0 || page == pPage) return;
        SlideTo(page, page - pPage);
        gSoundMachine?.PlaySE(If_select);
    }

    /// <summary>Draws the tabs; true when one was pressed (the page has begun to slide).</summary>
    bool DrawKindTabs(ImmediateGui gui)
    {
        for (int k = 0; k < pKindTabs.Length; k++)
        {
            var r = KindTab(k);
            gui.DrawTexture(r, pKindTabs[k]);
            if (gui.Button(r, Btn0))
            {
                JumpToKind(k);
                return true;
            }
        }
        return false;
    }
}
