namespace PlushCrane.Engine;

/// <summary>
/// Runs the loop with no window: a virtual screen, recording GUI and audio, and frames of exactly
/// 1/60 s of real time, so a run is reproducible.
/// </summary>
public sealed class HeadlessHost : IHost
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(App app)
    {
        this.app = app;
        // no picture is drawn, so a texture is painted only if something reads it
        app.resources.paintAhead = false;
        feed = new InputFeed(app);
    }

    public App app { get; }
    public InputFeed feed { get; }

    /// <summary>Raised before each frame with its number, so scripts can feed input.</summary>
    public event Action<int>? beforeFrame;

    /// <summary>Runs until the game quits or the frame limit is reached; then runs the quit steps.</summary>
    public void Run(int? maxFrames)
    {
        for (int frame = 0; !app.quitRequested && (maxFrames == null || frame < maxFrames); frame++)
            Step(frame);
        app.Shutdown();
    }

    /// <summary>There is no picture without a window; the caller says so if it matters.</summary>
    public bool TrySaveScreenshot(string path) => false;

    public void Step(int frame)
    {
        beforeFrame?.Invoke(frame);
        feed.Commit();
        app.Frame(FrameSeconds);
        app.RunGui();
    }
}
