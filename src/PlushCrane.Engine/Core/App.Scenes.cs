namespace PlushCrane.Engine;

// Boot and the scene switch's hooks.
public sealed partial class App
{
    /// <summary>Loads the first scene at once; the host calls this before the first frame.</summary>
    public void Boot(string firstScene)
    {
        scenes.LoadScene(firstScene);
        scenes.ApplyPendingLoad();
    }

    internal void ClearSceneObjects()
    {
        foreach (var r in roots.ToArray())
            if (!r.persistent) DestroyImmediate(r);
    }

    internal void BeginScene()
    {
        physics.Dispose();
        physics = new PhysicsWorld(this);
        renderSettings = new RenderSettings();
    }
}
