namespace PlushCrane.Engine;

public enum CanvasRenderMode { ScreenSpaceOverlay, ScreenSpaceCamera }

/// <summary>The retained UI's root: drawn over the screen or in the space of a camera.</summary>
public sealed class UiCanvas : Component
{
    public CanvasRenderMode renderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera { get; set; }
}
