using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>Installs everything the game is made of into an engine: asset lookup and the scenes.</summary>
public static class GameContent
{
    public const string FirstScene = GameScenes.Load;

    public static void Install(App app)
    {
        GameScenes.Register(app.Scenes);
    }
}
