using System.Numerics;
using Raylib_cs;
using PlushCrane.Engine.Raylib.Rendering;
using static Raylib_cs.Raylib;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// The window host: a resizable portrait window, the mouse as touch 0, keys and wheel, the scene and
/// the GUI drawn each frame. Closing the window is the application quitting.
/// </summary>
public sealed class WindowHost : IHost
{
    readonly (int W, int H)? requestedSize;
    readonly string title;
    TextureCache? textures;
    GuiFont? font;
    SkiaText? uiText;
    X11ClickWatcher? clicks;
    UiRenderer? ui;
    string? pendingScreenshot;
    bool mouseWasDown;

    public WindowHost(App app, (int W, int H)? size = null, string title = "Plush Crane")
    {
        this.app = app;
        feed = new InputFeed(app);
        requestedSize = size;
        this.title = title;
        app.resources.paintedAhead += t =>
        {
            if (textures != null) textures.UploadAhead(t);
            else aheadOfWindow.Add(t);
        };
    }

    // painted ahead before the window opened; handed to the texture cache once it exists
    readonly List<Texture2D> aheadOfWindow = new();

    public App app { get; }
    public InputFeed feed { get; }
    public event Action<int>? beforeFrame;

    /// <summary>Draws the 3D scene; the host's own <see cref="renderer"/> unless set before <see cref="Run"/>.</summary>
    public Action<App>? sceneRenderer { get; set; }

    /// <summary>The thread count asked of Mesa's software rasteriser once the window is open (other drivers ignore it); null off Linux.</summary>
    public int? rasteriserThreads { get; private set; }

    /// <summary>The textures uploaded and not yet freed, while the window is open.</summary>
    public int texturesOnGpu => textures?.count ?? 0;

    /// <summary>The host's scene renderer while the window is open.</summary>
    public Rendering.SceneRenderer? renderer { get; private set; }

    public bool TrySaveScreenshot(string path)
    {
        pendingScreenshot = path;
        return true;
    }

    public void Run(int? maxFrames)
    {
        NativeLogs.RouteTo(app.log);
        SoftwareRasteriser.LimitThreads();
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (w, h) = requestedSize ?? (600, 900);
        InitWindow(w, h, title);
        if (this.icon != null) SetIcon(this.icon);
        WindowLoss.OnConnectionLost(() =>
        {
            app.Shutdown();
            app.log.Notice("the window was closed from outside; the game saved and stopped");
        });
        if (requestedSize == null) FitToMonitor();
        SetWindowMinSize(200, 300);
        SetTargetFPS(60);
        SetExitKey(KeyboardKey.Null);
        textures = new TextureCache();
        foreach (var t in aheadOfWindow) textures.UploadAhead(t);
        aheadOfWindow.Clear();
        var audio = RaylibAudioBackend.Open(app.log);
        app.audio.UseBackend(audio);
        font = GuiFont.Load(app.log);
        rasteriserThreads = SoftwareRasteriser.Threads();
        renderer = new Rendering.SceneRenderer(textures, app.log) { startEarly = Rendering.EarlyStart.Pays(rasteriserThreads) };
        bool ownHook = sceneRenderer == null;
        sceneRenderer ??= renderer.Draw;
        app.gui.backend = new RaylibGuiBackend(textures, font);
        uiText = SkiaText.Load(app.log);
        if (uiText != null) app.ui.textMeasurer = uiText;
        ui = new UiRenderer(textures, uiText, font);
        clicks = X11ClickWatcher.Open();
        renderer.afterCamera = cam => ui.DrawAfterCamera(app, cam);
        app.platform.minimize = MinimizeWindow;
        app.screen.SetSize(GetScreenWidth(), GetScreenHeight());
        app.scenes.StartPreparations();
        try
        {
            for (int frame = 0; !app.quitRequested && (maxFrames == null || frame < maxFrames); frame++)
            {
                if (WindowShouldClose()) break;
                if (PausedWhileMinimised()) { frame--; continue; }
                app.screen.SetSize(GetScreenWidth(), GetScreenHeight());
                beforeFrame?.Invoke(frame);
                FeedInput();
                feed.Commit();
                app.Frame(GetFrameTime());
                var mapping = app.ui.effectiveMapping;
                textures.screenScale = MathF.Max(mapping.pixelsPerUnitX, mapping.pixelsPerUnitY);
                bool last = maxFrames != null && frame == maxFrames - 1;
                DrawFrame(last);
                textures.EndFrame(GetFrameTime());
                if (frame % 120 == 0) textures.Collect();
            }
            app.Shutdown();
        }
        finally
        {
            WindowLoss.Forget();
            app.platform.minimize = null;
            if (ownHook) sceneRenderer = null;
            renderer.Dispose();
            renderer = null;
            ui.Dispose();
            clicks?.Dispose();
            uiText?.Dispose();
            font.Dispose();
            textures.Dispose();
            audio.Dispose();
            CloseWindow();
        }
    }

    /// <summary>The window's icon, RGBA pixels top row first; set before <see cref="Run"/>.</summary>
    public Texture2D? icon { get; set; }

