namespace PlushCrane.Game;

/// <summary>One text object of a screen in both languages: its path under the screen part, and size and text per language (size 0 keeps the template's).</summary>
public readonly record struct EJText(string Path, int Size1, string Text1, int Size0, string Text0)
{
    /// <summary>
    /// Only 1 picks the second language; any other number falls back to English. A row should give
    /// a size for both languages or for neither: SetText skips a size of 0, so a row sized for one
    /// language only would keep that size after a switch to the other.
    /// </summary>
    public (int Size, string Text) For(int theLanguage) => theLanguage == 1 ? (Size1, Text1) : (Size0, Text0);
}

/// <summary>Every text the screens write, in the second language (1) and English (0).</summary>
public static class LanguageTexts
{
    /// <summary>
    /// Being a compile-time constant, it is ready before the static tables below are built,
    /// whatever their order, and the amount in the wording follows the value holder's.
    /// </summary>
    const int RewardCoins = CS_ValueHolder.REWARD_COINS_0;

    /// <summary>Texts under the pause menu panel "menu".</summary>
    public static readonly EJText[] Menu =
    {
        new("EJT", 0, "菜单", 0, "Menu"),
        new("bt_collection/EJT", 34, "收藏", 38, "Collection"),
        new("bt_howTo/EJT", 34, "玩法说明", 38, "How to Play"),
        new("slider_sound/EJT", 34, "音量", 38, "Sound Volume"),
        new("slider_camera/EJT", 34, "视角速度", 38, "Camera Speed"),
        new("bt_title/EJT", 34, "返回标题", 38, "Title Screen"),
        new("bt_credits/EJT", 34, "制作名单", 38, "Credits"),
        // the button names the other language in that language, so a player who cannot read this one finds it
        new("bt_language/EJT", 38, "English", 34, "中文"),
        new("slider_timeScale/EJT", 34, "游戏速度", 38, "Game Speed"),
        new("bt_quit/EJT", 34, "退出游戏", 38, "Quit"),
        new("bt_records/EJT", 34, "记录", 38, "Records"),
        new("EJT_reward", 22, "休息一小会儿，看看赞助画面，就能免费获得 " + RewardCoins + " 枚硬币。",
            22, "Take a short sponsor break and get " + RewardCoins + " free coins."),
    };

    public static readonly EJText[] RewardPopUp =
    {
        new("EJT_0", 0, "免费硬币\n已到账！", 0, "Your free coins\nare here!"),
        new("EJT_1", 0, "感谢你的支持！", 0, "Thank you for your support!"),
    };

    public static readonly EJText[] NetworkPopUp =
    {
        new("EJT", 0, "无法连接网络", 0, "No Internet Connection"),
        new("column_0/EJT", 0, "领取免费硬币需要连接网络。\n请连接网络后再试一次。", 0,
            "Free coins need an Internet connection.\nPlease connect and try again."),
    };

    /// <summary>Texts under the title's "rootMenu".</summary>
    public static readonly EJText[] TitleMenu =
    {
        new("base/EJT_title", 44, "请选择游戏模式", 48, "Select a Play Mode"),
        new("base/EJT_challenge", 0, "新奖品源源不断！\n用每天送你的硬币来挑战吧。\n在这里抓到的奖品，之后也会出现在训练模式中。", 0,
            "More and more new prizes!\nTake on the challenge with the coins you get every day.\nThe prizes you win here then appear in Practice mode."),
        new("base/EJT_practice", 0, "不限次数，尽情玩！\n想抓多少就抓多少。\n抓到的奖品可以换成硬币。", 0,
            "Unlimited play!\nWin as many prizes as you like.\nThe prizes you win can be exchanged for coins."),
        new("base/EJT_collection", 0, "看看你抓到的所有奖品。", 0, "Look at all the prizes you have won."),
        new("base/EJT_howTo", 0, "操作方法和游戏规则。", 0, "The controls and the rules of the game."),
        new("base/EJT_credits", 0, "版本号、使用的程序库和字体。", 0, "The version, and the libraries and font the game uses."),
    };

    /// <summary>Texts of the money cut-in; <paramref name="theBonusDaily"/> is the daily bonus.</summary>
    public static EJText[] MoneyCutIn(int theBonusDaily) => new EJText[]
    {
        new("EJT_title", 0, "硬币不够", 0, "Not Enough Coins"),
        new("EJT_00", 0, "怎样获得硬币？", 0, "\"How do I get coins?\""),
        new("EJT_01", 0, "每天第一次打开游戏，都能免费获得 " + theBonusDaily + " 枚硬币。\n抓光一台机器里的所有奖品，还会送你庆祝硬币。", 0,
            "You get " + theBonusDaily + " free coins on every new day you play.\nAnd more coins to celebrate when you win every prize in a cabinet."),
        new("EJT_10", 0, "现在就想要硬币？", 0, "\"Can I get some coins now?\""),
        new("EJT_11", 0, "在收藏里把奖品换成硬币吧。", 0, "Exchange prizes in your collection for coins."),
        new("EJT_13", 0, "休息一小会儿，看看赞助画面，每次可获得 " + RewardCoins + " 枚硬币。", 0,
            "Take a short sponsor break for " + RewardCoins + " free coins."),
        new("EJT_14", 0, "训练模式不用硬币也能玩。\n在训练模式抓到奖品，再换成硬币吧。", 0,
            "Practice mode needs no coins.\nWin prizes there and exchange them for coins."),
        new("bt_collection/EJT", 30, "收藏", 30, "Collection"),
        new("bt_practice/EJT", 30, "训练模式", 30, "Practice\nMode"),
    };

