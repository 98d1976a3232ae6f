using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.SceneParts;

namespace PlushCrane.Content;

/// <summary>
/// The set-up of "ScenePlay": the room with the two cabinets side by side (challenge at x &lt; 0, practice
/// at x &gt; 0), lid, outlet barriers, the chute trigger, the crane and its idle twin, the camera rig, the
/// control panel and the lights. Built as one tree so every component wakes once all objects exist.
/// </summary>
public static class PlayScene
{
    /// <summary>The column over the practice chute, floor to lid, that stays closed while a fresh fill falls.</summary>
    public static readonly Vector3 OutletColumnCentre = new(CabinetLayout.ChuteX, 54.5f, CabinetLayout.ChuteZ), OutletColumnSize = new(27, 131, 27);

    public const int PanelMask = 1 << ControlPanelBuilder.Layer;
    /// <summary>The chute's guards, which only prizes meet.</summary>
    public const int GuardLayer = 11;

    internal static readonly Color Backdrop = new(0.07f, 0.05f, 0.11f), Ambient = new(0.3f, 0.27f, 0.34f);

    static readonly CabinetBuilder.Look PracticeLook = new(
        Trim: new Color(0.95f, 0.3f, 0.55f), Felt: new Color(0.86f, 0.4f, 0.58f),
        BackTop: new Color(0.55f, 0.16f, 0.42f), BackBottom: new Color(0.82f, 0.36f, 0.55f), Dots: new Color(1f, 0.75f, 0.86f), Seed: 3);

    internal static readonly CabinetBuilder.Look ChallengeLook = new(
        Trim: new Color(0.22f, 0.45f, 0.95f), Felt: new Color(0.3f, 0.44f, 0.82f),
        BackTop: new Color(0.12f, 0.16f, 0.48f), BackBottom: new Color(0.3f, 0.42f, 0.8f), Dots: new Color(0.7f, 0.85f, 1f), Seed: 7);

    public static void SetUp(App app)
    {
        app.renderSettings.ambientLight = Ambient;
        app.renderSettings.backgroundColor = Backdrop;
        app.Instantiate(new Template("PlayScene", Build));
    }

    static void Build(GameObject root)
    {
        Room(root);
        var practice = CabinetBuilder.Build(root, "kyoutai_R", +1, PracticeLook, new("PRACTICE", "训练模式"));
        var challenge = CabinetBuilder.Build(root, "kyoutai_L", -1, ChallengeLook, new("CHALLENGE", "挑战模式"));

        var lid = Lid(root);

        // Over the chute while a cabinet fills or settles: the first moves with the active cabinet, the second covers both.
        // Both reach well down into the shaft, so a falling prize cannot be pushed through them. The first, used by a
        // fresh fill, fills the whole column above the opening up to the lid: a prize dropped near it slides off its
        // side onto the floor instead of coming to rest over the chute, where it would fall in once play begins.
        var barrier = OutletColumn(root, 0);
        var barrier2 = Child(root, "OutletBarrier2", Vector3.Zero, GuardLayer);
        Wall(barrier2, "practice", new Vector3(47, -2, -17), new Vector3(27, 16, 27), GuardLayer);
        Wall(barrier2, "challenge", new Vector3(-47, -2, -17), new Vector3(27, 16, 27), GuardLayer);
        var goal = Goal(root, 0);
        goal.AddComponent(new CS_Goal());

        var dummy = CraneDummy.Build(root);
        // The crane wakes with the scene, so it and the game manager find each other by name.
        var crane = root.app.CreateChild(root, CraneRig.Template, CabinetLayout.CraneHome(0, CraneRig.CarriageY));
        GantryBuilder.Build(Child(root, "gantry", Vector3.Zero), crane, still: false);
        GantryBuilder.Build(Child(root, "gantry_dummy", Vector3.Zero), dummy, still: true);
        var (cameraRootH, cameraRootV, mainCamera) = CameraRig(root);
        var subCamera = PanelCamera(root);
        var (p, c) = ControlPanelBuilder.Build(root);
        Lights(root);

        Child(root, "Celebration", Vector3.Zero).AddComponent(new CS_Celebration());
        Child(root, "PlayRecorder", Vector3.Zero).AddComponent(new CS_PlayRecorder());
        Child(root, "InstantReplay", Vector3.Zero).AddComponent(new CS_InstantReplay());
        Child(root, "ReplayOffer", Vector3.Zero).AddComponent(new CS_ReplayOffer());

        var debug = Child(root, "DebugMessage", Vector3.Zero);
        debug.AddComponent(new DebugText());

        var res = root.app.resources;
        AudioClip? Clip(string path) => res.Load<AudioClip>(path);
        var manager = Child(root, "GameManager", Vector3.Zero);
        manager.AddComponent(new CS_GameManager
        {
            If_error = Clip("snd/SE/If_error"),
            If_close = Clip("snd/SE/If_close"),
            If_purchase = Clip("snd/SE/If_purchase"),
            If_start = Clip("snd/SE/If_start"),
            jgl_reset = Clip("snd/Jingle/jgl_reset"),
            jgl_idol = Clip("snd/Jingle/jgl_idol"),
            OnlyConpaneMask = PanelMask,
            DebugMessage = debug,
            camera_root_h = cameraRootH,
            camera_root_v = cameraRootV,
            gCamera = mainCamera,
            gSubCamera = subCamera,
            kyoutai_L = challenge,
            kyoutai_R = practice,
            kyoutai_futa = lid,
            goal = goal,
            OutletBarrier = barrier,
            OutletBarrier2 = barrier2,
            Crane_dummy = dummy,
            bt_start_0 = p.Start, bt_reset_0 = p.Reset, bt_H_0 = p.H, bt_V_0 = p.V, bt_FF_0 = p.FF,
            bt_start_1 = c.Start, bt_reset_1 = c.Reset, bt_H_1 = c.H, bt_V_1 = c.V, bt_FF_1 = c.FF,
        });
    }

