using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Content;

/// <summary>The claw's soft shadow: a flat disc whose texture fades from a dark middle to nothing at its rim.</summary>
static class ShadowSpot
{
    /// <summary>About the claw's width, so the spot reads as the claw's and not as a hole.</summary>
    public const float Radius = 4.5f;
    /// <summary>Layers a shadow ray passes through: the claw's arms and pegs, the control panel, the catalog's display, the chute's unseen guards.</summary>
    public static readonly int IgnoredLayers = (1 << CraneRig.PegLayer) | (1 << CraneRig.ArmLayerL) | (1 << CraneRig.ArmLayerR)
        | (1 << ControlPanelBuilder.Layer) | (1 << CS_Prize.DISPLAY_LAYER) | (1 << PlayScene.GuardLayer);

    /// <summary>An app's fade texture, made once for both claws.</summary>
    sealed class Fade
    {
        public readonly Texture2D texture = FadeTexture(64);
    }

    /// <summary>Adds the spot to the parent and the component that lays it below the source each frame.</summary>
    public static void Attach(GameObject parent, GameObject source)
    {
        var spot = parent.app.CreateChild(parent, "claw_shadow");
        var material = new Material("Unlit") { name = "claw_shadow", mainTexture = parent.app.Service<Fade>().texture, renderQueueTransparent = true };
        spot.AddComponent(new MeshRenderer { mesh = Disc(Radius, 24), sharedMaterial = material });
        parent.AddComponent(new ClawShadow { source = source, spot = spot, ignoredLayers = IgnoredLayers });
    }

    /// <summary>Black, its alpha falling off smoothly from 0.6 in the middle to 0 at the rim.</summary>
    static Texture2D FadeTexture(int size)
    {
        var t = new Texture2D(size, size, name: "claw_shadow") { wrapMode = TextureWrap.Clamp };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float r = MathF.Min(1, MathF.Sqrt(dx * dx + dy * dy));
                float a = 1 - r * r * (3 - 2 * r);
                t.SetPixel(x, y, new Color(0, 0, 0, 0.6f * a));
            }
        t.Apply();
        return t;
    }

    /// <summary>A flat disc facing up, its uv square spanning the disc.</summary>
    static Mesh Disc(float radius, int segments)
    {
        var v = new List<Vector3> { Vector3.Zero };
        var uv = new List<Vector2> { new(0.5f, 0.5f) };
        var tri = new List<int>();
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            v.Add(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius);
            uv.Add(new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
            if (i > 0) tri.AddRange(new[] { 0, i + 1, i });
        }
        return new Mesh
        {
            name = "claw_shadow", vertices = v.ToArray(), uv = uv.ToArray(), triangles = tri.ToArray(),
            normals = Enumerable.Repeat(Vector3.UnitY, v.Count).ToArray(),
        };
    }
}
