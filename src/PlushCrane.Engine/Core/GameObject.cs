using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>A node of the scene: name, tag, layer, a transform and its components.</summary>
public sealed class GameObject
{
    readonly List<Component> componentList = new();

    internal GameObject(App app, string name)
    {
        this.app = app;
        this.name = name;
        transform = new Transform(this);
    }

    public App app { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public bool activeSelf { get; private set; } = true;

    /// <summary>Active itself and through every parent.</summary>
    public bool activeInHierarchy => activeSelf && (transform.parent?.gameObject.activeInHierarchy ?? true);

    /// <summary>False once destroyed (at the end of the frame that asked for it).</summary>
    public bool isAlive { get; internal set; } = true;
    internal bool destroyRequested { get; set; }
    internal bool persistent { get; set; }
    /// <summary>True while a template builds the tree: components added then wake with the whole tree.</summary>
    internal bool building { get; set; }

    public IReadOnlyList<Component> components => componentList;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        app.NotifyActiveChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        componentList.Add(component);
        if (!building) app.Awaken(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in componentList)
            if (c is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => componentList.OfType<T>();

    public T? GetComponentInChildren<T>() where T : class => GetComponentsInChildren<T>().FirstOrDefault();

    /// <summary>This object's components of type T and those of all its descendants, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in componentList)
            if (c is T t) yield return t;
        foreach (var child in transform.children.ToArray())
            foreach (var t in child.gameObject.GetComponentsInChildren<T>())
                yield return t;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    internal void RemoveComponent(Component component) => componentList.Remove(component);

    public bool CompareTag(string tag) => this.tag == tag;

    public override string ToString() => name;
}

/// <summary>Checks that read like the engine's "is this object still there".</summary>
public static class ObjectChecks
{
    public static bool Exists(this GameObject? obj) => obj is { isAlive: true };
    public static bool Exists(this Component? c) => c is { isAlive: true };
}
