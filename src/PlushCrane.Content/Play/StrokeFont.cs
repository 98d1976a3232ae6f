/*
 * Turns short texts into polylines on a PaintCanvas, using a table of hand-placed strokes built
 * once and only read afterwards. Draw scales each glyph's unit-box points into a cell and steps
 * along the text by Advance. Measure sums the same Advance values, so the centring in Draw holds
 * only while both use it. A character without a glyph is not an error: it leaves a gap, and Has
 * lets a caller check beforehand.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>
/// The few letters the control panel shows, as strokes in a unit box (y down), so the labels are drawn in
/// code at any size: the Latin capitals of START and REFILL, two digits and the four characters of the
/// second language's labels.
/// </summary>
public static class StrokeFont
{
    static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Angles are in degrees and, with y down, grow clockwise on screen: -90 is the top, 90 the
    /// bottom. Both ends are included, giving steps + 1 points. In 'S' the upper arc ends at -270,
    /// which is (0.5, 0.49), exactly where the lower arc starts at -90, so the two join without a
    /// jump.
    /// </summary>
    static Vector2[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int steps = 12) =>
        Enumerable.Range(0, steps + 1)
            .Select(i => fromDeg + (toDeg - fromDeg) * i / steps)
            .Select(a => P(cx + rx * MathF.Cos(a * MathUtil.Deg2Rad), cy + ry * MathF.Sin(a * MathUtil.Deg2Rad)))
            .ToArray();

    /// <summary>
    /// The first corner is repeated at the end so that the outline closes.
    /// </summary>
    static Vector2[] Box(float x0, float y0, float x1, float y1) => new[] { P(x0, y0), P(x1, y0), P(x1, y1), P(x0, y1), P(x0, y0) };

    /// <summary>
    /// Each inner array is one unbroken stroke; a new array lifts the pen. Keys are case-sensitive,
    /// so 'x' has a glyph and 'X' has none.
    /// </summary>
    static readonly Dictionary<char, Vector2[][]> Glyphs = new()
    {
        ['S'] = new[] { Arc(0.5f, 0.27f, 0.33f, 0.22f, -20, -270).Concat(Arc(0.5f, 0.72f, 0.35f, 0.23f, -90, 160)).ToArray() },
        ['T'] = new[] { new[] { P(0.1f, 0.05f), P(0.9f, 0.05f) }, new[] { P(0.5f, 0.05f), P(0.5f, 0.95f) } },
        ['A'] = new[] { new[] { P(0.08f, 0.95f), P(0.5f, 0.05f), P(0.92f, 0.95f) }, new[] { P(0.26f, 0.62f), P(0.74f, 0.62f) } },
        ['R'] = new[]
        {
            new[] { P(0.15f, 0.95f), P(0.15f, 0.05f), P(0.6f, 0.05f) }.Concat(Arc(0.6f, 0.275f, 0.25f, 0.225f, -90, 90)).Concat(new[] { P(0.15f, 0.5f) }).ToArray(),
            new[] { P(0.52f, 0.5f), P(0.88f, 0.95f) },
        },
        ['E'] = new[] { new[] { P(0.85f, 0.05f), P(0.15f, 0.05f), P(0.15f, 0.95f), P(0.85f, 0.95f) }, new[] { P(0.15f, 0.5f), P(0.72f, 0.5f) } },
        ['F'] = new[] { new[] { P(0.85f, 0.05f), P(0.15f, 0.05f), P(0.15f, 0.95f) }, new[] { P(0.15f, 0.5f), P(0.72f, 0.5f) } },
        ['I'] = new[] { new[] { P(0.5f, 0.05f), P(0.5f, 0.95f) }, new[] { P(0.28f, 0.05f), P(0.72f, 0.05f) }, new[] { P(0.28f, 0.95f), P(0.72f, 0.95f) } },
        ['L'] = new[] { new[] { P(0.18f, 0.05f), P(0.18f, 0.95f), P(0.85f, 0.95f) } },
        ['0'] = new[] { Arc(0.5f, 0.5f, 0.33f, 0.45f, 0, 360, 20) },
        ['1'] = new[] { new[] { P(0.28f, 0.22f), P(0.55f, 0.05f), P(0.55f, 0.95f) }, new[] { P(0.3f, 0.95f), P(0.8f, 0.95f) } },
        ['x'] = new[] { new[] { P(0.22f, 0.42f), P(0.78f, 0.95f) }, new[] { P(0.78f, 0.42f), P(0.22f, 0.95f) } },
        // 开
        ['开'] = new[]
        {
            new[] { P(0.12f, 0.14f), P(0.88f, 0.14f) }, new[] { P(0.05f, 0.5f), P(0.95f, 0.5f) },
            new[] { P(0.36f, 0.14f), P(0.36f, 0.58f), P(0.3f, 0.78f), P(0.14f, 0.95f) }, new[] { P(0.66f, 0.14f), P(0.66f, 0.96f) },
        },
        // 始: 女 and 台
        ['始'] = new[]
        {
            new[] { P(0.22f, 0.06f), P(0.1f, 0.62f), P(0.42f, 0.95f) }, new[] { P(0.4f, 0.3f), P(0.32f, 0.7f), P(0.08f, 0.95f) },
            new[] { P(0.04f, 0.36f), P(0.46f, 0.36f) },
            new[] { P(0.72f, 0.05f), P(0.56f, 0.4f), P(0.94f, 0.36f) }, new[] { P(0.82f, 0.24f), P(0.95f, 0.42f) },
            Box(0.58f, 0.58f, 0.92f, 0.93f),
        },
        // 重
        ['重'] = new[]
        {
            new[] { P(0.72f, 0.04f), P(0.3f, 0.12f) }, new[] { P(0.12f, 0.2f), P(0.88f, 0.2f) },
            Box(0.24f, 0.3f, 0.76f, 0.62f), new[] { P(0.24f, 0.46f), P(0.76f, 0.46f) },
            new[] { P(0.5f, 0.12f), P(0.5f, 0.86f) }, new[] { P(0.18f, 0.74f), P(0.82f, 0.74f) }, new[] { P(0.05f, 0.9f), P(0.95f, 0.9f) },
        },
        // 置: 罒 over 直
        ['置'] = new[]
        {
            Box(0.14f, 0.04f, 0.86f, 0.24f), new[] { P(0.38f, 0.04f), P(0.38f, 0.24f) }, new[] { P(0.62f, 0.04f), P(0.62f, 0.24f) },
            new[] { P(0.1f, 0.33f), P(0.9f, 0.33f) }, new[] { P(0.5f, 0.26f), P(0.5f, 0.44f) },
            Box(0.32f, 0.44f, 0.76f, 0.84f), new[] { P(0.32f, 0.57f), P(0.76f, 0.57f) }, new[] { P(0.32f, 0.7f), P(0.76f, 0.7f) },
            new[] { P(0.18f, 0.44f), P(0.18f, 0.95f), P(0.92f, 0.95f) },
        },
    };

    public static bool Has(char c) => Glyphs.ContainsKey(c);

    static bool IsWide(char c) => c > 0x2000;

    /// <summary>Width of a text at this height, in the same units.</summary>
    public static float Measure(string text, float height) => text.Sum(c => Advance(c, height));

    /// <summary>
    /// At height 100 a wide character advances 108, 'I' 50 and any other 72, including characters
    /// that have no glyph.
    /// </summary>
    static float Advance(char c, float height) => height * (IsWide(c) ? 1.08f : c == 'I' ? 0.5f : 0.72f);

    /// <summary>Draws a text centred on a point: a dark outline first, then the letters.</summary>
    public static void Draw(PaintCanvas canvas, string text, Vector2 centre, float height, Color colour, Color outline)
    {
        float stroke = height * 0.14f;
        // The outline pass covers the whole text before the colour pass starts, so a later
        // letter's outline cannot paint over its neighbour's fill. At height 100 the strokes are
        // 29.4 and 14 wide, leaving a 7.7 rim on each side.
        foreach (var (pass, width) in new[] { (outline, stroke * 2.1f), (colour, stroke) })
        {
            float x = centre.X - Measure(text, height) / 2;
            foreach (var c in text)
            {
                float adv = Advance(c, height);
                float w = IsWide(c) ? height : height * 0.62f;
                // Centres the glyph cell within its advance. For 'I' at height 100 the cell (62)
                // is wider than the advance (50), so it starts 6 to the left; its strokes span
                // only 0.28 to 0.72 and still fall inside.
                var origin = new Vector2(x + (adv - w) / 2, centre.Y - height / 2);
                if (Glyphs.TryGetValue(c, out var strokes))
                    foreach (var s in strokes)
                        canvas.Polyline(s.Select(p => origin + new Vector2(p.X * w, p.Y * height)).ToArray(), width, pass);
                x += adv;
            }
        }
    }
}
