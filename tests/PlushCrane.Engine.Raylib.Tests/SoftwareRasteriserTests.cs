using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

public class SoftwareRasteriserTests
{
    [Theory]
    [InlineData(null, 15, "3")]   // a big machine: a few threads
    [InlineData("", 15, "3")]
    [InlineData(null, 2, "2")]    // never more threads than cores
    [InlineData(null, 0, "1")]
    [InlineData("1", 15, null)]   // the player's own choice stands
    [InlineData("12", 15, null)]
    public void The_window_asks_for_a_few_threads_unless_the_player_chose(string? chosen, int cores, string? asked) =>
        Assert.Equal(asked, SoftwareRasteriser.Choice(chosen, cores));

    [Theory]
    [InlineData(null, 15, 3)]     // the count the window asks for
    [InlineData("12", 15, 12)]    // the player's
    [InlineData("x", 15, null)]   // unreadable: the driver's own default, unknown here
    public void The_driver_starts_with_the_asked_or_chosen_count(string? chosen, int cores, int? threads) =>
        Assert.Equal(threads, SoftwareRasteriser.Threads(chosen, cores));

    [Theory]
    [InlineData(15, true, 67, 30, 30)]   // after the first camera's leading scenery
    [InlineData(15, true, 67, 0, 33)]    // halfway where there is no scenery
    [InlineData(15, true, 67, 67, 33)]   // or nothing but scenery
    [InlineData(15, false, 67, 30, -1)]  // never in a later camera: its draws are few
    [InlineData(15, true, 1, 0, -1)]     // nothing to overlap
    [InlineData(4, true, 67, 30, -1)]    // few threads: the extra pass over the tiles costs more than it saves
    [InlineData(1, true, 67, 30, -1)]
    [InlineData(null, true, 67, 30, -1)] // not the software rasteriser
    public void The_rasteriser_starts_early_only_where_it_pays(int? threads, bool firstCamera, int opaqueDraws, int scenery, int flushBefore) =>
        Assert.Equal(flushBefore, EarlyStart.FlushBefore(EarlyStart.Pays(threads), firstCamera, opaqueDraws, scenery));
}
