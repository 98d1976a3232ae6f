namespace PlushCrane.Engine;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>A call made to the host activity by method name, as recorded for tests.</summary>
public sealed record HostCall(string method, string[] args);

/// <summary>
/// What the device offers beyond drawing: language, network, the browser, the host activity.
/// Hosts set the delegates; the defaults record what was asked so tests can check it.
/// </summary>
public sealed class PlatformServices
{
    readonly List<string> openedUrlList = new();
    readonly List<HostCall> hostCallList = new();

    /// <summary>The system language by its English name ("English", "Japanese", "ChineseSimplified" ...).</summary>
    public string systemLanguage { get; set; } = "English";

    public Func<NetworkReachability> reachability { get; set; } = () => NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Opens an address in the system browser; the default only records it.</summary>
    public Action<string>? urlOpener { get; set; }

    /// <summary>Answers a host-activity method call by name; the default only records it.</summary>
    public Action<HostCall>? hostActivity { get; set; }

    /// <summary>Minimises the window; set by the window host.</summary>
    public Action? minimize { get; set; }

    public IReadOnlyList<string> openedUrls => openedUrlList;
    public int minimizeRequests { get; private set; }
    public IReadOnlyList<HostCall> hostCalls => hostCallList;

    public NetworkReachability internetReachability => reachability();

    public void OpenURL(string url)
    {
        openedUrlList.Add(url);
        urlOpener?.Invoke(url);
    }

    public void MinimizeWindow()
    {
        minimizeRequests++;
        minimize?.Invoke();
    }

    public void CallHost(string method, params string[] args)
    {
        var call = new HostCall(method, args);
        hostCallList.Add(call);
        hostActivity?.Invoke(call);
    }
}
