using System.Globalization;
using PlushCrane.Content.Prizes;
using PlushCrane.Game;
using SkiaSharp;
using static PlushCrane.Content.Gui.GuiPalette;
using static PlushCrane.Content.Gui.GuiShapes;

namespace PlushCrane.Content.Gui;

/// <summary>
/// The catalog's images, a sticker album: the navigation bar, the page (paper behind the models and a frame
/// with six photo windows over them), the detail card, captions, messages after a win, kind badges, digits
/// and crowns. Sizes are the rectangles the catalog draws them in; places inside an image follow the digits,
/// crowns and buttons the catalog draws over it.
/// </summary>
static class CatalogArt
{
    /// <summary>
    /// Prefix of the resource path of each image here; the part after it is the name that a lookup
    /// has to use.
    /// </summary>
    const string Folder = "GUI/catalog/";

    // a page cell's photo window and caption strip, in the cell's own coordinates (cells are 256 x 352)
    static readonly SKRect CellWindow = new(18, 22, 238, 258);
    /// <summary>
    /// Shares the window's left and right edges and starts 8 below its foot; both get the same
    /// offset per cell, which keeps them aligned.
    /// </summary>
    static readonly SKRect CellStrip = new(18, 266, 238, 344);

    public static IEnumerable<GuiImage> Images()
    {
        yield return GuiImage.Plain(Folder + "base_catalog_navi", 800, 136, Navi);
        yield return GuiImage.Plain(Folder + "base_catalog_back", 736, 592, PageBack);
        yield return GuiImage.Plain(Folder + "base_catalog_front", 800, 736, PageFront);
        yield return GuiImage.Plain(Folder + "base_detail_back", 360, 448, DetailBack);
        yield return GuiImage.Plain(Folder + "base_detail_front", 576, 648, DetailFront);
        yield return GuiImage.Plain(Folder + "detail_bt_modoru", 96, 96, (c, i) => StepButton(c, i, -1));
        yield return GuiImage.Plain(Folder + "detail_bt_susumu", 96, 96, (c, i) => StepButton(c, i, 1));
        yield return new GuiImage(Folder + "detail_dsp_number", 136, 64, ["#"], NumberCaption);
        yield return new GuiImage(Folder + "detail_dsp_size", SizeCaptionWidth, 64, ["cm"], SizeCaption);
        yield return GuiImage.Plain(Folder + "tex_x", 20, 20, Times);
        yield return GuiImage.Plain(Folder + "crown_s", 32, 32, (c, i) => Crown(c, Inset(i.Bounds, 1), gold: false));
        yield return GuiImage.Plain(Folder + "crown_g", 32, 32, (c, i) => Crown(c, Inset(i.Bounds, 1), gold: true));
        for (int d = 0; d <= 9; d++)
            yield return new GuiImage(Folder + "num_32x48_" + d.ToString(CultureInfo.InvariantCulture), 32, 48, [d.ToString(CultureInfo.InvariantCulture)], CommonArt.Digit);

        foreach (var i in GuiImage.Lettered(Folder, "bt_detail", 128, 40, ["Details"], ["详情"], DetailLabel)) yield return i;
        foreach (var i in GuiImage.Lettered(Folder, "bt_records", 208, 64, ["Records"], ["记录"], DetailLabel)) yield return i;
        foreach (var i in GuiImage.Lettered(Folder, "detail_tex_l", 112, 96, ["Largest", "Smallest"], ["最大", "最小"], RecordLabels)) yield return i;
        foreach (var i in GuiImage.Lettered(Folder, "detail_tex_r", 128, 416, ["Owned", "Value", "Exchange", "Album"], ["拥有", "价值", "换硬币", "图鉴"], RightColumn)) yield return i;
        foreach (var i in GuiImage.Lettered(Folder, "mes_gotprize", 480, 280, ["You got it!"], ["抓到了！"], (c, im) => Message(c, im, Pink, PinkDeep, null))) yield return i;
        foreach (var i in GuiImage.Lettered(Folder, "mes_newprize", 480, 440, ["New Prize!", "Added to your album", "NEW"], ["新奖品！", "已加入图鉴", "NEW"], NewPrize)) yield return i;
        foreach (var i in GuiImage.Lettered(Folder, "mes_sizemax", 496, 376, ["Biggest Yet!", "a new record size"], ["最大纪录！", "刷新了尺寸纪录"], (c, im) => Message(c, im, Blue, BlueDeep, -1))) yield return i;
        foreach (var i in GuiImage.Lettered(Folder, "mes_sizemin", 496, 376, ["Smallest Yet!", "a new record size"], ["最小纪录！", "刷新了尺寸纪录"], (c, im) => Message(c, im, Green, GreenDeep, 1))) yield return i;

        foreach (var i in KindImages("kind/", 184, 64, (c, im, badge) => KindBadge(c, im, badge))) yield return i;
        // tabs are 108 wide with 88 for the name at seven a row; with more kinds they are narrower and lettered smaller
        var tab = CS_OnScreenCatalog.KindTab(0);
        float lettering = MathF.Min(1f, (tab.width - 20) / 88f);
        foreach (var i in KindImages("tab/", (int)tab.width, (int)tab.height, (c, im, badge) => KindBadge(c, im, badge, (im.English ? 18 : 24) * lettering, 6)))
            yield return i;
        yield return new GuiImage(Folder + "kind/hatena", 184, 64, ["?"], (c, im) => KindBadge(c, im, Steel, 42));
    }

