namespace PlushCrane.Engine;

/// <summary>
/// The engine: owns the objects, the scenes, time and the one loop, and the platform services.
/// A host (window or headless) drives it frame by frame; tests can too.
/// </summary>
public sealed partial class App
{
    readonly List<GameObject> objectList = new();
    readonly List<GameObject> roots = new();
    readonly List<Component> behaviours = new();
    readonly List<Component> pendingStart = new();
    readonly List<GameObject> pendingDestroy = new();
    readonly List<Component> pendingComponentDestroy = new();
    [ThreadStatic] static App? currentOnThread;

    public App(AppServices? services = null)
    {
        currentOnThread = this;
        services ??= new AppServices();
        log = services.log;
        random = services.random;
        clock = services.clock;
        platform = services.platform;
        screen = services.screen;
        prefs = services.prefs;
        time = new Time();
        scenes = new SceneManager(this);
        resources = new ResourceLibrary(this);
        input = new InputState();
        gui = new ImmediateGui(this);
        ui = new UiSystem(this);
        audio = new AudioSystem(this);
        physics = new PhysicsWorld(this);
        renderSettings = new RenderSettings();
    }

    /// <summary>
    /// The app made or run last on this thread: lets the few statics the game names (the host bridge's
    /// single instance) find their engine without a global that parallel tests would share.
    /// </summary>
    public static App? current => currentOnThread;

    public Time time { get; }
    public ILog log { get; }
    public RandomSource random { get; }
    public IClock clock { get; }
    public PlatformServices platform { get; }
    public ScreenInfo screen { get; }
    public PreferenceStore prefs { get; }
    public SceneManager scenes { get; }
    public ResourceLibrary resources { get; }
    public InputState input { get; }
    public ImmediateGui gui { get; }
    /// <summary>The retained UI: layout, hit test and its claim on touches.</summary>
    public UiSystem ui { get; }
    public AudioSystem audio { get; }
    /// <summary>The physics world of the current scene; a new one is made for every scene.</summary>
    public PhysicsWorld physics { get; private set; }
    /// <summary>Ambient light and other per-scene drawing settings.</summary>
    public RenderSettings renderSettings { get; private set; }

    volatile bool quitFlag;
    /// <summary>Set by <see cref="Quit"/>, from any thread (a signal handler asks through it).</summary>
    public bool quitRequested => quitFlag;
    public bool hasQuit { get; private set; }
    public bool paused { get; private set; }

    /// <summary>Raised once per frame after the game's work and before drawing; hosts hook screenshots and scripts here.</summary>
    public event Action? frameEnded;

    public IReadOnlyList<GameObject> objects => objectList;
    public IReadOnlyList<GameObject> rootObjects => roots;
}
