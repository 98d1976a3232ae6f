/*
 * Looks up objects in objectList and components in behaviours by linear search, so the earliest
 * entry wins where one result is returned. Inactive objects are passed over, and the tag and
 * plain-name searches also skip an object as soon as Destroy was asked for, though it lives until
 * the frame ends.
 */
namespace PlushCrane.Engine;

// Finding live, active objectList and components.
public sealed partial class App
{
    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objectList)
            if (o.isAlive && !o.destroyRequested && o.tag == tag && o.activeInHierarchy) return o;
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag) =>
        objectList.Where(o => o.isAlive && !o.destroyRequested && o.tag == tag && o.activeInHierarchy).ToArray();

    /// <summary>Finds an active object by name, or by a path from a root ("a/b").</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var first = name[..name.IndexOf('/')];
            // Roots may share a name, so the search goes on to the next one when the path does not
            // resolve under this one.
            foreach (var r in roots)
                if (r.name == first && r.isAlive && r.transform.Find(name[(first.Length + 1)..]) is { } t && t.gameObject.activeInHierarchy)
                    return t.gameObject;
            return null;
        }
        foreach (var o in objectList)
            if (o.isAlive && !o.destroyRequested && o.name == name && o.activeInHierarchy) return o;
        return null;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in behaviours)
            if (c is T t && c.isAlive && c.isActiveAndEnabled) return t;
        return null;
    }

    public IEnumerable<T> FindObjectsOfType<T>() where T : class
    {
        foreach (var c in behaviours.ToArray())
            if (c is T t && c.isAlive && c.isActiveAndEnabled) yield return t;
    }
}
