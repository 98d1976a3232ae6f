using System.Diagnostics;
using System.Globalization;
using PlushCrane.Content.Sound;
using PlushCrane.Engine;

namespace PlushCrane.SoundCheck;

/// <summary>Makes every clip once, the way the game does on first play, and prints the figures.</summary>
static class Timings
{
    public static int Run(string? wavDir)
    {
        if (wavDir != null) Directory.CreateDirectory(wavDir);
        var inv = CultureInfo.InvariantCulture;
        foreach (var path in SoundLibrary.Paths)
        {
            var clip = SoundLibrary.SongAt(path)!.ToClip();
            var watch = Stopwatch.StartNew();
            var data = clip.GetData();
            watch.Stop();
            float peak = data.Max(MathF.Abs);
            Console.WriteLine(string.Format(inv, "synth {0}: {1:F1} ms ({2:F1} s of sound, peak {3:F2})",
                path, watch.Elapsed.TotalMilliseconds, clip.length, peak));
            if (wavDir != null)
                File.WriteAllBytes(Path.Combine(wavDir, clip.name + ".wav"), WavCodec.Encode(clip));
        }
        return 0;
    }
}