    /// <summary>One image of each kind, "00", "01" ..., lettered with its names and drawn in its badge colour.</summary>
    static IEnumerable<GuiImage> KindImages(string folder, int width, int height, Action<SKCanvas, GuiImage, SKColor> draw)
    {
        for (int k = 0; k < KindTable.Count; k++)
        {
            var (kind, badge) = (KindTable.All[k], KindArt.Of(k).Badge);
            foreach (var i in GuiImage.Lettered(Folder + folder, k.ToString("00", CultureInfo.InvariantCulture), width, height, [kind.EnglishName], [kind.SecondName], (c, im) => draw(c, im, badge)))
                yield return i;
        }
    }

    /// <summary>The bar over a page: previous and next tabs, the page-number slot, the kind-badge slot, the close button.</summary>
    static void Navi(SKCanvas c, GuiImage image)
    {
        // Stops 8 short of the picture's foot and 4 short of its sides, which leaves room for the
        // shadow.
        var bar = new SKRect(4, 6, 796, 128);
        Shadow(c, new SKRoundRect(bar, 36), 6, 5, 110);
        using (var p = Vertical(bar, Mix(Pink, White, 0.12f), PinkDeep)) c.DrawRoundRect(new SKRoundRect(bar, 36), p);
        // Drawn 9 inside the bar with a radius reduced by 8, so the dashes, 12 on and 9 off,
        // follow the bar's rounded ends.
        using (var p = new SKPaint
        {
            IsAntialias = true, Color = White.WithAlpha(170), Style = SKPaintStyle.Stroke, StrokeWidth = 3,
            PathEffect = SKPathEffect.CreateDash([12, 9], 0),
        }) c.DrawRoundRect(new SKRoundRect(Inset(bar, 9), 28), p);
        Tab(c, new SKRect(24, 24, 192, 120), -1);
        Tab(c, new SKRect(496, 24, 664, 120), 1);
        // page number: digits at 212 and 244, 52 high, from y 46
        var slot = new SKRect(202, 38, 288, 106);
        // The digits are 32 wide and so cover x 212 to 276 and y 46 to 98, leaving about 10 at the
        // sides and 8 above and below.
        using (var p = Fill(White.WithAlpha(235))) c.DrawRoundRect(new SKRoundRect(slot, 18), p);
        using (var p = Stroke(PinkDeep.WithAlpha(140), 3)) c.DrawRoundRect(new SKRoundRect(slot, 18), p);
        // At 184 by 64 this recess has exactly the size of a kind badge, so a badge drawn at (296,
        // 40) fills it.
        using (var p = Fill(PinkDeep.WithAlpha(70))) c.DrawRoundRect(new SKRoundRect(new SKRect(296, 40, 480, 104), 32), p);
        CloseButton(c, new SKPoint(728, 72), 44);
    }

