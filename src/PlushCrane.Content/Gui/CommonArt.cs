/*
 * Builds a list of painting recipes and paints nothing until asked. Images() yields GuiImage
 * records that pair a path and size with a painter, and GuiImages.All collects them. GuiRender
 * later calls the painter with a canvas already scaled by two, so the numbers here are logical
 * units from the image's top left corner. Painters take their measurements from the image passed
 * in and change no shared state, so their order does not matter. Within one painter the order does
 * matter, since later shapes cover earlier ones.
 */
using SkiaSharp;
using static PlushCrane.Content.Gui.GuiPalette;
using static PlushCrane.Content.Gui.GuiShapes;

namespace PlushCrane.Content.Gui;

/// <summary>
/// Images without words that the screens share, under "GUI/common/": the coin counter's digits and base, the
/// panels behind the menus, cut-ins and pop-ups (a coloured header band of <see cref="PanelHeader"/> units
/// holds the heading, to be lettered white), plain button faces for the screens' own labels, icons and sliders.
/// </summary>
static class CommonArt
{
    /// <summary>
    /// These paths hold no "e/" part, so GuiImage.English is false for the whole set, including the
    /// digits, which do carry a text.
    /// </summary>
    const string Folder = "GUI/common/";
    /// <summary>Height of a panel's header band, from the panel's top edge.</summary>
    public const int PanelHeader = 110;

    public static IEnumerable<GuiImage> Images()
    {
        // Yields num_24x40_0 to num_24x40_9. The digit is both the end of the path and the single
        // text that Digit letters. The invariant culture keeps paths and glyphs the same whatever
        // the machine's settings.
        for (int d = 0; d <= 9; d++)
        {
            string digit = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new GuiImage(Folder + "num_24x40_" + digit, 24, 40, [digit], Digit);
        }
        yield return GuiImage.Plain(Folder + "coin_base", 300, 76, CoinBase);
        yield return GuiImage.Plain(Folder + "coin", 56, 56, (c, i) => Coin(c, new SKPoint(28, 27), 25));
        yield return GuiImage.Plain(Folder + "panel_menu", 720, 1080, (c, i) => HeaderPanel(c, i, Pink, PinkDeep, Pink));
        yield return GuiImage.Plain(Folder + "panel_title", 760, 980, (c, i) => HeaderPanel(c, i, Pink, PinkDeep, Pink));
        yield return GuiImage.Plain(Folder + "panel_money", 720, 1000, (c, i) => HeaderPanel(c, i, Blue, BlueDeep, Blue));
        yield return GuiImage.Plain(Folder + "panel_bonus", 640, 560, (c, i) => HeaderPanel(c, i, Gold, GoldDeep, Mix(Orange, OrangeDeep, 0.35f)));
        yield return GuiImage.Plain(Folder + "panel_camera", 640, 640, (c, i) => HeaderPanel(c, i, BlueLight, BlueDeep, Blue));
        yield return GuiImage.Plain(Folder + "panel_popup", 600, 480, (c, i) => HeaderPanel(c, i, Lavender, Mix(Lavender, Night, 0.45f), Mix(Lavender, Night, 0.35f)));
        // A flat tint at alpha 150 of 255, about 59% opaque. With no edges or detail, 16 x 16 is
        // enough, because stretching cannot distort it.
        yield return GuiImage.Plain(Folder + "veil", 16, 16, (c, i) => { using var p = Fill(Night.WithAlpha(150)); c.DrawRect(i.Bounds, p); });
        // The table's name completes the path, so renaming an entry changes the path it is loaded
        // by. The face rectangle stops 4 units from the top but 8 from the bottom.
        foreach (var (name, face, deep) in ButtonColours)
            yield return GuiImage.Plain(Folder + "button_" + name, 300, 96, (c, i) => Button(c, new SKRect(6, 4, i.Width - 6, i.Height - 8), face, deep));
        yield return GuiImage.Plain(Folder + "button_reward", 220, 110, RewardButton);
        yield return GuiImage.Plain(Folder + "bt_close", 96, 96, Close);
        yield return GuiImage.Plain(Folder + "bt_menu", 104, 104, MenuIcon);
        yield return GuiImage.Plain(Folder + "bt_sound", 104, 104, SoundIcon);
        yield return GuiImage.Plain(Folder + "snd_off", 104, 104, SoundOff);
        yield return GuiImage.Plain(Folder + "slider_track", 460, 36, (c, i) => Track(c, i, Mix(Lavender, White, 0.45f)));
        yield return GuiImage.Plain(Folder + "slider_fill", 460, 36, (c, i) => Track(c, i, Pink));
        yield return GuiImage.Plain(Folder + "slider_knob", 60, 60, Knob);
    }

