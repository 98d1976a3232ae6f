/*
 * Describes a box by centre and size and builds its physics shape on request; setting either value
 * reports the change through ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PlushCrane.Engine;

public sealed class BoxCollider : Collider
{
    Vector3 centerValue;
    Vector3 sizeValue = Vector3.One;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }
    public Vector3 size { get => sizeValue; set { sizeValue = value; ShapeChanged(); } }

    internal override RigidBodyShape CreateShape(out Matrix4x4 localFrame)
    {
        localFrame = Matrix4x4.CreateTranslation(center);
        // A negative side counts by its length, and a zero one becomes MinExtent.
        var s = Vector3.Max(Vector3.Abs(size), new Vector3(PhysicsWorld.MinExtent));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
