using System.Collections.Concurrent;

namespace PlushCrane.Engine;

// What the game makes once and keeps for the life of one app (shared meshes, drawn shapes): kept by the app,
// so two apps in one process (parallel tests, a scene's preparation on a worker) never hand each other theirs.
public sealed partial class App
{
    ConcurrentDictionary<Type, object> services = new();

    /// <summary>This app's one <typeparamref name="T"/>, made on first use; any thread may ask.</summary>
    public T Service<T>() where T : class, new() => (T)services.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>
    /// Makes this app keep its services in <paramref name="owner"/>'s, before it has made one of its own: a
    /// throwaway app that prepares work for another makes its meshes and art for the other.
    /// </summary>
    public void UseServicesOf(App owner)
    {
        if (!services.IsEmpty) throw new InvalidOperationException("this app has services of its own already");
        services = owner.services;
    }
}
