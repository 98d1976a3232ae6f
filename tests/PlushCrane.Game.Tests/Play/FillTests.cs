using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

/// <summary>A fresh cabinet filled from the drop area, through the settling states to the waiting state.</summary>
public class FillTests
{
    // Seeds that, with thin floors and a flat outlet barrier, let prizes fall through the floor or come to
    // rest over the chute opening and drop in once play began.
    [Theory]
    [InlineData(1, 2UL)]
    [InlineData(1, 5UL)]
    [InlineData(1, 9UL)]
    [InlineData(1, 18UL)]
    [InlineData(0, 3UL)]
    public void First_fill_keeps_every_prize_on_the_floor_and_none_over_the_chute(int gameType, ulong seed)
    {
        using var h = new PlayHarness(gameType, seed: seed);
        var pm = h.App.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
        var prizes = (gameType == 0 ? pm.prizeArray_0 : pm.prizeArray_1)!.Select(p => p.GetComponent<CS_Prize>()!).ToList();
        Assert.NotEmpty(prizes);
        Assert.Equal(GameState.Refilled, h.M.gameState);

        h.WaitFor(GameState.Waiting, 60);
        Assert.False(h.Game.Log.Contains("prize goaled"));
        float side = gameType == 0 ? 1 : -1;
        foreach (var prize in prizes)
        {
            foreach (var piece in prize.pColliderChildren)
            {
                var p = piece.transform.position;
                bool overChute = p.X * side > 34 && p.Z < -4;
                Assert.False(overChute, $"{prize.gameObject.name}/{piece.name} at {p} lies over the chute");
            }
        }

        h.RunFrames(300); // 15 s of idle game time: nothing that lay near the opening drops in later
        Assert.False(h.Game.Log.Contains("prize goaled"));
        Assert.All(prizes, p => Assert.True(p.Exists()));
        Assert.All(prizes, p => Assert.InRange(p.gameObject.transform.position.Y, -2, 30)); // all on the floor, none under it
    }

    // Seeds whose prizes were thrown 30 to 58 units up when the settling made them light.
    [Theory]
    [InlineData(2UL)]
    [InlineData(4UL)]
    [InlineData(8UL)]
    public void Settling_makes_the_prizes_light_without_throwing_them(ulong seed)
    {
        using var h = new PlayHarness(1, seed: seed);
        var pm = h.App.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
        var prizes = pm.prizeArray_1!.Select(p => p.GetComponent<CS_Prize>()!).ToList();
        h.WaitFor(GameState.Calming, 60);
        var pieces = prizes.SelectMany(p => p.pColliderChildren).ToArray();
        var start = pieces.Select(piece => piece.transform.position.Y).ToArray();
        float rise = 0;
        for (int i = 0; i < 150; i++)
        {
            h.RunFrames(1);
            for (int k = 0; k < pieces.Length; k++) rise = Math.Max(rise, pieces[k].transform.position.Y - start[k]);
        }
        // A pile shifts and a limb may swing up a little; thrown pieces went up tens of units.
        Assert.InRange(rise, 0, 5);
    }

    // The claw's home lies inside the column that keeps falling prizes off the chute: colliding with it, the
    // claw was thrown 8 units forward, tumbled through the whole fill and hung tilted 55 degrees until a play.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void First_fill_leaves_the_claw_hanging_still_at_home(int gameType)
    {
        using var h = new PlayHarness(gameType);
        var crane = h.App.Find("Crane_root")!.GetComponent<CS_Crane>()!;
        var carriage = crane.gameObject.GetComponent<Rigidbody>()!;
        float offset = 0, tilt = 0;
        for (int f = 0; f < 60 * 30 && h.M.gameState != GameState.Waiting; f++)
        {
            h.RunFrames(1);
            var d = crane.neck!.transform.position - carriage.position;
            offset = MathF.Max(offset, MathF.Sqrt(d.X * d.X + d.Z * d.Z));
            var up = Vector3.Transform(Vector3.UnitY, crane.neck.transform.rotation);
            tilt = MathF.Max(tilt, MathF.Acos(Math.Clamp(up.Y, -1, 1)) * 180 / MathF.PI);
        }
        Assert.Equal(GameState.Waiting, h.M.gameState);
        // Its outer arm may rest on the side wall, which leans the claw a little toward the middle.
        Assert.InRange(offset, 0, 2.5f);
        Assert.InRange(tilt, 0, 8);
    }
}
