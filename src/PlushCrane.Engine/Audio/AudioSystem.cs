namespace PlushCrane.Engine;

/// <summary>
/// The listener side of audio: global volume and pause, the voices that sound and the backend they
/// go to. Voices advance on real time, so a time scale of 0 does not stop music.
/// </summary>
public sealed class AudioSystem
{
    readonly List<AudioVoice> voices = new();
    IAudioBackend backend;
    float listenerVolume = 1f;
    bool listenerPause;
    bool applicationPaused;

    internal AudioSystem(App app)
    {
        backend = new RecordingAudioBackend(() => app.Time.realtimeSinceStartup);
        app.Resources.Unloaded += asset => { if (asset is AudioClip c) backend.Release(c); };
    }

    /// <summary>Recording by default; the window host puts in the real one.</summary>
    public IAudioBackend Backend => backend;

    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Master level in [0, 1].</summary>
    public float volume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PushListener();
        }
    }

    /// <summary>Pauses every source at once; sources keep their own paused state underneath.</summary>
    public bool pause
    {
        get => listenerPause;
        set
        {
            listenerPause = value;
            PushListener();
        }
    }

    bool Halted => listenerPause || applicationPaused;

    /// <summary>Swaps the backend; what already sounds starts again on the new one.</summary>
    public void UseBackend(IAudioBackend next)
    {
        if (ReferenceEquals(next, backend)) return;
        backend.Dispose();
        backend = next;
        PushListener();
        foreach (var v in voices)
        {
            backend.Play(v);
            if (v.Paused) backend.Pause(v);
        }
    }

    internal void Add(AudioVoice v)
    {
        voices.Add(v);
        backend.Play(v);
    }

    internal void Remove(AudioVoice v)
    {
        if (v.Ended) return;
        v.Ended = true;
        voices.Remove(v);
        backend.Stop(v);
    }

    /// <summary>Advances every sounding voice by the frame's real time and ends finished one-time plays.</summary>
    internal void Update(float realSeconds)
    {
        if (!Halted)
            foreach (var v in voices.ToArray())
            {
                if (v.Paused) continue;
                double length = v.Clip.length;
                v.Position += realSeconds;
                if (!v.Loop && v.Position >= length)
                {
                    Remove(v);
                    v.Source.Forget(v);
                }
                else if (v.Loop && length > 0) v.Position %= length;
            }
        backend.Update();
    }

    internal void SetApplicationPaused(bool paused)
    {
        applicationPaused = paused;
        PushListener();
    }

    void PushListener() => backend.SetListener(listenerVolume, Halted);

    internal void Shutdown()
    {
        foreach (var v in voices.ToArray())
        {
            Remove(v);
            v.Source.Forget(v);
        }
        backend.Dispose();
    }

    public override string ToString() => $"audio volume {volume} pause {pause}, {voices.Count} voices";
}
