using System.Globalization;

namespace PlushCrane;

/// <summary>
/// `bench replay`: the memory the instant replay's recordings take, played by the aimed player in the headless
/// Challenge cabinet of a new player: each play's recording and all the plays kept, after every play.
/// </summary>
static class BenchReplay
{
    const int Plays = 6;

    public static int Run(TextWriter output)
    {
        using var session = new PayoutSession(new PayoutStage("new", 0, 0, 0), 1, 3);
        long most = 0;
        for (int p = 0; p < Plays; p++)
        {
            var outcome = session.Play("aimed");
            var recorder = session.Recorder;
            if (outcome == null || recorder.recordings.Count == 0) break;
            var last = recorder.recordings[^1];
            most = Math.Max(most, recorder.bytes);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"replay play {p + 1}{(outcome.Won ? " (won)" : "")}: {last.frameCount} frames, {last.Tracks.Count} parts, {last.Tracks.Sum(t => t.poseCount)} poses, {last.bytes / 1048576.0:F3} MB; {recorder.recordings.Count} kept, {recorder.bytes / 1048576.0:F3} MB"));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"replay recordings kept, most: {most / 1048576.0:F3} MB"));
        return 0;
    }
}
