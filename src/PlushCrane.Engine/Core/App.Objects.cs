using System.Numerics;

namespace PlushCrane.Engine;

// Making objectList and building templates into trees.
public sealed partial class App
{
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name);
        Register(obj, parent);
        return obj;
    }

    void Register(GameObject obj, Transform? parent)
    {
        objectList.Add(obj);
        if (parent != null) obj.transform.SetParent(parent, false);
        else roots.Add(obj);
    }

    /// <summary>Builds a template's tree at the origin; every component wakes before this returns.</summary>
    public GameObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = new GameObject(this, template.name);
        root.building = true;
        Register(root, parent);
        root.transform.position = position;
        root.transform.rotation = rotation;
        template.Build(root);
        WakeTree(root);
        return root;
    }

    void WakeTree(GameObject root)
    {
        var built = root.transform.SelfAndDescendants().Select(t => t.gameObject).ToArray();
        foreach (var o in built) o.building = false;
        foreach (var o in built)
            foreach (var c in o.components.ToArray())
                if (!c.awoken) Awaken(c);
    }

    /// <summary>Creates a child object inside a template being built; its components wake with the tree.</summary>
    public GameObject CreateChild(GameObject parent, string name)
    {
        var obj = new GameObject(this, name) { building = parent.building };
        Register(obj, parent.transform);
        return obj;
    }

    /// <summary>
    /// Builds a template's tree as a child of an object (a template inside a template, or a scene's
    /// tree); while the parent is being built, its components wake with the parent's tree.
    /// </summary>
    public GameObject CreateChild(GameObject parent, Template template, Vector3 localPosition)
    {
        var obj = CreateChild(parent, template.name);
        obj.transform.localPosition = localPosition;
        bool wasBuilding = obj.building;
        obj.building = true;
        template.Build(obj);
        if (!wasBuilding) WakeTree(obj);
        return obj;
    }

    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.transform;
        while (root.parent != null) root = root.parent;
        root.gameObject.persistent = true;
    }
}
