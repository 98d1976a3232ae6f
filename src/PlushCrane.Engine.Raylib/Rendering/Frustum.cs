using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>The six planes of a view-projection matrix, for skipping objects no camera pixel can show.</summary>
internal readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalise(c4 + c1);
        right = Normalise(c4 - c1);
        bottom = Normalise(c4 + c2);
        top = Normalise(c4 - c2);
        near = Normalise(c4 + c3);
        far = Normalise(c4 - c3);
    }

    static Vector4 Normalise(Vector4 p)
    {
        float len = new Vector3(p.X, p.Y, p.Z).Length();
        return len > 0 ? p / len : p;
    }

    /// <summary>Wholly on the outer side of the plane: the centre farther out than the box reaches toward it.</summary>
    static bool Outside(Vector4 plane, in Box b)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        float reach = MathF.Abs(Vector3.Dot(n, b.halfX)) + MathF.Abs(Vector3.Dot(n, b.halfY)) + MathF.Abs(Vector3.Dot(n, b.halfZ));
        return Vector3.Dot(n, b.centre) + plane.W < -reach;
    }

    /// <summary>
    /// False when the box lies wholly outside one plane. Boxes fit the long walls and posts of scenery far better
    /// than spheres do, which reach into the view from beside it.
    /// </summary>
    public bool Intersects(in Box b) =>
        !(Outside(left, b) || Outside(right, b) || Outside(bottom, b) || Outside(top, b) || Outside(near, b) || Outside(far, b));
}
