using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The play scene's display.</summary>
public class CS_GUI_Display : Component
{
    public void DeleteMe() => Destroy(gameObject);
}
