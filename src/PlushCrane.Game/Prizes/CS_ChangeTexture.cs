using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// Puts a prize's texture on one mesh. The texture is loaded at once and applied at the next frame,
/// so a second request in the same frame replaces the first without it ever showing.
/// </summary>
public class CS_ChangeTexture : Component
{
    public const string VINYL_MATERIAL = "mtr_vinyl";
    public const float VINYL_GLOSSINESS = 0.6f;
    public const float VINYL_METALLIC = 0.1f;

    public Texture2D? pTexture;

    public void SetTexture(string theTexturePath, string theNormalPath)
    {
        var renderer = GetComponent<MeshRenderer>();
        if (!string.IsNullOrEmpty(theNormalPath) && renderer != null) BecomeVinyl(renderer, theNormalPath);
        if (pTexture != null)
        {
            Resources.UnloadAsset(pTexture);
            pTexture = null;
            Log.Info("ChangeTexture:テクスチャをアンロードしましたよん。通常ここには来ないはず");
        }
        Resources.UnloadUnusedAssets();
        pTexture = Resources.Load<Texture2D>("Texture/" + theTexturePath);
    }

    void BecomeVinyl(MeshRenderer renderer, string theNormalPath)
    {
        // A copy of the shared resource: each vinyl mesh carries its own normal map.
        if (Resources.Load<Material>(VINYL_MATERIAL) is { } vinyl)
            renderer.material = new Material(vinyl) { name = vinyl.name + " (Instance)" };
        else
            Log.Warn("ChangeTexture: no material " + VINYL_MATERIAL);
        var m = renderer.material;
        if (m == null) return;
        m.SetTexture("_BumpMap", Resources.Load<Texture2D>("Texture/normal/" + theNormalPath));
        m.SetFloat("_Glossiness", VINYL_GLOSSINESS);
        m.SetFloat("_Metallic", VINYL_METALLIC);
    }

    protected override void Update()
    {
        if (pTexture == null) return;
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            foreach (var m in renderer.materials)
            {
                if (m.mainTexture != null) m.mainTexture = null;
                m.mainTexture = pTexture;
            }
        }
        pTexture = null;
    }

    protected override void OnDestroy()
    {
        if (pTexture == null) return;
        Resources.UnloadAsset(pTexture);
        pTexture = null;
    }
}
