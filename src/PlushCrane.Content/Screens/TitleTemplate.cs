using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.Screens.UiBuild;
using L = PlushCrane.Content.Screens.ScreenLook;

namespace PlushCrane.Content.Screens;

/// <summary>The title screen: the logo with "touch the screen" over a full-screen tap, and the mode menu.</summary>
public static class TitleTemplate
{
    public static readonly Template GUI_Title = new("GUI_Title", root =>
    {
        var res = root.App.Resources;
        AudioClip? Clip(string path) => res.Load<AudioClip>(path);

        var logo = Node(root, "logo", 0, 230);
        Image(logo, "EJI_base", 0, 0, null);
        Image(logo, "EJI_text", 0, 0, null);

        var touch = Node(root, "touchTheScreen", 0, 0);
        Area(touch, "bt_touch", 0, 0, 800, 1200, CS_GUI_Title.CODE_START_FACE);
        Image(touch, "EJI", 0, -250, null);
        Label(touch, "key", 0, -345, 600, 40, 26, L.Cream, theText: "Enter");

        RootMenu(root);

        var copyright = Node(root, "copyright", 0, -600);
        Label(copyright, "text", 0, 26, 760, 40, 24, L.Cream, theText: "© Quorvane Co.");

        root.AddComponent(new CS_GUI_Title
        {
            BGM_title = Clip("snd/BGM/BGM_title"),
            IF_select = Clip("snd/SE/If_select"),
            IF_open = Clip("snd/SE/If_open"),
            If_close = Clip("snd/SE/If_close"),
        });
    });

    static void RootMenu(GameObject root)
    {
        var menu = Hidden(Node(root, "rootMenu", 0, -40));
        Veil(menu);
        var panel = Node(menu, "base", 0, 0);
        Shape(panel, "panel", 0, 0, 760, 1010, L.Panel, theTouches: true);
        Label(panel, "EJT_title", 0, 440, 560, 80, 48, L.PinkDeep);
        Button(menu, "bt_close", 320, 440, 90, 90, CS_GUI_Title.CODE_CLOSE, L.CloseButton, "×", 56, "mark");

        // each row: the lettered button (its image loads by language) and the line about it
        (string Button, string Image, string Text, int Code, ShapeStyle Style)[] rows =
        {
            ("bt_challenge", "EJI_challenge", "EJT_challenge", CS_GUI_Title.CODE_CHALLENGE, L.BlueButton),
            ("bt_practice", "EJI_practice", "EJT_practice", CS_GUI_Title.CODE_PRACTICE, L.PinkButton),
            ("bt_collection", "EJI_collection", "EJT_collection", CS_GUI_Title.CODE_COLLECTION, L.GoldButton),
            ("bt_howto", "EJI_howto", "EJT_howTo", CS_GUI_Title.CODE_HOWTO, L.GreenButton),
            ("bt_other", "EJI_other", "EJT_other", CS_GUI_Title.CODE_OTHER, L.GreenButton),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            float y = 300 - 158 * i;
            float h = i < 2 ? 140 : 110;
            Button(panel, r.Button, -185, y, 330, h, r.Code, r.Style);
            Image(panel, r.Image, -185, y, null);
            Label(panel, r.Text, 175, y, 370, 150, 22, L.Ink, TextAnchor.MiddleLeft);
            var shortcut = CS_GUI_Title.FocusOrder[i].Shortcut.ToString();
            Label(panel, "key_" + r.Button, -320, y + h / 2 - 20, 40, 32, 22, L.Cream, theText: shortcut);
        }
        Button(panel, "bt_site", 0, -445, 420, 80, CS_GUI_Title.CODE_SITE, L.BlueButton, "Quorvane Co.", 32, "mark");
        Shape(panel, "keyFocus", 0, 0, 350, 160, L.Focus);
    }
}