    /// <summary>The money cut-in's line under its heading: what was wanted and what the player holds.</summary>
    public static string NotEnough(int theFee, int theCoins, bool theRefill, int theLanguage) => theLanguage == 1
        ? (theRefill ? "重新摆放奖品需要 " : "玩一次需要 ") + theFee + " 枚硬币，你现在有 " + theCoins + " 枚。"
        : (theRefill ? "A refill costs " : "A play costs ") + FeeWords.Coins(theFee) + "; you have " + theCoins + ".";

    /// <summary>A wait as minutes and seconds: 1179 is "19:39".</summary>
    public static string MinutesSeconds(int theSeconds) =>
        (theSeconds / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + (theSeconds % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The reward countdown on a reward button: font size and text.</summary>
    public static (int Size, string Text) RewardCountdown(int theRemaining, int theLanguage)
    {
        bool j = theLanguage == 1;
        if (theRemaining > 0) return (28, (j ? "请稍候\n" : "Wait\n") + MinutesSeconds(theRemaining));
        return (28, j ? "免费\n硬币" : "Free\nCoins");
    }

    /// <summary>The bonus cut-in's heading, first message and second message (null: "column_1" hidden).</summary>
    public static (string Title, string Column0, string? Column1) Bonus(int theBonus, int theLanguage, int theDaily, int theGotAll)
    {
        bool j = theLanguage == 1;
        string changed = j ? "新的一天开始了！" : "A new day has begun!";
        string daily = j ? "送你 " + theDaily + " 枚免费硬币作为每日奖励。" : "Here are " + theDaily + " free coins as your Daily Bonus.";
        string refill = j ? "挑战模式的奖品已重新摆放。" : "The Challenge prizes have been reset.";
        return theBonus switch
        {
            BonusKind.DailyCoins => (changed, daily, null),
            BonusKind.DailyRefill => (changed, refill, null),
            BonusKind.CoinsAndRefill => (changed, daily, refill),
            _ => (j ? "奖品全部被你抓到了！" : "You won every prize!",
                j ? "送你 " + theGotAll + " 枚庆祝硬币。" : "Here are " + theGotAll + " free coins to celebrate.",
                j ? "奖品将重新摆放。" : "The prizes will be reset."),
        };
    }

    /// <summary>The camera cut-in's heading, body font size and body; null for a hint value without texts.</summary>
    public static (string Title, int BodySize, string Body)? CameraHint(int theHint, int theLanguage)
    {
        bool j = theLanguage == 1;
        return theHint switch
        {
            CameraHintKind.Turn when j => ("试着转动视角吧", 30,
                "在画面上按住鼠标拖动，就能转动视角，从喜欢的角度观察奖品。\n转动鼠标滚轮，可以拉近或拉远镜头。"),
            CameraHintKind.Turn => ("Let's move\nthe camera.", 30,
                "Drag with the mouse over the view to turn the camera and look at the prizes from any side.\nTurn the mouse wheel to zoom in and out."),
            CameraHintKind.Zoom when j => ("试着缩放镜头吧", 30,
                "镜头可以靠近奖品，也可以离远一些。\n向前转动鼠标滚轮拉近，向后转动拉远。"),
            CameraHintKind.Zoom => ("Let's zoom\nthe camera.", 30,
                "You can bring the camera closer to the prizes or move it away.\nTurn the mouse wheel forward to zoom in and back to zoom out."),
            _ => null,
        };
    }

    /// <summary>Texts of the How to Play window.</summary>
    public static readonly EJText[] HowToPlay =
    {
        new("EJT_title", 0, "玩法说明", 0, "How to Play"),
    };

    /// <summary>Texts of the Credits window; the version line and the library rows are written apart.</summary>
    public static readonly EJText[] Credits =
    {
        new("EJT_title", 0, "制作名单", 0, "Credits"),
        new("EJT_name", 0, "抓娃娃机 Plush Crane", 0, "Plush Crane"),
        new("EJT_made", 0, "本游戏使用的程序库和字体", 0, "Made with these libraries and this font"),
        new("EJT_notices", 0, "许可证全文见游戏文件夹中的 THIRD-PARTY-NOTICES.txt。", 0,
            "The full licence texts are in THIRD-PARTY-NOTICES.txt beside the game."),
        new("EJT_maker", 0, "© Quorvane Co.", 0, "© Quorvane Co."),
        new("bt_ok/EJT", 0, "关闭", 0, "Close"),
    };

    /// <summary>The libraries and the font the game is made with, each with its licence.</summary>
    public static readonly (string Name, string Licence)[] Libraries =
    {
        ("Raylib-cs", "zlib"), ("raylib", "zlib"), ("Jitter2", "MIT"), ("SkiaSharp", "MIT"),
        ("Noto Sans CJK SC", "OFL-1.1"), (".NET", "MIT"),
    };

    public static string Licence(string theLicence, int theLanguage) => theLicence switch
    {
        "OFL-1.1" => theLanguage == 1 ? "SIL 开源字体许可证 1.1" : "SIL Open Font License 1.1",
        _ => theLanguage == 1 ? theLicence + " 许可证" : theLicence + " License",
    };

    public static string Version(string theVersion, int theLanguage) => (theLanguage == 1 ? "版本 " : "Version ") + theVersion;

    /// <summary>The sponsor break that stands in for a video: heading, thanks, what the countdown leads to, the close button.</summary>
    public static (string Title, string Thanks, string Until, string Close) SponsorBreak(bool theReward, int theLanguage) => theLanguage == 1
        ? ("休息一下", "抓娃娃机 Plush Crane 由你这样的玩家支持。\n谢谢你！", theReward ? "免费硬币倒计时" : "稍后返回游戏", theReward ? "关闭（不领硬币）" : "关闭")
        : ("A Short Break", "Plush Crane is made possible\nby players like you. Thank you!", theReward ? "Your free coins in" : "Back to the game in", theReward ? "Close (no coins)" : "Close");

    static readonly string[] KindNames0 = KindTable.All.Select(k => k.Name(0)).ToArray();

    static readonly string[] KindNames1 = KindTable.All.Select(k => k.Name(1)).ToArray();

    /// <summary>The animal kinds' names in kind order.</summary>
    public static IReadOnlyList<string> KindNames(int theLanguage) => theLanguage == 1 ? KindNames1 : KindNames0;

    /// <summary>The exchange question: the question, the warning for the last copy (null otherwise), Yes and No.</summary>
    public static (string Question, string? LastCopy, string Yes, string No) ExchangeQuestion(int theKind, int thePrice, bool theLast, int theLanguage)
    {
        var names = KindNames(theLanguage);
        string name = theKind >= 0 && theKind < names.Count ? names[theKind] : "?";
        return theLanguage == 1
            ? ("要把一件“" + name + "”换成 " + thePrice + " 枚硬币吗？", theLast ? "这是你的最后一件：换掉后，它会离开图鉴。" : null, "是 (" + KeyNames.Yes + ")", "否 (" + KeyNames.No + ")")
            : ("Exchange one " + name + " for " + FeeWords.Coins(thePrice) + "?", theLast ? "This is your last one: the prize leaves your album." : null, "Yes (" + KeyNames.Yes + ")", "No (" + KeyNames.No + ")");
    }

    /// <summary>The album's count line: prizes won of all the prizes.</summary>
    public static string Collected(int theOwned, int theAll, int theLanguage) =>
        theLanguage == 1 ? "已收集 " + theOwned + " / " + theAll : theOwned + " / " + theAll + " collected";

    public static string PageOf(int thePage, int theCount, int theLanguage) =>
        theLanguage == 1 ? "第 " + thePage + " / " + theCount + " 页" : "Page " + thePage + " / " + theCount;

    /// <summary>Every text of one language the screens can show, for the font and language checks.</summary>
    public static IEnumerable<string> All(int theLanguage)
    {
        var tables = Menu.Concat(RewardPopUp).Concat(NetworkPopUp).Concat(TitleMenu).Concat(MoneyCutIn(5)).Concat(HowToPlay).Concat(Credits);
        foreach (var t in tables) yield return t.For(theLanguage).Text;
        yield return Version("1.0.0", theLanguage);
        foreach (var (_, licence) in Libraries) yield return Licence(licence, theLanguage);
        foreach (bool reward in new[] { true, false })
        {
            var (title, thanks, until, close) = SponsorBreak(reward, theLanguage);
            yield return title;
            yield return thanks;
            yield return until;
            yield return close;
        }
        yield return NotEnough(10, 3, true, theLanguage);
        yield return NotEnough(1, 0, false, theLanguage);
        foreach (var n in KindNames(theLanguage)) yield return n;
        var (question, last, yes, no) = ExchangeQuestion(4, 3, true, theLanguage);
        yield return question;
        yield return last!;
        yield return yes;
        yield return no;
        yield return Collected(12, 282, theLanguage);
        yield return PageOf(3, 56, theLanguage);
        foreach (int r in new[] { 0, 1, 1179 }) yield return RewardCountdown(r, theLanguage).Text;
        for (int b = 1; b <= 4; b++)
        {
            var (title, c0, c1) = Bonus(b, theLanguage, 5, 3);
            yield return title;
            yield return c0;
            if (c1 != null) yield return c1;
        }
        for (int c = 1; c <= 2; c++)
            if (CameraHint(c, theLanguage) is { } hint)
            {
                yield return hint.Title;
                yield return hint.Body;
            }
    }
}
