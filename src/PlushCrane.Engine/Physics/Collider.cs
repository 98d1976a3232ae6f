using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PlushCrane.Engine;

/// <summary>
/// Base of the shapes that collide or, as triggers, report entering colliders. A collider belongs to the
/// nearest <see cref="Rigidbody"/> on its object or above it; without one it is a static part of the scene.
/// </summary>
public abstract class Collider : Component
{
    bool trigger;
    float frictionValue = 0.5f;
    float bounce;
    PhysicsWorld? world;

    public bool isTrigger
    {
        get => trigger;
        set { if (trigger == value) return; trigger = value; world?.MarkTopologyDirty(); }
    }

    /// <summary>Surface friction; of two touching bodies the larger value counts.</summary>
    public float friction
    {
        get => frictionValue;
        set { frictionValue = Math.Max(0, value); ShapeChanged(); }
    }

    /// <summary>Restitution in [0, 1]; of two touching bodies the larger value counts.</summary>
    public float bounciness
    {
        get => bounce;
        set { bounce = Math.Clamp(value, 0, 1); ShapeChanged(); }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody { get; internal set; }

    /// <summary>The static body made for a collider without a rigidbody.</summary>
    internal Jitter2.Dynamics.RigidBody? staticBody { get; set; }

    /// <summary>The shape in the collider's own space (before its transform's scale).</summary>
    internal abstract RigidBodyShape CreateShape(out Matrix4x4 localFrame);

    /// <summary>
    /// Call after changing a shape parameter (or the surface: contacts copy friction when they begin) so the body
    /// is rebuilt before the next step.
    /// </summary>
    protected void ShapeChanged()
    {
        parametersChanged = true;
        world?.MarkShapesDirty(this);
    }

    /// <summary>The shape itself (not only where it sits) changed since the body's shapes were last made.</summary>
    internal bool parametersChanged { get; set; }

    protected internal override void OnEnable()
    {
        world = app.physics;
        transform.changed += OnTransformChanged;
        world.AddCollider(this);
    }

    protected internal override void OnDisable()
    {
        transform.changed -= OnTransformChanged;
        world?.RemoveCollider(this);
        world = null;
    }

    void OnTransformChanged(Transform t) => world?.OnColliderMoved(this);
}
