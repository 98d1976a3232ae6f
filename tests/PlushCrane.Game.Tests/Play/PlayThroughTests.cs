using System.Globalization;
using System.Numerics;
using PlushCrane.Engine;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.Play;

/// <summary>Whole plays in the Challenge cabinet of the headless game, driven by keys as a player would.</summary>
public class PlayThroughTests(ITestOutputHelper output)
{
    [Fact]
    public void A_ScriptedPlay_pays_one_coin_runs_every_state_once_and_saves_the_counters()
    {
        using var play = new PlayHarness(1, coins: 10);
        play.WaitFor(GameState.Waiting);
        var prefs = play.Game.Prefs;
        int inst = play.V.instcount;
        // The lines --input reads: start, across for 1.5 s, back for 1.5 s; the rest runs by itself.
        string at(float later) => (play.App.time.realtimeSinceStartup + later).ToString(CultureInfo.InvariantCulture);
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
        for (int f = 0; f < 60 * 40 && !(states.Count > 1 && play.M.gameState == GameState.Waiting); f++)
        {
            play.RunFrames(1);
            if (play.M.gameState != states[^1]) states.Add(play.M.gameState);
            far = Vector3.Max(far, carriage.position);
            // A win opens the detail view and stops the cabinet until the player closes it.
            if (play.V.open_details) play.CloseDetails();
            if (play.M.gameState == GameState.Paid)
            {
                Assert.Equal(9, play.V.coins);
                Assert.Equal(9, prefs.GetInt("coins"));
            }
        }

        Assert.Equal(new[]
        {
            GameState.Waiting, GameState.Paid, GameState.Ready, GameState.MovingAcross, GameState.BetweenMoves, GameState.MovingBack,
            GameState.Lowering, GameState.Closing, GameState.Rising, GameState.Returning, GameState.Opening, GameState.Waiting,
        }, states);
        Assert.True(script.Finished);
        Assert.InRange(far.X, -CabinetLayout.CraneHomeX + 15, -CabinetLayout.CraneHomeX + 21); // 1.5 s of real time at three times game speed, 4 units a second
        Assert.InRange(far.Z, CabinetLayout.CraneHomeZ + 15, CabinetLayout.CraneHomeZ + 21);
        var home = carriage.position;
        Assert.Equal((-(float)CabinetLayout.CraneHomeX, (float)CabinetLayout.CraneHomeZ), (home.X, home.Z));

        Assert.Equal(9, play.V.coins);
        Assert.Equal(9, prefs.GetInt("coins"));
        Assert.Equal(1, prefs.GetInt("playcount_1"));
        Assert.Equal(0, prefs.GetInt("playcount_0"));
        Assert.Equal(play.Wins.Count == 0 ? 1 : 0, prefs.GetInt("playcount_noprize"));
        Assert.Equal(inst - 1, prefs.GetInt("instcount"));
        // the cabinet was saved again on the way back to waiting: one field per prize, at its resting place
        var pm = play.App.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
        var xs = prefs.GetString("prizes1_posX").Split('_').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(pm.prizeArray_1!.Count, xs.Length);
        // Saved as the state began; a prize the claw has just let go may still settle in the rest of that frame.
        Assert.Equal(pm.prizeArray_1.Select(p => p.transform.position.X), xs, (a, b) => MathF.Abs(a - b) < 0.5f);
    }

    /// <summary>
    /// Plays at the prizes one after another, nearest the home corner first, until one is won. Each play
    /// holds across and back until the carriage is over the prize's measured centre, so the aim follows
    /// wherever the fill and the earlier plays left the prizes.
    /// </summary>
    [Fact]
    public void Aimed_plays_win_a_prize_which_updates_its_row_and_flushes_the_store()
    {
        // a player who has turned the camera before, so no camera hint holds up the second play
        using var play = new PlayHarness(1, coins: 10, seed: 6, before: v => v.ever_camera_move = true);
        play.WaitFor(GameState.Waiting);
        var pm = play.App.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
        var targets = pm.prizeArray_1!.Select(p => p.GetComponent<CS_Prize>()!).OrderBy(p => PrizeGeometry.Centre(p).X).ToList();

        // A play may also knock in a prize an earlier one left lying across the opening: every prize that left
        // the cabinet counts.
        int plays = 0;
        foreach (var target in targets.Take(3))
        {
            if (!target.Exists()) continue;
            plays++;
            play.AimedPlay(PrizeGeometry.Centre(target));
            if (targets.Any(t => !t.Exists())) break;
        }
        var won = targets.Where(t => !t.Exists()).ToList();
        Assert.True(won.Count > 0, $"no prize won in {plays} aimed plays");
        foreach (var w in won) output.WriteLine($"won {w.gameObject.name} (row {w.pPrizeIndex}, size {w.pSize}) by play {plays}");
        foreach (var row in won.GroupBy(w => w.pPrizeIndex))
        {
            foreach (var w in row) Assert.True(play.Game.Log.Contains($"prize goaled type 0 index {w.pPrizeIndex} size {w.pSize}"));
            var record = play.V.prizeTable[row.Key];
            Assert.Equal((row.Count(), row.Max(w => w.pSize), row.Min(w => w.pSize)), (record.own, record.size_max, record.size_min));
        }
        Assert.Equal(won.Select(w => play.V.prizeTable[w.pPrizeIndex].kind).Distinct().Count(), play.V.ownKindNum);
        var last = won.Single(w => play.Game.Log.lines.Last(l => l.Message.Contains("prize goaled")).Message
            .EndsWith($"index {w.pPrizeIndex} size {w.pSize}", StringComparison.Ordinal));
        Assert.Equal(last.pPrizeIndex, play.V.latestPrizeID);
        Assert.Equal((last.pPrizeIndex, last.pSize), (play.Wins[^1].Index, play.Wins[^1].Size));
        if (won.Count == 1) Assert.Equal(11, play.Wins[^1].State); // the first prize of a new kind
        Assert.False(play.V.open_details);
        Assert.Equal(play.V.timeScale, play.App.time.timeScale);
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
        Assert.Equal(targets.Count - won.Count, pm.prizeArray_1.Count);
    }
}