    /// <summary>Album paper with a shadow, a pink rim and a light inner line, cut open where the models show through.</summary>
    static void PaperFrame(SKCanvas c, SKRect outer, float radius, IEnumerable<SKRect> holes, float holeRadius)
    {
        // The outline and its holes go into one path, so that the shadow and the paper below are
        // both cut by the same shape.
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRoundRect(outer, radius));
        foreach (var hole in holes) builder.AddRoundRect(new SKRoundRect(hole, holeRadius));
        // Under the even-odd rule a point inside a hole lies within two outlines and stays empty,
        // while one on the paper lies within one and is filled. With the winding rule, holes
        // running the same way round as the outline would be filled in.
        builder.FillType = SKPathFillType.EvenOdd;
        using var frame = builder.Detach();
        // The shadow goes first and is the frame's own path moved down by 5, so it also falls into
        // the openings along their upper edges. Save and Restore keep that shift from the paper
        // and rims.
        using (var p = new SKPaint { IsAntialias = true, Color = new SKColor(24, 12, 36, 100), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
        {
            c.Save();
            c.Translate(0, 5);
            c.DrawPath(frame, p);
            c.Restore();
        }
        using (var p = Vertical(outer, Mix(Paper, White, 0.25f), PaperDeep)) c.DrawPath(frame, p);
        // A stroke 6 wide is centred on its line, so insetting it by 3 puts its outer edge on the
        // paper's edge. The corner radius shrinks along with the inset, so callers need a radius
        // above 8 for this rim and the next.
        using (var p = Stroke(PinkDeep, 6)) c.DrawRoundRect(new SKRoundRect(Inset(outer, 3), radius - 3), p);
        using (var p = Stroke(White.WithAlpha(200), 3)) c.DrawRoundRect(new SKRoundRect(Inset(outer, 9), radius - 8), p);
    }

    static void Tab(SKCanvas c, SKRect r, int direction)
    {
        Button(c, r, Blue, BlueDeep, 30);
        // Centres the arrow on the rectangle less a strip at its foot, the larger of 4 and 7% of
        // the height. For a tab from y 24 to 120 the strip is 6.72 and the centre 68.64, not 72.
        float faceMid = (r.Top + r.Bottom - MathF.Max(4, r.Height * 0.07f)) / 2;
        using var arrow = Arrow(new SKPoint(r.MidX, faceMid), 72, 56, direction, 0);
        Outlined(c, arrow, White, BlueDeep, 6);
    }

    /// <summary>Warm paper behind the models, with soft polka dots.</summary>
    static void PageBack(SKCanvas c, GuiImage image)
    {
        using (var p = Vertical(image.Bounds, Mix(Paper, White, 0.4f), Paper)) c.DrawRect(image.Bounds, p);
        using var dot = Fill(PinkLight.WithAlpha(60));
        // Odd rows shift by half a step, 16, to stagger the dots. The loops run one step beyond
        // the size so that dots cut by the edge are drawn too: at width 736 the last column, 23,
        // is centred right on the edge in even rows.
        for (int row = 0; row * 32 < image.Height + 32; row++)
            for (int col = 0; col * 32 < image.Width + 32; col++)
                c.DrawCircle(col * 32 + (row % 2) * 16, row * 32, 4, dot);
    }

    /// <summary>The album page over the models: paper with six photo windows, photo corners and a caption strip under each.</summary>
    static void PageFront(SKCanvas c, GuiImage image)
    {
        // Filled completely before any painting, because the frame needs all six openings at once;
        // the second loop then decorates each window.
        var windows = new List<SKRect>();
        for (int j = 0; j < 6; j++)
        {
            // SKRect is a struct, so this is a copy and Offset leaves the shared cell rectangle
            // alone. Cells run left to right, three to a row: j = 4 is the middle of the lower
            // row, moved by (272, 360) to x 290 to 510 and y 382 to 618.
            var w = CellWindow;
            w.Offset(j % 3 * 256 + 16, j < 3 ? 8 : 360);
            windows.Add(w);
        }
        PaperFrame(c, new SKRect(4, 0, 796, 726), 40, windows, 26);
        for (int j = 0; j < 6; j++)
        {
            var w = windows[j];
            // A negative inset grows the rectangle. Half the stroke's width outward puts its inner
            // edge on the opening's edge, so the white border lies on the paper and takes nothing
            // from the view of the model.
            using (var p = Stroke(White, 5)) c.DrawRoundRect(new SKRoundRect(Inset(w, -2.5f), 28), p);
            // Covers 5 to 7 outside the opening, directly against the white border.
            using (var p = Stroke(PaperDeep, 2)) c.DrawRoundRect(new SKRoundRect(Inset(w, -6), 31), p);
            // With three cells to a row, alternating by index gives a checkerboard: pink, blue,
            // pink above and blue, pink, blue below.
            PhotoCorners(c, Inset(w, -4), j % 2 == 0 ? Pink : Blue);
            var strip = CellStrip;
            // Has to stay the same offset as the window's in the first loop, or captions drift
            // from their photos.
            strip.Offset(j % 3 * 256 + 16, j < 3 ? 8 : 360);
            using (var p = Fill(Mix(PaperDeep, White, 0.35f))) c.DrawRoundRect(new SKRoundRect(strip, 20), p);
            using (var p = Stroke(White.WithAlpha(180), 2)) c.DrawRoundRect(new SKRoundRect(Inset(strip, 3), 17), p);
        }
    }

    static void PhotoCorners(SKCanvas c, SKRect r, SKColor colour)
    {
        const float s = 30;
        // dx and dy point from each corner into the rectangle, so one set of formulas serves all
        // four. At a top right corner (100, 0) they give the triangle (102, -2), (70, -2), (102,
        // 30), which overhangs the corner by 2.
        foreach (var (x, y, dx, dy) in new[] { (r.Left, r.Top, 1f, 1f), (r.Right, r.Top, -1f, 1f), (r.Left, r.Bottom, 1f, -1f), (r.Right, r.Bottom, -1f, -1f) })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(x - dx * 2, y - dy * 2);
            b.LineTo(x + dx * s, y - dy * 2);
            b.LineTo(x - dx * 2, y + dy * s);
            b.Close();
            Outlined(c, b, colour, White, 3);
        }
    }

