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
    public Transform transform => gameObject.Transform;
    public App App => gameObject.App;
    public bool IsAlive => gameObjectField is { IsAlive: true } && !Removed;
    internal bool Removed { get; set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledState { get; set; }

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (gameObjectField != null && Awoken) App.NotifyEnabledChanged(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => isEnabled && gameObjectField is { } g && g.IsAlive && g.ActiveInHierarchy;

    internal void Attach(GameObject owner)
    {
        if (gameObjectField != null) throw new InvalidOperationException("component already attached");
        gameObjectField = owner;
    }

    public string name => gameObject.Name;
    public string tag => gameObject.Tag;

    // Shorthands so component code reads like the engine it was written for.
    public Time Time => App.Time;
    public ILog Log => App.Log;
    public RandomSource Random => App.Random;
    public PreferenceStore PlayerPrefs => App.Prefs;
    public SceneManager SceneManager => App.Scenes;
    public ResourceLibrary Resources => App.Resources;
    public InputState Input => App.Input;
    public ScreenInfo Screen => App.Screen;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public GameObject Instantiate(Template template) => App.Instantiate(template);
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) => App.Instantiate(template, position, rotation);
    public void Destroy(GameObject? obj) => App.Destroy(obj);
    public void DontDestroyOnLoad(GameObject obj) => App.DontDestroyOnLoad(obj);
    public GameObject? FindWithTag(string tag) => App.FindWithTag(tag);
    public GameObject? Find(string name) => App.Find(name);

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

    public override string ToString() => $"{GetType().Name} on {gameObjectField?.Name}";
}
