using System.Numerics;

namespace PlushCrane.Engine.Tests.Input;

/// <summary>A layer that captures the input is the only one to see it: keys, touches, the retained UI and other GUI buttons get nothing.</summary>
public class InputCaptureTests
{
    /// <summary>A layer with a GUI button over the whole screen that closes it, and Esc that closes it too.</summary>
    sealed class Layer : Component, IInputCapture
    {
        public bool up;
        public int escapes;
        public void Open() { up = true; Input.Capture(this); }
        void Close() { up = false; Input.Release(this); }
        public void OnCapturedInput(InputState input)
        {
            if (input.GetKeyDown(Key.Escape)) { escapes++; Close(); }
        }
        protected internal override void OnGUI()
        {
            if (up && app.gui.Button(new Rect(0, 0, 50, 50))) Close();
        }
    }

    /// <summary>What lies under the layer: a GUI button, and what it reads of the keys and touches.</summary>
    sealed class Below : Component
    {
        public int guiClicks, escapes, touches;
        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.Escape)) escapes++;
            touches += Input.touchCount;
        }
        protected internal override void OnGUI()
        {
            if (app.gui.Button(new Rect(0, 0, 800, 1200))) guiClicks++;
        }
    }

    [Fact]
    public void While_a_layer_captures_nothing_under_it_hears_a_click_or_a_key_and_its_own_Esc_closes_only_it()
    {
        var w = new UiWorld();
        var uiClicks = new List<int>();
        w.Button("under", null, 0, 0, 800, 1200, 7, uiClicks);
        var below = w.App.CreateObject("below").AddComponent(new Below());
        var layer = w.App.CreateObject("layer").AddComponent(new Layer());
        w.RunFrames(1);
        layer.Open();
        void Click(Vector2 at)
        {
            w.Host.feed.TouchDown(0, at);
            w.RunFrames(1);
            w.Host.feed.TouchUp(0);
            w.RunFrames(2);
        }
        Click(w.Pixels(0, 0));
        w.Host.feed.KeyDown(Key.Escape);
        w.RunFrames(1);
        w.Host.feed.KeyUp(Key.Escape);
        w.RunFrames(1);
        Assert.Equal((0, 0, 0, 0), (uiClicks.Count, below.guiClicks, below.escapes, below.touches));
        Assert.Equal((false, 1), (layer.up, layer.escapes));
        Click(w.Pixels(0, 0));
        Assert.Single(uiClicks);
        Assert.True(below.touches > 0);
    }
}
