using System.Numerics;
using System.Reflection;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// The GUI's font: a subset of Noto Sans CJK SC carried inside this assembly, rasterised once into
/// one atlas for ASCII and the characters of its strings file. Falls back to raylib's own font.
/// </summary>
internal sealed class GuiFont : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled for other sizes.</summary>
    public const int AtlasSize = 48;
    const string FontResource = "fonts/NotoSansCJKsc-subset.otf";
    const string StringsResource = "fonts/strings.txt";

    readonly bool owned;

    GuiFont(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
    }

    public Font font { get; }

    public static GuiFont Load(ILog log)
    {
        var data = Read(FontResource);
        var strings = Read(StringsResource);
        if (data == null || strings == null)
        {
            log.Warn("font: the game's font is missing from the build; only Latin text can be shown");
            return new GuiFont(GetFontDefault(), false);
        }
        var codepoints = Codepoints(System.Text.Encoding.UTF8.GetString(strings));
        var font = LoadFontFromMemory(".otf", data, AtlasSize, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0 || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            log.Warn("font: the game's font could not be loaded; only Latin text can be shown");
            return new GuiFont(GetFontDefault(), false);
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new GuiFont(font, true);
    }

    /// <summary>ASCII 32..126 and every other character of the text, once each, in order.</summary>
    public static int[] Codepoints(string text)
    {
        var set = new SortedSet<int>(Enumerable.Range(32, 95));
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.ConvertToUtf32(text, i);
            if (char.IsHighSurrogate(text[i])) i++;
            if (cp > 126) set.Add(cp);
        }
        return set.ToArray();
    }

    static byte[]? Read(string name)
    {
        using var s = Assembly.GetExecutingAssembly().GetManifestResourceStream(name);
        if (s == null) return null;
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    /// <summary>Lines are this far apart, as a fraction of the font size; CJK needs more air than raylib's 2 px.</summary>
    public const float LineHeight = 1.25f;

    public static float Spacing(float fontSize) => fontSize / 20f;

    public Vector2 Measure(string line, float fontSize) => MeasureTextEx(font, line, fontSize, Spacing(fontSize));

    /// <summary>Draws each line centred horizontally, the block centred vertically in the rectangle.</summary>
    public void DrawCentred(Rect r, string text, float fontSize, Raylib_cs.Color color)
    {
        var lines = text.Split('\n');
        float lineStep = fontSize * LineHeight;
        float blockH = fontSize + lineStep * (lines.Length - 1);
        float y = r.y + (r.height - blockH) / 2;
        foreach (var line in lines)
        {
            if (line.Length > 0)
            {
                var size = Measure(line, fontSize);
                var at = new Vector2(MathF.Round(r.x + (r.width - size.X) / 2), MathF.Round(y));
                DrawTextEx(font, line, at, fontSize, Spacing(fontSize), color);
            }
            y += lineStep;
        }
    }

    public void Dispose()
    {
        if (owned) UnloadFont(font);
    }
}
