/*
 * Supplies labels and formatted figures without keeping any state: each label method takes the
 * language number and picks one of two wordings through T. The array methods return their labels
 * in a fixed order, so callers depend on position. Numbers, dates and percentages are written with
 * the invariant culture.
 */
using System.Globalization;

namespace PlushCrane.Game;

/// <summary>The records page's texts in English (0) and the second language (1), and how its figures are written.</summary>
public static class RecordTexts
{
    /// <summary>
    /// Any language number other than 1 falls back to English.
    /// </summary>
    static string T(int theLanguage, string theEnglish, string theSecond) => theLanguage == 1 ? theSecond : theEnglish;

    public static string Title(int l) => T(l, "Records", "记录");

    /// <summary>
    /// Same order as the indexes in PlayRecords: cabinet 0, cabinet 1, then Both (2).
    /// </summary>
    public static string[] Heads(int l) => new[] { T(l, "Practice", "训练模式"), T(l, "Challenge", "挑战模式"), T(l, "Total", "合计") };

    public static string[] Rows(int l) => new[]
    {
        T(l, "Plays", "游戏次数"), T(l, "Wins", "获胜次数"), T(l, "Win rate", "胜率"),
        T(l, "Coins on plays", "游戏花费硬币"), T(l, "Coins on refills", "补充花费硬币"),
        T(l, "Longest miss run", "最长连续失手"), T(l, "Best win run", "最佳连胜"),
    };

    public static string CoinsGained(int l) => T(l, "Coins gained", "获得的硬币");

    /// <summary>
    /// Same order as the CoinSource values; keep the two in step.
    /// </summary>
    public static string[] Sources(int l) => new[] { T(l, "from bonuses", "奖励"), T(l, "from sponsor breaks", "赞助画面"), T(l, "from exchanges", "兑换") };

    public static string[] Collection(int l) => new[] { T(l, "Collection", "收藏"), T(l, "Vinyls", "软胶"), T(l, "Crowns", "皇冠") };

    public static string Crowns(int l, int theGold, int theSilver) => T(l, $"Gold {theGold} · Silver {theSilver}", $"金 {theGold} · 银 {theSilver}");

    public static string[] Prizes(int l) => new[] { T(l, "First prize", "第一个奖品"), T(l, "Latest prize", "最新奖品") };

    public static string NoneYet(int l) => T(l, "None yet", "还没有");

    /// <summary>The catalog number (the prize's id plus one) and the date on a second line.</summary>
    public static string Prize(int l, int theId, int theDate) =>
        T(l, $"No. {theId + 1}", $"{theId + 1}号") + "\n" + Date(theDate);

    /// <summary>A YYYYMMDD date as 2026-12-18.</summary>
    public static string Date(int theDate) =>
        string.Create(CultureInfo.InvariantCulture, $"{theDate / 10000:0000}-{theDate / 100 % 100:00}-{theDate % 100:00}");

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Expects a rate already in percent, as PlayRecords.WinRate gives it: 1 win in 3 plays arrives
    /// as 33.3 and reads "33.3%", and 50 reads "50.0%".
    /// </summary>
    public static string Percent(double theRate) => theRate.ToString("0.0", CultureInfo.InvariantCulture) + "%";

    public static string OutOf(int n, int theMax) => Number(n) + " / " + Number(theMax);
}
