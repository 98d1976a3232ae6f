using System.Reflection;

namespace PlushCrane.Game;

/// <summary>The game's version, as the build stamped it on every assembly (from the latest tag, or the default).</summary>
public static class GameVersion
{
    public static string Text { get; } = Plain(typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>A version without the "+commit" build metadata a build may add; "?" when none was stamped.</summary>
    public static string Plain(string? theInformational) =>
        string.IsNullOrEmpty(theInformational) ? "?" : theInformational.Split('+')[0];
}
