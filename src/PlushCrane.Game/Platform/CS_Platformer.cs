using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The platform facade: the game's one door to the host activity.</summary>
public class CS_Platformer : Component
{
    public CS_ValueHolder? gValueHolder;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
    }
}
