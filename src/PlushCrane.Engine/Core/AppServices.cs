namespace PlushCrane.Engine;

/// <summary>The injectable services an <see cref="App"/> is made with; tests replace any of them.</summary>
public sealed class AppServices
{
    public ILog Log { get; init; } = new ConsoleLog();
    public RandomSource Random { get; init; } = new();
    public IClock Clock { get; init; } = new SystemClock();
    public PlatformServices Platform { get; init; } = new();
    public ScreenInfo Screen { get; init; } = new();
    public PreferenceStore Prefs { get; init; } = PreferenceStore.InMemory();
}
