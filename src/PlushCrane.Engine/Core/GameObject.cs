using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>A node of the scene: name, tag, layer, a transform and its components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();

    internal GameObject(App app, string name)
    {
        App = app;
        Name = name;
        Transform = new Transform(this);
    }

    public App App { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and through every parent.</summary>
    public bool ActiveInHierarchy => ActiveSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>False once destroyed (at the end of the frame that asked for it).</summary>
    public bool IsAlive { get; internal set; } = true;
    internal bool DestroyRequested { get; set; }
    internal bool Persistent { get; set; }
    /// <summary>True while a template builds the tree: components added then wake with the whole tree.</summary>
    internal bool Building { get; set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        ActiveSelf = value;
        App.NotifyActiveChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (!Building) App.Awaken(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public T? GetComponentInChildren<T>() where T : class => GetComponentsInChildren<T>().FirstOrDefault();

    /// <summary>This object's components of type T and those of all its descendants, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) yield return t;
        foreach (var child in Transform.Children.ToArray())
            foreach (var t in child.GameObject.GetComponentsInChildren<T>())
                yield return t;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;
}

/// <summary>Checks that read like the engine's "is this object still there".</summary>
public static class ObjectChecks
{
    public static bool Exists(this GameObject? obj) => obj is { IsAlive: true };
    public static bool Exists(this Component? c) => c is { IsAlive: true };
}
