/*
 * Exports the GUI art for viewing by eye: single PNGs, a text index, contact sheets and mock-ups
 * of whole screens. Write runs these stages in turn and reports on the console. The mock-ups share
 * Screen, which supplies the canvas and encodes the result, while methods such as Title and Hud
 * place art through Put, which finds images by path. Those layouts are written out here as fixed
 * coordinates, so a change to the game's own layout has to be repeated here by hand. Draw order is
 * stacking order throughout.
 */
using PlushCrane.Content;
using PlushCrane.Content.Gui;
using PlushCrane.Engine;
using PlushCrane.Game;
using SkiaSharp;

namespace PlushCrane.RenderDemo;

/// <summary>Writes every screen image as PNG (at its texture size) and one contact sheet per folder, on the night colour of the room.</summary>
static class GuiArtSheets
{
    public static void Write(string dir)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var slowest = new List<(double Ms, string Path)>();
        foreach (var image in GuiImages.All)
        {
            // Times the painting alone; encoding and file writing fall outside it but do count in
            // the total printed after the loop.
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            var texture = GuiRender.ToTexture(image);
            slowest.Add((System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds, image.Path));
            // Missing glyphs are only reported, once per character and image; the PNG is still
            // written.
            var missing = image.Texts.SelectMany(Lettering.MissingGlyphs).Distinct().ToArray();
            if (missing.Length > 0) Console.WriteLine($"gui art: {image.Path} lacks glyphs for {string.Concat(missing)}");
            var file = Path.Combine(dir, image.Path + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, SkiaPng.Encode(texture));
        }
        Console.WriteLine($"gui art: {GuiImages.All.Count} images in {sw.ElapsedMilliseconds} ms under {dir}");
        // One tab-separated line per image. Line breaks inside a text become a literal \n, so a
        // record never spills onto a second line.
        File.WriteAllLines(Path.Combine(dir, "index.tsv"),
            GuiImages.All.Select(i => $"{i.Path}\t{i.Width}x{i.Height}\t{string.Join(" | ", i.Texts).Replace("\n", "\\n")}"));
        foreach (var (ms, path) in slowest.OrderByDescending(x => x.Ms).Take(5)) Console.WriteLine($"gui art: {ms:F1} ms to paint {path}");
        // the cabinet's lettered button faces, for comparison
        foreach (var path in new[] { "Texture/btns_A_e", "Texture/btns_A_j" })
        {
            var file = Path.Combine(dir, path + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // These two come from the asset provider and not from GuiImages.All, so they appear in
            // neither the index nor a contact sheet. A path that yields no texture stops the
            // export here.
            File.WriteAllBytes(file, SkiaPng.Encode((Texture2D)new PlayAssetProvider().Load(path, typeof(Texture2D))!));
        }
        foreach (var group in GuiImages.All.GroupBy(Sheet))
        {
            var file = Path.Combine(dir, "sheet-" + group.Key.Replace('/', '-') + ".png");
            File.WriteAllBytes(file, ContactSheet(group.ToList()));
            Console.WriteLine($"gui art: {file}");
        }
        // The letter is also the folder name in the art paths. Eight painters times two languages
        // give 16 files.
        foreach (var lang in new[] { "e", "j" })
        {
            foreach (var (name, paint) in new (string, Action<SKCanvas, string>)[] { ("title", Title), ("mode-menu", ModeMenu), ("pause-menu", PauseMenu), ("money", MoneyCutIn), ("bonus", BonusCutIn), ("hud", Hud), ("catalog-page", CatalogPage), ("catalog-detail", CatalogDetail) })
            {
                var file = Path.Combine(dir, $"screen-{name}-{lang}.png");
                File.WriteAllBytes(file, Screen(c => paint(c, lang)));
                Console.WriteLine($"gui art: {file}");
            }
        }
    }

