namespace PlushCrane.Engine;

/// <summary>
/// One thing to draw, in window pixels (y down): an image stretched over <see cref="rect"/>, or one run
/// of text whose glyph box starts at the rectangle's top-left and is <see cref="fontPixels"/> high.
/// An image shows the left <see cref="shownWidth"/> share of its texture.
/// </summary>
public readonly record struct UiDraw(Rect rect, Texture2D? texture, string? text, float fontPixels, Color color, float shownWidth = 1)
{
    public bool isText => text != null;
}
