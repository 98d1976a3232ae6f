using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

/// <summary>
/// A cabinet switch there and back costs nothing, keeps both cabinets' prizes where they lay and shows the cabinet
/// not played through the glass: its prizes as still dummies and its crane as the dummy crane at its home.
/// </summary>
public class CabinetSwitchTests
{
    [Fact]
    public void Switching_there_and_back_keeps_the_coins_and_both_cabinets()
    {
        using var play = new PlayHarness(0, coins: 7);
        play.WaitFor(GameState.Waiting);
        var lay = new List<(int Id, Vector3 At)>[] { Lying(play, 0), [] };
        Assert.NotEmpty(lay[0]);
        // the first visit fills the challenge cabinet; the later ones restore each cabinet
        foreach (int to in new[] { 1, 0, 1 })
        {
            int from = 1 - to;
            SwitchAndWait(play, to);
            Assert.Equal(7, play.V.coins);
            AssertDummiesAt(play, from, lay[from]);
            var played = Prizes(play, to);
            Assert.NotEmpty(played);
            Assert.All(played, p => Assert.True(IsReal(p)));
            // a restored cabinet holds the same prizes, settled from where they lay
            if (lay[to].Count > 0) Assert.Equal(lay[to].Select(p => p.Id), played.Select(p => p.pPrizeID));
            lay[to] = Lying(play, to);
        }
    }

    static void SwitchAndWait(PlayHarness play, int to)
    {
        play.M.SetGameState(GameState.SwitchingCabinet);
        play.WaitFor(GameState.Waiting);
        Assert.Equal(to, play.V.gameType);
        // the other cabinet's crane stands at its home, where the real one parks
        var crane = play.M.Crane!;
        var dummy = play.M.Crane_dummy!.transform.position;
        Assert.Equal(-CabinetLayout.Side(to) * crane.max_x, dummy.X, 3);
        Assert.Equal(crane.min_z, dummy.Z, 3);
    }

    static void AssertDummiesAt(PlayHarness play, int cabinet, List<(int Id, Vector3 At)> lay)
    {
        var now = Prizes(play, cabinet);
        Assert.All(now, p => Assert.False(IsReal(p)));
        Assert.Equal(lay.Select(p => p.Id), now.Select(p => p.pPrizeID));
        for (int i = 0; i < lay.Count; i++)
            Assert.True(Vector3.Distance(lay[i].At, now[i].transform.position) < 0.01f, $"prize {i} moved");
    }

    static List<(int Id, Vector3 At)> Lying(PlayHarness play, int cabinet) =>
        Prizes(play, cabinet).Select(p => (p.pPrizeID, p.transform.position)).ToList();

    static List<CS_Prize> Prizes(PlayHarness play, int cabinet)
    {
        var m = play.App.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
        var list = cabinet == 0 ? m.prizeArray_0 : m.prizeArray_1;
        return list!.Where(o => o.Exists()).Select(o => o.GetComponent<CS_Prize>()!).ToList();
    }

    static bool IsReal(CS_Prize p) => p.gameObject.GetComponentsInChildren<Collider>().Any();
}
