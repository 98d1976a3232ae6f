namespace PlushCrane.Engine;

/// <summary>One sounding play of a clip on a source: the main play or a one-shot.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, bool loop, float volumeScale, bool oneShot)
    {
        Source = source;
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
        OneShot = oneShot;
    }

    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public bool Loop { get; }
    public bool OneShot { get; }
    public float VolumeScale { get; }
    /// <summary>The level the backend should play at: the source's volume times the one-shot's scale.</summary>
    public float Volume => Math.Clamp(Source.volume * VolumeScale, 0f, 1f);
    /// <summary>Seconds played so far (wraps for a looping clip).</summary>
    public double Position { get; internal set; }
    public bool Paused { get; internal set; }
    public bool Ended { get; internal set; }
}