    /// <summary>The lid over both cabinets, which keeps a falling fill inside.</summary>
    internal static GameObject Lid(GameObject root)
    {
        var lid = Child(root, "kyoutai_futa", new Vector3(0, CabinetBuilder.Height + 1, 0));
        lid.AddComponent(new BoxCollider { center = new Vector3(0, 5, 0), size = new Vector3(146, 12, 86) });
        return lid;
    }

    /// <summary>The column over a cabinet's chute that keeps a falling fill out of it.</summary>
    internal static GameObject OutletColumn(GameObject root, int gameType)
    {
        var centre = OutletColumnCentre with { X = OutletColumnCentre.X * CabinetLayout.Side(gameType) };
        var barrier = Wall(root, "OutletBarrier", centre, OutletColumnSize, GuardLayer);
        // The claw's home hangs inside the column: it keeps out prizes, not the claw.
        foreach (int layer in new[] { CraneRig.NeckLayer, CraneRig.ArmLayerL, CraneRig.ArmLayerR })
            root.app.physics.IgnoreLayerCollision(GuardLayer, layer, true);
        return barrier;
    }

    /// <summary>The trigger in a cabinet's chute, without its component.</summary>
    internal static GameObject Goal(GameObject root, int gameType)
    {
        var goal = Child(root, "goal", new Vector3(CabinetLayout.ChuteX * CabinetLayout.Side(gameType), -30, CabinetLayout.ChuteZ));
        goal.AddComponent(new BoxCollider { size = new Vector3(24, 10, 24), isTrigger = true });
        return goal;
    }

    static (GameObject H, GameObject V, GameObject Camera) CameraRig(GameObject root)
    {
        // low enough that the whole floor shows above the control panel, with the carriage at the top
        var h = Child(root, "camera_root_h", new Vector3(CabinetLayout.CameraX, 40, 0));
        var v = Child(h, "camera_root_v", h.transform.position);
        var cam = root.app.CreateChild(v, "Main Camera");
        cam.tag = "MainCamera";
        cam.transform.localPosition = new Vector3(0, 0, -135);
        cam.AddComponent(new Camera
        {
            fieldOfView = 45,
            nearClipPlane = 2,
            farClipPlane = 900,
            cullingMask = ~(PanelMask | 1 << CS_Prize.DISPLAY_LAYER),
            depth = 0,
            backgroundColor = Backdrop,
        });
        return (h, v, cam);
    }

    static GameObject PanelCamera(GameObject root)
    {
        var cam = Child(root, "gSubCamera", new Vector3(11, 9, ControlPanelBuilder.PanelZ - 6.2f));
        cam.transform.rotation = MathUtil.Euler(55, 0, 0);
        cam.AddComponent(new Camera
        {
            fieldOfView = 21,
            nearClipPlane = 1,
            farClipPlane = 60,
            cullingMask = PanelMask,
            depth = 1,
            backgroundColor = new Color(0.1f, 0.08f, 0.14f),
        });
        return cam;
    }

    static void Room(GameObject root)
    {
        float floorY = -CabinetBuilder.BaseDepth - 2;
        // the cabinet lamps (range 170, 156 above the floor) do not reach the back wall and barely touch the
        // floor, so a coarse grid looks the same as a fine one at a tenth of the triangles
        const float roomCell = 120;
        Block(root, "room_floor", new Vector3(0, floorY - 1, 60), new Vector3(600, 2, 500), Mat("VertexLit", new Color(0.2f, 0.13f, 0.2f)), cell: roomCell);
        Block(root, "room_back", new Vector3(0, 80, 180), new Vector3(600, 260, 2), Mat("VertexLit", new Color(0.2f, 0.16f, 0.36f)), cell: roomCell);
        // a row of warm lamps along the back wall, as in an arcade
        for (int i = -4; i <= 4; i++)
            Block(root, "room_lamp", new Vector3(i * 36, 150, 178), new Vector3(14, 6, 1), Mat("Unlit", new Color(1f, 0.8f, 0.5f)));
        Block(root, "room_stripe", new Vector3(0, 20, 178.5f), new Vector3(600, 8, 1), Mat("Unlit", new Color(0.85f, 0.35f, 0.75f)));
    }

    static void Lights(GameObject root)
    {
        var sun = Child(root, "Directional Light", new Vector3(0, 200, -100));
        sun.transform.rotation = MathUtil.Euler(50, -25, 0);
        sun.AddComponent(new Light { color = new Color(1f, 0.96f, 0.9f), intensity = 0.62f });
    }
}
