using System.Numerics;
using System.Runtime.CompilerServices;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// The draws of one camera: opaque ones grouped by program and material so uniforms and textures
/// change rarely, then transparent ones from back to front. Opaque groups and the draws within them go
/// front to back, so hidden pixels fail the depth test before they are shaded. When the rasteriser starts early,
/// the scenery goes first instead: its few big triangles are work the rasteriser's threads can start on while the
/// loop thread submits the many small ones of the prizes and the claw.
/// </summary>
internal sealed class DrawList
{
    public List<DrawItem> opaque { get; } = new();
    public List<DrawItem> transparent { get; } = new();
    /// <summary>Objects on the camera's layers that lie wholly outside its view.</summary>
    public int culled { get; private set; }
    /// <summary>How many opaque draws at the start are scenery (when it goes first).</summary>
    public int sceneryFirst { get; private set; }

    bool sceneryLeads;

    readonly Dictionary<Material, float> nearest = new(ReferenceEqualityComparer.Instance);

    public void Build(IReadOnlyList<RenderObject> objects, int cullingMask, Matrix4x4 view, Matrix4x4 projection, bool sceneryLeads = false)
    {
        this.sceneryLeads = sceneryLeads;
        opaque.Clear();
        this.transparent.Clear();
        culled = 0;
        var frustum = new Frustum(view * projection);
        foreach (var o in objects)
        {
            if ((cullingMask & (1 << (o.layer & 31))) == 0) continue;
            if (!frustum.Intersects(o.box)) { culled++; continue; }
            float depth = -Vector3.Transform(o.centre, view).Z;
            for (int slot = 0; slot < o.materials.Length; slot++)
            {
                var m = o.materials[slot];
                if (m is not { isDestroyed: false }) continue;
                var item = new DrawItem(o.mesh, m, ShaderKinds.Of(m), o.world, depth, o.centre, o.radius, o.box, o.owner ?? o.mesh, slot);
                bool transparent = ShaderKinds.IsTransparent(m);
                (transparent ? this.transparent : opaque).Add(item);
                if (!transparent) nearest[m] = nearest.TryGetValue(m, out var d) ? MathF.Min(d, depth) : depth;
            }
        }
        opaque.Sort(ByState);
        nearest.Clear();
        sceneryFirst = sceneryLeads ? opaque.TakeWhile(d => d.shader == ShaderKind.VertexLit).Count() : 0;
        // farthest first; ties keep no particular order, which is fine for overlapping glass
        this.transparent.Sort((a, b) => b.viewDepth.CompareTo(a.viewDepth));
    }

    int Rank(ShaderKind k) => sceneryLeads && k == ShaderKind.VertexLit ? -1 : (int)k;

    int ByState(DrawItem a, DrawItem b)
    {
        int c = Rank(a.shader).CompareTo(Rank(b.shader));
        if (c != 0) return c;
        if (!ReferenceEquals(a.material, b.material))
        {
            c = nearest[a.material].CompareTo(nearest[b.material]);
            return c != 0 ? c : RuntimeHelpers.GetHashCode(a.material).CompareTo(RuntimeHelpers.GetHashCode(b.material));
        }
        return a.viewDepth.CompareTo(b.viewDepth);
    }
}
