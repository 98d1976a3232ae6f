using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PlushCrane.Engine.Raylib;

/// <summary>A monitor's area on the desktop, in pixels.</summary>
public readonly record struct MonitorArea(int x, int y, int width, int height)
{
    public bool Holds(int px, int py) => px >= x && py >= y && px < x + width && py < y + height;
}

/// <summary>
/// The desktop window's size and place: opened where the player left it (centred when that is off every
/// monitor), borderless fullscreen on its own monitor by F11 or Alt+Enter, and every change reported to the
/// game through <see cref="ScreenInfo.window"/>.
/// </summary>
sealed class WindowKeeper
{
    readonly ScreenInfo screen;
    WindowPlacement normal;

    public WindowKeeper(ScreenInfo screen) => this.screen = screen;

    /// <summary>
    /// A saved placement made to fit the desktop: a window whose top middle (where it is dragged) is on no
    /// monitor, or that is larger than the monitor it is on, is centred on the first monitor instead, at
    /// most that monitor's size.
    /// </summary>
    public static WindowPlacement Fit(WindowPlacement saved, IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return saved;
        int grabX = saved.x + saved.width / 2, grabY = saved.y + 8;
        foreach (var m in monitors)
            if (m.Holds(grabX, grabY) && saved.width <= m.width && saved.height <= m.height) return saved;
        var first = monitors[0];
        int w = Math.Min(saved.width, first.width), h = Math.Min(saved.height, first.height);
        return saved with { x = first.x + (first.width - w) / 2, y = first.y + (first.height - h) / 2, width = w, height = h };
    }

    static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (int i = 0; i < GetMonitorCount(); i++)
        {
            var p = GetMonitorPosition(i);
            int w = GetMonitorWidth(i), h = GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(new MonitorArea((int)p.X, (int)p.Y, w, h));
        }
        return list;
    }

    /// <summary>Opens the window where the game's saved placement says; false when there is none.</summary>
    public bool Restore()
    {
        if (screen.window is not { } saved) return false;
        var p = Fit(saved, Monitors());
        SetWindowSize(p.width, p.height);
        SetWindowPosition(p.x, p.y);
        normal = p;
        if (p.maximised) MaximizeWindow();
        if (p.fullscreen) ToggleBorderlessWindowed();
        return true;
    }

    public void ToggleFullscreen() => ToggleBorderlessWindowed();

    /// <summary>Reads the window once a frame; its normal size and place are kept while it is maximised or fullscreen.</summary>
    public void Follow()
    {
        bool fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode), maximised = IsWindowMaximized();
        if (!fullscreen && !maximised && !IsWindowMinimized())
        {
            var at = GetWindowPosition();
            normal = new WindowPlacement((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), false, false);
        }
        screen.window = normal with { maximised = maximised, fullscreen = fullscreen };
    }
}
