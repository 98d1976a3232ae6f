namespace PlushCrane.Engine;

/// <summary>
/// Sound held in memory as interleaved float PCM in [-1, 1]. A clip may be made on demand: its length is
/// known at once and its samples are produced the first time something asks for them.
/// </summary>
public sealed class AudioClip
{
    Func<float[]>? generate;
    float[]? data;

    public AudioClip(string name, int frequency, int channels, float[] data)
        : this(name, frequency, channels, CheckedFrames(data.Length, channels))
    {
        this.data = data;
    }

    /// <summary>A clip whose samples are made by <paramref name="generate"/> when first needed.</summary>
    public AudioClip(string name, int frequency, int channels, int samples, Func<float[]> generate)
        : this(name, frequency, channels, samples)
    {
        this.generate = generate;
    }

    AudioClip(string name, int frequency, int channels, int samples)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (samples < 0) throw new ArgumentOutOfRangeException(nameof(samples));
        this.name = name;
        this.frequency = frequency;
        this.channels = channels;
        this.samples = samples;
    }

    public string name { get; }
    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }
    public int channels { get; }
    /// <summary>Length in sample frames.</summary>
    public int samples { get; }
    public float length => samples / (float)frequency;
    /// <summary>Whether the samples exist yet (always true for a clip made from data).</summary>
    public bool isReady => data != null;

    /// <summary>The interleaved samples, made now if this is their first use.</summary>
    public float[] GetData()
    {
        if (data != null) return data;
        var made = generate!();
        if (made.Length != samples * channels)
            throw new InvalidOperationException($"clip {name}: made {made.Length} samples, expected {samples * channels}");
        data = made;
        generate = null;
        return data;
    }

    static int CheckedFrames(int length, int channels)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames");
        return length / channels;
    }

    public override string ToString() => name;
}