    /// <summary>
    /// Keyed by full path, so two images with the same path would throw when the class is first
    /// used, and a misspelt path in a mock-up throws in Put.
    /// </summary>
    static readonly Dictionary<string, GuiImage> byPath = GuiImages.All.ToDictionary(i => i.Path);

    /// <summary>Paints an image stretched into a logical rectangle, as the screens draw them.</summary>
    static void Put(SKCanvas c, string path, float x, float y, float? w = null, float? h = null)
    {
        var image = byPath[path];
        c.Save();
        c.Translate(x, y);
        // Scaling comes after the translation, so x and y stay in the caller's units. A width or
        // height left out gives a factor of 1 on that axis; slider_fill, for one, is squeezed or
        // stretched to 230 x 36.
        c.Scale((w ?? image.Width) / image.Width, (h ?? image.Height) / image.Height);
        // The clip is set in the image's own coordinates, after scaling, so paint running past its
        // bounds cannot spill onto neighbours. Restore then drops both the clip and the transform.
        c.ClipRect(image.Bounds);
        image.Paint(c, image);
        c.Restore();
    }

    /// <summary>The 800 x 1200 logical screen over a stand-in for the room and the cabinets.</summary>
    static byte[] Screen(Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(800, 1200));
        var c = surface.Canvas;
        c.Clear(GuiPalette.Night);
        using (var glass = new SKPaint { Color = GuiPalette.Blue.WithAlpha(90) }) c.DrawRect(new SKRect(60, 120, 740, 800), glass);
        paint(c);
        // The snapshot has to follow paint, since it holds what is on the surface at that moment.
        // ToArray copies the bytes out before the using declarations release the encoded data.
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// Draws n from its last digit leftwards, with x as the left edge of that last digit.
    /// firstStep, when above 0, replaces step for the first move only: 253 at x = 288 with step 30
    /// and firstStep 42 puts 3 at 288, 5 at 246 and 2 at 216. At most limit digits appear, so 12345
    /// with limit 4 shows 2345. n must not be negative, because n % 10 goes straight into the image
    /// path.
    /// </summary>
    static void Number(SKCanvas c, int n, float x, float y, float w, float h, float step, int limit, float firstStep = 0)
    {
        for (int k = 0; k < limit; k++)
        {
            Put(c, "GUI/catalog/num_32x48_" + n % 10, x, y, w, h);
            // Tested after drawing, so 0 still shows one digit and no leading zeros appear.
            if (n <= 9) return;
            n /= 10;
            x -= k == 0 && firstStep > 0 ? firstStep : step;
        }
    }

    static void Title(SKCanvas c, string lang)
    {
        // logoBase and logoText share one origin and rely on this order: the lettering goes over
        // the base. bt_sound and snd_off below are layered the same way.
        Put(c, $"GUI/title/{lang}/logoBase", 80, 200);
        Put(c, $"GUI/title/{lang}/logoText", 80, 200);
        Put(c, $"GUI/title/{lang}/touchscreen", 120, 760);
        Put(c, "GUI/common/coin_base", 20, 20);
        for (int k = 0; k < 3; k++) Put(c, "GUI/common/num_24x40_" + "521"[k], 100 + k * 24, 34);
        Put(c, "GUI/common/bt_menu", 680, 1080);
        Put(c, "GUI/common/bt_sound", 570, 1080);
        Put(c, "GUI/common/snd_off", 570, 1080);
    }

    /// <summary>A stand-in for a retained-UI text: white on bands and buttons, ink on paper.</summary>
    static void Text(SKCanvas c, string text, float x, float y, float w, float h, float size, SKColor? colour = null, SKTextAlign align = SKTextAlign.Center) =>
        Lettering.Draw(c, text, new SKRect(x, y, x + w, y + h), new TextStyle(size, colour ?? GuiPalette.White, Heavy: false, Align: align));

