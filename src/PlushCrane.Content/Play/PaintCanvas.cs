/*
 * Every shape is a function giving the distance from a pixel's centre to the shape's edge; Shape
 * walks a box of pixels, turns that distance into coverage, and Blend lays the colour over what is
 * already there. Later calls therefore paint over earlier ones, and order matters. The methods
 * only set pixels and none calls Apply on the texture.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>Paints soft-edged discs, rings and thick strokes into a texture (lettering and button faces).</summary>
public sealed class PaintCanvas
{
    public PaintCanvas(int width, int height, string name) => Texture = new Texture2D(width, height, null, name);

    public Texture2D Texture { get; }

    /// <summary>Blends c over the pixel by coverage (0..1).</summary>
    void Blend(int x, int y, Color c, float coverage)
    {
        // Pixels off the texture are skipped, so a shape may hang over the border.
        if (x < 0 || y < 0 || x >= Texture.width || y >= Texture.height || coverage <= 0) return;
        float a = c.a * Math.Min(coverage, 1f);
        var d = Texture.GetPixel(x, y);
        // Colours are stored unmultiplied, hence the division by outA below: opaque white at
        // coverage 0.5 over an empty pixel stays pure white with alpha 0.5, not grey. The check
        // for zero keeps that division defined.
        float outA = a + d.a * (1 - a);
        if (outA <= 0) return;
        Texture.SetPixel(x, y, new Color(
            (c.r * a + d.r * d.a * (1 - a)) / outA,
            (c.g * a + d.g * d.a * (1 - a)) / outA,
            (c.b * a + d.b * d.a * (1 - a)) / outA,
            outA));
    }

    /// <summary>Runs paint(x, y, signed distance from the edge, negative inside) over a box of pixels.</summary>
    void Shape(float x0, float y0, float x1, float y1, Func<Vector2, float> distance, Func<Vector2, Color> colour)
    {
        // One pixel wider on each side than the given box, to make room for the soft edge outside
        // the outline.
        for (int y = (int)MathF.Floor(y0) - 1; y <= (int)MathF.Ceiling(y1) + 1; y++)
            for (int x = (int)MathF.Floor(x0) - 1; x <= (int)MathF.Ceiling(x1) + 1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = distance(p);
                // The edge is one pixel wide: distance 0 gives coverage 0.5, -0.5 gives 1, and
                // from 0.5 outwards nothing is drawn. Deeper inside the value passes 1 and Blend
                // caps it.
                if (d < 0.5f) Blend(x, y, colour(p), 0.5f - d);
            }
    }

    public void Fill(Color c)
    {
        // Replaces the pixels, alpha included, instead of blending.
        for (int y = 0; y < Texture.height; y++)
            for (int x = 0; x < Texture.width; x++) Texture.SetPixel(x, y, c);
    }

    /// <summary>A disc shaded from a lighter top to a darker bottom, like a domed button.</summary>
    public void Dome(Vector2 centre, float radius, Color colour)
    {
        var top = Color.Lerp(colour, Color.white, 0.45f);
        // The multiplication scales alpha too, so it is put back.
        var bottom = (colour * 0.75f) with { a = colour.a };
        Shape(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius,
            p => Vector2.Distance(p, centre) - radius,
            p => Color.Lerp(top, bottom, (p.Y - centre.Y + radius) / (2 * radius)));
    }

    /// <summary>
    /// The band is centred on radius: 20 with width 4 covers 18 to 22.
    /// </summary>
    public void Ring(Vector2 centre, float radius, float width, Color c) =>
        Shape(centre.X - radius - width, centre.Y - radius - width, centre.X + radius + width, centre.Y + radius + width,
            p => MathF.Abs(Vector2.Distance(p, centre) - radius) - width / 2, _ => c);

    public void Disc(Vector2 centre, float radius, Color c) =>
        Shape(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, p => Vector2.Distance(p, centre) - radius, _ => c);

    /// <summary>A stroke with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color c)
    {
        float r = width / 2;
        Shape(MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r,
            p => SegmentDistance(p, a, b) - r, _ => c);
    }

    public void Polyline(IReadOnlyList<Vector2> points, float width, Color c)
    {
        // Fewer than two points draw nothing. Round ends close the joints, but each segment is
        // blended by itself, so a colour with alpha 0.5 reaches 0.75 where two overlap.
        for (int i = 1; i < points.Count; i++) Line(points[i - 1], points[i], width, c);
    }

    /// <summary>A filled triangle.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        float Edge(Vector2 p, Vector2 u, Vector2 v)
        {
            var e = Vector2.Normalize(v - u);
            var nrm = new Vector2(e.Y, -e.X);
            return Vector2.Dot(p - u, nrm);
        }
        // Makes the inside negative for either winding, judged by the side of a-b on which c lies.
        // The largest of the three edge distances then counts: for (0,0), (10,0), (0,10) the point
        // (2,3) gives -3, about -3.5 and -2, so -2, inside.
        float sign = Edge(c, a, b) < 0 ? 1 : -1;
        Shape(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Y, MathF.Min(b.Y, c.Y)),
            MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)),
            p => MathF.Max(sign * Edge(p, a, b), MathF.Max(sign * Edge(p, b, c), sign * Edge(p, c, a))), _ => colour);
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping to the ends is what rounds a stroke: from (0,0) to (10,0), the point (13,4) has
        // t = 1.3, held at 1, and distance 5. Equal ends take t = 0, so the stroke becomes a disc.
        float t = len2 <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
