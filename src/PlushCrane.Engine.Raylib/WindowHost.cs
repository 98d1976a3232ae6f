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
    RetainedFrame? retained;
    RaylibGuiBackend? guiBackend;
    bool ownRenderer;
    string? pendingScreenshot;
    bool mouseWasDown;
    readonly FocusGate focusGate = new();
    readonly PadPoller pads = new();
    WindowKeeper? window;

    public WindowHost(App app, (int W, int H)? size = null, string title = "Plush Crane")
    {
        this.app = app;
        var started = System.Diagnostics.Stopwatch.StartNew();
        feed = new InputFeed(app) { clock = () => started.Elapsed.TotalSeconds }; // a slow frame ages what waits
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

    /// <summary>
    /// Keep the picture between frames and draw again only where it changed, where the GL allows (<see cref="RetainedFrame"/>);
    /// with a scene renderer of its own the host draws every frame whole.
    /// </summary>
    public bool retainFrame { get; set; } = true;

    bool retaining => retainFrame && ownRenderer && retained != null;

    /// <summary>
    /// Game time each frame advances by, instead of the real time since the frame before; null (the game's way) for
    /// real time. A bench running uncapped sets a 60 Hz display's frame, so each frame moves as much as a player's.
    /// </summary>
    public float? frameSeconds { get; set; }

    /// <summary>The share of the window drawn again in the last frame, while the picture is kept between frames.</summary>
    public double? redrawnShare => retaining ? retained?.redrawnShare : null;

    /// <summary>The host's scene renderer while the window is open.</summary>
    public Rendering.SceneRenderer? renderer { get; private set; }

    public bool TrySaveScreenshot(string path)
    {
        pendingScreenshot = path;
        return true;
    }

    void FollowScale()
    {
        var mapping = app.ui.effectiveMapping;
        textures!.screenScale = MathF.Max(mapping.pixelsPerUnitX, mapping.pixelsPerUnitY);
        textures.ScaleKnown();
    }

    public void Run(int? maxFrames)
    {
        NativeLogs.RouteTo(app.log);
        SoftwareRasteriser.LimitThreads();
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (w, h) = requestedSize ?? (600, 900);
        OpenWindow(w, h, title);
        if (!IsWindowReady()) throw new NoDisplayException(); // every GL call after a failed start would crash
        if (this.icon != null) SetIcon(this.icon);
        WindowLoss.OnConnectionLost(() =>
        {
            app.Shutdown();
            app.log.Notice("the window was closed from outside; the game saved and stopped");
        });
        window = new WindowKeeper(app.screen);
        if (requestedSize == null && !window.Restore()) FitToMonitor();
        SetWindowMinSize(200, 300);
        SetTargetFPS(60);
        SetExitKey(KeyboardKey.Null);
        textures = new TextureCache();
        // known before the first frame, so art painted ahead can wait at the size it will be uploaded at
        app.screen.SetSize(GetScreenWidth(), GetScreenHeight());
        FollowScale();
        foreach (var t in aheadOfWindow) textures.UploadAhead(t);
        aheadOfWindow.Clear();
        var audio = RaylibAudioBackend.Open(app.log);
        app.audio.UseBackend(audio);
        font = GuiFont.Load(app.log);
        rasteriserThreads = SoftwareRasteriser.Threads();
        renderer = new Rendering.SceneRenderer(textures, app.log) { startEarly = Rendering.EarlyStart.Pays(rasteriserThreads) };
        ownRenderer = sceneRenderer == null;
        sceneRenderer ??= renderer.Draw;
        retained = RetainedFrame.Supported() ? new RetainedFrame() : null;
        app.gui.backend = guiBackend = new RaylibGuiBackend(textures, font);
        uiText = SkiaText.Load(app.log);
        if (uiText != null) app.ui.textMeasurer = uiText;
        ui = new UiRenderer(textures, uiText, font);
        clicks = X11ClickWatcher.Open();
        renderer.afterCamera = (cam, clip) => ui.DrawAfterCamera(app, cam, clip);
        app.platform.minimize = MinimizeWindow;
        app.screen.SetSize(GetScreenWidth(), GetScreenHeight());
        app.scenes.StartPreparations();
        try
        {
            for (int frame = 0; !app.quitRequested && (maxFrames == null || frame < maxFrames); frame++)
            {
                if (WindowShouldClose()) break;
                if (PausedWhileMinimised()) { frame--; continue; }
                window.Follow();
                app.screen.focused = IsWindowFocused();
                app.screen.SetSize(GetScreenWidth(), GetScreenHeight());
                beforeFrame?.Invoke(frame);
                FeedInput();
                feed.Commit();
                app.Frame(frameSeconds ?? GetFrameTime());
                FollowScale();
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
            if (ownRenderer) sceneRenderer = null;
            retained = null;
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

    /// <summary>
    /// raylib's own F12 writes "screenshot000.png" into the folder it was started from, over the last one.
    /// It is started from an empty folder that is removed at once, so that write goes nowhere and F12 is the
    /// game's alone.
    /// </summary>
    static void OpenWindow(int w, int h, string title)
    {
        string here = Directory.GetCurrentDirectory();
        var nowhere = Directory.CreateTempSubdirectory("plush-crane-start-");
        Directory.SetCurrentDirectory(nowhere.FullName);
        try { InitWindow(w, h, title); }
        finally
        {
            Directory.SetCurrentDirectory(here);
            nowhere.Delete(true);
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
        focusGate.Pass(false, feed, clicks);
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
        if (retaining && renderer != null && ui != null && guiBackend != null) retained!.Draw(app, renderer, ui, guiBackend, app.RunGui);
        else
        {
            retained?.Forget();
            ClearBackground(RaylibGuiBackend.ToRl(app.renderSettings.backgroundColor));
            sceneRenderer?.Invoke(app);
            ui?.DrawOverlays(app, renderer?.drawnCameras ?? Array.Empty<Camera>(), new PixelRect(0, 0, app.screen.width, app.screen.height));
            renderer?.DrawOverOverlays(app);
            app.RunGui();
        }
        // the note is not in the kept picture's plan: the next frame is drawn whole
        if (shotNote != null) retained?.Overdrawn();
        // the player's own picture is of the game; a script's shows the note too, as the player sees it
        if (playerShot) SavePlayerShot();
        DrawShotNote();
        if (pendingScreenshot != null || last && screenshotAtEnd != null)
        {
            var path = pendingScreenshot ?? screenshotAtEnd!;
            pendingScreenshot = null;
            if (!SaveScreen(path)) app.log.Error($"screenshot: could not write {path}");
        }
        ui?.EndFrame();
        EndDrawing();
    }

    /// <summary>
    /// The window's pixels as a PNG. raylib's own screen read sizes the picture by the desktop's scale, so on
    /// a scaled desktop (Xft.dpi 192) it was twice the window with the game in one corner: this reads the
    /// window at its size in pixels.
    /// </summary>
    static unsafe bool SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        int w = GetRenderWidth(), h = GetRenderHeight();
        byte* pixels = Rlgl.ReadScreenPixels(w, h);
        if (pixels == null) return false;
        try
        {
            return ExportImage(new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, path);
        }
        finally { MemFree(pixels); }
    }

    /// <summary>Saved after the last frame of a run with a frame limit.</summary>
    public string? screenshotAtEnd { get; set; }

    void FeedInput()
    {
        if (!focusGate.Pass(IsWindowFocused() && !IsWindowMinimized(), feed, clicks))
        {
            mouseWasDown = false;
            keysHeld.Clear();
            while (GetKeyPressed() != 0) { }
            return;
        }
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
        pads.Poll(feed.pad, app.log);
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
        WindowKeys();
        foreach (var (key, rl) in keyMap)
        {
            int presses = pressedThisFrame.Count(p => p == rl);
            bool downNow = IsKeyDown(rl) && !(altHeld && rl == KeyboardKey.Enter);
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

    bool altHeld;

    /// <summary>F11 and Alt+Enter toggle borderless fullscreen; the game never sees that Enter.</summary>
    void WindowKeys()
    {
        altHeld = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        bool toggle = pressedThisFrame.Contains(KeyboardKey.F11) || altHeld && pressedThisFrame.Contains(KeyboardKey.Enter);
        if (altHeld) pressedThisFrame.RemoveAll(k => k == KeyboardKey.Enter);
        if (toggle) window?.ToggleFullscreen();
        if (pressedThisFrame.Contains(KeyboardKey.F12)) playerShot = true;
    }

    /// <summary>F12 was pressed: the frame is saved to the pictures folder, and a note says where.</summary>
    bool playerShot;
    string? shotNote;
    double shotNoteUntil;

    void SavePlayerShot()
    {
        playerShot = false;
        string folder = PicturesFolder.Find();
        try
        {
            Directory.CreateDirectory(folder);
            string path = PicturesFolder.NewShotPath(folder, app.clock.now);
            if (!SaveScreen(path)) throw new IOException("the picture could not be written");
            app.log.Info($"screenshot saved to {path}");
            shotNote = $"Screenshot saved in {Path.GetFileName(folder)}: {Path.GetFileName(path)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            app.log.Warn($"screenshot: cannot save into {folder}: {e.Message}");
            shotNote = "The screenshot could not be saved";
        }
        shotNoteUntil = GetTime() + 2.5;
    }

    /// <summary>The note of the last F12, over the picture (after it is saved) near the top of the window.</summary>
    void DrawShotNote()
    {
        if (shotNote == null || font == null) return;
        if (GetTime() > shotNoteUntil) { shotNote = null; return; }
        float size = Math.Clamp(GetScreenHeight() / 40f, 14, 28);
        var text = font.Measure(shotNote, size);
        // below the coin counter and the menu buttons
        var r = new Rect((GetScreenWidth() - text.X) / 2 - size, GetScreenHeight() * 0.1f, text.X + 2 * size, text.Y + size * 0.8f);
        DrawRectangleRounded(new Rectangle(r.x, r.y, r.width, r.height), 0.5f, 8, new Raylib_cs.Color(30, 26, 44, 220));
        font.DrawCentred(r, shotNote, size, new Raylib_cs.Color(255, 241, 194, 255));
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
            (Key.Plus, KeyboardKey.Equal), (Key.Plus, KeyboardKey.KpAdd), (Key.Minus, KeyboardKey.Minus), (Key.Minus, KeyboardKey.KpSubtract),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Home, KeyboardKey.Home), (Key.F1, KeyboardKey.F1),
            (Key.Shift, KeyboardKey.LeftShift), (Key.Shift, KeyboardKey.RightShift), (Key.Pause, KeyboardKey.Pause),
        };
        for (var k = Key.A; k <= Key.Z; k++) map.Add((k, KeyboardKey.A + (k - Key.A)));
        return map.ToArray();
    }
}
