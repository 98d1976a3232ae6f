/*
 * Places the claw at a known point, runs two frames so that the spot can follow, and reads where
 * the spot lies and whether it is drawn. The spot is a child of the crane found by name, so
 * renaming it breaks these tests.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

/// <summary>The soft spot under the claw lies on whatever is straight below it, floor or prize.</summary>
public class ClawShadowTests
{
    static GameObject Spot(CraneScene s) => s.Crane.transform.Find("claw_shadow")!.gameObject;

    [Fact]
    public void The_spot_lies_on_the_floor_below_the_claw_and_on_a_prize_when_one_is_there()
    {
        var s = new CraneScene();
        s.Crane.InitPosition(new Vector3(20, 58, 10));
        s.RunFrames(2);
        var spot = Spot(s);
        Assert.True(spot.GetComponent<MeshRenderer>()!.enabled);
        var onFloor = spot.transform.position;
        Assert.InRange(onFloor.X, 19.5f, 20.5f);
        Assert.InRange(onFloor.Z, 9.5f, 10.5f);
        Assert.InRange(onFloor.Y, 0.05f, 0.5f);
        // The spot's up axis must be within about 8 degrees of vertical, so it lies flat.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitY, spot.transform.rotation), Vector3.UnitY) > 0.99f);

        StandInPlush.Drop(s.App, new Vector3(35, 4, -5), 0, 1.5f);
        // Gives the plush time to land and settle before the claw moves over it.
        s.RunFrames(75);
        s.Crane.InitPosition(new Vector3(35, 58, -5));
        s.RunFrames(2);
        var onPrize = spot.transform.position;
        Assert.InRange(onPrize.X, 34.5f, 35.5f);
        Assert.InRange(onPrize.Z, -5.5f, -4.5f);
        // At least 4 is well above the floor's range of 0.05 to 0.5, so the spot must be on the
        // plush.
        Assert.InRange(onPrize.Y, 4f, 10f);
    }

    [Fact]
    public void The_spot_is_hidden_when_nothing_is_below()
    {
        var s = new CraneScene();
        s.Crane.InitPosition(new Vector3(120, 58, 0));
        s.RunFrames(2);
        Assert.False(Spot(s).GetComponent<MeshRenderer>()!.enabled);
    }
}
