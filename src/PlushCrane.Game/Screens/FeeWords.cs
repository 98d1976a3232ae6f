using System.Globalization;

namespace PlushCrane.Game;

/// <summary>How the screens and the art word a price, so that what they print follows the fees of the rules.</summary>
public static class FeeWords
{
    /// <summary>A cabinet's price of a play, as the mode button and How to Play put it.</summary>
    public static string PerPlay(int theFee, bool theEnglish) => (theFee, theEnglish) switch
    {
        (0, true) => "free play",
        (0, false) => "免费",
        (1, false) => "每次一枚硬币",
        (_, true) => Coins(theFee) + " a play",
        _ => "每次" + Number(theFee) + "枚硬币",
    };

    public static string Coins(int n) => n == 1 ? "1 coin" : Number(n) + " coins";

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
