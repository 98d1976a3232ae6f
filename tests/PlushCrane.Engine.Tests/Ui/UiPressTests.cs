/*
 * Follows a press from Down through Move to Up and checks which button fires, how it looks
 * meanwhile and whether the touch counts as the UI's. The element under the finger at Down settles
 * both the button and the owner of the touch; later moves only change whether the button looks
 * pressed and whether release fires it. Buttons add their number to a list when clicked, so the
 * list shows what fired and how often.
 */
namespace PlushCrane.Engine.Tests.Ui;

public class UiPressTests
{
    [Theory]
    [InlineData(new[] { -100f, 0f }, new[] { -100f, 0f }, new int[] { 5 })]       // press and release on the button
    [InlineData(new[] { -100f, 0f }, new[] { -90f, 10f }, new int[] { 5 })]       // moved a little, still on it
    [InlineData(new[] { -100f, 0f }, new[] { 100f, 0f }, new int[0])]             // dragged off onto another button
    [InlineData(new[] { 100f, 0f }, new[] { -100f, 0f }, new int[0])]             // began on the other button: no one fires
    [InlineData(new[] { 0f, 400f }, new[] { -100f, 0f }, new int[0])]             // began on nothing, slid onto it
    public void Only_the_button_that_took_the_press_fires_and_only_on_release_over_it(float[] from, float[] to, int[] expected)
    {
        var w = new UiWorld();
        var clicks = new List<int>();
        var mine = w.Button("mine", null, -100, 0, 100, 60, 5, clicks);
        var other = w.Button("other", null, 100, 0, 100, 60, 7, new List<int>());
        // mine covers x from -150 to -50 and other from 50 to 150, both y from -30 to 30; a move
        // to (-90, 10) therefore stays on mine.
        w.Down(0, from[0], from[1]);
        w.Move(0, to[0], to[1]);
        Assert.Empty(clicks);
        w.Up(0);
        Assert.Equal(expected, clicks.ToArray());
        Assert.False(mine.isPressed);
        Assert.False(other.isPressed);
    }

    [Fact]
    public void A_held_button_looks_pressed_only_while_the_finger_is_on_it()
    {
        var w = new UiWorld();
        var b = w.Button("b", null, 0, 0, 100, 60, 1, new List<int>());
        var canvas = w.Canvas.GetComponent<UiCanvas>()!;
        w.Down(0, 0, 0);
        Assert.True(b.isPressed);
        Assert.Equal(b.pressedColor, w.App.ui.BuildDraws(canvas)[0].color);
        w.Move(0, 300, 0);
        Assert.False(b.isPressed);
        Assert.Equal(Color.white, w.App.ui.BuildDraws(canvas)[0].color);
        // Coming back without a new Down presses the button again: leaving it suspends the press
        // but does not end it.
        w.Move(0, 10, 0);
        Assert.True(b.isPressed);
    }

    [Fact]
    public void A_touch_that_began_on_the_UI_is_marked_for_the_whole_press_and_others_are_not()
    {
        var w = new UiWorld();
        w.Button("b", null, 0, 0, 100, 60, 1, new List<int>());
        var seen = new List<(int id, TouchPhase phase, bool onUi)>();
        w.App.CreateObject("reader").AddComponent(new TouchReader(seen));
        w.Down(0, 0, 0);        // on the button
        w.Down(1, 0, 400);      // on the scene
        w.Move(0, 300, 300);    // off the button: still the UI's
        w.Move(1, 0, 0);        // onto the button: still the scene's
        w.Up(0);
        w.Up(1);
        Assert.All(seen.Where(s => s.id == 0), s => Assert.True(s.onUi));
        Assert.All(seen.Where(s => s.id == 1), s => Assert.False(s.onUi));
        // The list must hold the touch's last phase too, which shows that the mark lasts through
        // the release and that the check on touch 0 did not pass on an empty list.
        Assert.Contains(seen, s => s is { id: 0, phase: TouchPhase.Ended });
        Assert.False(w.App.input.IsTouchOnUi(0));
    }

    /// <summary>
    /// Writes each touch it sees during Update into the test's own list, so the marks can be
    /// checked after the fingers are up.
    /// </summary>
    sealed class TouchReader(List<(int, TouchPhase, bool)> seen) : Component
    {
        protected internal override void Update()
        {
            foreach (var t in Input.touches) seen.Add((t.fingerId, t.phase, t.onUi));
        }
    }

    [Fact]
    public void A_button_hidden_or_made_inactive_during_the_press_does_not_fire()
    {
        var w = new UiWorld();
        var clicks = new List<int>();
        var b = w.Button("b", null, 0, 0, 100, 60, 3, clicks);
        w.Down(0, 0, 0);
        b.gameObject.SetActive(false);
        // The release comes while the button is inactive and uses up the press, so showing it
        // again afterwards fires nothing.
        w.Up(0);
        b.gameObject.SetActive(true);
        w.Down(0, 0, 0);
        b.interactable = false;
        w.Up(0);
        Assert.Empty(clicks);
        // A normal press at the end shows that the button still works and that the empty list came
        // from hiding and disabling it.
        b.interactable = true;
        w.Down(0, 0, 0);
        w.Up(0);
        Assert.Equal(new[] { 3 }, clicks);
    }

    [Fact]
    public void A_touch_on_a_buttons_label_reaches_the_button()
    {
        var w = new UiWorld();
        var clicks = new List<int>();
        var b = w.Button("b", null, 0, 0, 200, 60, 9, clicks);
        // The icon is a child image lying over the button from x = -95 to -65. It is the topmost
        // element at -80, so the press has to pass from it up to its parent button.
        w.Image("icon", b.gameObject, -80, 0, 30, 30);
        w.Down(0, -80, 0);
        w.Up(0);
        Assert.Equal(new[] { 9 }, clicks);
    }
}
