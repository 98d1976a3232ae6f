using System.Diagnostics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane;

/// <summary>What the desktop offers the game: its language, the network, the browser, the host of the bridge.</summary>
public static class DesktopPlatform
{
    /// <summary>The system language from the locale variables ("ja_JP.UTF-8" is "Japanese", "zh_TW.UTF-8" "ChineseTraditional").</summary>
    public static string SystemLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(v)) return FromLocale(v);
        }
        return "English";
    }

    public static string FromLocale(string theLocale)
    {
        bool Is(string prefix) => theLocale.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        if (Is("ja")) return "Japanese";
        if (Is("zh_TW") || Is("zh_HK") || Is("zh_MO") || theLocale.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return "ChineseTraditional";
        if (Is("zh")) return "ChineseSimplified";
        return "English";
    }

    public static void Attach(App app)
    {
        // the sponsor break that takes a video's place is the game's own and needs no network, so the
        // platform's default (reachable) stands and the no-connection pop-up never comes up here
        app.platform.urlOpener = url => OpenInBrowser(url, app.log);
        DesktopHostActivity.Install(app);
    }

    /// <summary>Only http(s) addresses, handed over as one argument, never through a shell.</summary>
    static void OpenInBrowser(string url, ILog log)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
        {
            log.Warn($"browser: refusing to open '{url}'");
            return;
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"browser: could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
