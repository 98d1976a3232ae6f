using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Support;

/// <summary>
/// A bare engine with a value holder, a prize manager and stand-in prize assets: no boot, no screens.
/// The value holder's fields are set by each test.
/// </summary>
public sealed class PrizeWorld : IDisposable
{
    public const string Scene = "Cabinets";

    public PrizeWorld(RandomSource? random = null, PreferenceStore? prefs = null, Action<App>? scene = null)
    {
        Log = new MemoryLog();
        Prefs = prefs ?? PreferenceStore.InMemory(Log);
        App = new App(new AppServices { log = Log, random = random ?? new RandomSource(7), prefs = Prefs });
        Assets = new StandInAssets();
        App.resources.AddProvider(Assets);
        App.scenes.Register(Scene, scene ?? (_ => { }));
        App.Boot(Scene);

        var vh = App.CreateObject("ValueHolder");
        vh.tag = "ValueHolder";
        ValueHolder = vh.AddComponent(new CS_ValueHolder());
        var pm = App.CreateObject("PrizeManager");
        pm.tag = "PrizeManager";
        Manager = pm.AddComponent(new CS_PrizeManager { Pf_Hatena = Hatena });
        ValueHolder.gPrizeManager = Manager;
    }

    /// <summary>The placeholder stands in place by itself: a kinematic root, as a real one would be made.</summary>
    public static readonly Template Hatena = new("Pf_Hatena", root =>
    {
        root.transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        root.AddComponent(new Rigidbody { isKinematic = true, mass = 4f });
        var mark = root.app.CreateChild(root, "mark");
        mark.AddComponent(new MeshRenderer { sharedMaterial = new Material("Unlit") { name = "hatena" } });
        var inner = root.app.CreateChild(mark, "dot");
        inner.AddComponent(new BoxCollider { size = new Vector3(2, 2, 2) });
        root.AddComponent(new CS_Prize { mesh_0 = mark });
    });

    public App App { get; }
    public MemoryLog Log { get; }
    public PreferenceStore Prefs { get; }
    public StandInAssets Assets { get; }
    public CS_ValueHolder ValueHolder { get; }
    public CS_PrizeManager Manager { get; }

    public List<GameObject> Cabinet(int n) => Manager.PrizeArray(n) ?? throw new InvalidOperationException($"cabinet {n} has no list");

    public IEnumerable<CS_Prize> Prizes(int n) => Cabinet(n).Where(o => o.Exists()).Select(o => o.GetComponent<CS_Prize>()!);

    /// <summary>Marks rows as won and keeps the value holder's counts in step.</summary>
    public void Own(params int[] rows)
    {
        foreach (var r in rows) ValueHolder.prizeTable[r].own = 1;
        ValueHolder.ownKindNum = ValueHolder.prizeTable.Count(p => p.own > 0);
        ValueHolder.vinylNum = ValueHolder.prizeTable.Count(p => p.own > 0 && p.style == 1);
    }

    /// <summary>Every row won.</summary>
    public void OwnAll() => Own(Enumerable.Range(0, ValueHolder.prizeTable.Length).ToArray());

    /// <summary>Makes one real prize of cabinet n at a place, unrotated.</summary>
    public CS_Prize MakeOne(int n, int row, float scale, Vector3 at, bool real = true)
    {
        Manager.MakePrize(n, 0, row, scale, at, Quaternion.Identity, real);
        return Cabinet(n)[^1].GetComponent<CS_Prize>()!;
    }

    public void RunFrames(int n) => App.RunFrames(n);

    public void Dispose() => App.Shutdown();
}
