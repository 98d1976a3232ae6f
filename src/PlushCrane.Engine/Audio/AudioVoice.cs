namespace PlushCrane.Engine;

/// <summary>One sounding play of a clip on a source: the main play or a one-shot.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, bool loop, float volumeScale, bool oneShot)
    {
        this.source = source;
        this.clip = clip;
        this.loop = loop;
        this.volumeScale = volumeScale;
        this.oneShot = oneShot;
    }

    public AudioSource source { get; }
    public AudioClip clip { get; }
    public bool loop { get; }
    public bool oneShot { get; }
    public float volumeScale { get; }
    /// <summary>The level the backend should play at: the source's volume times the one-shot's scale.</summary>
    public float volume => Math.Clamp(source.volume * volumeScale, 0f, 1f);
    /// <summary>Seconds played so far (wraps for a looping clip).</summary>
    public double position { get; internal set; }
    public bool paused { get; internal set; }
    public bool ended { get; internal set; }
}
