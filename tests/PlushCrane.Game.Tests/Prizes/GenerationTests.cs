/*
 * Checks how a cabinet's fill is drawn: how many prizes of which size, how many rows not yet won,
 * and where the prizes drop. Most tests set up ownership, game type and play count on a
 * PrizeWorld, then call DrawQuota or DrawFill, which return the choice without needing a cabinet;
 * a few call GeneratePrizes and inspect the prizes it makes. Scripted random sources pin single
 * branches of the tables, while seeded ones check ranges over many fills. Draws are consumed in a
 * fixed order, so a scripted list must match that order exactly.
 */
using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Prizes;

public class GenerationTests
{
    const float Half = 0.5f;

    /// <summary>
    /// Builds a script of draws: the first value, then one value repeated for the scale draws, then
    /// the rest in order.
    /// </summary>
    static float[] Draws(float first, int repeat, float value, params float[] rest) =>
        new[] { first }.Concat(Enumerable.Repeat(value, repeat)).Concat(rest).ToArray();

    [Fact]
    public void New_player_in_Challenge_draws_common_new_rows_and_repeats_the_first()
    {
        // r; ten scale draws (4 middle + 1 small); quota v = 0.2 (2 from NEW), v' = 0.1 (3 new in all);
        // two takes from NEW (first and last entry), one repeat of CHOSEN[1], the fill draw, two fill picks
        var draws = Draws(0.3f, 10, Half, 0.2f, 0.1f, 0f, 0.999f, 0.9f, Half, Half, Half);
        using var w = new PrizeWorld(RandomSource.Scripted(draws));
        w.ValueHolder.gameType = 1;
        var (scales, rows) = w.Manager.DrawFill(w.ValueHolder);
        // The pool is built again here to learn which rows the draws must hit: 0 takes its first
        // entry and 0.999 its last. The repeat draw of 0.9 over two chosen rows gives 1.8, hence
        // index 1, which is b again.
        var fresh = CS_PrizeManager.NewPool(w.ValueHolder.prizeTable, 5);
        int a = fresh[0], b = fresh[^1];
        Assert.Equal(5, scales.Count);
        Assert.Equal(new[] { a, b, b, a, a }, rows);
        Assert.All(rows, r => Assert.True(w.ValueHolder.prizeTable[r].rarelity >= 5));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void New_player_fills_are_always_five_rarelity_five_new_rows(ulong seed)
    {
        using var w = new PrizeWorld(new RandomSource(seed));
        w.ValueHolder.gameType = 1;
        for (int i = 0; i < 40; i++)
        {
            // The rounds go on through one random stream, so the quota is held to ranges and not
            // to exact values.
            var q = w.Manager.DrawQuota(w.ValueHolder);
            Assert.Equal(5, q.minRarelity);
            Assert.InRange(q.mustNew, 2, 3);
            Assert.InRange(q.newTotal, 3, 6);
            var (scales, rows) = w.Manager.DrawFill(w.ValueHolder);
            Assert.Equal(5, scales.Count);
            Assert.Equal(5, rows.Count);
            Assert.All(rows, r => Assert.Equal((5, 0), (w.ValueHolder.prizeTable[r].rarelity, w.ValueHolder.prizeTable[r].own)));
            // Five prizes share at most three rows, because the places left over are filled with
            // repeats.
            Assert.InRange(rows.Distinct().Count(), 1, 3);
        }
    }

    [Fact]
    public void Practice_with_nothing_won_fills_with_the_default_kind()
    {
        // No row is owned in this world, so Practice has nothing of the player's to draw from and
        // falls back to defaultKind. The indexes must run from 0 to 4 in cabinet order.
        using var w = new PrizeWorld(new RandomSource(11));
        w.ValueHolder.gameType = 0;
        w.Manager.GeneratePrizes(0);
        Assert.Equal(5, w.Cabinet(0).Count);
        Assert.All(w.Prizes(0), p => Assert.Equal(w.ValueHolder.defaultKind, p.pPrizeIndex));
        Assert.Equal(Enumerable.Range(0, 5), w.Prizes(0).Select(p => p.pIndex));
    }

    [Fact]
    public void Challenge_with_every_row_won_brings_nothing_new_and_one_to_three_kinds()
    {
        using var w = new PrizeWorld(new RandomSource(5));
        // With every row owned there is nothing new to draw, so both new counts in the quota must
        // be 0.
        w.OwnAll();
        w.ValueHolder.gameType = 1;
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            Assert.Equal(new NewPrizeQuota(1, 0, 0, VinylMode.Any), w.Manager.DrawQuota(w.ValueHolder));
            var (_, rows) = w.Manager.DrawFill(w.ValueHolder);
            int kinds = rows.Distinct().Count();
            Assert.InRange(kinds, 1, 3);
            seen.Add(kinds);
        }
        // Sixty fills must between them show one, two and three kinds; the set is sorted because
        // it keeps no order of its own.
        Assert.Equal(new[] { 1, 2, 3 }, seen.Order());
    }

