namespace PlushCrane.Engine;

/// <summary>
/// Where the saved game lives when no folder is named: only ever a real per-user place. A home that is unset or
/// missing must not turn into a folder under wherever the game happened to be started.
/// </summary>
public static class DataFolder
{
    public const string Name = "plush-crane";

    /// <summary>macOS names an app's support folder after the app, as its own apps do.</summary>
    public const string MacName = "Plush Crane";

    /// <summary>
    /// $XDG_DATA_HOME/plush-crane, else the system's per-user data folder (~/.local/share, %APPDATA%,
    /// ~/Library/Application Support); null when there is none to be had.
    /// </summary>
    public static string? Default(Func<string, string?>? environment = null, Func<string, bool>? folderExists = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        folderExists ??= Directory.Exists;
        bool Real(string? dir) => !string.IsNullOrEmpty(dir) && Path.IsPathRooted(dir) && folderExists(dir);

        if (OperatingSystem.IsWindows())
        {
            var appData = environment("APPDATA");
            return Real(appData) ? Path.Combine(appData!, Name) : null;
        }
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, Name);
        var home = environment("HOME");
        if (!Real(home)) return null;
        return OperatingSystem.IsMacOS()
            ? Path.Combine(home!, "Library", "Application Support", MacName)
            : Path.Combine(home!, ".local", "share", Name);
    }
}
