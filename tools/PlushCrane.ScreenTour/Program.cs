using PlushCrane;
using PlushCrane.Engine.Raylib;

// Saves a picture of every screen, pop-up and cut-in in both languages into the folder --screens names, then
// quits. Every other option is the game's own (--data-dir, --size, --seed ...); it needs a window.
NativeHeap.LimitArenas();

int at = Array.IndexOf(args, "--screens");
if (at < 0 || at + 1 >= args.Length || args[at + 1].Length == 0)
{
    Console.Error.WriteLine("screen-tour: --screens DIR names the folder for the pictures");
    return 2;
}
string folder = args[at + 1];
var (options, error) = CommandLine.Parse(args.Where((_, i) => i != at && i != at + 1).ToList());
if (options == null)
{
    Console.Error.WriteLine($"screen-tour: {error}");
    return 2;
}
return Launcher.Run(options, host => new ScreenTour(folder).Attach(host));
