/*
 * Sets the native heap's limit, then either prints the usage text and exits with 0 or hands the
 * whole argument list to Bench.Run, whose result becomes the process's exit code.
 */
using PlushCrane;
using PlushCrane.Engine.Raylib;

// before any worker allocates, as the game does: each would otherwise keep an arena of its own
NativeHeap.LimitArenas();

// Matches only when the flag is the sole argument: `-h` prints the help, but `pile --help` has two
// elements and goes on to Bench.Run.
if (args is ["--help" or "-h"])
{
    // The closing quotes' indentation is stripped from every line, so text placed left of them
    // would not compile.
    Console.WriteLine("""
        Plush Crane's benches: performance figures, one per line.

        usage: PlushCrane.Bench            a cabinet playing, a settled pile, start-up, play and the catalog
               PlushCrane.Bench payout [--plays N] [--seed N] [--stage NAME] [--watch]   win rates of an aimed and a random player
               PlushCrane.Bench grab       the claw's grab trials on a middle prize
               PlushCrane.Bench frame [--prizes N]   the cost of a drawn frame (opens a window, or Xvfb)
               PlushCrane.Bench memory [--runs N] [--shots DIR]   each scene's peak and steady memory beside a bare window's
               PlushCrane.Bench pile       piles of prizes coming to rest, and a step's cost then
               PlushCrane.Bench replay     the memory the instant replay's recordings take
               PlushCrane.Bench attract [--minutes M] [--sessions N] [--seed N]   the title's demo plays
        """);
    return 0;
}
return Bench.Run(args, Console.Out);
