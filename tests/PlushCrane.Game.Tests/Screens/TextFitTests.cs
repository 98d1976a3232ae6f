/*
 * Measures texts against the room they are given, in three ways. Screen labels come from one
 * shared walk and go through Misfit, which returns a description or null. Lettered images are
 * rendered while Lettering.Shrunk collects the texts that had to be made smaller. Labels drawn
 * directly by the GUI are read from the last pass after running a frame, in each language.
 */
using PlushCrane.Content.Gui;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>Every text of both languages fits its box at the size it is set in, measured in the shipped font.</summary>
public class TextFitTests
{
    /// <summary>
    /// The walk over the screens is put off until a test first asks for it, and its result is then
    /// kept.
    /// </summary>
    static readonly Lazy<List<ShownText>> Shown = new(ScreenTexts.Walk);

    /// <summary>Why a label's text does not fit its box at its size; null when it fits.</summary>
    static string? Misfit(ShownText t, ITextMeasurer measurer)
    {
        // An empty text or a box without width has nothing to measure and counts as fitting.
        if (t.Text.Length == 0 || t.Width <= 0) return null;
        // Without wrapping the layout gets no width limit, so a label that is too long shows up as
        // too wide and not as too tall.
        var lines = UiTextLayout.Layout(t.Text, t.Size, t.Wrap ? t.Width : null, measurer);
        float widest = lines.Max(l => l.width);
        // the last line's leading below its letters may run past the box
        float tall = lines.Count * t.Size * UiText.LineHeightFactor - t.Size * (UiText.LineHeightFactor - 1);
        // One line at size 40 counts as exactly 40 tall, because the line factor's extra is taken
        // off once; each further line adds the full factor. Half a unit is allowed for rounding.
        if (widest <= t.Width + 0.5f && tall <= t.Height + 0.5f) return null;
        return $"{(t.Language == 1 ? "zh" : "en")} {t.Path}: {lines.Count} lines {widest:0} x {tall:0} in {t.Width:0} x {t.Height:0} at {t.Size:0}: \"{t.Text}\"";
    }

    [Fact]
    public void Every_label_on_the_screens_fits_its_box_in_both_languages()
    {
        var measurer = new FontMeasurer();
        Assert.Contains(Shown.Value, t => t.Text == "Menu");
        Assert.Contains(Shown.Value, t => t.Language == 1 && t.Path.EndsWith("cutIn_camera/column/EJT", StringComparison.Ordinal) && t.Text.Length > 20);
        // OfType drops the nulls of the labels that fit.
        var misfits = Shown.Value.Select(t => Misfit(t, measurer)).OfType<string>().Distinct().ToList();
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Theory]
    [InlineData("Menu", 40, 480, 80, true)]
    [InlineData("A sentence far too long for the small box it was given to sit in", 30, 200, 40, true)]
    [InlineData("Unbroken", 40, 60, 80, false)]
    public void A_misfit_is_told_by_width_or_height(string text, float size, float w, float h, bool wrap)
    {
        // Only the first row fits: the long sentence wraps to more lines than 40 units of height
        // hold, and the unwrapped word is wider than 60.
        bool fits = text == "Menu";
        Assert.Equal(fits, Misfit(new ShownText("x", 0, text, size, w, h, wrap), new FontMeasurer()) == null);
    }

    [Fact]
    public void Every_lettered_image_fits_its_texts_at_the_sizes_it_is_drawn_for()
    {
        var shrunk = new List<string>();
        // The list hangs on a static member, so the finally block must take it off again, or later
        // drawing would go on adding to it.
        Lettering.Shrunk = shrunk;
        try
        {
            foreach (var image in GuiImages.All)
            {
                // Entries from this index on were added by the current image, which is how they
                // get its path as a prefix.
                int before = shrunk.Count;
                GuiRender.ToTexture(image);
                for (int i = before; i < shrunk.Count; i++) shrunk[i] = image.Path + ": " + shrunk[i];
            }
        }
        finally
        {
            Lettering.Shrunk = null;
        }
        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
    }

    /// <summary>The labels the catalog and the sponsor break draw themselves, each on one line, wider than its rectangle or not.</summary>
    static IEnumerable<string> GuiMisfits(GameHarness g, int language)
    {
        var measurer = new FontMeasurer();
        // Reads only the last GUI pass, so a frame must have run since the screen changed. Widths
        // alone are compared, line by line.
        foreach (var l in g.App.gui.lastPassLabels)
            foreach (var line in l.text.Split('\n'))
                if (measurer.Width(line, l.fontSize) > l.rect.width + 0.5f)
                    yield return $"{(language == 1 ? "zh" : "en")}: \"{line}\" {measurer.Width(line, l.fontSize):0} in {l.rect.width:0}";
    }

    [Fact]
    public void The_exchange_question_the_album_line_and_the_sponsor_break_fit_in_both_languages()
    {
        using var g = new GameHarness();
        // The sponsor break is closed at the end of each round through this host's object, so it
        // must be installed first.
        DesktopHostActivity.Install(g.App);
        var v = g.ValueHolder;
        var catalog = g.App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;
        var misfits = new List<string>();
        int seen = 0;
        for (int language = 0; language < 2; language++)
        {
            v.language = language;
            // the dearest prize of each kind, as its last copy: the longest question and its warning
            foreach (var row in v.prizeTable.GroupBy(p => p.kind).Select(k => k.MaxBy(p => p.price).index))
            {
                v.prizeTable[row].own = 1;
                catalog.ShowDetails(row, 0, 0, 0);
                catalog.AskExchange();
                g.RunFrames(1);
                // Counts the labels really seen, because a pass that drew nothing would have no
                // misfits either. The catalog page below is measured but not counted.
                seen += g.App.gui.lastPassLabels.Count;
                misfits.AddRange(GuiMisfits(g, language));
                catalog.Hide(true);
            }
            catalog.ShowCatalog(0);
            g.RunFrames(1);
            misfits.AddRange(GuiMisfits(g, language));
            catalog.Hide(true);
            AndroidTool.single.CallAdEvent(AndroidToolEnum.None, () => { });
            g.RunFrames(1);
            seen += g.App.gui.lastPassLabels.Count;
            misfits.AddRange(GuiMisfits(g, language));
            // Closes the break before the next language begins, so that its labels do not mix with
            // the next question's.
            g.App.Find(DesktopHostActivity.ObjectName)!.GetComponent<DesktopHostActivity>()!.CloseBreak();
        }
        Assert.True(seen > 28 * 4);
        Assert.True(misfits.Count == 0, string.Join("\n", misfits.Distinct()));
    }
}
