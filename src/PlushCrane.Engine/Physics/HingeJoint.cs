using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace PlushCrane.Engine;

/// <summary>
/// Turns about <see cref="Joint.axis"/> through <see cref="Joint.anchor"/>, optionally within limits and pulled
/// by a spring toward a target angle. Angles are degrees from the pose at joining, positive by the rotation
/// about +axis.
/// </summary>
public sealed class HingeJoint : Joint
{
    bool limited;
    JointLimits limitValues;
    bool sprung;
    JointSpring springValue;
    float scale = 1;
    JHinge? hinge;

    public bool useLimits { get => limited; set { limited = value; ApplyLimits(); } }
    public JointLimits limits { get => limitValues; set { limitValues = value; ApplyLimits(); } }
    public bool useSpring { get => sprung; set { sprung = value; ApplySpring(); } }

    /// <summary>Strength, damper and target; changing it takes effect in the next step without re-joining.</summary>
    public JointSpring spring { get => springValue; set { springValue = value; ApplySpring(); } }

    /// <summary>
    /// Multiplies the spring's strength and damper, so a rig can keep the strengths its tuning speaks of while
    /// its bodies are heavier than those strengths were chosen for.
    /// </summary>
    public float springScale { get => scale; set { scale = value; ApplySpring(); } }

    /// <summary>The current angle in degrees.</summary>
    public float angle => hinge is { } h ? (float)h.HingeAngle.Angle.Degree : 0f;

    protected override IEnumerable<Constraint> CreateConstraints(World w, JBody self, JBody other)
    {
        var (a, ax) = WorldFrame();
        hinge = new JHinge(w, other, self, a, ax, Range(), JointDrive.Servo);
        // Jitter's default limit softness lets a strong spring push several degrees through a stop.
        hinge.HingeAngle.LimitSoftness = 0f;
        hinge.HingeAngle.LimitBias = 0.2f;
        hinge.BallSocket.Softness = 0f;
        hinge.BallSocket.Bias = 0.3f;
        ApplySpring();
        var parts = new List<Constraint> { hinge.HingeAngle, hinge.BallSocket };
        if (hinge.Servo != null) parts.Add(hinge.Servo);
        return parts;
    }

    protected override void Forget() => hinge = null;

    AngularLimit Range() => limited
        ? AngularLimit.FromDegree(Math.Clamp(Math.Min(limitValues.min, limitValues.max), -179f, 179f),
                                  Math.Clamp(Math.Max(limitValues.min, limitValues.max), -179f, 179f))
        : AngularLimit.Full;

    /// <summary>Limits change in place: the angles stay measured from the pose at joining.</summary>
    void ApplyLimits()
    {
        if (hinge == null) return;
        hinge.HingeAngle.Limit = Range();
        OwnBody?.WakeUp();
    }

    /// <summary>Maps (strength k, damper c) onto the servo's soft-constraint terms so it acts as k and c.</summary>
    void ApplySpring()
    {
        if (hinge?.Servo is not { } servo) return;
        float k = Math.Max(0, springValue.spring * scale), c = Math.Max(0, springValue.damper * scale);
        if (!sprung || (k <= 0 && c <= 0))
        {
            servo.MaximumTorque = 0;
        }
        else
        {
            float dt = Time.FixedStep, h = dt / PhysicsWorld.Substeps;
            float soft = 1f / (c + h * k);
            servo.Softness = soft;
            servo.Bias = k * dt * soft;
            servo.MaximumTorque = float.PositiveInfinity;
            servo.TargetAngle = JAngle.FromDegree(Math.Clamp(springValue.targetPosition, -179f, 179f));
        }
        OwnBody?.WakeUp();
        connectedBody?.WakeUp();
    }
}