    /// <summary>A modal window: the veil, its panel at (x, y) with the heading in the header band, the close button at the top right.</summary>
    static void Window(SKCanvas c, string panel, float x, float y, string heading, float size)
    {
        // The veil is stretched over the full screen before the panel, so it covers what was
        // painted earlier but not the window itself.
        Put(c, "GUI/common/veil", 0, 0, 800, 1200);
        Put(c, "GUI/common/" + panel, x, y);
        // The width comes from the panel's image, so the heading (inset 10 on both sides) and the
        // close button follow when a panel of another width is passed.
        float width = byPath["GUI/common/" + panel].Width;
        Text(c, heading, x + 10, y + 4, width - 20, 100, size);
        Put(c, "GUI/common/bt_close", x + width - 110, y + 14);
    }

    static void ModeMenu(SKCanvas c, string lang)
    {
        // Selects the wording: "e" takes Text0, anything else Text1. The button art is chosen
        // separately, through lang in its path.
        bool e = lang == "e";
        Put(c, "GUI/common/panel_title", 20, 110);
        Text(c, e ? LanguageTexts.TitleMenu[0].Text0 : LanguageTexts.TitleMenu[0].Text1, 30, 114, 740, 100, e ? 48 : 44);
        var rows = new (string Name, float H, string En, string Cn)[]
        {
            ("btt_challenge", 140, LanguageTexts.TitleMenu[1].Text0, LanguageTexts.TitleMenu[1].Text1),
            ("btt_practice", 140, LanguageTexts.TitleMenu[2].Text0, LanguageTexts.TitleMenu[2].Text1),
            ("btt_collection", 110, LanguageTexts.TitleMenu[3].Text0, LanguageTexts.TitleMenu[3].Text1),
            ("btt_howto", 110, LanguageTexts.TitleMenu[4].Text0, LanguageTexts.TitleMenu[4].Text1),
            ("btt_credits", 110, LanguageTexts.TitleMenu[5].Text0, LanguageTexts.TitleMenu[5].Text1),
        };
        // Rows differ in height, so y accumulates with a gap of 26: the tops fall at 250, 416,
        // 582, 718 and 854.
        float y = 250;
        foreach (var (name, h, en, cn) in rows)
        {
            Put(c, $"GUI/title/{lang}/{name}", 50, y);
            Text(c, e ? en : cn, 390, y, 350, h - 10, 24, GuiPalette.Ink, SKTextAlign.Left);
            y += h + 26;
        }
    }

    static void PauseMenu(SKCanvas c, string lang)
    {
        bool e = lang == "e";
        Window(c, "panel_menu", 40, 70, e ? "Menu" : "菜单", 52);
        // Labels run parallel to colours by index, so both need six entries in the same order. The
        // fifth label names the other language, the one the button would switch to.
        var buttons = e ? new[] { "Collection", "How to Play", "Title Screen", "Credits", "中文", "Quit" } : new[] { "收藏", "玩法说明", "返回标题", "制作名单", "English", "退出游戏" };
        var colours = new[] { "pink", "green", "blue", "lavender", "orange", "lavender" };
        for (int i = 0; i < 6; i++)
        {
            // Two columns, filled row by row: i = 3 lands at x = 410, y = 316.
            float x = 80 + i % 2 * 330, y = 200 + i / 2 * 116;
            Put(c, "GUI/common/button_" + colours[i], x, y);
            Text(c, buttons[i], x + 10, y + 4, 280, 80, e ? 38 : 34);
        }
        var sliders = e ? new[] { "Sound Volume", "Camera Speed", "Game Speed" } : new[] { "音量", "视角速度", "游戏速度" };
        for (int i = 0; i < 3; i++)
        {
            float y = 570 + i * 110;
            Text(c, sliders[i], 80, y, 640, 44, e ? 34 : 34, GuiPalette.Ink, SKTextAlign.Left);
            Put(c, "GUI/common/slider_track", 170, y + 48);
            // Stretched to 230 wide, the fill ends at x = 400. The knob is painted last, from x =
            // 370, and so overlaps that end.
            Put(c, "GUI/common/slider_fill", 170, y + 48, 230, 36);
            Put(c, "GUI/common/slider_knob", 370, y + 36);
        }
        Put(c, "GUI/common/button_reward", 80, 920);
        Text(c, LanguageTexts.RewardCountdown(0, e ? 0 : 1).Text, 158, 924, 136, 90, 30);
        // First throws if the table has no EJT_reward entry, so renaming that path breaks this
        // picture.
        var reward = LanguageTexts.Menu.First(t => t.Path == "EJT_reward");
        Text(c, e ? reward.Text0 : reward.Text1, 320, 920, 380, 110, 22, GuiPalette.Ink, SKTextAlign.Left);
    }

