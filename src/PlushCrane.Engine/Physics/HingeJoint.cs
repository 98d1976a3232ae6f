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
    float response;
    Func<float, float>? curve;
    /// <summary>The strength the servo acts with now; it follows the spring's (curved) strength by <see cref="springResponse"/>.</summary>
    float acting = float.NaN;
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

    /// <summary>
    /// Seconds of simulated time a weakened spring takes to lose most (1 - 1/e) of the strength it gave up, as an
    /// actuator whose pull dies away rather than dropping at once; a stronger spring acts at once, so does a spring
    /// switched off (strength 0, like a solenoid whose current is cut), and 0 makes a weaker one act at once too.
    /// </summary>
    public float springResponse { get => response; set { response = Math.Max(0, value); ApplySpring(); } }

    /// <summary>
    /// Turns the spring's strength into the strength the servo holds with (null: as it is), so a rig can give the
    /// strengths its tuning speaks of the holding force each should have; a weakening eases along the curved values.
    /// </summary>
    public Func<float, float>? springCurve { get => curve; set { curve = value; ApplySpring(); } }

    /// <summary>The strength the spring acts with at the moment (after <see cref="springCurve"/>), on its way to <see cref="spring"/>'s.</summary>
    public float actingStrength => float.IsNaN(acting) ? held : acting;

    /// <summary>The spring's strength through <see cref="springCurve"/>.</summary>
    float held => curve is { } f ? f(springValue.spring) : springValue.spring;

    /// <summary>
    /// Another hinge on the same connected body that this one turns as the mirror image of (its angle the negative
    /// of this one's), as claw prongs on one plunger: they open and close together and cannot both swing one way.
    /// Set on one of the two.
    /// </summary>
    public HingeJoint? mirror { get; set; }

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

    internal override void Substep(float h)
    {
        base.Substep(h);
        KeepMirrored(h);
        float target = held;
        if (hinge == null || float.IsNaN(acting) || acting == target) return;
        float next = acting + (target - acting) * (1 - MathF.Exp(-h / response));
        // Close enough to stop easing, so a settled spring costs nothing.
        acting = MathF.Abs(next - target) <= 1e-3f * MathF.Max(1, MathF.Abs(target)) ? target : next;
        ApplyServo();
    }

    AngularLimit Range() => limited
        ? AngularLimit.FromDegree(Math.Clamp(Math.Min(limitValues.min, limitValues.max), -179f, 179f),
                                  Math.Clamp(Math.Max(limitValues.min, limitValues.max), -179f, 179f))
        : AngularLimit.Full;

    /// <summary>Limits change in place: the angles stay measured from the pose at joining.</summary>
    void ApplyLimits()
    {
        if (hinge == null) return;
        hinge.HingeAngle.Limit = Range();
        ownBody?.WakeUp();
    }

    void ApplySpring()
    {
        // A stronger spring acts at once, and so does one switched off; only a weaker one eases in.
        float target = held;
        if (response <= 0 || hinge == null || float.IsNaN(acting) || target >= acting || target <= 0) acting = target;
        ApplyServo();
    }

    /// <summary>
    /// Takes out the two hinges' shared turning (the sum of their spins about the axis, relative to the body they
    /// hang on) and a part of the sum of their angles, passing the reaction on to that body.
    /// </summary>
    void KeepMirrored(float h)
    {
        if (mirror is not { hinge: { } other } || hinge == null || builtOther is not { } hub || hub != mirror.builtOther) return;
        if (ownBody?.body is not { IsActive: true } a || mirror.ownBody?.body is not { } b) return;
        var (_, ax) = WorldFrame();
        var axis = new JVector(ax.X, ax.Y, ax.Z);
        ref var da = ref a.Data;
        ref var db = ref b.Data;
        ref var dh = ref hub.Data;
        float spin = JVector.Dot(da.AngularVelocity - dh.AngularVelocity, axis) + JVector.Dot(db.AngularVelocity - dh.AngularVelocity, axis);
        float error = (float)(hinge.HingeAngle.Angle.Radian + other.HingeAngle.Angle.Radian);
        float wanted = -MirrorBias * error / h;
        var ia = JVector.Transform(axis, da.InverseInertiaWorld);
        var ib = JVector.Transform(axis, db.InverseInertiaWorld);
        var ih = JVector.Transform(axis, dh.InverseInertiaWorld);
        float effective = JVector.Dot(axis, ia) + JVector.Dot(axis, ib) + 4 * JVector.Dot(axis, ih);
        if (effective <= 1e-9f) return;
        float impulse = (wanted - spin) / effective;
        da.AngularVelocity += ia * impulse;
        db.AngularVelocity += ib * impulse;
        dh.AngularVelocity -= ih * (2 * impulse);
    }

    /// <summary>Fraction of the mirror's angle error corrected per substep.</summary>
    const float MirrorBias = 0.05f;

    /// <summary>Maps (acting strength k, damper c) onto the servo's soft-constraint terms so it acts as k and c.</summary>
    void ApplyServo()
    {
        if (hinge?.Servo is not { } servo) return;
        float k = Math.Max(0, actingStrength * scale), c = Math.Max(0, springValue.damper * scale);
        // Switched off, the spring neither holds nor damps: slack arms swing free.
        if (!sprung || k <= 0)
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
        ownBody?.WakeUp();
        connectedBody?.WakeUp();
    }
}
