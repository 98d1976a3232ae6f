using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Physics;

/// <summary>What a ragdoll of several bodies needs beyond single joints: relative drag, self-collision off, stable re-centring.</summary>
public class SkeletonPhysicsTests
{
    /// <summary>A limb hung from a fixed torso, swung sideways at 6 rad/s without gravity.</summary>
    static (PhysicsScene S, Rigidbody Limb) SpinningLimb(float jointDrag)
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = Vector3.Zero;
        var (_, body, joint) = s.HangingLimb(swing: 170);
        joint.angularDrag = jointDrag;
        body.angularDrag = 0;
        body.sleepThreshold = 0;
        s.RunFrames(1);
        body.angularVelocity = new Vector3(0, 0, 6);
        s.RunFrames(1); // the ball socket turns the spin into a swing about the joint
        return (s, body);
    }

    [Theory]
    [InlineData(0f, 0.9f, 1.01f)]   // free (and without drag of its own): swings on
    [InlineData(10f, 0.1f, 0.5f)]   // the limb's own spin is a quarter of its swing about the joint, so it slows by about e^-1.25
    [InlineData(100f, 0f, 0.05f)]
    public void JointDrag_slows_the_turning_against_the_connected_body(float drag, float low, float high)
    {
        var (s, limb) = SpinningLimb(drag);
        float start = limb.angularVelocity.Length();
        s.RunFor(0.5f);
        Assert.InRange(limb.angularVelocity.Length() / start, low, high);
    }

    [Fact]
    public void JointDrag_acts_on_the_relative_turning_not_on_turning_together()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = Vector3.Zero;
        var (_, a) = s.Box("a", new Vector3(0, 30, 0), new Vector3(2, 2, 2));
        var (bObj, b) = s.Box("b", new Vector3(0, 27, 0), new Vector3(2, 2, 2));
        bObj.AddComponent(new CharacterJoint { connectedBody = a, anchor = new Vector3(0, 1.5f, 0), axis = Vector3.UnitY, angularDrag = 50 });
        foreach (var r in new[] { a, b }) { r.angularDrag = 0; r.drag = 0; r.sleepThreshold = 0; }
        s.RunFrames(1);
        // The pair spins as one about the joint's axis, which the joint allows only together.
        a.angularVelocity = b.angularVelocity = new Vector3(0, 2, 0);
        s.RunFor(0.5f);
        Assert.InRange(a.angularVelocity.Y, 1.8f, 2.2f);
        Assert.InRange(b.angularVelocity.Y, 1.8f, 2.2f);
    }

    [Fact]
    public void Ignored_colliders_pass_through_each_other_until_one_is_destroyed()
    {
        var s = new PhysicsScene(floor: true);
        s.World.gravity = new Vector3(0, -20, 0);
        var (lowObj, _) = s.Box("low", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        var (highObj, _) = s.Box("high", new Vector3(0, 4, 0), new Vector3(2, 2, 2));
        var (thirdObj, _) = s.Box("third", new Vector3(0, 8, 0), new Vector3(2, 2, 2));
        var low = lowObj.GetComponent<Collider>()!;
        var high = highObj.GetComponent<Collider>()!;
        s.World.IgnoreCollision(low, high);
        Assert.True(s.World.GetIgnoreCollision(high, low));
        s.RunFor(1.5f);
        // "high" fell through "low" onto the floor; "third" still lands on them.
        Assert.Equal(1f, highObj.transform.position.Y, 0);
        Assert.True(thirdObj.transform.position.Y > 2.5f);

        s.App.Destroy(low);
        s.RunFrames(1);
        Assert.False(s.World.GetIgnoreCollision(high, low));
    }

    [Fact]
    public void Moving_the_centre_of_mass_after_joining_keeps_the_joint_where_it_was()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = Vector3.Zero;
        var (limb, body, _) = s.HangingLimb(swing: 40);
        s.RunFrames(5);
        body.centerOfMass = new Vector3(0, 2, 0);
        s.RunFor(1);
        Assert.Equal(25f, limb.transform.position.Y, 2);
        Assert.Equal(0f, limb.transform.position.X, 2);
    }
}
