using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Content.Prizes;

/// <summary>
/// The prize templates "Pf/Prize/&lt;Kind&gt;" of the animal kinds and the "?" placeholder, each a plush
/// skeleton from <see cref="AnimalModels"/> carrying <see cref="CS_Prize"/>.
/// </summary>
public static class PrizeTemplates
{
    public const string PathPrefix = "Pf/Prize/";

    /// <summary>Template names in kind order; the prize table's prefab names.</summary>
    public static readonly string[] Kinds = PrizeKinds.Names;

    static readonly Template[] byKind = Kinds.Select((name, kind) => new Template(name, root => BuildKind(root, kind))).ToArray();

    public static Template ForKind(int kind) => byKind[kind];

    /// <summary>Shown for a prize not yet won; keeps its own texture and stays in place by itself.</summary>
    public static readonly Template Hatena = new("Pf_Hatena", root =>
    {
        var model = AnimalModels.BuildPlaceholder(root);
        root.AddComponent(new AutoDestroyMaterials());
        var prize = new CS_Prize { boneRoot = model.BoneRoot };
        prize.AssignParts(Array.Empty<GameObject>(), model.ColliderObjects);
        root.AddComponent(prize);
    });

    static void BuildKind(GameObject root, int kind)
    {
        var model = AnimalModels.Build(root, kind);
        foreach (var mesh in model.Meshes)
            if (mesh.GetComponent<CS_ChangeTexture>() == null) mesh.AddComponent(new CS_ChangeTexture());
        root.AddComponent(new AutoDestroyMaterials());
        var prize = new CS_Prize { boneRoot = model.BoneRoot };
        prize.AssignParts(model.Meshes, model.ColliderObjects);
        root.AddComponent(prize);
    }

    /// <summary>Answers "Pf/Prize/&lt;Kind&gt;" with the kind's template.</summary>
    public sealed class Provider : IResourceProvider
    {
        public object? Load(string path, Type type)
        {
            if (type != typeof(Template) || !path.StartsWith(PathPrefix, StringComparison.Ordinal)) return null;
            int kind = Array.IndexOf(Kinds, path[PathPrefix.Length..]);
            return kind < 0 ? null : byKind[kind];
        }
    }
}
