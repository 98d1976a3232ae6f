namespace PlushCrane.Engine;

public enum LoadSceneMode { Single, Additive }

public sealed record Scene(string name)
{
    public bool IsValid => !string.IsNullOrEmpty(name);
}

/// <summary>Scenes by name. A load replaces the current scene at the end of the frame; persistent objects stay.</summary>
public sealed class SceneManager
{
    readonly App app;
    readonly Dictionary<string, Action<App>> setups = new();

    internal SceneManager(App app) => this.app = app;

    public Scene activeScene { get; private set; } = new("");
    internal string? PendingLoad { get; private set; }

    /// <summary>Raised after a loaded scene's objects exist and before their first frame.</summary>
    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    public IReadOnlyCollection<string> SceneNames => setups.Keys;

    public void Register(string name, Action<App> setup) => setups[name] = setup;

    public Scene GetActiveScene() => activeScene;

    public void LoadScene(string name)
    {
        if (!setups.ContainsKey(name))
        {
            app.Log.Warn($"scene '{name}' does not exist");
            return;
        }
        PendingLoad = name;
    }

    /// <summary>Runs a pending load: clears the old scene, builds the new one, raises the loaded event.</summary>
    internal void ApplyPendingLoad()
    {
        if (PendingLoad is not { } name) return;
        PendingLoad = null;
        app.ClearSceneObjects();
        activeScene = new Scene(name);
        app.BeginScene();
        setups[name](app);
        sceneLoaded?.Invoke(activeScene, LoadSceneMode.Single);
    }
}
