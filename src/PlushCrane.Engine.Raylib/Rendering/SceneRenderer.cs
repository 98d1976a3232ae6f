using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = PlushCrane.Engine.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// Draws the scene for every enabled camera in ascending depth: its viewport, its layers, the scene's
/// lights, opaque surfaces grouped by program and material, then glass from back to front. Glass panes
/// are closed slabs and only their near faces are drawn: the far face doubled the blending for little to see.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    const int CollectEveryFrames = 120;
    /// <summary>
    /// Meshes and textures sent to the GPU in one frame at most: a scene that comes up with hundreds of them
    /// fills in over a few frames instead of stalling one. What waits is left out of the frame.
    /// </summary>
    const int UploadsPerFrame = 12;
    const int CullFront = 0, CullBack = 1;

    readonly TextureCache textures;
    readonly MeshCache meshes;
    readonly MeshBounds bounds = new();
    readonly SceneSnapshot scene = new();
    /// <summary>
    /// The cameras planned this frame (their draws and where each falls), reused from frame to frame: those drawn
    /// before the overlay UI, then those drawn over it.
    /// </summary>
    readonly List<CameraPlan> plans = new();
    int planned, plannedOver;
    readonly ChangeLedger<(int Camera, object Owner, int Slot), DrawStamp> ledger = new();
    readonly Func<DrawStamp, DrawStamp, DirtyRegion, bool> narrowColours;
    int narrowing;
    /// <summary>Per kind, the program for textured materials and then the plain one (glass has one for both).</summary>
    readonly SurfaceProgram[] programs, compiled;
    readonly RlTexture white, flatNormal;
    readonly ProgramWarmUp warmUp;
    int frame, draws, triangles, culled, uploadsLeft;
    long start;
    Color ambient;
    SurfaceProgram? current;
    uint boundMain, boundNormal;

    internal SceneRenderer(TextureCache textures, ILog log)
    {
        this.textures = textures;
        narrowColours = NarrowColours;
        meshes = new MeshCache(log);
        programs = Enum.GetValues<ShaderKind>().SelectMany(k =>
        {
            var textured = new SurfaceProgram(k, plain: false);
            return new[] { textured, k == ShaderKind.Glass ? textured : new SurfaceProgram(k, plain: true) };
        }).ToArray();
        compiled = programs.Distinct().ToArray();
        warmUp = new ProgramWarmUp(compiled);
        white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var flat = GenImageColor(1, 1, new Raylib_cs.Color(128, 128, 255, 255));
        flatNormal = LoadTextureFromImage(flat);
        UnloadImage(flat);
    }

    public RenderStats lastFrame { get; private set; }

    /// <summary>Whether the rasteriser's code for every kind of draw is ready, so frames are as cheap as they get.</summary>
    public bool warmedUp => warmUp.done;

    /// <summary>Of each frame's time, what preparing the rasteriser's code may take until it is done (see <see cref="ProgramWarmUp"/>); 0 waits.</summary>
    internal double warmUpMillisecondsPerFrame { get; set; } = 4;

    /// <summary>Hand the rasteriser part of the first camera's opaque draws before the rest (<see cref="EarlyStart"/>).</summary>
    internal bool startEarly { get; set; }

    /// <summary>Runs after each camera has drawn, in plain 2D state over the whole window (camera-space UI), within the clip given.</summary>
    internal Action<Camera, PixelRect>? afterCamera { get; set; }

    /// <summary>The cameras drawn in the last frame, in order.</summary>
    internal IReadOnlyList<Camera> drawnCameras => drawn;
    readonly List<Camera> drawn = new();
    LightSetup lights;

    /// <summary>Plans the frame and draws all of it.</summary>
    public void Draw(App app)
    {
        Plan(app);
        DrawPlanned(app, PixelRect.FromTuple((0, 0, app.screen.width, app.screen.height)));
        EndFrame();
    }

    /// <summary>
    /// Takes the scene and works out, for every camera drawn before the overlays, what it draws and where on the
    /// window each draw falls; textures and meshes waiting for this frame's upload budget are left out here.
    /// </summary>
    public void Plan(App app)
    {
        start = Stopwatch.GetTimestamp();
        draws = triangles = culled = 0;
        uploadsLeft = UploadsPerFrame;
        scene.Take(app, bounds);
        Rlgl.DrawRenderBatchActive();
        if (warmUpMillisecondsPerFrame > 0) warmUp.Run(meshes, textures, warmUpMillisecondsPerFrame);
        lights = LightSetup.From(scene.lights);
        ambient = app.renderSettings.ambientLight;
        drawn.Clear();
        int sw = app.screen.width, sh = app.screen.height;
        planned = plannedOver = 0;
        foreach (var cam in scene.cameras)
            if (!cam.overOverlays && ViewMath.Viewport(cam.pixelRect, sw, sh) is { } vp)
            {
                bool first = planned == 0;
                bool wholeWindow = first && cam.clearColor && WindowCover.RestIsCleared(vp, LaterClears(cam, sw, sh), sw, sh);
                PlanCamera(planned++, cam, vp, wholeWindow, first);
                drawn.Add(cam);
            }
        foreach (var cam in scene.cameras)
            if (cam.overOverlays && ViewMath.Viewport(cam.pixelRect, sw, sh) is { } vp)
                PlanCamera(planned + plannedOver++, cam, vp, wholeWindow: false, first: false);
    }

    void PlanCamera(int index, Camera cam, (int X, int Y, int W, int H) vp, bool wholeWindow, bool first)
    {
        if (plans.Count == index) plans.Add(new CameraPlan());
        var plan = plans[index];
        plan.Set(cam, vp, scene.objects, wholeWindow, first, startEarly && first);
        culled += plan.list.culled;
        plan.Resolve(this);
    }

    /// <summary>
    /// Marks as dirty where this frame's planned draws differ from the last frame's: draws that moved, changed
    /// their look, came or went. Everything else about the frame (cameras, lights) is in <see cref="Stamp"/>.
    /// </summary>
    internal void NoteChanges(DirtyRegion dirty)
    {
        for (int c = 0; c < planned + plannedOver; c++)
        {
            var p = plans[c];
            narrowing = c;
            for (int i = 0; i < p.items.Count; i++)
            {
                var (item, rect, drawable) = p.items[i];
                ledger.Note((c, item.owner!, item.slot), DrawStamp.Of(item, drawable, lights, textures), rect, dirty, narrowColours);
            }
        }
        ledger.EndFrame(dirty);
    }

    /// <summary>
    /// A mesh that changed only its vertex colours (lamps that chase along a strip, merged into one mesh) is drawn again
    /// only over the triangles with a vertex whose colour changed: a colour is blended across the whole triangle.
    /// </summary>
    bool NarrowColours(DrawStamp was, DrawStamp now, DirtyRegion dirty)
    {
        if (ReferenceEquals(was.colors, now.colors) || was.colors.Length != now.colors.Length || was with { colors = now.colors } != now) return false;
        var plan = plans[narrowing];
        var toScreen = now.world * plan.view * plan.projection;
        var vertices = now.vertices;
        var t = now.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            if (was.colors[a] == now.colors[a] && was.colors[b] == now.colors[b] && was.colors[c] == now.colors[c]) continue;
            dirty.Add(PixelRect.OfPoint(vertices[a], toScreen, plan.rect)
                .Union(PixelRect.OfPoint(vertices[b], toScreen, plan.rect))
                .Union(PixelRect.OfPoint(vertices[c], toScreen, plan.rect)).Grow(2));
        }
        return true;
    }

    /// <summary>What this frame's cameras and lights are: when it differs from the frame before's, everything is drawn again.</summary>
    internal FrameStamp Stamp(App app) => FrameStamp.Of(app, plans.Take(planned + plannedOver), lights, textures);

    /// <summary>The planned cameras drawn before the overlay UI, within <paramref name="clip"/>: only the draws that fall in it are submitted.</summary>
    internal void DrawPlanned(App app, PixelRect clip) => DrawPlans(app, 0, planned, clip);

    /// <summary>The planned cameras drawn over the overlay UI, within <paramref name="clip"/>.</summary>
    internal void DrawPlannedOver(App app, PixelRect clip) => DrawPlans(app, planned, planned + plannedOver, clip);

    void DrawPlans(App app, int from, int to, PixelRect clip)
    {
        if (from == to) return;
        Rlgl.DrawRenderBatchActive();
        int sw = app.screen.width, sh = app.screen.height;
        for (int c = from; c < to; c++)
        {
            var p = plans[c];
            DrawCamera(p, clip, sw, sh);
            if (afterCamera == null) continue;
            Restore2D(sw, sh);
            afterCamera(p.camera, clip);
            Rlgl.DrawRenderBatchActive();
        }
        Restore2D(sw, sh);
    }

    /// <summary>Ends the frame's drawing: its figures, and now and then the GPU copies nothing holds freed.</summary>
    internal void EndFrame()
    {
        if (++frame % CollectEveryFrames == 0) meshes.Collect();
        lastFrame = new RenderStats(planned, draws, triangles, culled, meshes.count, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>The cameras marked to draw over the overlay UI, as <see cref="Plan"/> planned them this frame.</summary>
    public void DrawOverOverlays(App app) => DrawPlannedOver(app, new PixelRect(0, 0, app.screen.width, app.screen.height));

    /// <summary>The viewports of the cameras drawn after this one that clear their colour.</summary>
    IEnumerable<(int X, int Y, int W, int H)> LaterClears(Camera first, int sw, int sh)
    {
        bool after = false;
        foreach (var cam in scene.cameras)
        {
            if (after && cam.clearColor && ViewMath.Viewport(cam.pixelRect, sw, sh) is { } vp) yield return vp;
            after |= cam == first;
        }
    }

    static void Restore2D(int sw, int sh)
    {
        Rlgl.Viewport(0, 0, sw, sh);
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// One camera's draws that fall in <paramref name="clip"/>. A first camera that covers the window clears the
    /// whole clip (see <see cref="WindowCover"/>), unscissored when the clip is the whole window.
    /// </summary>
    void DrawCamera(CameraPlan p, PixelRect clip, int screenW, int screenH)
    {
        var cam = p.camera;
        var vp = p.viewport;
        var cut = clip.Intersect(p.rect);
        bool wholeClip = clip.x == 0 && clip.y == 0 && clip.w >= screenW && clip.h >= screenH;
        var background = RaylibGuiBackend.ToRl(cam.backgroundColor);
        if (p.wholeWindow)
        {
            if (!wholeClip) BeginScissorMode(clip.x, clip.y, clip.w, clip.h);
            ClearBackground(background);
            if (!wholeClip) EndScissorMode();
        }
        if (cut.isEmpty) return;
        BeginScissorMode(cut.x, cut.y, cut.w, cut.h);
        if (!p.wholeWindow)
        {
            if (cam.clearColor) ClearBackground(background);
            else DepthClear.Run();
        }
        if (cam.backdrop is { isActiveAndEnabled: true, sprite: { } picture } image) DrawBackdrop(picture, image, screenW, screenH);
        Rlgl.Viewport(vp.X, screenH - (vp.Y + vp.H), vp.W, vp.H);

        foreach (var prog in compiled) prog.SetView(p.view * p.projection, lights, ambient, p.eye);
        current = null;
        boundMain = boundNormal = 0;

        // front faces wind clockwise on screen after the handedness flip
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        Rlgl.DisableColorBlend();
        var list = p.list;
        int flushBefore = EarlyStart.FlushBefore(startEarly && wholeClip, p.first, list.opaque.Count, list.sceneryFirst);
        for (int i = 0; i < list.opaque.Count; i++)
        {
            if (i == flushBefore) EarlyStart.Flush();
            if (p.Falls(i, cut)) Submit(list.opaque[i]);
        }
        if (list.transparent.Count > 0)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthMask();
            for (int i = 0; i < list.transparent.Count; i++)
            {
                if (!p.Falls(list.opaque.Count + i, cut)) continue;
                var item = list.transparent[i];
                // glass is a closed slab whose near face is enough; other see-through things show both sides
                if (item.shader == ShaderKind.Glass) Rlgl.EnableBackfaceCulling();
                else Rlgl.DisableBackfaceCulling();
                Submit(item);
            }
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }
        Unbind();
        EndScissorMode();
    }

    // drawn in screen pixels (the whole screen's viewport), cut to the camera's by the scissor
    void DrawBackdrop(EngineTexture picture, UiImage image, int screenW, int screenH)
    {
        Rlgl.Viewport(0, 0, screenW, screenH);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling(); // an earlier camera leaves culling flipped for its models
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        var tex = textures.Get(picture);
        var r = image.screenRect;
        DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(r.x, r.y, r.width, r.height),
            Vector2.Zero, 0, RaylibGuiBackend.ToRl(image.color));
        Rlgl.DrawRenderBatchActive();
    }

    // raylib's DrawMesh unbinds the program, textures and vertex array after every call, which makes
    // a software renderer revalidate its state each draw; this keeps them bound while they stay the same
    void Submit(DrawItem item)
    {
        var m = item.material;
        if (meshes.Get(item.mesh) is not { } gpu) return;
        bool plain = IsPlain(item.shader, m);
        var program = programs[(int)item.shader * 2 + (plain ? 1 : 0)];
        if (program != current) { program.Use(); current = program; }
        program.SetMaterial(m);
        if (!plain)
        {
            Bind(SurfaceProgram.MainSlot, ref boundMain, m.mainTexture is { } t ? textures.Get(t).Id : white.Id);
            if (item.shader == ShaderKind.Vinyl)
                Bind(SurfaceProgram.NormalSlot, ref boundNormal, m.GetTexture("_BumpMap") is { } n ? textures.Get(n).Id : flatNormal.Id);
        }
        program.SetPointLights(item.centre, item.radius);
        program.SetObject(item.world);
        Rlgl.EnableVertexArray(gpu.VaoId);
        unsafe { Rlgl.DrawVertexArrayElements(0, gpu.TriangleCount * 3, null); }
        draws++;
        triangles += gpu.TriangleCount;
    }

    /// <summary>A material with no texture of its own (and, for vinyl, no normal map) draws with the plain program.</summary>
    internal static bool IsPlain(ShaderKind kind, Material m) => m.mainTexture == null && (kind != ShaderKind.Vinyl || m.GetTexture("_BumpMap") == null);

    /// <summary>
    /// Whether the draw's textures are painted and its uploads fit in what is left of this frame's budget (taking
    /// them from it if so); a draw that would wait is left out of this frame.
    /// </summary>
    internal bool Affordable(DrawItem item, Material m)
    {
        if (m.mainTexture?.ReadyToDraw() == false || (item.shader == ShaderKind.Vinyl && m.GetTexture("_BumpMap")?.ReadyToDraw() == false)) return false;
        int needed = meshes.IsCurrent(item.mesh) ? 0 : 1;
        if (m.mainTexture is { } t && !textures.IsCurrent(t)) needed++;
        if (item.shader == ShaderKind.Vinyl && m.GetTexture("_BumpMap") is { } n && !textures.IsCurrent(n)) needed++;
        if (needed == 0) return true;
        if (needed > uploadsLeft) { uploadsLeft = 0; return false; }
        uploadsLeft -= needed;
        return true;
    }

    static void Bind(int slot, ref uint bound, uint id)
    {
        if (bound == id) return;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id);
        bound = id;
    }

    void Unbind()
    {
        SurfaceProgram.UnbindAll();
        current = null;
    }

    public void Dispose()
    {
        foreach (var p in compiled) p.Dispose();
        UnloadTexture(flatNormal);
        meshes.Dispose();
    }
}
