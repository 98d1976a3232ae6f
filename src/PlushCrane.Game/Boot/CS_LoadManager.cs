using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The loading scene's boot object: makes the persistent objects that are missing, flushes the store and
/// moves on to the scene the value holder names.
/// </summary>
public class CS_LoadManager : Component
{
    public Template? Pf_ValueHolder;
    public Template? Pf_Canvas;
    public CS_ValueHolder? gValueHolder;
    public CS_SoundMachine? gSoundMachine;

    protected override void Awake()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        if (FindWithTag("Canvas") == null && Pf_Canvas != null) Instantiate(Pf_Canvas);
        var holder = FindWithTag("ValueHolder");
        if (holder == null && Pf_ValueHolder != null) holder = Instantiate(Pf_ValueHolder);
        gValueHolder = holder?.GetComponent<CS_ValueHolder>();
        gSoundMachine = FindWithTag("SoundMachine")?.GetComponent<CS_SoundMachine>();
    }

    /// <summary>The store's first-run marker: 0 or absent until the first start has given the first coins.</summary>
    public const string FirstRunKey = "IsOne";

    protected override void Start()
    {
        gSoundMachine?.StopBGM();
        if (PlayerPrefs.GetInt(FirstRunKey, 0) == 0)
        {
            PlayerPrefs.SetInt(FirstRunKey, 1);
            PlayerPrefs.SetInt(nameof(CS_ValueHolder.coins), 10);
        }
        Resources.UnloadUnusedAssets();
        PlayerPrefs.Save();
        if (gValueHolder != null) SceneManager.LoadScene(gValueHolder.loadingSceneName);
    }

    protected override void OnDestroy() => Pf_ValueHolder = null;
}
