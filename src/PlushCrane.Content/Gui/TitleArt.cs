/*
 * Describes the title screen's pictures as data and paints them with SkiaSharp. Images pairs a
 * name, a pixel size and the words in both languages with a painter, which is later handed a
 * canvas and the image it paints for. Painters read their words by position through image.Text, so
 * the order in the word lists and the indexes in the painters must agree. The coordinates are
 * pixels of the canvas size given in Images, y running down, and later calls paint over earlier
 * ones, so the order of drawing is the order of layers. No state is kept between painters.
 */
using PlushCrane.Game;
using SkiaSharp;
using static PlushCrane.Content.Gui.GuiPalette;
using static PlushCrane.Content.Gui.GuiShapes;

namespace PlushCrane.Content.Gui;

/// <summary>The title screen's images: the logo (sign and lettering), the touch-the-screen line, the mode menu buttons.</summary>
static class TitleArt
{
    const string Folder = "GUI/title/";

    /// <summary>
    /// Both word lists of an entry need as many words as its painter reads: LogoText asks for 0 and
    /// 1, LogoBase for none. ModeButton takes its layout from the count, so the two modes with a
    /// price line are 140 high and the one-word buttons 110.
    /// </summary>
    public static IEnumerable<GuiImage> Images() =>
    [
        .. GuiImage.Lettered(Folder, "logoBase", 640, 440, [], [], LogoBase),
        .. GuiImage.Lettered(Folder, "logoText", 640, 440, ["Plush", "Crane"], ["抓娃娃机", "Plush Crane"], LogoText),
        .. GuiImage.Lettered(Folder, "touchscreen", 560, 100, ["Click to Start"], ["点击开始"], TouchScreen),
        .. GuiImage.Lettered(Folder, "btt_challenge", 320, 140, ["Challenge", PerPlay(Cabinet.Challenge, true)], ["挑战模式", PerPlay(Cabinet.Challenge, false)], (c, i) => ModeButton(c, i, Blue, BlueDeep, Icon.Coin)),
        .. GuiImage.Lettered(Folder, "btt_practice", 320, 140, ["Practice", PerPlay(Cabinet.Practice, true)], ["训练模式", PerPlay(Cabinet.Practice, false)], (c, i) => ModeButton(c, i, Pink, PinkDeep, Icon.Heart)),
        .. GuiImage.Lettered(Folder, "btt_collection", 320, 110, ["Collection"], ["收藏"], (c, i) => ModeButton(c, i, Gold, GoldDeep, Icon.Star)),
        .. GuiImage.Lettered(Folder, "btt_howto", 320, 110, ["How to Play"], ["玩法说明"], (c, i) => ModeButton(c, i, Green, GreenDeep, Icon.Question)),
        .. GuiImage.Lettered(Folder, "btt_credits", 320, 110, ["Credits"], ["制作名单"], (c, i) => ModeButton(c, i, Lavender, Mix(Lavender, Night, 0.45f), Icon.Dots)),
    ];

    /// <summary>
    /// The price line is made from the cabinet's own PlayFee, so a changed fee reaches the button
    /// without touching the words here.
    /// </summary>
    static string PerPlay(Cabinet theCabinet, bool theEnglish) => FeeWords.PerPlay(theCabinet.PlayFee, theEnglish);

