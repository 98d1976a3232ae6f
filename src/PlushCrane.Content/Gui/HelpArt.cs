/*
 * Turns a table of help pages into two images per page, one in English and one in Chinese.
 * Images() flattens a page into a list of texts, heading first and then one line per row, and
 * Paint reads them back by the same positions. Paint lays the rows out as cards, and Draw picks
 * the picture for a row from its Picture value. Texts are built once, when the class is
 * initialised, with fees, rewards and key names taken from the game's own values; painting happens
 * later, when the image's painter is called.
 */
using PlushCrane.Game;
using SkiaSharp;
using static PlushCrane.Content.Gui.GuiPalette;
using static PlushCrane.Content.Gui.GuiShapes;

namespace PlushCrane.Content.Gui;

/// <summary>
/// The pages of How to Play ("GUI/help/e/page_1" ...): a heading and a few rows, each a picture (a key, the
/// mouse, a panel button, a coin ...) beside its line. The keys are named as the hints name them.
/// </summary>
static class HelpArt
{
    /// <summary>
    /// Lettered adds "e/" or "j/" and the page name, so the second page is "GUI/help/e/page_2" in
    /// English.
    /// </summary>
    public const string Folder = "GUI/help/";
    /// <summary>
    /// Paint lays out by these constants and not by the image it receives, so Images() has to pass
    /// the same two numbers.
    /// </summary>
    public const int Width = 640, Height = 760;

    /// <summary>
    /// Draw has a case for each value but no default, so a value added here without a case leaves
    /// its row with an empty picture and no error.
    /// </summary>
    enum Picture { Mouse, Wheel, Start, Across, Back, Claw, Challenge, Practice, Refill, Switch, Daily, GotAll, Break, Exchange, Album, Crown, Keys }

    /// <summary>One row: its picture, the keys drawn on key caps (for <see cref="Picture.Keys"/>), the line in English and in Chinese.</summary>
    sealed record Row(Picture Picture, string[] Keys, string English, string Chinese);

    static Row R(Picture p, string en, string zh) => new(p, [], en, zh);
    /// <summary>
    /// The caps are shared by both languages; only the line beside them is translated.
    /// </summary>
    static Row K(string[] keys, string en, string zh) => new(Picture.Keys, keys, en, zh);

    /// <summary>
    /// Must stay above Pages. Static fields are initialised in the order they are written, and
    /// Pages puts this number into its texts; declared further down, it would still be 0 at that
    /// moment.
    /// </summary>
    static readonly int PlayFee = Cabinet.Challenge.PlayFee;
    const int RewardCoins = CS_ValueHolder.REWARD_COINS_0;
    /// <summary>
    /// Whole-number division turns the interval into minutes and drops any remainder, so 90 would
    /// be shown as 1. The text is exact only for multiples of 60.
    /// </summary>
    const int RewardMinutes = CS_ValueHolder.REWARD_INTERVAL / 60;

