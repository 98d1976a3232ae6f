using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// Writes input for the next frame. The window host feeds the mouse as touch 0, the wheel and the keys;
/// scripts and tests feed fingers directly. Fingers are given in pixels from the top-left (as windows
/// report them) and stored the way touch screens report them, from the bottom-left.
/// A key or a finger that goes down and up between two frames is not lost: the frame sees it go down
/// and the next one sees it go up; several taps of one key are handed out one change per frame.
/// </summary>
public sealed class InputFeed
{
    readonly InputState state;
    readonly ScreenInfo screen;
    readonly Dictionary<int, (Vector2 Pos, Vector2 Delta, TouchPhase Phase)> fingers = new();
    readonly Dictionary<Key, Queue<bool>> keyChanges = new();
    readonly HashSet<int> liftNextFrame = new();

    public InputFeed(App app)
    {
        state = app.Input;
        screen = app.Screen;
    }

    public void KeyDown(Key k) => QueueKey(k, true);

    public void KeyUp(Key k) => QueueKey(k, false);

    void QueueKey(Key k, bool down)
    {
        if (!keyChanges.TryGetValue(k, out var q)) keyChanges[k] = q = new Queue<bool>();
        q.Enqueue(down);
    }

    /// <summary>Applies at most one real change per key: the first queued one that differs from now.</summary>
    void ApplyKeys()
    {
        foreach (var (k, q) in keyChanges.ToArray())
        {
            while (q.Count > 0)
            {
                bool down = q.Dequeue();
                if (down && state.held.Add(k)) { state.down.Add(k); break; }
                if (!down && state.held.Remove(k)) { state.up.Add(k); break; }
            }
            if (q.Count == 0) keyChanges.Remove(k);
        }
    }

    public void Wheel(float steps) => state.mouseScrollDelta += steps;

    Vector2 FromTopLeft(Vector2 p) => new(p.X, screen.height - p.Y);

    public void TouchDown(int id, Vector2 topLeftPixels)
    {
        var p = FromTopLeft(topLeftPixels);
        fingers[id] = (p, Vector2.Zero, TouchPhase.Began);
        if (id == 0) PointerButton(0, true, p);
    }

    public void TouchMove(int id, Vector2 topLeftPixels)
    {
        if (!fingers.TryGetValue(id, out var f)) return;
        var p = FromTopLeft(topLeftPixels);
        var phase = f.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved; // a press moved before any frame saw it still begins
        fingers[id] = (p, f.Delta + (p - f.Pos), phase);
        if (id == 0) state.mousePosition = p;
    }

    public void TouchUp(int id)
    {
        if (!fingers.TryGetValue(id, out var f)) return;
        if (f.Phase == TouchPhase.Began) { liftNextFrame.Add(id); return; } // let one frame see the press
        fingers[id] = (f.Pos, f.Delta, TouchPhase.Ended);
        if (id == 0) PointerButton(0, false, f.Pos);
    }

    public void PointerMove(Vector2 topLeftPixels) => state.mousePosition = FromTopLeft(topLeftPixels);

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
        foreach (var id in liftNextFrame.ToArray())
            if (fingers.TryGetValue(id, out var lifted) && lifted.Phase != TouchPhase.Began)
            {
                liftNextFrame.Remove(id);
                TouchUp(id);
            }
        ApplyKeys();
        state.touches.Clear();
        foreach (var (id, f) in fingers.OrderBy(kv => kv.Key))
            state.touches.Add(new Touch(id, f.Pos, f.Delta, f.Phase));
        foreach (var id in fingers.Keys.ToArray())
        {
            var f = fingers[id];
            if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled) fingers.Remove(id);
            else fingers[id] = (f.Pos, Vector2.Zero, TouchPhase.Stationary);
        }
    }
}
