/*
 * Checks two facilities of an app: services made on demand, one per type, and work queued for the
 * next frame. One app can be told to use another's services, which lets it fill them on the
 * other's behalf. Posted actions and messages share one queue, which the next frame empties in
 * order.
 */
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Core;

public class AppServiceTests
{
    sealed class Cache
    {
        public readonly List<string> made = new();
    }

    sealed class Listener : Component
    {
        public readonly List<string> heard = new();
        public void Hear(string what) => heard.Add(what);
    }

    static App NewApp() => new(new AppServices { log = new MemoryLog() });

    [Fact]
    public void Each_app_makes_its_own_service_once()
    {
        var a = NewApp();
        var b = NewApp();
        // The entry marks this instance, so an empty list in b shows that nothing is shared
        // between apps.
        a.Service<Cache>().made.Add("a's");
        Assert.Same(a.Service<Cache>(), a.Service<Cache>());
        Assert.NotSame(a.Service<Cache>(), b.Service<Cache>());
        Assert.Empty(b.Service<Cache>().made);
    }

    [Fact]
    public void An_app_that_uses_anothers_services_makes_them_for_it_but_only_before_it_has_its_own()
    {
        var owner = NewApp();
        var preparing = NewApp();
        preparing.UseServicesOf(owner);
        preparing.Service<Cache>().made.Add("for the owner");
        Assert.Equal(new[] { "for the owner" }, owner.Service<Cache>().made);

        var other = NewApp();
        var own = other.Service<Cache>();
        // Switching now would leave the service already handed out cut off from later lookups, so
        // the call throws and the app keeps its own.
        Assert.Throws<InvalidOperationException>(() => other.UseServicesOf(owner));
        Assert.Same(own, other.Service<Cache>());
    }

    [Fact]
    public void Posted_work_runs_at_the_start_of_the_next_frame_in_turn_with_messages()
    {
        var app = NewApp();
        var listener = app.CreateObject("Target").AddComponent(new Listener());
        app.SendMessage("Target", "Hear", "first");
        app.Post(() => listener.heard.Add("posted"));
        app.SendMessage("Target", "Hear", "last");
        Assert.Empty(listener.heard);
        app.Frame(Time.FixedStep);
        Assert.Equal(new[] { "first", "posted", "last" }, listener.heard);
        // A second frame adds nothing, so each queued item runs once.
        app.Frame(Time.FixedStep);
        Assert.Equal(3, listener.heard.Count);
    }
}
