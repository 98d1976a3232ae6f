using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.Screens.UiBuild;
using L = PlushCrane.Content.Screens.ScreenLook;

namespace PlushCrane.Content.Screens;

/// <summary>The play HUD over the cabinet: switch button, money, bonus and camera cut-ins, the prize-setting message and the instructions.</summary>
public static class DisplayTemplate
{
    public static readonly Template GUI_Display = new("GUI_Display", root =>
    {
        var boundary = Node(root, "boundary", 0, -400);
        Image(boundary, "line", 0, 0, ScreenShapes.Rounded(800, 6, new ShapeStyle(L.Night, L.Night, L.Night, 0, 0)), new System.Numerics.Vector2(800, 6));

        // the faces sit over the side of the other cabinet; a touch on either face works the button
        var sw = Node(root, "bt_switch", 0, -150);
        sw.AddComponent(new UiButton { code = CS_GUI_Display.CODE_SWITCH });
        Image(Node(sw, "L", -300, 0), "EJI", 0, 0, null, theTouches: true);
        Image(Node(sw, "R", 300, 0), "EJI", 0, 0, null, theTouches: true);

        MoneyCutIn(root);
        BonusCutIn(root);
        CameraCutIn(root);

        Image(Node(root, "mes_putPrizes", 0, 120), "EJI", 0, 0, null);
        Image(Node(root, "inst_camera", 0, 380), "EJI", 0, 0, null);
        var inst = Node(root, "inst_operation", 0, -400);
        for (int k = 1; k <= 4; k++) Image(Node(inst, "inst_" + k, 0, 130), "EJI", 0, 0, null);

        root.AddComponent(new CS_GUI_Display());
    });

    static void MoneyCutIn(GameObject root)
    {
        var cut = Hidden(Node(root, "cutIn_money", 0, 20));
        Veil(cut);
        Shape(cut, "panel", 0, 0, 740, 1060, L.Panel, theTouches: true);
        Button(cut, "bt_close", 310, 470, 90, 90, CS_GUI_Display.CODE_MONEY_CLOSE, L.CloseButton, "×", 56, "mark");
        Label(cut, "EJT_title", 0, 470, 520, 80, 44, L.PinkDeep);
        Label(cut, "EJT_00", 0, 385, 660, 50, 30, L.BlueDeep);
        Label(cut, "EJT_01", 0, 290, 660, 140, 24, L.Ink, TextAnchor.UpperLeft);
        Label(cut, "EJT_10", 0, 185, 660, 50, 30, L.BlueDeep);
        Label(cut, "EJT_11", 0, 125, 660, 60, 24, L.Ink, TextAnchor.MiddleLeft);
        Label(cut, "EJT_13", -110, 10, 440, 130, 24, L.Ink, TextAnchor.MiddleLeft);
        Button(cut, "bt_reward", 225, 10, 200, 130, CS_GUI_Display.CODE_MONEY_REWARD, L.GoldButton, "");
        Label(cut, "EJT_14", 0, -160, 660, 150, 24, L.Ink, TextAnchor.MiddleLeft);
        Button(cut, "bt_collection", -170, -380, 300, 110, CS_GUI_Display.CODE_MONEY_COLLECTION, L.GoldButton, "");
        Button(cut, "bt_practice", 170, -380, 300, 110, CS_GUI_Display.CODE_MONEY_PRACTICE, L.PinkButton, "");
    }

    static void BonusCutIn(GameObject root)
    {
        var cut = Hidden(Node(root, "cutIn_bonus", 0, 40));
        Veil(cut);
        Shape(cut, "panel", 0, 0, 700, 720, L.Panel, theTouches: true);
        Image(cut, "EJI", 0, 250, null);
        // the lettered banners of the other bonus kinds come with the art; this layout shows the texts below
        foreach (var (name, images) in new[] { ("text_1", new[] { "EJI" }), ("text_2", new[] { "EJI" }), ("text_3", new[] { "EJI_0", "EJI_1" }), ("text_4", new[] { "EJI" }) })
        {
            var holder = Hidden(Node(cut, name, 0, 250));
            foreach (var image in images) Image(holder, image, 0, 0, null);
        }
        Label(cut, "EJT_title", 0, 130, 620, 80, 40, L.PinkDeep);
        Label(Node(cut, "column_0", 0, 20), "EJT", 0, 0, 620, 110, 30, L.Ink);
        Label(Node(cut, "column_1", 0, -90), "EJT", 0, 0, 620, 90, 28, L.BlueDeep);
        var number = Node(cut, "number_0", 144, -134);
        Shape(number, "coin", 0, 0, 64, 64, new ShapeStyle(new Color(1, 0.93f, 0.55f), L.Gold, L.GoldDeep, 5, 32));
        Label(number, "mark", 0, 2, 60, 60, 32, L.GoldDeep, theText: "C");
        Button(cut, "bt_close", 0, -270, 260, 100, CS_GUI_Display.CODE_BONUS_CLOSE, L.PinkButton, "OK", 40, "mark");
    }

    static void CameraCutIn(GameObject root)
    {
        var cut = Hidden(Node(root, "cutIn_camera", 0, 60));
        Veil(cut);
        Shape(cut, "panel", 0, 0, 720, 760, L.BluePanel, theTouches: true);
        Label(cut, "EJT_title", 0, 260, 620, 130, 42, L.BlueDeep);
        Label(Node(cut, "column", 0, -10), "EJT", 0, 0, 640, 360, 30, L.Ink, TextAnchor.MiddleLeft);
        Button(cut, "bt_close", 0, -290, 260, 100, CS_GUI_Display.CODE_CAMERA_CLOSE, L.BlueButton, "OK", 40, "mark");
    }
}
