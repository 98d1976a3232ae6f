using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Prizes;

public class ColliderCheckTests
{
    /// <summary>Puts the trunk piece of a played-cabinet prize at a point and runs one check.</summary>
    static bool TrunkBodyCollidesAfterCheck(int gameType, Vector3 at, bool isHit, bool before)
    {
        using var w = new PrizeWorld();
        w.ValueHolder.gameType = gameType;
        var prize = w.MakeOne(gameType, 0, 1f, new Vector3(gameType == 1 ? -20 : 20, 30, 0));
        var body = prize.boneRoot!.GetComponent<Rigidbody>()!;
        body.detectCollisions = before;
        prize.pColliderChildren = new List<GameObject> { prize.colliderObj_0! };
        prize.colliderObj_0!.transform.position = at;
        w.Manager.CheckColliders(isHit);
        return body.detectCollisions;
    }

    [Theory]
    [InlineData(-20f, 2.0f, 0f, true, false, true)]     // on the switching-on floor: inside
    [InlineData(-20f, 1.99f, 0f, true, false, false)]   // below it: stays off
    [InlineData(-20f, 0.0f, 0f, false, true, true)]     // on the switching-off floor: inside
    [InlineData(-20f, -0.01f, 0f, false, true, false)]
    [InlineData(-40f, 0.5f, -10f, false, true, false)]  // in the chute opening
    [InlineData(-34f, 0.5f, -10f, false, true, true)]   // on the deposit's x edge: not in the opening
    [InlineData(-60f, 0.5f, -10f, false, true, true)]   // on the other deposit edge, also the wall
    [InlineData(-40f, 0.5f, -4f, false, true, true)]    // on the deposit's z limit
    [InlineData(-40f, 5f, -10f, false, true, true)]     // top of the chute band
    [InlineData(-40f, -5f, -10f, false, true, false)]   // bottom of the band is below the floor anyway
    [InlineData(0.01f, 20f, 0f, false, true, false)]    // across into the other cabinet
    [InlineData(-20f, 20f, 30.01f, false, true, false)]
    [InlineData(-20f, 20f, -30.01f, false, true, false)]
    [InlineData(-40f, 0.5f, -10f, true, false, false)]  // switching on never touches a piece outside
    [InlineData(-20f, 20f, 0f, true, true, true)]
    [InlineData(-20f, 20f, 0f, false, false, false)]    // switching off never turns anything on
    public void Challenge_cabinet_bounds(float x, float y, float z, bool isHit, bool before, bool after) =>
        Assert.Equal(after, TrunkBodyCollidesAfterCheck(1, new Vector3(x, y, z), isHit, before));

    [Theory]
    [InlineData(34f, 0.5f, -10f, true)]
    [InlineData(60f, 0.5f, -10f, true)]
    [InlineData(40f, 0.5f, -10f, false)]
    [InlineData(-0.01f, 20f, 0f, false)]
    public void Practice_cabinet_bounds(float x, float y, float z, bool after) =>
        Assert.Equal(after, TrunkBodyCollidesAfterCheck(0, new Vector3(x, y, z), false, true));

    [Theory]
    [InlineData(1, -60f, 0f, -60f, -34f)]
    [InlineData(0, 0f, 60f, 34f, 60f)]
    public void The_manager_sets_the_bounds_of_the_played_cabinet(int gameType, float minX, float maxX, float minDeposit, float maxDeposit)
    {
        using var w = new PrizeWorld();
        w.ValueHolder.gameType = gameType;
        w.Manager.CheckColliders(true);
        var m = w.Manager;
        Assert.Equal((minX, maxX, minDeposit, maxDeposit, -30f, 30f, -4f), (m.minX, m.maxX, m.minX_deposit, m.maxX_deposit, m.minZ, m.maxZ, m.maxZ_deposit));
    }

    [Fact]
    public void A_piece_without_a_body_is_logged_and_the_rest_still_checked()
    {
        using var w = new PrizeWorld();
        w.ValueHolder.gameType = 1;
        var prize = w.MakeOne(1, 0, 1f, new Vector3(-20, 30, 0));
        var stray = w.App.CreateObject("stray");
        stray.transform.SetParent(w.App.CreateObject("bodiless").transform);
        prize.pColliderChildren.Insert(0, stray);
        prize.colliderObj_2!.transform.position = new Vector3(-20, -50, 0);
        w.Manager.CheckColliders(false);
        Assert.Equal(1, w.Log.Count("プライズ：おっかしいね"));
        Assert.False(prize.transform.Find("boneRoot/tail")!.gameObject.GetComponent<Rigidbody>()!.detectCollisions);
        Assert.True(prize.boneRoot!.GetComponent<Rigidbody>()!.detectCollisions);
    }
}
