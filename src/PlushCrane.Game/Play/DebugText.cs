using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>A line of diagnostic text the play scene keeps only while the value holder's debug switch is on.</summary>
public class DebugText : Component
{
    public string text = "";
}
