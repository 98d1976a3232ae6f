using System.Globalization;
using PlushCrane.SoundCheck;

// Sound tools: "timings" prints how long each clip takes to make (and can write them as WAV files);
// "play" runs the game in a window and plays music, a jingle and effects through the sound machine.
var mode = args.FirstOrDefault() ?? "timings";
string? Option(string name)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

switch (mode)
{
    case "timings":
        return Timings.Run(Option("--wav"));
    case "play":
        var seconds = float.Parse(Option("--seconds") ?? "6", CultureInfo.InvariantCulture);
        return SoundTour.Run(seconds, Option("--data-dir") ?? Path.Combine(Path.GetTempPath(), "plush-sound-check"));
    default:
        Console.Error.WriteLine("usage: PlushCrane.SoundCheck timings [--wav DIR] | play [--seconds N] [--data-dir DIR]");
        return 2;
}
