namespace PlushCrane.Game;

/// <summary>One text object of a screen in both languages: its path under the screen part, and size and text per language (size 0 keeps the template's).</summary>
public readonly record struct EJText(string Path, int Size1, string Text1, int Size0, string Text0)
{
    public (int Size, string Text) For(int theLanguage) => theLanguage == 1 ? (Size1, Text1) : (Size0, Text0);
}

/// <summary>Every text the screens write, in the second language (1) and English (0).</summary>
public static class LanguageTexts
{
    const int RewardCoins = CS_ValueHolder.REWARD_COINS_0;

    /// <summary>Texts under the pause menu panel "menu".</summary>
    public static readonly EJText[] Menu =
    {
        new("EJT", 0, "菜单", 0, "Menu"),
        new("bt_collection/EJT", 34, "收藏", 38, "Collection"),
        new("bt_howTo/EJT", 34, "玩法", 38, "How to Play"),
        new("slider_sound/EJT", 34, "音量", 38, "Sound Volume"),
        new("slider_camera/EJT", 34, "相机速度", 38, "Camera Speed"),
        new("bt_title/EJT", 34, "返回主页", 38, "Title Screen"),
        new("bt_other/EJT", 34, "其他ー游戏", 38, "Other Games"),
        new("bt_language/EJT", 38, "英语", 34, "中文"),
        new("slider_timeScale/EJT", 34, "游戏ー速度", 38, "Game Speed"),
        new("bt_quit/EJT", 34, "结束", 38, "Quit App"),
        new("bt_records/EJT", 34, "记录", 38, "Records"),
        new("EJT_reward", 20, "按左边的按钮，看广告ービー每次看电视，都要投硬币" + RewardCoins + "可以给我一张吗。",
            22, "You can get free " + RewardCoins + " coins by watching a couple of video ads."),
    };

    public static readonly EJText[] RewardPopUp =
    {
        new("EJT_0", 0, "打开硬币\n已添加。", 0, "You got\nyour bonus."),
        new("EJT_1", 0, "谢谢收看。", 0, "Thank you for watching."),
    };

    public static readonly EJText[] NetworkPopUp =
    {
        new("EJT", 0, "连接ー\t在网络上\n无法连接。", 0, "Cannot connect\nto the Internet."),
        new("column_0/EJT", 0, "游戏ー为了能免费享受游戏，请允许我显示广告。\n连接ー可以连接到网络上吗。", 0,
            "In order to keep the game free of charge, it would be greatly appreciated if you could let advertisements displayed.\nWould you please connect to the internet?"),
    };

    /// <summary>Texts under the title's "rootMenu".</summary>
    public static readonly EJText[] TitleMenu =
    {
        new("base/EJT_title", 44, "选项卡", 48, "Select a Play Mode."),
        new("base/EJT_challenge", 0, "模式一", 0,
            "More and more new prizes!\nMake serious challanges by using coins we give you every day.\nThe prizes you get here will come to appear in Practice mode."),
        new("base/EJT_practice", 0, "模式二", 0,
            "Unlimited play!\nTake many prizes as much as you want.\nThe prizes you take can be exchanged for coins."),
        new("base/EJT_collection", 0, "欣赏得到的黄金吧。", 0, "Let's examinate the prizes you got."),
        new("base/EJT_howTo", 0, "游戏的详细说明在这里。", 0, "Detailed description of the game."),
        new("base/EJT_other", 0, "Quorvane公司的更多好玩游戏，还有别的抓娃娃机！", 0,
            "Lots of fun games by Quorvane Co., including other claw cranes!"),
    };

    /// <summary>Texts of the money cut-in; <paramref name="theBonusDaily"/> is the daily bonus.</summary>
    public static EJText[] MoneyCutIn(int theBonusDaily) => new EJText[]
    {
        new("EJT_title", 0, "硬币不够。", 0, "Not Enough Coins."),
        new("EJT_00", 0, "要增加硬币？", 0, "\"How do I get Coins?\""),
        new("EJT_01", 0, "毎日 " + theBonusDaily + " 追加一枚硬币。另外，把黄金全部拿到手的话，会追加祝贺的硬币。", 0,
            "You can get free " + theBonusDaily + " Coins for every passing day you open and play this game. \nAnd more coins for a celebration when you take all prizes."),
        new("EJT_10", 0, "马上增加硬币？", 0, "\"Can't I just get some Coins NOW?\""),
        new("EJT_11", 0, "在收藏界面，卖出所有的娃娃，换成硬币吧。", 0, "Sell your collection for coins."),
        new("EJT_13", 0, "右のボタンを押して、広告ムービーを視聴するたびに、" + RewardCoins + "枚もらえます。", 0,
            "You can get free " + RewardCoins + " coins by watching a couple of video ads."),
        new("EJT_14", 0, "", 0, "You can play \"Practice mode\" without using Coins.\nGet prizes in Practice mode, and exchange them for Coins."),
        new("bt_collection/EJT", 24, "收藏", 30, "Collection"),
        new("bt_practice/EJT", 22, "训练模式", 30, "Practice\nMode"),
    };

