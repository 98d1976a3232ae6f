using PlushCrane.Engine;

namespace PlushCrane.Game;

// Pictures are made and uploaded ahead, one a frame, while the catalog is closed or a page slides, so
// opening it or a page arriving never costs one long frame: first its own pictures, then the prize
// textures of the page it would open on and of the page sliding in.
public partial class CS_OnScreenCatalog
{
    readonly Queue<Func<Texture2D?>> pWarmQueue = new();
    // held so the clearing of a page, which lets go of unused assets, does not drop them again
    readonly Dictionary<string, Texture2D> pWarmLatest = new(), pWarmArriving = new();
    // the page of the latest win and how many of its rows were won when it was last warmed
    (int Page, int Won) pWarmedLatest = (-1, 0);

    void WarmOwnPictures()
    {
        foreach (var t in new[] { base_catalog_navi, base_catalog_back, base_catalog_front, base_detail_back, base_detail_front,
                     detail_bt_modoru, detail_bt_susumu, detail_dsp_number, detail_dsp_size, tex_x, crown_s, crown_g })
            pWarmQueue.Enqueue(() => t);
        foreach (var t in pNumArray_32x48) pWarmQueue.Enqueue(() => t);
    }

    /// <summary>The pictures <see cref="SetEJ"/> has just loaded.</summary>
    void WarmLanguagePictures()
    {
        foreach (var t in new[] { bt_lt_detail, detail_tex_l, detail_tex_r, mes_gotprize, mes_newprize, mes_sizemax, mes_sizemin })
            pWarmQueue.Enqueue(() => t);
    }

    /// <summary>Queues the prize textures of the won rows of a page and its kind label, kept in <paramref name="held"/> (which lets go of the last page's).</summary>
    void WarmPage(int thePage, Dictionary<string, Texture2D> held)
    {
        held.Clear();
        if (thePage < 0 || thePage >= pPageIndexArray.Count) return;
        var table = Table;
        var (first, end) = CatalogPages.RowsOf(pPageIndexArray, thePage, table.Length);
        bool anyWon = false;
        for (int row = first; row < end; row++)
        {
            if (table[row].own < 1) continue;
            anyWon = true;
            WarmTexture("Texture/" + table[row].texture, held);
            if (CS_Prize.NormalMapName(table[row]) is { Length: > 0 } normal) WarmTexture("Texture/normal/" + normal, held);
        }
        WarmTexture(KindLabelPath(anyWon, table[end - 1].kind), held);
    }

    void WarmTexture(string path, Dictionary<string, Texture2D> held) => pWarmQueue.Enqueue(() =>
    {
        var t = Resources.Load<Texture2D>(path);
        if (t != null) held[path] = t;
        return t;
    });

    // made in one frame, uploaded in the next: each costs about as much as the other
    Texture2D? pWarmMade;

    /// <summary>One step of the warming, on frames where the catalog has nothing else to do.</summary>
    void WarmStep(CS_ValueHolder v)
    {
        if (!v.open_catalog && !v.open_details && pPageIndexArray.Count > 0)
        {
            int latest = CatalogPages.PageOf(pPageIndexArray, v.latestPrizeID);
            var (first, end) = CatalogPages.RowsOf(pPageIndexArray, latest, Table.Length);
            int won = 0;
            for (int row = first; row < end; row++) if (Table[row].own >= 1) won++;
            var now = (latest, won);
            if (now != pWarmedLatest)
            {
                pWarmedLatest = now;
                WarmPage(latest, pWarmLatest);
            }
        }
        if (pWarmMade != null)
        {
            app.gui.Prepare(pWarmMade);
            pWarmMade = null;
        }
        else if (pWarmQueue.Count > 0) pWarmMade = pWarmQueue.Dequeue()();
    }
}
