using PlushCrane.Engine;

namespace PlushCrane.Content.Prizes;

/// <summary>
/// What <see cref="AnimalModels"/> built under a prize root: the bone root (on a fixed joint to the
/// root's body), every bone (bone root first), the objects carrying the mesh renderers and those
/// carrying the colliders (each a child of its bone).
/// </summary>
public sealed record AnimalModel(GameObject Root, GameObject BoneRoot, GameObject[] Bones, GameObject[] Meshes, GameObject[] ColliderObjects);