    static unsafe void SetIcon(Texture2D icon)
    {
        fixed (byte* p = icon.pixels)
            SetWindowIcon(new Image { Data = p, Width = icon.width, Height = icon.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>
    /// A game that may not run in the background pauses while its window is minimised, and hears of
    /// it once each way. Returns true while paused (events are still polled).
    /// </summary>
    bool PausedWhileMinimised()
    {
        bool hidden = !app.screen.runInBackground && IsWindowMinimized();
        if (hidden != app.paused) app.SetPaused(hidden);
        if (!hidden) return false;
        BeginDrawing();
        EndDrawing();
        return true;
    }

    /// <summary>About 85% of the monitor's height, at 2:3.</summary>
    static void FitToMonitor()
    {
        int mon = GetCurrentMonitor();
        int mh = GetMonitorHeight(mon), mw = GetMonitorWidth(mon);
        if (mh <= 0 || mw <= 0) return;
        int h = (int)(mh * 0.85f);
        int w = Math.Min((int)(h / 1.5f), mw);
        SetWindowSize(w, h);
        SetWindowPosition((mw - w) / 2, Math.Max(0, (mh - h) / 2));
    }

    void DrawFrame(bool last)
    {
        BeginDrawing();
        ClearBackground(RaylibGuiBackend.ToRl(app.renderSettings.backgroundColor));
        sceneRenderer?.Invoke(app);
        ui?.DrawOverlays(app, renderer?.drawnCameras ?? Array.Empty<Camera>());
        renderer?.DrawOverOverlays(app);
        app.RunGui();
        if (pendingScreenshot != null || last && screenshotAtEnd != null)
        {
            var path = pendingScreenshot ?? screenshotAtEnd!;
            pendingScreenshot = null;
            Rlgl.DrawRenderBatchActive();
            var img = LoadImageFromScreen();
            if (!ExportImage(img, path)) app.log.Error($"screenshot: could not write {path}");
            UnloadImage(img);
        }
        EndDrawing();
    }

    /// <summary>Saved after the last frame of a run with a frame limit.</summary>
    public string? screenshotAtEnd { get; set; }

    void FeedInput()
    {
        var mouse = GetMousePosition();
        bool down = IsMouseButtonDown(MouseButton.Left);
        var (presses, releases) = clicks?.Drain() ?? (0, 0);
        if (!down && !mouseWasDown && presses > 0 && releases >= presses && PointerInWindow())
        {
            // pressed and released between two polls: raylib saw nothing, the feed spreads each click over two frames
            for (int i = 0; i < presses; i++)
            {
                feed.TouchDown(0, mouse);
                feed.TouchUp(0);
            }
        }
        else if (down && !mouseWasDown) feed.TouchDown(0, mouse);
        else if (down) feed.TouchMove(0, mouse);
        else if (mouseWasDown) feed.TouchUp(0);
        else feed.PointerMove(mouse);
        mouseWasDown = down;
        float wheel = GetMouseWheelMove();
        if (wheel != 0) feed.Wheel(wheel);
        FeedKeys();
    }

    readonly HashSet<KeyboardKey> keysHeld = new();
    readonly List<KeyboardKey> pressedThisFrame = new();

    /// <summary>
    /// Keys from raylib's queue of presses as well as its key states: a tap that goes down and up between
    /// two polls shows only in the queue, and is fed as a press and a release (the feed spreads them
    /// over two frames).
    /// </summary>
    void FeedKeys()
    {
        pressedThisFrame.Clear();
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed()) pressedThisFrame.Add((KeyboardKey)k);
        foreach (var (key, rl) in keyMap)
        {
            int presses = pressedThisFrame.Count(p => p == rl);
            bool downNow = IsKeyDown(rl);
            if (presses == 0 && downNow && !keysHeld.Contains(rl)) presses = 1; // the queue was full
            if (presses > 0 && keysHeld.Remove(rl)) feed.KeyUp(key);
            for (int i = 0; i < presses; i++)
            {
                feed.KeyDown(key);
                if (i < presses - 1 || !downNow) feed.KeyUp(key);
            }
            if (presses == 0 && !downNow && keysHeld.Remove(rl)) feed.KeyUp(key);
            if (downNow && presses > 0) keysHeld.Add(rl);
        }
    }

    /// <summary>
    /// Raw clicks carry no window: count one only while this window has the focus and X puts the pointer
    /// inside it (raylib's mouse position stays at its last place once the pointer has left).
    /// </summary>
    bool PointerInWindow()
    {
        if (!IsWindowFocused() || clicks?.Pointer() is not { } p) return false;
        var at = GetWindowPosition();
        return p.X >= at.X && p.Y >= at.Y && p.X < at.X + GetScreenWidth() && p.Y < at.Y + GetScreenHeight();
    }

    static readonly (Key, KeyboardKey)[] keyMap = BuildKeyMap();

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Right, KeyboardKey.Right), (Key.Left, KeyboardKey.Left),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Backspace, KeyboardKey.Backspace),
        };
        for (var k = Key.A; k <= Key.Z; k++) map.Add((k, KeyboardKey.A + (k - Key.A)));
        return map.ToArray();
    }
}
