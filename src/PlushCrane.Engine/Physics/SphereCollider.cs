/*
 * Supplies a sphere to the physics code: the setters store a value and call ShapeChanged, and
 * CreateShape reads both values when it runs.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PlushCrane.Engine;

public sealed class SphereCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }
    public float radius { get => radiusValue; set { radiusValue = value; ShapeChanged(); } }

    internal override RigidBodyShape CreateShape(out Matrix4x4 localFrame)
    {
        localFrame = Matrix4x4.CreateTranslation(center);
        // A negative radius counts by its size, and zero becomes 0.001.
        return new SphereShape(Math.Max(PhysicsWorld.MinExtent, Math.Abs(radius)));
    }
}
