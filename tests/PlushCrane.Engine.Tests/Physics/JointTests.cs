using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Physics;

public class JointTests
{
    static (PhysicsScene S, Rigidbody Frame, GameObject Bar, HingeJoint Hinge) HingedBar()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = Vector3.Zero;
        var (_, frame) = s.Box("frame", new Vector3(0, 20, 0), new Vector3(2, 2, 2));
        frame.isKinematic = true;
        var (bar, _) = s.Box("bar", new Vector3(0, 14, 0), new Vector3(1, 10, 1));
        var hinge = bar.AddComponent(new HingeJoint { connectedBody = frame, anchor = new Vector3(0, 5, 0), axis = Vector3.UnitZ });
        return (s, frame, bar, hinge);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-45f)]
    public void Hinge_spring_turns_the_bar_to_its_target_positive_about_the_axis(float target)
    {
        var (s, _, bar, hinge) = HingedBar();
        hinge.useSpring = true;
        hinge.spring = new JointSpring { spring = 300, damper = 150, targetPosition = target };
        s.RunFor(4);
        Assert.Equal(target, hinge.angle, 0);
        // A positive angle is a rotation about +z, which swings the hanging bar's foot toward +x.
        var foot = bar.transform.TransformPoint(new Vector3(0, -5, 0));
        Assert.Equal(MathF.Sign(target), MathF.Sign(foot.X));
        Assert.Equal(19f, bar.transform.TransformPoint(new Vector3(0, 5, 0)).Y, 1);
    }

    /// <summary>A sideways pull holds the bar where the spring balances it; the scale stiffens the spring as a stronger one would.</summary>
    [Theory]
    [InlineData(2000f, 1f)]
    [InlineData(1000f, 2f)]
    [InlineData(500f, 4f)]
    public void Hinge_spring_scale_acts_as_a_stronger_spring(float strength, float scale)
    {
        float Balanced(float k, float sc) => LoadedAngle(k, sc, null);
        float scaled = Balanced(strength, scale), plain = Balanced(strength * scale, 1), weak = Balanced(strength, 1);
        Assert.InRange(scaled, plain - 0.5f, plain + 0.5f);
        if (scale > 1) Assert.True(weak > scaled * 1.5f, $"unscaled {weak} vs scaled {scaled}");
    }

    [Fact]
    public void Hinge_limits_stop_a_strong_spring()
    {
        var (s, _, _, hinge) = HingedBar();
        hinge.useLimits = true;
        hinge.limits = new JointLimits { min = -10, max = 20 };
        hinge.useSpring = true;
        hinge.spring = new JointSpring { spring = 5000, damper = 50, targetPosition = 90 };
        s.RunFor(2);
        Assert.InRange(hinge.angle, 19f, 21.5f);
    }

    [Fact]
    public void Changing_spring_strength_keeps_damper_and_target_and_acts_at_once()
    {
        var (s, _, _, hinge) = HingedBar();
        hinge.useSpring = true;
        hinge.spring = new JointSpring { spring = 400, damper = 40, targetPosition = 40 };
        s.RunFor(3);
        var sp = hinge.spring;
        sp.spring = 0;
        sp.damper = 0;
        hinge.spring = sp;
        s.RunFrames(1);
        var bar = hinge.GetComponent<Rigidbody>()!;
        bar.angularVelocity = new Vector3(0, 0, -1);
        s.RunFor(0.1f);
        float spin = bar.angularVelocity.Z;
        s.RunFor(2);
        // Nothing pulls it back toward 40 degrees: it keeps turning at the speed it had.
        Assert.True(spin < -0.2f);
        Assert.InRange(bar.angularVelocity.Z, spin * 1.05f, spin * 0.95f); // only the angular drag
        Assert.True(hinge.angle < 0, $"angle {hinge.angle}");
    }

    /// <summary>
    /// A spring with a response time moves its acting strength a step of 1 - 1/e per response time down toward a
    /// weaker one; a stronger one acts at once, and so does switching it off.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(0.5f, 1.5f, 1f)]
    [InlineData(0.5f, 0.5f, 2f)] // with a curve the easing runs between the curved strengths
    public void SpringResponse_eases_the_acting_strength_toward_a_new_one(float response, float after, float curved)
    {
        var (s, _, _, hinge) = HingedBar();
        hinge.useSpring = true;
        hinge.springResponse = response;
        if (curved != 1) hinge.springCurve = k => curved * k;
        hinge.spring = new JointSpring { spring = 1000, damper = 50, targetPosition = 0 };
        s.RunFor(1);
        Assert.Equal(1000 * curved, hinge.actingStrength);
        var sp = hinge.spring;
        sp.spring = 100;
        hinge.spring = sp;
        s.RunFor(after);
        float expected = curved * (response == 0 ? 100 : 100 + 900 * MathF.Exp(-after / response));
        Assert.InRange(hinge.actingStrength, expected - 15 * curved, expected + 15 * curved);
        sp.spring = 2000;
        hinge.spring = sp;
        Assert.Equal(2000 * curved, hinge.actingStrength);
        sp.spring = 0;
        hinge.spring = sp;
        Assert.Equal(0, hinge.actingStrength); // switched off: no pull left to die away
    }

    /// <summary>The angle a sprung bar settles at after 4 s under a sideways load.</summary>
    static float LoadedAngle(float strength, float scale, Func<float, float>? curve)
    {
        var (s, _, _, hinge) = HingedBar();
        s.World.gravity = new Vector3(100, 0, 0);
        hinge.useSpring = true;
        hinge.springScale = scale;
        hinge.springCurve = curve;
        hinge.spring = new JointSpring { spring = strength, damper = 50, targetPosition = 0 };
        s.RunFor(4);
        return hinge.angle;
    }

    /// <summary>
    /// A spring curve gives the servo the curved strength: a bar under load settles where the curved strength
    /// without a curve would hold it.
    /// </summary>
    [Fact]
    public void Spring_curve_holds_with_the_curved_strength()
    {
        float Settled(float strength, Func<float, float>? curve) => LoadedAngle(strength, 1, curve);
        Assert.InRange(Settled(1000, k => 4 * k), Settled(4000, null) - 0.2f, Settled(4000, null) + 0.2f);
        Assert.True(MathF.Abs(Settled(1000, null)) > 2 * MathF.Abs(Settled(4000, null)), "the curve made the spring stronger");
    }

    /// <summary>The load a weakened spring can no longer hold turns the bar only as fast as the strength dies away.</summary>
    [Fact]
    public void SpringResponse_lets_a_load_turn_the_bar_gradually()
    {
        float AngleAfter(float response, float seconds)
        {
            var (s, _, _, hinge) = HingedBar();
            s.World.gravity = new Vector3(100, 0, 0);
            hinge.useSpring = true;
            hinge.springResponse = response;
            hinge.spring = new JointSpring { spring = 20000, damper = 500, targetPosition = 0 };
            s.RunFor(1);
            var sp = hinge.spring;
            sp.spring = 500;
            hinge.spring = sp;
            s.RunFor(seconds);
            return hinge.angle;
        }
        Assert.True(AngleAfter(0, 0.3f) > 2 * AngleAfter(1, 0.3f), "the eased spring still holds most of the load early on");
        Assert.InRange(AngleAfter(1, 8), AngleAfter(0, 8) - 1.5f, AngleAfter(0, 8) + 1.5f);
    }

    /// <summary>Two bars on one frame, the second mirrored on the first: a spin given to one is shared as mirror images.</summary>
    [Fact]
    public void Mirrored_hinges_turn_as_mirror_images()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = Vector3.Zero;
        var (_, frame) = s.Box("frame", new Vector3(0, 20, 0), new Vector3(2, 2, 2));
        frame.isKinematic = true;
        HingeJoint Bar(float x)
        {
            var (bar, _) = s.Box("bar", new Vector3(x, 14, 0), new Vector3(1, 10, 1));
            return bar.AddComponent(new HingeJoint { connectedBody = frame, anchor = new Vector3(0, 5, 0), axis = Vector3.UnitZ });
        }
        var left = Bar(-3);
        var right = Bar(3);
        left.mirror = right;
        s.RunFrames(1);
        left.GetComponent<Rigidbody>()!.angularVelocity = new Vector3(0, 0, 1);
        s.RunFor(0.5f);
        Assert.True(left.angle > 3, $"left {left.angle}");
        Assert.InRange(right.angle, -left.angle - 1, -left.angle + 1);
    }

    [Fact]
    public void FixedJoint_carries_the_body_and_cutting_drops_it_rejoining_holds_the_new_pose()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = new Vector3(0, -20, 0);
        var (_, holder) = s.Box("holder", new Vector3(0, 50, 0), new Vector3(2, 2, 2));
        holder.isKinematic = true;
        var (load, _) = s.Box("load", new Vector3(0, 47, 0), new Vector3(2, 2, 2));
        var joint = load.AddComponent(new FixedJoint { connectedBody = holder });
        s.RunFor(1);
        Assert.Equal(47f, load.transform.position.Y, 1);

        joint.connectedBody = null; // joined to the world where it is now
        holder.MovePosition(new Vector3(0, 60, 0));
        s.RunFor(1);
        Assert.Equal(47f, load.transform.position.Y, 1);

        joint.connectedBody = holder; // re-joined at the current pose, 13 below
        holder.MovePosition(new Vector3(0, 70, 0));
        s.RunFor(1);
        Assert.Equal(57f, load.transform.position.Y, 1);
        Assert.Equal(0f, load.transform.position.X, 2);
    }

    [Fact]
    public void Destroyed_joint_lets_the_body_fall()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = new Vector3(0, -20, 0);
        var (load, _) = s.Box("load", new Vector3(0, 47, 0), new Vector3(2, 2, 2));
        var joint = load.AddComponent(new FixedJoint());
        s.RunFor(0.5f);
        Assert.Equal(47f, load.transform.position.Y, 1);
        s.App.Destroy(joint);
        s.RunFor(0.5f);
        Assert.True(load.transform.position.Y < 45);
    }

    [Fact]
    public void CharacterJoint_limits_the_swing()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = new Vector3(-30, 0, 0); // pulls sideways, across the hanging limb
        var (limb, _, _) = s.HangingLimb(swing: 30);
        s.RunFor(3);
        float swing = MathF.Acos(Vector3.Dot(limb.transform.up, Vector3.UnitY)) * MathUtil.Rad2Deg;
        Assert.InRange(swing, 27f, 33f);
        Assert.Equal(28f, limb.transform.TransformPoint(new Vector3(0, 3, 0)).Y, 1);
    }

    [Fact]
    public void Joined_bodies_do_not_collide_with_each_other()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = Vector3.Zero;
        var (_, a) = s.Box("a", new Vector3(0, 10, 0), new Vector3(4, 4, 4));
        a.isKinematic = true;
        var (b, _) = s.Box("b", new Vector3(0, 8, 0), new Vector3(2, 2, 2)); // overlapping a
        b.AddComponent(new HingeJoint { connectedBody = a, anchor = new Vector3(0, 2, 0), axis = Vector3.UnitZ });
        s.RunFor(1);
        Assert.Equal(8f, b.transform.position.Y, 2);
    }

    [Fact]
    public void RopeJoint_holds_the_body_at_its_length_but_lets_it_be_pushed_up()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = new Vector3(0, -20, 0);
        var (_, top) = s.Box("top", new Vector3(0, 30, 0), new Vector3(2, 2, 2));
        top.isKinematic = true;
        var (load, body) = s.Box("load", new Vector3(0, 26, 0), new Vector3(2, 2, 2));
        load.AddComponent(new RopeJoint { connectedBody = top, anchor = new Vector3(0, 1, 0), axis = Vector3.UnitY, length = 3, slack = 2 });
        s.RunFor(1);
        Assert.Equal(26f, load.transform.position.Y, 1);
        body.useGravity = false;
        body.velocity = new Vector3(0, 3, 0);
        s.RunFor(1.2f);
        Assert.InRange(load.transform.position.Y, 27.8f, 28.1f); // rises until the slack is used up
        Assert.Equal(Quaternion.Identity, load.transform.rotation);
    }
}