    /// <summary>
    /// Most of the wording here is literal, unlike the mode menu's, so editing LanguageTexts does
    /// not change this picture.
    /// </summary>
    static void MoneyCutIn(SKCanvas c, string lang)
    {
        bool e = lang == "e";
        Window(c, "panel_money", 40, 90, e ? "Not Enough Coins." : "硬币不够。", 46);
        Text(c, e ? "\"How do I get Coins?\"" : "要增加硬币？", 90, 220, 620, 50, 32, GuiPalette.BlueDeep);
        Text(c, e ? "You can get free 5 Coins for every passing day you open and play this game. \nAnd more coins for a celebration when you take all prizes." : "毎日 5 追加一枚硬币。", 90, 270, 620, 150, 24, GuiPalette.Ink, SKTextAlign.Left);
        Text(c, e ? "\"Can't I just get some Coins NOW?\"" : "马上增加硬币？", 90, 440, 620, 50, 32, GuiPalette.BlueDeep);
        Text(c, e ? "Sell your collection for coins." : "在收藏界面，卖出所有的娃娃，换成硬币吧。", 90, 490, 620, 40, 24, GuiPalette.Ink, SKTextAlign.Left);
        Put(c, "GUI/common/button_pink", 90, 540);
        Text(c, e ? "Collection" : "收藏", 100, 544, 280, 80, e ? 30 : 24);
        Put(c, "GUI/common/button_reward", 480, 536);
        // The label starts 78 right of the button's left edge, the same inset the pause menu uses
        // on button_reward.
        Text(c, e ? "Wait 25\nSeconds" : "あと 25 秒", 558, 540, 136, 90, 28);
        Text(c, e ? "You can get free 2 coins by watching a couple of video ads." : "", 90, 660, 620, 60, 24, GuiPalette.Ink, SKTextAlign.Left);
        Text(c, e ? "You can play \"Practice mode\" without using Coins.\nGet prizes in Practice mode, and exchange them for Coins." : "", 90, 730, 620, 110, 24, GuiPalette.Ink, SKTextAlign.Left);
        Put(c, "GUI/common/button_green", 250, 860);
        Text(c, e ? "Practice\nMode" : "训练模式", 260, 864, 280, 80, e ? 30 : 22);
    }

    static void BonusCutIn(SKCanvas c, string lang)
    {
        bool e = lang == "e";
        Window(c, "panel_bonus", 80, 300, e ? "The date changed." : "日期改变。", 44);
        // Language-specific art carries the two headlines, with plain text under each. Both the
        // daily and the reset message are shown together.
        Put(c, $"GUI/ctin/{lang}/cutin_text_daily", 100, 430);
        Text(c, e ? "Here's 5 free Coins as a Daily Bonus." : "这有 5 枚免费的硬币。", 120, 570, 560, 60, 30, GuiPalette.Ink);
        Put(c, $"GUI/ctin/{lang}/cutin_text_reset", 140, 640);
        Text(c, e ? "The Challenge prizes have been reset." : "挑战模式的奖品已重新摆放。", 120, 740, 560, 50, 28, GuiPalette.Ink);
    }

