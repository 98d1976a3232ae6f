namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// The parts of the window to draw again this frame, as a few rectangles. Rectangles that overlap, or whose
/// union would waste little, are merged; past <see cref="MaxRects"/> the pair whose union adds the least is merged,
/// since each rectangle costs a pass over the frame's draws; once they cover most of the window the whole window is
/// drawn, which is as cheap and simpler.
/// </summary>
internal sealed class DirtyRegion
{
    public const int MaxRects = 4;
    /// <summary>A union no more than this much larger than its two parts is taken as one pass.</summary>
    const double MergeSlack = 1.3;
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
                var u = rects[i].Union(r);
                if (rects[i].Overlaps(r) || u.area <= (rects[i].area + r.area) * MergeSlack)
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
                long growth = rects[i].Union(rects[j]).area - rects[i].area - rects[j].area;
                if (growth < best) { best = growth; bi = i; bj = j; }
            }
        var u = rects[bi].Union(rects[bj]);
        rects.RemoveAt(bj);
        rects.RemoveAt(bi);
        Add(u);
    }
}
