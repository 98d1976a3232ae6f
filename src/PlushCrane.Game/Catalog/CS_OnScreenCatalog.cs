using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The collection viewer.</summary>
public class CS_OnScreenCatalog : Component
{
    public CS_ValueHolder? gValueHolder;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
    }
}
