namespace PlushCrane.Engine;

public enum CanvasRenderMode { ScreenSpaceOverlay, ScreenSpaceCamera }

/// <summary>
/// The retained UI's root. Its children are laid out on the logical screen (centre origin, y up) and drawn
/// in sibling order, later ones on top. Overlay canvases are drawn after every camera; a camera-space
/// canvas is drawn right after its camera, so cameras of greater depth draw over it. A canvas under
/// another canvas is an ordinary part of the outer one (its own mode and order are not used).
/// </summary>
public sealed class UiCanvas : Component
{
    public CanvasRenderMode renderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera { get; set; }
    /// <summary>Canvases are drawn in ascending order (and hit-tested in descending order).</summary>
    public int sortingOrder { get; set; }
}
