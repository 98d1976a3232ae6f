using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Play;

/// <summary>
/// The practice cabinet with the crane at home and the real prize templates, made into prizes by the prize
/// manager as a fill makes them: scaled, weighted, heavy while they fall, light once the cabinet settles.
/// Textures are stand-ins; they do not touch the physics.
/// </summary>
sealed class RealPrizeCabinet
{
    public CraneScene Scene { get; } = new(withManager: true, withHolder: true);
    public CS_PrizeManager Manager { get; }
    public App App => Scene.App;
    readonly GameObject barrier;

    /// <summary>Play begins: the column over the chute goes, so the claw can carry a prize home.</summary>
    public void OpenChute() => App.Destroy(barrier);

    public RealPrizeCabinet()
    {
        // The real templates first, so they answer "Pf/Prize/..." before the stand-ins do.
        App.resources.AddProvider(new PrizeTemplates.Provider());
        App.resources.AddProvider(new StandInAssets());
        // The column over the chute that the game keeps closed while a cabinet fills and settles.
        barrier = App.CreateObject("OutletBarrier");
        barrier.transform.position = PlayScene.OutletColumnCentre;
        barrier.AddComponent(new BoxCollider { size = PlayScene.OutletColumnSize });
        var pm = App.CreateObject("PrizeManager");
        pm.tag = "PrizeManager";
        Manager = pm.AddComponent(new CS_PrizeManager());
    }

    /// <summary>The first plush row of a kind.</summary>
    public int RowOf(int kind) => Array.FindIndex(Scene.Holder!.prizeTable, r => r.kind == kind && r.style == 0);

    /// <summary>A real prize of the kind in cabinet 0, heavy, as a fill drops it.</summary>
    public CS_Prize Drop(int kind, float scale, Vector3 at, Quaternion rotation)
    {
        Manager.MakePrize(0, CS_PrizeManager.TYPE_MODEL, RowOf(kind), scale, at, rotation, true);
        return Manager.PrizeArray(0)![^1].GetComponent<CS_Prize>()!;
    }

    /// <summary>
    /// The cabinet's start: the prizes fall for 13 s (the first two states), are made light and restrained,
    /// restrained again 2 s later with the out-of-cabinet pieces switched off.
    /// </summary>
    public void FallAndSettle(Action? eachStep = null)
    {
        RunFrames(650, eachStep);
        Manager.ReleasePrizes(0);
        Manager.RestrainPrizes(0);
        RunFrames(100, eachStep);
        Manager.RestrainPrizes(0);
        Manager.CheckColliders(false);
    }

    public void RunFrames(int n, Action? eachStep = null)
    {
        for (int i = 0; i < n; i++)
        {
            Scene.RunFrames(1);
            eachStep?.Invoke();
        }
    }

    public static IEnumerable<Rigidbody> Bodies(CS_Prize p) => p.gameObject.GetComponentsInChildren<Rigidbody>();

}
