namespace PlushCrane.Engine;

// Finding live, active objects and components.
public sealed partial class App
{
    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o.IsAlive && !o.DestroyRequested && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag) =>
        objects.Where(o => o.IsAlive && !o.DestroyRequested && o.Tag == tag && o.ActiveInHierarchy).ToArray();

    /// <summary>Finds an active object by name, or by a path from a root ("a/b").</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var first = name[..name.IndexOf('/')];
            foreach (var r in roots)
                if (r.Name == first && r.IsAlive && r.Transform.Find(name[(first.Length + 1)..]) is { } t && t.GameObject.ActiveInHierarchy)
                    return t.GameObject;
            return null;
        }
        foreach (var o in objects)
            if (o.IsAlive && !o.DestroyRequested && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in behaviours)
            if (c is T t && c.IsAlive && c.isActiveAndEnabled) return t;
        return null;
    }

    public IEnumerable<T> FindObjectsOfType<T>() where T : class
    {
        foreach (var c in behaviours.ToArray())
            if (c is T t && c.IsAlive && c.isActiveAndEnabled) yield return t;
    }
}
