/*
 * Tests which element a touch lands on and where elements are drawn, using small trees built in a
 * UiWorld. Positions in the tree are in canvas units from the centre with y upwards, while HitTest
 * and draw rectangles use screen pixels from the top left with y downwards; HitName and Pixels
 * take canvas units. Most tests share Tree, then change the screen size, order, parent or
 * visibility and ask again. Hits and BuildDraws are checked against the same layout, so a change
 * to one has to keep the other in step.
 */
using System.Numerics;

namespace PlushCrane.Engine.Tests.Ui;

public class UiHitTests
{
    /// <summary>
    /// panel 400×400 at the centre with two overlapping buttons (b over a), a hidden full-screen cover,
    /// a half-scaled pop-up whose label lets touches through, and a button-bar child under a scaled parent.
    /// </summary>
    static UiWorld Tree()
    {
        var w = new UiWorld();
        var clicks = new List<int>();
        var panel = w.Image("panel", null, 0, 0, 400, 400);
        // a covers x from -150 to -50 and b from -110 to -10, so they share -110 to -50. The tests
        // use -140 for a alone, -90 for the overlap and -30 for b alone.
        w.Button("a", panel, -100, 0, 100, 50, 1, clicks);
        w.Button("b", panel, -60, 0, 100, 50, 2, clicks);
        w.Image("cover", null, 0, 0, 800, 1200).SetActive(false);
        var popup = w.Image("popup", null, 200, 400, 200, 200);
        popup.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var label = w.Element("label", popup, 0, 0, 200, 200);
        label.AddComponent(new UiText { text = "hi" });
        var bar = w.Element("bar", null, 0, -550, 800, 100);
        bar.transform.localScale = new Vector3(0.5f, 1, 1);
        // The parent's x scale of 0.5 puts the centre at 300 × 0.5 = 150 and the width at 50, so
        // it covers x from 125 to 175; the height stays 100.
        w.Image("barButton", bar, 300, 0, 100, 100);
        return w;
    }

    [Theory]
    [InlineData(0f, 100f, "panel")]        // inside the panel only
    [InlineData(-140f, 0f, "a")]           // on a, left of b
    [InlineData(-90f, 0f, "b")]            // a and b overlap: the later sibling is on top
    [InlineData(199.9f, 0f, "panel")]      // right edge is outside: just inside
    [InlineData(200f, 0f, null)]
    [InlineData(0f, -200f, "panel")]       // bottom edge inside, top edge outside
    [InlineData(0f, 200f, null)]
    [InlineData(0f, 500f, null)]           // the hidden cover takes nothing
    [InlineData(240f, 440f, "popup")]      // the pop-up is half its size: 100×100 around (200, 400)
    [InlineData(260f, 400f, null)]
    [InlineData(150f, -550f, "barButton")] // parent scale 0.5 moves the child to x = 150 and halves its width
    [InlineData(210f, -550f, null)]
    [InlineData(300f, -550f, null)]
    public void The_topmost_visible_element_under_the_touch_takes_it(float x, float y, string? expected) =>
        Assert.Equal(expected, Tree().HitName(x, y));

    [Theory]
    [InlineData(800, 1200, 400f, 600f)]    // the logical screen exactly
    [InlineData(1600, 1200, 800f, 600f)]   // wide: pillarboxed, 400 px bands at the sides
    [InlineData(400, 1000, 200f, 500f)]    // tall: half scale, centred vertically
    public void After_a_resize_the_same_element_is_under_the_mapped_point(int width, int height, float centreX, float centreY)
    {
        var w = Tree();
        w.App.screen.SetSize(width, height);
        Assert.Equal(new Vector2(centreX, centreY), w.Pixels(0, 0));
        Assert.Equal("b", w.HitName(-90, 0));
        Assert.Equal("a", w.HitName(-140, 0));
        Assert.True(w.App.ui.TryGetScreenRect(w.App.Find("panel")!, out var r));
        // The smaller ratio keeps the whole 800×1200 screen visible. At 400×1000 it is min(0.5,
        // 0.83) = 0.5, so the panel is 200 pixels wide and starts at 200 - 100 = 100.
        float s = MathF.Min(width / 800f, height / 1200f);
        Assert.Equal(400 * s, r.width, 3);
        Assert.Equal(centreX - 200 * s, r.x, 3);
    }

    [Fact]
    public void The_games_letterbox_maps_the_logical_screen()
    {
        var w = Tree();
        w.App.screen.SetSize(1080, 2340);
        // 800 × 1.35 fills the width of 1080, and 1200 × 1.35 = 1620 leaves 720 pixels of height,
        // 360 above and 360 below. The centre is then at y = 360 + 810 = 1170.
        w.App.ui.mapping = new UiScreenMapping(1.35f, 1.35f, 0, 360);
        Assert.Equal(new Vector2(540, 1170), w.Pixels(0, 0));
        // The panel reaches 200 units from the centre, so 199 is just inside and 201 just outside
        // once scaled.
        Assert.Equal("panel", w.App.ui.HitTest(new Vector2(540 + 199 * 1.35f, 1170))?.name);
        Assert.Null(w.App.ui.HitTest(new Vector2(540 + 201 * 1.35f, 1170)));
    }

