using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.SceneParts;

namespace PlushCrane.Content;

/// <summary>
/// The control panel: a console far in front of the room, on its own layer, seen only by the panel camera.
/// Each cabinet has two pages side by side, start and refill (page 0) and the crane buttons (page 1); the
/// panel camera slides between them. Buttons stand at world y = 0 and sink when pressed.
/// </summary>
static class ControlPanelBuilder
{
    public const int Layer = 8;
    public const float PanelZ = -400;
    /// <summary>
    /// Crane buttons stand 4 apart and a bezel is 0.35 wider in radius than this, so 2 × 1.95 = 3.9
    /// leaves a gap of 0.1; above 1.65 neighbouring bezels would overlap.
    /// </summary>
    public const float ButtonRadius = 1.6f;

    public sealed record Buttons(GameObject Start, GameObject Reset, GameObject H, GameObject V, GameObject FF);

    public static (Buttons Practice, Buttons Challenge) Build(GameObject parent)
    {
        var panel = Child(parent, "ControlPanel", new Vector3(0, 0, PanelZ), Layer);
        var top = Mat("VertexLit", new Color(0.22f, 0.2f, 0.26f));
        Block(panel, "console", new Vector3(2, -1.2f, PanelZ + 1), new Vector3(70, 2, 12), top, Layer);
        Block(panel, "console_front", new Vector3(2, -3, PanelZ - 5.2f), new Vector3(70, 4, 0.6f), Mat("VertexLit", new Color(0.85f, 0.86f, 0.9f)), Layer);
        Block(panel, "divider", new Vector3(2.5f, -0.1f, PanelZ + 1), new Vector3(0.6f, 0.3f, 12), Mat("Unlit", new Color(1.2f, 1.1f, 0.8f)), Layer);
        Block(panel, "plate_practice", new Vector3(19f, -0.19f, PanelZ), new Vector3(29, 0.1f, 6.4f), Mat("VertexLit", new Color(0.96f, 0.72f, 0.8f)), Layer);
        Block(panel, "plate_challenge", new Vector3(-12f, -0.19f, PanelZ), new Vector3(28, 0.1f, 6.4f), Mat("VertexLit", new Color(0.62f, 0.76f, 0.98f)), Layer);

        var labels = Mat("Unlit", Color.white);
        Material Picture(Texture2D art) => Mat("Unlit", Color.white, parent.app.resources.Prepare(art));
        Buttons Row(Cabinet cabinet, float x)
        {
            var names = cabinet.PanelButtons;
            return new Buttons(
                Button(panel, names.Start, x, labels, ButtonArt.StartFace),
                Button(panel, names.Reset, x + 7, labels, ButtonArt.RefillFace(cabinet)),
                Button(panel, names.H, x + 15, Picture(ButtonArt.Across(cabinet.AcrossLeft)), ButtonArt.WholeFace),
                Button(panel, names.V, x + 19, Picture(ButtonArt.Back()), ButtonArt.WholeFace),
                Button(panel, names.FF, x + 23, Picture(ButtonArt.FastForward()), ButtonArt.WholeFace));
        }
        // each cabinet's row starts at its start button: the practice page on the right, the challenge one on the left
        var practice = Row(Cabinet.Practice, 7.5f);
        var challenge = Row(Cabinet.Challenge, -23.5f);
        return (practice, challenge);
    }

    /// <summary>
    /// The console's band beside the panel's column in a wide window: its light front edge on top, then the
    /// console's dark body, shading down.
    /// </summary>
    public static Texture2D SideBand()
    {
        const int h = 64;
        var pixels = new byte[h * 4];
        var edge = new Color(0.85f, 0.86f, 0.9f);
        var body = new Color(0.22f, 0.2f, 0.26f);
        for (int y = 0; y < h; y++)
        {
            var c = y < 2 ? edge : Color.Lerp(body, body * 0.55f, (y - 2) / (float)(h - 3));
            pixels[y * 4] = (byte)(c.r * 255);
            pixels[y * 4 + 1] = (byte)(c.g * 255);
            pixels[y * 4 + 2] = (byte)(c.b * 255);
            pixels[y * 4 + 3] = 255;
        }
        return new Texture2D(1, h, pixels, "PanelSide") { wrapMode = TextureWrap.Clamp, mipmaps = false };
    }

    static GameObject Button(GameObject panel, string name, float x, Material face, Rect uv)
    {
        var bezel = Mat("VertexLit", new Color(0.7f, 0.72f, 0.78f));
        // A sibling of the button, not its parent or child, so it stays put when the button sinks.
        var ring = Child(panel, name + "_bezel", new Vector3(x, -0.2f, PanelZ), Layer);
        ring.AddComponent(new MeshRenderer { mesh = PlayMeshes.Cylinder(ButtonRadius + 0.35f, 0.3f, 32, ButtonArt.WholeFace), sharedMaterial = bezel });
        var b = Child(panel, name, new Vector3(x, 0, PanelZ), Layer);
        b.AddComponent(new MeshRenderer { mesh = PlayMeshes.Cylinder(ButtonRadius, 0.6f, 32, uv, name), sharedMaterial = face });
        // Reaches from y = -0.1 to 0.7 and moves with the button. It is square, so its corners
        // stick out past the round face.
        b.AddComponent(new BoxCollider { center = new Vector3(0, 0.3f, 0), size = new Vector3(ButtonRadius * 2, 0.8f, ButtonRadius * 2) });
        b.AddComponent(new CS_Blinker());
        return b;
    }
}
