using System.Numerics;

namespace PlushCrane.Content.Prizes;

public enum ColliderKind { Sphere, Capsule, Box }

/// <summary>A collision shape of a bone in model space: a sphere at A, a capsule from A to B, or a box at A.</summary>
public sealed record ColliderShape(ColliderKind Kind, Vector3 A, Vector3 B, float Radius, Vector3 Size)
{
    public static ColliderShape Sphere(Vector3 center, float radius) => new(ColliderKind.Sphere, center, center, radius, default);
    public static ColliderShape Capsule(Vector3 a, Vector3 b, float radius) => new(ColliderKind.Capsule, a, b, radius, default);
    public static ColliderShape Box(Vector3 center, Vector3 size) => new(ColliderKind.Box, center, center, 0, size);

    public Vector3 Center => (A + B) / 2;

    public float Volume => Kind switch
    {
        ColliderKind.Sphere => 4f / 3f * MathF.PI * Radius * Radius * Radius,
        ColliderKind.Capsule => MathF.PI * Radius * Radius * (Vector3.Distance(A, B) + 4f / 3f * Radius),
        _ => Size.X * Size.Y * Size.Z,
    };
}
