namespace PlushCrane.Engine;

/// <summary>
/// A text of the retained UI: font size in logical units, "\n" line breaks, tabs, wrapping inside its
/// element's width, alignment and colour. Texts let touches through unless told otherwise.
/// </summary>
public sealed class UiText : UiGraphic
{
    public UiText() => raycastTarget = false;

    public string text { get; set; } = "";
    public float fontSize { get; set; } = 32f;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    /// <summary>Wrap lines at the element's width; off, lines run past its edges.</summary>
    public bool wrap { get; set; } = true;
    /// <summary>Distance between lines as a multiple of the font's line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Line height in logical units, from base line to base line.</summary>
    public const float LineHeightFactor = 1.25f;

    (string Text, float Size, float? Width, ITextMeasurer Measurer)? laidOutFor;
    IReadOnlyList<UiTextLine> laidOut = Array.Empty<UiTextLine>();

    /// <summary>The lines as they are drawn, for the width given (null: no wrapping); kept while nothing changes.</summary>
    public IReadOnlyList<UiTextLine> Layout(float? width)
    {
        var key = (text ?? "", fontSize, wrap ? width : null, app.ui.textMeasurer);
        if (laidOutFor != key)
        {
            laidOut = UiTextLayout.Layout(key.Item1, key.fontSize, key.Item3, key.textMeasurer);
            laidOutFor = key;
        }
        return laidOut;
    }
}
