using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// A key that works a screen's button when it is let go, and only if it went down while that screen was
/// listening: whatever the press opens (the catalog, a play) reads its own keys and must not take it too.
/// </summary>
public sealed class KeyRelease
{
    Key pArmed;

    public void Disarm() => pArmed = Key.None;

    /// <summary>The key of <paramref name="theKeys"/> let go this frame after going down here, or <see cref="Key.None"/>.</summary>
    public Key Poll(InputState theInput, IReadOnlyList<Key> theKeys)
    {
        foreach (var key in theKeys)
            if (theInput.GetKeyDown(key)) pArmed = key;
        if (pArmed == Key.None || !theInput.GetKeyUp(pArmed)) return Key.None;
        var released = pArmed;
        pArmed = Key.None;
        return released;
    }
}
