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
        var res = root.app.resources;
        AudioClip? Clip(string path) => res.Load<AudioClip>(path);

        var logo = Node(root, "logo", 0, 210);
        Image(logo, "EJI_base", 0, 0, null);
        Image(logo, "EJI_text", 0, 0, null);

        var touch = Node(root, "touchTheScreen", 0, 0);
        Area(touch, "bt_touch", 0, 0, 800, 1200, CS_GUI_Title.CODE_START_FACE);
        Image(touch, "EJI", 0, -260, null);
        Label(touch, "key", 0, -345, 600, 40, 26, L.Lavender, theText: KeyNames.Start);
        Hidden(Image(touch, "padKey", 0, -345, null));

        RootMenu(root);

        var copyright = Node(root, "copyright", 0, -600);
        Label(copyright, "text", 0, 26, 760, 40, 24, L.Lavender, theText: "© Quorvane Co.");
        Label(root, "version", 290, -585, 200, 24, 16, L.Lavender, TextAnchor.MiddleRight, "v" + GameVersion.Text);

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
        Art(panel, "panel", 0, 0, "panel_title", theTouches: true);
        Label(panel, "EJT_title", 0, 435, 560, 80, 48, Color.white);
        Button(menu, "bt_close", 318, 435, CS_GUI_Title.CODE_CLOSE, "bt_close");

        // each row: the lettered button (its image loads by language, and is the button) and the line about it
        (string Image, string Text, float Height)[] rows =
        {
            ("EJI_challenge", "EJT_challenge", 140), ("EJI_practice", "EJT_practice", 140),
            ("EJI_collection", "EJT_collection", 110), ("EJI_howto", "EJT_howTo", 110), ("EJI_credits", "EJT_credits", 110),
        };
        float y = 375;
        for (int i = 0; i < rows.Length; i++)
        {
            var (image, text, height) = rows[i];
            y -= height / 2 + 12;
            var button = Image(panel, image, -190, y, null, theTouches: true);
            button.AddComponent(new UiButton { code = CS_GUI_Title.FocusOrder[i].Code });
            Label(panel, text, 170, y, 352, height + 16, 22, L.Ink, TextAnchor.MiddleLeft);
            // the key that presses it, on a badge at the button's top right corner
            var badge = Shape(panel, "key_" + image, -52, y + height / 2 - 14, 40, 40, L.KeyBadge);
            Label(badge, "mark", 0, 1, 40, 40, 24, L.Ink, theText: CS_GUI_Title.FocusOrder[i].Shortcut.ToString());
            y -= height / 2 + 12;
        }
        var ring = Shape(panel, "keyFocus", 0, 0, 344, 164, L.Focus);
        // with a controller the letters have no button: the ring carries A at the badge's corner instead
        Hidden(Image(ring, "pad", 138, 56, null));
    }
}
