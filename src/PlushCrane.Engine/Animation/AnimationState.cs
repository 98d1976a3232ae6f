namespace PlushCrane.Engine;

/// <summary>A clip as an <see cref="Animation"/> plays it: its own time, which may be set by hand.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip) => this.clip = clip;

    public AnimationClip clip { get; }
    public string name => clip.name;
    public float length => clip.length;
    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }
}
