using PlushCrane.Content.Gui;
using PlushCrane.Engine;
using PlushCrane.Game;
using SkiaSharp;
using static PlushCrane.Content.Gui.GuiShapes;

namespace PlushCrane.Content;

/// <summary>
/// Faces of the control-panel buttons. The label texture "Texture/btns_A_e" / "Texture/btns_A_j" holds three
/// faces in quadrants (start, and a refill face for each cabinet printed with its price); each start or refill
/// button maps its own quadrant, so one texture serves both cabinets. Across, back and fast-forward carry
/// pictures only.
/// Drawn with SkiaSharp, the words in the shipped font.
/// </summary>
static class ButtonArt
{
    const int Size = 512;
    const int Half = Size / 2;

    public static readonly Rect StartFace = new(0, 0, 0.5f, 0.5f);
    static readonly Rect PracticeRefillFace = new(0.5f, 0, 0.5f, 0.5f);
    static readonly Rect ChallengeRefillFace = new(0, 0.5f, 0.5f, 0.5f);
    public static readonly Rect WholeFace = new(0, 0, 1, 1);

    static readonly SKColor Ink = new(255, 255, 245);
    static readonly SKColor Outline = new(41, 26, 36, 217);
    static readonly SKColor Board = new(51, 51, 56);

    public static readonly Color StartColour = new(0.25f, 0.78f, 0.36f);
    public static readonly Color RefillColour = new(1f, 0.55f, 0.22f);
    public static readonly Color AcrossColour = new(0.95f, 0.3f, 0.42f);
    public static readonly Color BackColour = new(0.3f, 0.55f, 0.98f);
    public static readonly Color FastColour = new(0.98f, 0.8f, 0.2f);

    /// <summary>The words of the label texture; language 0 English, else the second language.</summary>
    public static (string Start, string Refill) Words(bool english) => english ? ("START", "REFILL") : ("开始", "重置");

    // The textures are painted on a worker (Texture2D.Painted): the play scene asks for them while it is built,
    // and painting them there held its first frame up by some 30 ms.

    /// <summary>The quadrant of the label texture a cabinet's refill button shows.</summary>
    public static Rect RefillFace(Cabinet theCabinet) => theCabinet == Cabinet.Practice ? PracticeRefillFace : ChallengeRefillFace;

    /// <summary>The price printed under a cabinet's refill face: a coin, then this.</summary>
    public static string PriceText(Cabinet theCabinet) => "×" + theCabinet.RefillFee.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The label texture of the start and refill buttons; language 0 English, else the second language.</summary>
    public static Texture2D Labels(bool english)
    {
        string name = english ? "btns_A_e" : "btns_A_j";
        return Texture2D.Painted(Size, Size, name, () => PaintLabels(english, name));
    }

    static Texture2D PaintLabels(bool english, string name)
    {
        var (start, refill) = Words(english);
        return Done(SkiaTexture.Paint(Size, Size, name, c =>
        {
            c.Clear(Board);
            var m = new SKPoint(Half / 2f, Half / 2f);
            Face(c, m, StartColour);
            Word(c, start, new SKRect(m.X - 100, m.Y - 70, m.X + 100, m.Y + 22), english ? 66 : 78);
            PlayMark(c, new SKPoint(m.X, m.Y + 56), 22);
            foreach (var cabinet in Cabinet.Both) Refill(c, Middle(RefillFace(cabinet)), refill, PriceText(cabinet), english);
        }));
    }

    /// <summary>The middle of a quadrant in the texture's pixels (y down, as the quadrants are given).</summary>
    static SKPoint Middle(Rect face) => new((face.x + face.width / 2) * Size, (face.y + face.height / 2) * Size);