    /// <summary>
    /// A page's place in this table gives its number, so inserting one renumbers those after it.
    /// Paint has room for five rows on a page, which "Controls" already fills. Prices and key names
    /// follow the game's values, but the 282 prizes and 14 animals are typed into both languages
    /// and have to be changed by hand.
    /// </summary>
    static readonly (string English, string Chinese, SKColor Colour, Row[] Rows)[] Pages =
    [
        ("Controls", "操作方法", Blue,
        [
            R(Picture.Mouse, "Drag with the mouse over the view to turn the camera.", "在画面上按住鼠标拖动，转动视角。"),
            R(Picture.Wheel, "Turn the mouse wheel to zoom in and out.", "转动鼠标滚轮，拉近或拉远镜头。"),
            K([KeyNames.Start, KeyNames.Refill], $"Click the buttons on the control panel, or press {KeyNames.Start} for START and {KeyNames.Refill} for REFILL.",
                $"点击操作台上的按钮，或按 {KeyNames.Start} 键开始、按 {KeyNames.Refill} 键重新摆放奖品。"),
            K([KeyNames.Across, KeyNames.Back], $"Hold {KeyNames.Across} to move the crane across and {KeyNames.Back} to move it back.",
                $"按住 {KeyNames.Across} 键横向移动，按住 {KeyNames.Back} 键向里移动。"),
            K([KeyNames.Close, KeyNames.Help], $"{KeyNames.Close}: the menu, or close a window. {KeyNames.Help}: this help.",
                $"{KeyNames.Close} 键：打开菜单或关闭窗口。{KeyNames.Help} 键：本说明。"),
        ]),
        ("A Play, Step by Step", "一次游戏的步骤", Green,
        [
            R(Picture.Start, $"1. Press START ({KeyNames.Start}). In Challenge a play costs {FeeWords.Coins(PlayFee)}.", $"1. 按开始按钮（{KeyNames.Start} 键）。挑战模式每次需要 {PlayFee} 枚硬币。"),
            R(Picture.Across, $"2. Hold the red button ({KeyNames.Across}): the crane moves across until you let go.", $"2. 按住红色按钮（{KeyNames.Across} 键），吊车横向移动，松开就停下。"),
            R(Picture.Back, $"3. Hold the blue button ({KeyNames.Back}): the crane moves back. Let go and the claw drops.", $"3. 按住蓝色按钮（{KeyNames.Back} 键），吊车向里移动。松开后爪子就会落下。"),
            R(Picture.Claw, "4. The claw grabs, lifts and comes home. A prize that falls into the chute is yours!", "4. 爪子抓起奖品后返回。掉进出口的奖品就归你了！"),
        ]),
        ("Two Modes", "两种模式", Pink,
        [
            R(Picture.Challenge, $"Challenge: {FeeWords.PerPlay(PlayFee, true)}. New prizes keep coming, and the ones you win here later appear in Practice.",
                $"挑战模式：每次 {PlayFee} 枚硬币。新奖品源源不断，在这里抓到的奖品之后也会出现在训练模式中。"),
            R(Picture.Practice, $"Practice: {FeeWords.PerPlay(Cabinet.Practice.PlayFee, true)}, as much as you like. Win prizes there and exchange them for coins.",
                $"训练模式：{FeeWords.PerPlay(Cabinet.Practice.PlayFee, false)}，想玩多少次都行。抓到的奖品可以换成硬币。"),
            R(Picture.Refill, $"REFILL ({KeyNames.Refill}) sets a fresh load of prizes in the cabinet, for coins.", $"重新摆放（{KeyNames.Refill} 键）花一些硬币，给机器换上一批新奖品。"),
            R(Picture.Switch, "The arrow beside the cabinet takes you to the other one.", "点击机器旁的箭头按钮，可以换到另一台机器。"),
        ]),
        ("Coins", "硬币", Gold,
        [
            R(Picture.Daily, "Every new day you play brings a Daily Bonus of free coins.", "每天第一次玩，都能获得每日奖励硬币。"),
            R(Picture.GotAll, "Win every prize in a cabinet for celebration coins.", "抓光一台机器里的所有奖品，会获得庆祝硬币。"),
            R(Picture.Break, $"Free Coins in the menu: a short sponsor break gives {RewardCoins} coins, once every {RewardMinutes} minutes.",
                $"菜单里的“免费硬币”：休息一小会儿，看看赞助画面，可获得 {RewardCoins} 枚硬币，每 {RewardMinutes} 分钟一次。"),
            R(Picture.Exchange, "Exchange prizes from your collection for coins.", "把收藏里的奖品换成硬币。"),
        ]),
        ("The Collection", "收藏", Orange,
        [
            R(Picture.Album, "The album holds 282 prizes of 14 animals. A prize you have won shows itself; one still to win shows a ?.",
                "图鉴里有 14 种动物，共 282 件奖品。抓到的奖品会显示出来，还没抓到的显示为“？”。"),
            K(["←", "→"], "← and → turn a page, Page Up and Page Down five; the animals under the page jump to their kind.",
                "← → 键翻一页，Page Up 和 Page Down 键翻五页；点击页面下方的动物，可以跳到该种类。"),
            R(Picture.Crown, "Each prize keeps its largest and smallest size; a crown marks a record size.", "每件奖品都会记录最大和最小尺寸，王冠表示尺寸纪录。"),
            R(Picture.Claw, "The collection opens from the title and the menu, and by itself after every win.", "可以从标题画面或菜单打开收藏，每次抓到奖品后也会自动打开。"),
        ]),
        ("Exchange", "换硬币", PinkDeep,
        [
            R(Picture.Exchange, "In a prize's details, Exchange gives one copy back for its value in coins.", "在奖品详情里点击“换硬币”，可以把一件奖品换成它价值的硬币。"),
            K([KeyNames.Yes, KeyNames.No], $"The game asks first: answer Yes ({KeyNames.Yes}) or No ({KeyNames.No}).", $"游戏会先确认：选择“是”（{KeyNames.Yes} 键）或“否”（{KeyNames.No} 键）。"),
            R(Picture.Album, "Exchanging your last copy takes the prize out of your album; its size records stay.", "换掉最后一件时，奖品会离开图鉴，但尺寸纪录会保留。"),
        ]),
    ];

