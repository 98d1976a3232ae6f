using System.Numerics;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;

namespace PlushCrane.RenderDemo;

/// <summary>
/// Every animal in rows of seven, plush above and vinyl below, to judge at a glance whether each reads as its kind;
/// a yaw of 0, 90 or 180 shows them from the front, the side or behind.
/// </summary>
static class AnimalLineup
{
    public const string Name = "animals";
    /// <summary>The default view: the animals turned to show their front and left side.</summary>
    public const float FrontLeft = -35;
    const int PerRow = 7;

    public static void Register(App app, string plushVariant, string vinylVariant, float yaw = FrontLeft)
    {
        app.resources.AddProvider(new PrizeAssetProvider());
        app.scenes.Register(Name, a =>
        {
            a.physics.gravity = Vector3.Zero;
            a.renderSettings.ambientLight = new Color(0.45f, 0.45f, 0.5f);
            int rowsPerLook = (PrizeKinds.Count + PerRow - 1) / PerRow, rows = 2 * rowsPerLook;
            var cam = a.CreateObject("cam");
            cam.transform.position = new Vector3(0, 0, 230 * MathF.Max(1, rows / 4f));
            cam.transform.rotation = MathUtil.Euler(0, 180, 0);
            cam.AddComponent(new Camera { fieldOfView = 40, backgroundColor = new Color(0.85f, 0.88f, 0.92f) });
            var sun = a.CreateObject("sun");
            sun.transform.rotation = MathUtil.Euler(40, 150, 0);
            sun.AddComponent(new Light { intensity = 0.9f });
            var vinyl = a.resources.Load<Material>(PrizeAssetProvider.VinylMaterial)!;
            for (int v = 0; v < 2; v++)
                for (int k = 0; k < PrizeKinds.Names.Length; k++)
                    Place(a, vinyl, k, v == 1, (rows - 1) * 15f - (v * rowsPerLook + k / PerRow) * 30f, k % PerRow, v == 0 ? plushVariant : vinylVariant, yaw);
        });
    }

    static void Place(App a, Material vinyl, int kind, bool isVinyl, float y, int col, string variant, float yaw)
    {
        var root = a.CreateObject(PrizeKinds.Names[kind]);
        root.transform.position = new Vector3(-(col - PerRow / 2) * 27f, y, 0);
        root.transform.rotation = MathUtil.Euler(10, yaw, 0);
        var model = AnimalModels.Build(root, kind);
        var tex = a.resources.Load<Texture2D>("Texture/" + (isVinyl ? "vinyl/" : "") + PrizeKinds.Stems[kind] + variant);
        foreach (var m in model.Meshes)
        {
            var r = m.GetComponent<MeshRenderer>()!;
            if (!isVinyl) { r.material!.mainTexture = tex; continue; }
            var mat = new Material(vinyl) { mainTexture = tex };
            mat.SetTexture("_BumpMap", a.resources.Load<Texture2D>($"Texture/normal/normal_{kind:00}"));
            r.material = mat;
        }
    }
}
