/*
 * Searches the second language's texts for kana in the tables, the images under a /j/ path and the
 * labels shown on the screens. Each test passes its texts through WithKana and expects nothing
 * back, so a failure lists the offending texts.
 */
using PlushCrane.Content.Gui;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>The second language is Simplified Chinese throughout: no Japanese kana, no katakana long-vowel mark.</summary>
public class SecondLanguageTests
{
    /// <summary>
    /// The first range includes the long-vowel mark U+30FC but also the middle dot U+30FB, so a
    /// Chinese text with that dot would count as kana.
    /// </summary>
    static bool IsKana(char c) => c is >= '\u3040' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF' or >= '\uFF65' and <= '\uFF9F';

    static IEnumerable<string> WithKana(IEnumerable<string> texts) => texts.Where(t => t.Any(IsKana)).Distinct();

    [Theory]
    [InlineData("返回主页", false)]
    [InlineData("其他ー游戏", true)]
    [InlineData("あと 480 秒", true)]
    [InlineData("広告ムービー", true)]
    public void Kana_and_the_long_vowel_mark_are_told_apart_from_Chinese(string text, bool kana) =>
        Assert.Equal(kana, WithKana([text]).Any());

    [Fact]
    public void No_table_text_of_the_second_language_has_kana() =>
        Assert.Empty(WithKana(LanguageTexts.All(1)));

    [Fact]
    public void No_lettered_image_of_the_second_language_has_kana() =>
        Assert.Empty(WithKana(GuiImages.All.Where(i => i.Path.Contains("/j/", StringComparison.Ordinal)).SelectMany(i => i.Texts)));

    [Fact]
    public void No_label_the_screens_show_in_the_second_language_has_kana()
    {
        var shown = ScreenTexts.Walk().Where(t => t.Language == 1).Select(t => t.Text).ToList();
        // Proves that labels were gathered, since the kana check would also pass on an empty list.
        Assert.Contains("菜单", shown);
        Assert.Empty(WithKana(shown));
    }
}
