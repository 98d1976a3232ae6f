namespace PlushCrane.Engine.Tests.Ui;

public class UiTextLayoutTests
{
    /// <summary>Latin characters 0.55 em, spaces a quarter, CJK a whole em (the headless stand-in).</summary>
    static readonly ITextMeasurer Measure = new ApproximateTextMeasurer();

    static string[] Lines(string text, float? width, float size = 10) =>
        UiTextLayout.Layout(text, size, width, Measure).Select(l => l.text).ToArray();

    [Theory]
    [InlineData("Cannot connect\nto the Internet.", null, new[] { "Cannot connect", "to the Internet." })]
    [InlineData("one two three", 30f, new[] { "one", "two", "three" })]           // breaks at spaces, the space is dropped
    [InlineData("one two three", 50f, new[] { "one two", "three" })]
    [InlineData("Extraordinary", 30f, new[] { "Extra", "ordin", "ary" })]          // a word wider than the line breaks between letters
    [InlineData("你好世界", 20f, new[] { "你好", "世界" })]                          // CJK breaks between any two characters
    [InlineData("你好。世界", 20f, new[] { "你", "好。", "世界" })]                  // but never before closing punctuation
    [InlineData("Play 游戏", 30f, new[] { "Play", "游戏" })]
    [InlineData("Play 游戏", 40f, new[] { "Play 游", "戏" })]
    [InlineData("a\n\nb", 100f, new[] { "a", "", "b" })]
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_new_lines_spaces_and_between_CJK_characters(string text, float? width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void A_tab_moves_to_the_next_stop_of_four_spaces()
    {
        var line = Assert.Single(UiTextLayout.Layout("a\tc", 10, null, Measure));
        Assert.Equal(new[] { "a", "c" }, line.runs.Select(r => r.text).ToArray());
        Assert.Equal(10f, line.runs[1].x, 3);           // stop = 4 × 2.5
        Assert.Equal(15.5f, line.width, 3);
    }

    [Fact]
    public void A_trailing_space_at_a_break_does_not_widen_the_line()
    {
        var lines = UiTextLayout.Layout("aa bb", 10, 12, Measure);
        Assert.Equal(11f, lines[0].width, 3);
    }

    [Fact]
    public void Text_is_placed_by_its_alignment_inside_its_rectangle()
    {
        var w = new UiWorld();
        var obj = w.Element("t", null, 0, 0, 200, 100);
        var text = obj.AddComponent(new UiText { text = "ab\ncd", fontSize = 20, alignment = TextAnchor.UpperLeft });
        var canvas = w.Canvas.GetComponent<UiCanvas>()!;
        var draws = w.App.ui.BuildDraws(canvas);
        Assert.Equal(2, draws.Count);
        Assert.Equal(300f, draws[0].rect.x, 3);             // left edge of the 200-wide box at the centre
        Assert.Equal(550f + 2.5f, draws[0].rect.y, 3);      // top of the box, half the line gap down
        Assert.Equal(25f, draws[1].rect.y - draws[0].rect.y, 3);
        text.alignment = TextAnchor.LowerRight;
        draws = w.App.ui.BuildDraws(canvas);
        Assert.Equal(500f - 22f, draws[1].rect.x, 3);       // "cd" is 22 wide, flush right
        Assert.Equal(650f - 25f + 2.5f, draws[1].rect.y, 3);
        Assert.Equal(20f, draws[1].fontPixels, 3);
    }
}
