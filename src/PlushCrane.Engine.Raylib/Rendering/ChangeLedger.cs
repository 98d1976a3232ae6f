namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// What each draw of the last frame looked like and where it fell, by key: a draw that appears, goes or looks
/// different marks where it was and where it is as dirty. The stamp must hold everything that changes the draw's
/// pixels.
/// </summary>
internal sealed class ChangeLedger<TKey, TStamp> where TKey : notnull
{
    Dictionary<TKey, (TStamp Stamp, PixelRect Rect)> last = new(), now = new();
    readonly EqualityComparer<TStamp> same = EqualityComparer<TStamp>.Default;

    public int count => last.Count;

    /// <param name="narrow">For a draw in the same place that looks different, adds the parts that changed and returns
    /// true, or returns false to have all of it drawn again.</param>
    public void Note(TKey key, TStamp stamp, PixelRect rect, DirtyRegion dirty, Func<TStamp, TStamp, DirtyRegion, bool>? narrow = null)
    {
        now[key] = (stamp, rect);
        if (!last.Remove(key, out var was)) dirty.Add(rect);
        else if (was.Rect != rect || !same.Equals(was.Stamp, stamp))
        {
            if (was.Rect == rect && narrow?.Invoke(was.Stamp, stamp, dirty) == true) return;
            dirty.Add(was.Rect);
            dirty.Add(rect);
        }
    }

    /// <summary>Ends the frame: the draws not noted this frame are gone, and where they were is dirty.</summary>
    public void EndFrame(DirtyRegion dirty)
    {
        foreach (var (_, rect) in last.Values) dirty.Add(rect);
        last.Clear();
        (last, now) = (now, last);
    }

    /// <summary>Forgets the last frame, for one drawn whole.</summary>
    public void Clear()
    {
        last.Clear();
        now.Clear();
    }
}