    static void Hud(SKCanvas c, string lang)
    {
        Put(c, "GUI/common/coin_base", 20, 20);
        for (int k = 0; k < 2; k++) Put(c, "GUI/common/num_24x40_" + "12"[k], 100 + k * 24, 34);
        Put(c, $"GUI/inst/{lang}/inst_0", 460, 110);
        Put(c, $"GUI/mes/{lang}/setPrize", 100, 320);
        Put(c, $"GUI/cpane/{lang}/bt_switch1", 30, 640);
        Put(c, $"GUI/cpane/{lang}/bt_switch0", 530, 640);
        Put(c, $"GUI/inst/{lang}/inst_2", 120, 790);
        // Painted after the instruction and switch art, so it hides whatever reaches below y =
        // 950; the sound and menu buttons follow so that they stay on top of it.
        using (var panel = new SKPaint { Color = GuiPalette.Lavender }) c.DrawRect(new SKRect(0, 800 + 150, 800, 1200), panel);
        Put(c, "GUI/common/bt_sound", 580, 1080);
        Put(c, "GUI/common/bt_menu", 690, 1080);
    }

    static void CatalogPage(SKCanvas c, string lang)
    {
        Put(c, "GUI/catalog/base_catalog_back", 32, 268);
        for (int j = 0; j < 6; j++)
            using (var model = new SKPaint { IsAntialias = true, Color = GuiPalette.Pink })
                c.DrawCircle(j % 3 * 256 + 144, j < 3 ? 388 : 740, 70, model);
        // Navi and front go over the circles, so the circles show only where this art leaves them
        // uncovered. Swapping the order would put them on top of the frame.
        Put(c, "GUI/catalog/base_catalog_navi", 0, 104, 800, 136);
        Put(c, "GUI/catalog/base_catalog_front", 0, 240, 800, 736);
        c.Save();
        // From here on y counts from the top of the navigation band, until the matching Restore.
        c.Translate(0, 104);
        Number(c, 12, 244, 46, 32, 52, 32, 2);
        Put(c, $"GUI/catalog/kind/{lang}/07", 296, 40, 184, 64);
        for (int j = 0; j < 6; j++)
        {
            c.Save();
            // Moves the origin to the cell, so one set of offsets serves six cells. Cell 4 starts
            // at (272, 600) on the screen, and its circle at (400, 740) sits 128 right and 140
            // down from that corner; keep the two formulas in step.
            c.Translate(j % 3 * 256 + 16, j < 3 ? 144 : 496);
            int count = j * 4 + 1;
            Number(c, count, 202, 28, 30, 40, 30, 5);
            // Left edge of the leftmost digit, so the x mark moves left as the count grows: 13 has
            // two digits, giving last = 172 and the mark at 152.
            float last = 202 - 30 * (count.ToString().Length - 1);
            Put(c, "GUI/catalog/tex_x", last - 20, 40, 20, 20);
            // The two remainders cover each crown combination: cell 0 has both, 2 and 4 only
            // crown_g, 3 only crown_s, 1 and 5 none.
            if (j % 2 == 0) Put(c, "GUI/catalog/crown_g", 24, 28, 32, 32);
            if (j % 3 == 0) Put(c, "GUI/catalog/crown_s", 24, 60, 32, 32);
            Put(c, $"GUI/catalog/{lang}/bt_detail", 64, 291, 128, 40);
            c.Restore();
        }
        c.Restore();
    }