    [Fact]
    public void Sibling_order_decides_who_is_on_top()
    {
        var w = Tree();
        var b = w.App.Find("b")!;
        // Index 0 puts b before a, so a is now drawn later and wins the overlap; b keeps the part
        // it does not share.
        b.transform.SetSiblingIndex(0);
        Assert.Equal("a", w.HitName(-90, 0));
        Assert.Equal("b", w.HitName(-30, 0));
    }

    [Fact]
    public void A_new_parent_keeps_the_place_on_screen()
    {
        var w = Tree();
        var bar = w.App.Find("bar")!;
        var button = w.App.Find("Canvas/bar/barButton")!;
        Assert.True(UiSystem.TryGetBox(button, out var before));
        var mask = w.Image("mask", null, 100, 100, 800, 1200);
        mask.transform.localScale = new Vector3(2, 1, 1);
        // Staying in place means new local values: the centre at x = 150 becomes (150 - 100) / 2 =
        // 25 under the mask, and the x scale of 0.5 becomes 0.25.
        button.transform.SetParent(mask.transform);
        Assert.True(UiSystem.TryGetBox(button, out var after));
        Assert.Equal(before.center.X, after.center.X, 3);
        Assert.Equal(before.center.Y, after.center.Y, 3);
        Assert.Equal(before.size.X, after.size.X, 3);
        button.transform.SetParent(bar.transform);
        // The mask is a later sibling of the bar, but its lower edge is at y = 100 - 600 = -500,
        // so it cannot take this point.
        Assert.Equal("barButton", w.HitName(150, -550));
    }

    [Fact]
    public void Hiding_a_parent_hides_its_children_from_touches_and_drawing()
    {
        var w = Tree();
        int before = w.App.ui.BuildDraws(w.Canvas.GetComponent<UiCanvas>()!).Count;
        w.App.Find("panel")!.SetActive(false);
        Assert.Null(w.HitName(-140, 0));
        // Three draws go: the panel's own and one for each of its two buttons.
        Assert.Equal(before - 3, w.App.ui.BuildDraws(w.Canvas.GetComponent<UiCanvas>()!).Count);
    }

    [Fact]
    public void Images_draw_at_their_sprites_native_size()
    {
        var w = new UiWorld();
        var obj = w.App.CreateObject("logo", w.Canvas.transform);
        obj.transform.localPosition = new Vector3(0, 500, 0);
        obj.AddComponent(new UiImage { sprite = new Texture2D(400, 200) { pixelsPerUnit = 2 } });
        var draw = Assert.Single(w.App.ui.BuildDraws(w.Canvas.GetComponent<UiCanvas>()!));
        // 400×200 texture pixels at 2 per unit make 200×100 units. The centre is at x = 400 and y
        // = 600 - 500 = 100, which puts the top left corner at (300, 50).
        Assert.Equal(new Rect(300, 50, 200, 100), draw.rect);
    }

    [Fact]
    public void An_image_given_a_pixel_rectangle_is_drawn_and_touched_there()
    {
        var w = new UiWorld();
        var img = w.Image("placed", null, 0, 0, 100, 100).GetComponent<UiImage>()!;
        img.screenRect = new Rect(600, 100, 50, 40);
        Assert.Equal(new Rect(600, 100, 50, 40), Assert.Single(w.App.ui.BuildDraws(w.Canvas.GetComponent<UiCanvas>()!)).rect);
        Assert.Equal("placed", w.App.ui.HitTest(new Vector2(620, 120))?.name);
        // The pixel rectangle replaces the laid-out place, so the centre of the screen, where the
        // image would otherwise be, is empty.
        Assert.Null(w.App.ui.HitTest(new Vector2(400, 600)));
    }

    [Fact]
    public void A_canvas_inside_a_canvas_is_part_of_the_outer_one()
    {
        var w = new UiWorld();
        var screen = w.Element("screen", null, 100, 0, 0, 0);
        screen.AddComponent(new UiCanvas());
        w.Image("inner", screen, 0, 0, 50, 50);
        Assert.Equal("inner", w.HitName(100, 0));
        Assert.Null(w.HitName(0, 0));
        // If the inner canvas counted as a root of its own, its image would be drawn a second
        // time.
        Assert.Single(w.App.ui.Canvases());
        Assert.Single(w.App.ui.BuildDraws(w.Canvas.GetComponent<UiCanvas>()!));
    }
}
