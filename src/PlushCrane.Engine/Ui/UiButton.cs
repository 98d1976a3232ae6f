namespace PlushCrane.Engine;

/// <summary>
/// A button: a press that starts on it and ends over it reports its integer <see cref="code"/>.
/// Its rectangle is its object's element (an image's, or a <see cref="UiRect"/>); touches on its
/// children's images reach it too. Everything under it darkens while it is held.
/// </summary>
public sealed class UiButton : Component
{
    public int code { get; set; }
    public bool interactable { get; set; } = true;
    /// <summary>The tint over the button and its children while held with the finger on it.</summary>
    public Color pressedColor { get; set; } = new(0.72f, 0.72f, 0.78f);
    public Color disabledColor { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);
    /// <summary>Shown instead of its own image's sprite while held, when set.</summary>
    public Texture2D? pressedSprite { get; set; }

    /// <summary>Raised with <see cref="code"/> on a completed press (or <see cref="Click"/>).</summary>
    public event Action<int>? onClick;

    /// <summary>Held by a finger that is still over it.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>Presses it from code, as the keyboard does for a focused button.</summary>
    public void Click()
    {
        if (interactable && isActiveAndEnabled) onClick?.Invoke(code);
    }

    internal Color tint => !interactable ? disabledColor : isPressed ? pressedColor : Color.white;
}
