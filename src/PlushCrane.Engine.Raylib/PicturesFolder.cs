namespace PlushCrane.Engine.Raylib;

/// <summary>Where a player's screenshots go: the desktop's pictures folder (XDG), else ~/Pictures.</summary>
public static class PicturesFolder
{
    public static string Find() => Find(Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ReadOrNull);

    /// <summary>
    /// XDG_PICTURES_DIR from the environment, else from the user-dirs.dirs file of the XDG config folder,
    /// else Pictures in the home folder. "$HOME" in the file's value is the home folder.
    /// </summary>
    public static string Find(Func<string, string?> theEnv, string theHome, Func<string, string?> theReadFile)
    {
        if (Usable(theEnv("XDG_PICTURES_DIR")) is { } fromEnv) return Expand(fromEnv, theHome);
        var config = Usable(theEnv("XDG_CONFIG_HOME")) ?? Path.Combine(theHome, ".config");
        if (theReadFile(Path.Combine(config, "user-dirs.dirs")) is { } dirs)
            foreach (var raw in dirs.Split('\n'))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = line["XDG_PICTURES_DIR=".Length..].Trim('"');
                if (Usable(value) is { } v) return Expand(v, theHome);
            }
        return Path.Combine(theHome, "Pictures");
    }

    static string? Usable(string? v) => string.IsNullOrWhiteSpace(v) ? null : v;

    static string Expand(string v, string home)
    {
        v = v.Replace("$HOME", home, StringComparison.Ordinal);
        if (v.StartsWith("~/", StringComparison.Ordinal)) v = Path.Combine(home, v[2..]);
        // a relative folder would land beside wherever the game was started
        return Path.IsPathRooted(v) ? v : Path.Combine(home, v);
    }

    static string? ReadOrNull(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>A new file name for a screenshot taken at <paramref name="theNow"/>, never one that exists.</summary>
    public static string NewShotPath(string theFolder, DateTime theNow)
    {
        string stem = "plush-crane-" + theNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string path = Path.Combine(theFolder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(theFolder, $"{stem}-{n}.png");
        return path;
    }
}
