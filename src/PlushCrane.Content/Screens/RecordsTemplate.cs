using PlushCrane.Engine;
using PlushCrane.Game;
using static PlushCrane.Content.Screens.UiBuild;
using L = PlushCrane.Content.Screens.ScreenLook;

namespace PlushCrane.Content.Screens;

/// <summary>
/// The records page: a table of the figures per cabinet and in total, the coins gained, the collection's
/// progress and the first and latest prize won. Built under the menu screen, so it lives as long as it.
/// </summary>
public static class RecordsTemplate
{
    /// <summary>The x of the three figure columns: Practice, Challenge, Total.</summary>
    static readonly float[] Columns = { 30, 150, 270 };
    const float NameX = -170, NameWidth = 290, CellWidth = 116;

    public static void Build(GameObject theParent)
    {
        var root = Node(theParent, "records", 0, -20);
        var page = Hidden(Node(root, "page", 0, 0));
        Veil(page);
        Art(page, "panel", 0, 0, "panel_menu", theTouches: true);
        Label(page, "EJT", 0, 505, 480, 80, 52, Color.white);
        Button(page, "bt_close", 300, 505, CS_GUI_Records.CODE_CLOSE, "bt_close");

        for (int c = 0; c < Columns.Length; c++) Label(page, "head_" + c, Columns[c], 398, CellWidth + 4, 40, 22, L.PinkDeep);
        for (int r = 0; r < CS_GUI_Records.RowCount; r++)
        {
            var row = Node(page, "row_" + r, 0, 350 - 45 * r);
            Name(row);
            for (int c = 0; c < Columns.Length; c++) Label(row, "c" + c, Columns[c], 0, CellWidth, 40, 26, L.Ink);
        }

        Label(page, "gained", NameX, 30, NameWidth, 40, 26, L.PinkDeep, TextAnchor.MiddleLeft);
        for (int r = 0; r < 3; r++) Line(page, "source_" + r, -12 - 40 * r);
        for (int r = 0; r < 3; r++) Line(page, "collection_" + r, -150 - 40 * r);

        for (int r = 0; r < 2; r++)
        {
            var prize = Node(page, "prize_" + r, 0, -320 - 84 * r);
            Name(prize);
            Image(prize, "kind", 60, 0, null, new System.Numerics.Vector2(138, 48));
            Label(prize, "EJT", 230, 0, 170, 76, 24, L.Ink);
        }

        root.AddComponent(new CS_GUI_Records
        {
            If_open = root.app.resources.Load<AudioClip>("snd/SE/If_open"),
            If_close = root.app.resources.Load<AudioClip>("snd/SE/If_close"),
        });
    }

    static void Name(GameObject theRow) => Label(theRow, "name", NameX, 0, NameWidth, 40, 24, L.Ink, TextAnchor.MiddleLeft);

    static void Line(GameObject thePage, string theName, float y)
    {
        var line = Node(thePage, theName, 0, y);
        Name(line);
        Label(line, "value", 150, 0, 360, 40, 26, L.Ink, TextAnchor.MiddleRight);
    }
}
