/*
 * Paints a face onto the texture areas that wrap the head and muzzle, with positions and sizes
 * given in degrees on a sphere and converted by SphereSpot. Paint works from the back layer to the
 * front: mask, eyes with their highlights and cheeks, a smile on the head, then the muzzle marks.
 * Later shapes cover earlier ones, so the order matters. EyeBall is a separate entry that paints
 * the eye area alone.
 */
using System.Numerics;

namespace PlushCrane.Content.Prizes;

/// <summary>Paints eyes, cheeks and mouth on the head area and the nose or nostrils on the muzzle area.</summary>
internal static class FacePainter
{
    static readonly Vector3 EyeDark = new(0.1f, 0.08f, 0.07f);
    static readonly Vector3 Blush = new(1f, 0.55f, 0.62f);
    static readonly Vector3 Shine = new(1f, 1f, 1f);

    public static void Paint(PrizeCanvas canvas, FaceLayout face, PrizeStyle style, KindLook look)
    {
        var head = new SphereSpot(PrizeRegion.Head);
        float size = face.EyeSize * (style.Vinyl ? 1.2f : 1f);
        if (face.Mask) Mask(canvas, head, face, style);
        // A size of 0 skips the cheeks along with the eyes; the mask, smile and muzzle do not
        // depend on this test.
        if (size > 0)
            foreach (var side in AnimalSketch.Sides)
            {
                var c = head.At(side * face.EyeAzimuth, face.EyeElevation);
                var r = head.Radii(face.EyeElevation, size * 0.85f, size);
                canvas.Ellipse(PrizeRegion.Head, c, r, EyeDark);
                // The offset is not multiplied by side, so both eyes catch the light on the same
                // side.
                canvas.Ellipse(PrizeRegion.Head, c + new Vector2(-0.3f * r.X, -0.35f * r.Y), r * (style.Vinyl ? 0.38f : 0.28f), Shine);
                if (face.Cheeks)
                {
                    // For eyes of size 9 at azimuth 25 and elevation 5, the cheeks sit at 25 + 6.3
                    // = 31.3 and 5 - 13.5 = -8.5, below and outside the eyes.
                    float el = face.EyeElevation - size * 1.5f;
                    canvas.Ellipse(PrizeRegion.Head, head.At(side * (face.EyeAzimuth + size * 0.7f), el),
                        head.Radii(el, size * 1.1f, size * 0.8f), Blush, style.Vinyl ? 0.8f : 0.55f, soft: true);
                }
            }
        if (face.HeadSmile) Smile(canvas, head, face.EyeElevation - 30, 26, 10, look.Nose);
        Muzzle(canvas, face, look);
    }

    static void Mask(PrizeCanvas canvas, SphereSpot head, FaceLayout face, PrizeStyle style)
    {
        float s = face.EyeSize;
        foreach (var side in AnimalSketch.Sides)
            canvas.Ellipse(PrizeRegion.Head, head.At(side * face.EyeAzimuth, face.EyeElevation),
                head.Radii(face.EyeElevation, s * 2.1f, s * 2.1f), style.Accent);
        // One wide ellipse below the eyes joins the two patches: azimuth 18, elevation 10 and size
        // 8 centre it at -2.8 with radii of 46.8 by 17.6.
        float low = face.EyeElevation - s * 1.6f;
        canvas.Ellipse(PrizeRegion.Head, head.At(0, low), head.Radii(low, face.EyeAzimuth * 2.6f, s * 2.2f), style.Accent);
    }

    static void Smile(PrizeCanvas canvas, SphereSpot spot, float elevation, float width, float depth, Vector3 color)
    {
        var region = spot.Region;
        float stroke = MathF.Max(1.2f, spot.PerDegree * 2.2f);
        // The centre is raised by depth so that the ellipse's bottom lies at elevation: -18 with a
        // depth of 14 puts the centre at -4.
        canvas.Arc(region, spot.At(0, elevation + depth), spot.Radii(elevation, width, depth), stroke, 25, 155, color);
    }

    /// <summary>
    /// The marks are flags tested one by one, so a muzzle can show several, such as nostrils with
    /// teeth.
    /// </summary>
    static void Muzzle(PrizeCanvas canvas, FaceLayout face, KindLook look)
    {
        var m = new SphereSpot(PrizeRegion.Muzzle);
        const PrizeRegion R = PrizeRegion.Muzzle;
        float stroke = 1.6f;
        if (face.Muzzle.HasFlag(MuzzleMarks.Nose))
        {
            canvas.Ellipse(R, m.At(0, 24), m.Radii(24, 34, 20), look.Nose);
            canvas.Ellipse(R, m.At(-6, 30), m.Radii(30, 10, 6), Shine, 0.6f);
            canvas.Line(R, m.At(0, 14), m.At(0, -4), stroke, look.Nose);
            // Each arc is centred 11 degrees to the side with a radius of 11, so both meet at the
            // middle, at the foot of the line drawn from the nose.
            foreach (var side in AnimalSketch.Sides)
                canvas.Arc(R, m.At(side * 11, -4), m.Radii(-4, 11, 9), stroke, 0, 180, look.Nose);
        }
        if (face.Muzzle.HasFlag(MuzzleMarks.Nostrils))
        {
            float el = face.NostrilElevation;
            foreach (var side in AnimalSketch.Sides)
                canvas.Ellipse(R, m.At(side * 16, el), m.Radii(el, 10, 16), Vector3.Lerp(look.Nose, look.Accent, 0.15f));
        }
        if (face.Muzzle.HasFlag(MuzzleMarks.Smile)) Smile(canvas, m, -18, 48, 14, look.Nose);
        // Nine teeth a side, from 30 to 150 degrees, leave the front bare. A half-width of 6 in
        // steps of 15 keeps gaps of 3 degrees.
        if (face.Muzzle.HasFlag(MuzzleMarks.Teeth))
            foreach (var side in AnimalSketch.Sides)
                for (float az = 30; az <= 150; az += 15)
                    canvas.Ellipse(R, m.At(side * az, -22), m.Radii(-22, 6, 10), Shine);
    }

    /// <summary>An eye to wrap a small sphere: white, a golden iris and an upright pupil looking out of its front.</summary>
    public static void EyeBall(PrizeCanvas canvas)
    {
        var e = new SphereSpot(PrizeRegion.Eye);
        // The fill covers the whole area, so it must come before the iris, pupil and highlight.
        canvas.Fill(PrizeRegion.Eye, (_, _) => new Vector3(0.97f, 0.96f, 0.9f));
        canvas.Ellipse(PrizeRegion.Eye, e.At(0, 0), e.Radii(0, 70, 70), new Vector3(0.85f, 0.7f, 0.2f));
        canvas.Ellipse(PrizeRegion.Eye, e.At(0, 0), e.Radii(0, 22, 55), EyeDark);
        canvas.Ellipse(PrizeRegion.Eye, e.At(-12, 18), e.Radii(18, 14, 14), Shine);
    }
}
