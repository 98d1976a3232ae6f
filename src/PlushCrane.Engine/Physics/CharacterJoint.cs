using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace PlushCrane.Engine;

/// <summary>
/// A ball socket whose twist about <see cref="Joint.axis"/> is limited to low..high and whose swing away from
/// that axis is limited by a cone (swing1 about <see cref="swingAxis"/>, swing2 about the third axis).
/// </summary>
public sealed class CharacterJoint : Joint
{
    public Vector3 swingAxis { get; set; } = Vector3.UnitY;
    public SoftJointLimit lowTwistLimit { get; set; } = new() { limit = -20 };
    public SoftJointLimit highTwistLimit { get; set; } = new() { limit = 70 };
    public SoftJointLimit swing1Limit { get; set; } = new() { limit = 40 };
    public SoftJointLimit swing2Limit { get; set; } = new() { limit = 40 };

    protected override IEnumerable<Constraint> CreateConstraints(World w, JBody self, JBody other)
    {
        var (a, twist) = WorldFrame();
        var ball = w.CreateConstraint<BallSocket>(other, self);
        ball.Initialize(a);
        var parts = new List<Constraint> { Stiff(ball) };

        var swingWorld = transform.TransformDirection(swingAxis);
        var third = Vector3.Cross(twist, swingWorld);
        float s1 = Math.Clamp(MathF.Abs(swing1Limit.limit), 1f, 177f);
        float s2 = Math.Clamp(MathF.Abs(swing2Limit.limit), 1f, 177f);
        if (third.LengthSquared() > 1e-8f && MathF.Abs(s1 - s2) > 0.5f)
        {
            // Swinging about swingAxis tilts the twist axis toward the third axis, and the other way round.
            var cone = w.CreateConstraint<EllipticalConeLimit>(other, self);
            cone.Initialize(twist, Vector3.Normalize(third), AngularLimit.FromDegree(0, s1), AngularLimit.FromDegree(0, s2));
            cone.Softness = 1e-4f;
            cone.Bias = 0.3f;
            parts.Add(cone);
        }
        else
        {
            var cone = w.CreateConstraint<ConeLimit>(other, self);
            cone.Initialize(twist, AngularLimit.FromDegree(0, Math.Max(s1, s2)));
            parts.Add(Stiff(cone));
        }

        float lo = Math.Clamp(Math.Min(lowTwistLimit.limit, highTwistLimit.limit), -179f, 179f);
        float hi = Math.Clamp(Math.Max(lowTwistLimit.limit, highTwistLimit.limit), -179f, 179f);
        var tw = w.CreateConstraint<TwistAngle>(other, self);
        tw.Initialize(twist, twist, AngularLimit.FromDegree(lo, hi));
        parts.Add(Stiff(tw));
        return parts;
    }

    protected override void Forget() { }
}
