using PlushCrane.Content;
using PlushCrane.Content.Sound;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib;
using PlushCrane.Game;

namespace PlushCrane.SoundCheck;

/// <summary>
/// Boots the game in a window and, once the title is up, walks the sound machine through music, a
/// jingle, overlapping effects and a fade, then quits. The clips are loaded first, as the game loads
/// them before it plays them, and each step prints how long it held up the frame.
/// </summary>
sealed class SoundTour : Component
{
    float seconds;
    int step;
    readonly Dictionary<string, AudioClip?> clips = new();

    public static int Run(float seconds, string dataDir)
    {
        var log = new ConsoleLog();
        var app = new App(new AppServices { log = log, prefs = PreferenceStore.Open(dataDir, log) });
        GameContent.Install(app);
        var host = new WindowHost(app, (400, 600), "Plush Crane sound check");
        app.Boot(GameContent.FirstScene);
        var tour = app.CreateObject("SoundTour");
        app.DontDestroyOnLoad(tour);
        tour.AddComponent(new SoundTour { seconds = seconds });
        host.Run(null);
        return 0;
    }

    protected override void Start()
    {
        foreach (var path in new[] { "snd/BGM/ready_0", "snd/SE/If_select", "snd/Jingle/jgl_idol", "snd/BGM/go_1", "snd/SE/If_purchase", "snd/SE/If_start" })
            clips[path] = Resources.Load<AudioClip>(path);
    }

    protected override void Update()
    {
        var machine = FindWithTag("SoundMachine")?.GetComponent<CS_SoundMachine>();
        if (machine == null || SceneManager.activeScene.name == SceneNames.Load) return;
        float t = Time.realtimeSinceStartup;
        var steps = new (float At, string What, Action Do)[]
        {
            (0.3f, "music ready_0", () => machine.PlayBGM(Clip("snd/BGM/ready_0"))),
            (1.6f, "effect If_select", () => machine.PlaySE(Clip("snd/SE/If_select"))),
            (2.0f, "jingle jgl_idol", () => machine.PlayJingle(Clip("snd/Jingle/jgl_idol"))),
            (2.8f, "music go_1", () => machine.PlayBGM(Clip("snd/BGM/go_1"))),
            (3.6f, "effects If_purchase + If_start", () =>
            {
                machine.PlaySE(Clip("snd/SE/If_purchase"));
                machine.PlaySE(Clip("snd/SE/If_start"));
            }),
            (4.2f, "fade", machine.FadeBGM),
            (seconds, "quit", app.Quit),
        };
        while (step < steps.Length && t >= steps[step].At)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            steps[step].Do();
            Log.Info($"sound check {t:F2} s: {steps[step].What} ({watch.Elapsed.TotalMilliseconds:F1} ms in the frame)");
            step++;
        }
    }

    AudioClip? Clip(string path) => clips[path];
}
