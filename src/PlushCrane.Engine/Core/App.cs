using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// The engine: owns the objects, the scenes, time and the one loop, and the platform services.
/// A host (window or headless) drives it frame by frame; tests can too.
/// </summary>
public sealed class App
{
    readonly List<GameObject> objects = new();
    readonly List<GameObject> roots = new();
    readonly List<Component> behaviours = new();
    readonly List<Component> pendingStart = new();
    readonly List<GameObject> pendingDestroy = new();
    readonly List<Component> pendingComponentDestroy = new();
    readonly MessageQueue messages = new();
    float accumulator;
    [ThreadStatic] static App? current;

    public App(AppServices? services = null)
    {
        current = this;
        services ??= new AppServices();
        Log = services.Log;
        Random = services.Random;
        Clock = services.Clock;
        Platform = services.Platform;
        Screen = services.Screen;
        Prefs = services.Prefs;
        Time = new Time();
        Scenes = new SceneManager(this);
        Resources = new ResourceLibrary(this);
        Input = new InputState();
        Gui = new ImmediateGui(this);
        Audio = new AudioSystem(this);
        Physics = new PhysicsWorld(this);
        RenderSettings = new RenderSettings();
    }

    /// <summary>
    /// The app made or run last on this thread: lets the few statics the game names (the host bridge's
    /// single instance) find their engine without a global that parallel tests would share.
    /// </summary>
    public static App? Current => current;

