/*
 * Pins the numbers that steer difficulty: the mix of prize sizes in a refill, prize weight, the
 * chance of a vinyl, and the claw's grip when grabbing and when returning. Formulas that need only
 * fields and arguments are called on a bare CS_ValueHolder, while the grip tests go through
 * Holder, which can script the random draws. The return grip builds on the grab grip, so a change
 * to GetInitialSpringValue also moves the results expected of GetMovingSpringValue.
 */
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Core;

public class TuningTests
{
    /// <summary>
    /// Draws are handed out in the order given; with none the rig gets no scripted source. The
    /// fields are set after creation so that they replace what loading put there.
    /// </summary>
    static CS_ValueHolder Holder(int ownKindNum, int noPrize = 0, bool ohisashiburi = false, params float[] draws)
    {
        var h = new HolderRig(new DateTime(2026, 5, 1), draws.Length > 0 ? RandomSource.Scripted(draws) : null).Holder;
        h.ownKindNum = ownKindNum;
        h.playcount_noprize = noPrize;
        h.ohisashiburi = ohisashiburi;
        return h;
    }

    public static TheoryData<int, float, int, int, int> WholeTableOwned => new() { { PrizeTable.RowCount, 1f, 0, 0, 8 } };

    /// <summary>
    /// Up to three kinds owned, the mix depends on the count alone in these rows: 0 and 1 give
    /// 0/4/1, 2 and 3 give 0/5/1. With 10 owned, r picks the mix, moving from big prizes at 0 to
    /// eight small ones from 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f, 0, 4, 1)]
    [InlineData(1, 0.95f, 0, 4, 1)]
    [InlineData(2, 0.05f, 0, 5, 1)]
    [InlineData(3, 0.95f, 0, 5, 1)]
    [InlineData(10, 0f, 5, 0, 0)]
    [InlineData(10, 0.1f, 2, 4, 0)]
    [InlineData(10, 0.3f, 1, 5, 0)]
    [InlineData(10, 0.45f, 0, 6, 0)]
    [InlineData(10, 0.55f, 1, 4, 1)]
    [InlineData(10, 0.65f, 2, 2, 2)]
    [InlineData(10, 0.75f, 3, 0, 4)]
    [InlineData(10, 0.85f, 1, 0, 6)]
    [InlineData(10, 0.9f, 0, 0, 8)]
    [InlineData(10, 0.95f, 0, 0, 8)]
    [MemberData(nameof(WholeTableOwned))]
    public void Size_classes_of_a_refill(int owned, float r, int big, int middle, int small)
    {
        var h = new CS_ValueHolder { ownKindNum = owned };
        Assert.Equal((big, middle, small), (h.GetSizeNum(0, r), h.GetSizeNum(1, r), h.GetSizeNum(2, r)));
        // Only classes 0 to 2 exist; an index on either side counts as zero prizes.
        Assert.Equal(0, h.GetSizeNum(3, r));
        Assert.Equal(0, h.GetSizeNum(-1, r));
    }

    /// <summary>
    /// From scale 1 upwards the weight is the scale to the power 2.7, below it the square: 2 gives
    /// 6.498 and 0.5 gives 0.25. Style 1 halves the result, so 2 gives 3.249.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 0, 6.498f)]
    [InlineData(2.0f, 1, 3.249f)]
    [InlineData(0.5f, 1, 0.125f)]
    [InlineData(0.5f, 0, 0.25f)]
    [InlineData(1.0f, 0, 1f)]
    [InlineData(0.999f, 0, 0.998f)]
    [InlineData(2.3f, 0, 9.477f)]
    public void Weight_grows_with_the_scale(float scale, int style, float expected)
    {
        Assert.Equal(expected, new CS_ValueHolder().GetWeightCoefficient(scale, style), 3);
    }

    /// <summary>
    /// None owned gives 0. From the first vinyl on it is 0.05 + 0.07 × owned / max, so 42 of 84
    /// gives 0.05 + 0.035 = 0.085.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.05083f)]
    [InlineData(42, 0.085f)]
    [InlineData(84, 0.12f)]
    public void Vinyl_probability_rises_with_the_vinyls_owned(int vinylNum, float expected)
    {
        var h = new CS_ValueHolder { vinylNum = vinylNum, vinylMax = 84 };
        Assert.Equal(expected, h.GetVinylProbability(), 4);
    }

