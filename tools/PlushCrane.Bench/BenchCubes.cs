using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;

namespace PlushCrane;

/// <summary>The benches' reference scene: what a bare window drawing about as much as the play scene costs.</summary>
static class BenchCubes
{
    /// <summary>88 cubes in 11 rows of 8, lit by a key light and a lamp, checker-textured, filling the view; every one is drawn.</summary>
    public static void Build(App app, int textureSize)
    {
        app.renderSettings.ambientLight = new Color(0.3f, 0.27f, 0.34f);
        var cam = app.CreateObject("Main Camera");
        cam.transform.position = new Vector3(0, 0, -100);
        cam.AddComponent(new Camera { fieldOfView = 40f, backgroundColor = new Color(0.07f, 0.05f, 0.11f) });
        var sun = app.CreateObject("Directional Light");
        sun.transform.rotation = MathUtil.Euler(50, -30, 0);
        sun.AddComponent(new Light());
        var lamp = app.CreateObject("Lamp");
        lamp.transform.position = new Vector3(0, 20, -40);
        lamp.AddComponent(new Light { type = LightType.Point, intensity = 0.8f, range = 170 });
        var texture = new Texture2D(textureSize, textureSize, name: "bench_checker");
        int cell = textureSize / 8;
        for (int y = 0; y < textureSize; y++)
            for (int x = 0; x < textureSize; x++)
                texture.SetPixel(x, y, ((x / cell + y / cell) & 1) == 0 ? new Color(0.95f, 0.7f, 0.8f) : new Color(0.6f, 0.75f, 0.95f));
        texture.Apply();
        var material = new Material("Lit") { mainTexture = texture };
        var mesh = PlayMeshes.Box(Vector3.One, "bench_cube");
        for (int i = 0; i < 88; i++)
        {
            var o = app.CreateObject("cube");
            o.transform.position = new Vector3((i % 8 - 3.5f) * 6f, (i / 8 - 5f) * 6.2f, 0);
            o.transform.rotation = MathUtil.Euler(i * 17f, i * 29f, 0);
            o.transform.localScale = new Vector3(4f);
            o.AddComponent(new MeshRenderer { mesh = mesh, sharedMaterial = material });
        }
    }
}
