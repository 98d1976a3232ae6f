using System.Text.RegularExpressions;
using PlushCrane.Content;
using PlushCrane.Content.Gui;
using PlushCrane.Engine;
using PlushCrane.Game.Tests.Support;

namespace PlushCrane.Game.Tests.Content;

/// <summary>
/// The prices painted into the art are the ones the game takes: each is read off the art and compared with the
/// coins a refill or a play really costs, so art that keeps an old price fails here.
/// </summary>
public class FeeArtTests
{
    const int Coins = 50;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_cabinets_refill_button_prints_what_its_refill_takes(int gameType)
    {
        using var play = new PlayHarness(gameType, Coins);
        play.WaitFor(GameState.Waiting);
        // the first vertex of a button's cap is the middle of the face it shows
        var middle = play.M.bt_reset!.GetComponent<MeshRenderer>()!.mesh!.uv[0];
        var shown = Cabinet.Both.Where(c => ButtonArt.RefillFace(c).Contains(middle)).ToList();
        Assert.Single(shown);
        int printed = PriceIn(ButtonArt.PriceText(shown[0]));

        play.Tap(Key.R);
        Assert.Equal(GameState.Refilled, play.M.gameState);
        Assert.Equal(Coins - printed, play.V.coins);
    }

    [Theory]
    [InlineData(0, "btt_practice")]
    [InlineData(1, "btt_challenge")]
    public void Each_mode_button_names_what_a_play_there_takes(int gameType, string button)
    {
        int cost = PlayCost(gameType);
        foreach (var language in new[] { "e", "j" })
        {
            var line = GuiImages.All.Single(i => i.Path == $"GUI/title/{language}/{button}").Text(1);
            Assert.True(PriceIn(line) == cost, $"{button} ({language}) says \"{line}\"; a play takes {cost}");
        }
    }

    [Fact]
    public void How_to_play_names_what_a_challenge_play_takes_wherever_it_gives_a_price()
    {
        int cost = PlayCost(1);
        var priced = GuiImages.All.Where(i => i.Path.StartsWith("GUI/help/", StringComparison.Ordinal))
            .SelectMany(i => i.Texts).Where(t => Price.IsMatch(t)).ToList();
        Assert.NotEmpty(priced);
        Assert.All(priced, t => Assert.True(PriceIn(t) == cost, $"\"{t}\"; a play takes {cost}"));
    }

    static int PlayCost(int gameType)
    {
        using var play = new PlayHarness(gameType, Coins);
        play.WaitFor(GameState.Waiting);
        play.Tap(Key.Space);
        Assert.Equal(GameState.Paid, play.M.gameState);
        return Coins - play.V.coins;
    }

    /// <summary>"×10", "1 coin a play", "a play costs 5 coins", "每次一枚硬币", "每次需要 5 枚": a price in coins; "free" is none.</summary>
    static readonly Regex Price = new(@"×(\d+)|(\d+) coins? a play|costs (\d+) coins?\b|每次(?:需要)?\s*(\d+|一)\s*枚");

    static int PriceIn(string text)
    {
        if (text.StartsWith("free", StringComparison.Ordinal) || text == "免费") return 0;
        var m = Price.Match(text);
        Assert.True(m.Success, $"no price in \"{text}\"");
        string n = m.Groups.Cast<Group>().Skip(1).First(g => g.Success).Value;
        return n == "一" ? 1 : int.Parse(n, System.Globalization.CultureInfo.InvariantCulture);
    }
}
