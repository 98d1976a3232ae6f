using System.Numerics;
using System.Runtime.CompilerServices;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>A bounding sphere per mesh, worked out again only when the mesh gets new vertices.</summary>
internal sealed class MeshBounds
{
    sealed class Entry
    {
        public Vector3[]? source;
        public Vector3 centre;
        public float radius;
    }

    readonly ConditionalWeakTable<Mesh, Entry> entries = new();

    public (Vector3 Centre, float Radius) Of(Mesh mesh)
    {
        var e = entries.GetOrCreateValue(mesh);
        if (!ReferenceEquals(e.source, mesh.vertices))
        {
            var (min, max) = mesh.Bounds();
            e.centre = (min + max) / 2;
            e.radius = (max - min).Length() / 2;
            e.source = mesh.vertices;
        }
        return (e.centre, e.radius);
    }
}
