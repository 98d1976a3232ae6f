/*
 * Checks a single prize: how its table row and scale turn into size, mass, joints and centre of
 * mass, and how it behaves as a real prize, a dummy, a catalog display or an erased one. Cabinet
 * prizes come from MakeOne, catalog ones from the manager's DisplayPrize. Values worked out during
 * set-up are read straight away, while effects that need the frame loop, such as following the
 * catalog anchor or falling out, are read after frames have run.
 */
using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Prizes;

public class PrizeObjectTests
{
    /// <summary>
    /// The first two cases are ties: 55 × 0.5 = 27.5 goes up to 28 and 53 × 0.5 = 26.5 goes down to
    /// 26, each to the even neighbour. Rounding halves upwards would break the second.
    /// </summary>
    [Theory]
    [InlineData(55, 0.5f, 28)]
    [InlineData(53, 0.5f, 26)]
    [InlineData(400, 1.6f, 640)]
    [InlineData(370, 2.3f, 851)]
    public void Size_is_the_row_size_times_the_scale_rounded_half_to_even(int size, float scale, int expected) =>
        Assert.Equal(expected, CS_Prize.SizeOf(new Prize { size = size }, scale));

    /// <summary>
    /// Style 1 gives the kind padded to two digits, so 7 becomes normal_07 and 13 stays normal_13.
    /// Style 0 gives an empty name, whatever the kind.
    /// </summary>
    [Theory]
    [InlineData(1, 7, "normal_07")]
    [InlineData(1, 10, "normal_10")]
    [InlineData(1, 0, "normal_00")]
    [InlineData(1, 13, "normal_13")]
    [InlineData(0, 7, "")]
    public void Normal_map_name_follows_style_and_kind(int style, int kind, string expected) =>
        Assert.Equal(expected, CS_Prize.NormalMapName(new Prize { style = style, kind = kind }));

    [Fact]
    public void Real_prize_set_up_copies_the_row_and_leaves_the_root_heavy_and_at_rest()
    {
        using var w = new PrizeWorld();
        var row = w.ValueHolder.prizeTable[12]; // vinyl/bear00, id 183
        var prize = w.MakeOne(1, 12, 0.75f, new Vector3(-30, 40, 0));
        // Cabinet 1, first in its list, type 0, row 12, id 183: the row number and the id are
        // different things and must not be swapped.
        Assert.Equal((1, 0, 0, 12, 183), (prize.pArrayNum, prize.pIndex, prize.pType, prize.pPrizeIndex, prize.pPrizeID));
        Assert.Equal(CS_Prize.SizeOf(row, 0.75f), prize.pSize);
        // The transform takes the kind's scale times the prize's own, but the root mass below uses
        // the prize's own 0.75 alone.
        float s = w.ValueHolder.kindScale[row.kind] * 0.75f;
        Assert.Equal(new Vector3(s, s, s), prize.transform.localScale);
        var root = prize.GetComponent<Rigidbody>()!;
        Assert.Equal(0.75f * CS_Prize.HEAVY_MASS, root.mass, 3);
        Assert.False(root.isKinematic);
        Assert.All(prize.gameObject.GetComponentsInChildren<Rigidbody>(), rb => Assert.Equal(Vector3.Zero, rb.velocity));
    }

    [Fact]
    public void Bones_gain_weight_with_the_overall_scale()
    {
        using var w = new PrizeWorld();
        var row = w.ValueHolder.prizeTable[41]; // uma00, kind scale 1.1
        var prize = w.MakeOne(0, 41, 2f, new Vector3(30, 40, 0));
        // The bone's mass depends on the overall scale, 1.1 × 2 = 2.2, and on the row's style; the
        // root's light mass further down uses only the 2.
        float s = 1.1f * 2f;
        var head = prize.transform.Find("boneRoot/head")!.gameObject.GetComponent<Rigidbody>()!;
        Assert.Equal(1f * w.ValueHolder.GetWeightCoefficient(s, row.style), head.mass, 3);
        prize.SetMass(false);
        Assert.Equal(2f * CS_Prize.LIGHT_MASS, prize.GetComponent<Rigidbody>()!.mass, 3);
    }

