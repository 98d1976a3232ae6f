/*
 * Describes the pictures shown around a win and its replay, and paints them with SkiaSharp. Images
 * ties a name, a canvas size and the words in both languages to one of the painters below, which
 * gets the canvas and the image and fetches its words by index. Shapes come first and lettering
 * over them, so the order of calls matters. Positions are mostly taken from the image's width and
 * height, but many offsets are fixed pixels tuned to the sizes in Images, so a new size needs a
 * look at the painter too.
 */
using SkiaSharp;
using static PlushCrane.Content.Gui.GuiPalette;
using static PlushCrane.Content.Gui.GuiShapes;

namespace PlushCrane.Content.Gui;

/// <summary>The lettering of a win's moment: the "GET!" cut-in, the replay's badge, its button and the offer after a near miss.</summary>
static class WinArt
{
    /// <summary>
    /// Word order is a contract with the painters: for the offer 0 is the upper line and 1 the
    /// lower, for the round button 0 is the word and 1 the key on the cap.
    /// </summary>
    public static IEnumerable<GuiImage> Images() =>
    [
        .. GuiImage.Lettered("GUI/ctin/", "cutin_get", 560, 240, ["GET!"], ["抓到了！"], Get),
        .. GuiImage.Lettered("GUI/ctin/", "replay_badge", 250, 84, ["REPLAY"], ["回放"], Badge),
        .. GuiImage.Lettered("GUI/ctin/", "replay_offer", 360, 116, ["So close!", "Replay it (P)"], ["差一点！", "看回放 (P)"], Offer),
        .. GuiImage.Lettered("GUI/catalog/", "bt_replay", 130, 130, ["Replay", "R"], ["回放", "R"], ReplayButton),
    ];

    /// <summary>A dark pill with a red "recording" dot: what a broadcast shows over a replay.</summary>
    static void Badge(SKCanvas c, GuiImage image)
    {
        var pill = new SKRect(6, 6, image.Width - 6, image.Height - 10);
        DarkPill(c, pill, White.WithAlpha(220), 4);
        // Half the pill's height in from the left, plus 4: for 250 by 84 the dot sits at (44, 40).
        var dot = new SKPoint(pill.Left + pill.Height / 2 + 4, pill.MidY);
        using (var p = Fill(Red)) c.DrawCircle(dot, pill.Height * 0.2f, p);
        using (var p = Stroke(White, 3)) c.DrawCircle(dot, pill.Height * 0.2f, p);
        Lettering.Draw(c, image.Text(0), new SKRect(dot.X + 24, pill.Top, pill.Right - 14, pill.Bottom), new TextStyle(40, White, RedDeep, 5, Wrap: false));
    }

    /// <summary>The offer after a near miss: a card with a play sign and two lines.</summary>
    static void Offer(SKCanvas c, GuiImage image)
    {
        var card = new SKRect(8, 6, image.Width - 8, image.Height - 12);
        Button(c, card, Orange, OrangeDeep, 34);
        // Raised 4 above the card's middle to match the text box below, whose uneven margins (8
        // above, 16 under) put its middle at the same height: y = 51 on the 116 high image.
        var sign = new SKPoint(card.Left + 52, card.MidY - 4);
        using (var p = Fill(White)) c.DrawCircle(sign, 30, p);
        using (var tri = new SKPathBuilder())
        {
            // The point reaches 16 to the right and the back edge 9 to the left, which puts the
            // triangle's centre of mass within a pixel of the disc's.
            tri.MoveTo(sign.X - 9, sign.Y - 15);
            tri.LineTo(sign.X + 16, sign.Y);
            tri.LineTo(sign.X - 9, sign.Y + 15);
            tri.Close();
            using var p = Fill(OrangeDeep);
            c.DrawPath(tri, p);
        }
        var text = new SKRect(card.Left + 96, card.Top + 8, card.Right - 14, card.Bottom - 16);
        // The two rows overlap by 4 pixels around the middle, giving both lines slightly taller
        // boxes.
        Lettering.Draw(c, image.Text(0), new SKRect(text.Left, text.Top, text.Right, text.MidY + 2), new TextStyle(34, White, OrangeDeep, 5, Wrap: false));
        Lettering.Draw(c, image.Text(1), new SKRect(text.Left, text.MidY - 2, text.Right, text.Bottom), new TextStyle(28, White, OrangeDeep, 4, Wrap: false));
    }

