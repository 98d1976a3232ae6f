using System.Numerics;
using PlushCrane.Engine;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.Play;

/// <summary>Plays recorded as they were drawn, and shown again from a win's detail view or after a near miss.</summary>
public class ReplayTests(ITestOutputHelper output)
{
    static CS_PlayRecorder Recorder(PlayHarness play) => play.App.Find("PlayRecorder")!.GetComponent<CS_PlayRecorder>()!;
    static CS_InstantReplay Replay(PlayHarness play) => play.App.Find("InstantReplay")!.GetComponent<CS_InstantReplay>()!;
    static CS_OnScreenCatalog Catalog(PlayHarness play) => play.App.FindWithTag("OnScreenCatalog")!.GetComponent<CS_OnScreenCatalog>()!;

    /// <summary>
    /// Aimed plays until one wins, while the test notes every drawn part's real pose in every recorded frame;
    /// then the win's view is opened again and R shows the replay, whose stand-ins must take exactly those poses.
    /// </summary>
    [Fact]
    public void A_wins_replay_shows_every_part_in_the_pose_it_had_in_the_play_frame_for_frame_then_the_view_comes_back()
    {
        using var play = new PlayHarness(1, coins: 10, seed: 6, before: v => v.ever_camera_move = true);
        play.WaitFor(GameState.Waiting);
        var recorder = Recorder(play);
        var seen = new Dictionary<(PlayRecording.Track, int), Pose>();
        // after the recorder's own look at the frame, before the frame's end removes a won prize
        play.App.CreateObject("watch").AddComponent(new Watch()).late = () =>
        {
            if (recorder.recording is not { frameCount: > 0 } rec) return;
            int frame = rec.frameCount - 1;
            foreach (var t in rec.Tracks)
                if (recorder.RendererOf(t) is { isActiveAndEnabled: true } r) seen.TryAdd((t, frame), Pose.Of(r.transform));
        };
        var pm = play.App.FindWithTag("PrizeManager")!.GetComponent<CS_PrizeManager>()!;
        var targets = pm.prizeArray_1!.Select(p => p.GetComponent<CS_Prize>()!).OrderBy(p => PrizeGeometry.Centre(p).X).ToList();
        foreach (var target in targets.Take(3))
        {
            if (target.Exists()) play.AimedPlay(PrizeGeometry.Centre(target));
            if (play.Wins.Count > 0) break;
        }
        Assert.NotEmpty(play.Wins);
        var (row, state, size) = play.Wins[^1];
        var moment = recorder.WinOf(row)!;
        Assert.NotNull(moment);
        Assert.True(moment.fromFrame == moment.recording.dropFrame && moment.toFrame > moment.fromFrame, $"frames {moment.fromFrame} to {moment.toFrame}");
        output.WriteLine($"{recorder.recordings.Count} plays recorded, {recorder.bytes / 1048576.0:0.00} MB; the win's replay spans frames {moment.fromFrame} to {moment.toFrame}");

        var catalog = Catalog(play);
        catalog.ShowDetails(row, state, size, 0);
        play.RunFrames(1);
        Assert.NotNull(catalog.WinReplay);
        play.Tap(Key.R);
        var replay = Replay(play);
        Assert.True(replay.playing);
        Assert.True(catalog.pReplaying);
        Assert.False(play.App.FindObjectsOfType<MeshRenderer>().Any(r => recorder.RendererOf(moment.recording.Tracks[0]) == r),
            "the real claw is drawn beside its stand-in");

        var shown = new HashSet<int>();
        int compared = 0;
        var lastFrame = -1;
        for (int f = 0; f < 60 * 60 && replay.playing; f++)
        {
            Assert.True(replay.pFrame >= lastFrame, "the replay went backwards");
            lastFrame = replay.pFrame;
            shown.Add(replay.pFrame);
            foreach (var t in moment.recording.Tracks)
            {
                var ghost = replay.GhostOf(t);
                if (!seen.TryGetValue((t, replay.pFrame), out var was))
                {
                    // a part that was not drawn then (won and gone, or hidden) has no stand-in drawn either
                    Assert.False(ghost is { activeSelf: true }, $"{t.mesh.name} drawn in frame {replay.pFrame}");
                    continue;
                }
                Assert.True(ghost is { activeSelf: true }, $"no stand-in for {t.mesh.name} in frame {replay.pFrame}");
                AssertSame(was, Pose.Of(ghost!.transform));
                compared++;
            }
            play.RunFrames(1);
        }
        Assert.False(replay.playing);
        // at half speed every frame of the stretch is shown, most of them twice
        Assert.True(shown.Count >= (moment.toFrame - moment.fromFrame) * 0.95, $"{shown.Count} of {moment.toFrame - moment.fromFrame} frames shown");
        Assert.True(compared > shown.Count * 5);
        Assert.True(play.V.open_details);
        Assert.False(catalog.pReplaying);
        play.RunFrames(1);
        Assert.Contains(play.App.gui.lastPass, d => d.texture == catalog.base_detail_front);
        Assert.Empty(play.App.Find("InstantReplay")!.transform.children);

        // shown again from a controller's X, and ended by Esc, which only brings the view back
        play.Feed.pad.ButtonDown(PadButton.X);
        play.RunFrames(2);
        play.Feed.pad.ButtonUp(PadButton.X);
        play.RunFrames(2);
        Assert.True(replay.playing);
        play.RunFrames(5);
        play.Tap(Key.Escape);
        Assert.False(replay.playing);
        Assert.True(play.V.open_details);
    }

