using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace PlushCrane.Engine;

/// <summary>
/// A simulated body. Its colliders are those on its object and below it (down to the next body); its
/// transform follows the simulation after every step, and writing the transform teleports the body.
/// </summary>
public sealed class Rigidbody : Component
{
    float massValue = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    bool gravity = true;
    bool kinematic;
    bool detect = true;
    RigidbodyConstraints frozen;
    Vector3? explicitCenter;
    float sleep = 0.1f;
    PhysicsWorld? world;
    Vector3? moveTarget;
    Quaternion? rotateTarget;

    internal JBody? Body { get; private set; }
    internal List<Collider> Colliders { get; } = new();
    /// <summary>Centre of mass in the body's local (unscaled) frame; Jitter keeps it at the body's position.</summary>
    internal Vector3 Com { get; set; }
    internal bool PoseDirty { get; set; }
    internal bool ShapesDirty { get; set; }
    internal int Depth { get; set; }
    internal int Id { get; set; }
    /// <summary>The nearest body above this one in the hierarchy; its write-back moves this transform too.</summary>
    internal Rigidbody? ParentBody { get; set; }
    internal Vector3 WrittenPosition { get; set; }
    internal Quaternion WrittenRotation { get; set; } = Quaternion.Identity;

    public float mass
    {
        get => massValue;
        set
        {
            float m = Math.Max(1e-4f, value);
            if (m == massValue) return;
            massValue = m;
            world?.MassChanged(this);
        }
    }

    /// <summary>Linear drag per second: velocity is divided by (1 + drag × step) each step.</summary>
    public float drag { get => dragValue; set { dragValue = Math.Max(0, value); ApplyDamping(); } }
    public float angularDrag { get => angularDragValue; set { angularDragValue = Math.Max(0, value); ApplyDamping(); } }

