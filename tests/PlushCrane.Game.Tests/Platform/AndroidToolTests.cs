/*
 * Checks the bridge between the game and its host in both directions. Outgoing, the methods of
 * AndroidTool log a line and call the host by method name, which the platform records in
 * hostCalls. Incoming, the host reports a slot number as text to AdSuccessCallBack, directly or by
 * a message to the bridge's object, and the callback registered for that slot runs. No host is
 * installed here, so the calls are only recorded and the tests send the reports themselves.
 */
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Platform;

public class AndroidToolTests
{
    readonly MemoryLog log = new();
    readonly App app;

    /// <summary>
    /// Constructing the App also makes it the current one for this thread, which is how
    /// AndroidTool.single finds it without an argument.
    /// </summary>
    public AndroidToolTests() => app = new App(new AppServices { log = log });

    int Calls(string method) => app.platform.hostCalls.Count(c => c.method == method);

    [Fact]
    public void Single_is_one_instance_on_one_persistent_object()
    {
        var first = AndroidTool.single;
        Assert.Same(first, AndroidTool.single);
        Assert.Single(app.objects, o => o.name == "AndroidObj");
        // Loading another scene would remove ordinary objects; the frames let the change take
        // effect before the instance is checked again.
        app.scenes.Register("Other", _ => { });
        app.scenes.LoadScene("Other");
        app.RunFrames(2);
        Assert.True(first.isAlive);
        Assert.Same(first, AndroidTool.single);
    }

    [Fact]
    public void Single_belongs_to_the_app_of_the_running_thread()
    {
        var first = AndroidTool.single;
        // The new App takes over as the current one, so the next read of single creates a bridge
        // in it. Running a frame of the first App makes that one current again, and its old bridge
        // comes back without a second object.
        var other = new App(new AppServices { log = new MemoryLog() });
        var second = AndroidTool.single;
        Assert.NotSame(first, second);
        Assert.Same(other, second.app);
        app.RunFrames(1);
        Assert.Same(first, AndroidTool.single);
        Assert.Single(app.objects, o => o.name == "AndroidObj");
    }

    [Fact]
    public void Rewarded_video_callback_runs_on_every_report()
    {
        int runs = 0;
        var tool = AndroidTool.single;
        tool.CallAdEvent(AndroidToolEnum.None, () => runs++);
        Assert.Equal("GameVideo1", app.platform.hostCalls[^1].method);
        Assert.Equal(new[] { "0" }, app.platform.hostCalls[^1].args);
        Assert.True(log.Contains("视频广告None"));
        // The report uses the slot text that was sent to the host. The callback stays registered
        // afterwards, so a second report runs it again.
        tool.AdSuccessCallBack("0");
        Assert.Equal(1, runs);
        tool.AdSuccessCallBack("0");
        Assert.Equal(2, runs);
    }

    [Fact]
    public void A_new_callback_replaces_the_old_one()
    {
        int a = 0, b = 0;
        var tool = AndroidTool.single;
        tool.CallAdEvent(AndroidToolEnum.None, () => a++);
        tool.CallAdEvent(AndroidToolEnum.None, () => b++);
        tool.AdSuccessCallBack("0");
        Assert.Equal((0, 1), (a, b));
        Assert.Equal(2, Calls("GameVideo1"));
    }

    [Fact]
    public void Report_without_a_callback_is_an_error_and_nothing_else()
    {
        AndroidTool.single.AdSuccessCallBack("0");
        Assert.Contains(log.lines, l => l.Level == LogLevel.Error && l.Message == "此委托没有数据None");
    }

    /// <summary>
    /// Removal is delegate subtraction: first + second without first leaves second, and taking that
    /// away too leaves null. The next report then meets an empty slot and is logged as an error.
    /// </summary>
    [Fact]
    public void Removing_the_callback_empties_the_entry_but_keeps_others_combined_with_it()
    {
        int a = 0, b = 0;
        AndroidTool.AdCallBack first = () => a++, second = () => b++;
        var tool = AndroidTool.single;
        tool.CallAdEvent(AndroidToolEnum.None, first + second);
        tool.RemoveEvent(AndroidToolEnum.None, first);
        tool.AdSuccessCallBack("0");
        Assert.Equal((0, 1), (a, b));
        tool.RemoveEvent(AndroidToolEnum.None, second);
        Assert.Null(tool.actions[0]);
        tool.AdSuccessCallBack("0");
        Assert.Equal((0, 1), (a, b));
        Assert.Equal(1, log.Count("此委托没有数据None"));
    }

