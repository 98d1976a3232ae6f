using PlushCrane.Engine;

namespace PlushCrane.Game;

// The album's way to the records page: a button under the page, and back to the same page on closing.
public partial class CS_OnScreenCatalog
{
    public Texture2D? bt_records;

    void LoadRecordsButton()
    {
        if (bt_records != null) Resources.UnloadAsset(bt_records);
        bt_records = Resources.Load<Texture2D>(((gValueHolder?.language ?? 0) == 0 ? "GUI/catalog/e/" : "GUI/catalog/j/") + "bt_records");
    }

    /// <summary>Between the count line's two halves, over the kind tabs: where it covers neither.</summary>
    public static readonly Rect RecordsButtonRect = new(312, 981, 176, 54);

    /// <summary>Draws the button under the album's page; true when it was pressed and the album made way for the page.</summary>
    bool RecordsButton(ImmediateGui gui)
    {
        var r = RecordsButtonRect;
        gui.DrawTexture(r, bt_records);
        if (!gui.Button(r, Btn0)) return false;
        OpenRecords();
        return true;
    }

    public void OpenRecords()
    {
        var records = gCanvas?.pGUI_Menu?.gameObject.GetComponentInChildren<CS_GUI_Records>();
        if (records == null) return;
        int shown = pPageIndexArray.Count > 0 ? pPageIndexArray[Math.Clamp(pPage, 0, pPageIndexArray.Count - 1)] : pDetailedPrizeIndex;
        Hide(true);
        records.Open(() => ShowCatalog(shown));
    }
}
