using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// Writes input for the next frame. The window host feeds the mouse as touch 0, the wheel and the keys;
/// scripts and tests feed fingers directly. Fingers are given in pixels from the top-left (as windows
/// report them) and stored the way touch screens report them, from the bottom-left.
/// A key or a finger that goes down and up between two frames is not lost: the frame sees it go down
/// and the next one sees it go up; several taps are handed out one change per frame, and those left
/// waiting longer than <see cref="PacedQueue{T}.MaxAge"/> are dropped (<see cref="PacedQueue{T}"/>).
/// </summary>
public sealed class InputFeed
{
    readonly InputState state;
    readonly ScreenInfo screen;
    readonly Dictionary<int, (Vector2 Pos, Vector2 Delta, TouchPhase Phase)> fingers = new();
    readonly Dictionary<Key, PacedQueue<bool>> keyChanges = new();

    public InputFeed(App app)
    {
        state = app.input;
        screen = app.screen;
        clock = () => app.time.realtimeSinceStartup;
        pad = new PadFeed(state.pad, QueueKey);
    }

    /// <summary>Seconds on the clock input is timed by: the loop's by default; a window host gives real time.</summary>
    public Func<double> clock { get; set; }

    /// <summary>The controller's feed; its bound buttons arrive here as keys.</summary>
    public PadFeed pad { get; }

    /// <summary>A key, the mouse or a finger was used since the last frame: prompts go back to keys.</summary>
    bool otherDeviceUsed;

    public void KeyDown(Key k)
    {
        otherDeviceUsed = true;
        QueueKey(k, true);
    }

    public void KeyUp(Key k) => QueueKey(k, false);

    void QueueKey(Key k, bool down)
    {
        if (!keyChanges.TryGetValue(k, out var q)) keyChanges[k] = q = new PacedQueue<bool>();
        q.Enqueue(down, clock());
    }

    /// <summary>Applies at most one real change per key: the first queued one that differs from now.</summary>
    void ApplyKeys(double now)
    {
        foreach (var (k, q) in keyChanges.ToArray())
        {
            while (q.TryPeek(now, down => !down && state.held.Contains(k), out bool down))
            {
                q.Dequeue();
                if (down && state.held.Add(k)) { state.down.Add(k); break; }
                if (!down && state.held.Remove(k)) { state.up.Add(k); break; }
            }
            if (q.count == 0) keyChanges.Remove(k);
        }
    }

    public void Wheel(float steps) => state.mouseScrollDelta += steps;

    Vector2 FromTopLeft(Vector2 p) => new(p.X, screen.height - p.Y);

    enum FingerEvent { Down, Move, Up }

    /// <summary>Finger events that must wait for a frame: an up before its press was seen, a press before the last lift was seen.</summary>
    readonly Dictionary<int, PacedQueue<(FingerEvent Kind, Vector2 Pos)>> waiting = new();

    public void TouchDown(int id, Vector2 topLeftPixels) => Finger(id, FingerEvent.Down, FromTopLeft(topLeftPixels));

    public void TouchMove(int id, Vector2 topLeftPixels) => Finger(id, FingerEvent.Move, FromTopLeft(topLeftPixels));

    public void TouchUp(int id) => Finger(id, FingerEvent.Up, Vector2.Zero);

    void Finger(int id, FingerEvent kind, Vector2 p)
    {
        if (kind == FingerEvent.Down) otherDeviceUsed = true;
        if (waiting.TryGetValue(id, out var q)) q.Enqueue((kind, p), clock());
        else if (!TryApply(id, kind, p))
        {
            waiting[id] = q = new PacedQueue<(FingerEvent, Vector2)>();
            q.Enqueue((kind, p), clock());
        }
    }

