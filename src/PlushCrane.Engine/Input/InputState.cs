using System.Numerics;

namespace PlushCrane.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>
/// A finger; position in pixels from the bottom-left, as touch screens report it. <paramref name="onUi"/>:
/// it began on a visible element of the retained UI, which owns it until it lifts.
/// </summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase, bool onUi = false);

/// <summary>Keys the game knows, named as the window host names them.</summary>
public enum Key
{
    None, Space, Enter, Escape, Tab, Right, Left, Up, Down, Backspace,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    /// <summary>The key with + on it (= unshifted) and the keypad's +; Minus likewise.</summary>
    Plus, Minus, PageUp, PageDown, Home, Shift, F1,
    /// <summary>The keyboard's Pause key, and a controller's Start.</summary>
    Pause,
}

/// <summary>
/// This frame's input. Hosts (and scripts) write it before the frame through <see cref="InputFeed"/>;
/// the game reads it.
/// </summary>
public sealed class InputState
{
    internal readonly List<Touch> touchList = new();
    internal readonly HashSet<Key> held = new();
    internal readonly HashSet<Key> down = new();
    internal readonly HashSet<Key> up = new();
    internal readonly bool[] mouseHeld = new bool[3];
    internal readonly bool[] mouseDown = new bool[3];
    internal readonly bool[] mouseUp = new bool[3];

    /// <summary>The controller, if one is plugged in.</summary>
    public GamepadState pad { get; } = new();

    public int touchCount => muted ? 0 : touchList.Count;
    public Touch GetTouch(int index) => muted ? throw new ArgumentOutOfRangeException(nameof(index)) : touchList[index];
    public IReadOnlyList<Touch> touches => muted ? Array.Empty<Touch>() : touchList;

    /// <summary>Pointer position in pixels from the bottom-left.</summary>
    public Vector2 mousePosition { get; internal set; }
    /// <summary>Wheel steps this frame (positive away from the player).</summary>
    public float mouseScrollDelta { get => muted ? 0 : scroll; internal set => scroll = value; }
    float scroll;

    /// <summary>Whether the finger (the mouse is finger 0) is owned by the retained UI this frame.</summary>
    public bool IsTouchOnUi(int fingerId) => touches.Any(t => t.fingerId == fingerId && t.onUi);

    public bool GetKey(Key k) => !muted && held.Contains(k);
    /// <summary>A key, a mouse button or a finger is down this frame (whoever has the input).</summary>
    public bool anyInput => held.Count > 0 || touchList.Count > 0 || mouseHeld.Any(b => b) || scroll != 0;
    public bool GetKeyDown(Key k) => !muted && down.Contains(k);
    public bool GetKeyUp(Key k) => !muted && up.Contains(k);
    /// <summary>Some key went down this frame.</summary>
    public bool anyKeyDown => !muted && down.Count > 0;
    /// <summary>Some key was let go this frame.</summary>
    public bool anyKeyUp => !muted && up.Count > 0;
    public bool GetMouseButton(int b) => !muted && b is >= 0 and < 3 && mouseHeld[b];
    public bool GetMouseButtonDown(int b) => !muted && b is >= 0 and < 3 && mouseDown[b];
    public bool GetMouseButtonUp(int b) => !muted && b is >= 0 and < 3 && mouseUp[b];

    /// <summary>
    /// Takes a key's press of this frame for whoever acted on it: a window that closes on Esc leaves the one
    /// under it open, since later readers of this frame no longer see the press.
    /// </summary>
    public void ConsumeKeyDown(Key k) => down.Remove(k);

    // ---- capture ------------------------------------------------------------------------------

    bool delivering;

    /// <summary>The layer that takes all input while it is up, or null.</summary>
    public IInputCapture? capturedBy { get; private set; }

    /// <summary>While captured, everything but the capturing layer sees no key, no touch, no button and no wheel.</summary>
    bool muted => capturedBy != null && !delivering;

    public void Capture(IInputCapture owner)
    {
        capturedBy = owner;
        releasing = false;
    }

    /// <summary>Gives the input back from the next frame on: the key that closed the layer must not also work what is under it.</summary>
    public void Release(IInputCapture owner)
    {
        if (ReferenceEquals(capturedBy, owner)) releasing = true;
    }

    bool releasing;

    internal void DeliverCaptured()
    {
        if (capturedBy is not { } owner) return;
        delivering = true;
        try { owner.OnCapturedInput(this); }
        finally { delivering = false; }
    }

    internal void EndFrame()
    {
        if (releasing) capturedBy = null;
        releasing = false;
        pad.EndFrame();
        down.Clear();
        up.Clear();
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        mouseScrollDelta = 0;
    }
}
