/*
 * Turns the command line into an exit code: 2 for unusable arguments, 0 for help, otherwise the
 * bench's or launcher's result.
 */
using PlushCrane;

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
