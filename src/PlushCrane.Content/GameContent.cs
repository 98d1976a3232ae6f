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
        var files = new AssetFolderProvider(assetsRoot ?? AssetFolderProvider.DefaultRoot(), app.log);
        files.AddReader<Texture2D>(".png", SkiaPng.Decode);
        files.AddReader<AudioClip>(".wav", WavCodec.Decode);
        app.resources.AddProvider(files);
        app.resources.AddProvider(new GuiArtProvider());
        app.resources.AddProvider(new PlayAssetProvider());
        app.resources.AddProvider(new PrizeAssetProvider());
        app.resources.AddProvider(new PrizeTemplates.Provider());
        app.resources.AddProvider(new SoundLibrary(app));
        GameScenes.Register(app.scenes);
    }
}
