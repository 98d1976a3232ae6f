/*
 * Plays a fixed script through the game's keys, then compares the records page with figures worked
 * out by hand. OnePlay carries one play from Waiting back to Waiting and lets the caller drop
 * prizes in while the claw goes down; Press and Text are the small steps under it. The first test
 * builds up plays, refills, an exchange and two bonuses in one running game, so its later
 * assertions depend on the earlier steps and their order. The other two cover opening the page
 * from the album, and keeping the figures over a restart with both languages drawn.
 */
using PlushCrane.Content.Gui;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Records;

/// <summary>The records page after a script of known plays: every figure on it is what the script did.</summary>
public class RecordsPageTests
{
    /// <summary>
    /// The wait comes first because a key is tied to a play state: a tap sent before that state is
    /// reached would go to whatever the game is doing then.
    /// </summary>
    static void Press(PlayHarness play, int state, Key key)
    {
        play.WaitFor(state);
        play.Tap(key);
    }

    /// <summary>One Challenge or Practice play through the keys, with <paramref name="theLowering"/> run as the claw goes down.</summary>
    static void OnePlay(PlayHarness play, Action? theLowering = null)
    {
        // The state goes from Waiting to Ready to BetweenMoves to Lowering, one key for each step.
        // The across key depends on the game type, so it is looked up and the same helper serves
        // Practice and Challenge.
        Press(play, GameState.Waiting, Key.Space);
        Press(play, GameState.Ready, PlayKeys.Across(play.V.gameType)[1]);
        Press(play, GameState.BetweenMoves, Key.W);
        play.WaitFor(GameState.Lowering);
        // Prizes dropped here fall inside the play and count as its win; a prize sent after
        // OnePlay returns arrives late instead.
        theLowering?.Invoke();
        play.WaitFor(GameState.Opening, 60);
        play.WaitFor(GameState.Waiting, 60);
    }

    /// <summary>
    /// A path that is not on the page ends in a null reference exception, so a renamed row or cell
    /// fails here and not as a text mismatch.
    /// </summary>
    static string Text(GameObject page, string path) => page.transform.Find(path)!.gameObject.GetComponent<UiText>()!.text;

    [Fact]
    public void Every_figure_equals_what_the_script_did()
    {
        using var play = new PlayHarness(1, coins: 30, before: v => v.ever_camera_move = v.ever_camera_zoom = true);
        // Win sends a prize straight to the game by table row and size, so the script does not
        // depend on where the claw lands. Row and id differ in use: the page's prize number comes
        // from the id.
        var v = play.V;
        int Id(int row) => v.prizeTable[row].id;
        void Win(int row, int size) => play.M.PrizeGoaled(0, row, size);

        OnePlay(play, () => Win(7, v.prizeTable[7].size * 3));           // a win with a gold crown
        OnePlay(play, () => { Win(9, v.prizeTable[9].size); Win(11, v.prizeTable[11].size); }); // two prizes, one win
        OnePlay(play);                                                     // a miss
        OnePlay(play);                                                     // a second miss
        OnePlay(play);                                                     // counted a miss, until ...
        // OnePlay has already returned to Waiting, so the fifth play stands as a miss at this
        // moment. The prize turns it into a win, which takes the miss run back from three to two.
        Win(13, v.prizeTable[13].size);                                    // ... a late prize makes it a win
        play.WaitFor(GameState.Waiting);                                   // its celebration and detail view
        play.Tap(Key.R);                                                   // a refill, 10 coins
        play.WaitFor(GameState.Waiting, 60);
        play.Tap(Key.Tab);                                                 // over to Practice
        // The state was Waiting when Tab was pressed, so a wait straight after it could be met
        // before the change of mode has begun. A few frames first let it start.
        play.RunFrames(5);
        play.WaitFor(GameState.Waiting, 90);
        OnePlay(play);                                                     // a free miss
        Press(play, GameState.Waiting, Key.R);                             // a Practice refill, 1 coin
        play.WaitFor(GameState.Waiting, 60);

        var catalog = play.App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;
        // Row 9 was won in the second play, so there is one to give back. The details must show
        // the row before the exchange is asked for, and the question must be up before it is
        // answered.
        catalog.ShowDetails(9, 0, 0, 0);
        catalog.AskExchange();
        catalog.AnswerExchange(true);                                      // row 9 back for its price
        catalog.Hide(true);
        // A last bonus day one below today's makes the daily coins due again, so CheckBonus pays
        // them.
        v.lastDay_bonusCoin = TimeStamps.Day(play.App.clock.now) - 1;
        play.M.CheckBonus();                                               // the daily coins, paid as their message opens
        play.M.ClosingBonusWindow();
        v.RewardBasedVideoRewarded();                                      // a video's coins
        // The reward pop-up has to go first, since the menu ignores its codes while that pop-up is
        // open.
        play.App.FindWithTag("Menu")!.GetComponent<CS_GUI_Menu>()!.ClosePopUp(4);
        play.RunFrames(2);

        var menu = play.App.FindWithTag("Menu")!.GetComponent<CS_GUI_Menu>()!;
        menu.MessageReceiverFromButton(CS_GUI_Menu.CODE_MENU);
        menu.MessageReceiverFromButton(CS_GUI_Records.CODE_RECORDS);
        play.RunFrames(2);
        var records = menu.gameObject.GetComponentInChildren<CS_GUI_Records>()!;
        Assert.True(records.IsOpen);
        var page = records.page!;

        // rows: plays, wins, win rate, coins on plays, on refills, longest miss run, best win run; columns Practice, Challenge, Total
        string[][] table =
        {
            new[] { "1", "5", "6" },
            new[] { "0", "3", "3" },
            new[] { "0.0%", "60.0%", "50.0%" },
            new[] { "0", "5", "5" },
            new[] { "1", "10", "11" },
            new[] { "1", "2", "2" },
            new[] { "0", "2", "2" },
        };
        // In order the plays are win, win, miss, miss, late win, then a Practice miss. Challenge
        // wins 3 of 5, or 60.0%, and both modes together 3 of 6, or 50.0%. The Practice miss
        // starts a new run after the late win, so the longest run in the Total column stays 2.
        for (int r = 0; r < table.Length; r++)
            for (int c = 0; c < 3; c++)
                Assert.True(table[r][c] == Text(page, $"row_{r}/c{c}"), $"row {r} column {c}: {Text(page, $"row_{r}/c{c}")}, not {table[r][c]}");

        // Coins gained are listed by source: 5 from the daily bonus, 2 from the video, and the
        // price of row 9 from the exchange.
        Assert.Equal("5", Text(page, "source_0/value"));
        Assert.Equal("2", Text(page, "source_1/value"));
        Assert.Equal(v.prizeTable[9].price.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(page, "source_2/value"));
        // rows 7, 11 and 13 are held; 9 went back
        Assert.Equal("3 / 282", Text(page, "collection_0/value"));
        // Counted from the prize table, so the expected figure follows the styles of the three
        // held rows.
        int vinyls = new[] { 7, 11, 13 }.Count(r => v.prizeTable[r].style == 1);
        Assert.Equal($"{vinyls} / {v.vinylMax}", Text(page, "collection_1/value"));
        // Row 7 came in at three times its table size and earns the gold crown; the others came in
        // at exactly their table size and earn none.
        Assert.Equal("Gold 1 · Silver 0", Text(page, "collection_2/value"));
        // The page numbers prizes from one, so the number shown is the id plus 1.
        Assert.Equal($"No. {Id(7) + 1}\n2026-12-18", Text(page, "prize_0/EJT"));
        Assert.Equal($"No. {Id(13) + 1}\n2026-12-18", Text(page, "prize_1/EJT"));
        // Five Challenge plays cost 5 and the two refills 10 + 1, while the Practice play is free.
        // That leaves 30 - 5 - 11 + 5 + 2 = 21, plus the price of row 9.
        Assert.Equal(30 - 5 - 11 + 5 + 2 + v.prizeTable[9].price, v.coins);

        // the page holds the play; Esc closes it back to the pause menu
        Assert.Equal(0, play.App.time.timeScale);
        play.Tap(Key.Escape);
        Assert.False(records.IsOpen || v.open_records);
        Assert.True(v.open_menu_pause && menu.menu!.activeSelf);
    }

