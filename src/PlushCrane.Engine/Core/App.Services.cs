using System.Collections.Concurrent;

namespace PlushCrane.Engine;

// What the game makes once and keeps for the life of one app (shared meshes, drawn shapes): kept by the app,
// so two apps in one process (parallel tests, a scene's preparation on a worker) never hand each other theirs.
public sealed partial class App
{
    readonly ConcurrentDictionary<Type, object> services = new();

    /// <summary>This app's one <typeparamref name="T"/>, made on first use; any thread may ask.</summary>
    public T Service<T>() where T : class, new() => (T)services.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>
    /// Makes <paramref name="owner"/>'s <typeparamref name="T"/> this app's too, before this app first asks
    /// for it: a throwaway app that prepares work for another fills the other's.
    /// </summary>
    public void ShareService<T>(App owner) where T : class, new()
    {
        if (!services.TryAdd(typeof(T), owner.Service<T>()))
            throw new InvalidOperationException($"{typeof(T).Name} is already this app's own");
    }
}
