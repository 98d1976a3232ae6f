using System.Text.RegularExpressions;
using PlushCrane.Content;
using PlushCrane.Content.Gui;
using PlushCrane.Engine;
using PlushCrane.Game.Tests.Support;

namespace PlushCrane.Game.Tests.Play;

/// <summary>
/// The two cabinet values: nothing one stores or stands on is the other's; the play scene plays each with its own
/// panel and counter; and the prices painted into the art are the coins a refill or a play there really takes, so
/// art that keeps an old price fails here.
/// </summary>
public class CabinetTests
{
    const int Coins = 50;

    [Fact]
    public void The_two_cabinets_share_no_number_side_store_key_button_or_music()
    {
        var (p, c) = (Cabinet.Practice, Cabinet.Challenge);
        Assert.Equal((p, c), (Cabinet.Of(p.GameType), Cabinet.Of(c.GameType)));
        Assert.Equal((c, p), (p.Other, c.Other));
        Assert.Equal(-p.Side, c.Side);
        Assert.NotEqual(p.PlayCount.Key, c.PlayCount.Key);
        Assert.NotEqual(p.PrizeKeys, c.PrizeKeys);
        Assert.Empty(Names(p).Intersect(Names(c)));
        Assert.Empty(new[] { p.Music.Ready, p.Music.Go, p.Music.Catch }.Intersect(new[] { c.Music.Ready, c.Music.Go, c.Music.Catch }));
    }

    [Theory]
    [InlineData(0, "btt_practice", false)]
    [InlineData(1, "btt_challenge", true)]
    public void Each_cabinet_plays_with_its_own_panel_counts_under_its_own_key_and_prints_what_it_takes(int gameType, string modeButton, bool howToPlayPricesIt)
    {
        var cabinet = Cabinet.Of(gameType);
        using var play = new PlayHarness(gameType, Coins);
        play.WaitFor(GameState.Waiting);
        var m = play.M;
        Assert.Equal(Names(cabinet), new[] { m.bt_start!, m.bt_reset!, m.bt_H!, m.bt_V!, m.bt_FF! }.Select(b => b.name));

        // the first vertex of a button's cap is the middle of the face it shows
        var middle = m.bt_reset!.GetComponent<MeshRenderer>()!.mesh!.uv[0];
        var shown = Cabinet.Both.Where(c => ButtonArt.RefillFace(c).Contains(middle)).ToList();
        Assert.Single(shown);
        play.Tap(Key.R);
        Assert.Equal(GameState.Refilled, m.gameState);
        int refill = Coins - play.V.coins;
        Assert.Equal(refill, PriceIn(ButtonArt.PriceText(shown[0])));

        // back to waiting without the prizes' settling: the price of a play is all that is wanted here
        m.SetGameState(GameState.Waiting);
        int plays = cabinet.Plays(play.V);
        play.Tap(Key.Space);
        Assert.Equal(GameState.Paid, m.gameState);
        int cost = Coins - refill - play.V.coins;
        Assert.Equal(plays + 1, play.Game.Prefs.GetInt(cabinet.PlayCount.Key));
        Assert.Equal(0, play.Game.Prefs.GetInt(cabinet.Other.PlayCount.Key));

        foreach (var language in new[] { "e", "j" })
        {
            var line = GuiImages.All.Single(i => i.Path == $"GUI/title/{language}/{modeButton}").Text(1);
            Assert.True(PriceIn(line) == cost, $"{modeButton} ({language}) says \"{line}\"; a play takes {cost}");
        }
        if (!howToPlayPricesIt) return;
        var priced = GuiImages.All.Where(i => i.Path.StartsWith("GUI/help/", StringComparison.Ordinal))
            .SelectMany(i => i.Texts).Where(t => Price.IsMatch(t)).ToList();
        Assert.NotEmpty(priced);
        Assert.All(priced, t => Assert.True(PriceIn(t) == cost, $"How to Play says \"{t}\"; a play takes {cost}"));
    }

    static string[] Names(Cabinet c) => [c.PanelButtons.Start, c.PanelButtons.Reset, c.PanelButtons.H, c.PanelButtons.V, c.PanelButtons.FF];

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
