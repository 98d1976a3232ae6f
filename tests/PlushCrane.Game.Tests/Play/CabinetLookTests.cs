/*
 * Checks that the cabinet's decoration follows the play without steering it. The tests drive a
 * real play through its states, by key, by steering or by reporting a win directly, and compare
 * the light mode, lamp colours and gantry transforms with what the crane and the game state
 * demand. The cabinet not in play serves as the control for the lights.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

/// <summary>The cabinet's gantry and lights, which only show what the play does.</summary>
public class CabinetLookTests
{
    static CS_CabinetLights Lights(PlayHarness play, string body) => play.App.Find(body)!.GetComponent<CS_CabinetLights>()!;

    [Fact]
    public void The_lights_breathe_while_waiting_chase_in_a_play_run_the_show_on_a_win_and_the_other_cabinets_only_breathe()
    {
        using var play = new PlayHarness(1, coins: 10, before: v => v.ever_camera_move = true);
        play.WaitFor(GameState.Waiting);
        // With game type 1 the cabinet in play is kyoutai_L; kyoutai_R has to stay idle
        // throughout.
        var played = Lights(play, "kyoutai_L");
        var other = Lights(play, "kyoutai_R");
        Assert.Equal(LightShow.Mode.Idle, played.mode);

        play.Tap(Key.Space);
        play.WaitFor(GameState.Ready);
        Assert.Equal((LightShow.Mode.Chase, LightShow.Mode.Idle), (played.mode, other.mode));
        // in the chase one group in four is lit at a time, and the lit one moves on
        var lit = new HashSet<int>();
        for (int f = 0; f < 60; f++)
        {
            play.RunFrames(1);
            // Tuples compare by red first, so the maximum carries the index of the reddest group;
            // the next assert makes sure there is no tie for it.
            var brightest = played.groupColours.Select((c, i) => (c.r, i)).Max().i;
            Assert.True(played.groupColours.Count(c => c.r > played.lampColour.r) == 1, "not one group lit");
            var shown = played.lampMesh!.colors;
            // Group colours are only the plan; this follows each vertex to its group to prove that
            // the mesh really shows them.
            Assert.All(Enumerable.Range(0, shown.Length), v => Assert.Equal(played.groupColours[played.lampGroupOfVertex[v]], shown[v]));
            lit.Add(brightest);
        }
        Assert.Equal(LightShow.ChaseSpacing, lit.Count);

        // The win is reported by hand, so the test does not depend on the claw catching anything.
        play.M.PrizeGoaled(0, 30, play.V.prizeTable[30].size);
        play.RunFrames(2);
        Assert.Equal((LightShow.Mode.Show, LightShow.Mode.Idle), (played.mode, other.mode));
        Assert.NotEqual(played.lampLightColour, played.lamp!.color);
        // The cast drops a part frame, so two more make sure the celebration is over.
        play.RunFrames((int)(CS_Celebration.Duration * 60) + 2);
        Assert.True(play.V.open_details);
        Assert.NotEqual(LightShow.Mode.Show, played.mode);
        Assert.Equal(played.lampLightColour, played.lamp!.color);
    }

    [Fact]
    public void The_gantry_follows_the_claw_across_and_back_and_its_reel_turns_as_the_claw_goes_down()
    {
        using var play = new PlayHarness(1, coins: 10, before: v => v.ever_camera_move = true);
        play.WaitFor(GameState.Waiting);
        var claw = play.App.Find("Crane_root")!.transform;
        var gantry = play.App.Find("gantry")!.GetComponent<CS_GantryFollow>()!;
        play.Steer(new Vector3(-30, 0, 0));
        // Taken after steering and before the descent, so only the downward move can account for a
        // difference.
        var reelAtTop = gantry.reel!.rotation;
        // a few units down the rod has paid out a turn or so of the reel
        for (int f = 0; f < 600 && claw.position.Y > gantry.restY - 3; f++) play.RunFrames(1);
        // The dot product is the cosine of half the angle between the two rotations, so a value
        // under 0.99 takes a turn of about 16 degrees or more.
        Assert.True(Quaternion.Dot(reelAtTop, gantry.reel.rotation) < 0.99f, "the reel did not turn");
        play.WaitFor(GameState.Closing);
        var p = claw.position;
        Assert.True(p.Y < gantry.restY - 10, "the claw did not go down");
        // The bridge takes only the claw's X and keeps Z at 0, while the trolley riding on it
        // takes both.
        Assert.Equal((p.X, 0f), (gantry.bridge!.position.X, gantry.bridge.position.Z));
        Assert.Equal((p.X, p.Z), (gantry.trolley!.position.X, gantry.trolley.position.Z));
        Assert.Equal(0f, gantry.trolley.position.Y); // the trolley stays on the rails while the claw goes down
    }
}
