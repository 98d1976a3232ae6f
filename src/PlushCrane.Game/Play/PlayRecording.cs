using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>Where a drawn part stood in one frame, in world space.</summary>
public readonly record struct Pose(Vector3 position, Quaternion rotation, Vector3 scale)
{
    public static Pose Of(Transform t) => new(t.position, t.rotation, t.lossyScale);

    /// <summary>The pose of a part not drawn in a frame.</summary>
    public static readonly Pose Hidden = new(Vector3.Zero, Quaternion.Identity, Vector3.Zero);
}

/// <summary>
/// One play as it was drawn: for each drawn part of the claw and the prizes (a track), its pose in every
/// frame from the start to the end of the play. A track keeps a pose only for the frames where it moved,
/// so the prizes lying still cost nothing.
/// </summary>
public sealed class PlayRecording
{
    /// <summary>A drawn part: what it looks like, and which prize it belongs to (-1 for the claw).</summary>
    public sealed class Track
    {
        public Track(Mesh mesh, Material[] materials, int layer, int prize)
        {
            this.mesh = mesh;
            this.materials = materials;
            this.layer = layer;
            this.prize = prize;
        }

        public Mesh mesh { get; }
        /// <summary>Copies, so a won prize's own materials can be destroyed with it.</summary>
        public Material[] materials { get; }
        public int layer { get; }
        public int prize { get; }
        /// <summary>The first frame it is no longer drawn in (its prize was won or dropped out), else -1.</summary>
        public int goneAt { get; set; } = -1;
        internal readonly List<int> frames = new();
        internal readonly List<Pose> poses = new();
        public int poseCount => poses.Count;

        internal void Trim()
        {
            frames.TrimExcess();
            poses.TrimExcess();
        }
    }

    /// <summary>Bytes a kept pose and its frame number take.</summary>
    const int PoseBytes = 40 + 4;

    readonly List<Track> tracks = new();
    readonly List<float> times = new();

    public IReadOnlyList<Track> Tracks => tracks;
    public int frameCount => times.Count;
    /// <summary>The game time of each frame, in seconds.</summary>
    public float TimeOf(int frame) => times[frame];

    /// <summary>Frame numbers of the drop (the claw starting down), the end of the play.</summary>
    public int dropFrame { get; set; } = -1;

    public Track Add(Track track)
    {
        tracks.Add(track);
        return track;
    }

    /// <summary>Starts a frame at game time <paramref name="time"/>; poses given next belong to it.</summary>
    public int BeginFrame(float time)
    {
        times.Add(time);
        return times.Count - 1;
    }

    /// <summary>Keeps the track's pose in the current frame unless it is exactly the pose it had.</summary>
    public void Keep(Track track, Pose pose)
    {
        int n = track.poses.Count;
        if (n > 0 && track.poses[n - 1] == pose) return;
        track.frames.Add(times.Count - 1);
        track.poses.Add(pose);
    }

    /// <summary>The track's pose in a frame: the last one kept at or before it; false before its first, once gone, or while hidden.</summary>
    public bool TryPoseAt(Track track, int frame, out Pose pose)
    {
        pose = default;
        if (track.goneAt >= 0 && frame >= track.goneAt) return false;
        int i = track.frames.BinarySearch(frame);
        if (i < 0) i = ~i - 1;
        if (i < 0) return false;
        pose = track.poses[i];
        return pose != Pose.Hidden;
    }

    /// <summary>The last frame at or before game time <paramref name="time"/> (the first frame before it all).</summary>
    public int FrameAt(float time)
    {
        int i = times.BinarySearch(time);
        if (i < 0) i = ~i - 1;
        return Math.Clamp(i, 0, Math.Max(0, times.Count - 1));
    }

    /// <summary>Gives back what the growing lists held in reserve, once the play is over.</summary>
    public void Trim()
    {
        foreach (var t in tracks) t.Trim();
        times.TrimExcess();
    }

    /// <summary>Memory the poses and frame times take.</summary>
    public long bytes => tracks.Sum(t => (long)t.poses.Capacity * PoseBytes) + times.Capacity * 4L;

    /// <summary>The middle of a prize's drawn parts in a frame; false once none of them is drawn.</summary>
    public bool TryCentreOf(int prize, int frame, out Vector3 centre)
    {
        centre = Vector3.Zero;
        int n = 0;
        foreach (var t in tracks)
            if (t.prize == prize && TryPoseAt(t, frame, out var p))
            {
                centre += p.position;
                n++;
            }
        if (n > 0) centre /= n;
        return n > 0;
    }
}
