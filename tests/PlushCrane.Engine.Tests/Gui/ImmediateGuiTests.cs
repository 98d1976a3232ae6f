/*
 * Drives the immediate-mode GUI through whole frames of a headless App and checks which buttons
 * fire and what gets drawn. A test assigns Panel.Draw, then feeds touches through Screen, whose
 * helpers step one frame after each event so that OnGUI runs with that event current. Buttons that
 * fire add their name to Panel.Fired, while drawing is read back from gui.lastPass. Draw can
 * change between frames, which is how the tests make a button appear or move in the drawing order
 * in the middle of a press.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Gui;

public class ImmediateGuiTests
{
    /// <summary>A component whose OnGUI is whatever the test says, recording which buttons fired.</summary>
    sealed class Panel : Component
    {
        /// <summary>
        /// Does nothing by default, because Screen's constructor already runs a frame before the
        /// test has set its own drawing.
        /// </summary>
        public Action<ImmediateGui, List<string>> Draw = (_, _) => { };
        public readonly List<string> Fired = new();
        protected internal override void OnGUI() => Draw(app.gui, Fired);
    }

    sealed class Screen : IDisposable
    {
        public readonly App App = new(new AppServices { log = new MemoryLog() });
        public readonly HeadlessHost Host;
        public readonly Panel Panel;
        /// <summary>
        /// Carries on across RunFrames calls, so the host gets a rising frame number for the whole
        /// test.
        /// </summary>
        int frame;

        public Screen()
        {
            Host = new HeadlessHost(App);
            Panel = App.CreateObject("panel").AddComponent(new Panel());
            RunFrames(1);
        }

        public void RunFrames(int n)
        {
            for (int i = 0; i < n; i++) Host.Step(frame++);
        }

        /// <summary>
        /// Stepping a frame inside each helper keeps press, move and release in separate frames;
        /// tests that need them closer together use Host.feed directly.
        /// </summary>
        public void Down(float x, float y) { Host.feed.TouchDown(0, new Vector2(x, y)); RunFrames(1); }
        public void Move(float x, float y) { Host.feed.TouchMove(0, new Vector2(x, y)); RunFrames(1); }
        public void Up() { Host.feed.TouchUp(0); RunFrames(1); }
        public void Dispose() => App.Shutdown();
    }

    static void Button(ImmediateGui gui, List<string> fired, string name, Rect r)
    {
        if (gui.Button(r)) fired.Add(name);
    }

    [Fact]
    public void A_button_fires_once_when_the_press_begins_and_ends_on_it()
    {
        using var s = new Screen();
        s.Panel.Draw = (g, f) => Button(g, f, "a", new Rect(10, 10, 100, 50));
        s.Down(20, 20);
        s.Move(60, 40);
        Assert.Empty(s.Panel.Fired);
        s.Up();
        s.RunFrames(1);
        Assert.Equal(new[] { "a" }, s.Panel.Fired);
    }

    [Theory]
    [InlineData(200, 200, 20, 20)] // began outside, ended on it
    [InlineData(20, 20, 200, 200)] // began on it, dragged off before letting go
    public void A_press_that_leaves_or_comes_from_elsewhere_does_not_fire(float x0, float y0, float x1, float y1)
    {
        using var s = new Screen();
        s.Panel.Draw = (g, f) => Button(g, f, "a", new Rect(10, 10, 100, 50));
        s.Down(x0, y0);
        s.Move(x1, y1);
        s.Up();
        Assert.Empty(s.Panel.Fired);
    }

    [Fact]
    public void A_button_drawn_only_in_the_release_frame_does_not_fire()
    {
        using var s = new Screen();
        bool shown = false;
        s.Panel.Draw = (g, f) => { if (shown) Button(g, f, "late", new Rect(10, 10, 100, 50)); };
        // No button is drawn in the frame of the press, so none can claim it; the one that appears
        // under the finger at release must stay silent.
        s.Down(20, 20);
        shown = true;
        s.Up();
        Assert.Empty(s.Panel.Fired);
    }

    [Fact]
    public void A_button_in_the_same_place_but_another_place_in_the_order_does_not_inherit_the_press()
    {
        using var s = new Screen();
        bool extra = false;
        s.Panel.Draw = (g, f) =>
        {
            // Drawn ahead of "a" in the release frame only, so "a" is the first button when
            // pressed and the second when let go, though its rectangle stays put.
            if (extra) Button(g, f, "new", new Rect(300, 300, 10, 10));
            Button(g, f, "a", new Rect(10, 10, 100, 50));
        };
        s.Down(20, 20);
        extra = true;
        s.Up();
        Assert.Empty(s.Panel.Fired);
    }

    [Fact]
    public void Overlapping_buttons_give_the_press_to_the_first_only()
    {
        using var s = new Screen();
        s.Panel.Draw = (g, f) =>
        {
            Button(g, f, "first", new Rect(0, 0, 100, 100));
            Button(g, f, "second", new Rect(50, 50, 100, 100));
        };
        // (75, 75) lies in both rectangles, 0 to 100 and 50 to 150 on each axis, so only drawing
        // order can decide who gets the press.
        s.Down(75, 75);
        s.Up();
        Assert.Equal(new[] { "first" }, s.Panel.Fired);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_clicks_once()
    {
        using var s = new Screen();
        s.Panel.Draw = (g, f) => Button(g, f, "a", new Rect(10, 10, 100, 50));
        s.Host.feed.TouchDown(0, new Vector2(20, 20));
        s.Host.feed.TouchUp(0);
        s.RunFrames(1); // the feed hands the press to this frame and the release to the next
        s.RunFrames(1);
        // One frame more than the click needs, to show that it does not fire a second time.
        s.RunFrames(1);
        Assert.Equal(new[] { "a" }, s.Panel.Fired);
    }

    [Fact]
    public void Groups_offset_scale_and_clip_their_contents()
    {
        using var s = new Screen();
        var tex = Texture2D.Solid(Color.white);
        s.Panel.Draw = (g, f) =>
        {
            // Offset first, then scale: x = 100 + 2 * gx and y = 50 + 3 * gy, so the rectangle at
            // (10, 10) sized 20x20 lands at (120, 80) sized 40x60.
            g.SetScale(new Vector2(100, 50), new Vector2(2, 3));
            g.DrawTexture(new Rect(10, 10, 20, 20), tex);
            g.BeginGroup(new Rect(10, 10, 40, 40));
            g.DrawTexture(new Rect(30, 0, 20, 20), tex);
            Button(g, f, "inside", new Rect(30, 0, 20, 20));
            g.EndGroup();
        };
        s.RunFrames(1);
        var draws = s.App.gui.lastPass;
        Assert.Equal(new Rect(120, 80, 40, 60), draws[0].rect);
        Assert.Null(draws[0].clip);
        // Inside the group, coordinates count from its corner at pixel (120, 80), so x = 30
        // becomes 120 + 30 * 2 = 180. The rectangle is reported whole, with the cut given
        // separately in clip.
        Assert.Equal(new Rect(180, 80, 40, 60), draws[1].rect);
        Assert.Equal(new Rect(120, 80, 80, 120), draws[1].clip);
        // the button's part outside the group is cut away: a press there is not on the button
        s.Down(210, 90);
        s.Up();
        Assert.Empty(s.Panel.Fired);
        // The clip ends at x = 120 + 80 = 200 while the button spans 180 to 220, so 190 hits it
        // and 210 above did not.
        s.Down(190, 90);
        s.Up();
        Assert.Equal(new[] { "inside" }, s.Panel.Fired);
    }

    [Fact]
    public void Every_component_starts_in_pixels_with_the_default_skin()
    {
        using var s = new Screen();
        var tex = Texture2D.Solid(Color.white);
        var skin = new GUISkin().Add(new GUIStyle("btn_0"));
        s.Panel.Draw = (g, _) =>
        {
            g.SetScale(new Vector2(5, 5), new Vector2(4, 4));
            g.skin = skin;
            // The group is left open on purpose: neither it nor the scale and skin set above may
            // reach the next component's OnGUI.
            g.BeginGroup(new Rect(1, 1, 10, 10));
        };
        var other = s.App.CreateObject("other").AddComponent(new Panel());
        GUISkin? seen = null;
        other.Draw = (g, _) => { seen = g.skin; g.DrawTexture(new Rect(1, 2, 3, 4), tex); };
        s.RunFrames(1);
        s.RunFrames(1);
        // The first panel draws no texture, so the pass holds one entry, at the very pixels that
        // were asked for.
        Assert.Equal(new Rect(1, 2, 3, 4), s.App.gui.lastPass.Single().rect);
        Assert.NotSame(skin, seen);
    }

    [Fact]
    public void A_style_shows_its_held_picture_only_while_its_press_is_held_over_it()
    {
        using var s = new Screen();
        var up = Texture2D.Solid(Color.white, "up");
        var held = Texture2D.Solid(Color.black, "held");
        var skin = new GUISkin().Add(new GUIStyle("btn_0") { normal = up, active = held });
        s.Panel.Draw = (g, f) => { g.skin = skin; if (g.Button(new Rect(0, 0, 50, 50), skin.GetStyle("btn_0"))) f.Add("b"); };
        // Single also requires the button to draw exactly one picture per pass.
        string Shown() => s.App.gui.lastPass.Single().texture.name;
        s.RunFrames(1);
        Assert.Equal("up", Shown());
        s.Down(10, 10);
        Assert.Equal("held", Shown());
        // The finger is still down but outside the 50x50 button, so the normal picture returns
        // before any release.
        s.Move(100, 100);
        Assert.Equal("up", Shown());
        // An unknown style name falls back to the skin's button style instead of failing.
        Assert.Same(skin.button, skin.GetStyle("no such style"));
    }
}
