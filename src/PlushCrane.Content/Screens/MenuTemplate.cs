using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.Screens.UiBuild;
using L = PlushCrane.Content.Screens.ScreenLook;

namespace PlushCrane.Content.Screens;

/// <summary>
/// The menu screen: the coin counter (top left), the button bar with the pause and sound buttons (top right,
/// clear of the control panel at the bottom), the pause menu, the reward and network pop-ups.
/// </summary>
public static class MenuTemplate
{
    public static readonly Template GUI_Menu = new("GUI_Menu", root =>
    {
        root.Tag = "Menu";
        var res = root.App.Resources;
        Texture2D? Digit(int k) => res.Load<Texture2D>("GUI/num/num_24x40_" + k);
        AudioClip? Clip(string path) => res.Load<AudioClip>(path);

        CoinCounter(root);
        ButtonBar(root);
        Hidden(Node(root, "catalogMask", 0, 0));
        PauseMenu(root);
        RewardPopUp(root);
        NetworkPopUp(root);

        root.AddComponent(new CS_GUI_Menu
        {
            num_24x40_0 = Digit(0), num_24x40_1 = Digit(1), num_24x40_2 = Digit(2), num_24x40_3 = Digit(3), num_24x40_4 = Digit(4),
            num_24x40_5 = Digit(5), num_24x40_6 = Digit(6), num_24x40_7 = Digit(7), num_24x40_8 = Digit(8), num_24x40_9 = Digit(9),
            If_select = Clip("snd/SE/If_select"),
            If_close = Clip("snd/SE/If_close"),
            If_purchase = Clip("snd/SE/If_purchase"),
            If_error = Clip("snd/SE/If_error"),
            Jingle_pause = Clip("snd/Jingle/Jingle_pause"),
        });
    });

    static void CoinCounter(GameObject root)
    {
        var disp = Node(root, "dispCoin", -235, 548);
        Shape(disp, "base", 0, 0, 310, 86, L.CoinBox);
        Shape(disp, "coin", -112, 0, 58, 58, new ShapeStyle(Color.white with { r = 1, g = 0.93f, b = 0.55f }, L.Gold, L.GoldDeep, 5, 29));
        Label(disp, "coinMark", -112, 2, 58, 58, 30, L.GoldDeep, theText: "C");
        // ones digit on the right, each place 28 units to the left of the one before
        for (int k = 0; k < 8; k++) Image(disp, "keta_" + k, 118 - 28 * k, 0, null, new Vector2(28, 44));
    }

    static void ButtonBar(GameObject root)
    {
        // the bar's own place is the bottom edge (set at start); its buttons sit at the top right
        var bar = Node(root, "cPanel", 0, -600);
        const float top = 1148;
        var sound = Button(bar, "bt_sound", 205, top, 110, 92, CS_GUI_Menu.CODE_SOUND, L.BarButton);
        SpeakerIcon(sound);
        var pause = Button(bar, "bt_menu", 330, top, 110, 92, CS_GUI_Menu.CODE_MENU_AD, L.BarButton);
        for (int i = 0; i < 3; i++) Shape(pause, "line_" + i, 0, 18 - 18 * i, 56, 10, new ShapeStyle(L.Cream, L.Cream, L.Cream, 0, 5));
        // the sound-off mark: a red badge over the sound button's corner
        var off = Hidden(Node(bar, "snd_off", 235, top - 26));
        Shape(off, "badge", 0, 0, 64, 34, new ShapeStyle(L.Red, L.RedDeep, Color.white, 3, 17));
        Label(off, "mark", 0, 1, 60, 30, 22, Color.white, theText: "OFF");
    }

    static void SpeakerIcon(GameObject button)
    {
        var white = new ShapeStyle(L.Cream, L.Cream, L.Cream, 0, 3);
        Shape(button, "box", -16, 0, 18, 26, white);
        Shape(button, "cone", -2, 0, 20, 46, white);
        Shape(button, "wave", 20, 0, 8, 34, white);
    }

    static void PauseMenu(GameObject root)
    {
        var menu = Hidden(Node(root, "menu", 0, -10));
        Veil(menu);
        Shape(menu, "panel", 0, 0, 720, 1090, L.Panel, theTouches: true);
        Label(menu, "EJT", 0, 480, 480, 80, 52, L.PinkDeep);
        Button(menu, "bt_close", 300, 480, 90, 90, CS_GUI_Menu.CODE_MENU, L.CloseButton, "×", 56, "mark");

        (string Name, int Code, ShapeStyle Style)[] grid =
        {
            ("bt_collection", CS_GUI_Menu.CODE_COLLECTION, L.PinkButton), ("bt_howTo", CS_GUI_Menu.CODE_HOWTO, L.BlueButton),
            ("bt_title", CS_GUI_Menu.CODE_TITLE, L.BlueButton), ("bt_other", CS_GUI_Menu.CODE_OTHER, L.BlueButton),
            ("bt_language", CS_GUI_Menu.CODE_LANGUAGE, L.GreenButton), ("bt_quit", CS_GUI_Menu.CODE_QUIT, L.BlueButton),
        };
        for (int i = 0; i < grid.Length; i++)
            Button(menu, grid[i].Name, i % 2 == 0 ? -165 : 165, 360 - 112 * (i / 2), 310, 96, grid[i].Code, grid[i].Style, "");

        string[] sliders = { "slider_sound", "slider_camera", "slider_timeScale" };
        for (int i = 0; i < sliders.Length; i++)
        {
            float y = 60 - 130 * i;
            var slider = Slider(menu, sliders[i], 0, y - 34, 580);
            Label(slider, "EJT", 0, 62, 580, 50, 38, L.Ink, TextAnchor.MiddleLeft);
        }

        Shape(menu, "rewardBox", 0, -420, 660, 170, L.Note);
        Label(menu, "EJT_reward", -100, -420, 420, 150, 22, L.Ink, TextAnchor.MiddleLeft);
        Button(menu, "bt_reward", 215, -420, 190, 130, CS_GUI_Menu.CODE_REWARD, L.GoldButton, "");
    }

    static void RewardPopUp(GameObject root)
    {
        var pop = Hidden(Node(root, "cutIn_reward", 0, 0));
        Veil(pop);
        Shape(pop, "panel", 0, 0, 620, 460, L.Panel, theTouches: true);
        Label(pop, "EJT_0", 0, 100, 540, 140, 46, L.PinkDeep);
        Label(pop, "EJT_1", 0, -20, 540, 60, 32, L.Ink);
        Button(pop, "bt_close", 0, -135, 240, 96, CS_GUI_Menu.CODE_CLOSE_REWARD, L.PinkButton, "OK", 40, "mark");
    }

    static void NetworkPopUp(GameObject root)
    {
        var pop = Hidden(Node(root, "cutIn_network", 0, 0));
        Veil(pop);
        Shape(pop, "panel", 0, 0, 680, 760, L.BluePanel, theTouches: true);
        Label(pop, "EJT", 0, 250, 600, 140, 44, L.BlueDeep);
        var column = Node(pop, "column_0", 0, 10);
        Label(column, "EJT", 0, 0, 600, 300, 28, L.Ink, TextAnchor.MiddleLeft);
        Button(pop, "bt_close", 0, -280, 240, 96, CS_GUI_Menu.CODE_CLOSE_NETWORK, L.BlueButton, "OK", 40, "mark");
    }
}
