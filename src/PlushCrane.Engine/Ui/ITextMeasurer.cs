namespace PlushCrane.Engine;

/// <summary>Widths of text in the font the host draws with, in the units of the font size given.</summary>
public interface ITextMeasurer
{
    float Width(string text, float fontSize);
}

/// <summary>
/// A stand-in for the real font when nothing draws (headless): CJK characters are one em wide, other
/// characters a little over half; close enough to the shipped font for layout to behave the same.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Width(string text, float fontSize)
    {
        float w = 0;
        foreach (var ch in text) w += UiTextLayout.IsCjk(ch) ? 1f : ch == ' ' ? 0.25f : 0.55f;
        return w * fontSize;
    }
}