    /// <summary>
    /// Page names count from 1, so valid numbers run from 1 to this value inclusive.
    /// </summary>
    public static int PageCount => Pages.Length;

    public static IEnumerable<GuiImage> Images()
    {
        for (int n = 0; n < Pages.Length; n++)
        {
            // The painter runs after the loop has moved on, so it captures this local, which is
            // new in each round. Capturing n instead would read its final value, one past the last
            // page.
            var page = Pages[n];
            // A page with five rows gives six texts in either language. Both lists come from the
            // same rows in the same order, which lets one painter serve both.
            foreach (var image in GuiImage.Lettered(Folder, "page_" + (n + 1), Width, Height,
                [page.English, .. page.Rows.Select(r => r.English)], [page.Chinese, .. page.Rows.Select(r => r.Chinese)],
                (c, i) => Paint(c, i, page.Colour, page.Rows)))
                yield return image;
        }
    }

    static void Paint(SKCanvas c, GuiImage image, SKColor colour, Row[] rows)
    {
        var deep = Mix(colour, Night, 0.4f);
        var heading = new SKRect(40, 8, Width - 40, 84);
        Button(c, heading, colour, deep, 36);
        // The text box leaves 4 units at the top of the button and 10 at the bottom, which lifts
        // the heading a little. Wrapping is off, so a heading has to fit on one line.
        Lettering.Draw(c, image.Text(0), new SKRect(heading.Left + 20, heading.Top + 4, heading.Right - 20, heading.Bottom - 10), new TextStyle(40, White, deep, 7, Wrap: false));
        // The height left under the heading is split into five: (760 - 104 - 8) / 5 = 129.6 per
        // row. Dividing by five and not by the row count keeps cards equally tall on all pages,
        // and shorter pages end in empty space. A sixth card would start at 752 and run off the
        // image.
        float top = 104, step = (Height - top - 8) / 5f;
        for (int i = 0; i < rows.Length; i++)
        {
            // Taking 12 units off the foot makes the gap between cards, so a card is 117.6 high
            // and the fifth ends at 740.
            var card = new SKRect(8, top + i * step, Width - 8, top + (i + 1) * step - 12);
            HudArt.Card(c, card, Mix(colour, White, 0.35f));
            // The picture's centre is 70 units in from the card's left edge and the text starts at
            // 138, so a picture may reach at most 68 units to the right before it meets the words.
            var spot = new SKPoint(card.Left + 70, card.MidY);
            Draw(c, rows[i], spot, colour, deep);
            // Text 0 is the heading, so row i uses text i + 1.
            Lettering.Draw(c, image.Text(i + 1), new SKRect(card.Left + 138, card.Top + 10, card.Right - 14, card.Bottom - 10), new TextStyle(25, Ink, Heavy: false, Align: SKTextAlign.Left));
        }
    }

