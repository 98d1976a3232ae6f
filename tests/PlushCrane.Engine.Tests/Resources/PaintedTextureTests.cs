/*
 * Checks textures whose pixels come from a painter function that runs later: ahead of time on a
 * worker, or on the first read. Reads of pixels or settings wait for the painting, and its result
 * is taken over into the texture the caller already holds. The tests steer the timing with events
 * that hold a painter back or tell that it has started. Further tests cover failed paintings and
 * releasing pixels, which is allowed only where the painter can make the same ones again.
 */
namespace PlushCrane.Engine.Tests.Resources;

public class PaintedTextureTests
{
    [Fact]
    public void Reading_a_texture_painted_on_a_worker_waits_for_the_painting()
    {
        using var go = new ManualResetEventSlim();
        var t = Texture2D.Painted(4, 4, "red", () =>
        {
            // Holds the painter until the test opens the gate, so "not painted yet" is certain and
            // not a matter of timing.
            go.Wait();
            var painted = Texture2D.Solid(new Color(1, 0, 0), "red", 4);
            painted.wrapMode = TextureWrap.Clamp;
            painted.mipmaps = false;
            return painted;
        });
        // Must return while the painter still waits. Were it to paint on this thread, the test
        // would hang, since the gate opens further down.
        t.PaintAhead();
        Assert.False(t.isPainted);
        go.Set();
        // This read blocks until the worker is done, so no other waiting is needed before the
        // checks that follow.
        Assert.Equal(new Color(1, 0, 0), t.GetPixel(3, 3));
        Assert.True(t.isPainted);
        Assert.Equal(TextureWrap.Clamp, t.wrapMode);
        Assert.False(t.mipmaps);
        Assert.Null(t.paintingError);
    }

    [Fact]
    public async Task A_texture_not_painted_ahead_is_painted_once_where_it_is_first_read_even_by_two_threads_at_once()
    {
        int paintings = 0;
        using var inside = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        var t = Texture2D.Painted(4, 4, "late", () =>
        {
            // Interlocked, so the count would still be right if two threads did paint at once, the
            // very case being ruled out.
            Interlocked.Increment(ref paintings);
            inside.Set();
            go.Wait();
            return Texture2D.Solid(new Color(0, 0, 1), "late", 4);
        });
        // Creating the texture must not start the painter; 50 ms without a signal is taken as
        // proof.
        Assert.False(inside.Wait(50));
        Assert.False(t.isPainted);

        var first = Task.Run(() => t.GetPixel(0, 0));
        // Once this returns, the first reader is inside the painter and held there, so the second
        // read surely begins during the painting.
        inside.Wait();
        var second = Task.Run(() => t.GetPixel(2, 2));
        // The delay has to win the race: the second reader waits for the running painting and does
        // not get blank pixels or start its own.
        Assert.NotSame(second, await Task.WhenAny(second, Task.Delay(50)));
        go.Set();
        Assert.Equal(new Color(0, 0, 1), await first);
        Assert.Equal(new Color(0, 0, 1), await second);
        Assert.Equal(1, paintings);
        Assert.True(t.isPainted);
    }

    sealed class LatePainter(ManualResetEventSlim started) : IResourceProvider
    {
        /// <summary>
        /// Load itself paints nothing. The event is set when the painter runs, which lets the test
        /// tell handing out from painting.
        /// </summary>
        public object? Load(string path, Type type) =>
            Texture2D.Painted(2, 2, path, () => { started.Set(); return new Texture2D(2, 2); });
    }

    [Theory]
    [InlineData(false)]   // an app that some host draws
    [InlineData(true)]    // an app on the headless host, which draws nothing
    public void Textures_handed_out_or_prepared_paint_ahead_only_for_an_app_that_is_drawn(bool headless)
    {
        using var fromLibrary = new ManualResetEventSlim();
        using var prepared = new ManualResetEventSlim();
        var app = new App(new AppServices { log = new MemoryLog() });
        // Creating the host is enough to mark the app as one that is not drawn; the object itself
        // is not needed.
        if (headless) _ = new HeadlessHost(app);
        app.resources.AddProvider(new LatePainter(fromLibrary));
        var toldOfAhead = new List<Texture2D>();
        // Subscribed before the first load, so both textures can be seen in the order they were
        // announced.
        app.resources.paintedAhead += toldOfAhead.Add;

        var handedOut = app.resources.Load<Texture2D>("Texture/late")!;
        var made = app.resources.Prepare(Texture2D.Painted(2, 2, "made", () => { prepared.Set(); return new Texture2D(2, 2); }));
        // a drawing host hears of both, to take them over once painted
        Assert.Equal(headless ? Array.Empty<Texture2D>() : new[] { handedOut, made }, toldOfAhead);

        // Where painting is expected, 5000 ms is just an upper limit, as Wait returns once the
        // event is set. Where none is expected, the full 50 ms pass.
        Assert.Equal(!headless, fromLibrary.Wait(headless ? 50 : 5000));
        Assert.Equal(!headless, prepared.Wait(headless ? 50 : 5000));
        // Two textures of 2 x 2 pixels with 4 bytes each make 32. In the headless case these reads
        // are what finally starts both painters.
        Assert.Equal(2 * 2 * 4 * 2, handedOut.pixels.Length + made.pixels.Length);
        Assert.True(fromLibrary.IsSet && prepared.IsSet);
    }

