/*
 * Checks how kinds and art rows are joined by Prefab. KindArt.Of takes a kind's index into
 * KindTable, and KindArt.InKindOrder sorts art rows into kind order or refuses them. The refusal
 * and ordering tests pass small tables built by Kind and Art in place of the real ones.
 */
using PlushCrane.Content.Prizes;

namespace PlushCrane.Game.Tests.Content;

public class KindArtTests
{
    [Fact]
    public void Each_kind_finds_the_art_row_of_its_prefab_and_that_row_builds_the_kinds_own_model()
    {
        for (int k = 0; k < KindTable.Count; k++)
        {
            var art = KindArt.Of(k);
            Assert.Equal(KindTable.All[k].Prefab, art.Prefab);
            // a row copied from another animal and left pointing at that animal's model file
            Assert.Equal(art.Prefab, art.Sketch().Name);
        }
        // The loop alone would let two kinds share a prefab, so there must also be as many
        // distinct prefabs as kinds.
        Assert.Equal(KindTable.Count, KindArt.All.Select(a => a.Prefab).Distinct().Count());
    }

    static PrizeKind Kind(string prefab) => new(prefab, prefab.ToLowerInvariant(), 1f, 400, 14, "555555", prefab, prefab);

    /// <summary>
    /// Everything but the prefab is still the first real row's, so these rows suit pairing tests
    /// only.
    /// </summary>
    static KindArt Art(string prefab) => KindArt.All[0] with { Prefab = prefab };

    /// <summary>
    /// Each case gives the kinds, the art rows and the part of the message that must name the
    /// prefab at fault.
    /// </summary>
    public static TheoryData<string[], string[], string> FaultyTables => new()
    {
        { ["Bear", "Hebi"], ["Bear"], "\"Hebi\" has no art" },
        { ["Bear"], ["Bear", "Bear"], "\"Bear\" has more than one art row" },
        { ["Bear"], ["Bear", "Tanuki"], "\"Tanuki\", which is no kind" },
    };

    [Theory]
    [MemberData(nameof(FaultyTables))]
    public void Art_rows_that_do_not_pair_one_to_one_with_the_kinds_are_refused_by_name(string[] kinds, string[] art, string message)
    {
        var e = Assert.Throws<InvalidOperationException>(() => KindArt.InKindOrder(kinds.Select(Kind).ToList(), art.Select(Art).ToList()));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Art_rows_are_put_in_kind_order_whatever_order_they_are_written_in()
    {
        var ordered = KindArt.InKindOrder([Kind("Hebi"), Kind("Bear")], [Art("Bear"), Art("Hebi")]);
        Assert.Equal(["Hebi", "Bear"], ordered.Select(a => a.Prefab));
    }

    [Fact]
    public void A_kind_outside_the_table_has_no_art()
    {
        // -1 and Count are the nearest indexes outside the valid range.
        Assert.Throws<ArgumentOutOfRangeException>(() => KindArt.Of(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => KindArt.Of(KindTable.Count));
    }
}
