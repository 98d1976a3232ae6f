/*
 * Serves made-up assets by path and type, so prize code can run without real content; a request
 * that matches no rule gets null.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Support;

/// <summary>Answers the prize templates, textures and the vinyl material the prize code asks for.</summary>
public sealed class StandInAssets : IResourceProvider
{
    /// <summary>
    /// Each texture request served adds one, so tests can tell whether a texture was asked for
    /// again.
    /// </summary>
    public int TextureLoads { get; private set; }

    public object? Load(string path, Type type)
    {
        if (type == typeof(Template) && path.StartsWith("Pf/Prize/", StringComparison.Ordinal))
            return StandInPrize.Make(path["Pf/Prize/".Length..]);
        // A path containing "missing" falls through to null, which lets a test act out an absent
        // texture.
        if (type == typeof(Texture2D) && path.StartsWith("Texture/", StringComparison.Ordinal) && !path.Contains("missing"))
        {
            TextureLoads++;
            return new Texture2D(2, 2, null, path["Texture/".Length..]);
        }
        if (type == typeof(Material) && path == "mtr_vinyl")
            return new Material("Vinyl") { name = "mtr_vinyl" };
        return null;
    }
}