    public bool useGravity
    {
        get => gravity;
        set { gravity = value; if (Body != null) Body.AffectedByGravity = value; }
    }

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            moveTarget = null;
            rotateTarget = null;
            if (Body == null) return;
            Sync();
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            // A kinematic body only moves when moved; it must not coast on its last velocity.
            if (value) { Body.Velocity = JVector.Zero; Body.AngularVelocity = JVector.Zero; }
        }
    }

    public RigidbodyConstraints constraints
    {
        get => frozen;
        set { frozen = value; if (Body != null) Body.AllowedMotion = ToAxes(value); }
    }

    /// <summary>Off: the body passes through everything and drops the contacts it had.</summary>
    public bool detectCollisions
    {
        get => detect;
        set
        {
            if (detect == value) return;
            detect = value;
            if (Body == null) return;
            Body.ClearContactCache();
            Body.SetActivationState(true);
        }
    }

    /// <summary>Centre of mass in local coordinates; computed from the colliders until set.</summary>
    public Vector3 centerOfMass
    {
        get { Sync(); return Com; }
        set { explicitCenter = value; if (world != null) ShapesDirty = true; }
    }

    internal Vector3? ExplicitCenter => explicitCenter;

    /// <summary>Speed below which a body at rest may fall asleep; 0 keeps it awake.</summary>
    public float sleepThreshold
    {
        get => sleep;
        set { sleep = Math.Max(0, value); ApplySleep(); }
    }

    public Vector3 velocity
    {
        get => Body?.Velocity ?? Vector3.Zero;
        set { if (Body != null) Body.Velocity = value; }
    }

    public Vector3 angularVelocity
    {
        get => Body?.AngularVelocity ?? Vector3.Zero;
        set { if (Body != null) Body.AngularVelocity = value; }
    }

    /// <summary>World position of the body's pivot (its object's origin).</summary>
    public Vector3 position
    {
        get
        {
            if (Body == null) return transform.position;
            Sync();
            return (Vector3)Body.Position - Vector3.Transform(Com, rotation);
        }
        set { moveTarget = null; transform.position = value; }
    }

    public Quaternion rotation
    {
        get
        {
            if (Body == null) return transform.rotation;
            Sync();
            return Body.Orientation;
        }
        set { rotateTarget = null; transform.rotation = value; }
    }

    /// <summary>Kinematic bodies get there by velocity during the next step, pushing what is in the way; others teleport.</summary>
    public void MovePosition(Vector3 target)
    {
        if (kinematic && Body != null) moveTarget = target;
        else position = target;
    }

    public void MoveRotation(Quaternion target)
    {
        if (kinematic && Body != null) rotateTarget = Quaternion.Normalize(target);
        else rotation = target;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || kinematic) return;
        switch (mode)
        {
            case ForceMode.Force: Body.AddForce(force); break;
            case ForceMode.Acceleration: Body.AddForce(force * massValue); break;
            case ForceMode.Impulse: Body.Velocity += (JVector)(force / massValue); break;
            case ForceMode.VelocityChange: Body.Velocity += (JVector)force; break;
        }
    }

    public void AddTorque(Vector3 torque)
    {
        if (Body == null || kinematic) return;
        Body.Torque += (JVector)torque;
        Body.SetActivationState(true);
    }

    public void WakeUp() => Body?.SetActivationState(true);
    public void Sleep() => Body?.SetActivationState(false);
    public bool IsSleeping() => Body is { IsActive: false };

    protected internal override void OnEnable()
    {
        world = App.Physics;
        Body = world.AddBody(this);
        Body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.AffectedByGravity = gravity;
        Body.AllowedMotion = ToAxes(frozen);
        ApplyDamping();
        ApplySleep();
        transform.Changed += OnTransformChanged;
    }

    protected internal override void OnDisable()
    {
        transform.Changed -= OnTransformChanged;
        world?.RemoveBody(this);
        world = null;
        Body = null;
    }

    void OnTransformChanged(Transform t) => world?.OnBodyMoved(this);

    void Sync() => world?.SyncBody(this);

    void ApplyDamping()
    {
        if (Body == null) return;
        float h = Time.FixedStep;
        Body.Damping = (1f - 1f / (1f + dragValue * h), 1f - 1f / (1f + angularDragValue * h));
    }

    void ApplySleep()
    {
        if (Body == null) return;
        if (sleep <= 0) Body.DeactivationTime = TimeSpan.FromDays(365);
        else
        {
            Body.DeactivationTime = TimeSpan.FromSeconds(1);
            float v = MathF.Sqrt(sleep);
            Body.DeactivationThreshold = (v, v);
        }
    }

    /// <summary>Turns pending kinematic moves into velocities for this step.</summary>
    internal void BeforeStep(float dt)
    {
        if (Body == null || !kinematic) return;
        if (moveTarget is { } p)
        {
            var target = p + Vector3.Transform(Com, rotateTarget ?? rotation);
            Body.Velocity = (JVector)((target - (Vector3)Body.Position) / dt);
        }
        if (rotateTarget is { } r)
        {
            var delta = Quaternion.Normalize(r * Quaternion.Inverse(Body.Orientation));
            if (delta.W < 0) delta = -delta;
            float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            float len = axis.Length();
            Body.AngularVelocity = len > 1e-7f ? (JVector)(axis / len * (angle / dt)) : JVector.Zero;
        }
    }

    /// <summary>Lands kinematic moves exactly on their targets and stops them there.</summary>
    internal void AfterStep()
    {
        if (Body == null || (moveTarget == null && rotateTarget == null)) return;
        ref var data = ref Body.Data;
        if (rotateTarget is { } r) { data.Orientation = r; data.AngularVelocity = JVector.Zero; }
        if (moveTarget is { } p)
        {
            data.Position = p + Vector3.Transform(Com, data.Orientation);
            data.Velocity = JVector.Zero;
        }
        moveTarget = null;
        rotateTarget = null;
    }

    static MotionAxes ToAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionX)) axes &= ~MotionAxes.LinearX;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionY)) axes &= ~MotionAxes.LinearY;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionZ)) axes &= ~MotionAxes.LinearZ;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationX)) axes &= ~MotionAxes.AngularX;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationY)) axes &= ~MotionAxes.AngularY;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationZ)) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
