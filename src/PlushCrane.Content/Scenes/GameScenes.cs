/*
 * Ties each scene name to the code that fills the scene. Register must run before a scene is asked
 * for by name. The load scene gets one object whose CS_LoadManager carries the boot templates, the
 * title scene only a camera and a light, and the play scene is left to PlayScene.
 */
using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Content;

/// <summary>The set-up of the three scenes.</summary>
public static class GameScenes
{
    public const string Load = "SceneLoad";
    public const string Title = "SceneTitle";
    public const string Play = "ScenePlay";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Load, SetUpLoad);
        scenes.Register(Title, SetUpTitle);
        scenes.Register(Play, PlayScene.SetUp);
        // Only the play scene has a preparation step besides its set-up.
        scenes.RegisterPreparation(Play, PlayWarmUp.Run);
    }

    static void SetUpLoad(App app)
    {
        var boot = app.CreateObject("LoadManager");
        boot.AddComponent(new CS_LoadManager { Pf_ValueHolder = BootTemplates.ValueHolder, Pf_Canvas = BootTemplates.Canvas });
    }

    static void SetUpTitle(App app) => MainCamera(app, new Vector3(0, 60, -160));

    static void MainCamera(App app, Vector3 position)
    {
        var cam = app.CreateObject("Main Camera");
        cam.tag = "MainCamera";
        // Only the position is set, so the camera keeps its default rotation.
        cam.transform.position = position;
        // the catalog's display prizes have their own camera
        cam.AddComponent(new Camera { fieldOfView = 40f, cullingMask = ~(1 << CS_Prize.DISPLAY_LAYER) });
        var sun = app.CreateObject("Directional Light");
        sun.transform.rotation = MathUtil.Euler(50, -30, 0);
        sun.AddComponent(new Light());
    }
}
