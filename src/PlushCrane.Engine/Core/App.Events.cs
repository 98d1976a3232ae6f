namespace PlushCrane.Engine;

// Application events: pause and quit.
public sealed partial class App
{
    public void SetPaused(bool pause)
    {
        if (Paused == pause) return;
        Paused = pause;
        Audio.SetApplicationPaused(pause);
        foreach (var c in Snapshot()) if (c.IsAlive) c.OnApplicationPause(pause);
        if (pause) Prefs.Save();
    }

    /// <summary>Asks the host to quit after this frame, as the player closing the window.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Quit steps: every component hears it, then the store is flushed.</summary>
    public void Shutdown()
    {
        if (HasQuit) return;
        foreach (var c in Snapshot()) if (c.IsAlive) c.OnApplicationQuit();
        HasQuit = true;
        Physics.Dispose();
        Audio.Shutdown();
        Prefs.Save();
        Prefs.Dispose();
    }
}
