namespace PlushCrane.Engine;

/// <summary>A picture of the retained UI: a sprite with a tint in a screen rectangle.</summary>
public sealed class UiImage : Component
{
    public Texture2D? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    /// <summary>Where the image lies on the screen, in pixels (y from the top).</summary>
    public Rect screenRect { get; set; }
}
