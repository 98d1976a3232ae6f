using System.Reflection;
using SkiaSharp;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// The UI's text through SkiaSharp and the game's own font (the subset of Noto Sans CJK SC carried in this
/// assembly): measures for wrapping, and rasterises a run at the exact pixel size it is shown at, so text
/// stays sharp at every window size and the widths used for layout are the widths drawn.
/// </summary>
internal sealed class SkiaText : ITextMeasurer, IDisposable
{
    const string FontResource = "fonts/NotoSansCJKsc-subset.otf";
    readonly SKTypeface typeface;
    readonly SKFont measureFont;

    SkiaText(SKTypeface typeface)
    {
        this.typeface = typeface;
        measureFont = new SKFont(typeface, 100) { Subpixel = true };
    }

    /// <summary>The game's font, or null (logged) when it is missing or unreadable.</summary>
    public static SkiaText? Load(ILog log)
    {
        using var s = Assembly.GetExecutingAssembly().GetManifestResourceStream(FontResource);
        var tf = s == null ? null : SKTypeface.FromStream(s);
        if (tf == null)
        {
            log.Warn("font: the game's font could not be read; UI texts use the fallback font");
            return null;
        }
        return new SkiaText(tf);
    }

    public float Width(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? 0 : measureFont.MeasureText(text) * fontSize / 100f;

    /// <summary>
    /// White text on a clear background, as unpremultiplied RGBA rows from the top; the glyph box (ascent to
    /// descent, centred on the font size) starts <paramref name="pad"/> pixels in from the top-left.
    /// </summary>
    public (byte[] Rgba, int Width, int Height) Rasterise(string text, float pixels, int pad)
    {
        using var font = new SKFont(typeface, pixels) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var m = font.Metrics;
        float boxH = m.Descent - m.Ascent;
        int w = Math.Max(1, (int)MathF.Ceiling(font.MeasureText(text)) + pad * 2);
        int h = Math.Max(1, (int)MathF.Ceiling(MathF.Max(pixels, boxH)) + pad * 2);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            float baseline = pad + (pixels - boxH) / 2 - m.Ascent;
            canvas.DrawText(text, pad, baseline, SKTextAlign.Left, font, paint);
        }
        return (bitmap.Bytes, w, h);
    }

    public void Dispose()
    {
        measureFont.Dispose();
        typeface.Dispose();
    }
}
