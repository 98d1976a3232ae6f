/*
 * Test support that builds UI trees and plays touches on them without a window. The constructor
 * attaches the host and creates the root canvas, so elements can be added at once. Touch helpers
 * convert UI units to pixels, feed the host and step one frame, so the app has handled a touch
 * before the next one arrives.
 */
using System.Numerics;

namespace PlushCrane.Engine.Tests.Support;

/// <summary>A headless app with one canvas, and touches given in UI units (centre origin, y up).</summary>
sealed class UiWorld
{
    public readonly App App = new(new AppServices { log = new MemoryLog() });
    public readonly HeadlessHost Host;
    public readonly GameObject Canvas;
    /// <summary>
    /// Counts on across RunFrames calls, so the host never sees a frame number twice.
    /// </summary>
    int frame;

    public UiWorld()
    {
        Host = new HeadlessHost(App);
        Canvas = App.CreateObject("Canvas");
        Canvas.AddComponent(new UiCanvas());
    }

    public GameObject Image(string name, GameObject? parent, float x, float y, float w, float h)
    {
        var obj = Element(name, parent, x, y, w, h);
        obj.AddComponent(new UiImage { sprite = Texture2D.Solid(Color.white) });
        return obj;
    }

    public GameObject Element(string name, GameObject? parent, float x, float y, float w, float h)
    {
        // A null parent means the root canvas; x and y are relative to whichever parent is used.
        var obj = App.CreateObject(name, (parent ?? Canvas).transform);
        obj.transform.localPosition = new Vector3(x, y, 0);
        obj.AddComponent(new UiRect(w, h));
        return obj;
    }

    public UiButton Button(string name, GameObject? parent, float x, float y, float w, float h, int code, List<int> clicks)
    {
        // The button sits on an image of its size, and a click adds the int it reports to the
        // caller's list.
        var b = Image(name, parent, x, y, w, h).AddComponent(new UiButton { code = code });
        b.onClick += clicks.Add;
        return b;
    }

    /// <summary>
    /// The mapping is looked up at each call, so the same UI point gives other pixels after a
    /// resize.
    /// </summary>
    public Vector2 Pixels(float x, float y) => App.ui.effectiveMapping.ToPixels(new Vector2(x, y));

    public string? HitName(float x, float y) => App.ui.HitTest(Pixels(x, y))?.name;

    public void Down(int id, float x, float y) { Host.feed.TouchDown(id, Pixels(x, y)); RunFrames(1); }
    public void Move(int id, float x, float y) { Host.feed.TouchMove(id, Pixels(x, y)); RunFrames(1); }
    public void Up(int id) { Host.feed.TouchUp(id); RunFrames(1); }
    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) Host.Step(frame++);
    }
}
