using System.Diagnostics;
using System.Globalization;
using PlushCrane.Content.Sound;
using PlushCrane.Engine;

namespace PlushCrane.SoundCheck;

/// <summary>
/// Makes every clip the way the game does on first use and prints the figures: "first" is the first
/// time in this process (the very first clip also pays for compiling the synthesiser), "again" a
/// second making of the same clip.
/// </summary>
static class Timings
{
    public static int Run(string? wavDir)
    {
        if (wavDir != null) Directory.CreateDirectory(wavDir);
        var inv = CultureInfo.InvariantCulture;
        foreach (var path in SoundLibrary.Paths)
        {
            var clip = SoundLibrary.SongAt(path)!.ToClip();
            double first = Time(() => clip.GetData());
            double again = Time(() => SoundLibrary.SongAt(path)!.ToClip().GetData());
            var data = clip.GetData();
            Console.WriteLine(string.Format(inv, "synth {0}: first {1:F1} ms, again {2:F1} ms ({3:F1} s of sound, peak {4:F2})",
                path, first, again, clip.length, data.Max(MathF.Abs)));
            if (wavDir != null) File.WriteAllBytes(Path.Combine(wavDir, clip.name + ".wav"), WavCodec.Encode(clip));
        }
        return 0;
    }

    static double Time(Action make)
    {
        var watch = Stopwatch.StartNew();
        make();
        return watch.Elapsed.TotalMilliseconds;
    }
}