    /// <summary>
    /// Rows cover text that is no plain integer, a number too large for an int, and slots beside
    /// the single existing one. " 0" is refused as well, so the parsing is stricter than int.Parse
    /// with its default style, which allows leading spaces.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData(" 0")]
    [InlineData("0.0")]
    [InlineData("99999999999")]
    [InlineData("1")]
    [InlineData("-1")]
    [InlineData(null)]
    public void Reports_that_name_no_slot_are_errors_and_change_nothing(string? text)
    {
        int runs = 0;
        var tool = AndroidTool.single;
        tool.CallAdEvent(AndroidToolEnum.None, () => runs++);
        tool.AdSuccessCallBack(text!);
        Assert.Equal(0, runs);
        Assert.Single(log.lines, l => l.Level == LogLevel.Error);
        Assert.NotNull(tool.actions[0]);
        Assert.Single(tool.actions);
    }

    /// <summary>
    /// The logged text and the host's method name are checked separately because they differ in
    /// places, such as "Kefu" in the log against "KeFu" in the call.
    /// </summary>
    [Theory]
    [InlineData("KeFu", "Kefu", "KeFu")]
    [InlineData("MoreGame", "MoreGame", "MoreGame")]
    [InlineData("Hide", "Hide", "Hide")]
    [InlineData("QuitGame", "QuitGame", "QuitGame")]
    [InlineData("Ad2Func", "插屏广告", "ChaPing")]
    public void Facade_calls_reach_the_host_by_name_without_arguments(string operation, string logLine, string hostMethod)
    {
        var tool = AndroidTool.single;
        // The operation is looked up by name, so renaming a method breaks this at run time, not at
        // compile time.
        typeof(AndroidTool).GetMethod(operation)!.Invoke(tool, null);
        var call = Assert.Single(app.platform.hostCalls);
        Assert.Equal(hostMethod, call.method);
        Assert.Empty(call.args);
        Assert.True(log.Contains(logLine));
    }

    [Fact]
    public void The_host_reaches_the_bridge_by_a_message_to_its_object_on_the_next_frame()
    {
        int runs = 0;
        AndroidTool.single.CallAdEvent(AndroidToolEnum.None, () => runs++);
        // The message only waits in a queue here; the callback runs when the next frame delivers
        // it.
        app.SendMessage("AndroidObj", "AdSuccessCallBack", "0");
        Assert.Equal(0, runs);
        app.RunFrames(1);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Messages_to_missing_objects_or_methods_are_logged_and_dropped()
    {
        // Reading single creates AndroidObj, so the last two messages reach an existing object and
        // fail on the method. KeFu does exist but takes no argument, and is not called by a
        // message that carries one.
        _ = AndroidTool.single;
        app.SendMessage("NoSuchObject", "AdSuccessCallBack", "0");
        app.SendMessage("AndroidObj", "KeFu", "");
        app.SendMessage("AndroidObj", "NoSuchMethod", "0");
        app.RunFrames(1);
        Assert.Empty(app.platform.hostCalls);
        Assert.Equal(3, log.lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("message ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Platformer_names_the_platform_and_finds_the_value_holder(bool withHolder)
    {
        // The holder has to exist and carry its tag first, because CS_Platformer looks for it
        // while being added; no frame runs before the checks.
        if (withHolder)
        {
            var vh = app.CreateObject("ValueHolder");
            vh.tag = "ValueHolder";
            vh.AddComponent(new CS_ValueHolder());
        }
        var p = app.CreateObject("Platformer").AddComponent(new CS_Platformer());
        Assert.Equal("desktop", p.platform);
        Assert.Equal(withHolder, p.gValueHolder != null);
        Assert.Equal(!withHolder, log.Contains("Platformer:バリューホルダが見つからないよ！"));
    }
}
