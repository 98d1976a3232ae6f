/*
 * Moves components through waking, enabling, disabling and removal, and calls the hook for each
 * change. Awaken enters a component in behaviours and pendingStart, which the frame loop reads;
 * changes of activity, enabled flag or parent then lead to RefreshEnabled. Destroy only queues,
 * and the end of the frame carries it out through DestroyImmediate and RemoveComponentNow.
 */
namespace PlushCrane.Engine;

// Waking, enabling and destroying components and objectList.
public sealed partial class App
{
    internal void Awaken(Component c)
    {
        if (c.awoken || !c.gameObject.isAlive) return;
        if (!c.gameObject.activeInHierarchy) return; // wakes when first activated
        // Set before Awake runs, so a SetActive call inside the hook cannot wake the component a
        // second time.
        c.awoken = true;
        behaviours.Add(c);
        pendingStart.Add(c);
        c.Awake();
        c.enabledState = false;
        RefreshEnabled(c);
    }

    void RefreshEnabled(Component c)
    {
        if (!c.awoken || c.removed) return;
        bool now = c.isActiveAndEnabled;
        // Hooks fire only on a real change: enabling a component under an inactive parent leaves
        // now false and calls nothing.
        if (now == c.enabledState) return;
        c.enabledState = now;
        if (now) c.OnEnable(); else c.OnDisable();
    }

    internal void NotifyActiveChanged(GameObject obj)
    {
        foreach (var t in obj.transform.SelfAndDescendants())
            foreach (var c in t.gameObject.components.ToArray())
            {
                if (!c.awoken) Awaken(c);
                else RefreshEnabled(c);
            }
    }

    internal void NotifyEnabledChanged(Component c) => RefreshEnabled(c);

    internal void NotifyParentChanged(GameObject obj)
    {
        if (obj.transform.parent == null) { if (!roots.Contains(obj)) roots.Add(obj); }
        else roots.Remove(obj);
        // A tree under construction is skipped, as WakeTree wakes its components once it is
        // complete.
        if (!obj.building) NotifyActiveChanged(obj);
    }

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj is not { isAlive: true } || obj.destroyRequested) return;
        obj.destroyRequested = true;
        pendingDestroy.Add(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? c)
    {
        if (c is not { isAlive: true }) return;
        pendingComponentDestroy.Add(c);
    }

    /// <summary>Destroys at once; for scene teardown and tests that must not wait for the frame's end.</summary>
    public void DestroyImmediate(GameObject obj)
    {
        if (!obj.isAlive) return;
        foreach (var t in obj.transform.SelfAndDescendants().Reverse().ToArray())
        {
            var g = t.gameObject;
            foreach (var c in g.components.ToArray()) RemoveComponentNow(c);
            // Cleared after the components are gone, so their OnDisable and OnDestroy still see a
            // live object.
            g.isAlive = false;
            objectList.Remove(g);
            roots.Remove(g);
        }
        obj.transform.SetParentDetached();
    }

    void RemoveComponentNow(Component c)
    {
        // A component may be queued twice, or go with its object first; the later call ends here.
        if (c.removed) return;
        if (c.awoken)
        {
            if (c.enabledState) { c.enabledState = false; c.OnDisable(); }
            c.OnDestroy();
        }
        c.removed = true;
        behaviours.Remove(c);
        pendingStart.Remove(c);
        c.gameObject.RemoveComponent(c);
    }
}
