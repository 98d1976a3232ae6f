namespace PlushCrane.Engine.Raylib.Tests;

public class SoftwareRasteriserTests
{
    [Theory]
    [InlineData(null, 15, "4")]   // a big machine: a few threads
    [InlineData("", 15, "4")]
    [InlineData(null, 2, "2")]    // never more threads than cores
    [InlineData(null, 0, "1")]
    [InlineData("1", 15, null)]   // the player's own choice stands
    [InlineData("12", 15, null)]
    public void The_window_asks_for_a_few_threads_unless_the_player_chose(string? chosen, int cores, string? asked) =>
        Assert.Equal(asked, SoftwareRasteriser.Choice(chosen, cores));
}
