using System.Globalization;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The host bridge: calls the host application's methods by name and receives its report that a
/// rewarded video was watched to the end, addressed to the object "AndroidObj".
/// </summary>
public class AndroidTool : Component, IHostReports
{
    public delegate void AdCallBack();

    public static readonly string objName = "AndroidObj";
    public static readonly string gameVideo1 = "GameVideo1";
    public static readonly string gameVideo2 = "ChaPing";

    /// <summary>The engine standing where the host's player class would be, and the host it leads to.</summary>
    public App? jc;
    public PlatformServices? jo;
    public Dictionary<int, AdCallBack?> actions = new();

    /// <summary>The one bridge of the running app, made on first use.</summary>
    public static AndroidTool single => Of(App.current ?? throw new InvalidOperationException("the host bridge needs a running app"));

    /// <summary>The app's bridge: its persistent object keeps it, so nothing outside the app does.</summary>
    public static AndroidTool Of(App app) => app.Find(objName)?.GetComponent<AndroidTool>() ?? Create(app);

    static AndroidTool Create(App app)
    {
        var obj = app.CreateObject(objName);
        var tool = obj.AddComponent(new AndroidTool());
        app.DontDestroyOnLoad(obj);
        return tool;
    }

    protected override void Awake()
    {
        actions = new Dictionary<int, AdCallBack?>();
        foreach (var slot in Enum.GetValues<AndroidToolEnum>()) actions[(int)slot] = null;
        jc = app;
        jo = app.platform;
    }

    void CallHost(string method, params string[] args) => (jo ?? app.platform).CallHost(method, args);

    public void KeFu()
    {
        Log.Info("Kefu");
        CallHost("KeFu");
    }

    public void MoreGame()
    {
        Log.Info("MoreGame");
        CallHost("MoreGame");
    }

    public void Hide()
    {
        Log.Info("Hide");
        CallHost("Hide");
    }

    public void QuitGame()
    {
        Log.Info("QuitGame");
        CallHost("QuitGame");
    }

    /// <summary>Asks the host for an interstitial advert.</summary>
    public void Ad2Func()
    {
        Log.Info("插屏广告");
        CallHost(gameVideo2);
    }

    /// <summary>Asks the host for a rewarded video for slot <paramref name="i"/>.</summary>
    public void Ad1Func(AndroidToolEnum i)
    {
        Log.Info("视频广告" + i);
        CallHost(gameVideo1, ((int)i).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Registers the slot's callback, replacing the one there, and asks for the video.</summary>
    public void CallAdEvent(AndroidToolEnum type, AdCallBack callBack)
    {
        if (!actions.ContainsKey((int)type))
        {
            Log.Error($"AndroidTool: no advert slot {(int)type}");
            return;
        }
        actions[(int)type] = callBack;
        Ad1Func(type);
    }

    /// <summary>Takes one callback out of the slot's entry; others combined with it stay.</summary>
    public void RemoveEvent(AndroidToolEnum type, AdCallBack callBack)
    {
        if (actions.TryGetValue((int)type, out var entry)) actions[(int)type] = (AdCallBack?)Delegate.Remove(entry, callBack);
    }

    /// <summary>The host's report that the video of a slot was watched: runs the slot's callback, which stays registered.</summary>
    public void AdSuccessCallBack(string iStr)
    {
        if (!int.TryParse(iStr, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
        {
            Log.Error($"AndroidTool: the host reported slot '{Printable(iStr)}', not a number");
            return;
        }
        if (!actions.TryGetValue(n, out var entry))
        {
            Log.Error($"AndroidTool: the host reported slot {n}, which does not exist");
            return;
        }
        if (entry == null)
        {
            Log.Error("此委托没有数据" + (AndroidToolEnum)n);
            return;
        }
        entry();
    }

    // The text comes from outside the game: keep the log line short and on one line.
    static string Printable(string? s)
    {
        if (s == null) return "";
        var clean = new string(s.Select(ch => char.IsControl(ch) ? '?' : ch).ToArray());
        return clean.Length > 40 ? clean[..40] + "…" : clean;
    }
}