    /// <summary>The reward countdown on a reward button: font size and text.</summary>
    public static (int Size, string Text) RewardCountdown(int theRemaining, int theLanguage)
    {
        if (theLanguage == 1) return theRemaining > 0 ? (28, "あと " + theRemaining + " 秒") : (28, "広告を\n見る");
        if (theRemaining >= 2) return (28, "Wait " + theRemaining + "\nSeconds");
        if (theRemaining == 1) return (28, "Wait " + theRemaining + "\nSecond");
        return (30, "Watch\nAd");
    }

    /// <summary>The bonus cut-in's heading, first message and second message (null: "column_1" hidden).</summary>
    public static (string Title, string Column0, string? Column1) Bonus(int theBonus, int theLanguage, int theDaily, int theGotAll)
    {
        bool j = theLanguage == 1;
        string changed = j ? "日期改变。" : "The date changed.";
        string daily = j ? "这有 " + theDaily + " 枚免费的硬币。" : "Here's " + theDaily + " free Coins as a Daily Bonus.";
        string refill = j ? "重置挑战模式的价格。" : "Resetting the prizes in Challenge Mode.";
        return theBonus switch
        {
            1 => (changed, daily, null),
            2 => (changed, refill, null),
            3 => (changed, daily, refill),
            _ => (j ? "你都拿到了！" : "You got them all!",
                j ? "お祝いに、ボーナスコインを\n" + theGotAll + " 枚追加します。" : "Here's " + theGotAll + " free Coins for a Celebration.",
                j ? "プライズをリセットします。" : "Resetting the prizes."),
        };
    }

    /// <summary>The camera cut-in's heading, body font size and body; null for a hint value without texts.</summary>
    public static (string Title, int BodySize, string Body)? CameraHint(int theHint, int theLanguage)
    {
        bool j = theLanguage == 1;
        return theHint switch
        {
            1 when j => ("カメラを\n動かしてみましょう。", 28,
                "上の画面をこすると、視点を動かして、景品を好きな角度から見ることができます。\nまた、２本の指でつまむ動作をすることで、カメラがズームアップとズームバックをします。"),
            1 => ("Let's move\nthe camera.", 30,
                "By rubbing the upper screen, you can move the viewpoint to examine the prizes from your favorite angle.\nAnd, pinching the screen with two fingers makes the camera zoom in and out."),
            2 when j => ("カメラを\nズームしましょう。", 28,
                "カメラを景品に近づけたり、遠ざけたりできます。\n２本の指で、ピンチアウト/ピンチインすると、カメラがズームアップとズームバックをします。"),
            2 => ("Let's zoom\nthe camera.", 30,
                "You can move the camera closer to or away from the prize.\nBy pinching out or pinching in with two fingers, the camera will zoom in or zoom back."),
            _ => null,
        };
    }

    /// <summary>Every text of both languages the screens can show, for the font check.</summary>
    public static IEnumerable<string> All()
    {
        var tables = Menu.Concat(RewardPopUp).Concat(NetworkPopUp).Concat(TitleMenu).Concat(MoneyCutIn(5));
        foreach (var t in tables)
        {
            yield return t.Text0;
            yield return t.Text1;
        }
        for (int lang = 0; lang < 2; lang++)
        {
            for (int r = 0; r < 3; r++) yield return RewardCountdown(r, lang).Text;
            for (int b = 1; b <= 4; b++)
            {
                var (title, c0, c1) = Bonus(b, lang, 5, 3);
                yield return title;
                yield return c0;
                if (c1 != null) yield return c1;
            }
            for (int c = 1; c <= 2; c++)
                if (CameraHint(c, lang) is { } hint)
                {
                    yield return hint.Title;
                    yield return hint.Body;
                }
        }
    }
}