    [Theory]
    [InlineData(false)]   // the painter throws
    [InlineData(true)]    // the painter answers the wrong size
    public void A_failed_painting_leaves_the_texture_blank_and_says_why(bool wrongSize)
    {
        var t = Texture2D.Painted(4, 4, "broken", () => wrongSize ? new Texture2D(8, 8) : throw new InvalidOperationException("no paint"));
        // The first read runs the painter. Its failure must not reach the reader as an exception
        // but leave zeroed pixels and a message.
        Assert.All(t.pixels, b => Assert.Equal(0, b));
        Assert.Contains(wrongSize ? "8x8" : "no paint", t.paintingError);
    }

    [Fact]
    public void A_pixels_per_unit_given_ahead_is_known_before_the_painting_and_checked_after()
    {
        using var go = new ManualResetEventSlim();
        var agreeing = Texture2D.Painted(4, 4, "art", () => { go.Wait(); return new Texture2D(4, 4) { pixelsPerUnit = 2 }; }, pixelsPerUnit: 2);
        var disagreeing = Texture2D.Painted(4, 4, "art", () => new Texture2D(4, 4) { pixelsPerUnit = 1 }, pixelsPerUnit: 2);
        // The painter is still held at the gate, so this value can only be the one given at
        // creation; a getter that waited would hang here.
        Assert.Equal(2f, agreeing.pixelsPerUnit);
        Assert.False(agreeing.isPainted);
        go.Set();
        _ = agreeing.pixels;
        Assert.Null(agreeing.paintingError);
        // The painter answers 1 where 2 was promised. The mismatch shows up as an error only once
        // the painting has run.
        _ = disagreeing.pixels;
        Assert.Contains("pixels per unit", disagreeing.paintingError);
    }

    [Fact]
    public void A_released_painting_holds_no_pixels_and_paints_the_same_ones_again_when_read()
    {
        int paintings = 0;
        var t = Texture2D.Painted(2, 1, "art", () =>
        {
            paintings++;
            return new Texture2D(2, 1, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }) { wrapMode = TextureWrap.Clamp };
        });
        Assert.False(t.pixelsInMemory); // nothing of its own beside the painting's
        // Clamp is set inside the painter, so the first painting has run by now. Reading the
        // pixels after the release causes the second.
        Assert.Equal(TextureWrap.Clamp, t.wrapMode);
        t.mipmaps = false;
        Assert.True(t.ReleasePixels());
        Assert.False(t.pixelsInMemory);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, t.pixels);
        Assert.Equal(2, paintings);
        Assert.False(t.mipmaps); // a setting changed after the painting survives painting again
        // Painting the same pixels again is not a change, so the version stays at 0.
        Assert.Equal(0, t.version);
    }

    [Theory]
    [InlineData("plain")]      // made from pixels: nothing could make them again
    [InlineData("changed")]    // changed by hand after its painting
    [InlineData("failed")]     // its painting failed
    [InlineData("unpainted")]  // not painted yet
    public void Pixels_that_could_not_be_made_again_are_kept(string kind)
    {
        var t = kind switch
        {
            "plain" => new Texture2D(1, 1, new byte[] { 9, 9, 9, 9 }),
            "failed" => Texture2D.Painted(1, 1, "broken", () => throw new InvalidOperationException("no paint")),
            _ => Texture2D.Painted(1, 1, "art", () => Texture2D.Solid(new Color(1, 0, 0), "art", 1)),
        };
        // "changed" and "unpainted" start out as the same red texture; this edit makes the
        // difference.
        if (kind == "changed")
        {
            t.SetPixel(0, 0, new Color(0, 1, 0));
            t.Apply();
        }
        // Reading the pixels forces the painting, so "failed" has really failed before the
        // release. "unpainted" is left alone to stay that way.
        if (kind != "unpainted") _ = t.pixels;
        Assert.False(t.ReleasePixels());
        // Painting again would bring back red; green shows that the edit was kept.
        if (kind == "changed") Assert.Equal(new Color(0, 1, 0), t.GetPixel(0, 0));
        if (kind == "plain") Assert.Equal(new byte[] { 9, 9, 9, 9 }, t.pixels);
    }
}
