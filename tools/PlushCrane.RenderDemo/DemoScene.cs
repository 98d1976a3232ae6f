/*
 * Builds a test scene in code and keeps its two views laid out while it runs. Register hands the
 * scene list a builder, and Build then creates cameras, lights, materials and objects through the
 * Object and Draw helpers. The panel layer decides which camera sees what: the main camera masks
 * it out and the band camera sees nothing else. BandLayout, Spin and DemoLabels are the components
 * Build attaches for the per-frame work: splitting the window, turning one cube and drawing text.
 */
using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;

namespace PlushCrane.RenderDemo;

/// <summary>
/// A scene that exercises every surface program and two viewports: a main view of a row of objects
/// (blue cube left, plush ball, the same ball tinted 2.2, a vinyl ball, red cube right) behind a glass
/// pane, and a bottom band that sees only the panel layer.
/// </summary>
public static class DemoScene
{
    public const string Name = "RenderDemo";
    /// <summary>
    /// A bit position, not a mask: the cameras use 1 &lt;&lt; 8, which is 256.
    /// </summary>
    public const int PanelLayer = 8;
    /// <summary>
    /// An upper limit in pixels; BandLayout gives a low window a smaller band.
    /// </summary>
    public const int BandHeight = 240;

    /// <summary>
    /// The lambda captures toys, so the count is fixed when the scene is registered.
    /// </summary>
    public static void Register(App app, int toys = 0) => app.scenes.Register(Name, a => Build(a, toys));

    public static void Build(App app, int toys)
    {
        app.renderSettings.ambientLight = new Color(0.3f, 0.3f, 0.35f);
        var main = Object(app, "Main Camera", new Vector3(0, 6, -18), MathUtil.Euler(12, 0, 0));
        // The inverted mask keeps every layer except the panel's, so objects left on their default
        // layer show up here.
        var mainCam = main.AddComponent(new Camera { fieldOfView = 50, cullingMask = ~(1 << PanelLayer), backgroundColor = new Color(0.12f, 0.14f, 0.22f) });
        // Stands at x = 100 because the panel and its buttons are built around that point, far
        // from the main row.
        var band = Object(app, "Band Camera", new Vector3(100, 6, -8), MathUtil.Euler(35, 0, 0));
        var bandCam = band.AddComponent(new Camera { fieldOfView = 40, cullingMask = 1 << PanelLayer, depth = 1, backgroundColor = new Color(0.2f, 0.1f, 0.16f) });
        // Neither camera gets a pixelRect here; BandLayout sets both in its Update.
        app.CreateObject("Layout").AddComponent(new BandLayout { Main = mainCam, Band = bandCam });

        Object(app, "Sun", Vector3.Zero, MathUtil.Euler(45, -30, 0)).AddComponent(new Light { intensity = 0.9f });
        // With a range of 12 the lamp reaches the whole row, the red cube being about 11.2 away,
        // but not the panel near x = 100.
        Object(app, "Lamp", new Vector3(-4, 4, -2), Quaternion.Identity)
            .AddComponent(new Light { type = LightType.Point, color = new Color(1f, 0.8f, 0.5f), intensity = 0.8f, range = 12 });

        var cube = PlayMeshes.Box(new Vector3(2, 2, 2));
        // The radius is 1, so an object's scale is its radius. The balls, the buttons and the toys
        // share this one mesh.
        var ball = DemoMeshes.Sphere(10, 14);
        var stripes = DemoTextures.Stripes(64, new Color(0.95f, 0.75f, 0.55f), new Color(0.8f, 0.5f, 0.35f));
        var plush = new Material("Lit") { name = "plush", mainTexture = stripes };

        Draw(app, "floor", PlayMeshes.Box(new Vector3(20, 0.4f, 20)), new Vector3(0, -0.2f, 4), Quaternion.Identity, Vector3.One,
            new Material("Lit") { mainTexture = DemoTextures.Checker(128, 8, new Color(0.85f, 0.85f, 0.8f), new Color(0.55f, 0.6f, 0.65f)) });
        Draw(app, "blue cube (left)", cube, new Vector3(-6, 1, 2), Quaternion.Identity, Vector3.One, new Material("Lit") { color = new Color(0.2f, 0.35f, 1f) });
        Draw(app, "red cube (right)", cube, new Vector3(6, 1, 2), Quaternion.Identity, Vector3.One, new Material("Lit") { color = new Color(1f, 0.15f, 0.1f) });
        // Scale and height are both 1.3, so the ball just touches y = 0. Change them together.
        Draw(app, "plush", ball, new Vector3(-3, 1.3f, 2), Quaternion.Identity, new Vector3(1.3f), plush);
        // Starts from the plush material and changes only name and colour. Channels above 1
        // brighten the texture instead of darkening it.
        Draw(app, "plush lit up", ball, new Vector3(0, 1.3f, 2), Quaternion.Identity, new Vector3(1.3f),
            new Material(plush) { name = "plush lit up", color = new Color(2.2f, 2.2f, 2.2f) });
        var vinyl = new Material("Vinyl") { name = "vinyl", color = new Color(0.3f, 0.75f, 0.45f) };
        vinyl.SetTexture("_BumpMap", DemoTextures.Bumps(128, 0.4f, 2.5f));
        vinyl.SetFloat("_Glossiness", 0.6f);
        vinyl.SetFloat("_Metallic", 0.1f);
        Draw(app, "vinyl", ball, new Vector3(3, 1.3f, 2), Quaternion.Identity, new Vector3(1.3f), vinyl);
        // The six colours belong to the mesh, one for each face, so the material is given no tint
        // of its own.
        var spinner = Draw(app, "vertex colours", PlayMeshes.Box(new Vector3(1.6f, 1.6f, 1.6f),
                faceColors: new[] { new Color(1, 0.3f, 0.3f), new Color(0.3f, 1, 0.3f), new Color(0.3f, 0.3f, 1), new Color(1, 1, 0.3f), new Color(1, 0.3f, 1), new Color(0.3f, 1, 1) }),
            new Vector3(0, 4.5f, 5), MathUtil.Euler(30, 45, 0), Vector3.One, new Material("Lit"));
        spinner.AddComponent(new Spin { degreesPerSecond = 40 });
        Draw(app, "sign", DemoMeshes.Quad(8, 1.2f), new Vector3(0, 8, 10), Quaternion.Identity, Vector3.One, new Material("Unlit") { color = new Color(1.3f, 1.1f, 0.6f) });
        // Stands between the camera at z = -18 and the row at z = 2. It spans x from -2 to 5, so
        // the blue cube stays clear of it.
        Draw(app, "glass", DemoMeshes.Quad(7, 4), new Vector3(1.5f, 2, -1.5f), Quaternion.Identity, Vector3.One, new Material("Glass") { color = new Color(0.8f, 0.9f, 1f, 0.25f) });

        var panel = Draw(app, "panel", PlayMeshes.Box(new Vector3(14, 1, 5)), new Vector3(100, 0, 0), Quaternion.Identity, Vector3.One, new Material("Lit") { color = new Color(0.3f, 0.8f, 0.4f) });
        // Draw leaves the layer alone, so each band object needs this. Without it the band camera
        // would skip the object.
        panel.layer = PanelLayer;
        Draw(app, "button right", ball, new Vector3(104, 0.8f, 0), Quaternion.Identity, new Vector3(0.9f), new Material("Lit") { color = new Color(1f, 0.2f, 0.2f) }).layer = PanelLayer;
        Draw(app, "button left", ball, new Vector3(96, 0.8f, 0), Quaternion.Identity, new Vector3(0.9f), new Material("Vinyl") { color = new Color(1f, 0.9f, 0.2f) }).layer = PanelLayer;

        if (toys > 0) DemoToys.Add(app, toys, ball, stripes);
        app.CreateObject("Labels").AddComponent(new DemoLabels());
    }

