using PlushCrane.Engine;

namespace PlushCrane.Content.Prizes;

/// <summary>
/// Answers the prize looks: "Texture/&lt;prize texture&gt;", "Texture/normal/normal_NN" and the
/// material "mtr_vinyl". Textures are painted on a worker when first asked for.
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
        if (path.StartsWith(NormalPrefix, StringComparison.Ordinal))
            return Later(path[NormalPrefix.Length..], NormalMaps.IsName, NormalMaps.Make);
        if (path.StartsWith(TexturePrefix, StringComparison.Ordinal))
            return Later(path[TexturePrefix.Length..], PrizeTextures.IsName, PrizeTextures.Make);
        return null;
    }

    /// <summary>
    /// Painted on a worker: a cabinet asks for its prizes' looks all in one frame, and painting them there held
    /// that frame up. Readers of the pixels wait for them, so the texture is the same as one painted in place.
    /// </summary>
    static Texture2D? Later(string name, Func<string, bool> isName, Func<string, Texture2D?> make) =>
        isName(name) ? Texture2D.Painted(PrizeAtlas.Size, PrizeAtlas.Size, name, () => make(name)!) : null;

    static Material MakeVinyl()
    {
        var m = new Material("Vinyl") { name = VinylMaterial };
        m.SetFloat("_Glossiness", 0.6f);
        m.SetFloat("_Metallic", 0.1f);
        return m;
    }
}