    public Time Time { get; }
    public ILog Log { get; }
    public RandomSource Random { get; }
    public IClock Clock { get; }
    public PlatformServices Platform { get; }
    public ScreenInfo Screen { get; }
    public PreferenceStore Prefs { get; }
    public SceneManager Scenes { get; }
    public ResourceLibrary Resources { get; }
    public InputState Input { get; }
    public ImmediateGui Gui { get; }
    public AudioSystem Audio { get; }
    /// <summary>The physics world of the current scene; a new one is made for every scene.</summary>
    public PhysicsWorld Physics { get; private set; }
    /// <summary>Ambient light and other per-scene drawing settings.</summary>
    public RenderSettings RenderSettings { get; private set; }

    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }
    public bool Paused { get; private set; }

    /// <summary>Raised once per frame after the game's work and before drawing; hosts hook screenshots and scripts here.</summary>
    public event Action? FrameEnded;

    public IReadOnlyList<GameObject> Objects => objects;
    public IReadOnlyList<GameObject> RootObjects => roots;

    // ---- objects -------------------------------------------------------------------------

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name);
        Register(obj, parent);
        return obj;
    }

    void Register(GameObject obj, Transform? parent)
    {
        objects.Add(obj);
        if (parent != null) obj.Transform.SetParent(parent, false);
        else roots.Add(obj);
    }

    /// <summary>Builds a template's tree at the origin; every component wakes before this returns.</summary>
    public GameObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = new GameObject(this, template.Name);
        root.Building = true;
        Register(root, parent);
        root.Transform.position = position;
        root.Transform.rotation = rotation;
        template.Build(root);
        WakeTree(root);
        return root;
    }

    void WakeTree(GameObject root)
    {
        var built = root.Transform.SelfAndDescendants().Select(t => t.GameObject).ToArray();
        foreach (var o in built) o.Building = false;
        foreach (var o in built)
            foreach (var c in o.Components.ToArray())
                if (!c.Awoken) Awaken(c);
    }

    /// <summary>Creates a child object inside a template being built; its components wake with the tree.</summary>
    public GameObject CreateChild(GameObject parent, string name)
    {
        var obj = new GameObject(this, name) { Building = parent.Building };
        Register(obj, parent.Transform);
        return obj;
    }

    /// <summary>
    /// Builds a template's tree as a child of an object (a template inside a template, or a scene's
    /// tree); while the parent is being built, its components wake with the parent's tree.
    /// </summary>
    public GameObject CreateChild(GameObject parent, Template template, Vector3 localPosition)
    {
        var obj = CreateChild(parent, template.Name);
        obj.Transform.localPosition = localPosition;
        bool wasBuilding = obj.Building;
        obj.Building = true;
        template.Build(obj);
        if (!wasBuilding) WakeTree(obj);
        return obj;
    }

    internal void Awaken(Component c)
    {
        if (c.Awoken || !c.gameObject.IsAlive) return;
        if (!c.gameObject.ActiveInHierarchy) return; // wakes when first activated
        c.Awoken = true;
        behaviours.Add(c);
        pendingStart.Add(c);
        c.Awake();
        c.EnabledState = false;
        RefreshEnabled(c);
    }

    void RefreshEnabled(Component c)
    {
        if (!c.Awoken || c.Removed) return;
        bool now = c.isActiveAndEnabled;
        if (now == c.EnabledState) return;
        c.EnabledState = now;
        if (now) c.OnEnable(); else c.OnDisable();
    }

    internal void NotifyActiveChanged(GameObject obj)
    {
        foreach (var t in obj.Transform.SelfAndDescendants())
            foreach (var c in t.GameObject.Components.ToArray())
            {
                if (!c.Awoken) Awaken(c);
                else RefreshEnabled(c);
            }
    }

    internal void NotifyEnabledChanged(Component c) => RefreshEnabled(c);

    internal void NotifyParentChanged(GameObject obj)
    {
        if (obj.Transform.Parent == null) { if (!roots.Contains(obj)) roots.Add(obj); }
        else roots.Remove(obj);
        if (!obj.Building) NotifyActiveChanged(obj);
    }

    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj is not { IsAlive: true } || obj.DestroyRequested) return;
        obj.DestroyRequested = true;
        pendingDestroy.Add(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? c)
    {
        if (c is not { IsAlive: true }) return;
        pendingComponentDestroy.Add(c);
    }

    /// <summary>Destroys at once; for scene teardown and tests that must not wait for the frame's end.</summary>
    public void DestroyImmediate(GameObject obj)
    {
        if (!obj.IsAlive) return;
        foreach (var t in obj.Transform.SelfAndDescendants().Reverse().ToArray())
        {
            var g = t.GameObject;
            foreach (var c in g.Components.ToArray()) RemoveComponentNow(c);
            g.IsAlive = false;
            objects.Remove(g);
            roots.Remove(g);
        }
        obj.Transform.SetParentDetached();
    }

    void RemoveComponentNow(Component c)
    {
        if (c.Removed) return;
        if (c.Awoken)
        {
            if (c.EnabledState) { c.EnabledState = false; c.OnDisable(); }
            c.OnDestroy();
        }
        c.Removed = true;
        behaviours.Remove(c);
        pendingStart.Remove(c);
        c.gameObject.RemoveComponent(c);
    }

    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.Persistent = true;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o.IsAlive && !o.DestroyRequested && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag) =>
        objects.Where(o => o.IsAlive && !o.DestroyRequested && o.Tag == tag && o.ActiveInHierarchy).ToArray();

    /// <summary>Finds an active object by name, or by a path from a root ("a/b").</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var first = name[..name.IndexOf('/')];
            foreach (var r in roots)
                if (r.Name == first && r.IsAlive && r.Transform.Find(name[(first.Length + 1)..]) is { } t && t.GameObject.ActiveInHierarchy)
                    return t.GameObject;
            return null;
        }
        foreach (var o in objects)
            if (o.IsAlive && !o.DestroyRequested && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in behaviours)
            if (c is T t && c.IsAlive && c.isActiveAndEnabled) return t;
        return null;
    }

    public IEnumerable<T> FindObjectsOfType<T>() where T : class
    {
        foreach (var c in behaviours.ToArray())
            if (c is T t && c.IsAlive && c.isActiveAndEnabled) yield return t;
    }

    // ---- scenes --------------------------------------------------------------------------

    /// <summary>Loads the first scene at once; the host calls this before the first frame.</summary>
    public void Boot(string firstScene)
    {
        Scenes.LoadScene(firstScene);
        Scenes.ApplyPendingLoad();
    }

    internal void ClearSceneObjects()
    {
        foreach (var r in roots.ToArray())
            if (!r.Persistent) DestroyImmediate(r);
    }

    internal void BeginScene()
    {
        Physics.Dispose();
        Physics = new PhysicsWorld(this);
        RenderSettings = new RenderSettings();
    }

    // ---- the loop ------------------------------------------------------------------------

    /// <summary>One frame: fixed steps, Update, end-of-frame destruction and scene work.</summary>
    public void Frame(float realSeconds)
    {
        if (HasQuit) return;
        current = this;
        messages.Deliver(this);
        float dt = Math.Clamp(realSeconds, 0f, Time.MaxFrameSeconds);
        Time.unscaledDeltaTime = dt;
        Time.realtimeSinceStartup += realSeconds;
        Audio.Update(Math.Max(0f, realSeconds));

        RunStarts();
        accumulator += dt * Time.timeScale;
        int steps = 0;
        while (accumulator >= Time.FixedStep - 1e-6f && steps < Time.MaxStepsPerFrame)
        {
            FixedStep();
            accumulator -= Time.FixedStep;
            steps++;
        }
        if (accumulator >= Time.FixedStep) accumulator = 0; // catch-up cap reached: drop the backlog

        Time.deltaTime = dt * Time.timeScale;
        Time.time += Time.deltaTime;
        RunStarts();
        foreach (var c in Snapshot()) if (c.isActiveAndEnabled && c.Started) c.Update();
        foreach (var c in Snapshot()) if (c.isActiveAndEnabled && c.Started) c.LateUpdate();
        EndOfFrame();
        Time.frameCount++;
        FrameEnded?.Invoke();
        Gui.LatchInput();
        Input.EndFrame();
    }

    void FixedStep()
    {
        Time.inFixedTimeStep = true;
        Time.deltaTime = Time.FixedStep;
        foreach (var c in Snapshot()) if (c.isActiveAndEnabled && c.Started) c.FixedUpdate();
        Physics.Step(Time.FixedStep);
        Time.fixedTime += Time.FixedStep;
        Time.inFixedTimeStep = false;
    }

    /// <summary>The immediate-GUI pass; hosts call it after drawing the frame.</summary>
    public void RunGui()
    {
        current = this;
        Gui.BeginPass();
        foreach (var c in Snapshot())
        {
            if (!c.isActiveAndEnabled || !c.Started) continue;
            Gui.BeginComponent();
            c.OnGUI();
        }
        Gui.EndPass();
    }

    /// <summary>The components of this moment; hooks may add or remove components while it is walked.</summary>
    Component[] Snapshot() => behaviours.ToArray();

    void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Removed || c.Started) continue;
                if (!c.isActiveAndEnabled) { pendingStart.Add(c); continue; }
                c.Started = true;
                c.Start();
            }
            if (batch.All(c => !c.Started && !c.Removed)) break;
        }
    }

    void EndOfFrame()
    {
        foreach (var c in pendingComponentDestroy.ToArray()) RemoveComponentNow(c);
        pendingComponentDestroy.Clear();
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in batch) DestroyImmediate(o);
        }
        Scenes.ApplyPendingLoad();
    }

    /// <summary>Runs frames by hand (tests and the headless host).</summary>
    public void RunFrames(int count, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < count && !QuitRequested; i++)
        {
            Frame(frameSeconds);
            RunGui();
        }
    }

    /// <summary>Runs frames until this much real time has passed.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f) =>
        RunFrames((int)MathF.Ceiling(seconds / frameSeconds - 1e-4f), frameSeconds);

    /// <summary>
    /// Posts a message for the public method <paramref name="methodName"/>(string) of the components of the
    /// active object named <paramref name="objectName"/>, as a host application addresses the game. It is
    /// delivered on the loop's thread at the start of the next frame; any thread may post.
    /// </summary>
    public void SendMessage(string objectName, string methodName, string argument) => messages.Post(objectName, methodName, argument);

    // ---- application events --------------------------------------------------------------

    public void SetPaused(bool pause)
    {
        if (Paused == pause) return;
        Paused = pause;
        Audio.SetApplicationPaused(pause);
        foreach (var c in Snapshot()) if (c.IsAlive) c.OnApplicationPause(pause);
    }

    /// <summary>Asks the host to quit after this frame, as the player closing the window.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Quit steps: every component hears it, then the store is flushed.</summary>
    public void Shutdown()
    {
        if (HasQuit) return;
        foreach (var c in Snapshot()) if (c.IsAlive) c.OnApplicationQuit();
        HasQuit = true;
        Physics.Dispose();
        Audio.Shutdown();
        Prefs.Save();
        Prefs.Dispose();
    }
}
