using System.Numerics;

namespace PlushCrane.Content.Prizes;

/// <summary>Collects the bones of one animal kind, bone root first.</summary>
public sealed class AnimalSketch
{
    /// <summary>Mass per cubic unit of collider; a middle-sized animal comes to about 4.</summary>
    public const float Density = 0.004f;

    readonly List<BoneBlueprint> bones = new();

    public AnimalSketch(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<BoneBlueprint> Bones => bones;

    /// <summary>The two sides of a body: -1 left (-X), +1 right.</summary>
    public static readonly int[] Sides = [-1, 1];

    public int Root(string name, Vector3 pivot, Action<MeshBuilder> parts, params ColliderShape[] colliders) =>
        Add(new BoneBlueprint(name, -1, pivot, BoneJoint.Root, Vector3.UnitX, 0, 0, 0, colliders, parts));

    /// <summary>A ball joint: twist Low..High about the axis, swing up to <paramref name="swing"/> around it.</summary>
    public int Character(string name, int parent, Vector3 pivot, Vector3 axis, float low, float high, float swing,
        Action<MeshBuilder> parts, params ColliderShape[] colliders) =>
        Add(new BoneBlueprint(name, parent, pivot, BoneJoint.Character, Vector3.Normalize(axis), low, high, swing, colliders, parts));

    public int Hinge(string name, int parent, Vector3 pivot, Vector3 axis, float low, float high,
        Action<MeshBuilder> parts, params ColliderShape[] colliders) =>
        Add(new BoneBlueprint(name, parent, pivot, BoneJoint.Hinge, Vector3.Normalize(axis), low, high, 0, colliders, parts));

    /// <summary>Gives a bone one more collider piece after it was made.</summary>
    public void AddCollider(int bone, ColliderShape shape) =>
        bones[bone] = bones[bone] with { Colliders = [.. bones[bone].Colliders, shape] };

    int Add(BoneBlueprint bone)
    {
        if (bone.Parent >= bones.Count) throw new ArgumentException($"bone '{bone.Name}' is joined to a bone not yet made");
        bones.Add(bone);
        return bones.Count - 1;
    }
}
