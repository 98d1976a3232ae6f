using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Screens;

/// <summary>The play instructions name their control: a key, or the controller's button while it is the last thing used.</summary>
public class ControlPromptTests
{
    static readonly DateTime Today = new(2026, 12, 18, 14, 0, 0);

    static (string Key, Texture2D? Glyph) PromptOf(PlayHarness play, int page)
    {
        var prompt = Child(play.Game.Display()!.inst_operation, $"inst_{page}/prompt");
        string key = IsShown(Child(prompt, "key")) ? UiTaps.TextOf(prompt, "key/mark") : "";
        var glyph = IsShown(Child(prompt, "pad")) ? Child(prompt, "pad")!.GetComponent<UiImage>()!.sprite : null;
        return (key, glyph);
    }

    Texture2D Glyph(PlayHarness play, PadButton b) => play.App.resources.Load<Texture2D>(PadKeys.GlyphPath(b))!;

    [Theory]
    [InlineData(0, "←", PadButton.DpadLeft, "inst_2_left")]
    [InlineData(1, "→", PadButton.DpadRight, "inst_2")]
    public void Each_instruction_shows_its_key_or_the_PadButton_last_used(int gameType, string acrossKey, PadButton acrossPad, string acrossArt)
    {
        using var play = new PlayHarness(gameType, now: Today, before: v => v.ever_camera_move = v.ever_camera_zoom = true);
        play.WaitFor(GameState.Waiting);
        play.RunFrames(1);
        Assert.Equal(("Enter", null), PromptOf(play, 1)); // the badge names the key the card's text names
        play.Feed.pad.ButtonDown(PadButton.A);
        play.RunFrames(1);
        play.Feed.pad.ButtonUp(PadButton.A); // A is START
        play.WaitFor(GameState.Ready);
        play.RunFrames(1);
        Assert.Equal(("", Glyph(play, acrossPad)), PromptOf(play, 2));
        var art = Child(play.Game.Display()!.inst_operation, "inst_2/EJI")!.GetComponent<UiImage>()!.sprite;
        Assert.Same(play.App.resources.Load<Texture2D>("GUI/inst/e/" + acrossArt), art);
        play.Feed.KeyDown(Key.Shift); // any key hands the prompts back to the keyboard
        play.RunFrames(1);
        Assert.Equal((acrossKey, null), PromptOf(play, 2));
    }
}
