namespace PlushCrane.Engine;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>A call made to the host activity by method name, as recorded for tests.</summary>
public sealed record HostCall(string Method, string[] Args);

/// <summary>
/// What the device offers beyond drawing: language, network, the browser, the host activity.
/// Hosts set the delegates; the defaults record what was asked so tests can check it.
/// </summary>
public sealed class PlatformServices
{
    readonly List<string> openedUrls = new();
    readonly List<HostCall> hostCalls = new();

    /// <summary>The system language by its English name ("English", "Japanese", "ChineseSimplified" ...).</summary>
    public string SystemLanguage { get; set; } = "English";

    public Func<NetworkReachability> Reachability { get; set; } = () => NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Opens an address in the system browser; the default only records it.</summary>
    public Action<string>? UrlOpener { get; set; }

    /// <summary>Answers a host-activity method call by name; the default only records it.</summary>
    public Action<HostCall>? HostActivity { get; set; }

    /// <summary>Minimises the window; set by the window host.</summary>
    public Action? Minimize { get; set; }

    public IReadOnlyList<string> OpenedUrls => openedUrls;
    public int MinimizeRequests { get; private set; }
    public IReadOnlyList<HostCall> HostCalls => hostCalls;

    public NetworkReachability internetReachability => Reachability();

    public void OpenURL(string url)
    {
        openedUrls.Add(url);
        UrlOpener?.Invoke(url);
    }

    public void MinimizeWindow()
    {
        MinimizeRequests++;
        Minimize?.Invoke();
    }

    public void CallHost(string method, params string[] args)
    {
        var call = new HostCall(method, args);
        hostCalls.Add(call);
        HostActivity?.Invoke(call);
    }
}
