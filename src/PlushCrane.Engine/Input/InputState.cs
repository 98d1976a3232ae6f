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

    public int touchCount => touchList.Count;
    public Touch GetTouch(int index) => touchList[index];
    public IReadOnlyList<Touch> touches => touchList;

    /// <summary>Pointer position in pixels from the bottom-left.</summary>
    public Vector2 mousePosition { get; internal set; }
    /// <summary>Wheel steps this frame (positive away from the player).</summary>
    public float mouseScrollDelta { get; internal set; }

    /// <summary>Whether the finger (the mouse is finger 0) is owned by the retained UI this frame.</summary>
    public bool IsTouchOnUi(int fingerId) => touchList.Any(t => t.fingerId == fingerId && t.onUi);

    public bool GetKey(Key k) => held.Contains(k);
    public bool GetKeyDown(Key k) => down.Contains(k);
    public bool GetKeyUp(Key k) => up.Contains(k);
    /// <summary>Some key went down this frame.</summary>
    public bool anyKeyDown => down.Count > 0;
    /// <summary>Some key was let go this frame.</summary>
    public bool anyKeyUp => up.Count > 0;
    public bool GetMouseButton(int b) => b is >= 0 and < 3 && mouseHeld[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && mouseDown[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && mouseUp[b];

    internal void EndFrame()
    {
        down.Clear();
        up.Clear();
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        mouseScrollDelta = 0;
    }
}
