using System.Reflection;

namespace PlushCrane.Game;

/// <summary>The game's version as the build stamps it, without the source revision after '+'.</summary>
public static class GameVersion
{
    public static string Text { get; } = Cut(typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    public static string Cut(string? theInformational) =>
        string.IsNullOrEmpty(theInformational) ? "?" : theInformational.Split('+')[0];
}
