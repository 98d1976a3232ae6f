using System.Reflection;

namespace PlushCrane.Content;

/// <summary>The game's version, as the build stamped it on every assembly (from the latest tag, or the default).</summary>
public static class GameVersion
{
    public static string Text { get; } = Read(typeof(GameVersion).Assembly);

    static string Read(Assembly assembly) =>
        Plain(assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0");

    /// <summary>A version without the "+commit" build metadata a build may add.</summary>
    public static string Plain(string version)
    {
        int plus = version.IndexOf('+');
        return plus >= 0 ? version[..plus] : version;
    }
}
