/*
 * Lets the title scene's demo cabinet run by itself in the harness and judges it by its counters,
 * its crane's path and the traces it leaves. The tests look for the demo through the app, then
 * only advance frames, erase prizes or send title input. The last test covers the way back: an
 * idle mode menu must yield the screen to the cabinet.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Demo;

/// <summary>The title's attract cabinet: it plays by itself, and leaves everything of the player's as it found it.</summary>
public class AttractTests
{
    static CS_DemoCabinet Demo(GameHarness g) => g.App.FindObjectOfType<CS_DemoCabinet>() ?? throw new InvalidOperationException("no demo");

    [Fact]
    public void The_demo_plays_with_the_real_crane_and_leaves_the_store_coins_and_cabinets_as_they_were()
    {
        using var g = new GameHarness();
        var v = g.ValueHolder;
        var prizes = g.App.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
        // Saved first so that the file exists and already holds the current state; otherwise a
        // plain save on quitting could change its bytes.
        g.Prefs.Save();
        string file = Path.Combine(g.DataDir, "prefs.json");
        byte[] before = File.ReadAllBytes(file);
        var backend = new RecordingAudioBackend(() => g.App.time.realtimeSinceStartup);
        g.App.audio.UseBackend(backend);
        var demo = Demo(g);
        var crane = demo.Crane!.GetComponent<Rigidbody>()!;
        var seen = new List<Vector3>();

        for (int s = 0; s < 150; s++)
        {
            g.RunFor(1);
            seen.Add(crane.position);
        }

        Assert.True(demo.plays >= 4, $"{demo.plays} plays in 150 s");
        Assert.True(demo.Prizes.Count > 0 || demo.prizesWon > 0);
        // the carriage went across and back, and down to the prizes
        Assert.True(seen.Max(p => p.X) - seen.Min(p => p.X) > 10 && seen.Max(p => p.Y) - seen.Min(p => p.Y) > 20);
        Assert.Equal(10, v.coins);
        Assert.Equal((0, 0, 0), (v.playcount_0, v.playcount_1, v.ownKindNum));
        Assert.Equal(0, v.records.Plays(PlayRecords.Both));
        Assert.Empty(prizes.prizeArray_0!);
        Assert.Empty(prizes.prizeArray_1!);
        // no sound but the title's music
        Assert.All(backend.events.Where(e => e.kind == AudioEventKind.Play), e => Assert.Equal("BGM_title", e.clip));
        // Quitting comes before the comparison so that whatever is written on the way out is
        // compared too.
        g.Quit();
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_fill_that_empties_is_refilled()
    {
        using var g = new GameHarness();
        var demo = Demo(g);
        // Steps single frames for at most 20 seconds and stops at the first waiting frame; the
        // assert after it turns a timeout into a failure.
        for (int f = 0; f < 60 * 20 && demo.gameState != GameState.Waiting; f++) g.RunFrames(1);
        Assert.Equal(GameState.Waiting, demo.gameState);
        // Loops over a copy, so erasing a prize may change the demo's own list without breaking
        // the enumeration.
        foreach (var p in demo.Prizes.ToList()) p.Erase();
        g.RunFor(3);
        // The first fill is the one just erased, the second its replacement.
        Assert.Equal(2, demo.fills);
        Assert.Equal(GameState.Refilled, demo.gameState);
        Assert.NotEmpty(demo.Prizes);
    }

    [Theory]
    // seconds of idling before a key goes down and up (0: none), the seconds after opening the menu looked at, the face then shown
    [InlineData(0, 59.5f, "rootMenu")]
    [InlineData(0, 60.5f, "touchTheScreen")]
    [InlineData(50, 100f, "rootMenu")]
    [InlineData(50, 111f, "touchTheScreen")]
    public void The_mode_menu_left_alone_for_a_minute_gives_the_screen_back_to_the_cabinet(float keyAt, float lookAt, string face)
    {
        using var g = new GameHarness();
        var title = g.Title()!;
        title.MessageReceiverFromButton(CS_GUI_Title.CODE_START_FACE);
        g.RunFrames(1);
        Assert.Equal("rootMenu", title.pState);
        if (keyAt > 0)
        {
            // The key restarts the idle minute: pressed at 50 s, it moves the deadline from 60 to
            // about 110, so the menu still shows at 100 and is gone at 111.
            g.RunFor(keyAt);
            g.Host.feed.KeyDown(Key.Down);
            g.RunFrames(1);
            g.Host.feed.KeyUp(Key.Down);
            g.RunFor(lookAt - keyAt);
        }
        else g.RunFor(lookAt);
        Assert.Equal(face, title.pState);
    }
}
