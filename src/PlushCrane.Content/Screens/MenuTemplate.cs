using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.Screens.UiBuild;
using L = PlushCrane.Content.Screens.ScreenLook;

namespace PlushCrane.Content.Screens;

/// <summary>
/// The menu screen: the coin counter (top left), the button bar with the sound and pause buttons (top right,
/// clear of the control panel at the bottom), the pause menu, the reward and network pop-ups.
/// </summary>
public static class MenuTemplate
{
    /// <summary>Logical y of the top row: the coin counter and the bar's buttons.</summary>
    const float TopRow = 546;

    public static readonly Template GUI_Menu = new("GUI_Menu", root =>
    {
        root.tag = "Menu";
        var res = root.app.resources;
        Texture2D? Digit(int k) => res.Load<Texture2D>(CommonFolder + "num_24x40_" + k);
        AudioClip? Clip(string path) => res.Load<AudioClip>(path);

        CoinCounter(root);
        ButtonBar(root);
        Hidden(Node(root, "catalogMask", 0, 0));
        PauseMenu(root);
        HelpTemplate.HowToPlay(root);
        HelpTemplate.Credits(root);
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
        var disp = Node(root, "dispCoin", -240, TopRow);
        Art(disp, "base", 0, 0, "coin_base");
        Art(disp, "coin", -112, 0, "coin");
        // ones digit on the right, each place one digit width to the left of the one before
        for (int k = 0; k < 8; k++) Image(disp, "keta_" + k, 112 - 26 * k, 0, null, new System.Numerics.Vector2(24, 40));
    }

    static void ButtonBar(GameObject root)
    {
        // the bar's own place is the bottom edge (set at start); its buttons sit in the top row
        var bar = Node(root, "cPanel", 0, -600);
        float y = TopRow + 600;
        Button(bar, "bt_sound", 220, y, CS_GUI_Menu.CODE_SOUND, "bt_sound");
        Hidden(Art(bar, "snd_off", 220, y, "snd_off"));
        Button(bar, "bt_menu", 338, y, CS_GUI_Menu.CODE_MENU_AD, "bt_menu");
    }

    static void PauseMenu(GameObject root)
    {
        var menu = Hidden(Node(root, "menu", 0, -20));
        Veil(menu);
        Art(menu, "panel", 0, 0, "panel_menu", theTouches: true);
        Label(menu, "EJT", 0, 485, 480, 80, 52, Color.white);
        Button(menu, "bt_close", 300, 485, CS_GUI_Menu.CODE_MENU, "bt_close");

        (string Name, int Code, string Image)[] grid =
        {
            ("bt_collection", CS_GUI_Menu.CODE_COLLECTION, "button_orange"), ("bt_howTo", CS_GUI_Menu.CODE_HOWTO, "button_blue"),
            ("bt_title", CS_GUI_Menu.CODE_TITLE, "button_pink"), ("bt_credits", CS_GUI_Menu.CODE_CREDITS, "button_blue"),
            ("bt_language", CS_GUI_Menu.CODE_LANGUAGE, "button_green"), ("bt_quit", CS_GUI_Menu.CODE_QUIT, "button_lavender"),
        };
        for (int i = 0; i < grid.Length; i++)
            Button(menu, grid[i].Name, i % 2 == 0 ? -162 : 162, 365 - 110 * (i / 2), grid[i].Code, grid[i].Image, "");

        string[] sliders = { "slider_sound", "slider_camera", "slider_timeScale" };
        for (int i = 0; i < sliders.Length; i++)
        {
            var slider = Slider(menu, sliders[i], 0, 10 - 125 * i);
            Label(slider, "EJT", 0, 50, 460, 46, 38, L.Ink, TextAnchor.MiddleLeft);
        }

        Label(menu, "EJT_reward", -110, -415, 420, 150, 22, L.Ink, TextAnchor.MiddleLeft);
        Button(menu, "bt_reward", 215, -415, CS_GUI_Menu.CODE_REWARD, "button_reward", "");
        // the rings the arrow keys move: one round a button, a wide one round a slider and its label
        var ring = Hidden(Shape(menu, "keyFocus", 0, 0, 320, 112, L.Focus));
        var wide = Hidden(Node(menu, "keyFocusWide", 0, 0));
        Shape(wide, "ring", 0, 22, 520, 120, L.Focus);
        // with a controller the rings carry its buttons: A presses, the stick moves a slider
        Hidden(Image(ring, "pad", 150, 46, null));
        Hidden(Image(wide, "padLeft", -290, 0, null));
        Hidden(Image(wide, "padRight", 290, 0, null));
    }

    static void RewardPopUp(GameObject root)
    {
        var pop = Hidden(Node(root, "cutIn_reward", 0, 0));
        Veil(pop);
        Art(pop, "panel", 0, 0, "panel_popup", theTouches: true);
        // the thanks go in the header band, the news below it
        Label(pop, "EJT_1", 0, 187, 520, 60, 32, Color.white);
        Label(pop, "EJT_0", 0, 5, 540, 140, 46, L.PinkDeep);
        Button(pop, "bt_close", 0, -165, CS_GUI_Menu.CODE_CLOSE_REWARD, "button_pink", "OK", 40, "mark");
    }

    static void NetworkPopUp(GameObject root)
    {
        var pop = Hidden(Node(root, "cutIn_network", 0, 0));
        Veil(pop);
        Art(pop, "panel", 0, 0, "panel_popup", new System.Numerics.Vector2(640, 600), theTouches: true);
        Label(pop, "EJT", 0, 240, 560, 96, 34, Color.white);
        var column = Node(pop, "column_0", 0, 40);
        Label(column, "EJT", 0, 0, 540, 250, 24, L.Ink, TextAnchor.MiddleLeft);
        Button(pop, "bt_close", 0, -220, CS_GUI_Menu.CODE_CLOSE_NETWORK, "button_blue", "OK", 40, "mark");
    }
}
