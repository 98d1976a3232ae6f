using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The trigger inside the chute: a prize that enters it is won.</summary>
public class CS_Goal : Component
{
    /// <summary>A prize's colliders sit at most this many levels below the object that carries CS_Prize.</summary>
    public const int MaxLevelsBelowPrize = 4;

    /// <summary>Set by the scene for a cabinet of its own; else the play scene's game manager.</summary>
    public ICraneDirector? director;

    protected override void Awake()
    {
        director ??= Find("GameManager")?.GetComponent<CS_GameManager>();
        if (director == null) Log.Warn("WARNING:Goal CANNOT find GameManager!!!!!");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var prize = FindPrize(other.gameObject);
        if (prize == null)
        {
            Log.Info($"Goal: {other.gameObject.name} is not a prize");
            return;
        }
        if (prize.pGoaled)
        {
            Log.Info($"Goal: {prize.gameObject.name} was counted already");
            return;
        }
        int type = prize.pType, index = prize.pPrizeIndex, size = prize.pSize;
        prize.Erase();
        director?.PrizeGoaled(type, index, size);
    }

    /// <summary>The CS_Prize on the object or on one of its first four ancestors.</summary>
    public static CS_Prize? FindPrize(GameObject theObject)
    {
        Transform? t = theObject.transform;
        for (int level = 0; level <= MaxLevelsBelowPrize && t != null; level++, t = t.parent)
            if (t.gameObject.GetComponent<CS_Prize>() is { } prize) return prize;
        return null;
    }
}
