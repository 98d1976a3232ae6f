namespace PlushCrane.Engine;

/// <summary>One scene's rigid-body world; bodies and colliders register here.</summary>
public sealed class PhysicsWorld : IDisposable
{
    readonly App app;

    internal PhysicsWorld(App app) => this.app = app;

    internal void Step(float dt)
    {
        _ = app;
        _ = dt;
    }

    public void Dispose() { }
}

/// <summary>Base of the shapes that collide or report entering bodies.</summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set; }
}
