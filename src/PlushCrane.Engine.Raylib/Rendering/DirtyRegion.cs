namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// The parts of the window to draw again this frame, as a few rectangles. Rectangles whose union would waste
/// no more than the smaller of them are merged; past <see cref="MaxRects"/> the pair whose union adds the least is merged,
/// since each rectangle costs a pass over the frame's draws; once they cover most of the window the whole window is
/// drawn, which is as cheap and simpler.
/// </summary>
internal sealed class DirtyRegion
{
    public const int MaxRects = 8;
    /// <summary>Share of the window past which the whole window is drawn.</summary>
    const double WholeShare = 0.6;

    readonly List<PixelRect> rects = new();
    PixelRect screen;
    bool whole;

    public IReadOnlyList<PixelRect> parts => whole ? [screen] : rects;
    public bool isWhole => whole;
    public bool isEmpty => !whole && rects.Count == 0;

    public void Reset(int screenW, int screenH)
    {
        screen = new PixelRect(0, 0, screenW, screenH);
        rects.Clear();
        whole = false;
    }

    public void AddWhole() => whole = true;

    public void Add(PixelRect r)
    {
        if (whole) return;
        r = r.Intersect(screen);
        if (r.isEmpty) return;
        // a new rectangle may make earlier ones mergeable, so merging runs until nothing changes
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < rects.Count; i++)
            {
                // a union that wastes no more than the smaller part is one pass; overlapping parts may stay apart (each
                // pass draws its own part whole), as an L of two thin strips would make a box of all between them,
                // and a big part must not swallow the small ones near it one by one
                var u = rects[i].Union(r);
                long waste = u.area - (rects[i].area + r.area - rects[i].Intersect(r).area);
                if (waste <= Math.Min(rects[i].area, r.area))
                {
                    r = u;
                    rects.RemoveAt(i);
                    merged = true;
                    break;
                }
            }
        }
        rects.Add(r);
        while (rects.Count > MaxRects) MergeCheapestPair();
        if (rects.Sum(x => x.area) >= screen.area * WholeShare) whole = true;
    }

    void MergeCheapestPair()
    {
        int bi = 0, bj = 1;
        long best = long.MaxValue;
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                long growth = rects[i].Union(rects[j]).area - rects[i].area - rects[j].area + rects[i].Intersect(rects[j]).area;
                if (growth < best) { best = growth; bi = i; bj = j; }
            }
        var u = rects[bi].Union(rects[bj]);
        rects.RemoveAt(bj);
        rects.RemoveAt(bi);
        Add(u);
    }
}
