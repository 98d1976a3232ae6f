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
    float sleep = 0.1f;
    PhysicsWorld? world;
    Vector3? moveTarget;
    Quaternion? rotateTarget;

    internal JBody? body { get; private set; }
    internal List<Collider> colliders { get; } = new();
    /// <summary>Centre of mass in the body's local (unscaled) frame; Jitter keeps it at the body's position.</summary>
    internal Vector3 com { get; set; }
    internal bool poseDirty { get; set; }
    internal bool shapesDirty { get; set; }
    internal int depth { get; set; }
    internal int id { get; set; }
    /// <summary>The nearest body above this one in the hierarchy; its write-back moves this transform too.</summary>
    internal Rigidbody? parentBody { get; set; }
    internal Vector3 writtenPosition { get; set; }
    internal Quaternion writtenRotation { get; set; } = Quaternion.Identity;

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
        set { gravity = value; if (body != null) body.AffectedByGravity = value; }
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
            if (body == null) return;
            Sync();
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            // A kinematic body only moves when moved; it must not coast on its last velocity.
            if (value) { body.Velocity = JVector.Zero; body.AngularVelocity = JVector.Zero; }
        }
    }

    public RigidbodyConstraints constraints
    {
        get => frozen;
        set { frozen = value; if (body != null) body.AllowedMotion = ToAxes(value); }
    }

    /// <summary>Off: the body passes through everything and drops the contacts it had.</summary>
    public bool detectCollisions
    {
        get => detect;
        set
        {
            if (detect == value) return;
            detect = value;
            if (body == null) return;
            body.ClearContactCache();
            body.SetActivationState(true);
        }
    }

    /// <summary>Centre of mass in local coordinates; computed from the colliders until set.</summary>
    public Vector3 centerOfMass
    {
        get { Sync(); return com; }
        set { explicitCenter = value; if (world != null) shapesDirty = true; }
    }

    internal Vector3? explicitCenter { get; private set; }

    /// <summary>Speed below which a body at rest may fall asleep; 0 keeps it awake.</summary>
    public float sleepThreshold
    {
        get => sleep;
        set { sleep = Math.Max(0, value); ApplySleep(); }
    }

    public Vector3 velocity
    {
        get => body?.Velocity ?? Vector3.Zero;
        set { if (body != null) body.Velocity = value; }
    }

    public Vector3 angularVelocity
    {
        get => body?.AngularVelocity ?? Vector3.Zero;
        set { if (body != null) body.AngularVelocity = value; }
    }

    /// <summary>World position of the body's pivot (its object's origin).</summary>
    public Vector3 position
    {
        get
        {
            if (body == null) return transform.position;
            Sync();
            return (Vector3)body.Position - Vector3.Transform(com, rotation);
        }
        set { moveTarget = null; transform.position = value; }
    }

    public Quaternion rotation
    {
        get
        {
            if (body == null) return transform.rotation;
            Sync();
            return body.Orientation;
        }
        set { rotateTarget = null; transform.rotation = value; }
    }

    /// <summary>Kinematic bodies get there by velocity during the next step, pushing what is in the way; others teleport.</summary>
    public void MovePosition(Vector3 target)
    {
        if (kinematic && body != null) moveTarget = target;
        else position = target;
    }

    public void MoveRotation(Quaternion target)
    {
        if (kinematic && body != null) rotateTarget = Quaternion.Normalize(target);
        else rotation = target;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body == null || kinematic) return;
        switch (mode)
        {
            case ForceMode.Force: body.AddForce(force); break;
            case ForceMode.Acceleration: body.AddForce(force * massValue); break;
            case ForceMode.Impulse: body.Velocity += (JVector)(force / massValue); break;
            case ForceMode.VelocityChange: body.Velocity += (JVector)force; break;
        }
    }

    public void AddTorque(Vector3 torque)
    {
        if (body == null || kinematic) return;
        body.Torque += (JVector)torque;
        body.SetActivationState(true);
    }

    public void WakeUp() => body?.SetActivationState(true);
    public void Sleep() => body?.SetActivationState(false);
    public bool IsSleeping() => body is { IsActive: false };

    protected internal override void OnEnable()
    {
        world = app.physics;
        body = world.AddBody(this);
        body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = gravity;
        body.AllowedMotion = ToAxes(frozen);
        ApplyDamping();
        ApplySleep();
        transform.changed += OnTransformChanged;
    }

    protected internal override void OnDisable()
    {
        transform.changed -= OnTransformChanged;
        world?.RemoveBody(this);
        world = null;
        body = null;
    }

    void OnTransformChanged(Transform t) => world?.OnBodyMoved(this);

    void Sync() => world?.SyncBody(this);

    void ApplyDamping()
    {
        if (body == null) return;
        float h = Time.FixedStep;
        body.Damping = (1f - 1f / (1f + dragValue * h), 1f - 1f / (1f + angularDragValue * h));
    }

    void ApplySleep()
    {
        if (body == null) return;
        if (sleep <= 0) body.DeactivationTime = TimeSpan.FromDays(365);
        else
        {
            body.DeactivationTime = TimeSpan.FromSeconds(1);
            float v = MathF.Sqrt(sleep);
            body.DeactivationThreshold = (v, v);
        }
    }

    /// <summary>Turns pending kinematic moves into velocities for this step.</summary>
    internal void BeforeStep(float dt)
    {
        if (body == null || !kinematic) return;
        if (moveTarget is { } p)
        {
            var target = p + Vector3.Transform(com, rotateTarget ?? rotation);
            body.Velocity = (JVector)((target - (Vector3)body.Position) / dt);
        }
        if (rotateTarget is { } r)
        {
            var delta = Quaternion.Normalize(r * Quaternion.Inverse(body.Orientation));
            if (delta.W < 0) delta = -delta;
            float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            float len = axis.Length();
            body.AngularVelocity = len > 1e-7f ? (JVector)(axis / len * (angle / dt)) : JVector.Zero;
        }
    }

    /// <summary>Lands kinematic moves exactly on their targets and stops them there.</summary>
    internal void AfterStep()
    {
        if (body == null || (moveTarget == null && rotateTarget == null)) return;
        ref var data = ref body.Data;
        if (rotateTarget is { } r) { data.Orientation = r; data.AngularVelocity = JVector.Zero; }
        if (moveTarget is { } p)
        {
            data.Position = p + Vector3.Transform(com, data.Orientation);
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
