/*
 * Supplies the physics shape and local placement for a capsule collider, while its setters call
 * ShapeChanged so that the shape is made again from the new values.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PlushCrane.Engine;

public sealed class CapsuleCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;
    float heightValue = 2f;
    int directionValue = 1;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }
    public float radius { get => radiusValue; set { radiusValue = value; ShapeChanged(); } }
    /// <summary>Full height including both caps.</summary>
    public float height { get => heightValue; set { heightValue = value; ShapeChanged(); } }
    /// <summary>Axis of the capsule: 0 = x, 1 = y, 2 = z.</summary>
    public int direction { get => directionValue; set { directionValue = Math.Clamp(value, 0, 2); ShapeChanged(); } }

    internal override RigidBodyShape CreateShape(out Matrix4x4 localFrame)
    {
        // The physics capsule runs along its local y; turn it onto the wanted axis.
        var turn = direction switch
        {
            0 => Matrix4x4.CreateRotationZ(MathF.PI / 2),
            2 => Matrix4x4.CreateRotationX(MathF.PI / 2),
            _ => Matrix4x4.Identity,
        };
        // The turn comes before the translation, so center stays an offset along the object's own
        // axes whatever the direction.
        localFrame = turn * Matrix4x4.CreateTranslation(center);
        float r = Math.Max(PhysicsWorld.MinExtent, Math.Abs(radius));
        // With the defaults, height 2 and radius 0.5 leave a cylinder of 1 between the caps. A
        // height of 0.8 would give -0.2, held at 0, and so a sphere of radius 0.5.
        float cylinder = Math.Max(0, Math.Abs(height) - 2 * r);
        return cylinder > PhysicsWorld.MinExtent ? new CapsuleShape(r, cylinder) : new SphereShape(r);
    }
}