    /// <summary>A round button beside the win's ribbon: a play sign over the word, the key on a small cap at its shoulder.</summary>
    static void ReplayButton(SKCanvas c, GuiImage image)
    {
        var centre = new SKPoint(image.Width / 2f, image.Height / 2f - 2);
        RoundButton(c, centre, image.Width / 2f - 8, Orange, OrangeDeep);
        using (var tri = new SKPathBuilder())
        {
            // Sits in the upper half, ending 2 below the centre, because the word's box starts 4
            // below it.
            tri.MoveTo(centre.X - 14, centre.Y - 38);
            tri.LineTo(centre.X + 18, centre.Y - 18);
            tri.LineTo(centre.X - 14, centre.Y + 2);
            tri.Close();
            Outlined(c, tri, White, OrangeDeep, 4);
        }
        Lettering.Draw(c, image.Text(0), new SKRect(centre.X - 48, centre.Y + 4, centre.X + 48, centre.Y + 34), new TextStyle(26, White, OrangeDeep, 5, Wrap: false));
        // Painted after the round button, since it overlaps the rim at the upper right.
        var cap = new SKRect(image.Width - 42, 4, image.Width - 6, 38);
        using (var p = Fill(White)) c.DrawRoundRect(new SKRoundRect(cap, 8), p);
        using (var p = Stroke(OrangeDeep, 3)) c.DrawRoundRect(new SKRoundRect(cap, 8), p);
        Lettering.Draw(c, image.Text(1), Inset(cap, 3), new TextStyle(22, OrangeDeep, Wrap: false));
    }

    /// <summary>A starburst behind big gold letters, sparkles around it.</summary>
    static void Get(SKCanvas c, GuiImage image)
    {
        var centre = new SKPoint(image.Width / 2f, image.Height / 2f);
        using (var burst = StarPath(centre, image.Height * 0.56f, image.Height * 0.4f, 16))
        {
            c.Save();
            // Widens the star about its own centre to suit the canvas: 560 / 240 * 0.78 = 1.82.
            // The cast matters, as whole-number division would give 2. The outer radius of 134
            // exceeds half the height, so points near the vertical run off the picture.
            c.Scale(image.Width / (float)image.Height * 0.78f, 1, centre.X, centre.Y);
            using (var p = Fill(PinkDeep)) c.DrawPath(burst, p);
            // Multiplies with the scale above, so the pink star is a smaller copy inside the dark
            // one, which shows as its border.
            c.Scale(0.88f, 0.86f, centre.X, centre.Y);
            using (var p = Fill(Pink)) c.DrawPath(burst, p);
            // Back to plain pixels: the sparkles and the text box are given in canvas coordinates.
            c.Restore();
        }
        Sparkle(c, new SKPoint(48, 46), 22, White);
        Sparkle(c, new SKPoint(image.Width - 52, image.Height - 50), 20, White);
        Sparkle(c, new SKPoint(image.Width - 86, 40), 12, Gold);
        var box = new SKRect(70, 30, image.Width - 70, image.Height - 34);
        // Full-width characters take more room than Latin letters of the same size, so the size
        // depends on the language.
        Lettering.Draw(c, image.Text(0), box, new TextStyle(image.English ? 150 : 112, Gold, Mix(GoldDeep, PinkDeep, 0.5f), 18, Shadow: true, Wrap: false));
    }
}
