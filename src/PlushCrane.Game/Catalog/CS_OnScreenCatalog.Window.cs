using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

// Window set-up, pages, the slide between them and the anchor's animation.
public partial class CS_OnScreenCatalog
{
    /// <summary>
    /// World x of the three columns. CatalogView shows 872 logical units over a world height of 2 *
    /// 50, or 8.72 per world unit, so 29.357798 is a column step of 256, a third of the view's
    /// width of 768.
    /// </summary>
    static readonly float[] CellX = { -29.357798f, 0f, 29.357798f };
    const float TopLineY = 17.431192f, BottomLineY = -22.935780f;
    /// <summary>
    /// Comes to 2250 logical units per second, so a slide over 800 units takes about 0.36 s.
    /// </summary>
    const float SlideSpeed = 1800f * 800f / 640f;

    static readonly Rect CatalogBack = new(32, 268, 736, 592), CatalogView = new(16, 104, 768, 872);
    static readonly Rect DetailBack = new(160, 152, 360, 448);
    const float CatalogHalfHeight = 50f, DetailHalfHeight = 12.804878f;

    /// <summary>The world position of a display prize in cell <paramref name="cell"/> of a page.</summary>
    public Vector3 CellPosition(int cell, bool won) =>
        new(CellX[cell % 3], (cell < 3 ? TopLineY : BottomLineY) + (won ? gValueHolder?.catalogOffsetY ?? 0 : 0), 0);

    public void SetWindow(int theType)
    {
        // Must be set before FollowLayout, which chooses its rectangles by it.
        pWindow = theType;
        if (pGUITexture != null) pGUITexture.sprite = theType == 0 ? base_catalog_back : base_detail_back;
        FollowLayout();
        if (pCamera != null)
        {
            pCamera.gameObject.SetActive(true);
            pCamera.orthographicSize = theType == 0 ? CatalogHalfHeight : DetailHalfHeight;
        }
        pAnimeTransform?.gameObject.SetActive(true);
        // Without a fresh stamp the first ForceAnimation would add the whole time since the last
        // window to the clip.
        pRealtimeSinceStarup = RealTime;
        double v = Random.value;
        PlayClip(theType == 0 ? CatalogClip(v) : v < 0.5 ? "Ac_catalog01" : "Ac_catalog02");
        pLight?.gameObject.SetActive(true);
        gCanvas?.SwitchRenderModeToSSC(true);
    }

    static string CatalogClip(double v) => v < 0.33 ? "Ac_catalog00" : v < 0.66 ? "Ac_catalog01" : "Ac_catalog02";

    void PlayClip(string clipName)
    {
        pAnimationName = clipName;
        Anime?.Play(clipName);
    }

    /// <summary>
    /// Puts the camera viewport and the background where the window's logical rectangles lie on the
    /// screen now, so a resized window keeps them in place.
    /// </summary>
    void FollowLayout()
    {
        if (pWindow < 0 || gValueHolder is not { } v) return;
        if (pCamera != null) pCamera.pixelRect = ToScreen(v, pWindow == 0 ? CatalogView : DetailBack);
        if (pGUITexture != null) pGUITexture.screenRect = ToScreen(v, pWindow == 0 ? CatalogBack : DetailBack);
    }

    // pixel rectangles in the engine count y from the top of the screen, like the logical screen
    static Rect ToScreen(CS_ValueHolder v, Rect r) =>
        new(v.offsetX + r.x * v.Hi_w, v.offsetY + r.y * v.Hi_h, r.width * v.Hi_w, r.height * v.Hi_h);

    public void SetPage(int thePage)
    {
        pPage = thePage;
        pTransition = false;
        pGUITexture?.gameObject.SetActive(true);
        gPrizeManager?.ClearCatalogPrizes();
        if (pLtKd != null)
        {
            Resources.UnloadAsset(pLtKd);
            pLtKd = null;
        }
        var table = Table;
        // An invalid page stays empty, because the old prizes and label are already gone by now.
        if (thePage < 0 || thePage >= pPageIndexArray.Count) return;
        var (first, end) = CatalogPages.RowsOf(pPageIndexArray, thePage, table.Length);
        pDspPrizeArray = new List<Prize>();
        bool anyWon = false;
        for (int row = first, cell = 0; row < end; row++, cell++)
        {
            var prize = table[row];
            pDspPrizeArray.Add(prize);
            bool won = prize.own >= 1;
            anyWon |= won;
            gPrizeManager?.DisplayPrize(won ? 0 : 5, row, CellPosition(cell, won));
        }
        pLtKd = Resources.Load<Texture2D>(KindLabelPath(anyWon, table[end - 1].kind));
    }

    /// <summary>
    /// Kind 7 in language 0 gives "GUI/catalog/kind/e/07"; a page with nothing won shows the
    /// "hatena" label instead of its kind.
    /// </summary>
    string KindLabelPath(bool anyWon, int kind) => !anyWon ? "GUI/catalog/kind/hatena"
        : "GUI/catalog/kind/" + ((gValueHolder?.language ?? 0) == 0 ? "e/" : "j/") + (kind <= 9 ? "0" : "") + kind;

    public void StartTransition(int theDirection) => SlideTo(CatalogPages.Step(pPage, theDirection, pPageIndexArray.Count), theDirection);

    /// <summary>Slides to a page: in from the right for <paramref name="theDirection"/> ≥ 0, else from the left.</summary>
    public void SlideTo(int thePage, int theDirection)
    {
        theDirection = Math.Sign(theDirection);
        pPage = thePage;
        pGUITexture?.gameObject.SetActive(false);
        pRealtimeSinceStarup = RealTime;
        pSlaveX = theDirection >= 0 ? 800 : -800;
        pMasterX = 0;
        pSpeed = theDirection * -SlideSpeed;
        pTransition = true;
        gPrizeManager?.ClearCatalogPrizes();
        WarmPage(pPage, pWarmArriving);
    }

    public void ForceAnimation()
    {
        if (Anime is not { } anime || anime[pAnimationName] is not { } state) return;
        float t = RealTime - pRealtimeSinceStarup + state.time;
        pRealtimeSinceStarup = RealTime;
        // Time beyond the end carries over into the next clip: with a length of 2 s, 1.9 s played
        // and 0.3 s elapsed, the new clip starts at 0.2 s.
        if (t > state.length)
        {
            t -= state.length;
            PlayClip(CatalogClip(Random.value));
            state = anime[pAnimationName] ?? state;
            // a long stall (a minimised window) must not leave the clip past its end
            if (t > state.length && state.length > 0) t %= state.length;
        }
        state.time = t;
        anime.Sample();
    }

    public void SetDetailedPrize(int theIndex)
    {
        gPrizeManager?.ClearCatalogPrizes();
        // Clearing comes first, so an index outside the table leaves the view empty.
        if (theIndex < 0 || theIndex >= Table.Length) return;
        gPrizeManager?.DisplayPrize(Table[theIndex].own == 0 ? 5 : 0, theIndex, Vector3.Zero);
    }
}
