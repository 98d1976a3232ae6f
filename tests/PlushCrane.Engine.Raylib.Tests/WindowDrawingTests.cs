using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib.Rendering;
using PlushCrane.RenderDemo;

namespace PlushCrane.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class WindowDrawingTests
{
    const int W = 800, H = 1200;

    [DisplayFact]
    public void The_demo_scene_draws_unmirrored_with_its_materials_and_both_viewports()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"render-demo-{Environment.ProcessId}.png");
        var app = new App();
        DemoScene.Register(app);
        app.Boot(DemoScene.Name);
        new WindowHost(app, (W, H), "render test") { screenshotAtEnd = shot }.Run(20);
        var image = PlushCrane.Content.Gui.SkiaPng.Decode(File.ReadAllBytes(shot));
        File.Delete(shot);
        Assert.Equal((W, H), (image.width, image.height));
        int mainH = H - DemoScene.BandHeight;

        // the red cube stands at +X and must show on the right, the blue one on the left
        var red = Where(image, 0, mainH, c => c.r > 0.6f && c.g < 0.3f && c.b < 0.3f);
        var blue = Where(image, 0, mainH, c => c.b > 0.6f && c.r < 0.35f && c.g < 0.5f);
        Assert.True(red.Count > 2000 && blue.Count > 2000, $"red {red.Count}, blue {blue.Count} pixels");
        Assert.True(red.Average(p => p.X) > W * 0.7f, "red cube should be on the right");
        Assert.True(blue.Average(p => p.X) < W * 0.3f, "blue cube should be on the left");

        // the band camera sees only the panel layer: the green panel below, none of it above
        Assert.True(Where(image, mainH, H, c => c.g > 0.6f && c.r < 0.4f && c.b < 0.5f).Count > 5000, "panel missing in the band");

        var project = Projector(mainH);
        float plush = Brightness(image, project(new Vector3(-3, 1.3f, 0.7f)));
        float litUp = Brightness(image, project(new Vector3(0, 1.3f, 0.7f)));
        Assert.True(litUp > plush + 0.15f, $"tint 2.2 should be brighter: {litUp} vs {plush}");

        // above the row, glass over the dark background shows as a faint sheet, not opaque
        float behindGlass = Brightness(image, project(new Vector3(4, 3.6f, -1.5f)));
        float openSky = Brightness(image, project(new Vector3(-4, 3.6f, -1.5f)));
        Assert.InRange(behindGlass - openSky, 0.05f, 0.6f);
    }

    [DisplayFact]
    public void Starting_the_rasteriser_early_leaves_the_picture_unchanged() =>
        AssertSamePicture(StillPicture((r, _) => r.startEarly = false), StillPicture((r, _) => r.startEarly = true));

    [DisplayFact]
    public void Warming_up_the_rasteriser_leaves_the_picture_unchanged()
    {
        bool warmedUp = false;
        // none at all, or the whole warm-up in the frame of the picture, before its scene
        var cold = StillPicture((r, _) => r.warmUpMillisecondsPerFrame = 0);
        var warm = StillPicture((r, frame) =>
        {
            r.warmUpMillisecondsPerFrame = frame == PictureFrame ? 1e6 : 0;
            if (frame == PictureFrame + 1) warmedUp = r.warmedUp;
        });
        Assert.True(warmedUp);
        AssertSamePicture(cold, warm);
    }

    const int PictureFrame = 19;

    [DisplayFact]
    public void New_vertex_colours_show_as_they_do_on_a_mesh_first_drawn_with_them()
    {
        // the lamps recolour their meshes in place: the colours drawn must be the new ones, not the first upload's
        var recoloured = VertexColourPicture(recolourAt: 10);
        var fresh = VertexColourPicture(recolourAt: 0);
        AssertSamePicture(fresh, recoloured);
    }

    static byte[] VertexColourPicture(int recolourAt)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"render-colours-{Guid.NewGuid():N}.png");
        var app = new App();
        DemoScene.Register(app);
        app.Boot(DemoScene.Name);
        app.time.timeScale = 0;
        var host = new WindowHost(app, (W, H), "render test");
        host.beforeFrame += frame =>
        {
            var mesh = app.Find("vertex colours")!.GetComponent<MeshRenderer>()!.mesh!;
            if (frame == recolourAt) mesh.colors = mesh.colors.Select((_, i) => new Color(0.2f, 0.9f - 0.02f * (i % 24), 0.4f)).ToArray();
            if (frame == PictureFrame) host.TrySaveScreenshot(shot);
        };
        host.Run(PictureFrame + 2);
        var image = PlushCrane.Content.Gui.SkiaPng.Decode(File.ReadAllBytes(shot));
        File.Delete(shot);
        return image.pixels;
    }

    [DisplayFact]
    public void A_frame_drawn_again_only_where_it_changed_matches_one_drawn_whole()
    {
        var (whole, _) = MovingPicture(retain: false);
        var (kept, redrawn) = MovingPicture(retain: true);
        // the kept picture was drawn again in part only, so the comparison is of the parts it kept
        Assert.InRange(redrawn, 0.001, 0.6);
        AssertSamePicture(whole, kept);
    }

    [DisplayFact]
    public void A_still_scene_submits_nothing_again_and_one_moving_toy_only_itself_and_what_it_touches()
    {
        var app = new App();
        DemoScene.Register(app, toys: 10);
        app.Boot(DemoScene.Name);
        app.time.timeScale = 0;
        var host = new WindowHost(app, (W, H), "render test");
        var figures = new List<(int Draws, double Redrawn)>();
        host.beforeFrame += frame =>
        {
            host.renderer!.warmUpMillisecondsPerFrame = 1e6;
            if (frame > 0) figures.Add((host.renderer.lastFrame.draws, host.redrawnShare ?? 1));
            if (frame >= 15) app.Find("plush")!.transform.position = new Vector3(-3 + 0.1f * frame, 1.3f, 2);
        };
        host.Run(20);
        // the first frames draw it whole as its uploads come in
        int whole = figures.Max(f => f.Draws);
        // frames 10-14: nothing moves; from 16 on (the frame after the first move is seen) one ball slides
        Assert.All(figures.Skip(9).Take(5), f => Assert.Equal((0, 0.0), f));
        Assert.All(figures.Skip(16), f =>
        {
            Assert.InRange(f.Draws, 1, whole / 2);
            Assert.InRange(f.Redrawn, 0.001, 0.2);
        });
    }

    /// <summary>
    /// The demo scene with one ball sliding behind the glass, a cube turning, the sign's colour changing once, a
    /// toy leaving, the band camera drawing over the overlays with a button sliding in it, and a half-clear GUI badge
    /// sliding over it all: the picture of frame 19 and the share of the window drawn again for it.
    /// </summary>
    static (byte[] Pixels, double Redrawn) MovingPicture(bool retain)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"render-moving-{Guid.NewGuid():N}.png");
        var app = new App();
        DemoScene.Register(app, toys: 6);
        app.Boot(DemoScene.Name);
        app.time.timeScale = 0;
        var host = new WindowHost(app, (W, H), "render test") { retainFrame = retain };
        var badge = app.CreateObject("Badge").AddComponent(new SlidingBadge());
        app.Find("Band Camera")!.GetComponent<Camera>()!.overOverlays = true;
        double redrawn = -1;
        host.beforeFrame += frame =>
        {
            host.renderer!.warmUpMillisecondsPerFrame = 1e6;
            if (frame == PictureFrame + 1) redrawn = host.redrawnShare ?? 1;
            app.Find("plush")!.transform.position = new Vector3(-5 + 0.5f * frame, 1.3f, 2);
            badge.x = 100 + 25 * frame;
            app.Find("button left")!.transform.position = new Vector3(92 + 0.4f * frame, 0.8f, 0);
            app.Find("vertex colours")!.transform.rotation = MathUtil.Euler(30, 45 + 3 * frame, 0);
            if (frame == 12) app.Find("sign")!.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.4f, 1f, 0.6f);
            if (frame == 15) app.Destroy(app.Find("toy 0"));
            if (frame == PictureFrame) host.TrySaveScreenshot(shot);
        };
        host.Run(PictureFrame + 2);
        var image = PlushCrane.Content.Gui.SkiaPng.Decode(File.ReadAllBytes(shot));
        File.Delete(shot);
        return (image.pixels, redrawn);
    }

    /// <summary>
    /// The demo scene's toys standing still (so two runs draw the same), of twelve parts that share a material, so
    /// later draws rely on state bound before: the picture of frame 19, with the renderer set before each frame.
    /// </summary>
    static byte[] StillPicture(Action<Rendering.SceneRenderer, int> set)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"render-still-{Guid.NewGuid():N}.png");
        var app = new App();
        DemoScene.Register(app, toys: 10);
        app.Boot(DemoScene.Name);
        app.time.timeScale = 0;
        var host = new WindowHost(app, (W, H), "render test");
        host.beforeFrame += frame =>
        {
            set(host.renderer!, frame);
            if (frame == PictureFrame) host.TrySaveScreenshot(shot);
        };
        host.Run(PictureFrame + 2);
        var image = PlushCrane.Content.Gui.SkiaPng.Decode(File.ReadAllBytes(shot));
        File.Delete(shot);
        return image.pixels;
    }

    /// <summary>A see-through square and a word of the immediate GUI, at a place set from outside.</summary>
    sealed class SlidingBadge : Component
    {
        readonly Texture2D square = Texture2D.Solid(new Color(1f, 0.9f, 0.2f, 0.5f));
        public float x;

        protected override void OnGUI()
        {
            app.gui.DrawTexture(new Rect(x, 300, 120, 90), square);
            app.gui.Label(new Rect(x, 420, 160, 40), "badge", 28, Color.white);
        }
    }

    static void AssertSamePicture(byte[] a, byte[] b)
    {
        Assert.Equal(a.Length, b.Length);
        int differing = a.Where((x, i) => x != b[i]).Count();
        Assert.True(differing == 0, $"{differing} bytes differ");
    }

    static List<Vector2> Where(Texture2D img, int y0, int y1, Func<Color, bool> test)
    {
        var found = new List<Vector2>();
        for (int y = y0; y < y1; y += 2)
            for (int x = 0; x < img.width; x += 2)
                if (test(img.GetPixel(x, y))) found.Add(new Vector2(x, y));
        return found;
    }

    static float Brightness(Texture2D img, Vector2 at)
    {
        float sum = 0;
        for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
            {
                var c = img.GetPixel((int)at.X + dx, (int)at.Y + dy);
                sum += (c.r + c.g + c.b) / 3;
            }
        return sum / 25;
    }

    // where the demo's main camera puts a world point, in pixels from the top left
    static Func<Vector3, Vector2> Projector(int mainH)
    {
        var vp = ViewMath.View(new Vector3(0, 6, -18), MathUtil.Euler(12, 0, 0)) * ViewMath.Perspective(50, W / (float)mainH, 0.3f, 1000);
        return p =>
        {
            var c = Vector4.Transform(new Vector4(p, 1), vp);
            return new Vector2((c.X / c.W * 0.5f + 0.5f) * W, (0.5f - c.Y / c.W * 0.5f) * mainH);
        };
    }
}
