using PlushCrane.Engine;
using PlushCrane.Game;
using SkiaSharp;
using static PlushCrane.Content.Gui.GuiPalette;
using static PlushCrane.Content.Gui.GuiShapes;

namespace PlushCrane.Content.Gui;

/// <summary>
/// A controller's buttons as the prompts show them ("GUI/pad/" + name): the face buttons as glossy discs in
/// their usual colours with their letter, shoulders and Start as dark pills, the stick as a cap with the way
/// to push it.
/// </summary>
static class PadArt
{
    static string Path(PadButton theButton) => PadKeys.GlyphPath(theButton);

    public static IEnumerable<GuiImage> Images()
    {
        yield return Face(PadButton.A, Green, GreenDeep);
        yield return Face(PadButton.B, Red, RedDeep);
        yield return Face(PadButton.X, Blue, BlueDeep);
        yield return Face(PadButton.Y, Gold, GoldDeep);
        foreach (var b in new[] { PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.Start, PadButton.Back })
        {
            string word = b switch { PadButton.Start => "START", PadButton.Back => "BACK", PadButton.LeftShoulder => "LB", _ => "RB" };
            yield return new GuiImage(Path(b), 96, 56, [word], (c, i) => Pill(c, i));
        }
        yield return GuiImage.Plain(Path(PadButton.DpadLeft), 64, 64, (c, i) => Stick(c, i, -1, 0));
        yield return GuiImage.Plain(Path(PadButton.DpadRight), 64, 64, (c, i) => Stick(c, i, 1, 0));
        yield return GuiImage.Plain(Path(PadButton.DpadUp), 64, 64, (c, i) => Stick(c, i, 0, -1));
        yield return GuiImage.Plain(Path(PadButton.DpadDown), 64, 64, (c, i) => Stick(c, i, 0, 1));
    }

    static GuiImage Face(PadButton b, SKColor face, SKColor deep) =>
        new(Path(b), 64, 64, [b.ToString()], (c, i) =>
        {
            RoundButton(c, new SKPoint(32, 32), 28, face, deep);
            Lettering.Draw(c, i.Text(0), new SKRect(8, 4, 56, 54), new TextStyle(34, White, deep, 6, Wrap: false));
        });

    static void Pill(SKCanvas c, GuiImage i)
    {
        var r = new SKRect(4, 4, i.Width - 4, i.Height - 6);
        Button(c, r, Mix(Night, Blue, 0.25f), Night, r.Height / 2);
        Lettering.Draw(c, i.Text(0), Inset(r, 6) with { Bottom = r.Bottom - 8 }, new TextStyle(i.Text(0).Length > 2 ? 20 : 26, White, Night, 4, Wrap: false));
    }

    /// <summary>A stick cap seen from above, with an arrow the way to push it.</summary>
    static void Stick(SKCanvas c, GuiImage i, float dx, float dy)
    {
        var m = new SKPoint(32, 32);
        using (var p = Fill(Night)) c.DrawCircle(m, 30, p);
        using (var p = Fill(Mix(Night, Blue, 0.45f))) c.DrawCircle(m, 24, p);
        using (var p = Stroke(Mix(Steel, White, 0.4f), 3)) c.DrawCircle(m, 24, p);
        using var arrow = Arrow(new SKPoint(m.X + dx * 2, m.Y + dy * 2), 46, 42, dx, dy, 0.36f);
        Outlined(c, arrow, White, Night, 5);
    }
}