    [Fact]
    public void A_draw_of_exactly_one_counts_as_almost_one()
    {
        // 0.999 × 0.8 falls in the line below 0.8 (3 big, 4 small); an unclamped 1 × 0.8 would not (1 big, 6 small)
        using var w = new PrizeWorld(RandomSource.Scripted(1f, Half));
        // Owning ten rows leaves the new player's case, where a fill always has five prizes, so
        // the count now follows from r.
        w.Own(Enumerable.Range(0, 10).ToArray());
        w.ValueHolder.gameType = 1;
        var (scales, _) = w.Manager.DrawFill(w.ValueHolder);
        Assert.Equal(7, scales.Count);
        Assert.Equal(3, scales.Count(s => s >= w.ValueHolder.big_border));
    }

    /// <summary>
    /// The change comes at 50 plays in Practice and at 40 in Challenge. Just below it, 0.95 × 0.8 =
    /// 0.76 picks the line with 7 prizes; from it on, 0.95 stays as drawn and gives 8.
    /// </summary>
    [Theory]
    [InlineData(0, 49, 7)]
    [InlineData(0, 50, 8)]
    [InlineData(1, 39, 7)]
    [InlineData(1, 40, 8)]
    public void Young_cabinets_lean_towards_fewer_small_prizes(int gameType, int playCount, int expectedCount)
    {
        // r = 0.95: scaled by 0.8 it lands below 0.8 (7 prizes), unscaled in the last line (8 small)
        using var w = new PrizeWorld(RandomSource.Scripted(0.95f, Half));
        w.Own(Enumerable.Range(0, 10).ToArray());
        var vh = w.ValueHolder;
        vh.gameType = gameType;
        // The other cabinet's counter stays at 0, so reading the wrong one would give 7 where 8 is
        // expected.
        vh.playcount_0 = gameType == 0 ? playCount : 0;
        vh.playcount_1 = gameType == 1 ? playCount : 0;
        Assert.Equal(expectedCount, w.Manager.DrawFill(vh).scales.Count);
    }

    [Fact]
    public void Scales_come_in_size_class_order_within_their_bands()
    {
        using var w = new PrizeWorld(RandomSource.Scripted(0.65f, 1f)); // 2 big, 2 middle, 2 small; a × b = 1
        w.Own(Enumerable.Range(0, 10).ToArray());
        w.ValueHolder.gameType = 1;
        // A hundred plays is past the limit of 40, so 0.65 is used unscaled.
        w.ValueHolder.playcount_1 = 100;
        var (scales, _) = w.Manager.DrawFill(w.ValueHolder);
        Assert.Equal(new[] { 2.3f, 2.3f, 1.6f, 1.6f, 0.5f, 0.5f }, scales.Select(s => MathF.Round(s, 4)));
    }

