namespace PlushCrane.Engine;

// Application events: pause and quit.
public sealed partial class App
{
    public void SetPaused(bool pause)
    {
        if (paused == pause) return;
        paused = pause;
        audio.SetApplicationPaused(pause);
        foreach (var c in Snapshot()) if (c.isAlive) c.OnApplicationPause(pause);
        if (pause) prefs.Save();
    }

    /// <summary>Asks the host to quit after this frame, as the player closing the window.</summary>
    public void Quit() => quitFlag = true;

    /// <summary>Quit steps: every component hears it, then the store is flushed.</summary>
    public void Shutdown()
    {
        if (hasQuit) return;
        foreach (var c in Snapshot()) if (c.isAlive) c.OnApplicationQuit();
        hasQuit = true;
        physics.Dispose();
        audio.Shutdown();
        prefs.Save();
        prefs.Dispose();
    }
}
