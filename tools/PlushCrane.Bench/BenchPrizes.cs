using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>
/// For "bench frame --prizes N": tops the played cabinet up to N prizes once its own fill is at rest, dropped heavy
/// in layers above its pile with the chute's column closed, then made light and calmed as a fill does.
/// </summary>
sealed class BenchPrizes(App app, int count)
{
    const int ReleaseAt = 650, SettledAt = 750;
    int frame = -1;
    GameObject? barrier;

    public int wanted => count;

    /// <summary>Whether the prizes have been dropped and calmed, so the frames that follow may be measured.</summary>
    public bool settled => frame >= SettledAt;

    /// <summary>The live prizes of the played cabinet.</summary>
    public int inCabinet => app.FindWithTag("PrizeManager")?.GetComponent<CS_PrizeManager>()?.PrizeArray(0)?.Count(o => o.Exists()) ?? 0;

    /// <summary>One frame of the top-up; call every frame from the first of the play scene.</summary>
    public void Step()
    {
        if (settled) return;
        if (app.FindWithTag("PrizeManager")?.GetComponent<CS_PrizeManager>() is not { } pm
            || app.FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>() is not { } holder) return;
        // after the cabinet's own fill has come to rest, which would otherwise sweep these away
        if (frame < 0 && app.Find("GameManager")?.GetComponent<CS_GameManager>() is not { gameState: GameState.Waiting }) return;
        frame++;
        if (frame == 0)
        {
            barrier = app.CreateObject("BenchOutletBarrier");
            barrier.transform.position = PlayScene.OutletColumnCentre;
            barrier.AddComponent(new BoxCollider { size = PlayScene.OutletColumnSize });
            int have = pm.PrizeArray(0)?.Count(o => o.Exists()) ?? 0;
            for (int i = have; i < count; i++) Bench.DropFillPrize(pm, holder.prizeTable, i, 40);
        }
        if (frame == ReleaseAt)
        {
            pm.ReleasePrizes(0);
            pm.RestrainPrizes(0);
        }
        if (frame == SettledAt)
        {
            pm.RestrainPrizes(0);
            pm.CheckColliders(false);
            if (barrier != null) app.Destroy(barrier);
        }
    }
}
