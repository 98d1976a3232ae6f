/*
 * Tests UiSlider on a 400-unit track with a fill and a handle as children. A touch anywhere on the
 * track or handle sets the value from its x position, and code can set it directly; both ways
 * clamp it to 0 to 1, move the parts and raise onValueChanged only on a real change. Slider()
 * builds the tree and collects the reported values, starting at 0.
 */
namespace PlushCrane.Engine.Tests.Ui;

public class UiSliderTests
{
    static (UiWorld w, UiSlider s, List<float> changes) Slider()
    {
        var w = new UiWorld();
        var track = w.Image("track", null, 0, 0, 400, 40);
        var fill = w.Image("fill", track, 0, 0, 400, 20);
        var handle = w.Image("handle", track, 0, 0, 40, 40);
        var s = track.AddComponent(new UiSlider { fill = fill, handle = handle });
        var changes = new List<float>();
        s.onValueChanged += changes.Add;
        return (w, s, changes);
    }

    [Fact]
    public void Dragging_follows_the_finger_and_reports_each_change()
    {
        var (w, s, changes) = Slider();
        w.Down(0, -100, 0);
        // The track runs from -200 to 200, so the value is (x + 200) / 400: -100 gives 0.25 and
        // 100 gives 0.75. The y of the finger plays no part.
        Assert.Equal(0.25f, s.value, 4);
        w.Move(0, 100, 10);
        Assert.Equal(0.75f, s.value, 4);
        w.Move(0, 900, 0);     // past the end: clamped
        Assert.Equal(1f, s.value);
        w.Up(0);
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, changes.Select(c => MathF.Round(c, 4)).ToArray());
        Assert.Equal(200f, s.handle!.transform.localPosition.X, 3);
        Assert.Equal(400f, s.fill!.GetComponent<UiRect>()!.size.X, 3);
    }

    /// <summary>The fill is cut at the knob, not squeezed: it shows its texture's left share, and nothing at 0.</summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0f, 0)]
    public void The_fill_shows_the_left_share_of_its_picture(float value, int fillDraws)
    {
        var (w, s, _) = Slider();
        s.value = value;
        var fill = s.fill!.GetComponent<UiImage>()!;
        // The track is the parent and is drawn first. It shares its texture with the fill, so
        // height tells them apart below: 20 for the fill, 40 for track and handle.
        var track = w.App.ui.BuildDraws(w.Canvas.GetComponent<UiCanvas>()!).First(d => d.texture != null);
        var fills = w.App.ui.BuildDraws(w.Canvas.GetComponent<UiCanvas>()!)
            .Where(d => d.texture == fill.sprite && d.rect.height < track.rect.height).ToList();
        Assert.Equal(fillDraws, fills.Count);
        if (fillDraws == 0) return;
        // At 0.1 the draw is 40 wide and shows a tenth of the texture; both must shrink together
        // or the picture would be squeezed.
        Assert.Equal(value, fills[0].shownWidth, 4);
        Assert.Equal(track.rect.width * value, fills[0].rect.width, 1);
    }

    [Theory]
    [InlineData(0.3f, 0.3f, true)]
    [InlineData(-2f, 0f, false)]   // clamped to 0, which it already is
    [InlineData(7f, 1f, true)]
    [InlineData(float.NaN, 0f, false)]
    public void Setting_the_value_from_code_reports_it_when_it_changes(float set, float expected, bool reported)
    {
        // NaN is not equal even to itself, so a plain comparison would report it as a change on
        // each call; the slider has to stay at 0 and silent.
        var (_, s, changes) = Slider();
        s.value = set;
        Assert.Equal(expected, s.value);
        Assert.Equal(reported ? new[] { expected } : Array.Empty<float>(), changes.ToArray());
        s.value = set;
        Assert.Equal(reported ? 1 : 0, changes.Count);
        s.SetValueWithoutNotify(0.5f);
        Assert.Equal(0.5f, s.value);
        Assert.Equal(reported ? 1 : 0, changes.Count);
        // The silent setter still moves the handle: 0.5 puts it in the middle of the track.
        Assert.Equal(0f, s.handle!.transform.localPosition.X, 3);
    }

    [Fact]
    public void A_touch_on_the_handle_moves_the_slider_and_belongs_to_the_UI()
    {
        var (w, s, _) = Slider();
        s.value = 0.5f;
        w.Down(0, 10, 15);     // on the handle, above the track's middle line
        Assert.True(w.App.input.IsTouchOnUi(0));
        // (10 + 200) / 400 = 0.525: the value jumps to the finger at once, without keeping its
        // distance from the handle's centre.
        Assert.Equal(0.525f, s.value, 4);
    }
}