    /// <summary>
    /// Lavender gets both its shades by mixing in Night, where the other entries take a ready pair
    /// from the palette.
    /// </summary>
    static readonly (string Name, SKColor Face, SKColor Deep)[] ButtonColours =
    [
        ("pink", Pink, PinkDeep),
        ("blue", Blue, BlueDeep),
        ("green", Green, GreenDeep),
        ("orange", Orange, OrangeDeep),
        ("lavender", Mix(Lavender, Night, 0.25f), Mix(Lavender, Night, 0.55f)),
    ];

    /// <summary>A counter digit: white with a deep violet outline, readable over any scene.</summary>
    public static void Digit(SKCanvas c, GuiImage image)
    {
        // Type size and outline follow the image's height: 40 units give 39.2 and 6.4. The text
        // box reaches 4 units past both sides, 32 wide for a 24 wide digit, so the lettering has
        // more width than the image itself. The image must carry a text, because Text(0) throws on
        // an empty list.
        float h = image.Height;
        Lettering.Draw(c, image.Text(0), new SKRect(-4, 0, image.Width + 4, h), new TextStyle(h * 0.98f, White, Night, h * 0.16f, Shadow: true));
    }

    static void CoinBase(SKCanvas c, GuiImage image)
    {
        // At 300 x 76 the pill runs from y 6 to 66, so it is 60 high. The coin then sits at x 38
        // with radius 21, inside the pill's rounded left end, and the rest stays free for digits.
        var pill = new SKRect(6, 6, image.Width - 6, image.Height - 10);
        DarkPill(c, pill, Gold.WithAlpha(230), 3.5f);
        Coin(c, new SKPoint(pill.Left + pill.Height / 2 + 2, pill.MidY - 1), pill.Height / 2 - 9);
    }

    /// <summary>A panel whose header band is dark enough for a white heading.</summary>
    static void HeaderPanel(SKCanvas c, GuiImage image, SKColor rim, SKColor deep, SKColor band)
    {
        // ShadowMargin is kept free at the sides and below, but only 4 units above. The band
        // therefore ends at 4 + 110 - 4 = 110, which makes PanelHeader its foot as measured from
        // the image's top too.
        var r = new SKRect(ShadowMargin, 4, image.Width - ShadowMargin, image.Height - ShadowMargin - 4);
        Panel(c, r, rim, deep, 44);
        // the header band under the heading
        var header = new SKRect(r.Left + 10, r.Top + 10, r.Right - 10, r.Top + PanelHeader - 4);
        {
            // The clip rounds the top corners of the square band to follow the panel. Save and
            // Restore limit it to the band and the dots, so the sparkles below are drawn
            // unclipped.
            c.Save();
            c.ClipRoundRect(new SKRoundRect(Inset(r, 10), 36), antialias: true);
            using (var p = Vertical(header, Mix(band, White, 0.18f), band)) c.DrawRect(header, p);
            // A darker strip 4 units high closes the band. The dots lie 14 units lower and reach
            // down to about y 128, so content placed directly under PanelHeader would touch them.
            using (var p = Fill(deep.WithAlpha(90))) c.DrawRect(new SKRect(header.Left, header.Bottom - 4, header.Right, header.Bottom), p);
            // a row of dots like the cabinets' lamps along the band's foot
            for (float x = header.Left + 24; x < header.Right - 10; x += 36)
                using (var p = Fill(rim.WithAlpha(110))) c.DrawCircle(x, header.Bottom + 14, 3.5f, p);
            c.Restore();
        }
        Sparkle(c, new SKPoint(header.Left + 34, header.MidY), 12, White.WithAlpha(220));
        Sparkle(c, new SKPoint(header.Right - 34, header.MidY), 12, White.WithAlpha(220));
    }

    static void RewardButton(SKCanvas c, GuiImage image)
    {
        // At 220 x 110 the small screen covers x 22 to 76, leaving 76 to 214 for the countdown.
        var r = new SKRect(6, 4, image.Width - 6, image.Height - 8);
        Button(c, r, Orange, OrangeDeep, 34);
        // a small screen with a play mark on the left; the countdown text goes to its right
        var tv = new SKRect(r.Left + 16, r.MidY - 26, r.Left + 70, r.MidY + 14);
        using (var p = Fill(White)) c.DrawRoundRect(new SKRoundRect(tv, 8), p);
        using (var p = Stroke(OrangeDeep, 3)) c.DrawRoundRect(new SKRoundRect(tv, 8), p);
        // The play mark reaches 8 units left of the middle and 12 right. A triangle's weight lies
        // near its upright side, so this looks centred where equal distances would not.
        using var tri = new SKPathBuilder();
        tri.MoveTo(tv.MidX - 8, tv.MidY - 11);
        tri.LineTo(tv.MidX + 12, tv.MidY);
        tri.LineTo(tv.MidX - 8, tv.MidY + 11);
        tri.Close();
        using (var p = Fill(OrangeDeep)) c.DrawPath(tri, p);
    }

