/*
 * Drops a plain sphere with a rigid body into the running cabinet and lets the physics decide
 * where it ends. Over the chute it must be counted as won and removed from the scene; beside the
 * chute it must stay.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

public class ChuteTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_body_dropped_over_the_active_chute_falls_into_the_goal(int gameType)
    {
        using var play = new PlayHarness(gameType);
        play.WaitFor(GameState.Waiting);
        // The side factor puts the drop over the chute of the cabinet under test.
        float x = CabinetLayout.Side(gameType) * CabinetLayout.ChuteX;
        var prize = play.App.CreateObject("prize");
        prize.transform.position = new System.Numerics.Vector3(x, 20, CabinetLayout.ChuteZ);
        var body = new Rigidbody { mass = 1 };
        prize.AddComponent(body);
        prize.AddComponent(new SphereCollider { radius = 4 });
        // The prize index names the table row whose own count must go up, here row 4.
        prize.AddComponent(new CS_Prize { pType = 0, pPrizeIndex = 4, pSize = 100 });
        play.RunFrames(240);
        Assert.Equal(1, play.V.prizeTable[4].own);
        Assert.False(prize.Exists());
    }

    [Fact]
    public void A_body_on_the_floor_beside_the_chute_stays_in_the_cabinet()
    {
        using var play = new PlayHarness(1);
        play.WaitFor(GameState.Waiting);
        var prize = play.App.CreateObject("prize");
        prize.transform.position = new System.Numerics.Vector3(-20, 10, 0);
        prize.AddComponent(new Rigidbody { mass = 1 });
        prize.AddComponent(new SphereCollider { radius = 4 });
        play.RunFrames(240);
        // On the floor, or on a prize of the fill: not taken by the chute, not fallen out.
        Assert.True(prize.Exists());
        // A sphere of radius 4 rests with its centre near 4, so below 2 it would have sunk through
        // the floor; up to 30 leaves room for lying on prizes.
        Assert.InRange(prize.transform.position.Y, 2f, 30f);
        Assert.False(play.Game.Log.Contains("prize goaled"));
    }
}
