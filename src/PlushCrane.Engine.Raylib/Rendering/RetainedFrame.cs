using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// The window's picture of the scene and its UI kept from frame to frame in the window's own back buffer. Each frame
/// is planned first; only where a draw moved, changed, came or went is drawn again (with every draw that touches it,
/// in order). Under a software renderer a still pile of prizes then costs nothing to submit, and a still screen
/// nothing to fill. A frame whose cameras, lights or window changed is drawn whole, and so is the frame after one
/// drawn over by something the plan does not know (the host's own notes).
/// <para>
/// Mesa's software rasterisers copy the back buffer to the window and keep it, which is what this relies on, so it is
/// used only with them (a GPU draws a whole frame cheaply, and may hand back another buffer after a swap). A pixel of
/// the last frame's redrawn part is read back and looked at again before the next frame: a buffer that lost it is
/// drawn whole.
/// </para>
/// </summary>
internal sealed unsafe class RetainedFrame
{
    const uint Renderer = 0x1F01, Rgba = 0x1908, UnsignedByte = 0x1401;
    static readonly delegate* unmanaged<uint, byte*> glGetString = (delegate* unmanaged<uint, byte*>)GlLibrary.Export("glGetString");
    static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> glReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)GlLibrary.Export("glReadPixels");

    readonly DirtyRegion dirty = new();
    FrameStamp? last;
    bool overdrawn;
    (int X, int Y)? probeAt;
    uint probe;

    /// <summary>The share of the window drawn again in the last frame (1 when drawn whole).</summary>
    public double redrawnShare { get; private set; } = 1;

    /// <summary>Whether the window's GL is one of Mesa's software rasterisers, whose back buffer outlives a swap.</summary>
    public static bool Supported()
    {
        if (glGetString == null || glReadPixels == null) return false;
        var name = Marshal.PtrToStringUTF8((IntPtr)glGetString(Renderer)) ?? "";
        return IsSoftware(name);
    }

    /// <summary>Mesa's software rasterisers by the name their GL gives.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The frame, part by part: the scene's cameras, the overlay UI, the cameras over it and the immediate GUI (run by
    /// <paramref name="runGui"/> before anything is drawn, recorded, and drawn over each redrawn part).
    /// </summary>
    public void Draw(App app, SceneRenderer scene, UiRenderer ui, RaylibGuiBackend gui, Action runGui)
    {
        int w = app.screen.width, h = app.screen.height;
        scene.Plan(app);
        ui.Plan(app, scene.drawnCameras);
        gui.StartRecording();
        try { runGui(); }
        finally { gui.StopRecording(); }
        dirty.Reset(w, h);
        var stamp = scene.Stamp(app);
        if (overdrawn || !stamp.Same(last) || !ProbeHolds(h)) dirty.AddWhole();
        last = stamp;
        overdrawn = false;
        scene.NoteChanges(dirty);
        ui.NoteChanges(dirty);
        gui.NoteChanges(dirty);
        long pixels = 0;
        var background = RaylibGuiBackend.ToRl(app.renderSettings.backgroundColor);
        foreach (var part in dirty.parts)
        {
            pixels += part.area;
            // a clear cut to a scissor is a quad over its pixels; the whole window's is nearly free
            if (!dirty.isWhole) BeginScissorMode(part.x, part.y, part.w, part.h);
            ClearBackground(background);
            if (!dirty.isWhole) EndScissorMode();
            scene.DrawPlanned(app, part);
            ui.DrawPlannedOverlays(part);
            scene.DrawPlannedOver(app, part);
            gui.Replay(part);
        }
        redrawnShare = pixels / (double)((long)w * h);
        scene.EndFrame();
        TakeProbe(h);
    }

    /// <summary>Something the plan does not know was drawn over this frame: the next is drawn whole.</summary>
    public void Overdrawn() => overdrawn = true;

    /// <summary>The last frame was not drawn by this: the next is drawn whole.</summary>
    public void Forget() => last = null;

    // the middle of the largest part drawn this frame, where the buffer before it most likely differs
    void TakeProbe(int h)
    {
        var parts = dirty.parts;
        if (parts.Count > 0)
        {
            var r = parts.MaxBy(p => p.area);
            probeAt = (r.x + r.w / 2, r.y + r.h / 2);
        }
        if (probeAt == null) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        probe = Read(probeAt.Value, h);
    }

    bool ProbeHolds(int h) => probeAt is { } at && at.Y < h && Read(at, h) == probe;

    static uint Read((int X, int Y) at, int h)
    {
        uint pixel = 0;
        glReadPixels(at.X, h - 1 - at.Y, 1, 1, Rgba, UnsignedByte, &pixel);
        return pixel;
    }
}
