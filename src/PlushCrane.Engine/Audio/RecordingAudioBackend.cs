namespace PlushCrane.Engine;

public enum AudioEventKind { Play, Stop, Pause, Resume, Volume }

/// <summary>One call the engine made on a source's voice.</summary>
public readonly record struct AudioEvent(float At, AudioSource Source, AudioEventKind Kind, string Clip, float Volume, bool Loop, bool OneShot);

/// <summary>
/// The headless backend: keeps, per source, what was started, stopped, paused and at which volume, so
/// tests can assert on sound. Holds the latest <see cref="Capacity"/> events.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public const int Capacity = 20000;
    readonly Queue<AudioEvent> events = new();
    readonly Func<float> now;

    public RecordingAudioBackend(Func<float>? now = null) => this.now = now ?? (() => 0f);

    public IReadOnlyList<AudioEvent> Events => events.ToArray();
    public float ListenerVolume { get; private set; } = 1f;
    public bool ListenerPaused { get; private set; }
    public bool Disposed { get; private set; }

    public IReadOnlyList<AudioEvent> For(AudioSource source) => events.Where(e => e.Source == source).ToArray();

    /// <summary>The clips started on the source, in order.</summary>
    public IReadOnlyList<string> PlayedOn(AudioSource source) =>
        events.Where(e => e.Source == source && e.Kind == AudioEventKind.Play).Select(e => e.Clip).ToArray();

    public void Clear() => events.Clear();

    public void Play(AudioVoice voice) => Add(voice, AudioEventKind.Play);
    public void Stop(AudioVoice voice) => Add(voice, AudioEventKind.Stop);
    public void Pause(AudioVoice voice) => Add(voice, AudioEventKind.Pause);
    public void Resume(AudioVoice voice) => Add(voice, AudioEventKind.Resume);
    public void SetVolume(AudioVoice voice) => Add(voice, AudioEventKind.Volume);

    public void SetListener(float volume, bool paused)
    {
        ListenerVolume = volume;
        ListenerPaused = paused;
    }

    public void Update() { }
    public void Release(AudioClip clip) { }
    public void Dispose() => Disposed = true;

    void Add(AudioVoice v, AudioEventKind kind)
    {
        if (events.Count >= Capacity) events.Dequeue();
        events.Enqueue(new AudioEvent(now(), v.Source, kind, v.Clip.name, v.Volume, v.Loop, v.OneShot));
    }
}
