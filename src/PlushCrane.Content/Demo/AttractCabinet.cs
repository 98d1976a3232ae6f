using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.SceneParts;

namespace PlushCrane.Content;

/// <summary>
/// The live cabinet behind the title: the room, the Challenge cabinet with its lid, chute column and trigger, a
/// crane, and the demo that plays it. It stands where the play scene's Challenge cabinet stands, so the crane's
/// travel and the chute are the same.
/// </summary>
public static class AttractCabinet
{
    const int Cabinet = CS_DemoCabinet.CABINET;

    public static void SetUp(App app)
    {
        app.renderSettings.ambientLight = PlayScene.Ambient;
        app.renderSettings.backgroundColor = PlayScene.Backdrop;
        app.Instantiate(new Template("AttractCabinet", Build));
    }

    static void Build(GameObject root)
    {
        PlayScene.Room(root);
        CabinetBuilder.Build(root, "demo_cabinet", (int)CabinetLayout.Side(Cabinet), PlayScene.ChallengeLook);
        var lid = PlayScene.Lid(root);
        var barrier = PlayScene.OutletColumn(root, Cabinet);
        var goal = PlayScene.Goal(root, Cabinet);
        var crane = root.app.CreateChild(root, CraneRig.Template, CabinetLayout.CraneHome(Cabinet, CraneRig.CarriageY)).GetComponent<CS_Crane>()!;
        var demo = new CS_DemoCabinet { Crane = crane, OutletBarrier = barrier, kyoutai_futa = lid };
        crane.director = demo;
        goal.AddComponent(new CS_Goal { director = demo });
        Child(root, "DemoCabinet", Vector3.Zero).AddComponent(demo);
    }
}
