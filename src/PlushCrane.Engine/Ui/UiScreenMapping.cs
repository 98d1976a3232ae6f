using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// How the 800 × 1200 logical screen lies on the window: pixels per logical unit and the pixel place of
/// its top-left corner (y down). The game supplies its own letterbox; without one the logical screen is
/// fitted whole and centred.
/// </summary>
public readonly record struct UiScreenMapping(float pixelsPerUnitX, float pixelsPerUnitY, float offsetX, float offsetY)
{
    public const float LogicalWidth = 800f;
    public const float LogicalHeight = 1200f;

    /// <summary>The largest whole view of the logical screen that fits, centred on the free axis.</summary>
    public static UiScreenMapping Fit(int width, int height)
    {
        float s = MathF.Min(width / LogicalWidth, height / LogicalHeight);
        return new UiScreenMapping(s, s, (width - LogicalWidth * s) * 0.5f, (height - LogicalHeight * s) * 0.5f);
    }

    /// <summary>A point in UI units (centre origin, y up) to window pixels (top-left origin, y down).</summary>
    public Vector2 ToPixels(Vector2 ui) =>
        new(offsetX + (ui.X + LogicalWidth / 2) * pixelsPerUnitX, offsetY + (LogicalHeight / 2 - ui.Y) * pixelsPerUnitY);

    /// <summary>Window pixels (top-left origin, y down) to UI units (centre origin, y up).</summary>
    public Vector2 ToUi(Vector2 pixels) =>
        new((pixels.X - offsetX) / pixelsPerUnitX - LogicalWidth / 2, LogicalHeight / 2 - (pixels.Y - offsetY) / pixelsPerUnitY);

    /// <summary>A UI rectangle (centre and size in units) as a pixel rectangle.</summary>
    public Rect ToPixels(UiBox box)
    {
        var topLeft = ToPixels(new Vector2(box.center.X - box.size.X / 2, box.center.Y + box.size.Y / 2));
        return new Rect(topLeft.X, topLeft.Y, box.size.X * pixelsPerUnitX, box.size.Y * pixelsPerUnitY);
    }
}

/// <summary>A rectangle in UI units: centre (origin at the logical screen's centre, y up) and size.</summary>
public readonly record struct UiBox(Vector2 center, Vector2 size)
{
    public float xMin => center.X - size.X / 2;
    public float xMax => center.X + size.X / 2;
    public float yMin => center.Y - size.Y / 2;
    public float yMax => center.Y + size.Y / 2;

    /// <summary>Left and bottom edges inside, right and top edges outside.</summary>
    public bool Contains(Vector2 p) => p.X >= xMin && p.X < xMax && p.Y >= yMin && p.Y < yMax;
}