    /// <summary>
    /// The first prizes come easily: 7000, 6000, 5000 and 4000 for 0 to 3 owned, whatever the
    /// misses. A long absence gives 6000 and overrides both. At 20 owned the grip is 3000 up to 6
    /// misses, then rises by 500 for each further one: 8 misses give 3000 + 2 × 500 = 4000.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 7000f)]
    [InlineData(1, 30, false, 6000f)]
    [InlineData(2, 0, false, 5000f)]
    [InlineData(2, 9, false, 5000f)]
    [InlineData(3, 20, false, 4000f)]
    [InlineData(0, 0, true, 6000f)]
    [InlineData(100, 20, true, 6000f)]
    [InlineData(20, 0, false, 3000f)]
    [InlineData(20, 5, false, 3000f)]
    [InlineData(20, 6, false, 3000f)]
    [InlineData(20, 8, false, 4000f)]
    [InlineData(20, 10, false, 5000f)]
    public void Grab_grip_without_chance(int owned, int misses, bool longAbsence, float expected)
    {
        Assert.Equal(expected, Holder(owned, misses, longAbsence).GetInitialSpringValue());
    }

    /// <summary>
    /// Past ten misses the steady rise ends and the grip becomes 3000 + 1000 × draw, so 0.25 gives
    /// 3250.
    /// </summary>
    [Theory]
    [InlineData(0f, 3000f)]
    [InlineData(0.25f, 3250f)]
    [InlineData(1f, 4000f)]
    public void Grab_grip_after_more_than_ten_misses_is_drawn(float draw, float expected)
    {
        Assert.Equal(expected, Holder(20, 11, false, draw).GetInitialSpringValue());
    }

    /// <summary>Half the table or more owned.</summary>
    public static TheoryData<int, int, bool, float, float> HalfTheTableOwned => new()
    {
        { (PrizeTable.RowCount + 1) / 2, 0, false, 0.2f, 200f },
        { (PrizeTable.RowCount + 1) / 2, 0, false, 0.4f, 100f },
        { (PrizeTable.RowCount + 1) / 2, 0, false, 0.5f, 0f },
    };

    /// <summary>
    /// The draw picks a divisor for the grab grip S: 7.5, 15, 30 or a lost prize at 0. For S = 3000
    /// that means 400, 200, 100 and 0. The larger the collection, the lower the draw at which the
    /// weaker classes begin. One scripted draw is enough because no row has more than ten misses,
    /// so S itself takes none.
    /// </summary>
    [Theory]
    // fewer than two prizes: always the full grip of a fresh grab value
    [InlineData(0, 0, false, 0.999f, 7000f)]
    [InlineData(1, 0, false, 0.5f, 6000f)]
    [InlineData(0, 0, true, 0.999f, 6000f)]
    // more than five misses: full, S/7.5 or S/15, never lost (S = 4000 at 8 misses)
    [InlineData(20, 8, false, 0.05f, 4000f)]
    [InlineData(20, 8, false, 0.3f, 533.333f)]
    [InlineData(20, 8, false, 0.7f, 266.667f)]
    [InlineData(20, 8, false, 0.999f, 266.667f)]
    // a young collection (under 10 % owned), S = 3000
    [InlineData(20, 0, false, 0f, 400f)]
    [InlineData(20, 0, false, 0.3f, 200f)]
    [InlineData(20, 0, false, 0.6f, 100f)]
    [InlineData(20, 0, false, 0.999f, 100f)]
    // 10 % to 30 %
    [InlineData(50, 0, false, 0.05f, 400f)]
    [InlineData(50, 0, false, 0.7f, 100f)]
    [InlineData(50, 0, false, 0.85f, 0f)]
    // 30 % to 50 %
    [InlineData(100, 0, false, 0.1f, 200f)]
    [InlineData(100, 0, false, 0.65f, 100f)]
    [InlineData(100, 0, false, 0.7f, 0f)]
    [MemberData(nameof(HalfTheTableOwned))]
    public void Return_grip_weakens_by_the_drawn_class(int owned, int misses, bool longAbsence, float draw, float expected)
    {
        Assert.Equal(expected, Holder(owned, misses, longAbsence, draw).GetMovingSpringValue(), 2);
    }

    /// <summary>
    /// Guards the order of the two draws. Taken the other way round, 0.05 would make the grab value
    /// 3050, and 3500 could not come out.
    /// </summary>
    [Fact]
    public void Return_grip_draws_its_class_before_the_fresh_grab_value()
    {
        // class 0 from the first draw, then 3000 + 1000 x 0.5 for more than ten misses
        Assert.Equal(3500f, Holder(20, 11, false, 0.05f, 0.5f).GetMovingSpringValue());
    }
}
