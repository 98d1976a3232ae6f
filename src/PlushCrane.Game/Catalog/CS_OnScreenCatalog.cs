using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The collection viewer.</summary>
public class CS_OnScreenCatalog : Component
{
    public CS_ValueHolder? gValueHolder;
    /// <summary>The animated anchor the display prizes turn and move with.</summary>
    public Transform? pAnimeTransform;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
    }
}
