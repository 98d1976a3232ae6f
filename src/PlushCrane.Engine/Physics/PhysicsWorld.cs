using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace PlushCrane.Engine;

/// <summary>
/// One scene's rigid-body world over Jitter2. Components register here as they are enabled; changes to
/// transforms and shapes are gathered and applied before the next step or query, and after each step the
/// bodies' poses are written back to their transforms.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Each fixed step is solved in this many substeps.</summary>
    public const int Substeps = 2;
    /// <summary>Smallest extent of a shape, so a scale of zero never makes a degenerate body.</summary>
    public const float MinExtent = 1e-3f;

    readonly App app;
    readonly World world;
    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> colliders = new();
    readonly List<Collider> triggers = new();
    readonly List<Joint> joints = new();
    readonly HashSet<Joint> dirtyJoints = new();
    readonly HashSet<Collider> dirtyStatics = new();
    readonly uint[] collisionMatrix = new uint[32];
    readonly Dictionary<(int, int), int> joinedPairs = new();
    readonly Dictionary<Collider, HashSet<Collider>> ignoredPairs = new();
    readonly HashSet<Rigidbody> writtenBodies = new();
    int lastBodyId;
    bool topologyDirty;
    bool writingBack;
    bool disposed;

    internal PhysicsWorld(App app)
    {
        this.app = app;
        Array.Fill(collisionMatrix, uint.MaxValue);
        world = new World
        {
            SubstepCount = Substeps,
            SolverIterations = (8, 4),
            SolveMode = SolveMode.Deterministic,
            Gravity = new JVector(0, -9.81f, 0),
        };
        world.BroadPhaseFilter = new PairFilter(this);
        world.PreSubStep += step => { foreach (var j in joints) j.Substep(step.SubstepDt); };
    }

    public Vector3 gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Bit-exact results across runs and thread counts (on by default; tests rely on it).</summary>
    public bool deterministic
    {
        get => world.SolveMode == SolveMode.Deterministic;
        set => world.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
    }

    /// <summary>Solver passes per substep, and the passes after them that take out the push of position correction.</summary>
    public (int solver, int relaxation) solverIterations
    {
        get => world.SolverIterations;
        set => world.SolverIterations = (Math.Max(1, value.solver), Math.Max(0, value.relaxation));
    }

    /// <summary>Solve each step on Jitter's worker threads.</summary>
    public bool multithreaded { get; set; }

    public int bodyCount => bodies.Count;

    /// <summary>Bodies the solver still moves (not asleep); for benchmarks.</summary>
    public int awakeBodyCount => bodies.Count(b => b.body is { IsActive: true });

    /// <summary>Steps taken since the world was made; for benchmarks.</summary>
    public long stepCount { get; private set; }

    /// <summary>Wall-clock milliseconds the last step took (sync, solve, write-back, triggers); for benchmarks.</summary>
    public double lastStepMilliseconds { get; private set; }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 > 31 || (uint)layer2 > 31) throw new ArgumentOutOfRangeException(nameof(layer1), "layers are 0..31");
        SetBit(layer1, layer2, !ignore);
        SetBit(layer2, layer1, !ignore);
        foreach (var b in bodies) b.body?.ClearContactCache();
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => !LayersCollide(layer1, layer2);

    /// <summary>
    /// The two colliders pass through each other (or meet again). Kept while both stay enabled; disabling
    /// or destroying one of them forgets it.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b) return;
        if (ignore)
        {
            Partners(a).Add(b);
            Partners(b).Add(a);
        }
        else
        {
            if (ignoredPairs.TryGetValue(a, out var pa)) pa.Remove(b);
            if (ignoredPairs.TryGetValue(b, out var pb)) pb.Remove(a);
        }
        a.attachedRigidbody?.body?.ClearContactCache();
        b.attachedRigidbody?.body?.ClearContactCache();
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.TryGetValue(a, out var p) && p.Contains(b);

    HashSet<Collider> Partners(Collider c)
    {
        if (!ignoredPairs.TryGetValue(c, out var set)) ignoredPairs[c] = set = new HashSet<Collider>();
        return set;
    }

    void ForgetIgnoredPairs(Collider c)
    {
        if (!ignoredPairs.Remove(c, out var partners)) return;
        foreach (var p in partners) if (ignoredPairs.TryGetValue(p, out var back)) back.Remove(c);
    }

    void SetBit(int a, int b, bool on)
    {
        if (on) collisionMatrix[a] |= 1u << b;
        else collisionMatrix[a] &= ~(1u << b);
    }

    internal bool LayersCollide(int a, int b) => (collisionMatrix[a & 31] & (1u << (b & 31))) != 0;

    // ---- stepping ------------------------------------------------------------------------

    internal void Step(float dt)
    {
        if (disposed) return;
        long start = Stopwatch.GetTimestamp();
        Sync();
        foreach (var b in bodies) b.BeforeStep(dt);
        world.Step(dt, multithreaded);
        foreach (var b in bodies) b.AfterStep();
        WriteBack();
        ProcessTriggers();
        lastStepMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        stepCount++;
    }

    void WriteBack()
    {
        writingBack = true;
        try
        {
            var moved = writtenBodies;
            moved.Clear();
            foreach (var rb in bodies)
            {
                if (rb.body is not { } body) continue;
                var rot = (Quaternion)body.Orientation;
                var pivot = (Vector3)body.Position - Vector3.Transform(rb.com, rot);
                bool parentMoved = rb.parentBody is { } parent && moved.Contains(parent);
                if (!parentMoved && pivot == rb.writtenPosition && rot == rb.writtenRotation) continue;
                rb.transform.SetPositionAndRotation(pivot, rot);
                rb.writtenPosition = pivot;
                rb.writtenRotation = rot;
                moved.Add(rb);
            }
        }
        finally { writingBack = false; }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        world.Dispose();
    }
}
