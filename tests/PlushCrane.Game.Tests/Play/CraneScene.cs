using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Play;

/// <summary>A practice cabinet (floor at y 0, x 0..60, z -30..30) with the crane rig at home, stepped headless.</summary>
sealed class CraneScene
{
    public MemoryLog Log { get; } = new();
    public App App { get; }
    public CS_Crane Crane { get; }
    public CS_GameManager? Manager { get; }
    public CS_ValueHolder? Holder { get; }
    public List<int> Reports { get; } = new();

    public CraneScene(bool withManager = true, bool withHolder = false, int gameType = 0)
    {
        App = new App(new AppServices { log = Log, random = new RandomSource(11) });
        App.scenes.Register("test", _ => { });
        App.Boot("test");
        float cx = gameType == 1 ? -30 : 30;
        // Thick outward, as the game's cabinet is, so heavy falling prizes cannot be pushed through.
        Solid("floor", new Vector3(cx, -8, 0), new Vector3(84, 16, 84));
        Solid("wall_in", new Vector3(cx - 38, 60, 0), new Vector3(16, 120, 60));
        Solid("wall_out", new Vector3(cx + 38, 60, 0), new Vector3(16, 120, 60));
        Solid("wall_front", new Vector3(cx, 60, -38), new Vector3(60, 120, 16));
        Solid("wall_back", new Vector3(cx, 60, 38), new Vector3(60, 120, 16));
        if (withHolder)
        {
            var h = App.CreateObject("ValueHolder");
            h.tag = "ValueHolder";
            Holder = h.AddComponent(new CS_ValueHolder());
            Holder.gameType = gameType;
        }
        if (withManager)
        {
            var gm = App.CreateObject("GameManager");
            // Only the crane's counterpart: switched off, it neither reads input nor runs its own states.
            Manager = gm.AddComponent(new CS_GameManager());
            Manager.enabled = false;
        }
        var home = CabinetLayout.CraneHome(gameType, CraneRig.CarriageY);
        Crane = App.Instantiate(CraneRig.Template, home, Quaternion.Identity).GetComponent<CS_Crane>()!;
        RunFrames(1);
    }

    void Solid(string name, Vector3 at, Vector3 size)
    {
        var o = App.CreateObject(name);
        o.transform.position = at;
        o.AddComponent(new BoxCollider { size = size });
    }

    public Rigidbody Body(GameObject? o) => o!.GetComponent<Rigidbody>()!;
    public Rigidbody Carriage => Crane.GetComponent<Rigidbody>()!;
    public float PegScale => Crane.pegs!.transform.localScale.X;

    /// <summary>The manager's state while no report waits: the crane never reports a refill.</summary>
    const int NoReport = GameState.Refilled;

    /// <summary>Fixed steps; every state the crane reports in a step is collected.</summary>
    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            App.RunFrames(1, Time.FixedStep);
            if (Manager is not { gameState: not NoReport } m) continue;
            Reports.Add(m.gameState);
            m.gameState = NoReport;
        }
    }

    /// <summary>Steps until the crane reports a state (returns the steps taken) or the limit passes (-1).</summary>
    public int RunUntilReport(int state, int limit)
    {
        for (int i = 1; i <= limit; i++)
        {
            int before = Reports.Count;
            RunFrames(1);
            if (Reports.Skip(before).Contains(state)) return i;
        }
        return -1;
    }
}
