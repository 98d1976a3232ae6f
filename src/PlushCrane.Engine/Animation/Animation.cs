namespace PlushCrane.Engine;

/// <summary>
/// Named clips that move the object's local transform. A playing clip advances by game time and loops;
/// <see cref="Sample"/> puts the object where the playing clip's time says, also while the time scale is 0,
/// so a caller can drive a clip by real time.
/// </summary>
public sealed class Animation : Component
{
    readonly Dictionary<string, AnimationState> states = new();
    AnimationState? playing;

    /// <summary>The default clip.</summary>
    public AnimationClip? clip { get; set; }
    public bool isPlaying => playing != null;

    public void AddClip(AnimationClip theClip)
    {
        states[theClip.name] = new AnimationState(theClip);
        clip ??= theClip;
    }

    /// <summary>The state of the clip of that name, or null when there is none.</summary>
    public AnimationState? this[string clipName] => states.GetValueOrDefault(clipName);

    /// <summary>Plays the clip of that name from its start; false (and nothing changes) when there is none.</summary>
    public bool Play(string clipName)
    {
        if (!states.TryGetValue(clipName, out var s)) return false;
        s.time = 0;
        playing = s;
        return true;
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => clip != null && Play(clip.name);

    public void Stop() => playing = null;

    public void Sample()
    {
        if (playing == null) return;
        var k = playing.clip.Sample(playing.time);
        transform.localPosition = k.position;
        transform.localRotation = k.rotation;
        transform.localScale = k.scale;
    }

    protected internal override void Update()
    {
        if (playing == null || Time.deltaTime <= 0) return;
        float t = playing.time + Time.deltaTime;
        playing.time = playing.length > 0 ? t % playing.length : 0;
        Sample();
    }
}
