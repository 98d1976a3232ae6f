/*
 * Follows a win from the report that a prize reached the goal to the opening of its detail view.
 * Won reports the prize straight to the manager, without a grab, and hands back the running play
 * with the celebration and the catalog. The tests then count frames against the celebration's
 * Duration at 60 frames a second, end it early, queue a second win behind it or hold it with the
 * pause menu. The caller of Won owns the play and must dispose it.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

/// <summary>The moment between a prize reaching the chute and its detail view.</summary>
public class CelebrationTests
{
    const int Row = 30;

    /// <summary>
    /// The size comes from the prize table's own row, and the one frame run here already counts
    /// towards the celebration's Duration.
    /// </summary>
    static (PlayHarness Play, CS_Celebration Party, CS_OnScreenCatalog Catalog) Won()
    {
        var play = new PlayHarness(1);
        play.WaitFor(GameState.Waiting);
        play.M.PrizeGoaled(0, Row, play.V.prizeTable[Row].size);
        play.RunFrames(1);
        return (play, play.App.Find("Celebration")!.GetComponent<CS_Celebration>()!,
            play.App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!);
    }

    /// <summary>
    /// Counts over the whole run, so a count still at 1 after the detail view has opened shows that
    /// the view did not play the jingle again.
    /// </summary>
    static int Jingles(PlayHarness play) => ((RecordingAudioBackend)play.App.audio.backend).events
        .Count(e => e.kind == AudioEventKind.Play && e.clip == "jgl_prizeGet");

    [Fact]
    public void A_win_is_celebrated_with_confetti_and_the_cut_in_then_its_detail_view_opens_with_one_jingle()
    {
        var (play, party, catalog) = Won();
        using var _ = play;
        var confetti = party.pConfettiObject!;
        float start = confetti.GetComponent<MeshRenderer>()!.mesh!.Bounds().Max.Y;
        Assert.True(party.playing);
        Assert.False(play.V.open_details);
        Assert.True(confetti.activeSelf);
        Assert.Contains(play.App.gui.lastPass, d => d.texture == party.pCutIn);
        Assert.Equal(1, Jingles(play));

        play.RunFrames(30);
        Assert.True(confetti.GetComponent<MeshRenderer>()!.mesh!.Bounds().Max.Y > start + 15, "the confetti did not rise");
        // One frame in Won and 30 above have passed, so taking off 32 stops one frame short of
        // Duration. The view must still be closed here and open within the next three frames.
        play.RunFrames((int)(CS_Celebration.Duration * 60) - 32);
        Assert.False(play.V.open_details);
        play.RunFrames(3);
        Assert.True(play.V.open_details);
        Assert.False(party.playing);
        Assert.False(confetti.activeSelf);
        // The catalog has to show the row that was won, not merely be open.
        Assert.Equal((Row, 11), (catalog.pDetailedPrizeIndex, catalog.pDetailedState));
        Assert.DoesNotContain(play.App.gui.lastPass, d => d.texture == party.pCutIn);
        Assert.Equal(1, Jingles(play));
    }

    public static TheoryData<string> Shortcuts => new() { "key", "pointer", "fast-forward" };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void The_celebration_is_shortened(string how)
    {
        var (play, party, _) = Won();
        using var _ = play;
        int frames = 0;
        switch (how)
        {
            case "key":
                // held, as under a window, the play does not start
                play.Feed.KeyDown(Key.Space);
                play.RunFrames(2);
                // Holding Space is not enough to end the celebration; the release below does that.
                Assert.True(party.playing);
                Assert.Equal(GameState.Waiting, play.M.gameState);
                play.Feed.KeyUp(Key.Space);
                play.RunFrames(1);
                break;
            case "pointer":
                play.Click(400, 400);
                break;
            case "fast-forward":
                play.Feed.KeyDown(Key.F);
                // The cap of 200 frames ends the loop if the celebration never does, and the range
                // check then reports it.
                for (; party.playing && frames < 200; frames++) play.RunFrames(1);
                // Fast-forward runs the celebration at three times the speed, so it takes a third
                // of the frames, give or take 3.
                Assert.InRange(frames, CS_Celebration.Duration * 60 / 3 - 3, CS_Celebration.Duration * 60 / 3 + 3);
                break;
        }
        Assert.True(play.V.open_details);
        // the shortcut that ended the celebration does not also reach the detail view's buttons
        play.RunFrames(2);
        Assert.True(play.V.open_details);
    }

    [Fact]
    public void A_second_win_during_the_celebration_gets_its_own_celebration_and_view_after_the_first_closes()
    {
        var (play, party, catalog) = Won();
        using var _ = play;
        // A different row, so that the catalog's index tells the two wins apart.
        int other = Row + 1;
        play.M.PrizeGoaled(0, other, play.V.prizeTable[other].size);
        play.RunFrames((int)(CS_Celebration.Duration * 60) + 2);
        // The second win came in during the first celebration, yet the first prize keeps its view;
        // the second waits until that view is closed.
        Assert.Equal(Row, catalog.pDetailedPrizeIndex);
        play.CloseDetails();
        play.RunFrames(1);
        Assert.True(party.playing);
        Assert.Equal(2, Jingles(play));
        play.RunFrames((int)(CS_Celebration.Duration * 60) + 2);
        Assert.True(play.V.open_details);
        Assert.Equal(other, catalog.pDetailedPrizeIndex);
    }

    [Fact]
    public void The_pause_menu_holds_the_celebration()
    {
        var (play, party, _) = Won();
        using var _ = play;
        play.V.open_menu_pause = true;
        // Three seconds under the menu must not use up the celebration; once the menu is closed it
        // runs on to the detail view.
        play.RunFrames(3 * 60);
        Assert.True(party.playing);
        Assert.False(play.V.open_details);
        play.V.open_menu_pause = false;
        play.RunFrames((int)(CS_Celebration.Duration * 60) + 2);
        Assert.True(play.V.open_details);
    }
}
