using PlushCrane;
using PlushCrane.Engine.Raylib;
using PlushCrane.Game;

// before any worker allocates: each would otherwise keep an arena of its own
NativeHeap.LimitArenas();

// a windowed Windows build has no console of its own: print into the one it was started from, if any
if (OperatingSystem.IsWindows()) WindowsConsole.AttachToParent();

var (options, error) = CommandLine.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"plush-crane: {error}");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine($"Plush Crane {GameVersion.Text}");
    return 0;
}
return Launcher.Run(options);
