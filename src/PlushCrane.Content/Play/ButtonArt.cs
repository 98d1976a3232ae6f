using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>
/// Faces of the control-panel buttons. The label texture "Texture/btns_A_e" / "Texture/btns_A_j" holds three
/// faces in quadrants (start, refill for 1 coin, refill for 10 coins); each start or refill button maps its
/// own quadrant, so one texture serves both cabinets. Across, back and fast-forward carry pictures only.
/// </summary>
static class ButtonArt
{
    const int Size = 512;
    const int Half = Size / 2;

    public static readonly Rect StartFace = new(0, 0, 0.5f, 0.5f);
    public static readonly Rect RefillFace1 = new(0.5f, 0, 0.5f, 0.5f);
    public static readonly Rect RefillFace10 = new(0, 0.5f, 0.5f, 0.5f);
    public static readonly Rect WholeFace = new(0, 0, 1, 1);

    static readonly Color Ink = new(1f, 1f, 0.96f);
    static readonly Color Outline = new(0.16f, 0.1f, 0.14f, 0.85f);
    static readonly Color Gold = new(1f, 0.82f, 0.25f);

    public static readonly Color StartColour = new(0.25f, 0.78f, 0.36f);
    public static readonly Color RefillColour = new(1f, 0.55f, 0.22f);
    public static readonly Color AcrossColour = new(0.95f, 0.3f, 0.42f);
    public static readonly Color BackColour = new(0.3f, 0.55f, 0.98f);
    public static readonly Color FastColour = new(0.98f, 0.8f, 0.2f);

    // All of them are painted on a worker (Texture2D.Painted): the play scene asks for them while it is built and
    // painting them there held its first frame up by some 30 ms.

    /// <summary>The label texture of the start and refill buttons; language 0 English, else the second language.</summary>
    public static Texture2D Labels(bool english)
    {
        string name = english ? "btns_A_e" : "btns_A_j";
        return Texture2D.Painted(Size, Size, name, () => PaintLabels(english, name));
    }

    static Texture2D PaintLabels(bool english, string name)
    {
        var c = new PaintCanvas(Size, Size, name);
        c.Fill(new Color(0.2f, 0.2f, 0.22f));
        string start = english ? "START" : "开始";
        string refill = english ? "REFILL" : "重置";
        Face(c, new Vector2(Half / 2f, Half / 2f), StartColour);
        Word(c, start, new Vector2(Half / 2f, Half / 2f - 8), english ? 52 : 70);
        PlayMark(c, new Vector2(Half / 2f, Half / 2f + 62), 22);
        Refill(c, new Vector2(Half * 1.5f, Half / 2f), refill, 1, english);
        Refill(c, new Vector2(Half / 2f, Half * 1.5f), refill, 10, english);
        return Done(c);
    }

    static void Refill(PaintCanvas c, Vector2 centre, string word, int price, bool english)
    {
        Face(c, centre, RefillColour);
        Word(c, word, centre + new Vector2(0, -30), english ? 44 : 66);
        // the price: a coin, "x" and the number
        var row = centre + new Vector2(0, 52);
        string n = "x" + price;
        float w = StrokeFont.Measure(n, 40);
        var coin = row + new Vector2(-w / 2 - 10, 0);
        c.Disc(coin, 21, Outline);
        c.Disc(coin, 18, Gold);
        c.Ring(coin, 12, 3, new Color(0.85f, 0.6f, 0.1f));
        StrokeFont.Draw(c, n, row + new Vector2(22, 0), 40, Ink, Outline);
    }

    /// <summary>Across: an arrow to the side; back: an arrow up (into the cabinet); fast-forward: a double chevron.</summary>
    public static Texture2D Across() => Picture("btn_H", AcrossColour, (c, m) => Arrow(c, m, new Vector2(1, 0)));

    public static Texture2D Back() => Picture("btn_V", BackColour, (c, m) => Arrow(c, m, new Vector2(0, -1)));

    public static Texture2D FastForward() => Picture("btn_FF", FastColour, (c, m) =>
    {
        foreach (float dx in new[] { -34f, 28f })
        {
            var tip = m + new Vector2(dx + 36, 0);
            c.Triangle(tip + new Vector2(-62, -54), tip, tip + new Vector2(-62, 54), Outline);
            c.Triangle(tip + new Vector2(-54, -42), tip + new Vector2(-8, 0), tip + new Vector2(-54, 42), Ink);
        }
    });

    static Texture2D Picture(string name, Color colour, Action<PaintCanvas, Vector2> draw) =>
        Texture2D.Painted(Half, Half, name, () => PaintPicture(name, colour, draw));

    static Texture2D PaintPicture(string name, Color colour, Action<PaintCanvas, Vector2> draw)
    {
        var c = new PaintCanvas(Half, Half, name);
        c.Fill((colour * 0.6f) with { a = 1 });
        var m = new Vector2(Half / 2f, Half / 2f);
        Face(c, m, colour);
        draw(c, m);
        return Done(c);
    }

    static void Arrow(PaintCanvas c, Vector2 m, Vector2 dir)
    {
        var side = new Vector2(-dir.Y, dir.X);
        var tip = m + dir * 70;
        var neck = m + dir * 10;
        c.Line(m - dir * 62, neck, 44, Outline);
        c.Triangle(tip + dir * 8, neck + side * 70, neck - side * 70, Outline);
        c.Line(m - dir * 58, neck, 30, Ink);
        c.Triangle(tip, neck + side * 58 + dir * 4, neck - side * 58 + dir * 4, Ink);
    }

    static void PlayMark(PaintCanvas c, Vector2 m, float r) =>
        c.Triangle(m + new Vector2(-r * 0.8f, -r), m + new Vector2(r, 0), m + new Vector2(-r * 0.8f, r), Ink);

    /// <summary>A domed face with a bright rim, filling its quadrant's circle.</summary>
    static void Face(PaintCanvas c, Vector2 centre, Color colour)
    {
        c.Dome(centre, Half / 2f - 2, colour);
        c.Ring(centre, Half / 2f - 14, 6, Color.Lerp(colour, Color.white, 0.6f) with { a = 0.8f });
    }

    static void Word(PaintCanvas c, string text, Vector2 centre, float height) => StrokeFont.Draw(c, text, centre, height, Ink, Outline);

    static Texture2D Done(PaintCanvas c)
    {
        c.Texture.wrapMode = TextureWrap.Clamp;
        c.Texture.Apply();
        return c.Texture;
    }
}