    static GameObject Object(App app, string name, Vector3 position, Quaternion rotation)
    {
        var o = app.CreateObject(name);
        o.transform.position = position;
        o.transform.rotation = rotation;
        return o;
    }

    /// <summary>
    /// Returns the object so that the caller can still set a layer or add a component.
    /// </summary>
    internal static GameObject Draw(App app, string name, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Material material)
    {
        var o = Object(app, name, position, rotation);
        o.transform.localScale = scale;
        o.AddComponent(new MeshRenderer { mesh = mesh, sharedMaterial = material });
        return o;
    }
}

/// <summary>Keeps the main view above a band of <see cref="DemoScene.BandHeight"/> pixels at the bottom.</summary>
public sealed class BandLayout : Component
{
    public Camera? Main;
    public Camera? Band;

    /// <summary>
    /// Runs every frame, so the split follows a resized window. Either camera may be null and is
    /// then skipped.
    /// </summary>
    protected override void Update()
    {
        // The band takes at most a third of the height: 1200 pixels give 240 for the band and 960
        // above, 600 give 200 and 400. Y counts from the top, so the band starts at h - band.
        float w = Screen.width, h = Screen.height, band = Math.Min(DemoScene.BandHeight, h / 3);
        if (Main != null) Main.pixelRect = new Rect(0, 0, w, h - band);
        if (Band != null) Band.pixelRect = new Rect(0, h - band, w, band);
    }
}

public sealed class Spin : Component
{
    public float degreesPerSecond;

    /// <summary>
    /// Scaling by the frame time keeps the speed independent of the frame rate; at 40 degrees per
    /// second a full turn takes 9 seconds.
    /// </summary>
    protected override void Update() => transform.Rotate(new Vector3(0, degreesPerSecond * Time.deltaTime, 0));
}

public sealed class DemoLabels : Component
{
    /// <summary>
    /// The strings mix Latin, Chinese and Japanese characters with signs such as × and ·, so the
    /// font must cover them all. The second label also contains a line break, and its box starts at
    /// y = 80, where the first one ends.
    /// </summary>
    protected override void OnGUI()
    {
        var gui = app.gui;
        gui.Label(new Rect(0, 20, Screen.width, 60), "Plush Crane 收藏 プライズ GET!", 44, Color.white);
        gui.Label(new Rect(0, 80, Screen.width, 80), "Lit · ×2.2 · Vinyl · Glass\n挑战模式的奖品已重新摆放。", 26, new Color(1f, 0.9f, 0.5f));
    }
}
