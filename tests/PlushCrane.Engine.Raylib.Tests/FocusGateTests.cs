using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib;

namespace PlushCrane.Engine.Raylib.Tests;

public class FocusGateTests
{
    /// <summary>Frames in which the mouse went down; the window is focused in the frames <paramref name="focused"/> marks with 'f'.</summary>
    static string Presses(string focused, int clicksBeforeFrame0)
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        var host = new HeadlessHost(app);
        var gate = new FocusGate();
        for (int i = 0; i < clicksBeforeFrame0; i++)
        {
            host.feed.TouchDown(0, new Vector2(10, 10));
            host.feed.TouchUp(0);
        }
        var seen = new System.Text.StringBuilder();
        app.CreateObject("probe").AddComponent(new Probe(i => seen.Append(i.GetMouseButtonDown(0) ? 'D' : '.')));
        for (int f = 0; f < focused.Length; f++)
        {
            if (gate.Pass(focused[f] == 'f', host.feed, null) && f == 6) host.feed.TouchDown(0, new Vector2(10, 10)); // a fresh click after the focus is back
            host.Step(f);
        }
        return seen.ToString();
    }

    sealed class Probe(Action<InputState> look) : Component
    {
        protected override void Update() => look(Input);
    }

    [Theory]
    [InlineData("ffffffff", "D.D.D.D.")]  // focused throughout: the waiting clicks come one every two frames
    [InlineData("f.ffffff", "D.....D.")]  // the focus goes at frame 1: the clicks waiting are dropped; only a new one counts
    public void Clicks_waiting_when_the_focus_goes_never_reach_the_game(string focused, string expected)
    {
        Assert.Equal(expected, Presses(focused, 3));
    }
}