    static void CatalogDetail(SKCanvas c, string lang)
    {
        Put(c, "GUI/catalog/base_detail_back", 160, 152, 360, 448);
        using (var model = new SKPaint { IsAntialias = true, Color = GuiPalette.Pink }) c.DrawCircle(340, 360, 120, model);
        c.Save();
        // The card's parts are placed relative to its corner at (112, 112), while the back and the
        // circle above use screen coordinates.
        c.Translate(112, 112);
        Put(c, "GUI/catalog/base_detail_front", 0, 0, 576, 648);
        Put(c, $"GUI/catalog/{lang}/detail_tex_l", 27, 512, 112, 96);
        Put(c, $"GUI/catalog/{lang}/detail_tex_r", 401, 177, 128, 416);
        Put(c, "GUI/catalog/detail_dsp_size", 116, 380, 224, 64);
        Number(c, 253, 288, 394, 30, 35, 30, 4, 42);
        Put(c, "GUI/catalog/crown_g", 128, 396, 32, 32);
        Number(c, 3, 499, 218, 30, 37, 30, 3);
        Number(c, 15, 499, 330, 30, 37, 30, 3);
        // Four digits use up the limit exactly: 4 at 308, then 3, 2 and 1 at 266, 236 and 206. A
        // fifth digit would be dropped.
        Number(c, 1234, 308, 511, 30, 35, 30, 4, 42);
        Number(c, 187, 308, 571, 30, 35, 30, 4, 42);
        Put(c, "GUI/catalog/crown_g", 148, 512, 32, 32);
        Put(c, "GUI/catalog/crown_s", 148, 572, 32, 32);
        c.Restore();
        // Drawn after Restore, so in screen coordinates and over the finished card.
        Put(c, $"GUI/catalog/{lang}/mes_newprize", 75, 102, 480, 440);
        // the browsing view's parts, beside the card
        c.Save();
        c.Translate(0, 780);
        Put(c, "GUI/catalog/detail_bt_modoru", 16, 16, 96, 96);
        Put(c, "GUI/catalog/detail_dsp_number", 160, 52, 136, 64);
        Number(c, 42, 244, 66, 30, 37, 30, 3);
        Put(c, "GUI/catalog/detail_bt_susumu", 344, 16, 96, 96);
        Put(c, $"GUI/catalog/{lang}/mes_sizemax", 400, 40, 372, 282);
        c.Restore();
    }

    /// <summary>Images of one folder (both languages together) share a sheet; the catalog's kind labels get their own.</summary>
    static string Sheet(GuiImage image)
    {
        var parts = image.Path.Split('/');
        // "GUI/catalog/kind/e/07" gives "catalog-kind" and "GUI/title/e/logoBase" gives "title".
        // The length test guards parts[2]; a path without a slash would fail at parts[1].
        return parts.Length > 2 && parts[2] == "kind" ? "catalog-kind" : parts[1];
    }

    /// <summary>Laid out in rows at logical size (half the texture), on the room's night colour.</summary>
    static byte[] ContactSheet(IReadOnlyList<GuiImage> images)
    {
        const int width = 1400, gap = 16;
        // Positions are worked out in a first pass because the surface needs its final height
        // before anything can be painted.
        var places = new List<(GuiImage Image, int X, int Y)>();
        int x = gap, y = gap, rowHeight = 0;
        foreach (var image in images)
        {
            // Wraps when the image and its right gap no longer fit. With two images 700 wide, the
            // second would need 732 + 700 + 16 = 1448, more than 1400, so it starts a new row
            // below the tallest image of the last. The x > gap test keeps an image wider than the
            // sheet from leaving an empty row first; it is cut at the right edge instead.
            if (x + image.Width + gap > width && x > gap) { x = gap; y += rowHeight + gap; rowHeight = 0; }
            places.Add((image, x, y));
            x += image.Width + gap;
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        using var surface = SKSurface.Create(new SKImageInfo(width, y + rowHeight + gap));
        var canvas = surface.Canvas;
        canvas.Clear(GuiPalette.Night);
        foreach (var (image, px, py) in places)
        {
            canvas.Save();
            canvas.Translate(px, py);
            canvas.ClipRect(image.Bounds);
            image.Paint(canvas, image);
            canvas.Restore();
        }
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
