using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// What answers the host bridge's calls on the desktop: minimise, quit, and a short in-game sponsor break
/// in place of a rewarded video. The maker has no support or other-games pages for the desktop, so those
/// calls open nothing. The break runs on real time, so it counts down also while the game stands still
/// under the pause menu, and it takes every click and key while it is up: nothing under it can be pressed.
/// </summary>
public class DesktopHostActivity : Component, IInputCapture
{
    public const string ObjectName = "DesktopHost";

    public float rewardedBreakSeconds = 5f;
    public float interstitialSeconds = 3f;
    /// <summary>Interstitial adverts ("ChaPing") show a break only when this is on.</summary>
    public bool showInterstitials;

    /// <summary>The slot the running break will report, none for an interstitial.</summary>
    string? pRewardSlot;
    float pBreakLeft;
    bool pBreakRunning;
    Texture2D? pShade, pPanel, pButton;

    public bool breakRunning => pBreakRunning;
    public float breakSecondsLeft => pBreakRunning ? pBreakLeft : 0f;
    public int rewardsReported { get; private set; }

    /// <summary>Makes the app's desktop host once and lets it answer the host calls.</summary>
    public static DesktopHostActivity Install(App app)
    {
        var host = app.Find(ObjectName)?.GetComponent<DesktopHostActivity>();
        if (host == null)
        {
            var obj = app.CreateObject(ObjectName);
            app.DontDestroyOnLoad(obj);
            host = obj.AddComponent(new DesktopHostActivity());
        }
        app.platform.hostActivity = host.Answer;
        return host;
    }

    protected override void Awake()
    {
        pShade = Texture2D.Solid(new Color(0.05f, 0.04f, 0.08f, 0.86f), "SponsorShade");
        // the screens' own gold panel and lavender button; plain blocks only if the art is missing
        pPanel = Resources.Load<Texture2D>("GUI/common/panel_bonus") ?? Texture2D.Solid(new Color(0.98f, 0.86f, 0.62f), "SponsorPanel");
        pButton = Resources.Load<Texture2D>("GUI/common/button_lavender") ?? Texture2D.Solid(new Color(0.35f, 0.3f, 0.45f), "SponsorClose");
    }

    /// <summary>One host method call, by name; names the host does not know change nothing.</summary>
    public void Answer(HostCall call)
    {
        switch (call.method)
        {
            case "KeFu" or "MoreGame": Log.Info($"desktop host: {call.method} has no page on the desktop"); break;
            case "Hide": app.platform.MinimizeWindow(); break;
            case "QuitGame": app.Quit(); break;
            case "GameVideo1": StartBreak(call.args.Length > 0 ? call.args[0] : "0", rewardedBreakSeconds); break;
            case "ChaPing":
                Log.Info("desktop host: interstitial advert" + (showInterstitials ? "" : " (not shown)"));
                if (showInterstitials) StartBreak(null, interstitialSeconds);
                break;
            default: Log.Warn($"desktop host: no method {call.method}"); break;
        }
    }

    void StartBreak(string? rewardSlot, float seconds)
    {
        if (pBreakRunning)
        {
            Log.Info("desktop host: a sponsor break is already showing");
            return;
        }
        pRewardSlot = rewardSlot;
        pBreakLeft = seconds;
        pBreakRunning = true;
        Input.Capture(this);
    }

    /// <summary>Ends the break before its end: no reward is reported.</summary>
    public void CloseBreak()
    {
        if (!pBreakRunning) return;
        EndBreak();
        Log.Info("desktop host: sponsor break closed early, no reward");
    }

    void EndBreak()
    {
        pBreakRunning = false;
        Input.Release(this);
    }

    /// <summary>Esc closes the break, and only the break.</summary>
    public void OnCapturedInput(InputState input)
    {
        if (pBreakRunning && input.GetKeyDown(Key.Escape)) CloseBreak();
    }

    protected override void OnDestroy()
    {
        if (pBreakRunning) EndBreak();
    }

    protected override void Update()
    {
        if (!pBreakRunning) return;
        pBreakLeft -= Time.unscaledDeltaTime;
        if (pBreakLeft > 0f) return;
        EndBreak();
        if (pRewardSlot == null) return;
        rewardsReported++;
        Report(pRewardSlot);
    }

    /// <summary>
    /// Found when delivered at the start of the next frame, as a host outside the process reaches the bridge by
    /// a message to its object.
    /// </summary>
    void Report(string slot) => app.Post(() =>
    {
        if (app.Find(AndroidTool.objName)?.GetComponent<IHostReports>() is { } bridge) bridge.AdSuccessCallBack(slot);
        else Log.Warn($"desktop host: no host bridge to report slot {slot} to");
    });

    protected override void OnGUI()
    {
        if (!pBreakRunning) return;
        var gui = app.gui;
        gui.depth = -1000;
        float w = Screen.width, h = Screen.height;
        float u = MathF.Min(w / 800f, h / 1200f);
        gui.DrawTexture(new Rect(0, 0, w, h), pShade);
        // laid out on the panel art's 640 x 560: its gold header band is the top 110
        var panel = new Rect((w - 640 * u) / 2, (h - 560 * u) / 2, 640 * u, 560 * u);
        gui.DrawTexture(panel, pPanel);
        var ink = new Color(0.25f, 0.16f, 0.3f);
        var (title, thanks, until, closeText) = LanguageTexts.SponsorBreak(pRewardSlot != null, FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>()?.language ?? 0);
        gui.Label(new Rect(panel.x, panel.y + 4 * u, panel.width, 106 * u), title, 50 * u, Color.white);
        gui.Label(new Rect(panel.x, panel.y + 140 * u, panel.width, 90 * u), thanks, 28 * u, ink);
        int left = (int)MathF.Ceiling(pBreakLeft);
        gui.Label(new Rect(panel.x, panel.y + 240 * u, panel.width, 40 * u), until, 30 * u, ink);
        gui.Label(new Rect(panel.x, panel.y + 280 * u, panel.width, 110 * u), left.ToString(System.Globalization.CultureInfo.InvariantCulture), 96 * u, ink);
        var close = new Rect(panel.x + 170 * u, panel.yMax - 150 * u, 300 * u, 96 * u);
        gui.DrawTexture(close, pButton);
        gui.Label(close with { height = close.height - 8 * u }, closeText, 30 * u, Color.white);
        if (gui.Button(close)) CloseBreak();
    }
}
