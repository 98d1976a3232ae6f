namespace PlushCrane.Engine;

/// <summary>Something a canvas draws: an image or a text, with a colour; may take touches.</summary>
public abstract class UiGraphic : Component
{
    public Color color { get; set; } = Color.white;
    /// <summary>Whether a touch on it belongs to the UI (and reaches the button or slider above it).</summary>
    public bool raycastTarget { get; set; } = true;
}