    [Theory]
    [InlineData(0.01f, "プライズマネージャ：ビニールが出ます", 1)]
    [InlineData(0.1f, "プライズマネージャ：ビニールは出ません", 0)]
    public void Practice_vinyl_modes(float v, string line, int style)
    {
        // r, twelve scale draws (o = 2: 5 middle + 1 small), the vinyl draw, then the fill
        using var w = new PrizeWorld(RandomSource.Scripted(Draws(Half, 12, Half, v, Half)));
        // One plain and one vinyl row are owned, so either mode has something to fill with. The
        // chance comes to about 0.051: a draw of 0.01 falls below it and gives vinyl only, 0.1
        // lies above it and gives none.
        w.Own(0, 12); // bear00 and vinyl/bear00: p = 0.05 + 0.07 / 78
        w.ValueHolder.gameType = 0;
        var (_, rows) = w.Manager.DrawFill(w.ValueHolder);
        Assert.Equal(1, w.Log.Count(line));
        Assert.All(rows, r => Assert.Equal(style, w.ValueHolder.prizeTable[r].style));
    }

    [Fact]
    public void Without_any_vinyl_won_Practice_is_always_any()
    {
        // A draw of 0 would fall below any positive vinyl chance, so the result must come from
        // owning no vinyl row.
        using var w = new PrizeWorld(RandomSource.Scripted(0f));
        w.Own(0, 1);
        w.ValueHolder.gameType = 0;
        Assert.Equal(VinylMode.Any, w.Manager.DrawQuota(w.ValueHolder).vinylMode);
    }

    /// <summary>
    /// A row enters its pool as many times as its rarelity, so an even pick from the pool is a
    /// weighted pick of rows. Row 1, with rarelity 0, is therefore missing from the Any pool but
    /// still appears once when only vinyl is asked for.
    /// </summary>
    [Fact]
    public void Pools_weigh_rows_by_rarelity()
    {
        var table = new[]
        {
            new Prize { index = 0, own = 1, rarelity = 3, style = 0 },
            new Prize { index = 1, own = 1, rarelity = 0, style = 1 },
            new Prize { index = 2, own = 0, rarelity = 4, style = 0 },
            new Prize { index = 3, own = 0, rarelity = 2, style = 1 },
        };
        Assert.Equal(new[] { 0, 0, 0 }, CS_PrizeManager.OwnedPool(table, VinylMode.Any));
        Assert.Equal(new[] { 1 }, CS_PrizeManager.OwnedPool(table, VinylMode.VinylOnly));
        Assert.Equal(new[] { 0, 0, 0 }, CS_PrizeManager.OwnedPool(table, VinylMode.NoVinyl));
        // The second argument is the lowest rarelity let in: 3 keeps only row 2, four times, while
        // 1 also lets in row 3, twice.
        Assert.Equal(new[] { 2, 2, 2, 2 }, CS_PrizeManager.NewPool(table, 3));
        Assert.Equal(new[] { 2, 2, 2, 2, 3, 3 }, CS_PrizeManager.NewPool(table, 1));
    }

    [Fact]
    public void Drop_positions_lie_on_the_far_side_of_each_cabinet()
    {
        foreach (int cabinet in new[] { 0, 1 })
        {
            using var w = new PrizeWorld(new RandomSource(3));
            w.ValueHolder.gameType = cabinet;
            w.Manager.GeneratePrizes(cabinet);
            foreach (var p in w.Prizes(cabinet))
            {
                // No frame has run since the prizes were made, so this is still the drop position.
                var at = p.transform.position;
                // The cabinets mirror each other in x, so Challenge's is negated to share one
                // range.
                Assert.InRange(cabinet == 0 ? at.X : -at.X, 20f, 30f);
                Assert.InRange(at.Y, 20f, 100f);
                Assert.InRange(at.Z, -10f, 10f);
            }
        }
    }

    [Fact]
    public void A_seed_reproduces_a_fill()
    {
        // Each call builds a fresh world and writes kind, scale and pose in cabinet order, so a
        // change in the order of draws shows up too.
        string Fill(ulong seed)
        {
            using var w = new PrizeWorld(new RandomSource(seed));
            w.Own(Enumerable.Range(0, 40).ToArray());
            w.ValueHolder.gameType = 1;
            w.Manager.GeneratePrizes(1);
            return string.Join(";", w.Prizes(1).Select(p => $"{p.pPrizeIndex}/{p.pScale}/{p.transform.position}/{p.transform.rotation}"));
        }
        Assert.Equal(Fill(42), Fill(42));
        // A second seed must differ, or a fill that ignored its seed would pass.
        Assert.NotEqual(Fill(42), Fill(43));
    }
}
