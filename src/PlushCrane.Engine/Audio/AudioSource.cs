namespace PlushCrane.Engine;

/// <summary>
/// Plays clips: one main play (<see cref="Play"/>, from the start) and any number of overlapping
/// one-shots. Sounds are not placed in space: every source is heard at the listener.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<AudioVoice> voices = new();
    AudioVoice? main;
    AudioClip? clipField;
    float volumeField = 1f;

    /// <summary>Changing the clip stops the main play.</summary>
    public AudioClip? clip
    {
        get => clipField;
        set
        {
            if (ReferenceEquals(clipField, value)) return;
            clipField = value;
            if (main != null) End(main);
        }
    }

    /// <summary>Read when a play starts.</summary>
    public bool loop { get; set; }
    /// <summary>Plays the clip when the source becomes active.</summary>
    public bool playOnAwake { get; set; } = true;
    /// <summary>Kept for completeness: sources are not placed in space, so there is no doppler shift.</summary>
    public float dopplerLevel { get; set; } = 1f;

    public float volume
    {
        get => volumeField;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == volumeField) return;
            volumeField = v;
            foreach (var voice in voices) audio.backend.SetVolume(voice);
        }
    }

    /// <summary>True while a play sounds or would sound but for the listener's pause; false while paused.</summary>
    public bool isPlaying => voices.Any(v => !v.paused);
    /// <summary>Seconds into the main play.</summary>
    public float time => main == null ? 0f : (float)main.position;

    AudioSystem audio => app.audio;

    /// <summary>Plays <see cref="clip"/> from its beginning, replacing the main play.</summary>
    public void Play()
    {
        if (main != null) End(main);
        if (clipField == null || !isActiveAndEnabled) return;
        main = Start(clipField, loop, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever this source already plays.</summary>
    public void PlayOneShot(AudioClip? theClip, float volumeScale = 1f)
    {
        if (theClip == null || !isActiveAndEnabled) return;
        Start(theClip, false, Math.Max(0f, volumeScale), oneShot: true);
    }

    /// <summary>Stops every play of this source.</summary>
    public void Stop()
    {
        foreach (var v in voices.ToArray()) End(v);
    }

    public void Pause()
    {
        foreach (var v in voices)
            if (!v.paused) { v.paused = true; audio.backend.Pause(v); }
    }

    public void UnPause()
    {
        foreach (var v in voices)
            if (v.paused) { v.paused = false; audio.backend.Resume(v); }
    }

    AudioVoice Start(AudioClip c, bool looping, float scale, bool oneShot)
    {
        var v = new AudioVoice(this, c, looping, scale, oneShot);
        voices.Add(v);
        audio.Add(v);
        return v;
    }

    void End(AudioVoice v)
    {
        audio.Remove(v);
        Forget(v);
    }

    /// <summary>Drops a voice the audio system has already ended.</summary>
    internal void Forget(AudioVoice v)
    {
        voices.Remove(v);
        if (main == v) main = null;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clipField != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
