/*
 * Checks where Lettering.Wrap breaks text for a font and width: at spaces in Latin text, between
 * characters in CJK text, and never so that closing punctuation starts a line or an opening mark
 * ends one.
 */
using PlushCrane.Content.Gui;

namespace PlushCrane.Game.Tests.Content;

public class LetteringTests
{
    /// <summary>
    /// A CJK character is about as wide as the font size, 25, so four fit in 110. At width 100 the
    /// "？" stays although it overruns, as it may not start a line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("one two three", 150, new[] { "one two", "three" })]
    [InlineData("first\nsecond", 1000, new[] { "first", "second" })]
    [InlineData("挑战模式的价格", 110, new[] { "挑战模式", "的价格" })]
    [InlineData("抓到了吗？", 100, new[] { "抓到了吗？" })]
    [InlineData("Wait 5 秒", 1000, new[] { "Wait 5 秒" })]
    public void Texts_wrap_at_spaces_for_Latin_and_between_characters_for_CJK(string text, float width, string[] lines)
    {
        using var font = Lettering.Font(25, false);
        Assert.Equal(lines, Lettering.Wrap(text, font, width));
    }

    [Fact]
    public void A_word_wider_than_the_box_stays_whole_on_its_line()
    {
        using var font = Lettering.Font(40, false);
        Assert.Equal(["Kangaroo", "crane"], Lettering.Wrap("Kangaroo crane", font, 60));
    }

    [Theory]
    [InlineData(120)]
    [InlineData(170)]
    [InlineData(230)]
    [InlineData(300)]
    public void Quotes_and_brackets_stay_with_the_words_they_enclose(float width)
    {
        using var font = Lettering.Font(25, false);
        var lines = Lettering.Wrap("游戏会先确认：选择“是”（Y 键）或“否”（N 键）。", font, width);
        Assert.True(lines.Count > 1);
        // Spaces are stripped before comparing because a break may swallow one.
        Assert.Equal("游戏会先确认：选择“是”（Y键）或“否”（N键）。", string.Concat(lines).Replace(" ", "", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => "”）。".Contains(l[0]) || "“（".Contains(l[^1]));
    }
}
