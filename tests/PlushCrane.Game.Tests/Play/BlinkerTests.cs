/*
 * Tests the lamp blinker on a bare app with one mesh, without the game harness. The helper builds
 * the lamp and hands back its material, Run advances the app in small fixed frames, and the tests
 * compare the material's colour before and after. The folding function behind a back-and-forth
 * blink is checked separately.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

public class BlinkerTests
{
    static (App App, CS_Blinker Lamp, Material Material) Lamp()
    {
        var app = new App();
        var obj = app.CreateObject("bt_start_0");
        var r = obj.AddComponent(new MeshRenderer { sharedMaterial = new Material("Unlit") });
        var lamp = obj.AddComponent(new CS_Blinker());
        // A frame of zero length lets the new component run once before the test without any time
        // passing.
        app.Frame(0);
        return (app, lamp, r.material!);
    }

    static void Run(App app, float gameSeconds, float timeScale = 1)
    {
        app.time.timeScale = timeScale;
        // Converts game time to frames of 0.01 real seconds: 0.3 at scale 2 gives 15 frames. The
        // lower bound avoids dividing by zero.
        int frames = (int)MathF.Round(gameSeconds * 100 / Math.Max(timeScale, 1e-6f));
        for (int i = 0; i < frames; i++) app.Frame(0.01f);
    }

    [Fact]
    public void A_fast_blink_takes_six_tenths_of_game_time_at_any_speed()
    {
        var (app, lamp, m) = Lamp();
        lamp.SetState(3);
        app.time.timeScale = 2;
        app.Frame(0.0001f);
        var start = m.color;
        Run(app, 0.3f, 2);
        Assert.Equal(lamp.color_bright_h.r, m.color.r, 2); // half way: the far colour
        Run(app, 0.3f, 2);
        Assert.Equal(start.r, m.color.r, 2);
        Assert.Equal(lamp.color_bright_m.r, start.r, 2);
    }

    [Fact]
    public void Lamps_stand_still_while_the_time_scale_is_zero()
    {
        var (app, lamp, m) = Lamp();
        lamp.SetState(4);
        Run(app, 0.25f);
        var held = m.color;
        // Zero seconds make zero frames, so this only sets the time scale; the loop below supplies
        // the frames.
        Run(app, 0, 0);
        for (int i = 0; i < 50; i++) app.Frame(0.02f);
        Assert.Equal(held, m.color);
    }

    [Fact]
    public void Switching_off_restores_the_off_colour_at_once()
    {
        var (app, lamp, m) = Lamp();
        lamp.SetState(2);
        Run(app, 0.7f);
        Assert.NotEqual(lamp.color_off, m.color);
        lamp.SetState(0);
        // Checked before any frame runs, so SetState itself must write the colour.
        Assert.Equal(lamp.color_off, m.color);
        Run(app, 1);
        Assert.Equal(lamp.color_off, m.color);
    }

    /// <summary>
    /// Time climbs to the length and then falls: 2.5 is 0.5 past 2 and gives 1.5, while 4 is a full
    /// round trip and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.5f)]
    [InlineData(2.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(0.45f, 0.3f, 0.15f)]
    public void Ping_pong_folds_time_back_and_forth(float t, float length, float expected) =>
        Assert.Equal(expected, CS_Blinker.PingPong(t, length), 4);
}
