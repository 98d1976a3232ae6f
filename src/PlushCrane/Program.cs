using PlushCrane;
using PlushCrane.Engine.Raylib;

// before any worker allocates: each would otherwise keep an arena of its own
NativeHeap.LimitArenas();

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
if (options.Bench is { } bench) return Bench.Run(bench, Console.Out);
return Launcher.Run(options);
