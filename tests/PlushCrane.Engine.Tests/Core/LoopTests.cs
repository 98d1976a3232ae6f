/*
 * Checks the order and timing of the frame loop and the life of objects within it. Components
 * record their hooks as an app is stepped by hand, which shows when objects wake, start, update
 * and die. The other tests cover templates, whose components wake late, and scene loads, which
 * wait for the next frame.
 */
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Core;

public class LoopTests
{
    sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public string Label = "";
        protected internal override void Awake() => Calls.Add(Label + "Awake");
        protected internal override void Start() => Calls.Add(Label + "Start");
        protected internal override void FixedUpdate() => Calls.Add(Label + "Fixed");
        protected internal override void Update() => Calls.Add(Label + "Update");
        protected internal override void OnDestroy() => Calls.Add(Label + "Destroy");
    }

    static App NewApp() => new(new AppServices { log = new MemoryLog() });

    [Fact]
    public void Hooks_run_in_the_engines_order()
    {
        var app = NewApp();
        var r = app.CreateObject("x").AddComponent(new Recorder());
        Assert.Equal(new[] { "Awake" }, r.Calls);
        // 0.02 s is exactly one fixed step at 50 a second, so Fixed appears once, ahead of Update.
        app.Frame(0.02f);
        Assert.Equal(new[] { "Awake", "Start", "Fixed", "Update" }, r.Calls);
    }

    /// <summary>
    /// At speed 4, one second of frames gives 4 x 50 = 200 steps, a little over 3 per frame and so
    /// under the cap. In the last case 1/3 s would hold 16 steps, but the cap cuts each frame to 8,
    /// and 3 x 8 = 24.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 60, 50)]    // real time: 50 steps a second
    [InlineData(4f, 1f / 60f, 60, 200)]   // game speed 4: 200 steps a real second
    [InlineData(0f, 1f / 60f, 60, 0)]     // paused: no steps, frames go on
    [InlineData(1f, 1f, 3, 24)]           // a 1 s frame counts 1/3 s, and at most 8 steps run per frame
    public void Fixed_steps_follow_time_scale_with_a_capped_catch_up(float scale, float frame, int frames, int expectedSteps)
    {
        var app = NewApp();
        var r = app.CreateObject("x").AddComponent(new Recorder());
        app.time.timeScale = scale;
        for (int i = 0; i < frames; i++) app.Frame(frame);
        int steps = r.Calls.Count(c => c == "Fixed");
        // Allows one step either way, because rounding in the summed frame times can move a step
        // across the last frame's edge.
        Assert.InRange(steps, expectedSteps - 1, expectedSteps + 1);
        Assert.Equal(frames, r.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var app = NewApp();
        var obj = app.CreateObject("x");
        var r = obj.AddComponent(new Recorder());
        app.Frame(0.02f);
        app.Destroy(obj);
        // Destroy only marks the object, so code later in the same frame can still use it; the
        // next call to Frame removes it.
        Assert.True(obj.Exists());
        app.Frame(0.02f);
        Assert.False(obj.Exists());
        Assert.Equal("Destroy", r.Calls[^1]);
        Assert.Null(app.Find("x"));
    }

    [Fact]
    public void Template_components_wake_after_the_whole_tree_exists()
    {
        var app = NewApp();
        int childrenSeenAtAwake = -1;
        // The first action is a stand-by: the real one reads probe itself, which cannot be
        // captured before it is assigned.
        var probe = new Probe(() => childrenSeenAtAwake = 0);
        var template = new Template("T", root =>
        {
            // Added ahead of the children on purpose: if it woke on being added, as it does
            // outside a template, it would count 0 children and not 2.
            root.AddComponent(probe);
            app.CreateChild(root, "a");
            app.CreateChild(root, "b");
        });
        probe.OnAwake = () => childrenSeenAtAwake = probe.transform.childCount;
        var made = app.Instantiate(template);
        Assert.Equal(2, childrenSeenAtAwake);
        Assert.Equal("T", made.name);
    }

    sealed class Probe : Component
    {
        public Action OnAwake;
        public Probe(Action onAwake) => OnAwake = onAwake;
        protected internal override void Awake() => OnAwake();
    }

    [Fact]
    public void Scene_load_keeps_persistent_objects_and_reports_after_the_new_objects_exist()
    {
        var app = NewApp();
        GameObject? keeper = null;
        app.scenes.Register("A", a =>
        {
            keeper = a.CreateObject("keeper");
            a.DontDestroyOnLoad(keeper);
            a.CreateObject("onlyInA");
        });
        app.scenes.Register("B", a => a.CreateObject("onlyInB"));
        bool bExistedAtEvent = false;
        // Looks the object up inside the event, since a check after the frame could not tell which
        // came first. The name test skips the load of A.
        app.scenes.sceneLoaded += (s, _) => { if (s.name == "B") bExistedAtEvent = app.Find("onlyInB") != null; };
        app.Boot("A");
        app.scenes.LoadScene("B");
        // LoadScene only asks for the change, so the old scene's objects live until the next
        // frame.
        Assert.NotNull(app.Find("onlyInA"));
        app.Frame(0.02f);
        Assert.Null(app.Find("onlyInA"));
        Assert.True(keeper.Exists());
        Assert.True(bExistedAtEvent);
        Assert.Equal("B", app.scenes.activeScene.name);
    }

    [Fact]
    public void Inactive_objects_wake_when_first_activated()
    {
        var app = NewApp();
        var obj = app.CreateObject("x");
        // Deactivated before the component is added, because on an active object Awake would run
        // at once.
        obj.SetActive(false);
        var r = obj.AddComponent(new Recorder());
        Assert.Empty(r.Calls);
        app.Frame(0.02f);
        Assert.Empty(r.Calls);
        obj.SetActive(true);
        app.Frame(0.02f);
        Assert.Equal(new[] { "Awake", "Start", "Fixed", "Update" }, r.Calls);
    }
}
