namespace PlushCrane.Engine;

public enum AudioEventKind { Play, Stop, Pause, Resume, Volume }

/// <summary>One call the engine made on a source's voice.</summary>
public readonly record struct AudioEvent(float at, AudioSource source, AudioEventKind kind, string clip, float volume, bool loop, bool oneShot);

/// <summary>
/// The headless backend: keeps, per source, what was started, stopped, paused and at which volume, so
/// tests can assert on sound. Holds the latest <see cref="Capacity"/> events.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public const int Capacity = 20000;
    readonly Queue<AudioEvent> eventQueue = new();
    readonly Func<float> now;

    public RecordingAudioBackend(Func<float>? now = null) => this.now = now ?? (() => 0f);

    public bool needsSamples => false;
    public IReadOnlyList<AudioEvent> events => eventQueue.ToArray();
    public float listenerVolume { get; private set; } = 1f;
    public bool listenerPaused { get; private set; }
    public bool disposed { get; private set; }

    public IReadOnlyList<AudioEvent> For(AudioSource source) => eventQueue.Where(e => e.source == source).ToArray();

    /// <summary>The clips started on the source, in order.</summary>
    public IReadOnlyList<string> PlayedOn(AudioSource source) =>
        eventQueue.Where(e => e.source == source && e.kind == AudioEventKind.Play).Select(e => e.clip).ToArray();

    public void Clear() => eventQueue.Clear();

    public void Play(AudioVoice voice) => Add(voice, AudioEventKind.Play);
    public void Stop(AudioVoice voice) => Add(voice, AudioEventKind.Stop);
    public void Pause(AudioVoice voice) => Add(voice, AudioEventKind.Pause);
    public void Resume(AudioVoice voice) => Add(voice, AudioEventKind.Resume);
    public void SetVolume(AudioVoice voice) => Add(voice, AudioEventKind.Volume);

    public void SetListener(float volume, bool paused)
    {
        listenerVolume = volume;
        listenerPaused = paused;
    }

    public void Update() { }
    public void Release(AudioClip clip) { }
    public void Dispose() => disposed = true;

    void Add(AudioVoice v, AudioEventKind kind)
    {
        if (eventQueue.Count >= Capacity) eventQueue.Dequeue();
        eventQueue.Enqueue(new AudioEvent(now(), v.source, kind, v.clip.name, v.volume, v.loop, v.oneShot));
    }
}
