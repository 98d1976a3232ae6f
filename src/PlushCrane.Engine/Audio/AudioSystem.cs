namespace PlushCrane.Engine;

/// <summary>
/// The listener side of audio: global volume and pause, the voices that sound and the backend they
/// go to. Voices advance on real time, so a time scale of 0 does not stop music.
/// </summary>
public sealed class AudioSystem
{
    readonly List<AudioVoice> voiceList = new();
    IAudioBackend currentBackend;
    float listenerVolume = 1f;
    bool listenerPause;
    bool applicationPaused;

    internal AudioSystem(App app)
    {
        currentBackend = new RecordingAudioBackend(() => app.time.realtimeSinceStartup);
        app.resources.unloaded += asset => { if (asset is AudioClip c) currentBackend.Release(c); };
    }

    /// <summary>Recording by default; the window host puts in the real one.</summary>
    public IAudioBackend backend => currentBackend;

    public IReadOnlyList<AudioVoice> voices => voiceList;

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

    bool halted => listenerPause || applicationPaused;

    /// <summary>
    /// Has a clip made on a worker thread when sound is really played, so its first play does not
    /// stall a frame; headless, clips are never made unless something reads them.
    /// </summary>
    public void Prefetch(AudioClip clip)
    {
        if (currentBackend.needsSamples) clip.Prepare();
    }

    /// <summary>Swaps the backend; what already sounds starts again on the new one.</summary>
    public void UseBackend(IAudioBackend next)
    {
        if (ReferenceEquals(next, currentBackend)) return;
        currentBackend.Dispose();
        currentBackend = next;
        PushListener();
        foreach (var v in voiceList)
        {
            currentBackend.Play(v);
            if (v.paused) currentBackend.Pause(v);
        }
    }

    internal void Add(AudioVoice v)
    {
        voiceList.Add(v);
        currentBackend.Play(v);
    }

    internal void Remove(AudioVoice v)
    {
        if (v.ended) return;
        v.ended = true;
        voiceList.Remove(v);
        currentBackend.Stop(v);
    }

    /// <summary>Advances every sounding voice by the frame's real time and ends finished one-time plays.</summary>
    internal void Update(float realSeconds)
    {
        if (!halted)
            foreach (var v in voiceList.ToArray())
            {
                if (v.paused) continue;
                double length = v.clip.length;
                v.position += realSeconds;
                if (!v.loop && v.position >= length)
                {
                    Remove(v);
                    v.source.Forget(v);
                }
                else if (v.loop && length > 0) v.position %= length;
            }
        currentBackend.Update();
    }

    internal void SetApplicationPaused(bool paused)
    {
        applicationPaused = paused;
        PushListener();
    }

    void PushListener() => currentBackend.SetListener(listenerVolume, halted);

    internal void Shutdown()
    {
        foreach (var v in voiceList.ToArray())
        {
            Remove(v);
            v.source.Forget(v);
        }
        currentBackend.Dispose();
    }

    public override string ToString() => $"audio volume {volume} pause {pause}, {voiceList.Count} voiceList";
}
