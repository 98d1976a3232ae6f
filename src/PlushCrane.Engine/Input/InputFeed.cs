using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// Writes input for the next frame. The window host feeds the mouse as touch 0, the wheel and the keys;
/// scripts and tests feed fingers directly. Fingers are given in pixels from the top-left (as windows
/// report them) and stored the way touch screens report them, from the bottom-left.
/// </summary>
public sealed class InputFeed
{
    readonly InputState state;
    readonly ScreenInfo screen;
    readonly Dictionary<int, (Vector2 Pos, Vector2 Delta, TouchPhase Phase)> fingers = new();

    public InputFeed(App app)
    {
        state = app.Input;
        screen = app.Screen;
    }

    public void KeyDown(Key k)
    {
        if (state.held.Add(k)) state.down.Add(k);
    }

    public void KeyUp(Key k)
    {
        if (state.held.Remove(k)) state.up.Add(k);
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
        var phase = f.Phase == TouchPhase.Began && p == f.Pos ? TouchPhase.Began : TouchPhase.Moved;
        fingers[id] = (p, f.Delta + (p - f.Pos), phase);
        if (id == 0) state.mousePosition = p;
    }

    public void TouchUp(int id)
    {
        if (!fingers.TryGetValue(id, out var f)) return;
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
