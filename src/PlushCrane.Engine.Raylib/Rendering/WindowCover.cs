namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// Whether a camera may clear the whole window instead of its own viewport. A software renderer draws a clear
/// cut to a scissor as a quad over every pixel, where a whole-window clear is nearly free. The first camera of a
/// frame may do that when every pixel outside its viewport is cleared again by a later camera, so the window's
/// own background would never show.
/// </summary>
internal static class WindowCover
{
    /// <summary>
    /// True when the parts of the screen outside <paramref name="first"/> (the strips above, below and to
    /// either side) each lie inside one of <paramref name="laterClears"/>.
    /// </summary>
    public static bool RestIsCleared((int X, int Y, int W, int H) first, IEnumerable<(int X, int Y, int W, int H)> laterClears, int screenW, int screenH)
    {
        var strips = new[]
        {
            (0, 0, screenW, first.Y),
            (0, first.Y + first.H, screenW, screenH - first.Y - first.H),
            (0, first.Y, first.X, first.H),
            (first.X + first.W, first.Y, screenW - first.X - first.W, first.H),
        };
        var clears = laterClears.ToList();
        foreach (var (x, y, w, h) in strips)
            if (w > 0 && h > 0 && !clears.Any(c => c.X <= x && c.Y <= y && c.X + c.W >= x + w && c.Y + c.H >= y + h)) return false;
        return true;
    }
}