    /// <summary>
    /// The pictures are placed relative to m, the centre of the picture's space. Several come from
    /// HudArt and TitleArt, so a change to those painters also shows up here.
    /// </summary>
    static void Draw(SKCanvas c, Row row, SKPoint m, SKColor colour, SKColor deep)
    {
        switch (row.Picture)
        {
            case Picture.Mouse: Mouse(c, m, wheel: false); break;
            case Picture.Wheel: Mouse(c, m, wheel: true); break;
            case Picture.Start: HudArt.Play(c, m, Green, GreenDeep); break;
            case Picture.Across: HudArt.Across(1)(c, m, Red, RedDeep); break;
            case Picture.Back: HudArt.Back(c, m, Blue, BlueDeep); break;
            case Picture.Claw: TitleArt.Claw(c, new SKPoint(m.X, m.Y - 50), 0.7f); break;
            case Picture.Challenge: Disc(c, m, Blue, BlueDeep, TitleArt.Icon.Coin); break;
            case Picture.Practice: Disc(c, m, Pink, PinkDeep, TitleArt.Icon.Heart); break;
            case Picture.Refill: Disc(c, m, Orange, OrangeDeep, TitleArt.Icon.Refresh); break;
            case Picture.Switch:
                RoundButton(c, m, 40, Blue, BlueDeep);
                // The last two numbers given to Arrow are its direction, with y pointing down: (1,
                // 0) is right and (0, -1) is up. The 3 unit lift matches the one Disc gives its
                // icons.
                using (var a = Arrow(new SKPoint(m.X, m.Y - 3), 48, 40, 1, 0)) Outlined(c, a, White, BlueDeep, 5);
                break;
            case Picture.Daily: Coin(c, m, 36); Sparkle(c, new SKPoint(m.X + 34, m.Y - 30), 14, GoldDeep); break;
            case Picture.GotAll:
                // The centres are 34 units apart and the coins 56 wide, so they overlap, and the
                // second is drawn in front as a small pile.
                Coin(c, new SKPoint(m.X - 14, m.Y + 8), 28);
                Coin(c, new SKPoint(m.X + 16, m.Y - 8), 28);
                break;
            // The null icon leaves the disc's face bare, and Screen then draws on it. The order
            // cannot be swapped, or the disc would cover the screen.
            case Picture.Break: Disc(c, m, Orange, OrangeDeep, null); Screen(c, m); break;
            case Picture.Exchange:
                // Reads from left to right as a trade: the prize, an arrow, then the coin it
                // brings.
                TitleArt.Bear(c, new SKPoint(m.X - 22, m.Y - 6), 24);
                using (var a = Arrow(new SKPoint(m.X + 8, m.Y + 26), 30, 22, 1, 0)) Outlined(c, a, Orange, OrangeDeep, 3);
                Coin(c, new SKPoint(m.X + 38, m.Y + 24), 16);
                break;
            case Picture.Album: Album(c, m); break;
            case Picture.Crown: Crown(c, new SKRect(m.X - 34, m.Y - 34, m.X + 34, m.Y + 34), gold: true); break;
            case Picture.Keys: Keys(c, m, row.Keys); break;
        }
    }

    static void Disc(SKCanvas c, SKPoint m, SKColor face, SKColor deep, TitleArt.Icon? icon)
    {
        RoundButton(c, m, 42, face, deep);
        // With an icon, a white circle goes down first so the icon, drawn in the deep colour,
        // stands out from the face. Without one the caller adds its own picture.
        if (icon is { } i)
        {
            using (var p = Fill(White)) c.DrawCircle(m.X, m.Y - 3, 26, p);
            TitleArt.DrawIcon(c, i, new SKPoint(m.X, m.Y - 3), 18, deep);
        }
    }

    /// <summary>A small screen with a play mark: the sponsor break.</summary>
    static void Screen(SKCanvas c, SKPoint m)
    {
        // The screen runs from 20 above m to 14 below, so its middle is 3 units up, level with the
        // icons on the other discs. The play mark is centred on that same height.
        var tv = new SKRect(m.X - 24, m.Y - 20, m.X + 24, m.Y + 14);
        using (var p = Fill(White)) c.DrawRoundRect(new SKRoundRect(tv, 7), p);
        using var tri = new SKPathBuilder();
        tri.MoveTo(m.X - 7, m.Y - 12);
        tri.LineTo(m.X + 11, m.Y - 3);
        tri.LineTo(m.X - 7, m.Y + 6);
        tri.Close();
        using (var p = Fill(OrangeDeep)) c.DrawPath(tri, p);
    }