    /// <summary>Applies an event unless a frame must first see the finger's last change; false when it must wait.</summary>
    bool TryApply(int id, FingerEvent kind, Vector2 p)
    {
        bool known = fingers.TryGetValue(id, out var f);
        switch (kind)
        {
            case FingerEvent.Down:
                if (known && f.Phase is TouchPhase.Ended or TouchPhase.Canceled) return false;
                fingers[id] = (p, Vector2.Zero, TouchPhase.Began);
                if (id == 0) PointerButton(0, true, p);
                return true;
            case FingerEvent.Move:
                if (!known || f.Phase is TouchPhase.Ended or TouchPhase.Canceled) return true; // nothing to move
                // a press moved before any frame saw it still begins
                fingers[id] = (p, f.Delta + (p - f.Pos), f.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved);
                if (id == 0) state.mousePosition = p;
                return true;
            default:
                if (!known || f.Phase is TouchPhase.Ended or TouchPhase.Canceled) return true;
                if (f.Phase == TouchPhase.Began) return false; // let one frame see the press
                fingers[id] = (f.Pos, f.Delta, TouchPhase.Ended);
                if (id == 0) PointerButton(0, false, f.Pos);
                return true;
        }
    }

    void ApplyWaiting(double now)
    {
        foreach (var (id, q) in waiting.ToArray())
        {
            // a late lift still ends a press a frame has seen
            while (q.TryPeek(now, e => e.Kind == FingerEvent.Up && fingers.ContainsKey(id), out var e) && TryApply(id, e.Kind, e.Pos))
                q.Dequeue();
            if (q.count == 0) waiting.Remove(id);
        }
    }

    /// <summary>
    /// Forgets every change still waiting, lets go of the keys held and cancels the fingers down (a
    /// cancelled finger clicks nothing): for a window that was minimised or lost the focus, whose clicks
    /// must not reach the game afterwards.
    /// </summary>
    public void DropPending()
    {
        waiting.Clear();
        keyChanges.Clear();
        foreach (var k in state.held.ToArray()) QueueKey(k, false);
        foreach (var (id, f) in fingers.ToArray())
            if (f.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) fingers[id] = (f.Pos, Vector2.Zero, TouchPhase.Canceled);
        state.mouseHeld[0] = false; // no button-up: that would be a click where the pointer rests
    }

    Vector2? lastHover;

    /// <summary>
    /// The mouse hovering with no button held. It takes the pointer only when it has moved, and never while
    /// finger 0 is held, so a scripted finger 0 is not dragged back to where the resting mouse is.
    /// </summary>
    public void PointerMove(Vector2 topLeftPixels)
    {
        var p = FromTopLeft(topLeftPixels);
        if (p == lastHover || FingerZeroHeld()) return;
        if (lastHover != null) otherDeviceUsed = true;
        lastHover = p;
        state.mousePosition = p;
    }

    bool FingerZeroHeld() =>
        waiting.ContainsKey(0) || fingers.TryGetValue(0, out var f) && f.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    void PointerButton(int b, bool pressed, Vector2 p)
    {
        state.mousePosition = p;
        if (pressed && !state.mouseHeld[b]) state.mouseDown[b] = true;
        if (!pressed && state.mouseHeld[b]) state.mouseUp[b] = true;
        state.mouseHeld[b] = pressed;
    }

    /// <summary>Publishes the fingers for this frame; call once before the frame runs.</summary>
    public void Commit()
    {
        var now = clock();
        bool padUsed = pad.Commit();
        if (otherDeviceUsed && !padUsed) state.pad.inUse = false;
        otherDeviceUsed = false;
        ApplyWaiting(now);
        ApplyKeys(now);
        state.touchList.Clear();
        foreach (var (id, f) in fingers.OrderBy(kv => kv.Key))
            state.touchList.Add(new Touch(id, f.Pos, f.Delta, f.Phase));
        foreach (var id in fingers.Keys.ToArray())
        {
            var f = fingers[id];
            if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled) fingers.Remove(id);
            else fingers[id] = (f.Pos, Vector2.Zero, TouchPhase.Stationary);
        }
    }
}
