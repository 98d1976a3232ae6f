namespace PlushCrane.Engine;

/// <summary>How a button looks: a picture when up and one while its press is held (either may be none).</summary>
public sealed class GUIStyle
{
    public GUIStyle(string name) => this.name = name;

    public string name { get; }
    public Texture2D? normal { get; set; }
    public Texture2D? active { get; set; }
}

/// <summary>A set of styles: the default button style and named custom ones.</summary>
public sealed class GUISkin
{
    readonly List<GUIStyle> custom = new();

    public GUIStyle button { get; set; } = new("button");
    public IReadOnlyList<GUIStyle> customStyles => custom;

    public GUISkin Add(GUIStyle style)
    {
        custom.Add(style);
        return this;
    }

    /// <summary>The custom style of that name, or the default button style when there is none.</summary>
    public GUIStyle GetStyle(string styleName) => custom.FirstOrDefault(s => s.name == styleName) ?? button;
}
