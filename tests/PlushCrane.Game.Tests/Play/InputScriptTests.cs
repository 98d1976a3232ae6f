/*
 * Checks scripted input from text to effect: parsing lines, running events at their times, mapping
 * fingers from logical to real pixels, and driving a whole game. Parse returns either a script or
 * an error, never both in these cases. A parsed script does nothing until Attach ties it to a
 * host, whose frames then play its events.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

public class InputScriptTests
{
    /// <summary>
    /// A null error means the line must parse; otherwise the text is a fragment the message must
    /// contain. A line holding only a comment is valid and still gives a script.
    /// </summary>
    [Theory]
    [InlineData("1 key down Space", null)]
    [InlineData("0.5 touch down 0 400 1100 # a finger on the panel", null)]
    [InlineData("2 touch move 1 10.5 20", null)]
    [InlineData("2 touch up 1", null)]
    [InlineData("3 wheel -2", null)]
    [InlineData("4 screenshot /tmp/a.png", null)]
    [InlineData("5 quit", null)]
    [InlineData("   # only a comment", null)]
    [InlineData("x key down Space", "line 1")]
    [InlineData("-1 quit", "line 1")]
    [InlineData("1 key down Banana", "unknown key")]
    [InlineData("1 key down None", "unknown key")]
    [InlineData("1 key press Space", "line 1")]
    [InlineData("1 touch down 0 400", "line 1")]
    [InlineData("1 touch down -1 4 5", "line 1")]
    [InlineData("1 wheel NaN", "line 1")]
    [InlineData("1 quit now", "line 1")]
    [InlineData("1", "verb")]
    [InlineData("1 pad down A", null)]
    [InlineData("1 pad up DpadLeft", null)]
    [InlineData("1 pad axis LX -0.5", null)]
    [InlineData("1 pad axis RT 1", null)]
    [InlineData("1 pad connect", null)]
    [InlineData("1 pad disconnect", null)]
    [InlineData("1 pad down Z", "unknown pad button")]
    [InlineData("1 pad down 3", "unknown pad button")]
    [InlineData("1 pad axis LZ 1", "unknown pad axis")]
    [InlineData("1 pad axis LX 2", "from -1 to 1")]
    [InlineData("1 pad axis LX", "line 1")]
    public void Lines_are_read_strictly(string line, string? error)
    {
        var (script, err) = InputScript.Parse(line);
        if (error == null)
        {
            Assert.Null(err);
            Assert.NotNull(script);
        }
        else
        {
            Assert.Null(script);
            Assert.Contains(error, err);
        }
    }

    [Fact]
    public void Events_run_at_the_first_frame_at_or_after_their_time_in_time_order()
    {
        var app = new App();
        var host = new HeadlessHost(app);
        // The release is written before the press on purpose: events run by time, not by their
        // order in the text.
        var (script, _) = InputScript.Parse("""
            0.5 key up Space
            0.1 key down Space
            1.0 quit
            """);
        script!.Attach(host);
        // -1 stands for a key change that was never seen.
        int downAt = -1, upAt = -1;
        var probe = app.CreateObject("probe").AddComponent(new KeyProbe(f => downAt = f, f => upAt = f));
        // 600 frames would last ten seconds; the scripted quit has to end the run long before
        // that.
        host.Run(600);
        Assert.Equal(6, downAt);   // 0.1 s = frame 6 at 60 frames a second
        Assert.Equal(30, upAt);
        Assert.Equal(61, app.time.frameCount); // the frame at 1.0 s still runs, then the host stops
        Assert.True(script.Finished);
        Assert.NotNull(probe);
    }

    sealed class KeyProbe(Action<int> down, Action<int> up) : Component
    {
        /// <summary>
        /// GetKeyDown and GetKeyUp are true only in the frame of the change, so each callback
        /// records that one frame number.
        /// </summary>
        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Space)) down(Time.frameCount);
            if (Input.GetKeyUp(Key.Space)) up(Time.frameCount);
        }
    }

    /// <summary>
    /// The logical screen is 800 by 1200, scaled evenly and centred. For 1080 by 2340 the scale is
    /// 1080 / 800 = 1.35, the picture is 1620 high, and (2340 - 1620) / 2 = 360 remains above it.
    /// </summary>
    [Theory]
    [InlineData(800, 1200, 400, 600, 400, 600)]
    [InlineData(400, 600, 800, 1200, 400, 600)]
    [InlineData(1080, 2340, 0, 0, 0, 360)]      // tall: letterboxed above and below
    [InlineData(1200, 1200, 800, 1200, 1000, 1200)] // wide: pillarboxed left and right
    public void Fingers_are_given_on_the_logical_screen(int w, int h, float x, float y, float px, float py)
    {
        var p = InputScript.ToPixels(UiScreenMapping.Fit(w, h), x, y);
        Assert.Equal(new Vector2(px, py), p);
    }

    [Fact]
    public void A_scripted_finger_taps_the_view_of_a_headless_game()
    {
        using var play = new PlayHarness(0);
        // Waits for the fill to settle first, so that the drag meets a game ready for play.
        play.WaitFor(GameState.Waiting);
        // The finger goes 300 logical units sideways at constant height, which should turn the
        // camera about its vertical axis.
        var (script, _) = InputScript.Parse($"""
            {Now(play, 0.02f)} touch down 0 100 500
            {Now(play, 0.1f)} touch move 0 400 500
            {Now(play, 0.2f)} touch up 0
            """);
        script!.Attach(play.Game.Host);
        float before = play.M.camera_root_h!.transform.localEulerAngles.Y;
        play.RunFrames(20);
        Assert.NotEqual(before, play.M.camera_root_h.transform.localEulerAngles.Y);
    }

    /// <summary>
    /// Script times count from the app's start, not from Attach, so the current clock is added. The
    /// invariant culture keeps the decimal point the parser expects.
    /// </summary>
    static string Now(PlayHarness play, float later) =>
        (play.App.time.realtimeSinceStartup + later).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
