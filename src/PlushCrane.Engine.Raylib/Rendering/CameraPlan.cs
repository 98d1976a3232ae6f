using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>One camera's frame: its view, its sorted draws and, for each, where it falls on the window and whether it can be drawn now.</summary>
internal sealed class CameraPlan
{
    public DrawList list { get; } = new();
    public Camera camera { get; private set; } = null!;
    public (int X, int Y, int W, int H) viewport { get; private set; }
    public PixelRect rect { get; private set; }
    public Matrix4x4 view { get; private set; }
    public Matrix4x4 projection { get; private set; }
    public Vector3 eye { get; private set; }
    /// <summary>The first camera drawn, clearing the whole window (see <see cref="WindowCover"/>).</summary>
    public bool wholeWindow { get; private set; }
    public bool first { get; private set; }
    /// <summary>The opaque draws then the transparent ones, in the list's order.</summary>
    public List<(DrawItem Item, PixelRect Rect, bool Drawable)> items { get; } = new();

    public void Set(Camera cam, (int X, int Y, int W, int H) vp, IReadOnlyList<RenderObject> objects, bool wholeWindow, bool first, bool sceneryLeads)
    {
        camera = cam;
        viewport = vp;
        rect = PixelRect.FromTuple(vp);
        this.wholeWindow = wholeWindow;
        this.first = first;
        view = ViewMath.View(cam);
        projection = ViewMath.Projection(cam, vp.W / (float)vp.H);
        eye = cam.transform.position;
        list.Build(objects, cam.cullingMask, view, projection, sceneryLeads);
    }

    /// <summary>Where each draw falls, and whether its uploads fit this frame (taken from the renderer's budget in draw order).</summary>
    public void Resolve(SceneRenderer renderer)
    {
        items.Clear();
        var viewProjection = view * projection;
        foreach (var item in list.opaque) items.Add((item, PixelRect.OfBox(item.box, viewProjection, rect), renderer.Affordable(item, item.material)));
        foreach (var item in list.transparent) items.Add((item, PixelRect.OfBox(item.box, viewProjection, rect), renderer.Affordable(item, item.material)));
    }

    /// <summary>Whether draw <paramref name="index"/> (opaque ones first) is drawn now and touches <paramref name="cut"/>.</summary>
    public bool Falls(int index, PixelRect cut) => items[index].Drawable && items[index].Rect.Overlaps(cut);
}
