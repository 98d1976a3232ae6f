/*
 * Adds a grid of spinning toys to an app, each a root object with a ring of child meshes. The
 * parts of a toy share one material, and only the root gets a Spin, so the parts turn through
 * their parent.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.RenderDemo;

/// <summary>Extra load for frame-cost runs: toys of 12 separately moving parts each, every fifth one vinyl.</summary>
public static class DemoToys
{
    public const int PartsPerToy = 12;

    public static void Add(App app, int count, Mesh part, Texture2D fabric)
    {
        var bump = DemoTextures.Bumps(64, 0.5f, 2f);
        for (int i = 0; i < count; i++)
        {
            var root = app.CreateObject($"toy {i}");
            // Five toys to a row: i = 7 is column 2, row 1, so it stands at (0, 1.1, 7.2).
            root.transform.position = new Vector3(-6 + (i % 5) * 3f, 0.8f + (i / 5 % 2) * 0.3f, 5 + i / 5 * 2.2f);
            var m = i % 5 == 4 ? new Material("Vinyl") : new Material("Lit") { mainTexture = fabric };
            // Max keeps a single toy from dividing 0 by 0.
            m.color = Color.Lerp(new Color(1, 0.6f, 0.6f), new Color(0.6f, 0.7f, 1), i / (float)Math.Max(1, count - 1));
            if (m.shader == "Vinyl") m.SetTexture("_BumpMap", bump);
            for (int p = 0; p < PartsPerToy; p++)
            {
                var o = app.CreateChild(root, $"part {p}");
                float a = p * MathF.Tau / PartsPerToy;
                o.transform.localPosition = new Vector3(MathF.Cos(a) * 0.6f, 0.3f + (p % 3) * 0.3f, MathF.Sin(a) * 0.6f);
                o.transform.localScale = new Vector3(0.45f);
                o.AddComponent(new MeshRenderer { mesh = part, sharedMaterial = m });
            }
            root.AddComponent(new Spin { degreesPerSecond = 20 + i });
        }
    }
}
