/*
 * Builds the table of HUD pictures by pairing a path, a size and the English and Chinese lines
 * with a painter that draws onto a Skia canvas. A painter insets its outer shape from the image's
 * width and height, then places pictures and text boxes inside it. Instruction is shared by
 * several cards and takes the picture on the left as a delegate with a common signature. The
 * painters keep no state, but their order of calls matters, since later strokes cover earlier
 * ones. Text goes through Lettering.Draw, which shrinks a line to its box but never enlarges it.
 */
using PlushCrane.Game;
using SkiaSharp;
using static PlushCrane.Content.Gui.GuiPalette;
using static PlushCrane.Content.Gui.GuiShapes;

namespace PlushCrane.Content.Gui;

/// <summary>The play HUD's lettered images: the cabinet switch faces, the bonus cut-in's lettering, the prize-setting message, the instructions.</summary>
static class HudArt
{
    /// <summary>
    /// The whole list is built on each call, key names included. Painters read their lines by
    /// index, so both language arrays of an entry need the same number of strings in the same
    /// order: two for Switch, Instruction and CameraHint, one for Sticker and SetPrize.
    /// </summary>
    public static IEnumerable<GuiImage> Images() =>
    [
        // "L" is shown in Practice (the Challenge cabinet stands to the left), "R" in Challenge
        .. GuiImage.Lettered("GUI/cpane/", "bt_switch1", 240, 120, ["Go to", "Challenge"], ["前往", "挑战模式"], (c, i) => Switch(c, i, Blue, BlueDeep, -1)),
        .. GuiImage.Lettered("GUI/cpane/", "bt_switch0", 240, 120, ["Go to", "Practice"], ["前往", "训练模式"], (c, i) => Switch(c, i, Pink, PinkDeep, 1)),
        .. GuiImage.Lettered("GUI/ctin/", "cutin_text_daily", 560, 120, ["Daily Bonus!"], ["每日奖励！"], (c, i) => Sticker(c, i, Gold, Mix(GoldDeep, PinkDeep, 0.45f), 72, null)),
        .. GuiImage.Lettered("GUI/ctin/", "cutin_text_gotall", 560, 120, ["You Got Them All!"], ["全部抓到了！"], (c, i) => Sticker(c, i, Gold, Mix(GoldDeep, PinkDeep, 0.45f), 60, null)),
        .. GuiImage.Lettered("GUI/ctin/", "cutin_text_bonus", 520, 100, ["Free Coins!"], ["免费硬币！"], (c, i) => Sticker(c, i, White, BlueDeep, 62, TitleArt.Icon.Coin)),
        .. GuiImage.Lettered("GUI/ctin/", "cutin_text_reset", 520, 100, ["Prizes Reset!"], ["奖品重置！"], (c, i) => Sticker(c, i, White, PinkDeep, 62, TitleArt.Icon.Refresh)),
        .. GuiImage.Lettered("GUI/mes/", "setPrize", 600, 110, ["Setting the prizes…"], ["正在摆放奖品…"], SetPrize),
        .. GuiImage.Lettered("GUI/inst/", "inst_0", 320, 170, ["Drag: turn the view", "Wheel: zoom"], ["拖动：转动视角", "滚轮：缩放"], CameraHint),
        .. GuiImage.Lettered("GUI/inst/", "inst_1", 560, 150, ["Press START or " + KeyNames.Start, "to play!"], ["按开始按钮或 " + KeyNames.Start + " 键", "开始游戏！"], (c, i) => Instruction(c, i, Green, GreenDeep, Play)),
        .. GuiImage.Lettered("GUI/inst/", "inst_2", 560, 150, ["Hold the red button or " + KeyNames.Across, "to move across"], ["按住红色按钮或 " + KeyNames.Across + " 键", "横向移动"], (c, i) => Instruction(c, i, Red, RedDeep, Across(1))),
        // the mirrored Practice cabinet's across button points left
        .. GuiImage.Lettered("GUI/inst/", "inst_2_left", 560, 150, ["Hold the red button or " + KeyNames.AcrossLeft, "to move across"], ["按住红色按钮或 " + KeyNames.AcrossLeft + " 键", "横向移动"], (c, i) => Instruction(c, i, Red, RedDeep, Across(-1))),
        .. GuiImage.Lettered("GUI/inst/", "inst_3", 560, 150, ["Hold the blue button or " + KeyNames.Back, "to move back"], ["按住蓝色按钮或 " + KeyNames.Back + " 键", "向里移动"], (c, i) => Instruction(c, i, Blue, BlueDeep, Back)),
        .. GuiImage.Lettered("GUI/inst/", "inst_4", 560, 150, ["Here comes the claw…", "Did it catch one?"], ["爪子回来了…", "抓到了吗？"], (c, i) => Instruction(c, i, Lavender, Mix(Lavender, Night, 0.45f), ClawIcon)),
    ];

