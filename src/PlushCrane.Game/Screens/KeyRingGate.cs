using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// Whether a screen's gold key ring shows: from the first key press until the next click or touch, so a
/// player using the mouse never sees a ring they did not ask for.
/// </summary>
public sealed class KeyRingGate
{
    static readonly Key[] AnyKey = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    public bool KeysInUse { get; private set; }

    /// <summary>Reads this frame's input; call every frame, also while the ring's screen is hidden.</summary>
    public bool Update(InputState theInput)
    {
        if (theInput.GetMouseButtonDown(0) || theInput.touches.Any(t => t.phase == TouchPhase.Began)) KeysInUse = false;
        else if (AnyKey.Any(theInput.GetKeyDown)) KeysInUse = true;
        return KeysInUse;
    }
}
