using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PlushCrane.Engine;

/// <summary>A collider's shape placed in its body's frame; carries the collider for filters and queries.</summary>
sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix transformation)
        : base(shape, translation, transformation) => this.owner = owner;

    public Collider owner { get; }
}
