namespace PlushCrane.Engine;

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>The screen (window) in pixels, as the host reports it.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width = 800, int height = 1200) => SetSize(width, height);

    public int width { get; private set; }
    public int height { get; private set; }
    public int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;
    public bool runInBackground { get; set; } = true;

    public void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }
}
