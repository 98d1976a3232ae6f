using System.Numerics;

namespace PlushCrane.Engine.Tests.Input;

/// <summary>Input that waits for frames waits a quarter of a second at most: a storm is never replayed late.</summary>
public class InputFeedPacingTests
{
    /// <summary>The frames (at 60 a second) in which the button was clicked, with <paramref name="n"/> clicks fed before frame 0.</summary>
    static List<int> ClickFrames(int n, Action<InputFeed>? afterFeeding = null, int frames = 120)
    {
        var w = new UiWorld();
        var codes = new List<int>();
        w.Button("b", null, 0, 0, 100, 60, 42, codes);
        for (int i = 0; i < n; i++)
        {
            w.Host.feed.TouchDown(0, w.Pixels(0, 0));
            w.Host.feed.TouchUp(0);
        }
        afterFeeding?.Invoke(w.Host.feed);
        var at = new List<int>();
        for (int f = 0; f < frames; f++)
        {
            int before = codes.Count;
            w.RunFrames(1);
            if (codes.Count > before) at.Add(f);
        }
        return at;
    }

    [Theory]
    [InlineData(3, 3)]     // a few quick clicks all count
    [InlineData(300, 8)]   // a storm: one click every two frames for a quarter of a second, the rest dropped
    [InlineData(2000, 8)]
    public void A_burst_of_clicks_is_fed_at_the_pace_of_frames_for_a_quarter_of_a_second_at_most(int clicks, int most)
    {
        var at = ClickFrames(clicks);
        Assert.InRange(at.Count, Math.Min(clicks, 3), most);
        Assert.All(at, f => Assert.True(f <= PacedQueue<int>.MaxAge * 60 + 1, $"a click reached frame {f}"));
    }

    [Fact]
    public void Clicks_waiting_when_the_window_loses_the_focus_never_arrive()
    {
        Assert.Empty(ClickFrames(5, feed => feed.DropPending()));
    }

    [Fact]
    public void A_button_held_when_the_focus_goes_is_cancelled_not_clicked()
    {
        var w = new UiWorld();
        var codes = new List<int>();
        w.Button("b", null, 0, 0, 100, 60, 42, codes);
        w.Host.feed.TouchDown(0, w.Pixels(0, 0));
        w.RunFrames(2);
        w.Host.feed.DropPending();
        w.RunFrames(1);
        Assert.Equal(TouchPhase.Canceled, Assert.Single(w.App.input.touches).phase);
        w.Host.feed.TouchUp(0);
        w.RunFrames(3);
        Assert.Empty(codes);
        Assert.False(w.App.input.GetMouseButton(0));
    }

    /// <summary>Frames in which Space went down, with a held Space and then <paramref name="taps"/> taps and a release fed at frame 1.</summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(300, 8)]
    public void Key_taps_are_paced_too_and_a_late_release_still_lets_go(int taps, int most)
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        var host = new HeadlessHost(app);
        var downs = new List<int>();
        bool held = false;
        int frame = 0;
        app.CreateObject("probe").AddComponent(new Probe(i =>
        {
            if (i.GetKeyDown(Key.Space)) downs.Add(frame);
            held = i.GetKey(Key.Space);
        }));
        host.feed.KeyDown(Key.Space);
        for (; frame < 120; frame++)
        {
            if (frame == 1)
            {
                for (int t = 0; t < taps; t++) { host.feed.KeyUp(Key.Space); host.feed.KeyDown(Key.Space); }
                host.feed.KeyUp(Key.Space);
            }
            host.Step(frame);
        }
        Assert.InRange(downs.Count, 1 + Math.Min(taps, 2), 1 + most);
        Assert.All(downs, f => Assert.True(f <= PacedQueue<int>.MaxAge * 60 + 2, $"a press reached frame {f}"));
        Assert.False(held);
    }

    sealed class Probe(Action<InputState> look) : Component
    {
        protected internal override void Update() => look(Input);
    }
}
