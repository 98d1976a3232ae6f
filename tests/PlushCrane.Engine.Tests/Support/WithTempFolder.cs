namespace PlushCrane.Engine.Tests.Support;

/// <summary>A test's own folder under the system's temporary folder (made by the test when it needs it), removed with
/// everything in it when the test ends.</summary>
public abstract class WithTempFolder(string name) : IDisposable
{
    protected readonly string dir = Path.Combine(Path.GetTempPath(), $"pc-{name}-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        GC.SuppressFinalize(this);
    }
}
