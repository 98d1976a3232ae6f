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
    public void FirstFill_KeepsEveryPrizeOnTheFloor_AndNoneOverTheChute(int gameType, ulong seed)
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
    public void Settling_MakesThePrizesLight_WithoutThrowingThem(ulong seed)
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
}
