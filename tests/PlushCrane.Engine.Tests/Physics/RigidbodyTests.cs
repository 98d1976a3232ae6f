/*
 * Checks how a Rigidbody moves under gravity, drag, constraints, kinematic moves and a shifted
 * centre of mass. Each test builds a PhysicsScene, sets the body up, runs the scene for some
 * seconds or frames and then compares transforms and velocities, with ranges where the solver may
 * leave a small error. EachStep lets the kinematic test act inside the fixed step, where a move
 * has to be given anew for each step.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Box_falls_onto_floor_and_rests_on_it()
    {
        var s = new PhysicsScene();
        var (box, _) = s.Box("box", new Vector3(0, 10, 0), new Vector3(2, 2, 2));
        s.RunFor(3);
        Assert.InRange(box.transform.position.Y, 0.95f, 1.02f);
    }

    [Fact]
    public void Kinematic_move_arrives_exactly_and_pushes_with_its_velocity()
    {
        var s = new PhysicsScene();
        var (pad, rb) = s.Box("pad", new Vector3(0, 1, 0), new Vector3(2, 2, 6));
        rb.isKinematic = true;
        // The pad's right face is at x 1 and the box's left face at 1.6, so they start 0.6 apart
        // and the pad meets the box while already moving.
        var (box, boxBody) = s.Box("box", new Vector3(2.6f, 1, 0), new Vector3(2, 2, 2));
        s.RunFrames(10);
        float x = 0;
        // Adds 4 units a second in fixed steps. The same x is kept for the checks below, so they
        // can demand exact equality.
        var mover = pad.AddComponent(new EachStep(() => { x += 4 * Time.FixedStep; rb.MovePosition(new Vector3(x, 1, 0)); }));
        s.RunFrames(50);
        Assert.Equal(x, pad.transform.position.X);
        Assert.Equal(x, rb.position.X);
        // Pushed by a moving body, not shoved out by overlap correction: it carries the pad's speed.
        Assert.InRange(boxBody.velocity.X, 3.5f, 4.5f);
        // Touching centres are 2 apart; 1.9 leaves room for 0.1 of overlap.
        Assert.True(box.transform.position.X - pad.transform.position.X >= 1.9f);
        mover.enabled = false;
        s.RunFrames(1);
        // With no new target in this step the pad must stand still, not coast on at its last
        // speed.
        Assert.Equal(Vector3.Zero, rb.velocity);
    }

    [Fact]
    public void Gravity_drag_and_the_gravity_switch()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = new Vector3(0, -20, 0);
        var (_, dragged) = s.Ball("dragged", new Vector3(0, 100, 0), 1);
        dragged.drag = 10;
        var (floating, noGravity) = s.Ball("floating", new Vector3(10, 100, 0), 1);
        noGravity.useGravity = false;
        s.RunFor(3);
        // Here 20 / 10 = 2 downwards. Three seconds are plenty, as the speed nears that limit
        // within a few tenths.
        Assert.InRange(dragged.velocity.Y, -2.05f, -1.95f); // terminal speed g / drag
        Assert.Equal(100f, floating.transform.position.Y, 3);
    }

    [Fact]
    public void Freeze_flags_keep_frozen_axes()
    {
        var s = new PhysicsScene();
        var (box, rb) = s.Box("box", new Vector3(0, 5, 0), new Vector3(2, 2, 2));
        // Y is left free, so the fall below 4 at the end proves that the body was moving while its
        // frozen axes held.
        rb.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        rb.velocity = new Vector3(5, 0, 5);
        rb.angularVelocity = new Vector3(3, 3, 3);
        s.RunFor(1);
        Assert.Equal(0f, box.transform.position.X, 4);
        Assert.Equal(0f, box.transform.position.Z, 4);
        Assert.Equal(Quaternion.Identity, box.transform.rotation);
        Assert.True(box.transform.position.Y < 4);
    }

    [Fact]
    public void Centre_of_mass_below_the_middle_rights_the_body()
    {
        var s = new PhysicsScene();
        var (weeble, rb) = s.Ball("weeble", new Vector3(0, 3, 0), 3);
        rb.centerOfMass = new Vector3(0, -2, 0);
        rb.angularDrag = 2; // settle instead of rocking for long
        // A tilt of 1.2 radians leaves up.Y at about 0.36. The low centre of mass has to swing it
        // back above 0.9, within about 26 degrees of upright.
        weeble.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.2f);
        s.RunFor(8);
        Assert.Equal(new Vector3(0, -2, 0), rb.centerOfMass);
        Assert.True(weeble.transform.up.Y > 0.9f, $"up {weeble.transform.up}");
    }

    [Fact]
    public void Detect_collisions_off_falls_through_the_floor_and_on_again_rests()
    {
        var s = new PhysicsScene();
        var (box, rb) = s.Box("box", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        s.RunFor(1);
        rb.detectCollisions = false;
        s.RunFor(1);
        Assert.True(box.transform.position.Y < -2);
        rb.detectCollisions = true;
        rb.position = new Vector3(0, 5, 0);
        // Clears the speed gathered while falling through the floor, so the box drops afresh from
        // y 5.
        rb.velocity = Vector3.Zero;
        s.RunFor(2);
        Assert.InRange(box.transform.position.Y, 0.95f, 1.02f);
    }

    [Fact]
    public void Switching_to_kinematic_stops_the_body_where_it_is()
    {
        var s = new PhysicsScene(floor: false);
        var (ball, rb) = s.Ball("ball", new Vector3(0, 50, 0), 1);
        s.RunFor(1);
        rb.isKinematic = true;
        // Read after the switch, so the exact comparison below catches even a tiny drift during
        // the next second.
        float y = ball.transform.position.Y;
        s.RunFor(1);
        Assert.Equal(y, ball.transform.position.Y);
        // Made dynamic again, the ball must resume falling by itself; nothing here gives it a
        // push.
        rb.isKinematic = false;
        s.RunFor(0.5f);
        Assert.True(ball.transform.position.Y < y - 0.5f);
    }
}

/// <summary>Runs an action in every fixed step.</summary>
sealed class EachStep(Action act) : Component
{
    protected internal override void FixedUpdate() => act();
}
