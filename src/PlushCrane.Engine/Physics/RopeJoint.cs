using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace PlushCrane.Engine;

/// <summary>
/// Hangs the body from its connected body on a short rope: the anchor may come up to <see cref="slack"/> closer to
/// the point <see cref="length"/> above it, never farther, and it keeps its orientation to the connected body.
/// Lets something pushed from below ride up.
/// </summary>
public sealed class RopeJoint : Joint
{
    public float length { get; set; } = 3;
    public float slack { get; set; } = 2;

    protected override IEnumerable<Constraint> CreateConstraints(World w, JBody self, JBody other)
    {
        var (a, up) = WorldFrame();
        var rope = w.CreateConstraint<DistanceLimit>(other, self);
        rope.Initialize(a + up * Math.Max(0.1f, length), a, new LinearLimit(-Math.Clamp(slack, 0, length), 0));
        var angle = w.CreateConstraint<FixedAngle>(other, self);
        angle.Initialize();
        return new Constraint[] { rope, Stiff(angle) };
    }

    protected override void Forget() { }
}
