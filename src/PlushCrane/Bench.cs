using System.Globalization;
using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>
/// Performance figures, one a line as "name: value unit": a physics step of one full cabinet (8 plush-like
/// skeletons of 7 bodies) while the crane runs a whole play cycle. Lines without a suffix are single-threaded
/// (the game's setting); the "multithreaded" lines use Jitter's worker threads. Both use the deterministic solver.
/// </summary>
public static class Bench
{
    const int WarmUpSteps = 600, MeasuredSteps = 1800;

    public static int Run(TextWriter output)
    {
        foreach (bool threads in new[] { false, true })
        {
            var (times, bodies) = MeasureCabinet(threads);
            string suffix = threads ? " multithreaded" : "";
            Array.Sort(times);
            Line(output, $"physics step median{suffix}", times[times.Length / 2], "ms");
            Line(output, $"physics step p95{suffix}", times[(int)(times.Length * 0.95)], "ms");
            Line(output, $"physics step max{suffix}", times[^1], "ms");
            if (!threads) output.WriteLine($"physics bodies: {bodies} bodies");
        }
        return 0;
    }

    static void Line(TextWriter o, string name, double value, string unit) =>
        o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:F3} {unit}"));

    static (double[] Times, int Bodies) MeasureCabinet(bool threads)
    {
        var app = new App(new AppServices { Log = new MemoryLog(), Random = new RandomSource(5) });
        app.Scenes.Register("bench", _ => { });
        app.Boot("bench");
        app.Physics.multithreaded = threads;
        Cabinet(app);
        // The bench plays the game manager's part itself; the real one only receives the crane's reports.
        var manager = app.CreateObject("GameManager").AddComponent(new CS_GameManager());
        manager.enabled = false;
        var crane = app.Instantiate(CraneRig.Template, new Vector3(51, CraneRig.CarriageY, -21), Quaternion.Identity)
            .GetComponent<CS_Crane>()!;
        for (int i = 0; i < 8; i++)
            BenchPlush(app, new Vector3(8 + (i % 4) * 13, 8 + (i / 4) * 12, -12 + (i / 4) * 18 + (i % 2) * 4), i * 37f);

        var cycle = new CraneCycle(crane, manager);
        var times = new double[MeasuredSteps];
        for (int i = 0; i < WarmUpSteps + MeasuredSteps; i++)
        {
            cycle.Step();
            app.Frame(Time.FixedStep);
            if (i >= WarmUpSteps) times[i - WarmUpSteps] = app.Physics.lastStepMilliseconds;
        }
        return (times, app.Physics.bodyCount);
    }

    static void Cabinet(App app)
    {
        void Solid(Vector3 at, Vector3 size)
        {
            var o = app.CreateObject("cabinet");
            o.Transform.position = at;
            o.AddComponent(new BoxCollider { size = size });
        }
        Solid(new Vector3(30, -2, 0), new Vector3(60, 4, 60));
        Solid(new Vector3(-2, 60, 0), new Vector3(4, 120, 60));
        Solid(new Vector3(62, 60, 0), new Vector3(4, 120, 60));
        Solid(new Vector3(30, 60, -32), new Vector3(60, 120, 4));
        Solid(new Vector3(30, 60, 32), new Vector3(60, 120, 4));
    }

    /// <summary>A plush-like skeleton of about 16 units: torso, head, four legs and a tail on character joints.</summary>
    static void BenchPlush(App app, Vector3 at, float yaw)
    {
        var root = app.CreateObject("plush");
        root.Transform.SetPositionAndRotation(at, MathUtil.Euler(0, yaw, 0));
        root.AddComponent(new CapsuleCollider { radius = 3, height = 11, direction = 2, friction = 0.8f });
        var torso = root.AddComponent(new Rigidbody { mass = 0.6f, angularDrag = 0.5f });
        void Limb(string name, Vector3 local, Collider shape, float mass, Vector3 anchor)
        {
            var o = app.CreateObject(name, root.Transform);
            o.Transform.localPosition = local;
            o.AddComponent(shape);
            o.AddComponent(new Rigidbody { mass = mass, angularDrag = 0.5f });
            o.AddComponent(new CharacterJoint { connectedBody = torso, anchor = anchor, axis = Vector3.Normalize(-anchor) });
        }
        Limb("head", new Vector3(0, 1, 7.5f), new SphereCollider { radius = 3 }, 0.2f, new Vector3(0, -0.5f, -2.5f));
        foreach (float x in new[] { -2f, 2f })
            foreach (float z in new[] { -3.5f, 3.5f })
                Limb("leg", new Vector3(x, -3, z), new CapsuleCollider { radius = 1.1f, height = 4 }, 0.05f, new Vector3(0, 1.5f, 0));
        Limb("tail", new Vector3(0, 0.5f, -7), new SphereCollider { radius = 1.2f }, 0.02f, new Vector3(0, 0, 1));
    }

    /// <summary>Plays the crane through its cycle the way the game does, aiming somewhere new every round.</summary>
    sealed class CraneCycle(CS_Crane crane, CS_GameManager manager)
    {
        int phase, timer, round;

        public void Step()
        {
            timer++;
            switch (phase)
            {
                case 0: crane.SetOperation("ready"); Next("goX"); break;
                case 1: if (timer > 120 + 60 * (round % 4)) Next("goZ"); break;
                case 2: if (timer > 150 + 50 * (round % 3)) Next("down"); break;
                case 3: if (timer > 600) Next("catch"); break;
                case 4: if (Reported(80)) Next("up"); break;
                case 5: if (Reported(90)) Next("return"); break;
                case 6: if (Reported(100)) Next("open"); break;
                case 7: if (Reported(10)) { phase = 0; round++; } break;
            }
        }

        bool Reported(int state)
        {
            if (manager.gameState != state) return false;
            manager.gameState = 0;
            return true;
        }

        void Next(string op)
        {
            crane.SetOperation(op);
            phase++;
            timer = 0;
        }
    }
}
