/*
 * Pins the built-in prize table, whose ids and textures saved games depend on, and the merge of a
 * saved collection into it. Most tests read one shared Table built once; the last two create a
 * value holder and look at its own copy of the rows. Rows are grouped by kind in the order plush
 * 00 to 11, six vinyls, remaining plush, while ids follow another numbering, so row and id must
 * not be mixed up.
 */
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Core;

public class PrizeTableTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so Table has to stay above
    /// VinylRows, which counts its rows.
    /// </summary>
    static readonly Prize[] Table = PrizeTable.Build();
    static readonly int VinylRows = Table.Count(p => p.style == 1);

    /// <summary>(row, id, texture, price, weight) of each row in the checked-in prize-rows.txt.</summary>
    static (int, int, string, int, int)[] PinnedRows()
    {
        // The list is an embedded resource, so the test needs no path on disk; without it the
        // stream is null and the StreamReader constructor throws.
        using var stream = typeof(PrizeTableTests).Assembly.GetManifestResourceStream("prize-rows.txt")!;
        using var reader = new StreamReader(stream);
        // Trimming also drops the carriage return of a file checked out with Windows line ends.
        // Fields are split at single spaces, so a texture name cannot contain one.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split(' '))
            .Select(f => (int.Parse(f[0]), int.Parse(f[1]), f[2], int.Parse(f[3]), int.Parse(f[4])))
            .ToArray();
    }

    [Fact]
    public void Every_row_keeps_the_id_texture_and_price_that_saved_games_know()
    {
        var pinned = PinnedRows();
        Assert.NotEmpty(pinned);
        Assert.True(Table.Length >= pinned.Length, $"the table lost rows: {Table.Length} < {pinned.Length}");
        // Position counts as well as content: a row inserted in the middle shifts each later index
        // and fails here. New rows belong at the end of the table.
        Assert.Equal(pinned, Table.Take(pinned.Length).Select(p => (p.index, p.id, p.texture, p.price, p.rarelity)));
        // rows added since take new ids after the pinned ones
        Assert.All(Table.Skip(pinned.Length), p => Assert.True(p.id >= pinned.Length, $"{p.texture} takes a pinned id {p.id}"));
    }

    [Theory]
    [InlineData(0, "bear00", 0, 0, 0, 400, 2, 5)]
    [InlineData(12, "vinyl/bear00", 183, 0, 1, 400, 4, 1)]
    [InlineData(19, "bear13", 13, 0, 0, 400, 10, 1)]
    [InlineData(18, "bear12", 12, 0, 0, 400, 3, 4)]
    [InlineData(38, "hebi12", 26, 1, 0, 800, 4, 4)]
    [InlineData(39, "hebi13", 27, 1, 0, 800, 5, 2)]
    [InlineData(40, "hebi14", 28, 1, 0, 800, 10, 1)]
    [InlineData(32, "vinyl/hebi00", 189, 1, 1, 800, 1, 4)]
    [InlineData(53, "vinyl/uma00", 195, 2, 1, 400, 2, 3)]
    [InlineData(107, "usa06", 77, 5, 0, 400, 4, 3)]
    [InlineData(111, "usa10", 81, 5, 0, 400, 5, 2)]
    [InlineData(258, "vinyl/alligator05", 260, 12, 1, 540, 1, 4)]
    [InlineData(261, "kangaroo00", 261, 13, 0, 370, 2, 4)]
    [InlineData(272, "kangaroo11", 272, 13, 0, 370, 5, 2)]
    [InlineData(273, "vinyl/kangaroo00", 273, 13, 1, 370, 1, 4)]
    [InlineData(278, "vinyl/kangaroo05", 278, 13, 1, 370, 2, 3)]
    [InlineData(281, "kangaroo14", 281, 13, 0, 370, 10, 1)]
    public void Rows_carry_their_built_in_columns(int row, string texture, int id, int kind, int style, int size, int price, int weight)
    {
        // Row 12 shows the numbering: bear00 to bear11 fill rows 0 to 11, so the first bear vinyl
        // follows in row 12 but carries id 183, after the plush ids 0 to 182 of kinds 0 to 12.
        var p = Table[row];
        Assert.Equal((row, texture, id, kind, style, size, price, weight),
            (p.index, p.texture, p.id, p.kind, p.style, p.size, p.price, p.rarelity));
    }

    [Fact]
    public void Ids_cover_every_prize_once_and_textures_are_unique()
    {
        Assert.Equal(PrizeTable.RowCount, Table.Length);
        // Sorted ids equal to 0, 1, 2 and so on rule out both gaps and duplicates, which lets an
        // id serve as a position in the saved strings.
        Assert.Equal(Enumerable.Range(0, Table.Length), Table.Select(p => p.id).Order());
        Assert.Equal(Table.Length, Table.Select(p => p.texture).Distinct().Count());
        Assert.Equal(Enumerable.Range(0, Table.Length), Table.Select(p => p.index));
        // six vinyls for each kind; kind 13's six are numbered with the rows, not from 183
        Assert.Equal(6 * KindTable.Count, VinylRows);
        Assert.All(Table, p => Assert.Equal(p.style == 1, p.texture.StartsWith("vinyl/", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, "Bear", "bear", 0, 0, 183)]
    [InlineData(1, "Hebi", "hebi", 20, 14, 189)]
    [InlineData(2, "Uma", "uma", 41, 29, 195)]
    [InlineData(3, "Buta", "buta", 61, 43, 201)]
    [InlineData(4, "Zou", "zou", 81, 57, 207)]
    [InlineData(5, "Usagi", "usa", 101, 71, 213)]
    [InlineData(6, "Lion", "lion", 121, 85, 219)]
    [InlineData(7, "Kirin", "kirin", 141, 99, 225)]
    [InlineData(8, "Saru", "saru", 161, 113, 231)]
    [InlineData(9, "Iruka", "iruka", 181, 127, 237)]
    [InlineData(10, "Kamo", "kamo", 201, 141, 243)]
    [InlineData(11, "Hippo", "hippo", 221, 155, 249)]
    [InlineData(12, "Alligator", "alligator", 241, 169, 255)]
    [InlineData(13, "Kangaroo", "kangaroo", 261, 261, 273)]
    public void Each_kind_runs_plush_00_to_11_then_its_vinyls_then_the_rest(int kind, string prefab, string stem, int firstRow, int firstPlushId, int firstVinylId)
    {
        var rows = Table.Where(p => p.kind == kind).ToArray();
        Assert.Equal(firstRow, rows[0].index);
        // The rows of a kind must be contiguous, otherwise the fixed offsets below would point at
        // the wrong prizes.
        Assert.Equal(Enumerable.Range(firstRow, rows.Length), rows.Select(p => p.index));
        Assert.All(rows, p => Assert.Equal(prefab, p.prefab));
        Assert.Equal(stem + "00", rows[0].texture);
        Assert.Equal(firstPlushId, rows[0].id);
        // Offset 12 is the first vinyl and offset 18 the first plush after the six vinyls.
        Assert.Equal("vinyl/" + stem + "00", rows[12].texture);
        Assert.Equal(firstVinylId, rows[12].id);
        Assert.Equal(stem + "12", rows[18].texture);
        // Kinds 1 and 13 have one plush more, number 14, which brings the total to 12 * 20 + 2 *
        // 21 = 282 rows.
        Assert.Equal(kind is 1 or 13 ? 21 : 20, rows.Length);
    }

    [Theory]
    [InlineData(0, "555555")]
    [InlineData(1, "454544")]
    [InlineData(3, "545454")]
    [InlineData(6, "545454")]
    [InlineData(9, "444555")]
    [InlineData(10, "555444")]
    [InlineData(11, "444555")]
    [InlineData(12, "555444")]
    [InlineData(13, "454544")]
    public void First_six_plush_weights_follow_the_kind_group(int kind, string weights)
    {
        var rows = Table.Where(p => p.kind == kind).Take(6).ToArray();
        // Weights are single digits, so joined together they read as one digit per plush, 00 to
        // 05.
        Assert.Equal(weights, string.Concat(rows.Select(p => p.rarelity)));
        Assert.All(rows, p => Assert.Equal(2, p.price));
    }

    [Theory]
    [InlineData(0, "4,1 3,2 3,2 2,3 2,3 1,4")]
    [InlineData(1, "1,4 4,1 3,2 3,2 2,3 2,3")]
    [InlineData(2, "2,3 1,4 4,1 3,2 3,2 2,3")]
    [InlineData(13, "1,4 4,1 3,2 3,2 2,3 2,3")]
    public void Vinyl_price_and_weight_shift_with_the_kind(int kind, string pairs)
    {
        var vinyls = Table.Where(p => p.kind == kind && p.style == 1);
        // The six pairs of kind 0 rotate right by one place per kind: kind 1 starts with the last
        // pair, 1,4. After six kinds the pattern repeats, so kind 13 matches kind 1.
        Assert.Equal(pairs, string.Join(' ', vinyls.Select(p => $"{p.price},{p.rarelity}")));
    }

    [Fact]
    public void Saved_collection_is_merged_by_id_at_creation()
    {
        // id 183 is row 12 (vinyl/bear00), id 13 is row 19 (bear13), id 14 is row 20 (hebi00)
        var own = new int[PrizeTable.RowCount];
        own[183] = 2;
        own[13] = 1;
        own[14] = 3;
        var sizeMax = new int[PrizeTable.RowCount];
        sizeMax[13] = 812;
        var rig = new HolderRig(new DateTime(2026, 5, 1), saved: p =>
        {
            p.SetString("prize_own", string.Join('_', own));
            p.SetString("prize_size_max", string.Join('_', sizeMax));
        });
        var h = rig.Holder;
        // Six copies are owned but only three different prizes, and one of those is a vinyl.
        Assert.Equal((3, 1, VinylRows), (h.ownKindNum, h.vinylNum, h.vinylMax));
        Assert.Equal(2, h.prizeTable[12].own);
        // No smallest size was stored, so it keeps the default 10000 beside a stored largest size
        // of 812.
        Assert.Equal((1, 812, 10000), (h.prizeTable[19].own, h.prizeTable[19].size_max, h.prizeTable[19].size_min));
        Assert.Equal(3, h.prizeTable[20].own);
        // Row 13 is the vinyl with id 184. If the merge went by row instead of id, own[13] would
        // land here.
        Assert.Equal(0, h.prizeTable[13].own);
        Assert.Equal(h.kindScale, PrizeTable.KindScales());
    }

    [Fact]
    public void A_new_player_owns_nothing()
    {
        var h = new HolderRig(new DateTime(2026, 5, 1)).Holder;
        Assert.Equal((0, 0, VinylRows), (h.ownKindNum, h.vinylNum, h.vinylMax));
        Assert.All(h.prizeTable, p => Assert.Equal((0, 0, 10000, 0, 0), (p.own, p.size_max, p.size_min, p.crown_max, p.crown_min)));
    }
}
