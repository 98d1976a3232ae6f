using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace PlushCrane.Engine;

/// <summary>Holds the body rigidly to its connected body (or the world) at their pose when joined.</summary>
public sealed class FixedJoint : Joint
{
    protected override IEnumerable<Constraint> CreateConstraints(World w, JBody self, JBody other)
    {
        var (a, _) = WorldFrame();
        var ball = w.CreateConstraint<BallSocket>(other, self);
        ball.Initialize(a);
        var angle = w.CreateConstraint<FixedAngle>(other, self);
        angle.Initialize();
        return new Constraint[] { Stiff(ball), Stiff(angle) };
    }

    protected override void Forget() { }
}
