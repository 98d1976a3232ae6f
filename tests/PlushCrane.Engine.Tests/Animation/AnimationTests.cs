/*
 * Checks keyframe clips and the component that plays them. A clip blends position, rotation and
 * scale between timed keys and holds the end keys outside them. The component keeps a time for
 * each added clip, which moves on with the app's frames or is set by hand and then applied to the
 * transform by a call to Sample.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Animation;

using Animation = PlushCrane.Engine.Animation;

public class AnimationTests
{
    /// <summary>
    /// Two keys 2 s apart, so a sample at 0.5 s is a quarter of the way: x 1, yaw 22.5, scale 1.5.
    /// </summary>
    static AnimationClip Slide(string name = "slide") => new(name, new[]
    {
        new TransformKey(0, Vector3.Zero, Quaternion.Identity, Vector3.One),
        new TransformKey(2, new Vector3(4, 0, 0), MathUtil.Euler(0, 90, 0), new Vector3(3, 3, 3)),
    });

    [Theory]
    [InlineData(-1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 1f, 22.5f, 1.5f)]
    [InlineData(1f, 2f, 45f, 2f)]
    [InlineData(5f, 4f, 90f, 3f)]
    public void Clips_interpolate_between_keys_and_hold_outside(float t, float x, float yaw, float scale)
    {
        var k = Slide().Sample(t);
        Assert.Equal(x, k.position.X, 4);
        Assert.Equal(scale, k.scale.X, 4);
        // Compares by dot product, since rounding rules out exact equality; near 1 means the same
        // rotation.
        Assert.True(Quaternion.Dot(MathUtil.Euler(0, yaw, 0), k.rotation) > 0.99999f, $"rotation at {t}");
    }

    [Fact]
    public void Keys_out_of_order_are_refused()
    {
        var k = new TransformKey(1, Vector3.Zero, Quaternion.Identity, Vector3.One);
        // The same key twice has equal times, so times must strictly rise, not merely avoid
        // falling.
        Assert.Throws<ArgumentException>(() => new AnimationClip("bad", new[] { k, k }));
        Assert.Throws<ArgumentException>(() => new AnimationClip("empty", Array.Empty<TransformKey>()));
    }

    [Fact]
    public void Setting_the_time_and_sampling_moves_the_object_while_the_game_stands_still()
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        var obj = app.CreateObject("anchor");
        var anime = obj.AddComponent(new Animation());
        anime.AddClip(Slide());
        anime.AddClip(Slide("other"));
        Assert.Equal("slide", anime.clip!.name);
        Assert.True(anime.Play("slide"));
        Assert.False(anime.Play("missing"));
        app.time.timeScale = 0;
        app.Frame(0.5f);
        Assert.Equal(0f, anime["slide"]!.time); // no game time passed
        anime["slide"]!.time = 1f;
        anime.Sample();
        Assert.Equal(new Vector3(2, 0, 0), obj.transform.localPosition);
        Assert.Equal(2f, anime["slide"]!.length);
    }

    [Fact]
    public void A_playing_clip_advances_by_game_time_and_loops()
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        var anime = app.CreateObject("anchor").AddComponent(new Animation());
        anime.AddClip(Slide());
        anime.Play();
        // Ten frames of 0.25 s make 2.5 s; less the clip's 2 s length, that leaves 0.5 after one
        // wrap.
        for (int i = 0; i < 4; i++) app.Frame(0.25f);
        Assert.Equal(1f, anime["slide"]!.time, 3);
        for (int i = 0; i < 6; i++) app.Frame(0.25f);
        Assert.Equal(0.5f, anime["slide"]!.time, 3);
    }
}
