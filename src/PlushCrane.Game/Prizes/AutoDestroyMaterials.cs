using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// Destroys the material instances of an object tree together with it. The one placed in a template
/// spreads copies onto every renderer below it before the first frame.
/// </summary>
public class AutoDestroyMaterials : Component
{
    public bool IsRoot = true;
    // Held from creation: the renderer may leave the object before this hears of the destruction.
    MeshRenderer? renderer;

    protected override void Awake() => renderer = GetComponent<MeshRenderer>();

    protected override void Start()
    {
        if (!IsRoot) return;
        foreach (var r in gameObject.GetComponentsInChildren<MeshRenderer>().ToArray())
            r.gameObject.AddComponent(new AutoDestroyMaterials { IsRoot = false });
    }

    protected override void OnDestroy()
    {
        if (renderer == null) return;
        foreach (var m in renderer.materials) m.Destroy();
    }
}
