/*
 * Checks the crane's own movements: travel to the stops, drop, close, rise, return, open and
 * reset. A test builds a CraneScene, hands the crane an operation through SetOperation, steps the
 * world and reads the carriage, the pegs or the hinges. The crane announces a finished phase by
 * writing gameState on a switched-off manager; the scene collects that value and resets it, so no
 * game logic answers and the test itself must give the next operation. Expected step counts come
 * from distance over speed at 0.02 s a step.
 */
using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Play;

public class CraneOperationTests
{
    [Fact]
    public void Creation_measures_the_rig_and_starts_idle_at_home()
    {
        var s = new CraneScene();
        Assert.Equal(CraneRig.CarriageY, s.Crane.defaultY);
        Assert.Equal(CraneRig.NeckDrop, s.Crane.dist_neck, 4);
        Assert.Equal(CraneRig.ArmDrop, s.Crane.dist_arms, 4);
        // For game type 0, home sits at the largest x and the smallest z, so play travel runs
        // toward smaller x and larger z.
        Assert.Equal((CabinetLayout.CraneHomeX, CabinetLayout.CraneMinX, CabinetLayout.CraneMaxZ, CabinetLayout.CraneHomeZ, 4f), (s.Crane.max_x, s.Crane.min_x, s.Crane.max_z, s.Crane.min_z, s.Crane.speed_h));
        Assert.Equal(10f, s.Carriage.drag);
        Assert.True(s.Carriage.isKinematic);
        // With rotation about x and y frozen, an arm can turn only about z, the axis on which it
        // opens and closes.
        Assert.Equal(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY, s.Body(s.Crane.arm_L).constraints);
    }

    [Fact]
    public void Missing_manager_and_holder_are_logged_and_the_crane_still_works()
    {
        // The holder is left out by default, so both lookups fail here. With no manager there is
        // nothing to report to either, and the result has to be read from the pegs.
        var s = new CraneScene(withManager: false);
        Assert.True(s.Log.Contains("WARNING:Crane CANNOT find ValueHolder!!!!!"));
        Assert.True(s.Log.Contains("WARNING*Crane CANNOT find GameManager!!!!"));
        s.Crane.SetOperation(CraneOperation.Catch);
        // 300 steps are 6 s, more than the 4.5 s the pegs need to shrink from 1.0 to 0.1.
        s.RunFrames(300);
        Assert.Equal(0.1f, s.PegScale);
    }

