namespace PlushCrane.Engine;

/// <summary>What the executable needs of a host: run the loop, with an optional frame limit.</summary>
public interface IHost
{
    App app { get; }
    InputFeed feed { get; }
    /// <summary>Raised before each frame with its number, so scripts can feed input.</summary>
    event Action<int>? beforeFrame;
    /// <summary>Saves the current frame as PNG where the host can draw; false where it cannot.</summary>
    bool TrySaveScreenshot(string path);
    void Run(int? maxFrames);
}
