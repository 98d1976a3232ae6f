namespace PlushCrane.Engine;

/// <summary>
/// Writes the controller for the next frame: the window host from its polled pad each frame, scripts and
/// tests by single changes. As with keys, a button pressed and let go between two frames is seen going
/// down in one frame and up in the next. Bound buttons (and the left stick as a d-pad) are handed on as
/// keys.
/// </summary>
public sealed class PadFeed
{
    readonly GamepadState state;
    readonly Action<Key, bool> queueKey;
    readonly Dictionary<PadButton, Queue<bool>> changes = new();
    readonly HashSet<Key> keysHeld = new();
    readonly bool[] stickHeld = new bool[4];
    bool active;

    /// <summary>A stick direction holds past this much, and lets go below <see cref="StickRelease"/>.</summary>
    public const float StickPress = 0.5f, StickRelease = 0.3f;

    internal PadFeed(GamepadState state, Action<Key, bool> queueKey)
    {
        this.state = state;
        this.queueKey = queueKey;
    }

    /// <summary>A controller plugged in or pulled out; pulled out, everything on it lets go.</summary>
    public void Connect(bool theConnected)
    {
        if (state.connected == theConnected) return;
        state.connected = theConnected;
        if (theConnected) return;
        changes.Clear();
        for (int b = 0; b < GamepadState.ButtonCount; b++)
            if (state.held[b]) Queue((PadButton)b, false);
        Array.Clear(state.axes);
    }

    public void ButtonDown(PadButton b) { Connect(true); Queue(b, true); }

    public void ButtonUp(PadButton b) => Queue(b, false);

    /// <summary>A button's state as polled: queues a change only when it differs from the last one queued or seen.</summary>
    public void Button(PadButton b, bool theDown)
    {
        bool last = changes.TryGetValue(b, out var q) && q.Count > 0 ? q.Last() : state.held[(int)b];
        if (last != theDown) Queue(b, theDown);
    }

    public void Axis(PadAxis a, float value)
    {
        Connect(true);
        float v = float.IsFinite(value) ? value : 0;
        float moved = MathF.Abs(v - state.axes[(int)a]);
        state.axes[(int)a] = a is PadAxis.LT or PadAxis.RT ? Math.Clamp(v, 0, 1) : Math.Clamp(v, -1, 1);
        if (moved > 0 && MathF.Abs(v) >= StickPress) active = true;
    }

    void Queue(PadButton b, bool theDown)
    {
        if (!changes.TryGetValue(b, out var q)) changes[b] = q = new Queue<bool>();
        q.Enqueue(theDown);
    }

    /// <summary>Publishes this frame's buttons and hands bound ones on as keys; returns whether the pad was used.</summary>
    internal bool Commit()
    {
        foreach (var (b, q) in changes.ToArray())
        {
            while (q.Count > 0)
            {
                bool d = q.Dequeue();
                int i = (int)b;
                if (d == state.held[i]) continue;
                state.held[i] = d;
                if (d) { state.down[i] = true; active = true; }
                else state.up[i] = true;
                break;
            }
            if (q.Count == 0) changes.Remove(b);
        }
        FollowStick();
        HandOnKeys();
        bool used = active;
        active = false;
        if (used) state.inUse = true;
        return used;
    }

    /// <summary>The left stick's four directions with a little hysteresis, as up, down, left and right.</summary>
    void FollowStick()
    {
        float x = state.axes[(int)PadAxis.LX], y = state.axes[(int)PadAxis.LY];
        Hold(0, -y);
        Hold(1, y);
        Hold(2, -x);
        Hold(3, x);
    }

    void Hold(int theDirection, float theAmount) =>
        stickHeld[theDirection] = theAmount >= StickPress || stickHeld[theDirection] && theAmount > StickRelease;

    static readonly PadButton[] stickDirections = { PadButton.DpadUp, PadButton.DpadDown, PadButton.DpadLeft, PadButton.DpadRight };

    bool Held(PadButton b)
    {
        if (state.held[(int)b]) return true;
        int dir = Array.IndexOf(stickDirections, b);
        return dir >= 0 && stickHeld[dir];
    }

    void HandOnKeys()
    {
        var want = new HashSet<Key>();
        foreach (var (b, k) in state.keyBindings)
            if (Held(b)) want.Add(k);
        foreach (var k in keysHeld.ToArray())
            if (!want.Contains(k)) { keysHeld.Remove(k); queueKey(k, false); }
        foreach (var k in want)
            if (keysHeld.Add(k)) queueKey(k, true);
    }
}
