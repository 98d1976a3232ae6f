using PlushCrane.Engine;

namespace PlushCrane.Content.Prizes;

/// <summary>
/// Answers the prize looks: "Texture/&lt;prize texture&gt;", "Texture/normal/normal_NN" and the
/// material "mtr_vinyl". Textures are painted when first asked for.
/// </summary>
public sealed class PrizeAssetProvider : IResourceProvider
{
    public const string VinylMaterial = "mtr_vinyl";
    const string TexturePrefix = "Texture/";
    const string NormalPrefix = "Texture/normal/";

    public object? Load(string path, Type type)
    {
        if (path == VinylMaterial && type.IsAssignableFrom(typeof(Material))) return MakeVinyl();
        if (!type.IsAssignableFrom(typeof(Texture2D))) return null;
        if (path.StartsWith(NormalPrefix, StringComparison.Ordinal)) return NormalMaps.Make(path[NormalPrefix.Length..]);
        if (path.StartsWith(TexturePrefix, StringComparison.Ordinal)) return PrizeTextures.Make(path[TexturePrefix.Length..]);
        return null;
    }

    static Material MakeVinyl()
    {
        var m = new Material("Vinyl") { name = VinylMaterial };
        m.SetFloat("_Glossiness", 0.6f);
        m.SetFloat("_Metallic", 0.1f);
        return m;
    }
}
