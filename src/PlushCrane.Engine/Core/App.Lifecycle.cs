namespace PlushCrane.Engine;

// Waking, enabling and destroying components and objects.
public sealed partial class App
{
    internal void Awaken(Component c)
    {
        if (c.Awoken || !c.gameObject.IsAlive) return;
        if (!c.gameObject.ActiveInHierarchy) return; // wakes when first activated
        c.Awoken = true;
        behaviours.Add(c);
        pendingStart.Add(c);
        c.Awake();
        c.EnabledState = false;
        RefreshEnabled(c);
    }

    void RefreshEnabled(Component c)
    {
        if (!c.Awoken || c.Removed) return;
        bool now = c.isActiveAndEnabled;
        if (now == c.EnabledState) return;
        c.EnabledState = now;
        if (now) c.OnEnable(); else c.OnDisable();
    }

    internal void NotifyActiveChanged(GameObject obj)
    {
        foreach (var t in obj.Transform.SelfAndDescendants())
            foreach (var c in t.GameObject.Components.ToArray())
            {
                if (!c.Awoken) Awaken(c);
                else RefreshEnabled(c);
            }
    }

    internal void NotifyEnabledChanged(Component c) => RefreshEnabled(c);

    internal void NotifyParentChanged(GameObject obj)
    {
        if (obj.Transform.Parent == null) { if (!roots.Contains(obj)) roots.Add(obj); }
        else roots.Remove(obj);
        if (!obj.Building) NotifyActiveChanged(obj);
    }

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj is not { IsAlive: true } || obj.DestroyRequested) return;
        obj.DestroyRequested = true;
        pendingDestroy.Add(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? c)
    {
        if (c is not { IsAlive: true }) return;
        pendingComponentDestroy.Add(c);
    }

    /// <summary>Destroys at once; for scene teardown and tests that must not wait for the frame's end.</summary>
    public void DestroyImmediate(GameObject obj)
    {
        if (!obj.IsAlive) return;
        foreach (var t in obj.Transform.SelfAndDescendants().Reverse().ToArray())
        {
            var g = t.GameObject;
            foreach (var c in g.Components.ToArray()) RemoveComponentNow(c);
            g.IsAlive = false;
            objects.Remove(g);
            roots.Remove(g);
        }
        obj.Transform.SetParentDetached();
    }

    void RemoveComponentNow(Component c)
    {
        if (c.Removed) return;
        if (c.Awoken)
        {
            if (c.EnabledState) { c.EnabledState = false; c.OnDisable(); }
            c.OnDestroy();
        }
        c.Removed = true;
        behaviours.Remove(c);
        pendingStart.Remove(c);
        c.gameObject.RemoveComponent(c);
    }
}