    /// <summary>The cabinet switch: a pill with an arrow towards the other cabinet.</summary>
    static void Switch(SKCanvas c, GuiImage image, SKColor face, SKColor deep, int direction)
    {
        var r = new SKRect(8, 6, image.Width - 8, image.Height - 12);
        Button(c, r, face, deep, 40);
        // Keeps arrow and text clear of a strip along the pill's lower edge, 7% of its height but
        // at least 4. At 240 x 120 the pill is 102 high, so the strip is 7.14 and faceBottom is
        // 100.86.
        float faceBottom = r.Bottom - MathF.Max(4, r.Height * 0.07f);
        float arrowX = direction < 0 ? r.Left + 44 : r.Right - 44;
        using (var arrow = Arrow(new SKPoint(arrowX, (r.Top + faceBottom) / 2), 56, 52, direction, 0))
            Outlined(c, arrow, White, deep, 7);
        // The text takes the side the arrow leaves free: 80 units are held back on the arrow's
        // side and 14 on the other.
        var text = direction < 0
            ? new SKRect(r.Left + 80, r.Top + 6, r.Right - 14, faceBottom - 4)
            : new SKRect(r.Left + 14, r.Top + 6, r.Right - 80, faceBottom - 4);
        Lettering.Draw(c, image.Text(0), new SKRect(text.Left, text.Top, text.Right, text.Top + text.Height * 0.38f), new TextStyle(22, White, deep, 5, Wrap: false));
        // Starts at 36% while the line above ends at 38%, so the two boxes overlap by 2% of the
        // height; each line is centred in its own box.
        Lettering.Draw(c, image.Text(1), new SKRect(text.Left, text.Top + text.Height * 0.36f, text.Right, text.Bottom), new TextStyle(24, White, deep, 6, Wrap: false));
    }

    /// <summary>Big sticker lettering for a cut-in: bold letters, a thick outline, sparkles around.</summary>
    static void Sticker(SKCanvas c, GuiImage image, SKColor fill, SKColor outline, float size, TitleArt.Icon? icon)
    {
        var box = new SKRect(14, 8, image.Width - 14, image.Height - 10);
        if (icon is { } i)
        {
            // The icon sits in a square as wide as the box is high. In a 520 x 100 image the box
            // is 82 high, so the disc is centred at x 55 with a radius of about 34.
            var disc = new SKPoint(box.Left + box.Height / 2, box.MidY);
            using (var p = Fill(White)) c.DrawCircle(disc, box.Height * 0.42f, p);
            using (var p = Stroke(outline, 5)) c.DrawCircle(disc, box.Height * 0.42f, p);
            TitleArt.DrawIcon(c, i, disc, box.Height * 0.28f, outline);
            // Moves the left edge past the disc, from 14 to 102 in that example. This has to
            // follow the disc and icon, which are placed from the full box.
            box = new SKRect(box.Left + box.Height + 6, box.Top, box.Right, box.Bottom);
        }
        else
        {
            Sparkle(c, new SKPoint(box.Left + 10, box.Top + 22), 16, White);
            Sparkle(c, new SKPoint(box.Right - 12, box.Bottom - 18), 14, White);
        }
        // The outline comes from the requested size, 14.4 for 72. Lettering keeps that width when
        // it shrinks the text, so a longer translation gets a relatively heavier outline.
        Lettering.Draw(c, image.Text(0), box, new TextStyle(size, fill, outline, size * 0.2f, Shadow: true, Wrap: false));
    }

    static void SetPrize(SKCanvas c, GuiImage image)
    {
        var pill = new SKRect(10, 10, image.Width - 10, image.Height - 14);
        DarkPill(c, pill, White.WithAlpha(210), 4);
        TitleArt.Claw(c, new SKPoint(pill.Left + 56, pill.Top + 6), 0.52f);
        // The width check leaves out a closing mark such as the final ellipsis, which can
        // therefore reach past this box; the 30 units on the right give it room inside the pill.
        Lettering.Draw(c, image.Text(0), new SKRect(pill.Left + 100, pill.Top, pill.Right - 30, pill.Bottom), new TextStyle(42, White, BlueDeep, 6, Wrap: false));
    }

    /// <summary>An instruction card: a light card with a coloured rim, the picture of the button on the left, two lines.</summary>
    static void Instruction(SKCanvas c, GuiImage image, SKColor face, SKColor deep, Action<SKCanvas, SKPoint, SKColor, SKColor> picture)
    {
        var card = new SKRect(8, 8, image.Width - 8, image.Height - 12);
        Card(c, card, face);
        // In a 560 x 150 image this is (74, 73). A button of radius 46 then ends at x 120, short
        // of the text, which starts at 138.
        var icon = new SKPoint(card.Left + 66, card.MidY);
        picture(c, icon, face, deep);
        var text = new SKRect(card.Left + 130, card.Top + 12, card.Right - 20, card.Bottom - 12);
        // The two line boxes overlap by 4 units around the middle, which gives each 55 units of
        // height in a 150 high image.
        Lettering.Draw(c, image.Text(0), new SKRect(text.Left, text.Top, text.Right, text.MidY + 2), new TextStyle(30, Ink, Align: SKTextAlign.Left, Wrap: false));
        Lettering.Draw(c, image.Text(1), new SKRect(text.Left, text.MidY - 2, text.Right, text.Bottom), new TextStyle(30, deep, Align: SKTextAlign.Left, Wrap: false));
    }

