using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>Installs everything the game is made of into an engine: asset lookup and the scenes.</summary>
public static class GameContent
{
    public const string FirstScene = GameScenes.Load;

    public static void Install(App app, string? assetsRoot = null)
    {
        app.Resources.AddProvider(new AssetFolderProvider(assetsRoot ?? AssetFolderProvider.DefaultRoot(), app.Log));
        app.Resources.AddProvider(new PlayAssetProvider());
        GameScenes.Register(app.Scenes);
    }
}