    [Fact]
    public void Rescaling_keeps_every_joint_connected()
    {
        using var w = new PrizeWorld();
        var prize = w.MakeOne(0, 0, 1.5f, new Vector3(30, 40, 0));
        var boneRoot = prize.boneRoot!;
        // The chain runs from the root body to boneRoot by a fixed joint, and from there to the
        // head and the tail. Setting the scale must leave each joint holding the same body, or the
        // parts would no longer hang together.
        Assert.Same(prize.GetComponent<Rigidbody>(), boneRoot.GetComponent<FixedJoint>()!.connectedBody);
        var boneBody = boneRoot.GetComponent<Rigidbody>();
        Assert.Same(boneBody, prize.transform.Find("boneRoot/head")!.gameObject.GetComponent<CharacterJoint>()!.connectedBody);
        Assert.Same(boneBody, prize.transform.Find("boneRoot/tail")!.gameObject.GetComponent<HingeJoint>()!.connectedBody);
    }

    [Fact]
    public void Centre_of_mass_grows_with_the_overall_scale()
    {
        using var w = new PrizeWorld();
        var prize = w.MakeOne(0, 0, 2f, new Vector3(30, 40, 0));
        var com = prize.boneRoot!.GetComponent<CS_CenterOfMass>()!;
        Assert.Equal(new Vector3(0, -2, 0), com.center);
        // Read without running a frame, so the scaled centre must reach the body during set-up,
        // not only the component.
        Assert.Equal(new Vector3(0, -2, 0), prize.boneRoot.GetComponent<Rigidbody>()!.centerOfMass);
    }

    [Fact]
    public void Dummy_leaves_the_simulation()
    {
        using var w = new PrizeWorld();
        var prize = w.MakeOne(1, 0, 1f, new Vector3(-30, 40, 0), real: false);
        // Allows one frame for the colliders to go. The bodies stay, but as kinematic ones that
        // detect no collisions.
        w.RunFrames(1);
        Assert.All(prize.gameObject.GetComponentsInChildren<Rigidbody>(), rb =>
        {
            Assert.True(rb.isKinematic);
            Assert.False(rb.detectCollisions);
        });
        Assert.Empty(prize.gameObject.GetComponentsInChildren<Collider>());
    }

