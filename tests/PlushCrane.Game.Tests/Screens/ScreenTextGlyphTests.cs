using PlushCrane.Content.Gui;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>Every text the screens write, in both languages, has a glyph for each character in the shipped font.</summary>
public class ScreenTextGlyphTests
{
    static IEnumerable<string> Gaps(IEnumerable<string> theTexts) => theTexts
        .Distinct()
        .Select(t => (Text: t, Missing: Lettering.MissingGlyphs(t)))
        .Where(x => x.Missing.Count > 0)
        .Select(x => $"{string.Concat(x.Missing)} in \"{x.Text}\"");

    [Fact]
    public void Every_table_text_of_both_languages_has_its_glyphs()
    {
        Assert.Empty(Gaps(LanguageTexts.All(0).Concat(LanguageTexts.All(1))));
        Assert.NotEmpty(Gaps(new[] { "\u0416" }));
    }

    /// <summary>The texts as the screens show them: the tables written by SetEJ and the templates' own marks and labels.</summary>
    [Fact]
    public void Every_text_on_the_three_screens_has_its_glyphs_in_both_languages()
    {
        using var g = new GameHarness();
        var texts = new List<string>();
        void Collect()
        {
            foreach (var root in new[] { g.Menu().gameObject, g.Title()?.gameObject, g.Display()?.gameObject })
                if (root != null) texts.AddRange(root.GetComponentsInChildren<UiText>().Select(t => t.text));
        }
        foreach (var scene in new[] { "SceneTitle", "ScenePlay" })
        {
            g.GoTo(scene);
            for (int language = 0; language < 2; language++)
            {
                g.Menu().MessageReceiverFromButton(CS_GUI_Menu.CODE_LANGUAGE);
                g.RunFrames(1);
                Collect();
            }
        }
        Assert.Contains("Menu", texts);
        Assert.Contains("菜单", texts);
        Assert.Empty(Gaps(texts));
    }
}
