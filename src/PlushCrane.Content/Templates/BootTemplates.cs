/*
 * Holds the recipes from which the game's long-lived objects and its canvas are built, each
 * pairing a name with a delegate that fills in the root object. ValueHolder ties them together:
 * its component receives the platformer, sound machine, catalogue and prize manager templates,
 * while the sound machine in turn receives the audio player's. Static fields are filled from top
 * to bottom, and the templates that others name stand above them.
 */
using PlushCrane.Content.Catalog;
using PlushCrane.Content.Prizes;
using PlushCrane.Content.Screens;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Content;

/// <summary>The templates of the persistent objects and the screens, with their tags and components.</summary>
public static class BootTemplates
{
    public static readonly Template Platformer = new("Platformer", root =>
    {
        root.tag = "Platformer";
        root.AddComponent(new CS_Platformer());
    });

    /// <summary>One audio player: an object with one audio source.</summary>
    public static readonly Template AudioSource_box = new("AudioSource_box", root =>
        root.AddComponent(new AudioSource { playOnAwake = false }));

    public static readonly Template SoundMachine = new("SoundMachine", root =>
    {
        root.tag = "SoundMachine";
        root.AddComponent(new CS_SoundMachine { Pf_AudioSource_box = AudioSource_box });
    });

    /// <summary>
    /// The build method is passed directly, so whatever the root needs, its tag included, has to be
    /// set there.
    /// </summary>
    public static readonly Template OnScreenCatalog = new("OnScreenCatalog", CatalogTemplate.Build);

    public static readonly Template PrizeManager = new("PrizeManager", root =>
    {
        root.tag = "PrizeManager";
        root.AddComponent(new CS_PrizeManager { Pf_Hatena = PrizeTemplates.Hatena });
    });

    public static readonly Template ValueHolder = new("ValueHolder", root =>
    {
        root.tag = "ValueHolder";
        // Mask and side band are made inside the delegate, so each run of it calls for them anew.
        root.AddComponent(new CS_ValueHolder
        {
            Pf_platformer = Platformer,
            Pf_soundMachine = SoundMachine,
            Pf_OnScreenCatalog = OnScreenCatalog,
            Pf_PrizeManager = PrizeManager,
            Mask = Texture2D.Solid(Color.black, "Mask"),
            PanelSide = ControlPanelBuilder.SideBand(),
        });
    });

    public static readonly Template Canvas = new("Canvas", root =>
    {
        root.tag = "Canvas";
        root.AddComponent(new UiCanvas());
        root.AddComponent(new CS_Canvas
        {
            Pf_GUI_Menu = MenuTemplate.GUI_Menu,
            Pf_GUI_Title = TitleTemplate.GUI_Title,
            Pf_GUI_Display = DisplayTemplate.GUI_Display,
        });
    });
}