    /// <summary>A mouse seen from above; with the wheel marked and arrows up and down, or a drag arrow beside it.</summary>
    static void Mouse(SKCanvas c, SKPoint m, bool wheel)
    {
        // The body is 48 wide with corners of 24, which makes both ends half circles.
        var body = new SKRect(m.X - 24, m.Y - 38, m.X + 24, m.Y + 38);
        var shape = new SKRoundRect(body, 24);
        Shadow(c, shape, 4, 3, 90);
        using (var p = Vertical(body, White, Mix(Steel, White, 0.4f))) c.DrawRoundRect(shape, p);
        // The outline, the seam between the two buttons and the line below them share one pen. The
        // wheel is drawn afterwards so that it covers the seam.
        using (var p = Stroke(Night, 3)) { c.DrawRoundRect(shape, p); c.DrawLine(m.X, body.Top + 2, m.X, m.Y - 6, p); c.DrawLine(body.Left + 2, m.Y - 6, body.Right - 2, m.Y - 6, p); }
        var wheelRect = new SKRect(m.X - 5, m.Y - 30, m.X + 5, m.Y - 12);
        using (var p = Fill(wheel ? Pink : Steel)) c.DrawRoundRect(new SKRoundRect(wheelRect, 5), p);
        if (wheel)
        {
            using (var up = Arrow(new SKPoint(m.X + 42, m.Y - 22), 26, 22, 0, -1)) Outlined(c, up, Pink, PinkDeep, 3);
            using (var down = Arrow(new SKPoint(m.X + 42, m.Y + 14), 26, 22, 0, 1)) Outlined(c, down, Pink, PinkDeep, 3);
        }
        else
        {
            // Marks the left button as the one to hold. The radius of 20 is more than this 19 x 27
            // area can take, so Skia scales it down to 9.5 and the ends come out fully round.
            using (var p = Fill(Pink)) c.DrawRoundRect(new SKRoundRect(new SKRect(body.Left + 3, body.Top + 3, m.X - 2, m.Y - 8), 20, 20), p);
            using var a = Arrow(new SKPoint(m.X + 44, m.Y), 30, 24, 1, 0);
            Outlined(c, a, Pink, PinkDeep, 3);
        }
    }

    /// <summary>An album page: paper with a grid of photo windows, one of them showing a bear.</summary>
    static void Album(SKCanvas c, SKPoint m)
    {
        var page = new SKRect(m.X - 46, m.Y - 40, m.X + 46, m.Y + 40);
        using (var p = Fill(Paper)) c.DrawRoundRect(new SKRoundRect(page, 10), p);
        using (var p = Stroke(PinkDeep, 4)) c.DrawRoundRect(new SKRoundRect(page, 10), p);
        for (int j = 0; j < 6; j++)
        {
            // Lays out six windows of 22 x 30, with j % 3 as the column and j / 3 as the row.
            // Steps of 27 and 34 place the last one at 62 to 84 across and 42 to 72 down, which
            // leaves the same 8 unit margin on all sides of the 92 x 80 page.
            var w = new SKRect(page.Left + 8 + j % 3 * 27, page.Top + 8 + j / 3 * 34, page.Left + 30 + j % 3 * 27, page.Top + 38 + j / 3 * 34);
            using (var p = Fill(j == 0 ? White : Mix(PaperDeep, White, 0.3f))) c.DrawRoundRect(new SKRoundRect(w, 5), p);
        }
        // The first window spans 8 to 30, so 19 is its middle. It is also the one filled with
        // plain white, as a photo already won.
        TitleArt.Bear(c, new SKPoint(page.Left + 19, page.Top + 25), 8);
    }

    /// <summary>Key caps side by side, each with its key's name.</summary>
    static void Keys(SKCanvas c, SKPoint m, string[] keys)
    {
        // Two caps take 2 x 56 + 6 = 118 units, or 59 to either side of m. Three narrow ones take
        // 132, or 66, just inside the 68 free before the text. Four would reach 89 and run into
        // the words.
        float w = keys.Length > 2 ? 40 : 56, gap = 6;
        float total = keys.Length * w + (keys.Length - 1) * gap;
        for (int i = 0; i < keys.Length; i++)
        {
            // Starting half the total width left of m centres the group. An empty list draws
            // nothing, because the loop does not run.
            var cap = new SKRect(m.X - total / 2 + i * (w + gap), m.Y - 26, m.X - total / 2 + i * (w + gap) + w, m.Y + 28);
            Button(c, cap, White, Steel, 12);
            // Names longer than two characters drop from size 24 to 16 to fit the cap, as wrapping
            // is off. An arrow such as "←" is one character and stays large.
            Lettering.Draw(c, keys[i], new SKRect(cap.Left + 3, cap.Top + 4, cap.Right - 3, cap.Bottom - 8), new TextStyle(keys[i].Length > 2 ? 16 : 24, Night, Wrap: false));
        }
    }
}
