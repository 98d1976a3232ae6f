namespace PlushCrane.Engine;

// Boot and the scene switch's hooks.
public sealed partial class App
{
    /// <summary>Loads the first scene at once; the host calls this before the first frame.</summary>
    public void Boot(string firstScene)
    {
        Scenes.LoadScene(firstScene);
        Scenes.ApplyPendingLoad();
    }

    internal void ClearSceneObjects()
    {
        foreach (var r in roots.ToArray())
            if (!r.Persistent) DestroyImmediate(r);
    }

    internal void BeginScene()
    {
        Physics.Dispose();
        Physics = new PhysicsWorld(this);
        RenderSettings = new RenderSettings();
    }
}