    /// <summary>A marquee sign like the cabinets' tops: pink to blue, a rim of lamps, a claw hanging over it.</summary>
    static void LogoBase(SKCanvas c, GuiImage image)
    {
        // Starts at y = 70 to leave room above for the claw's cable, which hangs from the canvas's
        // top edge.
        var sign = new SKRect(16, 70, 624, 424);
        var shape = new SKRoundRect(sign, 70);
        Shadow(c, shape, 10, 8, 120);
        using (var p = Fill(Night)) c.DrawRoundRect(shape, p);
        var face = Inset(sign, 16);
        using (var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(face.Left, face.Top), new SKPoint(face.Right, face.Bottom),
                [Mix(Pink, White, 0.15f), Mix(Pink, Blue, 0.5f), Mix(Blue, White, 0.05f)], SKShaderTileMode.Clamp),
        }) c.DrawRoundRect(new SKRoundRect(face, 56), p);
        // soft light falling from the top
        var glow = new SKRect(face.Left + 20, face.Top + 8, face.Right - 20, face.MidY);
        using (var p = Vertical(glow, White.WithAlpha(90), White.WithAlpha(0))) c.DrawRoundRect(new SKRoundRect(glow, 44), p);
        // The rim line and the lamps share one rectangle and radius (8 in from the sign, 70 - 8 =
        // 62), which keeps the bulbs sitting on the line; change both together.
        using (var p = Stroke(White.WithAlpha(200), 4)) c.DrawRoundRect(new SKRoundRect(Inset(sign, 8), 62), p);
        Lamps(c, Inset(sign, 8), 62);
        // At scale 1 the arms end at y = 136, well below the sign's top at 70, so the claw has to
        // be painted after the sign.
        Claw(c, new SKPoint(320, 0), 1f);
        // The head spans y from 346 to 438: it hangs 14 over the sign's bottom edge at 424 and
        // just fits the 440 high canvas.
        Bear(c, new SKPoint(560, 392), 46);
        foreach (var (x, y, s) in new[] { (70f, 130f, 16f), (572f, 150f, 12f), (92f, 372f, 10f), (600f, 262f, 10f) })
            Sparkle(c, new SKPoint(x, y), s, White.WithAlpha(230));
    }

    /// <summary>
    /// Sets bulbs at equal distances along the rounded outline by measuring its length, so corners
    /// and straight sides get the same spacing: about 1754 pixels round the logo's rim, a bulb
    /// every 52.
    /// </summary>
    static void Lamps(SKCanvas c, SKRect r, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRoundRect(r, radius));
        using var outline = path.Detach();
        using var measure = new SKPathMeasure(outline, true);
        // Keep this even: gold and white alternate by index, and with an odd count two gold bulbs
        // would meet where the loop closes.
        int count = 34;
        for (int i = 0; i < count; i++)
        {
            // i / count stays below 1, so the last bulb stops one step short of the first instead
            // of landing on it. A position that cannot be measured just leaves its bulb out.
            if (!measure.GetPosition(measure.Length * i / count, out var pt)) continue;
            var bulb = i % 2 == 0 ? Gold : White;
            // The blurred halo goes under the bulb; painted after it, it would veil the crisp
            // disc.
            using (var p = new SKPaint { IsAntialias = true, Color = bulb.WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
                c.DrawCircle(pt, 9, p);
            using (var p = Fill(bulb)) c.DrawCircle(pt, 5.5f, p);
        }
    }

    /// <summary>A plush bear's head peeking over the sign's edge: ears, muzzle, eyes and blush.</summary>
    internal static void Bear(SKCanvas c, SKPoint m, float r)
    {
        var fur = SKColor.Parse("#C8895A");
        var deep = SKColor.Parse("#7A4B2E");
        var light = SKColor.Parse("#F1D3B5");
        // Shadow offset, blur and the outline's width are fixed pixels while the rest follows r,
        // so a much smaller bear looks heavier in line.
        using (var p = new SKPaint { IsAntialias = true, Color = new SKColor(24, 12, 36, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            c.DrawCircle(m.X, m.Y + 5, r, p);
        // The ears' centres lie about 1.02 r from the middle (0.72 r both ways), so the head
        // painted afterwards hides their inner parts.
        foreach (float side in new[] { -1f, 1f })
        {
            var ear = new SKPoint(m.X + side * r * 0.72f, m.Y - r * 0.72f);
            using (var p = Fill(deep)) c.DrawCircle(ear, r * 0.36f, p);
            using (var p = Fill(fur)) c.DrawCircle(ear, r * 0.3f, p);
            using (var p = Fill(light)) c.DrawCircle(ear, r * 0.16f, p);
        }
        using (var p = Stroke(deep, 3)) c.DrawCircle(m, r, p);
        var head = new SKRect(m.X - r, m.Y - r, m.X + r, m.Y + r);
        // The outline is 3 wide and centred on r; filling to r - 1.5 stops at its inner edge and
        // leaves the whole line visible.
        using (var p = Vertical(head, Mix(fur, White, 0.2f), fur)) c.DrawCircle(m, r - 1.5f, p);
        using (var p = Fill(light)) c.DrawOval(new SKRect(m.X - r * 0.42f, m.Y + r * 0.05f, m.X + r * 0.42f, m.Y + r * 0.6f), p);
        using (var p = Fill(deep))
        {
            c.DrawOval(new SKRect(m.X - r * 0.13f, m.Y + r * 0.12f, m.X + r * 0.13f, m.Y + r * 0.3f), p);
            c.DrawCircle(m.X - r * 0.36f, m.Y - r * 0.12f, r * 0.1f, p);
            c.DrawCircle(m.X + r * 0.36f, m.Y - r * 0.12f, r * 0.1f, p);
        }
        // The glints are not mirrored: both sit 0.03 r right of and 0.04 r above their eye, as if
        // lit from one side.
        using (var p = Fill(White)) { c.DrawCircle(m.X - r * 0.33f, m.Y - r * 0.16f, r * 0.035f, p); c.DrawCircle(m.X + r * 0.39f, m.Y - r * 0.16f, r * 0.035f, p); }
        using (var p = Fill(PinkLight.WithAlpha(150))) { c.DrawCircle(m.X - r * 0.6f, m.Y + r * 0.18f, r * 0.13f, p); c.DrawCircle(m.X + r * 0.6f, m.Y + r * 0.18f, r * 0.13f, p); }
    }

    /// <summary>The crane's claw on its cable, seen from the front; its top at the given point.</summary>
    public static void Claw(SKCanvas c, SKPoint top, float scale)
    {
        // Moves and scales the canvas so the numbers below are the claw's own units from its top,
        // line widths included. The Restore at the end must stay paired, or whatever the caller
        // draws next would be shifted too.
        c.Save();
        c.Translate(top.X, top.Y);
        c.Scale(scale);
        // Runs 6 units into the hub, which is painted over it and hides the cable's end.
        using (var p = Stroke(Steel, 6)) c.DrawLine(0, 0, 0, 46, p);
        var hub = new SKRect(-30, 40, 30, 72);
        using (var p = Vertical(hub, Mix(Steel, White, 0.5f), Mix(Steel, Night, 0.3f))) c.DrawRoundRect(new SKRoundRect(hub, 12), p);
        using (var p = Stroke(Night, 3)) c.DrawRoundRect(new SKRoundRect(hub, 12), p);
        foreach (float side in new[] { -1f, 1f })
        {
            using var arm = new SKPathBuilder();
            arm.MoveTo(side * 20, 66);
            // Bows out to about 47 units from the middle at half its length and comes back to 30
            // at the tip; side mirrors it.
            arm.CubicTo(side * 52, 84, side * 56, 116, side * 30, 136);
            // The same curve stroked twice: 14 dark, then 8 light on top, leaving a 3 unit outline
            // on both edges.
            using (var p = Stroke(Night, 14)) c.DrawPath(arm, p);
            using (var p = Stroke(Mix(Steel, White, 0.3f), 8)) c.DrawPath(arm, p);
        }
        using (var p = Fill(Night)) c.DrawCircle(0, 76, 7, p);
        c.Restore();
    }

    /// <summary>
    /// Uses the same 640 by 440 canvas as LogoBase, with text boxes that lie inside the sign's face
    /// there; moving the sign means moving these. English gets two rows of equal size, the other
    /// language a large name over a smaller second line.
    /// </summary>
    static void LogoText(SKCanvas c, GuiImage image)
    {
        var deep = Mix(PinkDeep, Night, 0.35f);
        if (image.English)
        {
            Lettering.Draw(c, image.Text(0), new SKRect(40, 118, 600, 262), new TextStyle(128, White, deep, 22, Shadow: true));
            Lettering.Draw(c, image.Text(1), new SKRect(40, 256, 600, 400), new TextStyle(128, Gold, deep, 22, Shadow: true));
        }
        else
        {
            Lettering.Draw(c, image.Text(0), new SKRect(40, 128, 600, 300), new TextStyle(128, White, deep, 22, Shadow: true));
            Lettering.Draw(c, image.Text(1), new SKRect(80, 304, 560, 384), new TextStyle(60, Gold, deep, 14, Shadow: true));
        }
    }

    /// <summary>
    /// Lays out from the left: the rings' centre 52 into the pill, their edge at about 84, and the
    /// words from 92, so the text box stays clear of the outer ring.
    /// </summary>
    static void TouchScreen(SKCanvas c, GuiImage image)
    {
        var pill = new SKRect(12, 10, image.Width - 12, image.Height - 14);
        DarkPill(c, pill, White.WithAlpha(220), 4);
        // a finger tapping: rings around a dot
        var tap = new SKPoint(pill.Left + 52, pill.MidY);
        using (var p = Stroke(Gold, 4)) c.DrawCircle(tap, 20, p);
        using (var p = Stroke(Gold.WithAlpha(120), 3)) c.DrawCircle(tap, 30, p);
        using (var p = Fill(Gold)) c.DrawCircle(tap, 10, p);
        Lettering.Draw(c, image.Text(0), new SKRect(pill.Left + 92, pill.Top, pill.Right - 28, pill.Bottom), new TextStyle(46, White, PinkDeep, 8, Wrap: false));
    }

    public enum Icon { Coin, Heart, Star, Question, Dots, Refresh }

    /// <summary>A mode button: a glossy pill with an icon disc on the left and its name (and a small line under it).</summary>
    static void ModeButton(SKCanvas c, GuiImage image, SKColor face, SKColor deep, Icon icon)
    {
        var r = new SKRect(8, 6, image.Width - 8, image.Height - 12);
        Button(c, r, face, deep, 36);
        // Leaves out the lowest 7% of the button (at least 4 pixels), so disc and words are
        // centred on the part above. At 140 high: r ends at 128, the face at about 119.5, the
        // disc's middle at about 62.7.
        float faceBottom = r.Bottom - MathF.Max(4, r.Height * 0.07f);
        var disc = new SKPoint(r.Left + 54, (r.Top + faceBottom) / 2);
        using (var p = Fill(White.WithAlpha(235))) c.DrawCircle(disc, 36, p);
        DrawIcon(c, icon, disc, 26, deep);
        var text = new SKRect(disc.X + 46, r.Top + 6, r.Right - 18, faceBottom - 6);
        if (image.Texts.Count > 1)
        {
            // The name takes 64% of the height and the price line starts 4 pixels before that
            // ends; at 140 high the rows are about 12 to 77 and 73 to 113.
            var top = new SKRect(text.Left, text.Top, text.Right, text.Top + text.Height * 0.64f);
            var bottom = new SKRect(text.Left, top.Bottom - 4, text.Right, text.Bottom);
            Lettering.Draw(c, image.Text(0), top, new TextStyle(38, White, deep, 7, Wrap: false));
            Lettering.Draw(c, image.Text(1), bottom, new TextStyle(24, Mix(White, face, 0.1f), deep, 5, Wrap: false));
        }
        else Lettering.Draw(c, image.Text(0), text, new TextStyle(32, White, deep, 7, Wrap: false));
    }

    /// <summary>
    /// Draws within about r of m. The ink colours the question mark, the arrow and the dots; coin,
    /// heart and star keep their own colours. A new Icon value needs a case here, as without one
    /// nothing is drawn and no error is raised.
    /// </summary>
    public static void DrawIcon(SKCanvas c, Icon icon, SKPoint m, float r, SKColor ink)
    {
        switch (icon)
        {
            case Icon.Coin:
                Coin(c, m, r);
                break;
            case Icon.Heart:
                using (var path = new SKPathBuilder())
                {
                    // From the bottom tip up the left lobe to the notch, then down the right one
                    // with mirrored control points; change both curves alike.
                    path.MoveTo(m.X, m.Y + r * 0.85f);
                    path.CubicTo(m.X - r * 1.5f, m.Y - r * 0.1f, m.X - r * 0.7f, m.Y - r * 1.2f, m.X, m.Y - r * 0.4f);
                    path.CubicTo(m.X + r * 0.7f, m.Y - r * 1.2f, m.X + r * 1.5f, m.Y - r * 0.1f, m.X, m.Y + r * 0.85f);
                    path.Close();
                    Outlined(c, path, Pink, PinkDeep, 4);
                }
                break;
            case Icon.Star:
                using (var path = StarPath(m, r, r * 0.45f, 5)) Outlined(c, path, Gold, GoldDeep, 5);
                break;
            case Icon.Question:
                Lettering.Draw(c, "?", new SKRect(m.X - r, m.Y - r, m.X + r, m.Y + r), new TextStyle(r * 1.9f, ink));
                break;
            case Icon.Refresh:
            {
                // a circle of arrow running clockwise, its head at the end (240 degrees, heading along the tangent)
                float ring = r * 0.72f;
                // Ends at 232 degrees, 8 short of the head's anchor: on this ring that is about
                // 0.1 r, just where the head's base lies.
                using (var p = Stroke(ink, r * 0.28f))
                    c.DrawArc(new SKRect(m.X - ring, m.Y - ring, m.X + ring, m.Y + ring), -30, 262, false, p);
                // Cosine and sine of 240 degrees; along is the clockwise tangent there and across
                // points to the centre. All three belong to that angle and must change together.
                var end = new SKPoint(m.X - 0.5f * ring, m.Y - 0.87f * ring);
                var along = new SKPoint(0.87f, -0.5f);
                var across = new SKPoint(0.5f, 0.87f);
                using var head = new SKPathBuilder();
                head.MoveTo(end.X + along.X * r * 0.5f, end.Y + along.Y * r * 0.5f);
                head.LineTo(end.X + across.X * r * 0.42f - along.X * r * 0.1f, end.Y + across.Y * r * 0.42f - along.Y * r * 0.1f);
                head.LineTo(end.X - across.X * r * 0.42f - along.X * r * 0.1f, end.Y - across.Y * r * 0.42f - along.Y * r * 0.1f);
                head.Close();
                using (var p = Fill(ink)) c.DrawPath(head, p);
                break;
            }
            case Icon.Dots:
                // Spacing 0.62 r against a dot's width of 0.48 r leaves gaps of 0.14 r.
                foreach (float dx in new[] { -r * 0.62f, 0, r * 0.62f })
                    using (var p = Fill(ink)) c.DrawCircle(m.X + dx, m.Y, r * 0.24f, p);
                break;
        }
    }
}
