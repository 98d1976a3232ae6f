using System.Globalization;
using System.Numerics;
using PlushCrane.Engine;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.Play;

/// <summary>Whole plays in the Challenge cabinet of the headless game, driven by keys as a player would.</summary>
public class PlayThroughTests(ITestOutputHelper output)
{
    [Fact]
    public void AScriptedPlay_PaysOneCoin_RunsEveryStateOnce_AndSavesTheCounters()
    {
        using var play = new PlayHarness(1, coins: 10);
        play.WaitFor(10);
        var prefs = play.Game.Prefs;
        int inst = play.V.instcount;
        // The lines --input reads: start, across for 1.5 s, back for 1.5 s; the rest runs by itself.
        string at(float later) => (play.App.Time.realtimeSinceStartup + later).ToString(CultureInfo.InvariantCulture);
        var (script, error) = InputScript.Parse($"""
            {at(0.1f)} key down Space
            {at(0.2f)} key up Space
            {at(1.5f)} key down D
            {at(3.0f)} key up D
            {at(3.5f)} key down W
            {at(5.0f)} key up W
            """);
        Assert.Null(error);
        script!.Attach(play.Game.Host);

        var carriage = play.App.Find("Crane_root")!.GetComponent<Rigidbody>()!;
        var states = new List<int> { play.M.gameState };
        var far = carriage.position;
        for (int f = 0; f < 60 * 40 && !(states.Count > 1 && play.M.gameState == 10); f++)
        {
            play.Frames(1);
            if (play.M.gameState != states[^1]) states.Add(play.M.gameState);
            far = Vector3.Max(far, carriage.position);
            if (play.M.gameState == 11)
            {
                Assert.Equal(9, play.V.coins);
                Assert.Equal(9, prefs.GetInt("coins"));
            }
        }

        Assert.Equal(new[] { 10, 11, 20, 30, 40, 50, 60, 70, 80, 90, 100, 10 }, states);
        Assert.True(script.Finished);
        Assert.InRange(far.X, -51 + 15, -51 + 21); // 1.5 s of real time at three times game speed, 4 units a second
        Assert.InRange(far.Z, -21 + 15, -21 + 21);
        var home = carriage.position;
        Assert.Equal((-51f, -21f), (home.X, home.Z));

        Assert.Equal(9, play.V.coins);
        Assert.Equal(9, prefs.GetInt("coins"));
        Assert.Equal(1, prefs.GetInt("playcount_1"));
        Assert.Equal(0, prefs.GetInt("playcount_0"));
        Assert.Equal(1, prefs.GetInt("playcount_noprize"));
        Assert.Equal(inst - 1, prefs.GetInt("instcount"));
        // the cabinet was saved again on the way back to waiting: one field per prize, at its resting place
        var pm = play.App.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
        var xs = prefs.GetString("prizes1_posX").Split('_').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(pm.prizeArray_1!.Count, xs.Length);
        Assert.Equal(pm.prizeArray_1.Select(p => p.Transform.position.X), xs, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    /// <summary>
    /// Plays at the prizes one after another, nearest the home corner first, until one is won. Each play
    /// holds across and back until the carriage is over the prize's measured centre, so the aim follows
    /// wherever the fill and the earlier plays left the prizes.
    /// </summary>
    [Fact]
    public void AimedPlays_WinAPrize_WhichUpdatesItsRow_AndFlushesTheStore()
    {
        // a player who has turned the camera before, so no camera hint holds up the second play
        using var play = new PlayHarness(1, coins: 10, seed: 6, before: v => v.ever_camera_move = true);
        play.WaitFor(10);
        var pm = play.App.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
        var catalog = play.App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;
        var targets = pm.prizeArray_1!.Select(p => p.GetComponent<CS_Prize>()!).OrderBy(p => PrizeGeometry.Centre(p).X).ToList();

        CS_Prize? won = null;
        int plays = 0;
        foreach (var target in targets.Take(3))
        {
            if (!target.Exists()) continue;
            var (row, size) = (target.pPrizeIndex, target.pSize);
            plays++;
            AimedPlay(play, PrizeGeometry.Centre(target));
            if (target.Exists()) continue;
            won = target;
            Assert.True(play.Game.Log.Contains($"prize goaled type 0 index {row} size {size}"));
            var record = play.V.prizeTable[row];
            Assert.Equal((1, size, size), (record.own, record.size_max, record.size_min));
            Assert.Equal(row, play.V.latestPrizeID);
            Assert.Equal(1, play.V.ownKindNum);
            Assert.Equal((row, 11, size), (catalog.pRequestedDetails!.Value.Index, catalog.pRequestedDetails.Value.State, catalog.pRequestedDetails.Value.Size));
            break;
        }
        Assert.True(won != null, $"no prize won in {plays} aimed plays");
        output.WriteLine($"won {won.gameObject.Name} (row {won.pPrizeIndex}, size {won.pSize}) in play {plays}");
        Assert.Equal(10 - plays, play.V.coins);

        // the collection the win saved is on disk, not only in the store's memory (the cabinet keys are
        // saved again on entering the waiting state, and reach the disk with the next background flush)
        var memory = play.Game.Prefs;
        using var disk = PreferenceStore.Open(play.Game.DataDir, new MemoryLog());
        foreach (var key in new[] { "prize_own", "prize_size_max", "prize_size_min", "prize_crown_max", "prize_crown_min" })
            Assert.Equal(memory.GetString(key), disk.GetString(key));
        Assert.Equal(0, memory.GetInt("playcount_noprize")); // reset after the flush, so the disk still has the plays before
        Assert.Equal(plays, disk.GetInt("playcount_1"));
        Assert.Equal(pm.prizeArray_1!.Count, memory.GetString("prizes1_type").Split('_').Length);
        Assert.Equal(targets.Count - 1, pm.prizeArray_1.Count);
    }

    /// <summary>One paid play with the keys: across until over x, back until over z, then the rest of the cycle.</summary>
    static void AimedPlay(PlayHarness play, Vector3 aim)
    {
        var carriage = play.App.Find("Crane_root")!.GetComponent<Rigidbody>()!;
        play.Tap(Key.Space);
        play.WaitFor(20);
        Hold(play, Key.D, () => carriage.position.X < aim.X, 20, 30);
        play.WaitFor(40);
        Hold(play, Key.W, () => carriage.position.Z < aim.Z, 40, 50);
        play.WaitFor(60);
        play.WaitFor(10, 60);
    }

    /// <summary>Holds the key from the state that waits for it while the move falls short.</summary>
    static void Hold(PlayHarness play, Key key, Func<bool> falling_short, int waiting, int moving)
    {
        play.Feed.KeyDown(key);
        for (int f = 0; f < 60 * 20 && play.M.gameState is var s && (s == waiting || s == moving) && falling_short(); f++) play.Frames(1);
        play.Feed.KeyUp(key);
    }
}
