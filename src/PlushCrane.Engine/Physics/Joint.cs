using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace PlushCrane.Engine;

/// <summary>
/// Base of the joints. A joint sits on the moving body's object and ties it to <see cref="connectedBody"/>
/// (null: to the world). It is built from the current pose, so changing the connected body cuts the old tie
/// and re-joins at the pose the bodies have then. Joined bodies do not collide with each other.
/// </summary>
public abstract class Joint : Component
{
    Rigidbody? connected;
    Vector3 anchorValue;
    Vector3 axisValue = Vector3.UnitX;
    float angularDragValue;
    PhysicsWorld? world;
    readonly List<Constraint> parts = new();

    public Rigidbody? connectedBody
    {
        get => connected;
        set { connected = value; world?.MarkJointDirty(this); }
    }

    /// <summary>Point of the joint in this object's local space.</summary>
    public Vector3 anchor { get => anchorValue; set { anchorValue = value; world?.MarkJointDirty(this); } }

    /// <summary>Main axis in this object's local space (the hinge axis, or the twist axis).</summary>
    public Vector3 axis { get => axisValue; set { axisValue = value; world?.MarkJointDirty(this); } }

    /// <summary>
    /// Drag on the two bodies turning against each other, per second, as <see cref="Rigidbody.angularDrag"/> is on
    /// a body's own turning: each substep takes drag × substep / (1 + drag × substep) of their relative spin, as
    /// far as their own inertia goes (a limb swinging about a distant joint slows more gently). It stops a limb
    /// from swinging on and on against its limit.
    /// </summary>
    public float angularDrag { get => angularDragValue; set => angularDragValue = Math.Max(0, value); }

    internal bool isBuilt => parts.Count > 0;
    internal JBody? builtOther { get; private set; }

    /// <summary>Work of one substep of length h: the joint's own drag; a joint with a drive may ease it too.</summary>
    internal virtual void Substep(float h) => DampRelativeTurning(h);

    /// <summary>One substep of <see cref="angularDrag"/>, shared between the bodies by their inertia.</summary>
    void DampRelativeTurning(float h)
    {
        if (angularDragValue <= 0 || builtOther is not { } other || ownBody?.body is not { IsActive: true } self) return;
        ref var a = ref other.Data;
        ref var b = ref self.Data;
        if (!JSymmetricMatrix.Inverse(a.InverseInertiaWorld + b.InverseInertiaWorld, out var toImpulse)) return;
        float f = angularDragValue * h / (1 + angularDragValue * h);
        var impulse = JVector.Transform((b.AngularVelocity - a.AngularVelocity) * -f, toImpulse);
        b.AngularVelocity += JVector.Transform(impulse, b.InverseInertiaWorld);
        a.AngularVelocity -= JVector.Transform(impulse, a.InverseInertiaWorld);
    }

    protected internal override void OnEnable()
    {
        world = app.physics;
        world.AddJoint(this);
    }

    protected internal override void OnDisable()
    {
        world?.RemoveJoint(this);
        world = null;
    }

    internal Rigidbody? ownBody => gameObject.GetComponent<Rigidbody>();

    /// <summary>Anchor and axis in world space, from the transform as it is now.</summary>
    protected (Vector3 Anchor, Vector3 Axis) WorldFrame()
    {
        var a = transform.TransformPoint(anchor);
        var d = transform.TransformDirection(axis);
        return (a, d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitX);
    }

    internal void Build(World w, JBody self, JBody other)
    {
        builtOther = other;
        parts.AddRange(CreateConstraints(w, self, other));
    }

    /// <summary>Forgets the impulses the solver carries over from the last step.</summary>
    internal void ResetWarmStart()
    {
        foreach (var c in parts)
            if (c.IsValid) c.ResetWarmStart();
    }

    /// <summary>Removes the constraints (w null: the world is gone with them).</summary>
    internal void Teardown(World? w)
    {
        foreach (var c in parts)
            if (w != null && c.IsValid) w.Remove(c);
        parts.Clear();
        builtOther = null;
        Forget();
    }

    /// <summary>Makes the constraints between the connected body (or the world) and this body.</summary>
    protected abstract IEnumerable<Constraint> CreateConstraints(World w, JBody self, JBody other);

    /// <summary>Drops references to the removed constraints.</summary>
    protected abstract void Forget();

    /// <summary>Stiffer than Jitter's defaults, which let joints stretch visibly under load.</summary>
    protected static T Stiff<T>(T c) where T : Constraint
    {
        switch (c)
        {
            case BallSocket b: b.Softness = 0f; b.Bias = 0.3f; break;
            case FixedAngle f: f.Softness = 1e-4f; f.Bias = 0.3f; break;
            case ConeLimit k: k.Softness = 1e-4f; k.Bias = 0.3f; break;
            case TwistAngle t: t.Softness = 1e-4f; t.Bias = 0.3f; break;
        }
        return c;
    }
}
