/*
 * Turns the program's arguments into one record of options, or into one error text. Parse walks
 * the arguments once from left to right; an option with a value takes it through a local function
 * that moves the same index, and each accepted option replaces the record with a changed copy. The
 * first bad argument ends the walk, and the rule that joins two options is checked after it.
 * Nothing is acted on here: help and version are only flags for the caller to read.
 */
using System.Globalization;

namespace PlushCrane;

/// <summary>The executable's options.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// In the nullable options null means "not given", which keeps a given 0, such as mode 0 or
    /// seed 0, apart from a missing option.
    /// </summary>
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public (int W, int H)? Size { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public ulong? Seed { get; init; }
    public DateTime? Now { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>0 Practice, 1 Challenge: go straight to the play scene after boot.</summary>
    public int? Mode { get; init; }
    public string? InputFile { get; init; }
    /// <summary>Every log line on the console too, not only the player's.</summary>
    public bool Verbose { get; init; }
    /// <summary>Log the memory in use every this many frames, for soak runs.</summary>
    public int? LogMemoryFrames { get; init; }

    public const int MaxSide = 8192;
    /// <summary>The day stamps keep two digits of the year, so their order holds within one century.</summary>
    public static readonly DateTime EarliestNow = new(2000, 1, 1), LatestNow = new(2099, 12, 31, 23, 59, 59);

    /// <summary>
    /// The indentation of the closing quotes is cut from each line, so the text must stay at least
    /// that far in. Parse does not read this text: a new option needs both a line here and a case
    /// there.
    /// </summary>
    public const string Usage = """
        Plush Crane — a claw-crane game.

        usage: PlushCrane [options]

          --data-dir DIR           where the saved data lives (default: $XDG_DATA_HOME/plush-crane, else ~/.local/share/plush-crane)
          --headless               run without a window (each frame is exactly 1/60 s)
          --size WxH               window or virtual screen size in pixels
          --frames N               quit, as closing the window would, after N frames
          --screenshot FILE        with --frames: save the last frame as PNG
          --mode practice|challenge  after boot, go to the play scene with that cabinet
          --input FILE             play a script of timed input (see the README)
          --seed N                 fix the random source
          --now YYYY-MM-DDTHH:MM:SS  fix the local clock (it runs on from that moment), years 2000 to 2099
          --verbose                every log line on the console (they always go to the log file)
          --log-memory N           log the memory in use every N frames (after a full collection)
          --version                print the version and exit
          --help                   this text
        """;

    /// <summary>Parses the arguments; a bad one gives an error text instead of options.</summary>
    public static (CommandLine? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Each option overwrites its own property, so of a repeated option the last one counts.
        var o = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Moves the loop's own index, so the value is not read again as an option. After the
            // last argument it gives null, which each caller below turns into its error.
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (a)
            {
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--verbose": o = o with { Verbose = true }; break;
                case "--log-memory":
                    // NumberStyles.None takes digits only: "-5", "+5" and "1,000" fail, as does a
                    // number too large for an int. The second test is there for 0.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var every) || every <= 0)
                        return (null, "--log-memory needs a positive number of frames");
                    o = o with { LogMemoryFrames = every };
                    break;
                case "--data-dir":
                    if (Next() is not { Length: > 0 } dir) return (null, "--data-dir needs a folder");
                    o = o with { DataDir = dir };
                    break;
                case "--size":
                    if (ParseSize(Next()) is not { } size) return (null, $"--size needs WxH from 100 to {MaxSide} pixels a side, for example 800x1200");
                    o = o with { Size = size };
                    break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        return (null, "--frames needs a positive whole number");
                    o = o with { Frames = n };
                    break;
                case "--screenshot":
                    if (Next() is not { Length: > 0 } shot) return (null, "--screenshot needs a file name");
                    o = o with { Screenshot = shot };
                    break;
                case "--mode":
                    // The match is exact, so "Practice" gives null just as a missing value does.
                    int? mode = Next() switch { "practice" => 0, "challenge" => 1, _ => null };
                    if (mode == null) return (null, "--mode needs practice or challenge");
                    o = o with { Mode = mode };
                    break;
                case "--input":
                    if (Next() is not { Length: > 0 } input) return (null, "--input needs a file name");
                    o = o with { InputFile = input };
                    break;
                case "--seed":
                    // Unlike the frame counts, 0 is a valid seed here, and the range is that of a
                    // ulong.
                    if (!ulong.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                        return (null, "--seed needs a whole number");
                    o = o with { Seed = seed };
                    break;
                case "--now":
                    if (!DateTime.TryParseExact(Next(), "yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var now))
                        return (null, "--now needs YYYY-MM-DDTHH:MM:SS");
                    // Both ends are allowed. The format holds whole seconds, so no time can fall
                    // between LatestNow and the next century.
                    if (now < EarliestNow || now > LatestNow)
                        return (null, "--now must lie in the years 2000 to 2099: the game's day stamps keep two digits of the year");
                    o = o with { Now = now };
                    break;
                default:
                    return (null, $"unknown option '{a}' (try --help)");
            }
        }
        // Tested after the loop so that the two options may come in either order.
        if (o.Screenshot != null && o.Frames == null) return (null, "--screenshot needs --frames");
        return (o, null);
    }

    static (int, int)? ParseSize(string? s)
    {
        // "800x1200" gives two parts. "800x" does too, but its empty second part fails to parse
        // below; "1x2x3" gives three and a missing value gives null, both refused by the next
        // line.
        var parts = s?.Split('x', 'X');
        if (parts is not { Length: 2 }) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return null;
        // Both limits are inclusive and hold for each side alone: 100x8192 passes, 99x1200 does
        // not. The patterns need constants, so MaxSide has to stay a const.
        return w is >= 100 and <= MaxSide && h is >= 100 and <= MaxSide ? (w, h) : null;
    }
}