    [Fact]
    public void Display_prize_of_a_model_shows_the_kind_size_on_the_display_layer()
    {
        using var w = new PrizeWorld();
        w.ValueHolder.scale_title = 1.5f;
        w.Manager.DisplayPrize(0, 61, new Vector3(3, 4, 5)); // buta00, kind scale 0.7
        var prize = w.Manager.prizeArray_catalog[0].GetComponent<CS_Prize>()!;
        Assert.True(prize.forCatalog);
        Assert.Equal(new Vector3(3, 4, 5), prize.defaultCatalogPosition);
        // The display size is the kind's 0.7 times the title scale 1.5, that is 1.05.
        Assert.Equal(0.7f * 1.5f, prize.transform.localScale.X, 5);
        Assert.Equal(CS_Prize.DISPLAY_LAYER, prize.boneRoot!.layer);
        Assert.Equal(CS_Prize.DISPLAY_LAYER, prize.transform.Find("boneRoot/head")!.gameObject.layer);
        // the whole skeleton, however deep, so no part of it shows in the play or title camera
        Assert.Equal(CS_Prize.DISPLAY_LAYER, prize.transform.Find("boneRoot/head/col_head")!.gameObject.layer);
        Assert.Equal(CS_Prize.DISPLAY_LAYER, prize.gameObject.layer);
        Assert.True(prize.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void Display_placeholder_keeps_its_scale_texture_and_physics()
    {
        using var w = new PrizeWorld();
        // Row 61 is the same as for the model above, but type 5 shows the placeholder, which must
        // ignore the row: it keeps its 1.5 scale instead of taking on the kind's 0.7.
        w.Manager.DisplayPrize(5, 61, new Vector3(3, 4, 5));
        var prize = w.Manager.prizeArray_catalog[0].GetComponent<CS_Prize>()!;
        // A texture is applied a frame after it is loaded, so two frames give a wrongly requested
        // one time to show up.
        w.RunFrames(2);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), prize.transform.localScale);
        var mark = prize.transform.Find("mark")!.gameObject;
        Assert.Equal(CS_Prize.DISPLAY_LAYER, mark.layer);
        Assert.Equal(CS_Prize.DISPLAY_LAYER, prize.transform.Find("mark/dot")!.gameObject.layer);
        Assert.Null(mark.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
        var root = prize.GetComponent<Rigidbody>()!;
        // Unlike a dummy, the placeholder keeps its collision detection, mass and collider; only
        // its layer is changed, down to the nested dot.
        Assert.True(root.detectCollisions);
        Assert.Equal(4f, root.mass);
        Assert.NotNull(prize.transform.Find("mark/dot")!.gameObject.GetComponent<BoxCollider>());
    }

    [Fact]
    public void Display_prizes_follow_the_catalog_anchor()
    {
        using var w = new PrizeWorld();
        var catalog = w.App.CreateObject("Catalog");
        catalog.tag = "OnScreenCatalog";
        var cat = catalog.AddComponent(new CS_OnScreenCatalog());
        var anchor = w.App.CreateObject("anchor");
        cat.pAnimeTransform = anchor.transform;
        w.Manager.DisplayPrize(0, 0, new Vector3(1, 2, 3));
        anchor.transform.position = new Vector3(10, 0, 0);
        anchor.transform.rotation = MathUtil.Euler(0, 90, 0);
        w.RunFrames(2);
        var prize = w.Manager.prizeArray_catalog[0].transform;
        // The stored offset (1, 2, 3) is added to the anchor's position along the world axes. The
        // anchor's 90 degree turn goes into the prize's rotation but does not swing the offset
        // round.
        Assert.Equal(new Vector3(11, 2, 3), prize.position);
        Assert.Equal(anchor.transform.rotation, prize.rotation);
    }

    [Fact]
    public void Falling_to_exactly_the_limit_erases_the_prize_in_that_step()
    {
        using var w = new PrizeWorld();
        var a = w.MakeOne(1, 0, 1f, new Vector3(-30, 40, 0));
        var b = w.MakeOne(1, 1, 1f, new Vector3(-30, 40, 0));
        // Kinematic bodies are not moved by gravity, so the heights set below are exactly the ones
        // compared with the limit.
        a.GetComponent<Rigidbody>()!.isKinematic = true;
        b.GetComponent<Rigidbody>()!.isKinematic = true;
        a.transform.position = new Vector3(-30, -129.99f, 0);
        b.transform.position = new Vector3(-30, CS_Prize.FALL_LIMIT, 0);
        // One frame of a single physics step: b, exactly at the limit, must be marked, taken from
        // the list and destroyed within it, while a, just above, survives.
        w.App.Frame(Time.FixedStep);
        Assert.True(b.pGoaled);
        Assert.False(b.gameObject.Exists());
        Assert.True(a.gameObject.Exists());
        Assert.Equal(new[] { a.gameObject }, w.Cabinet(1));
        Assert.Equal(0, a.pIndex);
    }

    [Fact]
    public void A_second_erase_only_destroys()
    {
        using var w = new PrizeWorld();
        var a = w.MakeOne(0, 0, 1f, new Vector3(30, 40, 0));
        var b = w.MakeOne(0, 1, 1f, new Vector3(30, 40, 0));
        a.Erase();
        // After the first erase b has moved up to index 0, the place a used to hold. If the second
        // call removed from the list again, it would throw b out.
        a.Erase();
        Assert.Equal(new[] { b.gameObject }, w.Cabinet(0));
        Assert.Equal(0, b.pIndex);
    }
}
