namespace PlushCrane.Engine;

/// <summary>Where a text block sits in its rectangle, and how its lines line up.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
