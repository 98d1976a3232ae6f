using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The title screen.</summary>
public class CS_GUI_Title : Component
{
    public void DeleteMe() => Destroy(gameObject);
}
