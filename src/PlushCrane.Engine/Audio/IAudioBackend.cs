namespace PlushCrane.Engine;

/// <summary>
/// Where sound goes: the window host plays it, the headless host records it. The engine keeps the
/// state (what plays, paused, how far); the backend only follows the calls.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Whether the backend plays the samples themselves, so clips are worth making ahead.</summary>
    bool needsSamples { get; }

    /// <summary>Starts the voice from its beginning.</summary>
    void Play(AudioVoice voice);
    void Stop(AudioVoice voice);
    void Pause(AudioVoice voice);
    void Resume(AudioVoice voice);
    /// <summary>The voice's <see cref="AudioVoice.volume"/> changed.</summary>
    void SetVolume(AudioVoice voice);
    /// <summary>Master level and the global pause (listener pause or application pause).</summary>
    void SetListener(float volume, bool paused);
    /// <summary>Once a frame, to keep streams fed.</summary>
    void Update();
    /// <summary>The clip left the resource cache; free what was made from it once nothing plays it.</summary>
    void Release(AudioClip clip);
}
