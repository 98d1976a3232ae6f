namespace PlushCrane.Game;

/// <summary>The advert slots of the host bridge.</summary>
public enum AndroidToolEnum
{
    None = 0,
}
