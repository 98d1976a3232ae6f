using System.Diagnostics;

namespace PlushCrane;

/// <summary>
/// Runs one of this program's benches again in a child process and copies its output, so each measurement
/// starts from a fresh process (a window's GL context, a clean heap); under no display the child runs in Xvfb.
/// </summary>
static class BenchChild
{
    /// <returns>0 when the child ran and succeeded, else 1.</returns>
    public static int Run(TextWriter output, string bench, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        bool needsDisplay = !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (needsDisplay)
        {
            start.FileName = "xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1400x24" }) start.ArgumentList.Add(a);
        }
        var self = Environment.ProcessPath ?? "dotnet";
        bool viaDotnet = Path.GetFileNameWithoutExtension(self) == "dotnet";
        if (needsDisplay) start.ArgumentList.Add(self); else start.FileName = self;
        if (viaDotnet) start.ArgumentList.Add(typeof(BenchChild).Assembly.Location);
        start.ArgumentList.Add(bench);
        foreach (var (k, v) in environment) start.Environment[k] = v;
        try
        {
            using var child = Process.Start(start)!;
            output.Write(child.StandardOutput.ReadToEnd());
            child.WaitForExit();
            return child.ExitCode == 0 ? 0 : 1;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine($"bench {bench}: cannot start {start.FileName}: {e.Message}");
            return 1;
        }
    }
}
