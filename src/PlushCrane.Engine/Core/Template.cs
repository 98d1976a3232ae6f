namespace PlushCrane.Engine;

/// <summary>
/// An object template: a named recipe that builds an object tree. Components added while it builds
/// wake together once the whole tree exists, so their fields can be set first, as in an editor.
/// </summary>
public sealed class Template
{
    readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    internal void Build(GameObject root) => build(root);

    public override string ToString() => name;
}
