using System.Numerics;

namespace PlushCrane.Content.Prizes;

/// <summary>How a bone hangs on the bone it is joined to.</summary>
public enum BoneJoint { Root, Character, Hinge }

/// <summary>
/// One bone of a plush skeleton in model space: where it pivots, how it is joined to
/// <see cref="Parent"/> (an index into the bone list; the first bone is the bone root), its
/// colliders and the parts of its mesh. Limits are degrees: a hinge turns Low..High about Axis,
/// a character joint twists Low..High about Axis and swings up to Swing.
/// </summary>
public sealed record BoneBlueprint(
    string Name,
    int Parent,
    Vector3 Pivot,
    BoneJoint Joint,
    Vector3 Axis,
    float Low,
    float High,
    float Swing,
    ColliderShape[] Colliders,
    Action<MeshBuilder> Parts)
{
    /// <summary>Base mass: the volume of the colliders in plush stuffing.</summary>
    public float Mass => MathF.Max(Colliders.Sum(c => c.Volume) * AnimalSketch.Density, 0.05f);
}
