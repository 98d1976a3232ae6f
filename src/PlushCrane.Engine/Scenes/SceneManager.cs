namespace PlushCrane.Engine;

public enum LoadSceneMode { Single, Additive }

public sealed record Scene(string name)
{
    public bool isValid => !string.IsNullOrEmpty(name);
}

/// <summary>
/// Scenes by name. A load replaces the current scene at the end of the frame; persistent objects stay.
/// A scene may have preparation work (warming code and shared caches its first build needs) that a host with a
/// frame budget runs on a worker; a load of that scene waits, the current scene going on, until it is done.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How long a load waits for its preparation before it goes ahead without it.</summary>
    static readonly TimeSpan preparationPatience = TimeSpan.FromSeconds(10);

    readonly App app;
    readonly Dictionary<string, Action<App>> setups = new();
    readonly Dictionary<string, Action> preparations = new();
    readonly Dictionary<string, Task?> preparing = new();   // null once a load no longer waits for it
    long waitingSince;

    internal SceneManager(App app) => this.app = app;

    public Scene activeScene { get; private set; } = new("");
    internal string? pendingLoad { get; private set; }

    /// <summary>Raised after a loaded scene's objects exist and before their first frame.</summary>
    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    public IReadOnlyCollection<string> sceneNames => setups.Keys;

    public void Register(string name, Action<App> setup) => setups[name] = setup;

    public Scene GetActiveScene() => activeScene;

    /// <summary>
    /// Work that makes the first load of a scene cheaper. It must leave the game's state alone: it may only fill
    /// caches that give the same asset whoever fills them.
    /// </summary>
    public void RegisterPreparation(string name, Action work) => preparations[name] = work;

    /// <summary>A preparation given the app it prepares for: it may fill that app's caches from its worker.</summary>
    public void RegisterPreparation(string name, Action<App> work) => preparations[name] = () => work(app);

    /// <summary>Starts every registered preparation on a worker (once). Headless runs never call this, so they stay exact.</summary>
    public void StartPreparations()
    {
        foreach (var (name, work) in preparations)
            if (!preparing.ContainsKey(name)) preparing[name] = Task.Run(work);
    }

    /// <summary>True while a pending load waits for its scene's preparation.</summary>
    bool StillPreparing(string name)
    {
        if (!preparing.TryGetValue(name, out var task) || task == null) return false;
        if (task.IsCompleted)
        {
            if (task.Exception is { } e) app.log.Warn($"scene '{name}': preparation failed ({e.InnerException?.Message}); loading without it");
            preparing[name] = null;
            return false;
        }
        if (waitingSince == 0) waitingSince = System.Diagnostics.Stopwatch.GetTimestamp();
        if (System.Diagnostics.Stopwatch.GetElapsedTime(waitingSince) < preparationPatience) return true;
        app.log.Warn($"scene '{name}': preparation is taking too long; loading without it");
        preparing[name] = null;
        return false;
    }

    public void LoadScene(string name)
    {
        if (!setups.ContainsKey(name))
        {
            app.log.Warn($"scene '{name}' does not exist");
            return;
        }
        pendingLoad = name;
    }

    /// <summary>Runs a pending load: clears the old scene, builds the new one, raises the loaded event.</summary>
    internal void ApplyPendingLoad()
    {
        if (pendingLoad is not { } name || StillPreparing(name)) return;
        waitingSince = 0;
        pendingLoad = null;
        app.ClearSceneObjects();
        activeScene = new Scene(name);
        app.BeginScene();
        setups[name](app);
        sceneLoaded?.Invoke(activeScene, LoadSceneMode.Single);
    }
}
