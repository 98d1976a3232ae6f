using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class UiDrawingTests
{
    static SkiaText Font() => SkiaText.Load(new MemoryLog()) ?? throw new InvalidOperationException("the font did not load");

    [Theory]
    [InlineData("Challenge", 40f)]
    [InlineData("挑战模式", 40f)]
    [InlineData("Ag", 13f)]
    public void A_run_is_rasterised_whole_inside_its_box_at_its_measured_width(string text, float pixels)
    {
        using var font = Font();
        const int pad = 2;
        var (rgba, w, h) = font.Rasterise(text, pixels, pad);
        int minX = w, maxX = -1, minY = h, maxY = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (rgba[(y * w + x) * 4 + 3] > 40)
                {
                    minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
                }
        Assert.True(maxX >= 0, "no ink: the glyphs are missing");
        Assert.InRange(minY, 1, h - 2);           // nothing cut at the top or the bottom
        Assert.InRange(maxY, 1, h - 2);
        float measured = font.Width(text, pixels);
        Assert.InRange(maxX - minX + 1, measured * 0.75f, measured + 2);
        Assert.Equal(2 * font.Width(text, pixels), font.Width(text, 2 * pixels), 2);
    }

    /// <summary>An app with a camera clearing to dark blue and an overlay canvas to put elements on.</summary>
    static (App App, GameObject Canvas) DarkBlueScene()
    {
        var app = new App();
        app.CreateObject("cam").AddComponent(new Camera { backgroundColor = new Color(0, 0, 0.4f) });
        var canvas = app.CreateObject("Canvas");
        canvas.AddComponent(new UiCanvas());
        return (app, canvas);
    }

    /// <summary>Runs the app in a window for some frames and reads back its last frame.</summary>
    static Texture2D LastFrame(App app, (int W, int H) size, int frames)
    {
        // The process id and a fresh GUID keep runs at the same time from overwriting each other's
        // picture.
        var shot = Path.Combine(Path.GetTempPath(), $"ui-shot-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        // The picture is written when the run ends, so it can only be read after Run has returned.
        new WindowHost(app, size, "ui test") { screenshotAtEnd = shot }.Run(frames);
        var image = PlushCrane.Content.Gui.SkiaPng.Decode(File.ReadAllBytes(shot));
        File.Delete(shot);
        return image;
    }

    [DisplayFact]
    public void A_texture_nobody_painted_ahead_is_still_painted_and_drawn_within_a_few_frames()
    {
        var (app, canvas) = DarkBlueScene();
        var late = app.CreateObject("late", canvas.transform);
        late.AddComponent(new UiRect(400, 400));
        late.AddComponent(new UiImage { sprite = Texture2D.Painted(4, 4, "late", () => Texture2D.Solid(new Color(0, 1, 0))) });
        // two seconds: the test runs on a pool thread, so a worker may come only once the pool grows
        var c = LastFrame(app, (800, 1200), 120).GetPixel(400, 600);
        Assert.True(c.g > 0.9f && c.r < 0.1f, $"the late texture was never drawn: {c}");
    }

    [DisplayFact]
    public void The_UI_is_drawn_over_the_cameras_at_its_letterboxed_place()
    {
        var (app, canvas) = DarkBlueScene();
        var red = app.CreateObject("red", canvas.transform);
        red.transform.localPosition = new Vector3(-200, 300, 0);     // 200 × 200 around logical (200, 300)
        red.AddComponent(new UiRect(200, 200));
        red.AddComponent(new UiImage { sprite = Texture2D.Solid(Color.white), color = new Color(1, 0, 0) });
        var label = app.CreateObject("label", canvas.transform);
        label.transform.localPosition = new Vector3(0, -300, 0);
        label.AddComponent(new UiRect(600, 100));
        label.AddComponent(new UiText { text = "Touch the Screen", fontSize = 60, color = Color.white });
        var image = LastFrame(app, (1200, 900), 5);
        // 1200 × 900: 0.75 px a unit, the logical screen 600 px wide from x = 300
        var c = image.GetPixel(300 + 200 * 3 / 4, 300 * 3 / 4);
        Assert.True(c.r > 0.9f && c.g < 0.1f && c.b < 0.1f, $"red image missing: {c}");
        var outside = image.GetPixel(300 + 320 * 3 / 4, 300 * 3 / 4);
        Assert.True(outside.r < 0.1f && outside.b > 0.3f, $"red image too wide: {outside}");
        int ink = 0, stray = 0;
        for (int y = 0; y < 900; y += 1)
            for (int x = 300; x < 900; x += 1)
            {
                var p = image.GetPixel(x, y);
                if (p.r + p.g > 1.6f)
                {
                    // the label's box: logical x 100..700, y 850..950
                    if (x >= 300 + 75 && x < 300 + 525 && y >= 637 && y < 713) ink++;
                    else stray++;
                }
            }
        Assert.True(ink > 500, $"text ink {ink}");
        Assert.Equal(0, stray);
    }

    [DisplayFact]
    public void A_camera_space_canvas_is_drawn_under_cameras_of_greater_depth()
    {
        var app = new App();
        var main = app.CreateObject("main").AddComponent(new Camera { backgroundColor = new Color(0, 0, 0.4f) });
        app.CreateObject("top").AddComponent(new Camera { depth = 1, pixelRect = new Rect(0, 0, 400, 300), backgroundColor = new Color(0, 0.5f, 0) });
        var canvas = app.CreateObject("Canvas");
        var ui = canvas.AddComponent(new UiCanvas());
        var cover = app.CreateObject("cover", canvas.transform);
        cover.AddComponent(new UiRect(800, 1200));
        cover.AddComponent(new UiImage { sprite = Texture2D.Solid(Color.white), color = new Color(1, 0, 0) });
        ui.renderMode = CanvasRenderMode.ScreenSpaceCamera;
        ui.worldCamera = main;
        var image = LastFrame(app, (800, 1200), 5);
        var underTop = image.GetPixel(200, 150);
        var elsewhere = image.GetPixel(600, 900);
        Assert.True(underTop.g > 0.4f && underTop.r < 0.1f, $"the later camera should cover the canvas: {underTop}");
        Assert.True(elsewhere.r > 0.9f, $"the canvas should cover its own camera: {elsewhere}");
    }
}
