using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Content;

/// <summary>
/// The play scene's preparation: its first seconds played in a throwaway headless app on a worker. The code
/// the real first frames run is then compiled, and the prize kinds' meshes and the scene's drawn shapes are
/// made into the game's app (the throwaway keeps its services there), so entering play does not stall a frame
/// for them. Nothing else of the game's own app is touched.
/// </summary>
public static class PlayWarmUp
{
    /// <summary>Through the scene's build, the fill and the first physics steps of the falling prizes.</summary>
    const int Frames = 40;

    public static void Run(App game)
    {
        var app = new App(new AppServices { log = new MemoryLog(), random = new RandomSource(1) });
        app.UseServicesOf(game);
        GameContent.Install(app);
        app.scenes.sceneLoaded += (scene, _) =>
        {
            if (scene.name == SceneNames.Load && app.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>() is { } holder)
                holder.loadingSceneName = SceneNames.Play;
        };
        // made first, so the throwaway app paints none of the textures the game's own app paints for itself
        var host = new HeadlessHost(app);
        app.Boot(SceneNames.Load);
        for (int kind = 0; kind < Prizes.PrizeKinds.Count; kind++) Prizes.AnimalModels.Shapes(game, kind);
        for (int f = 0; f < Frames; f++) host.Step(f);
        app.Shutdown();
    }
}
