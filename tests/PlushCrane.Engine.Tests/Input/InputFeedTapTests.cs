using System.Numerics;

namespace PlushCrane.Engine.Tests.Input;

public class InputFeedTapTests
{
    /// <summary>What the game saw of one key, frame by frame: D down, U up, H held, . nothing.</summary>
    static string KeyFrames(Action<InputFeed, int> feedBeforeFrame, int frames)
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        var host = new HeadlessHost(app);
        var seen = new System.Text.StringBuilder();
        app.CreateObject("probe").AddComponent(new Probe(i => seen.Append(
            i.GetKeyDown(Key.Space) && i.GetKeyUp(Key.Space) ? "!" : i.GetKeyDown(Key.Space) ? "D" : i.GetKeyUp(Key.Space) ? "U" : i.GetKey(Key.Space) ? "H" : ".")));
        for (int f = 0; f < frames; f++)
        {
            feedBeforeFrame(host.feed, f);
            host.Step(f);
        }
        return seen.ToString();
    }

    sealed class Probe(Action<InputState> look) : Component
    {
        protected internal override void Update() => look(Input);
    }

    [Theory]
    [InlineData(2, "DHU..")]      // down in frame 0, held in frame 1, up in frame 2
    [InlineData(0, "DU...")]      // a tap between two frames: down in one frame, up in the next
    [InlineData(-3, "DUDUDU")]    // three taps between two frames: one change a frame
    public void Key_taps_are_never_lost(int holdFrames, string expected)
    {
        string got = KeyFrames((feed, f) =>
        {
            if (holdFrames < 0)
            {
                if (f == 0) for (int i = 0; i < -holdFrames; i++) { feed.KeyDown(Key.Space); feed.KeyUp(Key.Space); }
                return;
            }
            if (f == 0) feed.KeyDown(Key.Space);
            if (f == holdFrames) feed.KeyUp(Key.Space);
        }, expected.Length);
        Assert.Equal(expected, got);
    }

    [Theory]
    [InlineData(1, new[] { "Began down", "Ended up", "" })]
    [InlineData(2, new[] { "Began down", "Ended up", "Began down", "Ended up", "" })]  // a double click
    public void Clicks_between_two_frames_begin_in_one_frame_and_end_in_the_next(int clicks, string[] expected)
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        var host = new HeadlessHost(app);
        var phases = new List<string>();
        app.CreateObject("probe").AddComponent(new Probe(i => phases.Add(
            string.Join(",", i.touches.Select(t => t.phase)) + (i.GetMouseButtonDown(0) ? " down" : "") + (i.GetMouseButtonUp(0) ? " up" : ""))));
        for (int c = 0; c < clicks; c++)
        {
            host.feed.TouchDown(0, new Vector2(10, 10));
            host.feed.TouchMove(0, new Vector2(12, 10));
            host.feed.TouchUp(0);
        }
        for (int f = 0; f < expected.Length; f++) host.Step(f);
        Assert.Equal(expected, phases);
    }

    [Fact]
    public void A_click_between_two_frames_presses_a_UiButton_once()
    {
        var w = new UiWorld();
        var clicks = new List<int>();
        w.Button("b", null, 0, 0, 100, 60, 42, clicks);
        w.Host.feed.TouchDown(0, w.Pixels(0, 0));
        w.Host.feed.TouchUp(0);
        w.RunFrames(1);
        w.RunFrames(1);
        w.RunFrames(1);
        Assert.Equal(new[] { 42 }, clicks);
    }

    /// <summary>
    /// The window feeds the resting mouse every frame; a scripted tap elsewhere must still press its button,
    /// and the mouse takes the pointer back only once it moves.
    /// </summary>
    [Fact]
    public void A_scripted_tap_wins_over_the_resting_mouse()
    {
        var w = new UiWorld();
        var clicks = new List<int>();
        w.Button("b", null, 0, 0, 100, 60, 42, clicks);
        var far = w.Pixels(300, 300);
        void Frame(Vector2 mouse) { w.Host.feed.PointerMove(mouse); w.RunFrames(1); }
        Frame(far);
        w.Host.feed.TouchDown(0, w.Pixels(0, 0));
        Frame(far);
        Frame(far);
        w.Host.feed.TouchUp(0);
        Frame(far);
        Frame(far);
        Assert.Equal(new[] { 42 }, clicks);
        Assert.Equal(w.Pixels(0, 0).X, w.App.input.mousePosition.X, 0.01);
        Frame(far + new Vector2(1, 0));
        Assert.Equal(far.X + 1, w.App.input.mousePosition.X, 0.01);
    }
}
