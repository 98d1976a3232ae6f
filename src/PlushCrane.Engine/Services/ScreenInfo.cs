namespace PlushCrane.Engine;

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>
/// Where a desktop window stands: its normal size and place (in screen pixels, kept while maximised or
/// fullscreen so leaving either comes back to them) and whether it is maximised or fullscreen.
/// </summary>
public readonly record struct WindowPlacement(int x, int y, int width, int height, bool maximised, bool fullscreen);

/// <summary>The screen (window) in pixels, as the host reports it.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width = 800, int height = 1200) => SetSize(width, height);

    public int width { get; private set; }
    public int height { get; private set; }
    public int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;
    public bool runInBackground { get; set; } = true;

    /// <summary>
    /// The window's placement: before the window opens, the one the game saved (the window host opens
    /// there); then the window host's, as the player moves and resizes it. Null without a window.
    /// </summary>
    public WindowPlacement? window { get; set; }

    /// <summary>The window has the keyboard focus (always, without a window).</summary>
    public bool focused { get; set; } = true;

    /// <summary>Raised by <see cref="SetSize"/> when the size changes (the host calls it between frames).</summary>
    public event Action<int, int>? sizeChanged;

    /// <summary>Counts size changes, so a component can notice one at its next frame.</summary>
    public int sizeVersion { get; private set; }

    public void SetSize(int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w == width && h == height) return;
        width = w;
        height = h;
        sizeVersion++;
        sizeChanged?.Invoke(w, h);
    }
}
