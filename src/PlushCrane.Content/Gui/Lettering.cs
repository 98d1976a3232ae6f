using System.Text;
using SkiaSharp;

namespace PlushCrane.Content.Gui;

/// <summary>
/// How a text is lettered: size in logical units, fill, an optional outline and a soft drop shadow. A text
/// that does not wrap keeps its lines and only shrinks.
/// </summary>
public sealed record TextStyle(
    float Size,
    SKColor Fill,
    SKColor? Outline = null,
    float OutlineWidth = 0,
    bool Heavy = true,
    SKTextAlign Align = SKTextAlign.Center,
    float LineHeight = 1.2f,
    bool Shadow = false,
    bool Wrap = true);

/// <summary>
/// Text in the shipped font (Noto Sans CJK SC, cut to the game's characters). The subset has one weight, so
/// headings are emboldened. Texts wrap at spaces for Latin and between characters for CJK, and shrink
/// until they fit their box.
/// </summary>
public static class Lettering
{
    const string FontResource = "fonts/NotoSansCJKsc-subset.otf";
    /// <summary>Where a line's visual middle sits above its baseline, in ems (Latin caps and CJK alike).</summary>
    const float MiddleAboveBaseline = 0.36f;

    static readonly Lazy<SKTypeface> typeface = new(LoadTypeface);

    public static SKTypeface Typeface => typeface.Value;

    static SKTypeface LoadTypeface()
    {
        using var stream = typeof(Lettering).Assembly.GetManifestResourceStream(FontResource)
            ?? throw new InvalidOperationException($"the lettering font {FontResource} is missing from the build");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        using var data = SKData.CreateCopy(copy.ToArray());
        return SKTypeface.FromData(data) ?? throw new InvalidOperationException($"the lettering font {FontResource} cannot be read");
    }

    public static SKFont Font(float size, bool heavy) => new(Typeface, size)
    {
        Embolden = heavy,
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
    };

    /// <summary>The characters of a text that the font has no glyph for (line breaks and tabs aside).</summary>
    public static IReadOnlyList<string> MissingGlyphs(string text)
    {
        using var font = Font(24, false);
        var missing = new List<string>();
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            var element = (string)e.Current;
            if (element is "\n" or "\t" or "\r") continue;
            if (font.GetGlyphs(element).Any(g => g == 0)) missing.Add(element);
        }
        return missing;
    }

    /// <summary>
    /// While set (on this thread), every text that needs shrinking below its style's size to fit its box is
    /// added here: the art is designed at those sizes, the shrinking only keeps a longer text inside.
    /// </summary>
    [ThreadStatic] public static List<string>? Shrunk;

    /// <summary>Letters a text into a box: centred vertically, aligned as the style says, shrunk to fit.</summary>
    public static void Draw(SKCanvas canvas, string text, SKRect box, TextStyle style)
    {
        float size = style.Size;
        List<string> lines;
        SKFont font;
        while (true)
        {
            font = Font(size, style.Heavy);
            lines = style.Wrap ? Wrap(text.Replace("\t", "  "), font, box.Width - style.OutlineWidth) : [.. text.Replace("\t", "  ").Split('\n')];
            float height = lines.Count * size * style.LineHeight;
            bool fits = height <= box.Height + size * (style.LineHeight - 1) && lines.All(l => font.MeasureText(Hung(l)) <= box.Width - style.OutlineWidth);
            if (fits || size <= style.Size * 0.4f) break;
            font.Dispose();
            size *= 0.94f;
        }
        if (size < style.Size) Shrunk?.Add($"\"{text}\" at {style.Size:0} in {box.Width:0} x {box.Height:0}");
        using (font)
        {
            float lineStep = size * style.LineHeight;
            float firstMiddle = box.MidY - (lines.Count - 1) * lineStep / 2;
            float x = style.Align switch
            {
                SKTextAlign.Left => box.Left + style.OutlineWidth / 2,
                SKTextAlign.Right => box.Right - style.OutlineWidth / 2,
                _ => box.MidX,
            };
            for (int i = 0; i < lines.Count; i++)
            {
                float baseline = firstMiddle + i * lineStep + MiddleAboveBaseline * size;
                DrawLine(canvas, lines[i], x, baseline, font, style);
            }
        }
    }

    static void DrawLine(SKCanvas canvas, string line, float x, float baseline, SKFont font, TextStyle style)
    {
        if (style.Shadow)
        {
            using var shadow = new SKPaint
            {
                IsAntialias = true,
                Color = new SKColor(30, 16, 40, 110),
                Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = style.OutlineWidth,
                StrokeJoin = SKStrokeJoin.Round,
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, font.Size * 0.06f + 1),
            };
            canvas.DrawText(line, x, baseline + font.Size * 0.08f, style.Align, font, shadow);
        }
        if (style.Outline is { } outline && style.OutlineWidth > 0)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Color = outline,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = style.OutlineWidth,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawText(line, x, baseline, style.Align, font, stroke);
        }
        using var fill = new SKPaint { IsAntialias = true, Color = style.Fill };
        canvas.DrawText(line, x, baseline, style.Align, font, fill);
    }

    /// <summary>Breaks a text into lines no wider than the width: at '\n', at spaces, and between CJK characters.</summary>
    public static List<string> Wrap(string text, SKFont font, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var token in Tokens(paragraph))
            {
                string tried = line + token;
                bool closing = token.Length == 1 && IsClosingPunctuation(token[0]);
                if (line.Length > 0 && !closing && font.MeasureText(tried.TrimEnd()) > width)
                {
                    lines.Add(line.ToString().TrimEnd());
                    line.Clear();
                    line.Append(token.TrimStart());
                }
                else line.Append(token);
            }
            lines.Add(line.ToString().TrimEnd());
        }
        return lines;
    }

    static IEnumerable<string> Tokens(string paragraph)
    {
        var word = new StringBuilder();
        foreach (char ch in paragraph)
        {
            bool opening = word.Length > 0 && word.ToString().All(IsOpeningPunctuation);
            if (IsOpeningPunctuation(ch))
            {
                // an opening mark stays with what follows it
                if (word.Length > 0 && !opening) { yield return word.ToString(); word.Clear(); }
                word.Append(ch);
            }
            else if (IsCjk(ch) && opening)
            {
                yield return word.Append(ch).ToString();
                word.Clear();
            }
            else if (IsCjk(ch))
            {
                if (word.Length > 0) { yield return word.ToString(); word.Clear(); }
                yield return ch.ToString();
            }
            else
            {
                word.Append(ch);
                if (ch == ' ') { yield return word.ToString(); word.Clear(); }
            }
        }
        if (word.Length > 0) yield return word.ToString();
    }

    static bool IsCjk(char ch) => ch >= '\u2E80';

    /// <summary>A line without the closing mark that ends it: the wrap keeps such a mark on its line, hanging past the edge.</summary>
    static string Hung(string line) => line.Length > 1 && IsClosingPunctuation(line[^1]) ? line[..^1] : line;

    static bool IsClosingPunctuation(char ch) => "。、，！？：；）」』・ー…”’".Contains(ch);

    static bool IsOpeningPunctuation(char ch) => "“‘（「『".Contains(ch);
}
