using PlushCrane.Engine;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.Prizes;

/// <summary>Over many Challenge fills the number of new prizes follows the quota table for the collection's share.</summary>
public class FillStatisticsTests(ITestOutputHelper output)
{
    const int Fills = 1000;

    // owned rows, expected mean of new entries, tolerance, smallest and largest count
    [Theory]
    [InlineData("new", 10, 4.475, 0.12, 3, 6)]          // q = 0.035: 3 + F(v', 4), cut to 5 when the fill has 5 prizes
    [InlineData("middle", 141, 3.0, 0.1, 2, 4)]         // q = 0.5: 2 + F(v', 3)
    [InlineData("nearly complete", 270, 1.5, 0.06, 1, 2)] // q = 0.957: 1 + Round(v)
    public void Mean_new_entries_per_Challenge_fill(string collection, int owned, double expected, double tolerance, int min, int max)
    {
        using var w = new PrizeWorld(new RandomSource(20261218));
        w.Own(Enumerable.Range(0, owned).ToArray());
        var vh = w.ValueHolder;
        vh.gameType = 1;
        vh.playcount_1 = 100;
        var counts = new int[9];
        for (int i = 0; i < Fills; i++)
        {
            var (scales, rows) = w.Manager.DrawFill(vh);
            Assert.Equal(scales.Count, rows.Count);
            counts[rows.Count(r => vh.prizeTable[r].own == 0)]++;
        }
        double mean = counts.Select((n, k) => (double)n * k).Sum() / Fills;
        output.WriteLine($"{collection} ({owned} of {vh.prizeTable.Length} won): mean new entries per fill {mean:F3} (table {expected:F3}); " +
            string.Join(", ", counts.Select((n, k) => (n, k)).Where(x => x.n > 0).Select(x => $"{x.k}: {x.n}")));
        Assert.InRange(mean, expected - tolerance, expected + tolerance);
        Assert.Equal(min, Array.FindIndex(counts, n => n > 0));
        Assert.Equal(max, Array.FindLastIndex(counts, n => n > 0));
    }
}
