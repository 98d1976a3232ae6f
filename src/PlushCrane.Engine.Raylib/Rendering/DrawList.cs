using System.Numerics;
using System.Runtime.CompilerServices;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// The draws of one camera: opaque ones grouped by program and material so uniforms and textures
/// change rarely, then transparent ones from back to front. Opaque groups and the draws within them go
/// front to back, so hidden pixels fail the depth test before they are shaded.
/// </summary>
internal sealed class DrawList
{
    public List<DrawItem> Opaque { get; } = new();
    public List<DrawItem> Transparent { get; } = new();
    /// <summary>Objects on the camera's layers that lie wholly outside its view.</summary>
    public int Culled { get; private set; }

    readonly Dictionary<Material, float> nearest = new(ReferenceEqualityComparer.Instance);

    public void Build(IReadOnlyList<RenderObject> objects, int cullingMask, Matrix4x4 view, Matrix4x4 projection)
    {
        Opaque.Clear();
        Transparent.Clear();
        Culled = 0;
        var frustum = new Frustum(view * projection);
        foreach (var o in objects)
        {
            if ((cullingMask & (1 << (o.Layer & 31))) == 0) continue;
            if (!frustum.Intersects(o.Centre, o.Radius)) { Culled++; continue; }
            float depth = -Vector3.Transform(o.Centre, view).Z;
            foreach (var m in o.Materials)
            {
                if (m is not { IsDestroyed: false }) continue;
                var item = new DrawItem(o.Mesh, m, ShaderKinds.Of(m), o.World, depth, o.Centre, o.Radius);
                bool transparent = ShaderKinds.IsTransparent(m);
                (transparent ? Transparent : Opaque).Add(item);
                if (!transparent) nearest[m] = nearest.TryGetValue(m, out var d) ? MathF.Min(d, depth) : depth;
            }
        }
        Opaque.Sort(ByState);
        nearest.Clear();
        // farthest first; ties keep no particular order, which is fine for overlapping glass
        Transparent.Sort((a, b) => b.ViewDepth.CompareTo(a.ViewDepth));
    }

    int ByState(DrawItem a, DrawItem b)
    {
        int c = a.Shader.CompareTo(b.Shader);
        if (c != 0) return c;
        if (!ReferenceEquals(a.Material, b.Material))
        {
            c = nearest[a.Material].CompareTo(nearest[b.Material]);
            return c != 0 ? c : RuntimeHelpers.GetHashCode(a.Material).CompareTo(RuntimeHelpers.GetHashCode(b.Material));
        }
        return a.ViewDepth.CompareTo(b.ViewDepth);
    }
}
