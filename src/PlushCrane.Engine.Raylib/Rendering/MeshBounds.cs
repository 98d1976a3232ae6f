using System.Numerics;
using System.Runtime.CompilerServices;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>A bounding box and sphere per mesh, worked out again only when the mesh gets new vertices.</summary>
internal sealed class MeshBounds
{
    sealed class Entry
    {
        public Vector3[]? source;
        public Vector3 centre, half;
        public float radius;
    }

    readonly ConditionalWeakTable<Mesh, Entry> entries = new();

    /// <summary>The box's centre and half size, and the radius of the sphere around it, in the mesh's own frame.</summary>
    public (Vector3 Centre, Vector3 Half, float Radius) Of(Mesh mesh)
    {
        var e = entries.GetOrCreateValue(mesh);
        if (!ReferenceEquals(e.source, mesh.vertices))
        {
            var (min, max) = mesh.Bounds();
            e.centre = (min + max) / 2;
            e.half = (max - min) / 2;
            e.radius = e.half.Length();
            e.source = mesh.vertices;
        }
        return (e.centre, e.half, e.radius);
    }
}
