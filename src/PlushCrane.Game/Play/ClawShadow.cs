using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// A soft dark spot on whatever lies straight below the claw, prize or floor, laid along that surface: the
/// player looks in from the front, and the spot tells how far across and back the claw hangs.
/// </summary>
public class ClawShadow : Component
{
    /// <summary>The part the spot hangs under; the ray starts just below it.</summary>
    public GameObject? source;
    /// <summary>The flat spot, drawn translucent; it is shown only while something lies below.</summary>
    public GameObject? spot;
    /// <summary>Layers the ray passes through: the claw's own arms and pegs, the panel, the catalog.</summary>
    public int ignoredLayers;
    /// <summary>How far below its source the ray starts, clear of the source's own collider.</summary>
    public float startBelow = 2;
    /// <summary>Lift off the surface, so the spot is not hidden in it.</summary>
    public float lift = 0.25f;

    protected override void LateUpdate()
    {
        if (source == null || spot == null) return;
        var origin = source.transform.position - new Vector3(0, startBelow, 0);
        var renderer = spot.GetComponent<MeshRenderer>();
        bool found = app.physics.Raycast(origin, -Vector3.UnitY, out var hit, 200f, ~ignoredLayers);
        if (renderer != null) renderer.enabled = found;
        if (!found) return;
        var normal = hit.normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.normal) : Vector3.UnitY;
        // A ray going down meets the top of a surface; a normal pointing down belongs to the far side.
        if (normal.Y < 0) normal = -normal;
        spot.transform.SetPositionAndRotation(hit.point + normal * lift, FromUp(normal));
    }

    /// <summary>The rotation that turns +y onto the normal, the shortest way.</summary>
    static Quaternion FromUp(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        float sin = axis.Length(), cos = Vector3.Dot(Vector3.UnitY, normal);
        if (sin < 1e-5f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos));
    }
}