    static void Refill(SKCanvas c, SKPoint m, string word, string n, bool english)
    {
        Face(c, m, RefillColour);
        Word(c, word, new SKRect(m.X - 100, m.Y - 80, m.X + 100, m.Y + 6), english ? 58 : 76);
        // the price: a coin and "x" with the number
        using var font = Lettering.Font(50, true);
        float w = font.MeasureText(n);
        float left = m.X - (w + 56) / 2;
        Coin(c, new SKPoint(left + 24, m.Y + 48), 25);
        Lettering.Draw(c, n, new SKRect(left + 56, m.Y + 20, left + 56 + w + 10, m.Y + 76), new TextStyle(50, Ink, Outline, 9, Align: SKTextAlign.Left, Wrap: false));
    }

    /// <summary>
    /// Across: an arrow the way the claw goes on screen (right in Challenge, left in the mirrored Practice cabinet);
    /// back: an arrow up (into the cabinet); fast-forward: a double chevron.
    /// </summary>
    public static Texture2D Across(bool theLeft) =>
        Picture(theLeft ? "btn_H_left" : "btn_H", AcrossColour, (c, m) => ArrowMark(c, m, theLeft ? -1 : 1, 0));

    public static Texture2D Back() => Picture("btn_V", BackColour, (c, m) => ArrowMark(c, m, 0, -1));

    public static Texture2D FastForward() => Picture("btn_FF", FastColour, (c, m) =>
    {
        foreach (float dx in new[] { -30f, 32f })
        {
            using var b = new SKPathBuilder();
            var tip = new SKPoint(m.X + dx + 34, m.Y);
            b.MoveTo(tip.X - 58, tip.Y - 50);
            b.LineTo(tip.X, tip.Y);
            b.LineTo(tip.X - 58, tip.Y + 50);
            b.Close();
            Outlined(c, b, Ink, Outline, 12);
        }
    });

    static Texture2D Picture(string name, Color colour, Action<SKCanvas, SKPoint> draw) =>
        Texture2D.Painted(Half, Half, name, () => PaintPicture(name, colour, draw));

    static Texture2D PaintPicture(string name, Color colour, Action<SKCanvas, SKPoint> draw) =>
        Done(SkiaTexture.Paint(Half, Half, name, c =>
        {
            c.Clear(SkiaTexture.ToSk((colour * 0.6f) with { a = 1 }));
            var m = new SKPoint(Half / 2f, Half / 2f);
            Face(c, m, colour);
            draw(c, m);
        }));

    static void ArrowMark(SKCanvas c, SKPoint m, float dx, float dy)
    {
        using var arrow = Arrow(m, 150, 124, dx, dy, 0.16f);
        Outlined(c, arrow, Ink, Outline, 12);
    }

    static void PlayMark(SKCanvas c, SKPoint m, float r)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(m.X - r * 0.8f, m.Y - r);
        b.LineTo(m.X + r, m.Y);
        b.LineTo(m.X - r * 0.8f, m.Y + r);
        b.Close();
        Outlined(c, b, Ink, Outline, 7);
    }

    /// <summary>A domed face with a bright rim, filling its quadrant's circle.</summary>
    static void Face(SKCanvas c, SKPoint m, Color colour)
    {
        var face = SkiaTexture.ToSk(colour);
        float r = Half / 2f - 2;
        using (var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(m.X - r * 0.3f, m.Y - r * 0.45f), r * 1.5f,
                [GuiPalette.Mix(face, SKColors.White, 0.5f), face, GuiPalette.Mix(face, SKColors.Black, 0.3f)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        }) c.DrawCircle(m, r, p);
        using (var p = Stroke(GuiPalette.Mix(face, SKColors.White, 0.6f).WithAlpha(204), 6)) c.DrawCircle(m, r - 12, p);
    }

    static void Word(SKCanvas c, string text, SKRect box, float size) =>
        Lettering.Draw(c, text, box, new TextStyle(size, Ink, Outline, size * 0.17f, Wrap: false));

    static Texture2D Done(Texture2D t)
    {
        t.wrapMode = TextureWrap.Clamp;
        t.Apply();
        return t;
    }
}
