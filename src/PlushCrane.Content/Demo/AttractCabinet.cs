using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.SceneParts;

namespace PlushCrane.Content;

/// <summary>
/// The live cabinet behind the title: the Challenge cabinet with its lid, chute column and trigger, a
/// crane, and the demo that plays it. It stands where the play scene's Challenge cabinet stands, so the crane's
/// travel and the chute are the same.
/// </summary>
public static class AttractCabinet
{
    const int Cabinet = CS_DemoCabinet.CABINET;
    /// <summary>The play room's back wall as it looks lit.</summary>
    public static readonly Color Wall = new(0.15f, 0.12f, 0.26f);

    public static void SetUp(App app)
    {
        app.renderSettings.ambientLight = PlayScene.Ambient;
        // no room around it: the title's frame may cost no more than a play's, and a plain wall behind is free
        app.renderSettings.backgroundColor = Wall;
        app.Instantiate(new Template("AttractCabinet", Build));
    }

    static void Build(GameObject root)
    {
        var cabinet = CabinetBuilder.Build(root, "demo_cabinet", (int)CabinetLayout.Side(Cabinet), PlayScene.ChallengeLook, new("PLUSH CRANE", "抓娃娃机"));
        // seen face on, the front pane is all but clear: not drawn, it leaves the frame a blended layer over the whole
        // cabinet lighter; its collider still keeps the prizes in
        if (cabinet.transform.Find("wall_front")?.gameObject.GetComponent<MeshRenderer>() is { } front) front.enabled = false;
        var lid = PlayScene.Lid(root);
        var barrier = PlayScene.OutletColumn(root, Cabinet);
        var goal = PlayScene.Goal(root, Cabinet);
        var craneObject = root.app.CreateChild(root, CraneRig.Template, CabinetLayout.CraneHome(Cabinet, CraneRig.CarriageY));
        GantryBuilder.Build(Child(root, "gantry", Vector3.Zero), craneObject, still: false);
        var crane = craneObject.GetComponent<CS_Crane>()!;
        var demo = new CS_DemoCabinet { Crane = crane, OutletBarrier = barrier, kyoutai_futa = lid };
        crane.director = demo;
        goal.AddComponent(new CS_Goal { director = demo });
        Child(root, "DemoCabinet", Vector3.Zero).AddComponent(demo);
    }
}
