namespace PlushCrane.Engine;

/// <summary>The injectable services an <see cref="App"/> is made with; tests replace any of them.</summary>
public sealed class AppServices
{
    public ILog log { get; init; } = new ConsoleLog();
    public RandomSource random { get; init; } = new();
    public IClock clock { get; init; } = new SystemClock();
    public PlatformServices platform { get; init; } = new();
    public ScreenInfo screen { get; init; } = new();
    public PreferenceStore prefs { get; init; } = PreferenceStore.InMemory();
}