    sealed class Watch : Component
    {
        public Action? late;
        protected override void LateUpdate() => late?.Invoke();
    }

    /// <summary>Equal but for the last bit a rotation may lose on its way through a transform.</summary>
    static void AssertSame(Pose expected, Pose actual)
    {
        Assert.Equal(expected.position, actual.position);
        Assert.Equal(expected.scale, actual.scale);
        var d = Vector4.Abs(new Vector4(expected.rotation.X - actual.rotation.X, expected.rotation.Y - actual.rotation.Y,
            expected.rotation.Z - actual.rotation.Z, expected.rotation.W - actual.rotation.W));
        Assert.True(MathF.Max(MathF.Max(d.X, d.Y), MathF.Max(d.Z, d.W)) < 1e-6f, $"rotation {actual.rotation}, was {expected.rotation}");
    }

    [Fact]
    public void Any_key_ends_the_replay_and_does_nothing_else_and_the_ring_keeps_a_few_plays()
    {
        using var play = new PlayHarness(1, coins: 10, before: v => v.ever_camera_move = true);
        play.WaitFor(GameState.Waiting);
        var recorder = Recorder(play);
        for (int i = 0; i < CS_PlayRecorder.RingSize + 1; i++) play.AimedPlay(new Vector3(-40, 0, -15));
        Assert.Equal(CS_PlayRecorder.RingSize, recorder.recordings.Count);
        Assert.All(recorder.recordings, r => Assert.True(r.dropFrame > 0 && r.frameCount > r.dropFrame));

        // the replay of the last play, as the near-miss offer would show it
        var last = recorder.recordings[^1];
        var replay = Replay(play);
        var camera = play.M.gCamera!.transform;
        var view = (camera.localPosition, camera.localRotation);
        Assert.True(replay.Play(new ReplayMoment(last, 0, 0, last.dropFrame, last.frameCount - 1), null));
        play.RunFrames(10);
        Assert.True(replay.playing);
        Assert.NotEqual(view.localPosition, camera.localPosition);
        play.Tap(Key.Escape);
        Assert.False(replay.playing);
        Assert.False(play.V.open_menu_pause); // the key that ended it did nothing else
        Assert.Equal(view, (camera.localPosition, camera.localRotation));
    }

    [Theory]
    [InlineData(47.5f, -17f, 0, 0f)]      // over the opening
    [InlineData(30f, -17f, 0, 4.5f)]      // beside its inner edge
    [InlineData(47.5f, 2f, 0, 6f)]        // behind it
    [InlineData(-30f, -17f, 1, 4.5f)]     // the challenge cabinet's chute is on the other side
    [InlineData(30f, -17f, 1, 64.5f)]
    public void ChuteReach_is_the_distance_from_the_openings_edge(float x, float z, int gameType, float reach) =>
        Assert.Equal(reach, CS_PlayRecorder.ChuteReach(new Vector3(x, 10, z), gameType), 3);

    [Fact]
    public void A_near_miss_is_offered_on_the_HUD_for_a_few_seconds_and_P_shows_it()
    {
        using var play = new PlayHarness(1, coins: 10, before: v => v.ever_camera_move = true);
        play.WaitFor(GameState.Waiting);
        play.AimedPlay(new Vector3(-40, 0, -15));
        var recorder = Recorder(play);
        var offer = play.App.Find("ReplayOffer")!.GetComponent<CS_ReplayOffer>()!;
        var rec = recorder.recordings[^1];
        var moment = new ReplayMoment(rec, 0, 0, rec.dropFrame, rec.frameCount - 1);
        recorder.nearMiss = moment;
        recorder.endedAt = play.App.time.realtimeSinceStartup;
        play.RunFrames(1);
        Assert.Equal(moment, offer.offered);
        Assert.Contains(play.App.gui.lastPass, d => d.texture == offer.pCard);

        play.Tap(Key.P);
        Assert.True(Replay(play).playing);
        Assert.Null(offer.offered);
        Replay(play).Stop();
        Assert.Null(offer.offered); // once seen, it is not offered again

        recorder.nearMiss = moment with { };
        play.Game.RunFor(CS_ReplayOffer.Shown);
        Assert.Null(offer.offered);
    }
}
