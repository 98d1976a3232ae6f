using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Hooks run in the engine's order:
/// Awake at creation, Start before the component's first frame, then FixedUpdate per physics step,
/// Update per frame, OnGUI per immediate-GUI pass.
/// </summary>
public abstract class Component
{
    GameObject? gameObjectField;
    bool isEnabled = true;

    public GameObject gameObject => gameObjectField ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;
    public App app => gameObject.app;
    public bool isAlive => gameObjectField is { isAlive: true } && !removed;
    internal bool removed { get; set; }
    internal bool awoken { get; set; }
    internal bool started { get; set; }
    internal bool enabledState { get; set; }

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (gameObjectField != null && awoken) app.NotifyEnabledChanged(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => isEnabled && gameObjectField is { } g && g.isAlive && g.activeInHierarchy;

    internal void Attach(GameObject owner)
    {
        if (gameObjectField != null) throw new InvalidOperationException("component already attached");
        gameObjectField = owner;
    }

    public string name => gameObject.name;
    public string tag => gameObject.tag;

    // Shorthands so component code reads like the engine it was written for (Time.timeScale,
    // PlayerPrefs.SetInt): named like the static classes they stand in for.
#pragma warning disable IDE1006
    public Time Time => app.time;
    public ILog Log => app.log;
    public RandomSource Random => app.random;
    public PreferenceStore PlayerPrefs => app.prefs;
    public SceneManager SceneManager => app.scenes;
    public ResourceLibrary Resources => app.resources;
    public InputState Input => app.input;
    public ScreenInfo Screen => app.screen;
#pragma warning restore IDE1006

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public GameObject Instantiate(Template template) => app.Instantiate(template);
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) => app.Instantiate(template, position, rotation);
    public void Destroy(GameObject? obj) => app.Destroy(obj);
    public void DontDestroyOnLoad(GameObject obj) => app.DontDestroyOnLoad(obj);
    public GameObject? FindWithTag(string tag) => app.FindWithTag(tag);
    public GameObject? Find(string name) => app.Find(name);

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnApplicationPause(bool pause) { }
    protected internal virtual void OnApplicationQuit() { }

    public override string ToString() => $"{GetType().Name} on {gameObjectField?.name}";
}
