using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>A picture of the retained UI: a sprite with a tint, filling its element's rectangle.</summary>
public sealed class UiImage : UiGraphic
{

    /// <summary>The pixel rectangle set through <see cref="screenRect"/>, if any.</summary>
    internal Rect? givenRect { get; private set; }

    public Texture2D? sprite { get; set; }

    /// <summary>The share of the sprite shown from its left edge; the rest is cut off rather than squeezed (a slider's fill keeps its round end).</summary>
    public float fillAmount { get; set; } = 1;

    /// <summary>The sprite's size in logical units: its pixels over its pixels per unit.</summary>
    public Vector2 nativeSize => sprite == null ? Vector2.Zero : new Vector2(sprite.width, sprite.height) / MathF.Max(1e-6f, sprite.pixelsPerUnit);

    /// <summary>Gives the element the sprite's native size.</summary>
    public void SetNativeSize()
    {
        var rect = GetComponent<UiRect>() ?? gameObject.AddComponent(new UiRect());
        rect.size = nativeSize;
    }

    /// <summary>
    /// Where the image lies on the screen, in pixels (y from the top): its laid-out place under a canvas,
    /// unless it was given a rectangle, which it then keeps (and is drawn and touched at).
    /// </summary>
    public Rect screenRect
    {
        get => givenRect ?? (app.ui.TryGetScreenRect(gameObject, out var r) ? r : default);
        set => givenRect = value;
    }
}
