/*
 * Drives the catalog and detail windows with simulated touches and keys, then checks the game's
 * state, the prizes on show, the sounds played and what the last GUI pass drew. The nested Catalog
 * class wraps a GameHarness and turns logical button positions into screen touches; most tests set
 * up rows with Own, open a window with ShowCatalog or ShowDetails, and run a frame before the
 * first input. The windows stop game time, so page slides and the turning prizes must run on real
 * time. Wins are tested through PlayHarness instead, because they start from the crane play.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Catalog;

/// <summary>The catalog and the detail view in the headless game, driven by clicks and keys.</summary>
public class CatalogFlowTests
{
    sealed class Catalog : IDisposable
    {
        public readonly GameHarness Game;

        /// <summary>
        /// Only 1 moves on to ScenePlay; without an argument the harness stays in the title scene
        /// it boots into.
        /// </summary>
        public Catalog(int? scene = null)
        {
            Game = new GameHarness();
            if (scene == 1) Game.GoTo("ScenePlay");
        }

        public App App => Game.App;
        public CS_ValueHolder V => Game.ValueHolder;
        public CS_OnScreenCatalog C => App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;
        public CS_PrizeManager Pm => App.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
        /// <summary>
        /// The array can hold empty slots or destroyed prizes, which Exists filters out, so the
        /// list has just the prizes now on the page.
        /// </summary>
        public List<CS_Prize> Shown => Pm.prizeArray_catalog.Where(o => o.Exists()).Select(o => o.GetComponent<CS_Prize>()!).ToList();
        /// <summary>
        /// Covers all plays recorded so far, so a test that expects one more sound must count
        /// before it acts.
        /// </summary>
        public IEnumerable<string> Sounds => ((RecordingAudioBackend)App.audio.backend).events
            .Where(e => e.kind == AudioEventKind.Play).Select(e => e.clip);

        public void RunFrames(int n) => Game.RunFrames(n);

        /// <summary>
        /// Takes logical coordinates and applies the screen scale and offset. Press and release
        /// fall in separate frames so that the game sees both edges of the touch.
        /// </summary>
        public void Click(float x, float y)
        {
            Game.Host.feed.TouchDown(0, new Vector2(x * V.Hi_w + V.offsetX, y * V.Hi_h + V.offsetY));
            RunFrames(1);
            Game.Host.feed.TouchUp(0);
            RunFrames(1);
        }

        /// <summary>
        /// Down and up get a frame each, as in Click.
        /// </summary>
        public void Tap(Key k)
        {
            Game.Host.feed.KeyDown(k);
            RunFrames(1);
            Game.Host.feed.KeyUp(k);
            RunFrames(1);
        }

        /// <summary>
        /// Writes straight into the table row through the ref. Both record sizes become the row's
        /// own size, as after a single win. The totals ownKindNum and vinylNum and the stored
        /// preferences are left alone, so tests that need them set them separately.
        /// </summary>
        public void Own(int row, int own, int crownMax = 0, int crownMin = 0)
        {
            ref var r = ref V.prizeTable[row];
            (r.own, r.crown_max, r.crown_min, r.size_max, r.size_min) = (own, crownMax, crownMin, r.size, r.size);
        }

        public void Dispose() => Game.Dispose();
    }

    // logical centres of the buttons
    static readonly Vector2 CatalogClose = new(728, 176), NextPage = new(580, 176), PrevPage = new(108, 176);
    static readonly Vector2 DetailClose = new(616, 184), Exchange = new(576, 576), BackToCatalog = new(576, 688);
    static readonly Vector2 DetailPrev = new(176, 176), DetailNext = new(504, 176);
    static readonly Vector2 Yes = new(260, 658), No = new(540, 658);
    /// <summary>
    /// Centre of a cell's detail button in a grid of three columns and two rows. Cell 4 is column 1
    /// of the second row: x = 256 + 16 + 128 = 400, y = 496 + 104 + 312 = 912.
    /// </summary>
    static Vector2 CellDetail(int cell) => new(cell % 3 * 256 + 16 + 128, (cell < 3 ? 144 : 496) + 104 + 312);

    [Fact]
    public void The_catalog_opens_on_the_page_of_the_row_with_its_prizes_and_closes_back_to_the_scene()
    {
        using var t = new Catalog();
        // Read before opening, because the catalog replaces the scene light with its own grey.
        var ambient = t.App.renderSettings.ambientLight;
        t.Own(8, 1);
        t.C.ShowCatalog(8);
        t.RunFrames(1);
        var c = t.C;
        int page = CatalogPages.PageOf(c.pPageIndexArray, 8);
        var (first, end) = CatalogPages.RowsOf(c.pPageIndexArray, page, t.V.prizeTable.Length);
        Assert.Equal(page, c.pPage);
        Assert.True(t.V.open_catalog);
        Assert.Equal(0f, t.App.time.timeScale);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), t.App.renderSettings.ambientLight);
        Assert.Equal(Enumerable.Range(first, end - first), t.Shown.Select(p => p.pPrizeIndex));
        // Type 0 is the won prize and type 5 the placeholder, so only row 8 appears as itself.
        Assert.Equal(Enumerable.Range(first, end - first).Select(r => r == 8 ? 0 : 5), t.Shown.Select(p => p.pType));
        Assert.True(c.pCamera!.gameObject.activeInHierarchy);
        // The camera covers the logical area 768 by 872 at (16, 104), scaled and offset in the
        // same way as the clicks.
        Assert.Equal(new Rect(16 * t.V.Hi_w + t.V.offsetX, 104 * t.V.Hi_h + t.V.offsetY, 768 * t.V.Hi_w, 872 * t.V.Hi_h), c.pCamera.pixelRect);
        Assert.Contains("catalog", t.Sounds);
        // a won prize of the page sits higher by catalogOffsetY, unwon ones on the grid
        Assert.Equal(c.CellPosition(8 - first, true), t.Shown.Single(p => p.pPrizeIndex == 8).defaultCatalogPosition);

        t.Click(CatalogClose.X, CatalogClose.Y);
        Assert.False(t.V.open_catalog);
        // Closing brings back the game's chosen speed, which need not be 1.
        Assert.Equal(t.V.timeScale, t.App.time.timeScale);
        Assert.Equal(ambient, t.App.renderSettings.ambientLight);
        Assert.False(c.pCamera.gameObject.activeInHierarchy);
        Assert.Empty(t.Shown);
        Assert.Contains("If_close", t.Sounds);
    }

    [Fact]
    public void Pages_slide_both_ways_and_wrap_at_the_ends()
    {
        using var t = new Catalog();
        t.C.ShowCatalog(0);
        t.RunFrames(1);
        int last = t.C.pPageIndexArray.Count - 1;
        // Going back from page 0 wraps to the last page. The page number changes at once, while
        // the prizes are gone until the slide ends.
        t.Click(PrevPage.X, PrevPage.Y);
        Assert.True(t.C.pTransition);
        Assert.Equal(last, t.C.pPage);
        Assert.Empty(t.Shown);
        t.RunFrames(30); // a slide takes about 0.36 s of real time
        Assert.False(t.C.pTransition);
        // The last page runs from its first row to the end of the table, so it may hold fewer than
        // six prizes.
        Assert.Equal(t.V.prizeTable.Length - t.C.pPageIndexArray[last], t.Shown.Count);
        // Right wraps from the last page to 0; the next key press and the click then lead to 1 and
        // 2, so both kinds of input are covered.
        t.Tap(Key.Right);
        t.RunFrames(30);
        Assert.Equal(0, t.C.pPage);
        t.Tap(Key.Right);
        t.RunFrames(30);
        t.Click(NextPage.X, NextPage.Y);
        t.RunFrames(30);
        Assert.Equal(2, t.C.pPage);
        // The slides finished although game time stood still throughout.
        Assert.Equal(0f, t.App.time.timeScale);
    }

    [Fact]
    public void A_page_without_a_won_row_shows_only_placeholders_and_the_question_label()
    {
        using var t = new Catalog();
        t.C.ShowCatalog(0);
        t.RunFrames(1);
        Assert.All(t.Shown, p => Assert.Equal(5, p.pType));
        Assert.NotNull(t.C.pLtKd);
        Assert.Same(t.App.resources.Load<Texture2D>("GUI/catalog/kind/hatena"), t.C.pLtKd);
        // One won row on the page is enough to replace the question mark. SetPage is called again
        // so that the label is chosen anew; the kind is written with two digits in the picture's
        // name, so 3 gives 03.
        t.Own(1, 3);
        t.C.SetPage(0);
        Assert.Same(t.App.resources.Load<Texture2D>($"GUI/catalog/kind/e/{t.V.prizeTable[1].kind:00}"), t.C.pLtKd);
    }

    [Fact]
    public void A_cells_detail_button_opens_its_prize_and_the_scene_light_comes_back_after_both_windows()
    {
        using var t = new Catalog();
        var ambient = t.App.renderSettings.ambientLight;
        t.Own(4, 2);
        t.C.ShowCatalog(4);
        t.RunFrames(1);
        // The cell is the row's place on its page: the row number minus the page's first row.
        var cell = CellDetail(4 - t.C.pPageIndexArray[t.C.pPage]);
        t.Click(cell.X, cell.Y);
        Assert.True(t.V.open_details);
        Assert.False(t.V.open_catalog);
        Assert.Equal((4, 0), (t.C.pDetailedPrizeIndex, t.C.pDetailedState));
        Assert.Equal(4, t.Shown.Single().pPrizeIndex);
        t.Click(BackToCatalog.X, BackToCatalog.Y);
        Assert.True(t.V.open_catalog);
        t.Tap(Key.Escape);
        Assert.False(t.V.open_catalog || t.V.open_details);
        // Must be the light from before the first window. If the switch to the detail view saved
        // the light afresh, the catalog's grey would come back here.
        Assert.Equal(ambient, t.App.renderSettings.ambientLight);
    }

    [Fact]
    public void The_detail_view_steps_through_the_table_and_refuses_past_either_end()
    {
        using var t = new Catalog();
        t.C.ShowDetails(0, 0, 0, 0);
        t.RunFrames(1);
        // At row 0 there is nothing before: the row stays and the error sound plays.
        t.Click(DetailPrev.X, DetailPrev.Y);
        Assert.Equal(0, t.C.pDetailedPrizeIndex);
        Assert.Contains("If_error", t.Sounds);
        // The click leads to row 1 and the key to row 2, so button and key step alike.
        t.Click(DetailNext.X, DetailNext.Y);
        t.Tap(Key.Right);
        Assert.Equal(2, t.C.pDetailedPrizeIndex);
        Assert.Equal(2, t.Shown.Single().pPrizeIndex);
        t.Tap(Key.Left);
        Assert.Equal(1, t.C.pDetailedPrizeIndex);
        int lastRow = t.V.prizeTable.Length - 1;
        t.C.ShowDetails(lastRow, 0, 0, 0);
        // The refusals before this point may already be in the list, so the check below looks for
        // exactly one more.
        int errors = t.Sounds.Count(s => s == "If_error");
        t.Tap(Key.Right);
        Assert.Equal(lastRow, t.C.pDetailedPrizeIndex);
        Assert.Equal(errors + 1, t.Sounds.Count(s => s == "If_error"));
    }

    [Fact]
    public void Two_exchanges_each_answered_yes_sell_two_copies_and_store_them_the_last_copy_turns_back_into_a_question_mark()
    {
        using var t = new Catalog();
        const int row = 20;
        t.Own(row, 2, crownMax: 2);
        var r = t.V.prizeTable[row];
        // Own doesn't touch these totals, so they get known values here; the last sale must lower
        // them from 5 and 3.
        t.V.ownKindNum = 5;
        t.V.vinylNum = 3;
        int coins = t.V.coins;
        t.C.ShowDetails(row, 0, 0, 0);
        t.RunFrames(1);

        t.Click(Exchange.X, Exchange.Y);
        Assert.True(t.C.pAsking);
        // Asking alone moves no coins; only the answer does.
        Assert.Equal(coins, t.V.coins);
        // Two copies are owned, so the warning about the last one must not appear yet.
        Assert.DoesNotContain(t.App.gui.lastPassLabels, l => l.text.Contains("last one", StringComparison.Ordinal));
        t.Click(Yes.X, Yes.Y);
        Assert.False(t.C.pAsking);
        Assert.Equal(coins + r.price, t.V.coins);
        Assert.Equal(1, t.V.prizeTable[row].own);
        // A second store opened on the same folder reads the file itself, which shows that the
        // sale was written and not merely held in memory.
        using (var disk = PreferenceStore.Open(t.Game.DataDir, new MemoryLog()))
        {
            Assert.Equal(t.Game.Prefs.GetString("prize_own"), disk.GetString("prize_own"));
            Assert.Equal(coins + r.price, disk.GetInt("coins"));
        }
        // One copy remains, so the prize keeps its own look and the count of owned kinds stays at
        // 5.
        Assert.Equal(0, t.Shown.Single().pType);
        Assert.Equal(5, t.V.ownKindNum);

        t.Click(Exchange.X, Exchange.Y);
        Assert.Contains(t.App.gui.lastPassLabels, l => l.text == "This is your last one: the prize leaves your album.");
        t.Click(Yes.X, Yes.Y);
        Assert.Equal(coins + 2 * r.price, t.V.coins);
        Assert.Equal(0, t.V.prizeTable[row].own);
        Assert.Equal(5, t.Shown.Single().pType);
        using (var disk = PreferenceStore.Open(t.Game.DataDir, new MemoryLog()))
            Assert.Equal((coins + 2 * r.price, t.Game.Prefs.GetString("prize_own")), (disk.GetInt("coins"), disk.GetString("prize_own")));
        // Losing the last copy takes one off the owned kinds, 5 to 4. The vinyl count drops from 3
        // to 2 only if the row's style is 1.
        Assert.Equal((4, r.style == 1 ? 2 : 3), (t.V.ownKindNum, t.V.vinylNum));
        Assert.Equal((2, r.size_max), (t.V.prizeTable[row].crown_max, t.V.prizeTable[row].size_max)); // records stay

        // Counted before the third click, to show that an exchange with no copies left makes no
        // purchase sound.
        int purchases = t.Sounds.Count(s => s == "If_purchase");
        t.Click(Exchange.X, Exchange.Y);
        Assert.False(t.C.pAsking); // nothing left to ask about; the button is shown covered
        Assert.Contains(t.App.gui.lastPass, d => d.texture.name == "ExchangeDisabled");
        Assert.Equal(coins + 2 * r.price, t.V.coins);
        Assert.Equal(0, t.V.prizeTable[row].own);
        Assert.Equal(purchases, t.Sounds.Count(s => s == "If_purchase"));
    }

    /// <summary>Frames of the celebration a win has before its detail view.</summary>
    const int Celebration = (int)(CS_Celebration.Duration * 60) + 2;

    [Fact]
    public void Every_kind_has_a_tab_in_the_two_rows_under_the_page_and_no_two_tabs_overlap()
    {
        var tabs = Enumerable.Range(0, KindTable.Count).Select(CS_OnScreenCatalog.KindTab).ToArray();
        // the strip between the count line and the copyright line
        Assert.All(tabs, r => Assert.True(r.x >= 0 && r.x + r.width <= 800 && r.y >= 1036 && r.y + r.height <= 1154, r.ToString()));
        // Compares each pair once. Two rectangles overlap only if they do so on both axes; the
        // strict comparisons let tabs share an edge.
        for (int i = 0; i < tabs.Length; i++)
            for (int j = i + 1; j < tabs.Length; j++)
                Assert.False(tabs[i].x < tabs[j].x + tabs[j].width && tabs[j].x < tabs[i].x + tabs[i].width
                    && tabs[i].y < tabs[j].y + tabs[j].height && tabs[j].y < tabs[i].y + tabs[i].height, $"tabs {i} and {j} overlap");
    }

    [Fact]
    public void The_animal_tabs_jump_to_each_kinds_first_page_page_down_turns_five_the_count_line_says_what_is_won()
    {
        using var t = new Catalog();
        // Four copies of two prizes: the count line must say 2, as it counts rows won and not
        // copies.
        t.Own(0, 1);
        t.Own(40, 3);
        t.C.ShowCatalog(0);
        t.RunFrames(1);
        var count = Assert.Single(t.App.gui.lastPassLabels, l => l.text.StartsWith("2 / 282 collected", StringComparison.Ordinal));
        var page = Assert.Single(t.App.gui.lastPassLabels, l => l.text == "Page 1 / " + t.C.pPageIndexArray.Count);
        // the records button sits between the two halves of the line and above the tabs, covering none of them
        var button = CS_OnScreenCatalog.RecordsButtonRect;
        var covered = new[] { count.rect, page.rect }.Concat(Enumerable.Range(0, KindTable.Count).Select(CS_OnScreenCatalog.KindTab));
        Assert.All(covered, r => Assert.False(r.x < button.x + button.width && button.x < r.x + r.width
            && r.y < button.y + button.height && button.y < r.y + r.height, $"{r} under the records button"));
        // Two jumps forward and one back; ending on kind 0 leaves page 0 as the start for the Page
        // Down check.
        foreach (int kind in new[] { 5, 13, 0 })
        {
            var tab = CS_OnScreenCatalog.KindTab(kind);
            t.Click(tab.x + tab.width / 2, tab.y + tab.height / 2);
            // Long enough for the slide to finish before the next input.
            t.RunFrames(40);
            Assert.Equal(t.C.FirstPageOf(kind), t.C.pPage);
            Assert.Equal(kind, t.V.prizeTable[t.C.pPageIndexArray[t.C.pPage]].kind);
            // The row before the page's first must be of another kind, which proves this is the
            // kind's first page. Page 0 has no row before it, so -1, which is no kind, stands in.
            Assert.NotEqual(kind, t.C.pPage == 0 ? -1 : t.V.prizeTable[t.C.pPageIndexArray[t.C.pPage] - 1].kind);
        }
        // Five pages on from 0 is 5, and Page Up returns to 0.
        t.Tap(Key.PageDown);
        t.RunFrames(40);
        Assert.Equal(5, t.C.pPage);
        t.Tap(Key.PageUp);
        t.RunFrames(40);
        Assert.Equal(0, t.C.pPage);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("N")]
    [InlineData("Escape")]
    public void No_sells_nothing_and_keeps_the_detail_view_open(string answer)
    {
        using var t = new Catalog();
        const int row = 20;
        t.Own(row, 2);
        string stored = t.Game.Prefs.GetString("prize_own");
        int coins = t.V.coins;
        t.C.ShowDetails(row, 0, 0, 0);
        t.RunFrames(1);
        t.Click(Exchange.X, Exchange.Y);
        Assert.True(t.C.pAsking);
        // The other cases name a member of Key, which Enum.Parse looks up.
        if (answer == "click") t.Click(No.X, No.Y);
        else t.Tap(Enum.Parse<Key>(answer));
        Assert.False(t.C.pAsking);
        // Escape must answer only the question; the same key press may not also close the detail
        // view behind it.
        Assert.True(t.V.open_details);
        Assert.Equal((coins, 2, stored), (t.V.coins, t.V.prizeTable[row].own, t.Game.Prefs.GetString("prize_own")));
    }

    [Fact]
    public void Y_by_key_sells_one_copy()
    {
        using var t = new Catalog();
        const int row = 20;
        t.Own(row, 2);
        int coins = t.V.coins;
        t.C.ShowDetails(row, 0, 0, 0);
        t.RunFrames(1);
        t.Click(Exchange.X, Exchange.Y);
        t.Tap(Key.Y);
        // The sale adds the row's price once and leaves one of the two copies.
        Assert.Equal((coins + t.V.prizeTable[row].price, 1), (t.V.coins, t.V.prizeTable[row].own));
    }

    [Fact]
    public void A_win_opens_the_detail_view_still_and_plays_the_jingle_closing_resumes_the_play_at_its_speed()
    {
        using var play = new PlayHarness(1);
        // The prize is reported only once the play has reached its waiting state.
        play.WaitFor(GameState.Waiting);
        var c = play.App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;
        int row = 30;
        play.M.PrizeGoaled(0, row, play.V.prizeTable[row].size);
        play.RunFrames(Celebration);
        Assert.True(play.V.open_details);
        // State 11 marks a first win and 10 a repeated one. The state also decides which message
        // is drawn.
        Assert.Equal((row, 11), (c.pDetailedPrizeIndex, c.pDetailedState));
        Assert.Equal(0f, play.App.time.timeScale);
        var rec = (RecordingAudioBackend)play.App.audio.backend;
        Assert.Contains(rec.events, e => e.kind == AudioEventKind.Play && e.clip == "jgl_prizeGet");
        // A view opened by a win has no catalog behind it, so the button back to the catalog isn't
        // drawn.
        Assert.DoesNotContain(play.App.gui.lastPass, d => d.texture == c.detail_bt_modoru);
        Assert.Contains(play.App.gui.lastPass, d => d.texture == c.mes_newprize);

        play.Feed.KeyDown(Key.Escape);
        play.RunFrames(1);
        play.Feed.KeyUp(Key.Escape);
        Assert.False(play.V.open_details);
        Assert.Equal(play.V.timeScale, play.App.time.timeScale);

        // The same row again: it is now owned, so the view opens in state 10 with the other
        // message.
        play.M.PrizeGoaled(0, row, play.V.prizeTable[row].size);
        play.RunFrames(Celebration);
        Assert.Equal(10, c.pDetailedState);
        Assert.Contains(play.App.gui.lastPass, d => d.texture == c.mes_gotprize);
    }

    [Fact]
    public void A_prize_never_won_shows_no_record_sizes()
    {
        using var t = new Catalog();
        // the record rows' digits, in pixels of the 800 x 1200 screen (detail group at 112, 112)
        bool Records() => t.App.gui.lastPass.Any(d => d.rect.y is 623 or 683 && d.rect.x >= 112 + 206);
        t.C.ShowDetails(9, 0, 0, 0);
        t.RunFrames(1);
        Assert.False(Records());
        // The view isn't reopened: the record digits appear on the next frame, so it reads the row
        // while drawing.
        t.Own(9, 1);
        t.RunFrames(1);
        Assert.True(Records());
    }

    [Fact]
    public void Closing_over_the_pause_menu_leaves_the_play_still()
    {
        using var t = new Catalog(scene: 1);
        // Sets up the paused play by hand: the flag is on and time already stands still before the
        // catalog opens.
        t.V.open_menu_pause = true;
        t.App.time.timeScale = 0;
        t.C.ShowCatalog(0);
        t.RunFrames(1);
        t.Tap(Key.Escape);
        Assert.False(t.V.open_catalog);
        // Closing normally restores the play speed; with the pause menu still open it must leave
        // time at 0.
        Assert.Equal(0f, t.App.time.timeScale);
    }

    [Fact]
    public void The_anchor_turns_on_real_time_while_the_game_stands_still()
    {
        using var t = new Catalog();
        t.C.ShowCatalog(0);
        t.RunFrames(1);
        var anchor = t.C.pAnimeTransform!;
        var before = anchor.rotation;
        t.RunFrames(60);
        Assert.Equal(0f, t.App.time.timeScale);
        // The dot product of two equal unit rotations is 1. Below 0.9999 means a turn of more than
        // about 1.6 degrees.
        Assert.True(Quaternion.Dot(before, anchor.rotation) < 0.9999f, "the anchor did not move");
        // The prizes copy the anchor's rotation, so they all turn in step.
        Assert.All(t.Shown, p => Assert.Equal(anchor.rotation, p.transform.rotation));
    }
}
