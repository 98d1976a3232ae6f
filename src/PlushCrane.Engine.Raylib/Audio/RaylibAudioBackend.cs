/*
 * Maps each playing voice to a raylib stream or sound, and each clip to the native data its voices
 * share. Play finds or makes the clip's ClipData, starts a stream or sound on it and counts a
 * user; Stop undoes this. Update must run regularly, since it refills the streams and now and then
 * collects data whose clip is gone. Native data is freed only once no voice uses it, by Release,
 * the last Stop, the collection or Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// Plays the engine's voices through raylib: looping clips stream as music, the rest play as sounds,
/// with aliases so one clip can overlap itself. Without an audio device every call does nothing.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // A bursty device (the file device CI uses) underran with raylib's default stream buffer; 8192 frames did not.
    const int StreamBufferFrames = 8192;
    /// <summary>
    /// Counted in Update calls: at 60 a second, a collection runs every 5 seconds.
    /// </summary>
    const int CollectEvery = 300;

    readonly ILog log;
    readonly bool ready;
    /// <summary>
    /// Weak keys let an unused clip be garbage collected; allClips still holds its ClipData then,
    /// so Collect can free the native side.
    /// </summary>
    readonly ConditionalWeakTable<AudioClip, ClipData> clips = new();
    readonly List<(WeakReference<AudioClip> Owner, ClipData Data)> allClips = new();
    readonly Dictionary<AudioVoice, Playing> playing = new();
    bool listenerPaused;
    bool disposed;
    int updates;

    RaylibAudioBackend(ILog log, bool ready)
    {
        this.log = log;
        this.ready = ready;
    }

    /// <summary>Opens the default device; a missing one is reported once and the game goes on silent.</summary>
    public static RaylibAudioBackend Open(ILog log)
    {
        InitAudioDevice();
        bool ok = IsAudioDeviceReady();
        // The size applies to streams loaded afterwards, so it is set before any music can start.
        if (ok) SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        else log.Notice("no playback device found; the game runs without sound");
        return new RaylibAudioBackend(log, ok);
    }

    public bool isReady => ready && !disposed;
    public bool needsSamples => isReady;

    sealed class ClipData
    {
        public Sound baseSound;
        public bool hasBase;
        /// <summary>
        /// True while a voice plays baseSound itself; further voices need aliases.
        /// </summary>
        public bool baseBusy;
        public readonly Stack<Sound> freeAliases = new();
        /// <summary>
        /// Holds the aliases in use as well as the idle ones, which are also in freeAliases.
        /// </summary>
        public readonly List<Sound> aliases = new();
        /// <summary>
        /// Unmanaged, because raylib reads from this address for as long as a stream plays; it must
        /// outlive the streams made from it.
        /// </summary>
        public byte* wav;
        public int wavLength;
        /// <summary>
        /// Number of entries in playing that use this data; raised in Play, lowered in Stop.
        /// </summary>
        public int users;
        public bool released;
        public bool freed;
    }

    sealed class Playing
    {
        public required ClipData data;
        public Music music;
        public Sound sound;
        public bool isMusic;
        public bool isBase;
    }

    public void Play(AudioVoice voice)
    {
        if (!isReady || playing.ContainsKey(voice)) return;
        var data = DataFor(voice.clip);
        var p = voice.loop ? StartMusic(data, voice) : StartSound(data, voice);
        if (p == null) return;
        // Counted only after a successful start, so a failed one leaves nothing for Stop to undo.
        data.users++;
        playing[voice] = p;
        // A voice started while the listener is paused is held at once, and SetListener resumes it
        // later.
        if (listenerPaused) PauseNow(p);
    }

    Playing? StartMusic(ClipData data, AudioVoice voice)
    {
        // Encoded once per clip and kept after the stream ends, so later loops of the clip reuse
        // it.
        if (data.wav == null)
        {
            var wav = WavCodec.Encode(voice.clip);
            data.wav = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(data.wav, wav.Length));
            data.wavLength = wav.Length;
        }
        Music music;
        fixed (byte* ext = ".wav\0"u8) music = LoadMusicStreamFromMemory((sbyte*)ext, data.wav, data.wavLength);
        if (!IsAudioStreamValid(music.Stream))
        {
            log.Warn($"audio: cannot stream {voice.clip.name}");
            return null;
        }
        music.Looping = true;
        SetMusicVolume(music, voice.volume);
        PlayMusicStream(music);
        return new Playing { data = data, music = music, isMusic = true };
    }

    Playing? StartSound(ClipData data, AudioVoice voice)
    {
        if (!data.hasBase)
        {
            data.baseSound = LoadSound(voice.clip);
            data.hasBase = true;
        }
        // An alias of a sound without a buffer crashes raylib, so check the source first.
        if (!IsSoundValid(data.baseSound)) return null;
        Sound sound;
        // With three overlapping voices, the first takes the base sound and the others load
        // aliases A and B. When the second stops, A becomes idle and a fourth voice pops it
        // instead of loading another.
        bool isBase = !data.baseBusy;
        if (isBase) { sound = data.baseSound; data.baseBusy = true; }
        else if (data.freeAliases.Count > 0) sound = data.freeAliases.Pop();
        else
        {
            sound = LoadSoundAlias(data.baseSound);
            data.aliases.Add(sound);
        }
        SetSoundVolume(sound, voice.volume);
        PlaySound(sound);
        return new Playing { data = data, sound = sound, isBase = isBase };
    }

    static Sound LoadSound(AudioClip clip)
    {
        var samples = clip.GetData();
        var pcm = new short[samples.Length];
        // Clamping first keeps loud samples from wrapping round in the cast: 1.5 gives 32767, -1
        // gives -32767 and 0.5 gives 16384.
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = p,
            };
            return LoadSoundFromWave(wave); // copies the samples
        }
    }

    ClipData DataFor(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var d))
        {
            if (!d.freed) return d;
            // The freed entry stays in allClips until Collect drops it; the clip gets fresh data
            // here.
            clips.Remove(clip); // released earlier and played again
        }
        d = new ClipData();
        clips.Add(clip, d);
        allClips.Add((new WeakReference<AudioClip>(clip), d));
        return d;
    }

    public void Stop(AudioVoice voice)
    {
        if (!isReady || !playing.Remove(voice, out var p)) return;
        if (p.isMusic)
        {
            StopMusicStream(p.music);
            UnloadMusicStream(p.music);
        }
        else
        {
            StopSound(p.sound);
            if (p.isBase) p.data.baseBusy = false;
            else p.data.freeAliases.Push(p.sound);
        }
        p.data.users--;
        // Completes a Release that came while voices were still playing.
        if (p.data.released && p.data.users == 0) Free(p.data);
    }

    public void Pause(AudioVoice voice)
    {
        if (isReady && playing.TryGetValue(voice, out var p)) PauseNow(p);
    }

    public void Resume(AudioVoice voice)
    {
        // Under a paused listener this does nothing; SetListener resumes the voice later if its
        // paused flag is off.
        if (isReady && !listenerPaused && playing.TryGetValue(voice, out var p)) ResumeNow(p);
    }

    public void SetVolume(AudioVoice voice)
    {
        if (!isReady || !playing.TryGetValue(voice, out var p)) return;
        if (p.isMusic) SetMusicVolume(p.music, voice.volume);
        else SetSoundVolume(p.sound, voice.volume);
    }

    public void SetListener(float volume, bool paused)
    {
        if (!isReady) return;
        SetMasterVolume(volume);
        // The volume is applied on each call, but voices are touched only when the paused state
        // changes.
        if (paused == listenerPaused) return;
        listenerPaused = paused;
        foreach (var (voice, p) in playing)
        {
            if (paused) PauseNow(p);
            else if (!voice.paused) ResumeNow(p);
        }
    }

    static void PauseNow(Playing p)
    {
        if (p.isMusic) PauseMusicStream(p.music);
        else PauseSound(p.sound);
    }

    static void ResumeNow(Playing p)
    {
        if (p.isMusic) ResumeMusicStream(p.music);
        else ResumeSound(p.sound);
    }

    public void Update()
    {
        if (!isReady) return;
        // Streams hold only a short stretch of decoded audio and fall silent unless refilled;
        // sounds are loaded whole.
        foreach (var p in playing.Values)
            if (p.isMusic) UpdateMusicStream(p.music);
        if (++updates % CollectEvery == 0) Collect();
    }

    public void Release(AudioClip clip)
    {
        if (!isReady || !clips.TryGetValue(clip, out var d)) return;
        // With voices still playing, the mark alone is set and the last Stop frees the data.
        d.released = true;
        if (d.users == 0) Free(d);
    }

    /// <summary>Frees what was made for clips the game no longer holds.</summary>
    void Collect()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = allClips.Count - 1; i >= 0; i--)
        {
            var (owner, data) = allClips[i];
            if (data.freed) { allClips.RemoveAt(i); continue; }
            if (owner.TryGetTarget(out _) || data.users > 0) continue;
            Free(data);
            allClips.RemoveAt(i);
        }
    }

    static void Free(ClipData d)
    {
        if (d.freed) return;
        d.freed = true;
        // Aliases share the base sound's sample buffer, so they go before it. Walking this list
        // alone unloads each alias once, idle or not.
        foreach (var alias in d.aliases) UnloadSoundAlias(alias);
        d.aliases.Clear();
        d.freeAliases.Clear();
        if (d.hasBase) UnloadSound(d.baseSound);
        d.hasBase = false;
        if (d.wav != null) NativeMemory.Free(d.wav);
        d.wav = null;
    }

    public void Dispose()
    {
        if (disposed) return;
        if (ready)
        {
            // Copies the keys because Stop removes from playing. Stopping first also unloads the
            // streams before Free releases the memory they read.
            foreach (var voice in playing.Keys.ToArray()) Stop(voice);
            foreach (var (_, data) in allClips) Free(data);
            allClips.Clear();
            CloseAudioDevice();
        }
        // Set last, because Stop does nothing once isReady is false.
        disposed = true;
    }
}
