using System.Numerics;
using System.Runtime.CompilerServices;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>A bounding sphere per mesh, worked out again only when the mesh gets new vertices.</summary>
internal sealed class MeshBounds
{
    sealed class Entry
    {
        public Vector3[]? Source;
        public Vector3 Centre;
        public float Radius;
    }

    readonly ConditionalWeakTable<Mesh, Entry> entries = new();

    public (Vector3 Centre, float Radius) Of(Mesh mesh)
    {
        var e = entries.GetOrCreateValue(mesh);
        if (!ReferenceEquals(e.Source, mesh.vertices))
        {
            var (min, max) = mesh.Bounds();
            e.Centre = (min + max) / 2;
            e.Radius = (max - min).Length() / 2;
            e.Source = mesh.vertices;
        }
        return (e.Centre, e.Radius);
    }
}
