using PlushCrane.Content.Gui;
using PlushCrane.Engine;
using SkiaSharp;

namespace PlushCrane.Game.Tests.Support;

/// <summary>One text as a screen shows it: where, in which language, in what box and at what size.</summary>
public sealed record ShownText(string Path, int Language, string Text, float Size, float Width, float Height, bool Wrap);

/// <summary>Widths in the shipped font, as the window measures them (regular weight).</summary>
public sealed class FontMeasurer : ITextMeasurer
{
    readonly SKFont font = new(Lettering.Typeface, 100) { Subpixel = true };

    public float Width(string text, float fontSize) => string.IsNullOrEmpty(text) ? 0 : font.MeasureText(text) * fontSize / 100f;
}

/// <summary>
/// Walks the title and play screens in both languages with every cut-in's texts written, and gathers each
/// label with its box, measured in the shipped font.
/// </summary>
public static class ScreenTexts
{
    public static List<ShownText> Walk()
    {
        using var g = new GameHarness();
        g.App.ui.textMeasurer = new FontMeasurer();
        var shown = new List<ShownText>();
        var v = g.ValueHolder;
        foreach (var scene in new[] { "SceneTitle", "ScenePlay" })
        {
            g.GoTo(scene);
            for (int language = 0; language < 2; language++)
            {
                if (v.language != language) g.Menu().MessageReceiverFromButton(CS_GUI_Menu.CODE_LANGUAGE);
                g.RunFrames(1);
                Collect(g, language, shown);
                if (scene != "ScenePlay") continue;
                // each cut-in writes its texts as it comes up
                foreach (var (kinds, raise) in new (int, Action<int>)[] { (4, k => v.open_cutIn_bonus = k), (2, k => v.open_cutIn_camera = k) })
                    for (int kind = 1; kind <= kinds; kind++)
                    {
                        raise(kind);
                        g.RunFrames(1);
                        Collect(g, language, shown);
                        raise(0);
                        g.RunFrames(1);
                    }
            }
        }
        return shown;
    }

    static void Collect(GameHarness g, int language, List<ShownText> into)
    {
        foreach (var root in new[] { g.Menu().gameObject, g.Title()?.gameObject, g.Display()?.gameObject })
        {
            if (root == null) continue;
            foreach (var label in root.GetComponentsInChildren<UiText>())
            {
                var size = UiSystem.SizeOf(label.gameObject);
                into.Add(new ShownText(PathOf(label.gameObject), language, label.text, label.fontSize, size.X, size.Y, label.wrap));
            }
        }
    }

    static string PathOf(GameObject obj)
    {
        var names = new List<string>();
        for (var t = obj.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
