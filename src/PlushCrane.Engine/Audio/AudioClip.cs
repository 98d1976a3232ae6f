namespace PlushCrane.Engine;

/// <summary>
/// Sound held in memory as interleaved float PCM in [-1, 1]. A clip may be made on demand: its length is
/// known at once and its samples are produced the first time something asks for them.
/// </summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> data;

    public AudioClip(string name, int frequency, int channels, float[] data)
        : this(name, frequency, channels, CheckedFrames(data.Length, channels), () => data)
    {
        _ = this.data.Value;
    }

    /// <summary>
    /// A clip whose samples are made by <paramref name="generate"/> when first needed; the maker may
    /// run on another thread (see <see cref="Prepare"/>), so it must not touch shared state.
    /// </summary>
    public AudioClip(string name, int frequency, int channels, int samples, Func<float[]> generate)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (samples < 0) throw new ArgumentOutOfRangeException(nameof(samples));
        this.name = name;
        this.frequency = frequency;
        this.channels = channels;
        this.samples = samples;
        data = new Lazy<float[]>(() => Checked(generate()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string name { get; }
    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }
    public int channels { get; }
    /// <summary>Length in sample frames.</summary>
    public int samples { get; }
    public float length => samples / (float)frequency;
    /// <summary>Whether the samples exist yet (always true for a clip made from data).</summary>
    public bool isReady => data.IsValueCreated;

    /// <summary>The interleaved samples, made now if this is their first use (or waited for if being made).</summary>
    public float[] GetData() => data.Value;

    /// <summary>Starts making the samples on a worker thread, so the first play does not wait for them.</summary>
    public void Prepare()
    {
        if (!data.IsValueCreated) Task.Run(() => data.Value);
    }

    float[] Checked(float[] made) =>
        made.Length == samples * channels ? made
            : throw new InvalidOperationException($"clip {name}: made {made.Length} samples, expected {samples * channels}");

    static int CheckedFrames(int length, int channels)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames");
        return length / channels;
    }

    public override string ToString() => name;
}
