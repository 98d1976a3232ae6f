using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

/// <summary>What START and REFILL cost in each cabinet, and what happens when the coins do not cover it.</summary>
public class PlayFeeTests
{
    [Theory]
    [InlineData(0, Key.R, 10, 9)]
    [InlineData(1, Key.R, 10, 0)]
    [InlineData(1, Key.R, 9, 9)]
    [InlineData(1, Key.Space, 0, 0)]
    public void Fees_are_taken_only_when_the_coins_cover_them(int gameType, Key key, int coins, int left)
    {
        using var play = new PlayHarness(gameType, coins);
        play.WaitFor(GameState.Waiting);
        play.Tap(key);
        Assert.Equal(left, play.V.coins);
        Assert.Equal(left == coins, play.V.open_cutIn_money);
        Assert.Equal(left == coins ? GameState.Waiting : key == Key.R ? GameState.Refilled : GameState.Paid, play.M.gameState);
    }
}
