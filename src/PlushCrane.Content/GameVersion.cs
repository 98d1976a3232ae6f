using System.Reflection;

namespace PlushCrane.Content;

/// <summary>The game's version, as the build stamped it on every assembly (from the latest tag, or the default).</summary>
public static class GameVersion
{
    public static string Text { get; } = Read(typeof(GameVersion).Assembly);

    /// <summary>The informational version without any "+commit" the build may have added.</summary>
    public static string Read(Assembly assembly)
    {
        var v = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = v.IndexOf('+');
        return plus >= 0 ? v[..plus] : v;
    }
}
