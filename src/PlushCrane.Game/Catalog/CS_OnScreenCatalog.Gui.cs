/*
 * Draws the album page or the detail view in each GUI pass and acts on their buttons and keys.
 * OnGUI picks the view from the value holder's open flags and sets the scale, so the drawing code
 * works in one logical screen 800 wide. Buttons are handled while they are drawn: a press can
 * change the page, the shown prize or the open window in mid-pass, so the drawing methods test
 * state again or return early after one. Keys leads to the same actions as the buttons. Both views
 * share pPage, pDetailedPrizeIndex and the prize table with the slide, question and replay code.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

// What the catalog window and the detail view draw each GUI pass, and what their buttons do.
public partial class CS_OnScreenCatalog
{
    /// <summary>
    /// These places are relative to the GUI group open when the number is drawn: the album page's
    /// group for PageNumber, one cell's group for CellCount, and the detail card's group for the
    /// others.
    /// </summary>
    static readonly CatalogNumber PageNumber = CatalogNumber.Even(244, 46, 32, 52, 2);
    static readonly CatalogNumber CellCount = CatalogNumber.Even(202, 28, 30, 40, 5);
    static readonly CatalogNumber WonSize = new(288, 394, 30, 35, 42, 30, 4);
    // the number sits above the prize's window, clear of its face
    static readonly CatalogNumber PrizeNumber = CatalogNumber.Even(244, 9, 28, 33, 3);
    static readonly CatalogNumber WonCount = CatalogNumber.Even(499, 218, 30, 37, 3);
    static readonly CatalogNumber ExchangeValue = CatalogNumber.Even(499, 330, 30, 37, 3);
    /// <summary>
    /// The two record rows lie 60 apart, and so do the row tops 506 and 566 and the crowns at 512
    /// and 572 in DrawDetails; a row is moved by changing all of them together.
    /// </summary>
    static readonly CatalogNumber LargestSize = new(308, 511, 30, 35, 42, 30, 4);
    static readonly CatalogNumber SmallestSize = new(308, 571, 30, 35, 42, 30, 4);

    /// <summary>
    /// Falls back to the GUI's own button style when the menu skin is not there, so the buttons
    /// still work without it.
    /// </summary>
    GUIStyle Btn0 => GUISkin_menu?.GetStyle("btn_0") ?? app.gui.skin.button;

    /// <summary>A menu pop-up (reward, network) opened over the catalog: it is the top layer until it closes.</summary>
    bool UnderPopUp => gValueHolder is { } v && v.Blocking(Blocks.Catalog);

    /// <summary>
    /// The album wins if both open flags are set. During a replay the detail view stays open in the
    /// value holder but is not drawn, which leaves the cabinet in sight.
    /// </summary>
    protected override void OnGUI()
    {
        // the pop-ups are drawn by the retained UI, under this pass: the catalog steps aside for them
        if (gValueHolder is not { } v || UnderPopUp) return;
        var gui = app.gui;
        // The same offsets and factors as in ToScreen, so the pictures here line up with the
        // camera viewport and the background that FollowLayout places.
        gui.SetScale(new Vector2(v.offsetX, v.offsetY), new Vector2(v.Hi_w, v.Hi_h));
        if (v.open_catalog) DrawCatalog(gui);
        else if (v.open_details && !pReplaying) DrawDetails(gui);
    }

    void DrawCatalog(ImmediateGui gui)
    {
        gui.DrawTexture(new Rect(0, 104, 800, 136), base_catalog_navi);
        DrawCollected(gui);
        // The tabs are drawn before the slide test, so they stay usable while a page moves. After
        // a press the pass ends, because JumpToKind may have changed pPage and begun a slide.
        if (DrawKindTabs(gui)) return;
        // SlideTo has cleared the prizes, so only two empty page frames move: the leaving one at
        // pMasterX and the arriving one at pSlaveX. A forward slide starts them at 0 and 800, a
        // backward one at 0 and -800.
        if (pTransition)
        {
            gui.DrawTexture(new Rect(32 + pMasterX, 268, 736, 592), base_catalog_back);
            gui.DrawTexture(new Rect(pMasterX, 240, 800, 736), base_catalog_front);
            gui.DrawTexture(new Rect(32 + pSlaveX, 268, 736, 592), base_catalog_back);
            gui.DrawTexture(new Rect(pSlaveX, 240, 800, 736), base_catalog_front);
            return;
        }
        if (RecordsButton(gui)) return;
        // From here y counts from 104, so the page front at 136 lands on 240, just where the
        // sliding frames are drawn.
        gui.BeginGroup(new Rect(0, 104, 800, 872));
        gui.DrawTexture(new Rect(0, 136, 800, 736), base_catalog_front);
        if (GUISkin_menu != null) gui.skin = GUISkin_menu;
        if (gui.Button(new Rect(672, 16, 112, 112), Btn0)) Hide(true);
        else if (gui.Button(new Rect(496, 24, 168, 96), Btn0)) TurnPage(1);
        else if (gui.Button(new Rect(24, 24, 168, 96), Btn0)) TurnPage(-1);
        // One of the buttons above may have closed the album or begun a slide. After a turn pPage
        // is already the new page while pDspPrizeArray still holds the old one's rows, so the
        // cells must not be drawn.
        if (!(gValueHolder?.open_catalog ?? false) || pTransition)
        {
            gui.EndGroup();
            return;
        }
        DrawNumber(gui, PageNumber, pPage + 1);
        if (pLtKd != null) gui.DrawTexture(new Rect(296, 40, 184, 64), pLtKd);
        for (int j = 0; j < pDspPrizeArray.Count; j++)
        {
            var entry = pDspPrizeArray[j];
            // A prize not owned gets no count, crowns or detail button; SetPage still gives its
            // cell a display object.
            if (entry.own < 1) continue;
            // Three cells to a row, 256 apart: cell 4 has column 1 and the lower row, so its group
            // starts at x 272, y 496.
            gui.BeginGroup(new Rect(j % 3 * 256 + 16, j < 3 ? 144 : 496, 256, 352));
            float x = DrawNumber(gui, CellCount, entry.own);
            // The sign is 20 wide, so it ends at the left edge DrawNumber returned and moves with
            // the length of the count.
            gui.DrawTexture(new Rect(x - 20, 40, 20, 20), tex_x);
            if (entry.crown_max >= 1) gui.DrawTexture(new Rect(24, 28, 32, 32), Crown(entry.crown_max));
            if (entry.crown_min >= 1) gui.DrawTexture(new Rect(24, 60, 32, 32), Crown(entry.crown_min));
            gui.DrawTexture(new Rect(64, 291, 128, 40), bt_lt_detail);
            bool open = gui.Button(new Rect(24, 272, 208, 80), gui.skin.button);
            gui.EndGroup();
            if (open)
            {
                OpenDetails(entry.index);
                return;
            }
        }
        gui.EndGroup();
    }

    /// <summary>Pages a Page Up or Page Down turns.</summary>
    public const int JumpSize = 5;

    public void JumpPages(int theBy)
    {
        // SlideTo uses only the sign of theBy, so -5 slides in from the left just as -1 does; the
        // target page comes from Jump.
        SlideTo(CatalogPages.Jump(pPage, theBy, pPageIndexArray.Count), theBy);
        gSoundMachine?.PlaySE(If_select);
    }

    /// <summary>Under the page: how many prizes are won of all, and which page of how many this is, either side of the records button.</summary>
    void DrawCollected(ImmediateGui gui)
    {
        int language = gValueHolder?.language ?? 0;
        var button = RecordsButtonRect;
        gui.Label(new Rect(0, 980, button.x, 56), LanguageTexts.Collected(Table.Count(p => p.own > 0), Table.Length, language), 30, Color.white);
        // The button covers x 312 to 488, which leaves 312 on each side; both labels follow
        // RecordsButtonRect if it is moved.
        gui.Label(new Rect(button.x + button.width, 980, 800 - button.x - button.width, 56),
            LanguageTexts.PageOf(pPage + 1, pPageIndexArray.Count, language), 30, Color.white);
    }

    void TurnPage(int theDirection)
    {
        StartTransition(theDirection);
        gSoundMachine?.PlaySE(If_select);
    }

    void OpenDetails(int theIndex)
    {
        Hide(false);
        // WinResult.None marks a view opened from the album: it shows the prize's number and the
        // step buttons in place of a win's size and ribbon.
        ShowDetails(theIndex, WinResult.None, 0, 0);
    }

    void DrawDetails(ImmediateGui gui)
    {
        if (GUISkin_menu != null) gui.skin = GUISkin_menu;
        // under the exchange question the view is only drawn: its buttons wait for the answer
        bool live = !pAsking;
        // ExchangeButton is relative to this group, so it lies at 488, 528 on the logical screen.
        // The question's rectangles are not, as DrawQuestion runs after the group is closed.
        gui.BeginGroup(new Rect(112, 112, 576, 648));
        gui.DrawTexture(new Rect(0, 0, 576, 648), base_detail_front);
        gui.DrawTexture(new Rect(27, 512, 112, 96), detail_tex_l);
        gui.DrawTexture(new Rect(401, 177, 128, 416), detail_tex_r);
        if (pDetailedState != WinResult.None)
        {
            gui.DrawTexture(new Rect(116, 380, 250, 64), detail_dsp_size);
            DrawNumber(gui, WonSize, pDetailedSize);
            if (pDetailedCrown >= 1) gui.DrawTexture(new Rect(128, 396, 32, 32), Crown(pDetailedCrown));
        }
        else
        {
            gui.DrawTexture(new Rect(160, 2, 136, 50), detail_dsp_number);
            DrawNumber(gui, PrizeNumber, RowAt(pDetailedPrizeIndex).index + 1);
            gui.DrawTexture(new Rect(16, 16, 96, 96), detail_bt_modoru);
            // While the question is up, live stops the button call itself, so the picture stays
            // but cannot be pressed.
            if (live && gui.Button(new Rect(16, 16, 96, 96), Btn0)) StepDetails(-1);
            gui.DrawTexture(new Rect(344, 16, 96, 96), detail_bt_susumu);
            if (live && gui.Button(new Rect(344, 16, 96, 96), Btn0)) StepDetails(1);
        }
        if (live && gui.Button(new Rect(448, 16, 112, 112), Btn0))
        {
            Hide(true);
            gui.EndGroup();
            return;
        }
        if (live && gui.Button(ExchangeButton, Btn0)) AskExchange();
        if (live && gui.Button(new Rect(376, 528, 176, 96), Btn0))
        {
            Hide(false);
            ShowCatalog(pDetailedPrizeIndex);
            gui.EndGroup();
            return;
        }
        // Read after the step buttons, so the figures below already belong to the prize a press
        // has just moved to.
        var r = RowAt(pDetailedPrizeIndex);
        DrawExchangeDisabled(gui, r);
        DrawNumber(gui, WonCount, r.own);
        DrawNumber(gui, ExchangeValue, r.price);
        // a prize never won has no records: its smallest size still holds the "none yet" value
        DrawRecord(gui, LargestSize, r.size_max > 0 ? r.size_max : null, 506);
        DrawRecord(gui, SmallestSize, r.size_max > 0 ? r.size_min : null, 566);
        if (r.crown_max >= 1) gui.DrawTexture(new Rect(148, 512, 32, 32), Crown(r.crown_max));
        if (r.crown_min >= 1) gui.DrawTexture(new Rect(148, 572, 32, 32), Crown(r.crown_min));
        gui.EndGroup();
        var message = pDetailedState switch
        {
            // under the card, so the ribbon leaves the prize in its window clear
            WinResult.Again => (mes_gotprize, new Rect(160, 762, 480, 280)),
            WinResult.FirstWin => (mes_newprize, new Rect(160, 756, 480, 440)),
            WinResult.NewLargest => (mes_sizemax, new Rect(152, 762, 496, 376)),
            WinResult.NewSmallest => (mes_sizemin, new Rect(152, 762, 496, 376)),
            _ => ((Texture2D?)null, default(Rect)),
        };
        gui.DrawTexture(message.Item2, message.Item1);
        // Drawn last so the question's shade covers card and ribbon; the replay button is left out
        // meanwhile, as it would take presses beside the panel.
        if (pAsking) DrawQuestion(gui);
        else DrawReplayButton(gui);
    }

    static readonly Color RecordInk = new(0.29f, 0.2f, 0.27f);

    /// <summary>A size record in its row (tenths of a centimetre, the point before the last digit), or "—" when there is none.</summary>
    void DrawRecord(ImmediateGui gui, CatalogNumber number, int? theSize, float theRowTop)
    {
        if (theSize is not { } size)
        {
            gui.Label(new Rect(142, theRowTop, 250, 46), "—", 30, RecordInk);
            return;
        }
        DrawNumber(gui, number, size);
        // The digits carry no point; it is a label at a fixed place between them, so a size of 123
        // reads 12.3 cm.
        gui.Label(new Rect(294, theRowTop + 20, 16, 26), ".", 26, RecordInk);
        gui.Label(new Rect(340, theRowTop + 8, 46, 32), "cm", 20, RecordInk);
    }

    /// <summary>
    /// An index outside the table, such as -1, gives the default row instead of an index error.
    /// </summary>
    Prize RowAt(int theIndex) => theIndex >= 0 && theIndex < Table.Length ? Table[theIndex] : default;

    Texture2D? Crown(int theCrown) => theCrown == 1 ? crown_s : theCrown > 1 ? crown_g : null;

    /// <summary>Draws the number's digits and returns the left edge of the last one drawn.</summary>
    float DrawNumber(ImmediateGui gui, CatalogNumber number, int n)
    {
        // If Digits yields nothing, the number's own X is returned, so the caller still has a
        // place to draw against.
        float left = number.X;
        foreach (var (digit, x) in number.Digits(n))
        {
            gui.DrawTexture(new Rect(x, number.Y, number.Width, number.Height), pNumArray_32x48[digit]);
            left = x;
        }
        return left;
    }

    /// <summary>The detail view's previous (-1) and next (+1) buttons: an error sound at either end of the table.</summary>
    public void StepDetails(int theDirection)
    {
        int next = pDetailedPrizeIndex + theDirection;
        if (next < 0 || next >= Table.Length)
        {
            gSoundMachine?.PlaySE(If_error);
            return;
        }
        // The index drives the card's text and SetDetailedPrize the displayed model, so both
        // change together. There is no wrap: in a table of 3 rows, +1 from index 2 is refused.
        pDetailedPrizeIndex = next;
        SetDetailedPrize(next);
        gSoundMachine?.PlaySE(If_select);
    }

    /// <summary>Gives one won copy of the shown prize back for its price in coins; nothing when none is left.</summary>
    public void Exchange()
    {
        var v = gValueHolder;
        if (v == null || pDetailedPrizeIndex < 0 || pDetailedPrizeIndex >= v.prizeTable.Length) return;
        var r = v.prizeTable[pDetailedPrizeIndex];
        // Checked before any coins are paid: own 0 gives -1 and leaves everything as it was.
        int n = r.own - 1;
        if (n < 0) return;
        v.AddCoins(r.price);
        v.RecordCoinsGained(CoinSource.Exchange, r.price);
        v.prizeTable[pDetailedPrizeIndex].own = n;
        v.SaveValue(nameof(CS_ValueHolder.prizeTable));
        PlayerPrefs.Save();
        // Only the step from 1 to 0 gets here; going from 3 to 2 leaves the counters alone. The
        // redraw must follow the write of own above, since SetDetailedPrize chooses the prize's
        // display by whether own is 0.
        if (n == 0)
        {
            SetDetailedPrize(pDetailedPrizeIndex);
            v.ownKindNum--;
            if (r.style == 1) v.vinylNum--;
        }
        gSoundMachine?.PlaySE(If_purchase);
    }

    void Keys(bool catalogWindow)
    {
        if (pReplaying || pReplayEndedFrame == Time.frameCount) return;
        // Asked before Escape is read below, so Escape answers No and leaves the detail view open;
        // no other key gets through while the question is up.
        if (!catalogWindow && QuestionKeys()) return;
        if (Input.GetKeyDown(Key.Escape)) Hide(true);
        else if (catalogWindow)
        {
            if (Input.GetKeyDown(Key.Right)) TurnPage(1);
            else if (Input.GetKeyDown(Key.Left)) TurnPage(-1);
            else if (Input.GetKeyDown(Key.PageDown)) JumpPages(JumpSize);
            else if (Input.GetKeyDown(Key.PageUp)) JumpPages(-JumpSize);
            else if (Input.GetKeyDown(Key.Enter) && pDspPrizeArray.Count > 0) OpenDetails(pDspPrizeArray[0].index);
        }
        else if (pDetailedState == WinResult.None)
        {
            // Only a view opened from the album can step or go back with Backspace; a win's view
            // takes the replay keys instead.
            if (Input.GetKeyDown(Key.Right)) StepDetails(1);
            else if (Input.GetKeyDown(Key.Left)) StepDetails(-1);
            else if (Input.GetKeyDown(Key.Backspace))
            {
                Hide(false);
                ShowCatalog(pDetailedPrizeIndex);
            }
        }
        else ReplayKeys();
    }
}
