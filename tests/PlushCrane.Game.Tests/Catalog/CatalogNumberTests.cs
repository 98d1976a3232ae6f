/*
 * Checks how CatalogNumber splits a number into digits and places them, for three layouts used as
 * examples: a cell's count, a page number and a record size. Each case names a layout, a number,
 * and the digits and x positions expected in drawing order, lowest digit first.
 */
namespace PlushCrane.Game.Tests.Catalog;

public class CatalogNumberTests
{
    /// <summary>
    /// The first digit stands at 202 and each further one 30 to the left, five at most.
    /// </summary>
    static readonly CatalogNumber CellCount = CatalogNumber.Even(202, 28, 30, 40, 5);
    static readonly CatalogNumber PageNumber = CatalogNumber.Even(244, 46, 32, 52, 2);
    /// <summary>
    /// Uneven layout: the first step left is 42, from 288 to 246, and later ones are 30.
    /// </summary>
    static readonly CatalogNumber WonSize = new(288, 394, 30, 35, 42, 30, 4);

    /// <summary>
    /// Digits beyond the limit are dropped from the high end, so page 123 with two digits gives 3,
    /// 2. Zero still draws one digit, and a negative number is drawn as 0.
    /// </summary>
    public static TheoryData<string, int, int[], float[]> Cases => new()
    {
        { "cell", 0, new[] { 0 }, new[] { 202f } },
        { "cell", 7, new[] { 7 }, new[] { 202f } },
        { "cell", 9, new[] { 9 }, new[] { 202f } },
        { "cell", 10, new[] { 0, 1 }, new[] { 202f, 172f } },
        { "cell", 12, new[] { 2, 1 }, new[] { 202f, 172f } },
        { "cell", 1234567, new[] { 7, 6, 5, 4, 3 }, new[] { 202f, 172f, 142f, 112f, 82f } }, // five digits at most
        { "page", 10, new[] { 0, 1 }, new[] { 244f, 212f } },
        { "page", 123, new[] { 3, 2 }, new[] { 244f, 212f } },
        { "size", 253, new[] { 3, 5, 2 }, new[] { 288f, 246f, 216f } },
        { "size", 12345, new[] { 5, 4, 3, 2 }, new[] { 288f, 246f, 216f, 186f } },
        { "size", -4, new[] { 0 }, new[] { 288f } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Numbers_are_drawn_right_to_left_up_to_their_digit_limit(string which, int n, int[] digits, float[] xs)
    {
        var number = which switch { "cell" => CellCount, "page" => PageNumber, _ => WonSize };
        var drawn = number.Digits(n).ToArray();
        Assert.Equal(digits, drawn.Select(d => d.Digit));
        Assert.Equal(xs, drawn.Select(d => d.X));
    }
}
