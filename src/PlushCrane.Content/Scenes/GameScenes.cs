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

    static void SetUpTitle(App app)
    {
        // in front of the attract cabinet: the crane travels just under the logo, the claw comes down below the buttons
        MainCamera(app, new Vector3(-CabinetLayout.CameraX, 75, -235), MathUtil.Euler(2.5f, 0, 0));
        AttractCabinet.SetUp(app);
    }

    static void MainCamera(App app, Vector3 position, Quaternion rotation)
    {
        var cam = app.CreateObject("Main Camera");
        cam.tag = "MainCamera";
        cam.transform.SetPositionAndRotation(position, rotation);
        // the catalog's display prizes have their own camera
        cam.AddComponent(new Camera { fieldOfView = 45f, nearClipPlane = 2, farClipPlane = 900, cullingMask = ~(1 << CS_Prize.DISPLAY_LAYER), backgroundColor = AttractCabinet.Wall });
        var sun = app.CreateObject("Directional Light");
        sun.transform.rotation = MathUtil.Euler(50, -30, 0);
        sun.AddComponent(new Light());
    }
}
