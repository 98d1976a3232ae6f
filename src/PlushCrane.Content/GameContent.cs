using PlushCrane.Content.Gui;
using PlushCrane.Content.Prizes;
using PlushCrane.Content.Sound;
using PlushCrane.Engine;

namespace PlushCrane.Content;

/// <summary>Installs everything the game is made of into an engine: asset lookup and the scenes.</summary>
public static class GameContent
{
    public const string FirstScene = GameScenes.Load;

    public static void Install(App app, string? assetsRoot = null)
    {
        // Files under assets/ come first, so an artist can replace any made asset.
        var files = new AssetFolderProvider(assetsRoot ?? AssetFolderProvider.DefaultRoot(), app.Log);
        files.AddReader<Texture2D>(".png", SkiaPng.Decode);
        files.AddReader<AudioClip>(".wav", WavCodec.Decode);
        app.Resources.AddProvider(files);
        app.Resources.AddProvider(new GuiArtProvider());
        app.Resources.AddProvider(new PlayAssetProvider());
        app.Resources.AddProvider(new PrizeAssetProvider());
        app.Resources.AddProvider(new PrizeTemplates.Provider());
        app.Resources.AddProvider(new SoundLibrary(app));
        GameScenes.Register(app.Scenes);
    }
}