    /// <summary>Behind a single prize: a soft spotlight with rays.</summary>
    static void DetailBack(SKCanvas c, GuiImage image)
    {
        // The light's centre lies a little above the middle, at (180, 201.6) for the 360 by 448
        // picture.
        var m = new SKPoint(image.Width / 2f, image.Height * 0.45f);
        using (var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(m, image.Height * 0.75f, [White, Mix(Paper, PinkLight, 0.35f)], SKShaderTileMode.Clamp),
        }) c.DrawRect(image.Bounds, p);
        using var ray = Fill(White.WithAlpha(90));
        // The circle is split into 16 sectors of 22.5 degrees and every second one is painted,
        // giving eight rays with equal gaps.
        for (int i = 0; i < 16; i += 2)
        {
            using var b = new SKPathBuilder();
            float a0 = MathF.PI * 2 * i / 16, a1 = MathF.PI * 2 * (i + 1) / 16;
            b.MoveTo(m);
            // 600 is well beyond the farthest corner, about 305 from the centre, so the rays'
            // outer ends stay out of sight.
            b.LineTo(m.X + 600 * MathF.Cos(a0), m.Y + 600 * MathF.Sin(a0));
            b.LineTo(m.X + 600 * MathF.Cos(a1), m.Y + 600 * MathF.Sin(a1));
            b.Close();
            c.DrawPath(b, ray);
        }
    }

    /// <summary>
    /// The detail card: paper around a window onto the prize (48, 40, 360 x 448), the close button, the two
    /// record rows (digits from x 206 to 338; the catalog writes the decimal point and "cm", or "—" for none).
    /// </summary>
    static void DetailFront(SKCanvas c, GuiImage image)
    {
        var window = new SKRect(48, 40, 408, 488);
        PaperFrame(c, new SKRect(4, 4, 572, 640), 44, [window], 30);
        using (var p = Stroke(White, 6)) c.DrawRoundRect(new SKRoundRect(Inset(window, -3), 33), p);
        PhotoCorners(c, Inset(window, -5), Pink);
        CloseButton(c, new SKPoint(504, 70), 44);
        foreach (float top in new[] { 506f, 566f })
        {
            var row = new SKRect(142, top, 392, top + 46);
            using (var p = Fill(White.WithAlpha(230))) c.DrawRoundRect(new SKRoundRect(row, 23), p);
            using (var p = Stroke(PaperDeep, 2)) c.DrawRoundRect(new SKRoundRect(row, 23), p);
        }
    }

    static void StepButton(SKCanvas c, GuiImage image, int direction)
    {
        // Raised by 2 to leave more room below the button than above: at 96 by 96 a radius of 40
        // around (48, 46) ends 10 above the foot.
        var m = new SKPoint(image.Width / 2f, image.Height / 2f - 2);
        RoundButton(c, m, image.Width / 2f - 8, Blue, BlueDeep);
        using var arrow = Arrow(new SKPoint(m.X, m.Y - 3), 46, 40, direction, 0);
        Outlined(c, arrow, White, BlueDeep, 5);
    }

    /// <summary>The prize-number caption: a pill with "#"; the number's digits fill it from x 24 to 114.</summary>
    static void NumberCaption(SKCanvas c, GuiImage image)
    {
        // A corner radius of half the height turns the ends into half circles; the inner rim's
        // radius shrinks by its inset of 2 to stay parallel.
        var pill = new SKRect(2, 6, image.Width - 2, image.Height - 4);
        using (var p = Fill(Night.WithAlpha(170))) c.DrawRoundRect(new SKRoundRect(pill, pill.Height / 2), p);
        using (var p = Stroke(White.WithAlpha(220), 3)) c.DrawRoundRect(new SKRoundRect(Inset(pill, 2), pill.Height / 2 - 2), p);
        Lettering.Draw(c, image.Text(0), new SKRect(4, 12, 26, 56), new TextStyle(24, Gold, Wrap: false));
    }

    /// <summary>The won-size caption's width: the pill runs on past the last digit (x 202) to hold "cm".</summary>
    public const int SizeCaptionWidth = 250;

    /// <summary>The won-size caption: a pill with room for a crown (x 12 to 44), digits from x 70 to 202 with a decimal point, then "cm".</summary>
    static void SizeCaption(SKCanvas c, GuiImage image)
    {
        var pill = new SKRect(2, 6, image.Width - 2, image.Height - 4);
        using (var p = Fill(Night.WithAlpha(170))) c.DrawRoundRect(new SKRoundRect(pill, pill.Height / 2), p);
        using (var p = Stroke(White.WithAlpha(220), 3)) c.DrawRoundRect(new SKRoundRect(Inset(pill, 2), pill.Height / 2 - 2), p);
        using (var p = Fill(White)) c.DrawCircle(166, 47, 3.5f, p);
        Lettering.Draw(c, image.Text(0), new SKRect(206, 24, 240, 52), new TextStyle(20, White, Align: SKTextAlign.Left, Wrap: false));
    }

    static void Times(SKCanvas c, GuiImage image)
    {
        // Both dark lines come before the white ones; painting each stroke with its own rim would
        // let the second dark line cut across the first white one. The widths 7 and 3.5 leave a
        // rim of 1.75 on each side.
        using (var p = Stroke(Night, 7)) { c.DrawLine(4, 4, 16, 16, p); c.DrawLine(16, 4, 4, 16, p); }
        using (var p = Stroke(White, 3.5f)) { c.DrawLine(4, 4, 16, 16, p); c.DrawLine(16, 4, 4, 16, p); }
    }

    static void DetailLabel(SKCanvas c, GuiImage image)
    {
        var r = new SKRect(3, 2, image.Width - 3, image.Height - 4);
        Button(c, r, Blue, BlueDeep, r.Height / 2);
        // The text box stops 4 above the button's foot, which lifts the label towards the middle
        // of the button's face.
        Lettering.Draw(c, image.Text(0), new SKRect(r.Left + 10, r.Top + 1, r.Right - 10, r.Bottom - 4), new TextStyle(24, White, BlueDeep, 4, Wrap: false));
    }

    static void RecordLabels(SKCanvas c, GuiImage image)
    {
        // Right-aligned, so labels of different length in either language end at the same x beside
        // their rows.
        Lettering.Draw(c, image.Text(0), new SKRect(0, 0, 110, 36), new TextStyle(26, PinkDeep, Align: SKTextAlign.Right, Wrap: false));
        Lettering.Draw(c, image.Text(1), new SKRect(0, 60, 110, 96), new TextStyle(26, BlueDeep, Align: SKTextAlign.Right, Wrap: false));
    }

    /// <summary>
    /// The right column of the detail card: the owned count's slot (digits from x 38, y 41 to 78), the value's
    /// slot with a coin (y 153 to 190), the exchange button (y 239 to 335) and the back-to-album button (y 351 on).
    /// </summary>
    static void RightColumn(SKCanvas c, GuiImage image)
    {
        Lettering.Draw(c, image.Text(0), new SKRect(4, 2, 124, 36), new TextStyle(26, Ink, Wrap: false));
        Slot(c, new SKRect(2, 38, 126, 82));
        Times(c, new SKPoint(20, 60));
        Lettering.Draw(c, image.Text(1), new SKRect(4, 110, 124, 146), new TextStyle(26, Ink, Wrap: false));
        Slot(c, new SKRect(2, 150, 126, 194));
        Coin(c, new SKPoint(20, 172), 14);
        var exchange = new SKRect(2, 242, 126, 334);
        Button(c, exchange, Orange, OrangeDeep, 30);
        Coin(c, new SKPoint(exchange.MidX, exchange.Top + 26), 15);
        Lettering.Draw(c, image.Text(2), new SKRect(exchange.Left + 8, exchange.Top + 42, exchange.Right - 8, exchange.Bottom - 12), new TextStyle(22, White, OrangeDeep, 5, Wrap: false));
        var album = new SKRect(2, 352, 126, 414);
        Button(c, album, Blue, BlueDeep, 28);
        Lettering.Draw(c, image.Text(3), new SKRect(album.Left + 8, album.Top + 4, album.Right - 8, album.Bottom - 10), new TextStyle(28, White, BlueDeep, 5, Wrap: false));
    }

    static void Slot(SKCanvas c, SKRect r)
    {
        using (var p = Fill(White.WithAlpha(235))) c.DrawRoundRect(new SKRoundRect(r, r.Height / 2), p);
        using (var p = Stroke(PaperDeep, 2)) c.DrawRoundRect(new SKRoundRect(r, r.Height / 2), p);
    }

    static void Times(SKCanvas c, SKPoint m)
    {
        // This overload draws a plain cross reaching 6 from the given centre; the other one fills
        // a picture of its own and adds a rim.
        using (var p = Stroke(Ink, 4)) { c.DrawLine(m.X - 6, m.Y - 6, m.X + 6, m.Y + 6, p); c.DrawLine(m.X + 6, m.Y - 6, m.X - 6, m.Y + 6, p); }
    }

    /// <summary>A ribbon banner over the top of the detail view, with sparkles; an arrow up (-1) or down (1) for a size record.</summary>
    static void Message(SKCanvas c, GuiImage image, SKColor face, SKColor deep, int? arrow)
    {
        var ribbon = Ribbon(c, new SKRect(16, 22, image.Width - 16, 132), face, deep);
        var text = ribbon;
        if (arrow is int dir)
        {
            using var a = Arrow(new SKPoint(ribbon.Left + 40, ribbon.MidY), 52, 46, 0, dir);
            Outlined(c, a, Gold, deep, 6);
            text = new SKRect(ribbon.Left + 72, ribbon.Top, ribbon.Right - 10, ribbon.Bottom);
        }
        Lettering.Draw(c, image.Text(0), Inset(text, 6), new TextStyle(44, White, deep, 8, Shadow: true, Wrap: false));
        if (image.Texts.Count > 1) Subline(c, image, new SKRect(image.Width / 2f - 170, 140, image.Width / 2f + 170, 186), deep);
        Confetti(c, image);
    }

    static void NewPrize(SKCanvas c, GuiImage image)
    {
        var ribbon = Ribbon(c, new SKRect(40, 60, image.Width - 14, 168), Gold, GoldDeep);
        Lettering.Draw(c, image.Text(0), new SKRect(ribbon.Left + 104, ribbon.Top + 6, ribbon.Right - 14, ribbon.Bottom - 6), new TextStyle(50, White, Mix(GoldDeep, PinkDeep, 0.5f), 9, Shadow: true, Wrap: false));
        var burst = new SKPoint(82, 100);
        using (var star = StarPath(burst, 74, 56, 14)) Outlined(c, star, Red, White, 6);
        Lettering.Draw(c, image.Text(2), new SKRect(burst.X - 56, burst.Y - 30, burst.X + 56, burst.Y + 30), new TextStyle(40, White, RedDeep, 6, Wrap: false));
        Subline(c, image, new SKRect(image.Width / 2f - 150, 178, image.Width / 2f + 190, 224), GoldDeep);
        Confetti(c, image);
    }

    static SKRect Ribbon(SKCanvas c, SKRect r, SKColor face, SKColor deep)
    {
        // folded tails behind the band
        foreach (int side in new[] { -1, 1 })
        {
            // The left and right tails mirror each other through side. Each reaches 14 beyond the
            // given rectangle with a notch cut back to 2 inside it, so callers must keep 14 free
            // at both sides; NewPrize's right end uses exactly that.
            float x = side < 0 ? r.Left : r.Right;
            using var b = new SKPathBuilder();
            b.MoveTo(x - side * 30, r.Top + 24);
            b.LineTo(x + side * 14, r.Top + 24);
            b.LineTo(x - side * 2, r.MidY + 12);
            b.LineTo(x + side * 14, r.Bottom + 16);
            b.LineTo(x - side * 30, r.Bottom + 16);
            b.Close();
            using var p = Fill(deep);
            c.DrawPath(b, p);
        }
        // Covers the tails' inner ends, which run 30 in from the sides while the band starts at
        // 14; hence the tails are painted first.
        var band = new SKRect(r.Left + 14, r.Top, r.Right - 14, r.Bottom);
        Shadow(c, new SKRoundRect(band, 18), 6, 5, 110);
        using (var p = Vertical(band, Mix(face, White, 0.25f), face)) c.DrawRoundRect(new SKRoundRect(band, 18), p);
        using (var p = Stroke(White.WithAlpha(230), 4)) c.DrawRoundRect(new SKRoundRect(Inset(band, 5), 14), p);
        return band;
    }

    static void Subline(SKCanvas c, GuiImage image, SKRect r, SKColor deep)
    {
        // Needs an image with at least two texts, as the line shown is always text 1.
        using (var p = Fill(White.WithAlpha(235))) c.DrawRoundRect(new SKRoundRect(r, r.Height / 2), p);
        using (var p = Stroke(deep, 3)) c.DrawRoundRect(new SKRoundRect(r, r.Height / 2), p);
        Lettering.Draw(c, image.Text(1), Inset(r, 6), new TextStyle(28, deep, Wrap: false));
    }

    /// <summary>A few fixed sparkles and dots above the banner; everything under it stays clear over the prize and its numbers.</summary>
    static void Confetti(SKCanvas c, GuiImage image)
    {
        var colours = new[] { Gold, PinkLight, BlueLight, White, Green };
        for (int i = 0; i < 10; i++)
        {
            // a fixed scatter, the same every time
            float x = (i * 97 + 31) % (image.Width - 40) + 20;
            // The remainders spread the marks without a random source: y stays within 8 to 23 and
            // x within 20 to the width less 21. In a picture 480 wide, mark 5 has 516 % 440 = 76
            // and lands at x 96.
            float y = 8 + (i * 37) % 16;
            var colour = colours[i % colours.Length];
            // Marks 0, 3, 6 and 9 become sparkles and the other six dots, while the five colours
            // each come round twice.
            if (i % 3 == 0) Sparkle(c, new SKPoint(x, y), 11, colour);
            else using (var p = Fill(colour)) c.DrawCircle(x, y, 5, p);
        }
    }

    /// <summary>The kind of a page as a sticker badge in the kind's colour.</summary>
    static void KindBadge(SKCanvas c, GuiImage image, SKColor colour, float size = 30, float inset = 16)
    {
        var r = new SKRect(4, 3, image.Width - 4, image.Height - 6);
        var deep = Mix(colour, Night, 0.45f);
        Button(c, r, colour, deep, r.Height / 2);
        Lettering.Draw(c, image.Text(0), new SKRect(r.Left + inset, r.Top + 2, r.Right - inset, r.Bottom - 6), new TextStyle(size, White, deep, size * 0.2f, Wrap: false));
    }
}
