/*
 * Boots the complete game without a window so that tests can drive it frame by frame. The
 * constructor wires store, clock, app and host, installs content and desktop bridge before
 * booting, then looks up the holder and menu that the title scene created.
 */
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests;

/// <summary>The whole game booted headless to the title screen, with the desktop host answering the bridge.</summary>
sealed class BootedGame
{
    public BootedGame(DateTime now, PreferenceStore? prefs = null)
    {
        // Handing in the store of an earlier instance continues from its save.
        Prefs = prefs ?? PreferenceStore.InMemory();
        Clock = new ManualClock(now);
        App = new App(new AppServices { Log = Log, Clock = Clock, Random = new RandomSource(3), Prefs = Prefs });
        Host = new HeadlessHost(App);
        GameContent.Install(App);
        DesktopHost = DesktopHostActivity.Install(App);
        App.Boot(GameContent.FirstScene);
        // Gives the scene a few frames to create the tagged objects fetched below.
        RunFrames(3);
        Holder = App.FindWithTag("ValueHolder")!.GetComponent<CS_ValueHolder>()!;
        Menu = App.FindWithTag("Menu")!.GetComponent<CS_GUI_Menu>()!;
    }

    public App App { get; }
    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public MemoryLog Log { get; } = new();
    public PreferenceStore Prefs { get; }
    public DesktopHostActivity DesktopHost { get; }
    public CS_ValueHolder Holder { get; }
    public CS_GUI_Menu Menu { get; }

    int frame;

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) Host.Step(frame++);
    }

    /// <summary>
    /// Rounds up to whole frames at 60 per second: 0.51 s is 30.6, so 31 frames run.
    /// </summary>
    public void RunFor(float seconds) => RunFrames((int)MathF.Ceiling(seconds * 60f));

    public int Calls(string method) => App.Platform.HostCalls.Count(c => c.Method == method);
}