    /// <summary>
    /// Paints from back to front: shadow, full shape in the rim colour, then a light panel inset by
    /// 6 that leaves the rim showing. At alpha 245 the panel lets about 4% of what lies beneath
    /// through.
    /// </summary>
    internal static void Card(SKCanvas c, SKRect card, SKColor rim)
    {
        var shape = new SKRoundRect(card, 30);
        Shadow(c, shape, 6, 5, 100);
        using (var p = Fill(rim)) c.DrawRoundRect(shape, p);
        // The inner radius of 25 is close to 30 - 6, so the rim stays nearly even round the
        // corners.
        var inner = Inset(card, 6);
        using (var p = Vertical(inner, White.WithAlpha(245), Mix(Cream, rim, 0.1f).WithAlpha(245))) c.DrawRoundRect(new SKRoundRect(inner, 25), p);
    }

    static void ButtonPicture(SKCanvas c, SKPoint m, SKColor face, SKColor deep) => RoundButton(c, m, 46, face, deep);

    internal static void Play(SKCanvas c, SKPoint m, SKColor face, SKColor deep)
    {
        ButtonPicture(c, m, face, deep);
        using var tri = new SKPathBuilder();
        // The corners average to about (-0.7, -2) from m, so the triangle looks centred although
        // its bounds reach further right (22) than left (12).
        tri.MoveTo(m.X - 12, m.Y - 22);
        tri.LineTo(m.X + 22, m.Y - 2);
        tri.LineTo(m.X - 12, m.Y + 18);
        tri.Close();
        Outlined(c, tri, White, deep, 5);
    }

    /// <summary>
    /// Returns a painter that remembers dx, so one method serves both cabinets: 1 points right, -1
    /// left.
    /// </summary>
    internal static Action<SKCanvas, SKPoint, SKColor, SKColor> Across(int dx) => (c, m, face, deep) =>
    {
        ButtonPicture(c, m, face, deep);
        using var a = Arrow(new SKPoint(m.X, m.Y - 3), 52, 44, dx, 0);
        Outlined(c, a, White, deep, 5);
    };

    internal static void Back(SKCanvas c, SKPoint m, SKColor face, SKColor deep)
    {
        ButtonPicture(c, m, face, deep);
        // Canvas y grows downwards, so -1 points the arrow up, which stands for moving into the
        // cabinet.
        using var a = Arrow(new SKPoint(m.X, m.Y - 3), 52, 44, 0, -1);
        Outlined(c, a, White, deep, 5);
    }

    /// <summary>
    /// Takes face and deep only to match the picture delegate. The claw's point lies 58 above the
    /// icon's centre, at y 15 in a 150 high image, just inside the card's top edge.
    /// </summary>
    static void ClawIcon(SKCanvas c, SKPoint m, SKColor face, SKColor deep) => TitleArt.Claw(c, new SKPoint(m.X, m.Y - 58), 0.82f);

    /// <summary>The camera hint: a small card with a finger dragging a curved arrow.</summary>
    static void CameraHint(SKCanvas c, GuiImage image)
    {
        var card = new SKRect(8, 8, image.Width - 8, image.Height - 12);
        Card(c, card, BlueLight);
        var m = new SKPoint(card.MidX, card.Top + 40);
        // Skia measures angles clockwise from the right, so 200 to 340 degrees runs over the top
        // of the oval and leaves an arch with its ends low on both sides.
        using (var p = Stroke(BlueDeep, 6)) c.DrawArc(new SKRect(m.X - 70, m.Y - 18, m.X + 70, m.Y + 34), 200, 140, false, p);
        // The arrowheads sit near the arch's ends; (±0.29, 0.96) is about a unit vector, pointing
        // down and slightly outwards.
        using (var left = Arrow(new SKPoint(m.X - 70, m.Y + 10), 24, 24, -0.29f, 0.96f)) Outlined(c, left, BlueDeep, BlueDeep, 2);
        using (var right = Arrow(new SKPoint(m.X + 70, m.Y + 10), 24, 24, 0.29f, 0.96f)) Outlined(c, right, BlueDeep, BlueDeep, 2);
        using (var p = Fill(Pink)) c.DrawCircle(m.X, m.Y + 6, 14, p);
        using (var p = Stroke(White, 3)) c.DrawCircle(m.X, m.Y + 6, 14, p);
        Lettering.Draw(c, image.Text(0), new SKRect(card.Left + 12, card.Top + 68, card.Right - 12, card.Top + 106), new TextStyle(28, Ink, Wrap: false));
        Lettering.Draw(c, image.Text(1), new SKRect(card.Left + 12, card.Top + 104, card.Right - 12, card.Bottom - 6), new TextStyle(28, BlueDeep, Wrap: false));
    }
}
