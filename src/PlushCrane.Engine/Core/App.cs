namespace PlushCrane.Engine;

/// <summary>
/// The engine: owns the objects, the scenes, time and the one loop, and the platform services.
/// A host (window or headless) drives it frame by frame; tests can too.
/// </summary>
public sealed partial class App
{
    readonly List<GameObject> objects = new();
    readonly List<GameObject> roots = new();
    readonly List<Component> behaviours = new();
    readonly List<Component> pendingStart = new();
    readonly List<GameObject> pendingDestroy = new();
    readonly List<Component> pendingComponentDestroy = new();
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
        Ui = new UiSystem(this);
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
    /// <summary>The retained UI: layout, hit test and its claim on touches.</summary>
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    /// <summary>The physics world of the current scene; a new one is made for every scene.</summary>
    public PhysicsWorld Physics { get; private set; }
    /// <summary>Ambient light and other per-scene drawing settings.</summary>
    public RenderSettings RenderSettings { get; private set; }

    volatile bool quitRequested;
    /// <summary>Set by <see cref="Quit"/>, from any thread (a signal handler asks through it).</summary>
    public bool QuitRequested => quitRequested;
    public bool HasQuit { get; private set; }
    public bool Paused { get; private set; }

    /// <summary>Raised once per frame after the game's work and before drawing; hosts hook screenshots and scripts here.</summary>
    public event Action? FrameEnded;

    public IReadOnlyList<GameObject> Objects => objects;
    public IReadOnlyList<GameObject> RootObjects => roots;
}