    [Fact]
    public void Opened_from_the_album_the_records_hold_the_title_and_Esc_goes_back_to_the_album_not_past_it()
    {
        using var g = new GameHarness();
        var v = g.ValueHolder;
        var catalog = g.App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;
        catalog.ShowCatalog(0);
        g.RunFrames(2);
        catalog.OpenRecords();
        g.RunFrames(2);
        var records = g.Menu().gameObject.GetComponentInChildren<CS_GUI_Records>()!;
        Assert.True(records.IsOpen && v.open_records && !v.open_catalog, $"{records.IsOpen} {v.open_records} {v.open_catalog}");
        Assert.Equal(0, g.App.time.timeScale);
        // the title's keys do nothing under the page
        g.Host.feed.KeyDown(Key.Enter);
        g.RunFrames(1);
        g.Host.feed.KeyUp(Key.Enter);
        g.RunFrames(1);
        // Enter would have moved the title on to rootMenu, so the unchanged state shows that the
        // key did not get through.
        Assert.Equal("touchTheScreen", g.Title()!.pState);
        g.Host.feed.KeyDown(Key.Escape);
        g.RunFrames(1);
        g.Host.feed.KeyUp(Key.Escape);
        // The extra frames give a passed-on Esc time to close the album as well, which the last
        // assertion would catch.
        g.RunFrames(3);
        Assert.False(records.IsOpen || v.open_records);
        Assert.True(v.open_catalog);
    }

    [Fact]
    public void The_figures_survive_a_restart_and_the_page_has_its_glyphs_in_both_languages()
    {
        using var play = new PlayHarness(1, coins: 30, before: v => v.ever_camera_move = v.ever_camera_zoom = true);
        OnePlay(play, () => play.M.PrizeGoaled(0, 20, play.V.prizeTable[20].size));
        OnePlay(play);
        play.Game.Restart();
        // Read again after the restart, so the figures come from what was stored and not from the
        // holder that recorded them. One win and one miss give 2 plays, 1 win and a longest miss
        // run of 1.
        var v = play.Game.ValueHolder;
        Assert.Equal((2, 1, 1), (v.records.plays[1], v.records.wins[1], v.records.missRunMax[1]));
        Assert.Equal(v.prizeTable[20].id, v.records.firstPrize);

        var records = play.Game.Menu().gameObject.GetComponentInChildren<CS_GUI_Records>()!;
        foreach (int language in new[] { 0, 1 })
        {
            // The language is set while the page is closed, and the page is closed again before
            // the next round, so each round reads texts from a fresh opening.
            v.language = language;
            records.Open(null);
            var texts = records.page!.GetComponentsInChildren<UiText>().Select(t => t.text).Where(t => t.Length > 0).ToList();
            Assert.Contains(texts, t => t.Contains(language == 0 ? "Records" : "记录"));
            Assert.DoesNotContain(texts, t => Lettering.MissingGlyphs(t).Count > 0);
            Assert.True(records.page.transform.Find("prize_0/kind")!.gameObject.GetComponent<UiImage>()!.sprite != null);
            records.Close();
            play.Game.RunFrames(2);
        }
    }
}
