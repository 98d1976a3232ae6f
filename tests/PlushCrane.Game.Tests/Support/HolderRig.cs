/*
 * Builds just a menu and a value holder in a bare app, without booting scenes, so holder logic can
 * be tested with chosen time, chance, language and saved data.
 */
using PlushCrane.Content;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Support;

/// <summary>A value holder made the way the loading scene makes it, on a fixed clock and a given chance.</summary>
sealed class HolderRig
{
    public HolderRig(DateTime now, RandomSource? random = null, Action<PreferenceStore>? saved = null, PreferenceStore? prefs = null,
        string systemLanguage = "English")
    {
        Clock = new ManualClock(now);
        Prefs = prefs ?? PreferenceStore.InMemory(Log);
        // Runs before the app and holder exist, so the holder is created over preferences already
        // filled in.
        saved?.Invoke(Prefs);
        App = new App(new AppServices
        {
            log = Log, clock = Clock, random = random ?? new RandomSource(7), prefs = Prefs,
            platform = new PlatformServices { systemLanguage = systemLanguage },
        });
        var menu = App.CreateObject("Menu");
        // The menu is tagged before the holder is instantiated, and the two are linked by hand
        // below.
        menu.tag = "Menu";
        Menu = menu.AddComponent(new CS_GUI_Menu());
        Holder = App.Instantiate(BootTemplates.ValueHolder).GetComponent<CS_ValueHolder>()!;
        Menu.gValueHolder = Holder;
    }

    public App App { get; }
    public ManualClock Clock { get; }
    /// <summary>
    /// Initialised ahead of the constructor body, which already uses it to open the preferences.
    /// </summary>
    public MemoryLog Log { get; } = new();
    public PreferenceStore Prefs { get; }
    public CS_GUI_Menu Menu { get; }
    public CS_ValueHolder Holder { get; }
}
