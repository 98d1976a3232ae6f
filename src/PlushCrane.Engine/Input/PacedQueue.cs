namespace PlushCrane.Engine;

/// <summary>
/// Input changes that wait for a frame, each with the time it came in. A change older than
/// <see cref="MaxAge"/> when a frame would act on it is dropped, so a burst (a storm of clicks, key repeat
/// piled up behind a slow frame) is played at the pace of frames for a quarter of a second at most and then
/// forgotten, never replayed seconds late.
/// </summary>
public sealed class PacedQueue<T>
{
    /// <summary>Seconds an input change may wait for a frame.</summary>
    public const double MaxAge = 0.25;

    readonly Queue<(T Change, double At)> changes = new();

    public int count => changes.Count;

    public void Enqueue(T change, double now) => changes.Enqueue((change, now));

    /// <summary>
    /// The oldest change a frame may still act on. Stale changes before it are dropped, except those
    /// <paramref name="keep"/> holds on to (a release, so that nothing stays held).
    /// </summary>
    public bool TryPeek(double now, Func<T, bool> keep, out T change)
    {
        while (changes.TryPeek(out var c))
        {
            if (now - c.At <= MaxAge || keep(c.Change))
            {
                change = c.Change;
                return true;
            }
            changes.Dequeue();
        }
        change = default!;
        return false;
    }

    public void Dequeue() => changes.Dequeue();

    public void Clear() => changes.Clear();
}
