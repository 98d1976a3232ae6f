/*
 * Draws layered vector shapes onto a Skia canvas and keeps no state between calls, so place, size
 * and colours come in as arguments. A composite shape is painted from back to front: shadow, then
 * rim or lip, then face, then gloss and outline, and swapping steps would hide the earlier layers.
 * Larger shapes call smaller ones, as CloseButton goes through RoundButton to Button, and Coin
 * through Star to StarPath. Paints and paths that the helpers return belong to the caller, who
 * disposes them.
 */
using SkiaSharp;

namespace PlushCrane.Content.Gui;

/// <summary>
/// The shapes every screen image is built from: rounded panels with a light outline and a soft shadow,
/// glossy pill buttons with a darker lip, coins, stars, crowns and arrows. Units are logical.
/// </summary>
public static class GuiShapes
{
    /// <summary>Room around a shape for its shadow; images leave this margin free.</summary>
    public const float ShadowMargin = 10;

    public static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour };

    /// <summary>
    /// Skia centres a stroke on its path, so half the width falls on either side of it. Shapes
    /// below inset their outlines for this reason.
    /// </summary>
    public static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// The gradient is fixed to the canvas coordinates of r, not to the shape drawn with it. Pass
    /// the bounds of that shape; beyond them the end colours carry on.
    /// </summary>
    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Paints a blurred, lowered copy of the shape, so it must be called before the shape itself is
    /// drawn over it.
    /// </summary>
    public static void Shadow(SKCanvas c, SKRoundRect shape, float blur = 6, float drop = 5, byte alpha = 90)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(24, 12, 36, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        // Moves the canvas instead of the shape, because callers go on to draw the same shape
        // object; the restore keeps the drop from reaching later drawing.
        c.Save();
        c.Translate(0, drop);
        c.DrawRoundRect(shape, p);
        c.Restore();
    }

    /// <summary>A window panel: coloured rim, a cream body, a light inner outline and a soft shadow.</summary>
    public static void Panel(SKCanvas c, SKRect r, SKColor rim, SKColor rimDeep, float radius = 40, SKColor? body = null)
    {
        var outer = new SKRoundRect(r, radius);
        Shadow(c, outer, 8, 6, 110);
        // The whole outer shape is filled with the rim colours; the body drawn over it, inset by
        // 10, leaves the rim showing as a band.
        using (var p = Vertical(r, rim, rimDeep)) c.DrawRoundRect(outer, p);
        var inner = Inset(r, 10);
        var innerShape = new SKRoundRect(inner, radius - 8);
        var bodyColour = body ?? GuiPalette.Cream;
        using (var p = Vertical(inner, bodyColour, GuiPalette.Mix(bodyColour, rim, 0.12f))) c.DrawRoundRect(innerShape, p);
        // A stroke 3 wide, inset by 3.5, covers the band from 2 to 5 units inside the edge, so it
        // stays within the 10 unit rim.
        using (var p = Stroke(GuiPalette.White.WithAlpha(200), 3)) c.DrawRoundRect(new SKRoundRect(Inset(r, 3.5f), radius - 3), p);
        using (var p = Stroke(GuiPalette.Mix(rimDeep, GuiPalette.White, 0.3f).WithAlpha(150), 2)) c.DrawRoundRect(innerShape, p);
    }

    /// <summary>A pill button: a darker lip under a glossy face, a white outline and a soft shadow.</summary>
    public static void Button(SKCanvas c, SKRect r, SKColor face, SKColor deep, float? radius = null)
    {
        // The lip is 7% of the height but at least 4: a height of 100 gives 7, a height of 50
        // gives 4 instead of 3.5. HudArt.Switch and TitleArt.ModeButton repeat this formula to
        // centre their content on the face, so change all three together.
        float lip = MathF.Max(4, r.Height * 0.07f);
        // Without a given radius the ends are half circles up to a height of 88; taller buttons
        // keep corners of 44.
        float rad = radius ?? MathF.Min(r.Height / 2, 44);
        var faceRect = new SKRect(r.Left, r.Top, r.Right, r.Bottom - lip);
        Shadow(c, new SKRoundRect(r, rad), 5, 4, 100);
        // The lip is the full shape in the deep colour; the shorter face painted next covers all
        // but its bottom strip.
        using (var p = Fill(deep)) c.DrawRoundRect(new SKRoundRect(r, rad), p);
        var faceShape = new SKRoundRect(faceRect, rad);
        using (var p = Vertical(faceRect, GuiPalette.Mix(face, GuiPalette.White, 0.28f), face)) c.DrawRoundRect(faceShape, p);
        // gloss on the upper half
        var gloss = new SKRect(faceRect.Left + rad * 0.45f, faceRect.Top + 5, faceRect.Right - rad * 0.45f, faceRect.MidY);
        // The gloss is pulled in by 0.45 of the corner radius at both ends to stay clear of the
        // rounded corners, and fades out towards the middle of the face.
        using (var p = Vertical(gloss, GuiPalette.White.WithAlpha(120), GuiPalette.White.WithAlpha(10))) c.DrawRoundRect(new SKRoundRect(gloss, gloss.Height / 2), p);
        // The outline follows r and not the face, so it encloses the lip as well. Inset by half
        // its width of 4, its outer edge lies on the edge of r.
        using (var p = Stroke(GuiPalette.White.WithAlpha(235), 4)) c.DrawRoundRect(new SKRoundRect(Inset(r, 2), rad - 2), p);
    }

    /// <summary>A round button face (close, arrows): a disc with lip, gloss and outline.</summary>
    public static void RoundButton(SKCanvas c, SKPoint centre, float radius, SKColor face, SKColor deep)
    {
        var r = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        // The radius is passed on explicitly to get round Button's limit of 44: a disc of radius
        // 60 would otherwise come out as a rounded square.
        Button(c, r, face, deep, radius);
    }

    /// <summary>A dark translucent pill with a coloured rim, for lines that sit over the 3D scene.</summary>
    public static void DarkPill(SKCanvas c, SKRect pill, SKColor rim, float rimWidth)
    {
        var shape = new SKRoundRect(pill, pill.Height / 2);
        Shadow(c, shape, 6, 5, 110);
        using (var p = Vertical(pill, GuiPalette.Mix(GuiPalette.Night, GuiPalette.Blue, 0.3f).WithAlpha(230), GuiPalette.Night.WithAlpha(230))) c.DrawRoundRect(shape, p);
        // Inset by the full rim width, the rim leaves a dark edge outside it: at a width of 4 it
        // covers 2 to 6 units inside the pill.
        using (var p = Stroke(rim, rimWidth)) c.DrawRoundRect(new SKRoundRect(Inset(pill, rimWidth), pill.Height / 2 - rimWidth), p);
    }

    /// <summary>The red round close button with a white cross.</summary>
    public static void CloseButton(SKCanvas c, SKPoint centre, float radius)
    {
        RoundButton(c, centre, radius, GuiPalette.Red, GuiPalette.RedDeep);
        float a = radius * 0.36f;
        // The cross sits a little above the centre because the lip takes up the bottom of the disc
        // and moves the middle of the face upwards.
        float mid = centre.Y - radius * 0.05f;
        using var p = Stroke(GuiPalette.White, radius * 0.22f);
        c.DrawLine(centre.X - a, mid - a, centre.X + a, mid + a, p);
        c.DrawLine(centre.X + a, mid - a, centre.X - a, mid + a, p);
    }

    public static void Coin(SKCanvas c, SKPoint centre, float radius)
    {
        // A darker disc, lowered by 0.12 of the radius, gives the coin its thickness. The coin
        // therefore reaches 1.12 radii below its centre.
        using (var p = Fill(GuiPalette.GoldDeep)) c.DrawCircle(centre.X, centre.Y + radius * 0.12f, radius, p);
        var face = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        using (var p = Vertical(face, GuiPalette.Mix(GuiPalette.Gold, GuiPalette.White, 0.45f), GuiPalette.Gold)) c.DrawCircle(centre, radius * 0.95f, p);
        using (var p = Stroke(GuiPalette.GoldDeep, radius * 0.12f)) c.DrawCircle(centre, radius * 0.68f, p);
        Star(c, centre, radius * 0.42f, radius * 0.2f, 5, GuiPalette.GoldDeep);
        using (var p = Stroke(GuiPalette.White.WithAlpha(220), radius * 0.1f)) c.DrawCircle(centre, radius * 0.95f, p);
    }

    public static void Star(SKCanvas c, SKPoint centre, float outer, float inner, int points, SKColor colour, float turn = 0)
    {
        using var path = StarPath(centre, outer, inner, points, turn);
        using var p = Fill(colour);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Walks round the centre, switching between the outer and inner radius, and hands the caller a
    /// path to dispose. The turn is in radians and runs clockwise, since y grows downwards.
    /// </summary>
    public static SKPath StarPath(SKPoint centre, float outer, float inner, int points, float turn = 0)
    {
        using var path = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            // Subtracting a quarter turn puts the first tip straight up. With 5 points the steps
            // are 36 degrees: i = 0 is a tip at -90, i = 1 a notch at -54.
            float a = turn + MathF.PI * i / points - MathF.PI / 2;
            float rad = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(centre.X + rad * MathF.Cos(a), centre.Y + rad * MathF.Sin(a));
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(SKCanvas c, SKPoint centre, float size, SKColor colour) => Star(c, centre, size, size * 0.22f, 4, colour);

    /// <summary>A crown in a square: gold or silver, with jewels.</summary>
    public static void Crown(SKCanvas c, SKRect r, bool gold)
    {
        var light = gold ? GuiPalette.Gold : GuiPalette.Silver;
        var deep = gold ? GuiPalette.GoldDeep : GuiPalette.SilverDeep;
        float w = r.Width, h = r.Height;
        // Turns fractions of the square into canvas coordinates, so the crown scales with r: (0.5,
        // 0.16) in a 200 wide square at (10, 20) is (110, 52).
        SKPoint P(float x, float y) => new(r.Left + x * w, r.Top + y * h);
        using var b = new SKPathBuilder();
        b.MoveTo(P(0.1f, 0.82f));
        b.LineTo(P(0.06f, 0.3f));
        b.LineTo(P(0.3f, 0.52f));
        b.LineTo(P(0.5f, 0.16f));
        b.LineTo(P(0.7f, 0.52f));
        b.LineTo(P(0.94f, 0.3f));
        b.LineTo(P(0.9f, 0.82f));
        b.Close();
        using var path = b.Detach();
        // The stroke goes under the fill, which hides its inner half and leaves 0.06 of the width
        // visible. The side tips lie 0.06 in, so the outline just reaches the square's sides.
        using (var p = Stroke(deep, w * 0.12f)) c.DrawPath(path, p);
        using (var p = Vertical(r, GuiPalette.Mix(light, GuiPalette.White, 0.5f), light)) c.DrawPath(path, p);
        using (var p = Fill(deep)) c.DrawRect(new SKRect(P(0.12f, 0.7f).X, P(0, 0.7f).Y, P(0.88f, 0).X, P(0, 0.8f).Y), p);
        // Jewels sit slightly above the three tips. The outer two, centred at 0.06 with radius
        // 0.08, stick out of the square by 0.02 of its width, so leave room beside it.
        foreach (var (x, y) in new[] { (0.06f, 0.27f), (0.5f, 0.13f), (0.94f, 0.27f) })
            using (var p = Fill(gold ? GuiPalette.Red : GuiPalette.BlueLight)) c.DrawCircle(P(x, y), w * 0.08f, p);
        using (var p = Fill(gold ? GuiPalette.Blue : GuiPalette.Pink)) c.DrawCircle(P(0.5f, 0.58f), w * 0.07f, p);
    }

    /// <summary>An arrow pointing along the unit vector (dx, dy); the shaft's half-width is a share of the head's width.</summary>
    public static SKPath Arrow(SKPoint centre, float length, float width, float dx, float dy, float shaftShare = 0.42f)
    {
        using var path = new SKPathBuilder();
        float head = length * 0.5f, shaft = width * shaftShare;
        // Maps a point given along and across the direction to the canvas. For (0, -1), which is
        // up, the tip of a 52 long arrow lands 26 above the centre. A vector that is not of unit
        // length would scale the arrow too.
        SKPoint T(float along, float across) => new(centre.X + along * dx - across * dy, centre.Y + along * dy + across * dx);
        path.MoveTo(T(length / 2, 0));
        path.LineTo(T(length / 2 - head, width / 2));
        // The head takes half the length, so its base passes through the centre. The default shaft
        // reaches 0.42 of the width to each side against 0.5 for the head; a share of 0.5 would
        // remove the barbs.
        path.LineTo(T(length / 2 - head, shaft));
        path.LineTo(T(-length / 2, shaft));
        path.LineTo(T(-length / 2, -shaft));
        path.LineTo(T(length / 2 - head, -shaft));
        path.LineTo(T(length / 2 - head, -width / 2));
        path.Close();
        return path.Detach();
    }

    public static void Outlined(SKCanvas c, SKPath path, SKColor fill, SKColor outline, float outlineWidth)
    {
        // The fill covers the inner half of the outline, so a width of 7 shows as 3.5 around the
        // shape.
        using (var p = Stroke(outline, outlineWidth)) c.DrawPath(path, p);
        using (var p = Fill(fill)) c.DrawPath(path, p);
    }

    public static void Outlined(SKCanvas c, SKPathBuilder shape, SKColor fill, SKColor outline, float outlineWidth)
    {
        // A snapshot leaves the builder intact and still owned by the caller, whereas Detach would
        // empty it.
        using var path = shape.Snapshot();
        Outlined(c, path, fill, outline, outlineWidth);
    }

    /// <summary>
    /// Lets a builder be drawn like a finished path. TitleArt.Claw draws one arm twice this way,
    /// which works because the snapshot does not use up the builder.
    /// </summary>
    public static void DrawPath(this SKCanvas c, SKPathBuilder shape, SKPaint paint)
    {
        using var path = shape.Snapshot();
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// A negative amount enlarges the rectangle. There is no clamp, so an amount above half the
    /// width or height turns the sides over.
    /// </summary>
    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
