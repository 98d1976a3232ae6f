/*
 * Feeds controller events through InputFeed.pad and checks what a component reads from InputState
 * in each frame. Frames builds a new App for every call, installs the key bindings, then
 * alternates feeding and stepping while a Probe writes one letter per frame, so an expected string
 * is a timeline whose index is the frame number. The same feed can thus be replayed and read once
 * as a pad button and once as its bound key. The last test steps its own App, since it follows
 * pad.inUse instead.
 */
namespace PlushCrane.Engine.Tests.Input;

/// <summary>The controller seam: buttons frame by frame, bound buttons and the left stick as keys, plugging in and out, the last device used.</summary>
public class PadFeedTests
{
    /// <summary>
    /// B and Start share Escape on purpose: the test of two buttons on one key depends on it.
    /// </summary>
    static readonly (PadButton, Key)[] Bindings =
    {
        (PadButton.A, Key.Enter), (PadButton.DpadLeft, Key.Left), (PadButton.DpadRight, Key.Right),
        (PadButton.B, Key.Escape), (PadButton.Start, Key.Escape),
    };

    sealed class Probe(Action<InputState> look) : Component
    {
        protected internal override void Update() => look(Input);
    }

    /// <summary>Runs frames, feeding before each, and records what the game saw: D down, U up, H held, . nothing.</summary>
    static string Frames(Action<InputFeed, int> feed, int frames, Func<InputState, (bool Down, bool Up, bool Held)> look)
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        app.input.pad.keyBindings = Bindings;
        var host = new HeadlessHost(app);
        var seen = new System.Text.StringBuilder();
        app.CreateObject("probe").AddComponent(new Probe(i =>
        {
            var (d, u, h) = look(i);
            // A "!" means down and up fell in the same frame; no expected string contains it, so
            // such a frame fails the test.
            seen.Append(d && u ? "!" : d ? "D" : u ? "U" : h ? "H" : ".");
        }));
        for (int f = 0; f < frames; f++)
        {
            feed(host.feed, f);
            host.Step(f);
        }
        return seen.ToString();
    }

    /// <summary>
    /// These readers return (down, up, held) in the order that Frames unpacks.
    /// </summary>
    static (bool, bool, bool) PadA(InputState i) => (i.pad.GetButtonDown(PadButton.A), i.pad.GetButtonUp(PadButton.A), i.pad.GetButton(PadButton.A));
    static (bool, bool, bool) Enter(InputState i) => (i.GetKeyDown(Key.Enter), i.GetKeyUp(Key.Enter), i.GetKey(Key.Enter));
    static (bool, bool, bool) Right(InputState i) => (i.GetKeyDown(Key.Right), i.GetKeyUp(Key.Right), i.GetKey(Key.Right));
    static (bool, bool, bool) Escape(InputState i) => (i.GetKeyDown(Key.Escape), i.GetKeyUp(Key.Escape), i.GetKey(Key.Escape));

    [Fact]
    public void A_button_tapped_between_two_frames_is_seen_down_then_up_on_the_pad_and_as_its_key()
    {
        void Tap(InputFeed feed, int f)
        {
            // Fed before frame 1, the tap gives "." for frame 0, then D in frame 1 and U in frame
            // 2, although both events arrived together.
            if (f != 1) return;
            feed.pad.ButtonDown(PadButton.A);
            feed.pad.ButtonUp(PadButton.A);
        }
        Assert.Equal(".DU..", Frames(Tap, 5, PadA));
        Assert.Equal(".DU..", Frames(Tap, 5, Enter));
    }

    [Fact]
    public void Polled_states_queue_only_changes()
    {
        // The state is passed in every frame, true for frames 0 to 2, yet only the changes show: D
        // at 0 and U at 3.
        Assert.Equal("DHHU.", Frames((feed, f) => feed.pad.Button(PadButton.A, f < 3), 5, PadA));
    }

    [Theory]
    [InlineData(new[] { 0f, 0.6f, 0.4f, 0.2f, 0f }, ".DHU.")]   // pushed past half way, let go below 0.3
    [InlineData(new[] { 0f, 0.45f, 0.6f, 0.35f, 0.6f }, "..DHH")] // 0.45 is not yet a push; 0.35 still holds
    [InlineData(new[] { 0.6f, -0.6f, 0f, 0f, 0f }, "DU...")]      // across to the other side lets this one go
    public void The_left_stick_holds_the_dpad_keys_with_a_little_hysteresis(float[] x, string expected)
    {
        // In the last row Right is let go in the very frame the stick reads -0.6, without passing
        // through the centre.
        Assert.Equal(expected, Frames((feed, f) => feed.pad.Axis(PadAxis.LX, x[f]), x.Length, Right));
    }

    [Fact]
    public void Two_buttons_bound_to_one_key_hold_it_until_both_are_let_go()
    {
        Assert.Equal("DHHU.", Frames((feed, f) =>
        {
            if (f == 0) feed.pad.ButtonDown(PadButton.B);
            if (f == 1) feed.pad.ButtonDown(PadButton.Start);
            // Start still holds Escape here, so frame 2 reads H and the key goes up only in frame
            // 3.
            if (f == 2) feed.pad.ButtonUp(PadButton.B);
            if (f == 3) feed.pad.ButtonUp(PadButton.Start);
        }, 5, Escape));
    }

    [Fact]
    public void A_pad_pulled_out_lets_go_of_everything_on_it()
    {
        void PullOut(InputFeed feed, int f)
        {
            if (f == 0) { feed.pad.ButtonDown(PadButton.A); feed.pad.Axis(PadAxis.RX, 0.8f); }
            if (f == 2) feed.pad.Connect(false);
        }
        Assert.Equal("DHU..", Frames(PullOut, 5, PadA));
        Assert.Equal("DHU..", Frames(PullOut, 5, Enter));
        // The letters mean something else here: H is the axis at 0.8, and U is the axis at zero
        // with the pad gone. That is a state and not an event, so U repeats to the end.
        Assert.Equal("HHUUU", Frames(PullOut, 5, i => (false, i.pad.GetAxis(PadAxis.RX) == 0 && !i.pad.connected, i.pad.GetAxis(PadAxis.RX) == 0.8f)));
    }

    [Fact]
    public void Prompts_follow_the_last_device_used()
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        var host = new HeadlessHost(app);
        var seen = new List<bool>();
        void Step(Action<InputFeed> feed)
        {
            feed(host.feed);
            // The list grows by one per step, so its count doubles as the frame number.
            host.Step(seen.Count);
            seen.Add(app.input.pad.inUse);
        }
        Step(f => f.pad.ButtonDown(PadButton.X));
        Step(f => f.pad.ButtonUp(PadButton.X));
        Step(f => f.KeyDown(Key.Space));
        Step(f => f.pad.Axis(PadAxis.RY, 0.9f));
        Step(f => f.pad.Axis(PadAxis.RY, 0.9f)); // held still: the pad stays in use
        Step(f => f.PointerMove(new System.Numerics.Vector2(10, 10)));
        Step(f => f.PointerMove(new System.Numerics.Vector2(30, 10)));
        Step(f => f.TouchDown(0, new System.Numerics.Vector2(30, 10)));
        // Space takes over in the third step and the right stick wins back in the fourth. The
        // first pointer position alone changes nothing; the move of 20 pixels after it does, and
        // the touch keeps the pad out of use.
        Assert.Equal(new[] { true, true, false, true, true, true, false, false }, seen);
    }
}
