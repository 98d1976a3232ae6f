using System.Numerics;
using System.Runtime.CompilerServices;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// The draws of one camera: opaque ones grouped by program and material so uniforms and textures
/// change rarely, then transparent ones from back to front.
/// </summary>
internal sealed class DrawList
{
    public List<DrawItem> Opaque { get; } = new();
    public List<DrawItem> Transparent { get; } = new();
    /// <summary>Objects on the camera's layers that lie wholly outside its view.</summary>
    public int Culled { get; private set; }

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
                var item = new DrawItem(o.Mesh, m, ShaderKinds.Of(m), o.World, depth);
                (ShaderKinds.IsTransparent(m) ? Transparent : Opaque).Add(item);
            }
        }
        Opaque.Sort(ByState);
        // farthest first; ties keep no particular order, which is fine for overlapping glass
        Transparent.Sort((a, b) => b.ViewDepth.CompareTo(a.ViewDepth));
    }

    static int ByState(DrawItem a, DrawItem b)
    {
        int c = a.Shader.CompareTo(b.Shader);
        if (c != 0) return c;
        c = RuntimeHelpers.GetHashCode(a.Material).CompareTo(RuntimeHelpers.GetHashCode(b.Material));
        if (c != 0) return c;
        return RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh));
    }
}
