using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>Fills the cabinets with prizes and keeps where each one lies.</summary>
public class CS_PrizeManager : Component
{
    public CS_ValueHolder? gValueHolder;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
    }

    /// <summary>Stores where the prizes of cabinet theArrayNum lie (0 Practice, 1 Challenge).</summary>
    public virtual void SavePrizes(int theArrayNum) { }
}