    static void Close(SKCanvas c, GuiImage image)
    {
        // At 96 units the centre is (48, 46) and the radius 40, which leaves 6 units above and 10
        // below. The other round icons are lifted by the same 2 units.
        CloseButton(c, new SKPoint(image.Width / 2f, image.Height / 2f - 2), image.Width / 2f - 8);
    }

    static void MenuIcon(SKCanvas c, GuiImage image)
    {
        var m = new SKPoint(image.Width / 2f, image.Height / 2f - 2);
        RoundButton(c, m, image.Width / 2f - 8, Lavender, Mix(Lavender, Night, 0.45f));
        using var p = Stroke(White, 7);
        // The three bars lie at y 32, 46 and 60 in a 104 unit image, centred 4 units above the
        // button's middle.
        for (int i = -1; i <= 1; i++) c.DrawLine(m.X - 20, m.Y - 4 + i * 14, m.X + 20, m.Y - 4 + i * 14, p);
    }

    static void SoundIcon(SKCanvas c, GuiImage image)
    {
        // Centre and radius must stay equal to MenuIcon's for the two buttons to match, and
        // SoundOff relies on the same centre.
        var m = new SKPoint(image.Width / 2f, image.Height / 2f - 2);
        RoundButton(c, m, image.Width / 2f - 8, Lavender, Mix(Lavender, Night, 0.45f));
        using var body = new SKPathBuilder();
        body.MoveTo(m.X - 24, m.Y - 14);
        body.LineTo(m.X - 12, m.Y - 14);
        body.LineTo(m.X + 4, m.Y - 28);
        body.LineTo(m.X + 4, m.Y + 20);
        body.LineTo(m.X - 12, m.Y + 6);
        body.LineTo(m.X - 24, m.Y + 6);
        body.Close();
        using (var p = Fill(White)) c.DrawPath(body, p);
        using var wave = Stroke(White, 5);
        // Angles run clockwise from the right, so -50 with a sweep of 100 opens evenly to either
        // side of it. Both arcs are centred 4 units above m, level with the middle of the speaker.
        c.DrawArc(new SKRect(m.X - 6, m.Y - 20, m.X + 18, m.Y + 12), -50, 100, false, wave);
        c.DrawArc(new SKRect(m.X - 10, m.Y - 32, m.X + 30, m.Y + 24), -50, 100, false, wave);
    }

    /// <summary>The sound-off mark: a red ring and slash laid over the sound button.</summary>
    static void SoundOff(SKCanvas c, GuiImage image)
    {
        // Only the mark is painted and the rest stays transparent, so the sound button shows
        // through. Equal image size and centre make the two line up.
        var m = new SKPoint(image.Width / 2f, image.Height / 2f - 2);
        float r = image.Width / 2f - 16;
        // The wide white pass must come first: red at 8 over white at 14 leaves a 3 unit white
        // edge on both sides. The factor 0.7 is close to the cosine of 45 degrees, so the slash
        // ends on the ring.
        using (var p = Stroke(White, 14)) { c.DrawCircle(m, r, p); c.DrawLine(m.X - r * 0.7f, m.Y - r * 0.7f, m.X + r * 0.7f, m.Y + r * 0.7f, p); }
        using (var p = Stroke(Red, 8)) { c.DrawCircle(m, r, p); c.DrawLine(m.X - r * 0.7f, m.Y - r * 0.7f, m.X + r * 0.7f, m.Y + r * 0.7f, p); }
    }

    static void Track(SKCanvas c, GuiImage image, SKColor colour)
    {
        // Track and fill share this shape and must keep the same image size to cover each other
        // exactly. A radius of half the height, 12 of 24 units, makes the ends half circles.
        var r = new SKRect(4, 6, image.Width - 4, image.Height - 6);
        var shape = new SKRoundRect(r, r.Height / 2);
        using (var p = Vertical(r, Mix(colour, Night, 0.2f), Mix(colour, White, 0.2f))) c.DrawRoundRect(shape, p);
        using (var p = Stroke(White.WithAlpha(230), 3)) c.DrawRoundRect(shape, p);
    }

    static void Knob(SKCanvas c, GuiImage image)
    {
        // The pink dot sits 2 units above the knob's own centre, which is already lifted by 2.
        var m = new SKPoint(image.Width / 2f, image.Height / 2f - 2);
        RoundButton(c, m, image.Width / 2f - 6, White, Lavender);
        using (var p = Fill(Pink)) c.DrawCircle(m.X, m.Y - 2, 9, p);
    }
}
