/*
 * Builds two windows under the menu root, each as an outer node that stays on and a hidden child
 * window holding the visible parts. HowToPlay and Credits both start from Window for the common
 * frame, add their own contents to the hidden part, and put the component with its sounds on the
 * outer node. Most labels and the page image are left empty here.
 */
using PlushCrane.Content.Gui;
using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.Screens.UiBuild;
using L = PlushCrane.Content.Screens.ScreenLook;

namespace PlushCrane.Content.Screens;

/// <summary>The menu screen's How to Play and Credits windows, each on the pause menu's panel and veil.</summary>
public static class HelpTemplate
{
    public static void HowToPlay(GameObject theMenuRoot)
    {
        var res = theMenuRoot.app.resources;
        var (node, window) = Window(theMenuRoot, "howToPlay", CS_HowToPlay.CODE_CLOSE);
        Image(window, "page", 0, 48, null);
        StepButton(window, "bt_previous", -250, "detail_bt_modoru", CS_HowToPlay.CODE_PREVIOUS);
        StepButton(window, "bt_next", 250, "detail_bt_susumu", CS_HowToPlay.CODE_NEXT);
        Label(window, "EJT_page", 0, -440, 240, 60, 36, L.PinkDeep);
        // The page count comes from HelpArt, so the component pages through as many pages as the
        // art declares.
        node.AddComponent(new CS_HowToPlay
        {
            pageCount = HelpArt.PageCount,
            If_open = res.Load<AudioClip>("snd/SE/If_open"),
            If_close = res.Load<AudioClip>("snd/SE/If_close"),
            If_select = res.Load<AudioClip>("snd/SE/If_select"),
        });
    }

    /// <summary>The window's node (always on, it carries the component) and its hidden window: veil, panel, heading and close button where the pause menu has them.</summary>
    static (GameObject Node, GameObject Window) Window(GameObject theMenuRoot, string theName, int theCloseCode)
    {
        var node = Node(theMenuRoot, theName, 0, 0);
        // Contents are placed relative to this node, so the heading at 485 ends up at 465 under
        // the root. The veil is added first so that the panel and its contents lie over it.
        var window = Hidden(Node(node, "window", 0, -20));
        Veil(window);
        Art(window, "panel", 0, 0, "panel_menu", theTouches: true);
        Label(window, "EJT_title", 0, 485, 480, 80, 52, Color.white);
        Button(window, "bt_close", 300, 485, theCloseCode, "bt_close");
        return (node, window);
    }

    static void StepButton(GameObject theWindow, string theName, float x, string theImage, int theCode)
    {
        // Shares y = -440 with the page label, so previous, page number and next form one row.
        var button = Image(theWindow, theName, x, -440, theWindow.app.resources.Load<Texture2D>("GUI/catalog/" + theImage), theTouches: true);
        button.AddComponent(new UiButton { code = theCode });
    }

    public static void Credits(GameObject theMenuRoot)
    {
        var res = theMenuRoot.app.resources;
        var (node, window) = Window(theMenuRoot, "credits", CS_Credits.CODE_CLOSE);
        Label(window, "EJT_name", 0, 370, 620, 70, 50, L.PinkDeep);
        Label(window, "EJT_version", 0, 305, 620, 50, 32, L.Ink);
        Label(window, "EJT_made", 0, 225, 620, 50, 30, L.BlueDeep);
        // Rows are 66 apart and 56 high, leaving gaps of 10. Six rows end at -198, clear of the
        // notices whose box starts at -250; a seventh would reach -264 and run into them.
        for (int i = 0; i < LanguageTexts.Libraries.Length; i++)
        {
            var row = Node(window, "row_" + i, 0, 160 - 66 * i);
            Shape(row, "band", 0, 0, 620, 56, new ShapeStyle(Color.white, new Color(1, 0.97f, 0.93f), L.Lavender, 2, 28));
            Label(row, "EJT_name", -165, 0, 260, 50, 26, L.Ink, TextAnchor.MiddleLeft);
            Label(row, "EJT_licence", 130, 0, 320, 50, 26, L.BlueDeep, TextAnchor.MiddleRight);
        }
        Label(window, "EJT_notices", 0, -290, 620, 80, 24, L.Ink);
        Label(window, "EJT_maker", 0, -360, 620, 44, 26, L.Lavender);
        // Sends the same code as the corner button, so both ways of closing are handled alike.
        Button(window, "bt_ok", 0, -450, CS_Credits.CODE_CLOSE, "button_pink", "", 36);
        node.AddComponent(new CS_Credits
        {
            If_open = res.Load<AudioClip>("snd/SE/If_open"),
            If_close = res.Load<AudioClip>("snd/SE/If_close"),
        });
    }
}
