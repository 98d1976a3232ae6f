/*
 * Checks the work that can be registered to run before a scene loads. Once StartPreparations is
 * called, that work runs away from the frame loop, and a load of its scene is held until it ends,
 * while the current scene goes on. The switch itself happens inside a frame, so the tests keep
 * running frames while they wait.
 */
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Core;

public class ScenePreparationTests
{
    static App NewApp(MemoryLog log)
    {
        var app = new App(new AppServices { log = log });
        app.scenes.Register("A", a => a.CreateObject("inA"));
        app.scenes.Register("B", a => a.CreateObject("inB"));
        app.Boot("A");
        return app;
    }

    [Fact]
    public void A_load_waits_with_the_current_scene_going_on_until_its_preparation_is_done()
    {
        // A gate that holds the preparation open until the test sets it, so the three frames below
        // surely run while it is unfinished.
        using var go = new ManualResetEventSlim();
        var app = NewApp(new MemoryLog());
        app.scenes.RegisterPreparation("B", () => go.Wait());
        app.scenes.StartPreparations();
        app.scenes.LoadScene("B");
        app.RunFrames(3);
        Assert.Equal("A", app.scenes.activeScene.name);
        Assert.NotNull(app.Find("inA"));
        go.Set();
        // Runs a frame on each try, as the scene can change only there. The result is not checked;
        // after a 5 s timeout the lookup below fails instead.
        SpinWait.SpinUntil(() => { app.RunFrames(1); return app.scenes.activeScene.name == "B"; }, TimeSpan.FromSeconds(5));
        Assert.NotNull(app.Find("inB"));
    }

    [Fact]
    public void Without_a_host_that_starts_them_preparations_never_run_and_loads_are_not_held()
    {
        bool ran = false;
        var app = NewApp(new MemoryLog());
        app.scenes.RegisterPreparation("B", () => ran = true);
        // StartPreparations was not called, so one frame is enough for the load.
        app.scenes.LoadScene("B");
        app.RunFrames(1);
        Assert.Equal("B", app.scenes.activeScene.name);
        Assert.False(ran);
    }

    [Fact]
    public void A_preparation_that_asks_for_its_app_is_handed_the_app_it_prepares_for()
    {
        var app = NewApp(new MemoryLog());
        App? given = null;
        // The typed parameter picks the overload that passes the app in.
        app.scenes.RegisterPreparation("B", (App a) => given = a);
        app.scenes.StartPreparations();
        app.scenes.LoadScene("B");
        SpinWait.SpinUntil(() => { app.RunFrames(1); return app.scenes.activeScene.name == "B"; }, TimeSpan.FromSeconds(5));
        Assert.Same(app, given);
    }

    [Fact]
    public void A_failed_preparation_is_reported_and_the_scene_loads_anyway()
    {
        var log = new MemoryLog();
        var app = NewApp(log);
        // The exception is thrown off the frame loop; it must neither reach the caller of
        // RunFrames nor hold the load for good, and its message ends up in the log.
        app.scenes.RegisterPreparation("B", () => throw new InvalidOperationException("out of paint"));
        app.scenes.StartPreparations();
        app.scenes.LoadScene("B");
        SpinWait.SpinUntil(() => { app.RunFrames(1); return app.scenes.activeScene.name == "B"; }, TimeSpan.FromSeconds(5));
        Assert.Equal("B", app.scenes.activeScene.name);
        Assert.True(log.Contains("out of paint"));
    }
}