    /// <summary>
    /// Game type 1 mirrors the cabinet in x only, so its x stop changes sign while its z stop stays
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(0, CraneOperation.GoX, (float)CabinetLayout.CraneMinX)]
    [InlineData(1, CraneOperation.GoX, -(float)CabinetLayout.CraneMinX)]
    [InlineData(0, CraneOperation.GoZ, (float)CabinetLayout.CraneMaxZ)]
    [InlineData(1, CraneOperation.GoZ, (float)CabinetLayout.CraneMaxZ)]
    public void Travel_past_the_stop_stays_exactly_at_the_stop(int gameType, string op, float stop)
    {
        var s = new CraneScene(withHolder: true, gameType: gameType);
        s.Crane.SetOperation(CraneOperation.Ready);
        s.Crane.SetOperation(op);
        s.RunFrames(700); // 56 units of travel asked for
        float at(CraneScene c) => op == CraneOperation.GoX ? c.Carriage.position.X : c.Carriage.position.Z;
        Assert.Equal(stop, at(s));
        // One more second under the same operation shows that the carriage neither creeps past the
        // stop nor bounces off it.
        s.RunFrames(50);
        Assert.Equal(stop, at(s));
        Assert.Equal(CraneRig.CarriageY, s.Carriage.position.Y);
    }

    [Fact]
    public void Travel_moves_at_four_units_a_second()
    {
        var s = new CraneScene();
        s.Crane.SetOperation(CraneOperation.GoX);
        s.RunFrames(50);
        // 50 steps of 0.02 s make one second, so 4 units, subtracted because GoX leads away from
        // home toward smaller x.
        Assert.Equal(CabinetLayout.CraneHomeX - 4f, s.Carriage.position.X, 3);
        s.Crane.SetOperation(CraneOperation.StopX);
        s.RunFrames(20);
        Assert.Equal(CabinetLayout.CraneHomeX - 4f, s.Carriage.position.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 1)]    // both home: the first step reports (other counts may gain a step from rounding)
    [InlineData(0f, 8f, 100)]  // z only: 8 units at 4/s
    [InlineData(-8f, 0f, 100)] // x only
    [InlineData(4f, 4f, 50)]   // already beyond home x: only z moves
    public void Return_reports_when_both_axes_are_home(float fromHomeX, float fromHomeZ, int steps)
    {
        var s = new CraneScene();
        var home = CabinetLayout.CraneHome(0, CraneRig.CarriageY);
        s.Crane.InitPosition(home + new Vector3(fromHomeX, 0, fromHomeZ));
        s.Crane.SetOperation(CraneOperation.Return);
        // A missing report gives -1, which falls outside the range below and fails the test.
        int took = s.RunUntilReport(GameState.Opening, 400);
        Assert.InRange(took, steps, steps == 1 ? 1 : steps + 1);
        // An x offset beyond home is kept, not corrected: for (4, 4) the carriage ends 4 units
        // past home in x and exactly home in z.
        Assert.Equal(home + new Vector3(Math.Max(fromHomeX, 0), 0, 0), s.Carriage.position);
    }

    [Fact]
    public void FastForward_speeds_up_rise_return_and_open_from_the_next_step_but_not_the_closing()
    {
        var s = new CraneScene();
        var m = s.Manager!;
        m.bt_FF_state = 2;
        s.Crane.SetOperation(CraneOperation.Catch);
        // Closing takes 0.9 / 0.2 = 4.5 s, or 225 steps, although fast forward is on; the spare
        // step allows for rounding in the summed scale.
        Assert.InRange(s.RunUntilReport(GameState.Rising, 400), 225, 226); // 4.5 s: 1.0 to 0.1 at 0.2 a second
        s.Crane.SetOperation(CraneOperation.Open);
        Assert.InRange(s.RunUntilReport(GameState.Waiting, 1000), 112, 113); // 0.9 at 0.4 a second = 2.25 s
        m.bt_FF_state = 0;
        s.Crane.SetOperation(CraneOperation.Catch);
        // Only closes the pegs to 0.1 again, so that the slow opening covers the same 0.9 as the
        // fast one.
        s.RunUntilReport(GameState.Rising, 400);
        s.Crane.SetOperation(CraneOperation.Open);
        Assert.InRange(s.RunUntilReport(GameState.Waiting, 1000), 450, 451); // 9 s without

        // Starts 20 units below the top, leaving enough height to see the plain speed, the ramp
        // and the full fast speed in one rise.
        s.Crane.InitPosition(CabinetLayout.CraneHome(0, CraneRig.CarriageY - 20));
        s.Carriage.isKinematic = true;
        s.Crane.SetOperation(CraneOperation.Up);
        s.RunFrames(10);
        // Ten steps at 4 units a second: 10 * 0.02 * 4 = 0.8.
        Assert.Equal(CraneRig.CarriageY - 20 + 0.8f, s.Carriage.position.Y, 3);
        m.bt_FF_state = 1;
        s.RunFrames(10);
        // From the next step the motor speeds up from 4 toward 16 at its acceleration: 4.16, 4.32, ... 5.6 a second.
        float ramped = 10 * 0.02f * (4 + CS_Crane.FastAcceleration * 0.02f * 5.5f);
        // 5.5 is the mean of the step numbers 1 to 10, so the ramp adds 10 * 0.02 * 4.88 = 0.976
        // units.
        Assert.Equal(CraneRig.CarriageY - 20 + 0.8f + ramped, s.Carriage.position.Y, 3);
        // 65 more steps to reach 16 a second, then the last 4.1 units at 16 a second
        Assert.InRange(s.RunUntilReport(GameState.Returning, 400), 77, 79);
        // Exact equality holds only if the last step is cut off at the top: a full fast step is
        // 0.32 units and would overshoot.
        Assert.Equal(CraneRig.CarriageY, s.Carriage.position.Y);
    }

    /// <summary>
    /// Where a row lists several grips, the result may be any one of them; three misses with 141
    /// owned must give one of the weakened classes or none.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, new[] { 7000f })]
    [InlineData(1, false, 0, new[] { 6000f })]
    [InlineData(0, true, 0, new[] { 6000f })]
    [InlineData(141, false, 3, new[] { 400f, 200f, 100f, 0f })] // half the table owned: never the full 3000 back
    public void Return_gives_both_arms_the_same_carrying_grip_and_keeps_their_damping(int owned, bool longAway, int misses, float[] grips)
    {
        var s = new CraneScene(withHolder: true);
        var h = s.Holder!;
        (h.ownKindNum, h.ohisashiburi, h.playcount_noprize) = (owned, longAway, misses);
        var hinges = new[] { s.Crane.arm_L!, s.Crane.arm_R! }.Select(a => a.GetComponent<HingeJoint>()!).ToArray();
        // Taken before Return, because the spring is one value holding grip, damper and target
        // together; setting a new grip must carry the other two over.
        var before = hinges.Select(j => (j.spring.damper, j.spring.targetPosition)).ToArray();
        s.Crane.SetOperation(CraneOperation.Return);
        Assert.Contains(hinges[0].spring.spring, grips);
        Assert.Equal(hinges[0].spring.spring, hinges[1].spring.spring);
        Assert.Equal(before, hinges.Select(j => (j.spring.damper, j.spring.targetPosition)).ToArray());
    }

    [Fact]
    public void InitPosition_leaves_the_rig_at_rest_unrotated_and_the_pegs_scale_alone()
    {
        var s = new CraneScene();
        // Runs through several operations without waiting for them to finish, so that the reset
        // meets a rig that is displaced and still moving.
        s.Crane.SetOperation(CraneOperation.GoX);
        s.RunFrames(100);
        s.Crane.SetOperation(CraneOperation.Down);
        s.RunFrames(200);
        s.Crane.SetOperation(CraneOperation.Catch);
        s.RunFrames(100);
        s.Crane.SetOperation(CraneOperation.Return);
        s.RunFrames(30);
        // Catch got 100 of the roughly 225 steps it needs, so the scale lies between 1.0 and 0.1
        // and a reset to either end would be noticed.
        float pegs = s.PegScale;
        var at = new Vector3(40, CraneRig.CarriageY, 0);
        s.Crane.InitPosition(at);
        var parts = new[] { s.Crane.gameObject, s.Crane.neck!, s.Crane.pegs!, s.Crane.arm_L!, s.Crane.arm_R! };
        foreach (var p in parts)
        {
            Assert.Equal(Quaternion.Identity, p.transform.rotation);
            Assert.Equal(Vector3.Zero, s.Body(p).velocity);
            Assert.Equal(Vector3.Zero, s.Body(p).angularVelocity);
        }
        Assert.Equal(pegs, s.PegScale);
        Assert.Equal(at, s.Carriage.position);
        // The arms hang 3 units to either side of the carriage, at the same drop; the neck hangs
        // straight below it.
        Assert.Equal(at + new Vector3(-3, -CraneRig.ArmDrop, 0), s.Body(s.Crane.arm_L).position);
        Assert.Equal(at + new Vector3(3, -CraneRig.ArmDrop, 0), s.Crane.arm_R!.transform.position);
        Assert.Equal(at + new Vector3(0, -CraneRig.NeckDrop, 0), s.Crane.neck!.transform.position);
        // Return may have set another grip for the carry, so a reset has to bring back the normal
        // 3000.
        Assert.Equal(3000f, s.Crane.arm_L!.GetComponent<HingeJoint>()!.spring.spring);
    }

    [Fact]
    public void Unknown_operation_stops_all_motion_but_the_shaft_follows_the_neck()
    {
        var s = new CraneScene();
        s.Crane.SetOperation(CraneOperation.GoX);
        s.RunFrames(20);
        // Operations are plain strings, and this one matches none of them. It is stored as given,
        // yet it ends the GoX travel under way.
        s.Crane.SetOperation("Down");
        Assert.Equal("Down", s.Crane.mode_function);
        var before = s.Carriage.position;
        float pegs = s.PegScale;
        s.RunFrames(100);
        Assert.Equal(before, s.Carriage.position);
        Assert.Equal(pegs, s.PegScale);
        Assert.Empty(s.Reports);
        // Seen right after the crane's step work, before the solver moves the neck again.
        var shaft = s.Crane.shaft!.transform;
        var seen = new List<(Vector3 Neck, Vector3 Shaft, float Scale)>();
        s.App.CreateObject("probe").AddComponent(new StepProbe(() =>
            seen.Add((s.Crane.neck!.transform.position, shaft.position, shaft.localScale.Y))));
        s.RunFrames(20);
        Assert.Equal(20, seen.Count);
        Assert.All(seen, x => Assert.Equal(x.Neck, x.Shaft));
        // The shaft spans from the neck up to height 60, and its scale is the share of 60 it
        // covers: a neck at y 30 gives 0.5.
        Assert.All(seen, x => Assert.Equal((60 - x.Shaft.Y) / 60, x.Scale, 5));
    }

    [Fact]
    public void Down_sinks_against_the_drag_to_the_floor_within_the_twelve_second_phase()
    {
        var s = new CraneScene();
        s.Crane.InitPosition(new Vector3(30, CraneRig.CarriageY, 0));
        s.Crane.SetOperation(CraneOperation.Down);
        // The arm's tip lies ArmLength below its pivot in the arm's own space; TransformPoint
        // includes the swing, so this is the true height of the tip.
        float lowest = s.Crane.arm_L!.transform.TransformPoint(new Vector3(0, -CraneRig.ArmLength, 0)).Y;
        int steps = 0;
        while (lowest > 1.5f && steps < 600)
        {
            s.RunFrames(1);
            steps++;
            lowest = s.Crane.arm_L!.transform.TransformPoint(new Vector3(0, -CraneRig.ArmLength, 0)).Y;
        }
        // If the floor is not reached, the loop ends at 600 steps, which gives 12 s and fails the
        // range below.
        float seconds = steps * Time.FixedStep;
        Console.WriteLine($"claw reaches the floor after {seconds:F2} s");
        Assert.InRange(seconds, 5f, 8.5f);
        // The drop must be vertical: x and z stay where InitPosition put them.
        Assert.Equal(CabinetLayout.CentreX, s.Carriage.position.X, 3);
        Assert.Equal(0f, s.Carriage.position.Z, 3);
    }
}

/// <summary>Runs an action in every fixed step, after the components made before it.</summary>
sealed class StepProbe(Action act) : Component
{
    protected override void FixedUpdate() => act();
}
