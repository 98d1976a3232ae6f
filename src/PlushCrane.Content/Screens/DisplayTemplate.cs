using System.Numerics;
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
        Shape(boundary, "line", 0, 0, 800, 6, new ShapeStyle(L.Night, L.Night, L.Night, 0, 0));

        // the faces sit over the side of the other cabinet; a touch on either face works the button
        var sw = Node(root, "bt_switch", 0, -150);
        sw.AddComponent(new UiButton { code = CS_GUI_Display.CODE_SWITCH });
        Image(Node(sw, "L", -270, 0), "EJI", 0, 0, null, theTouches: true);
        Image(Node(sw, "R", 270, 0), "EJI", 0, 0, null, theTouches: true);

        // messages and instructions first, so the cut-ins' veils lie over them
        Image(Node(root, "mes_putPrizes", 0, 120), "EJI", 0, 0, null);
        Image(Node(root, "inst_camera", 0, 400), "EJI", 0, 0, null);
        var inst = Node(root, "inst_operation", 0, -400);
        // the pages start folded away: the HUD shows the one for the crane's phase
        for (int k = 1; k <= 4; k++)
        {
            var page = Hidden(Node(inst, "inst_" + k, 0, 100));
            Image(page, "EJI", 0, 0, null);
            Prompt(page, "prompt", 250, 62); // the control the instruction speaks of, at its top right corner
        }

        MoneyCutIn(root);
        BonusCutIn(root);
        CameraCutIn(root);

        var res = root.app.resources;
        root.AddComponent(new CS_GUI_Display
        {
            pNumArray_24x40 = Enumerable.Range(0, 10).Select(k => res.Load<Texture2D>(CommonFolder + "num_24x40_" + k)).ToArray(),
        });
    });

    static void MoneyCutIn(GameObject root)
    {
        var cut = Hidden(Node(root, "cutIn_money", 0, 0));
        Veil(cut);
        Art(cut, "panel", 0, 0, "panel_money", theTouches: true);
        Label(cut, "EJT_title", 0, 445, 520, 80, 44, Color.white);
        Button(cut, "bt_close", 300, 445, CS_GUI_Display.CODE_MONEY_CLOSE, "bt_close");
        // what was wanted and what the player holds, in a band of its own under the heading
        Shape(cut, "need_band", 0, 345, 640, 64, new ShapeStyle(new Color(1, 0.95f, 0.8f), new Color(1, 0.9f, 0.7f), L.Gold, 3, 32));
        Label(cut, "EJT_need", 0, 345, 610, 56, 28, L.PinkDeep);
        Label(cut, "EJT_00", 0, 270, 640, 50, 30, L.BlueDeep);
        Label(cut, "EJT_01", 0, 190, 640, 110, 24, L.Ink, TextAnchor.MiddleLeft);
        Label(cut, "EJT_10", 0, 100, 640, 50, 30, L.BlueDeep);
        Label(cut, "EJT_11", 0, 55, 640, 40, 24, L.Ink, TextAnchor.MiddleLeft);
        Label(cut, "EJT_13", -115, -45, 410, 110, 24, L.Ink, TextAnchor.MiddleLeft);
        Button(cut, "bt_reward", 215, -45, CS_GUI_Display.CODE_MONEY_REWARD, "button_reward", "");
        Label(cut, "EJT_14", 0, -200, 640, 110, 24, L.Ink, TextAnchor.MiddleLeft);
        Button(cut, "bt_collection", -162, -395, CS_GUI_Display.CODE_MONEY_COLLECTION, "button_orange", "");
        Button(cut, "bt_practice", 162, -395, CS_GUI_Display.CODE_MONEY_PRACTICE, "button_pink", "");
    }

    static void BonusCutIn(GameObject root)
    {
        var cut = Hidden(Node(root, "cutIn_bonus", 0, 40));
        Veil(cut);
        Art(cut, "panel", 0, 0, "panel_bonus", theTouches: true);
        Image(cut, "EJI", 0, 262, null);
        // the lettered stickers of the other bonus kinds stay folded away: the texts below say which bonus it is
        foreach (var (name, images) in new[] { ("text_1", new[] { "EJI" }), ("text_2", new[] { "EJI" }), ("text_3", new[] { "EJI_0", "EJI_1" }), ("text_4", new[] { "EJI" }) })
        {
            var holder = Hidden(Node(cut, name, 0, 262));
            foreach (var image in images) Image(holder, image, 0, 0, null);
        }
        Label(cut, "EJT_title", 0, 130, 580, 60, 36, L.PinkDeep);
        Label(Node(cut, "column_0", 0, 45), "EJT", 0, 0, 580, 100, 28, L.Ink);
        Label(Node(cut, "column_1", 0, -50), "EJT", 0, 0, 580, 80, 28, L.BlueDeep);
        // the coins the bonus gives, centred under the texts in both languages
        var number = Node(cut, "number_0", -43, -134);
        Art(number, "coin", 0, 0, "coin");
        Label(number, "times", 36, 0, 36, 40, 32, L.GoldDeep, theText: "×");
        // ones on the right
        for (int k = 0; k < 2; k++) Image(number, "keta_" + k, 86 - 24 * k, 0, null, new Vector2(24, 40));
        Button(cut, "bt_close", 0, -212, CS_GUI_Display.CODE_BONUS_CLOSE, "button_pink", "OK", 40, "mark");
    }

    /// <summary>
    /// The simplest cut-in: a title, one long left-aligned text and an OK button. The panel is
    /// given its own size, 680 by 700, to hold the 610 by 380 text between title and button.
    /// </summary>
    static void CameraCutIn(GameObject root)
    {
        var cut = Hidden(Node(root, "cutIn_camera", 0, 40));
        Veil(cut);
        Art(cut, "panel", 0, 0, "panel_camera", new Vector2(680, 700), theTouches: true);
        Label(cut, "EJT_title", 0, 280, 600, 100, 34, Color.white);
        Label(Node(cut, "column", 0, 20), "EJT", 0, 0, 610, 380, 30, L.Ink, TextAnchor.MiddleLeft);
        Button(cut, "bt_close", 0, -280, CS_GUI_Display.CODE_CAMERA_CLOSE, "button_blue", "OK", 40, "mark");
    }
}
