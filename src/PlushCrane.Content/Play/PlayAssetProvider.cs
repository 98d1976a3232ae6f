/*
 * Resolves two exact label paths to ButtonArt drawings, English or not, and returns null for other
 * paths and for types besides Texture2D and plain object.
 */
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>Answers the play scene's label textures, drawn in code.</summary>
public sealed class PlayAssetProvider : IResourceProvider
{
    public object? Load(string path, Type type)
    {
        if (type != typeof(Texture2D) && type != typeof(object)) return null;
        return path switch
        {
            "Texture/btns_A_e" => ButtonArt.Labels(english: true),
            "Texture/btns_A_j" => ButtonArt.Labels(english: false),
            _ => null,
        };
    }
}
