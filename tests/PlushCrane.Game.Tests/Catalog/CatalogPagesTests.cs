/*
 * Checks the arithmetic that cuts the prize table into catalog pages and moves between them.
 * FirstRows yields the first row of every page; RowsOf and PageOf use that list to go from page to
 * rows and from row to page, while Step and Jump need only page numbers and directions. Small
 * hand-made tables cover the rules, and one test runs them over the game's real table.
 */
namespace PlushCrane.Game.Tests.Catalog;

public class CatalogPagesTests
{
    /// <summary>
    /// Builds a table from kinds alone, with each index equal to its position.
    /// </summary>
    static Prize[] Kinds(params int[] kinds) => kinds.Select((k, i) => new Prize { index = i, kind = k }).ToArray();

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 1 }, new[] { 0, 6, 8 })]           // six of a kind fill a page
    [InlineData(new[] { 0, 0, 1, 1, 1, 2 }, new[] { 0, 2, 5 })]                    // every new kind starts a page
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, new[] { 0, 6, 12 })]
    [InlineData(new[] { 5 }, new[] { 0 })]
    public void Pages_hold_at_most_six_rows_of_one_kind(int[] kinds, int[] firstRows) =>
        Assert.Equal(firstRows, CatalogPages.FirstRows(Kinds(kinds)));

    [Fact]
    public void The_games_table_cuts_into_pages_of_one_kind_each()
    {
        var table = PrizeTable.Build();
        var firsts = CatalogPages.FirstRows(table);
        Assert.Equal(0, firsts[0]);
        for (int p = 0; p < firsts.Count; p++)
        {
            // The end is exclusive, and for the last page it is the table's length.
            var (first, end) = CatalogPages.RowsOf(firsts, p, table.Length);
            Assert.InRange(end - first, 1, CatalogPages.RowsPerPage);
            Assert.Single(table[first..end].Select(r => r.kind).Distinct());
        }
        Assert.Equal((firsts[^1], table.Length), CatalogPages.RowsOf(firsts, firsts.Count - 1, table.Length));
        // Fourteen different kinds begin a page, so none of the table's kinds is lost in the cut.
        Assert.Equal(14, firsts.Select(f => table[f].kind).Distinct().Count());
    }

    /// <summary>
    /// With first rows 0, 6 and 8, page 0 holds rows 0 to 5, page 1 rows 6 and 7, and page 2 the
    /// rest.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(500, 2)] // past the table: still the last page's rows run on to 99999
    [InlineData(-3, 0)]  // on no page
    public void A_row_is_found_on_its_page(int row, int page) => Assert.Equal(page, CatalogPages.PageOf(new[] { 0, 6, 8 }, row));

    /// <summary>
    /// Of three pages, one step back from 0 gives 2 and one step on from 2 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 2)]
    [InlineData(2, 1, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(1, -1, 0)]
    public void Pages_wrap_around(int page, int direction, int expected) => Assert.Equal(expected, CatalogPages.Step(page, direction, 3));

    /// <summary>
    /// There are 56 pages, so the last is 55. From 53 a jump of 5 would reach 58 and stops at 55;
    /// from 3 a jump of -5 stops at 0. Only a jump that starts at an end wraps to the other.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(53, 5, 55)]  // stops at the last page
    [InlineData(55, 5, 0)]   // and wraps only from there
    [InlineData(3, -5, 0)]
    [InlineData(0, -5, 55)]
    public void Page_up_and_down_jump_five_pages_stopping_at_the_ends(int page, int by, int expected) => Assert.Equal(expected, CatalogPages.Jump(page, by, 56));
}
