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
    const int CollectEvery = 300;

    readonly ILog log;
    readonly bool ready;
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
        if (ok) SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        else log.Notice("no playback device found; the game runs without sound");
        return new RaylibAudioBackend(log, ok);
    }

    public bool IsReady => ready && !disposed;
    public bool NeedsSamples => IsReady;

    sealed class ClipData
    {
        public Sound Base;
        public bool HasBase;
        public bool BaseBusy;
        public readonly Stack<Sound> FreeAliases = new();
        public readonly List<Sound> Aliases = new();
        public byte* Wav;
        public int WavLength;
        public int Users;
        public bool Released;
        public bool Freed;
    }

    sealed class Playing
    {
        public required ClipData Data;
        public Music Music;
        public Sound Sound;
        public bool IsMusic;
        public bool IsBase;
    }

    public void Play(AudioVoice voice)
    {
        if (!IsReady || playing.ContainsKey(voice)) return;
        var data = DataFor(voice.Clip);
        var p = voice.Loop ? StartMusic(data, voice) : StartSound(data, voice);
        if (p == null) return;
        data.Users++;
        playing[voice] = p;
        if (listenerPaused) PauseNow(p);
    }

    Playing? StartMusic(ClipData data, AudioVoice voice)
    {
        if (data.Wav == null)
        {
            var wav = WavCodec.Encode(voice.Clip);
            data.Wav = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(data.Wav, wav.Length));
            data.WavLength = wav.Length;
        }
        Music music;
        fixed (byte* ext = ".wav\0"u8) music = LoadMusicStreamFromMemory((sbyte*)ext, data.Wav, data.WavLength);
        if (!IsAudioStreamValid(music.Stream))
        {
            log.Warn($"audio: cannot stream {voice.Clip.name}");
            return null;
        }
        music.Looping = true;
        SetMusicVolume(music, voice.Volume);
        PlayMusicStream(music);
        return new Playing { Data = data, Music = music, IsMusic = true };
    }

    Playing? StartSound(ClipData data, AudioVoice voice)
    {
        if (!data.HasBase)
        {
            data.Base = LoadSound(voice.Clip);
            data.HasBase = true;
        }
        // An alias of a sound without a buffer crashes raylib, so check the source first.
        if (!IsSoundValid(data.Base)) return null;
        Sound sound;
        bool isBase = !data.BaseBusy;
        if (isBase) { sound = data.Base; data.BaseBusy = true; }
        else if (data.FreeAliases.Count > 0) sound = data.FreeAliases.Pop();
        else
        {
            sound = LoadSoundAlias(data.Base);
            data.Aliases.Add(sound);
        }
        SetSoundVolume(sound, voice.Volume);
        PlaySound(sound);
        return new Playing { Data = data, Sound = sound, IsBase = isBase };
    }

    static Sound LoadSound(AudioClip clip)
    {
        var samples = clip.GetData();
        var pcm = new short[samples.Length];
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
            if (!d.Freed) return d;
            clips.Remove(clip); // released earlier and played again
        }
        d = new ClipData();
        clips.Add(clip, d);
        allClips.Add((new WeakReference<AudioClip>(clip), d));
        return d;
    }

    public void Stop(AudioVoice voice)
    {
        if (!IsReady || !playing.Remove(voice, out var p)) return;
        if (p.IsMusic)
        {
            StopMusicStream(p.Music);
            UnloadMusicStream(p.Music);
        }
        else
        {
            StopSound(p.Sound);
            if (p.IsBase) p.Data.BaseBusy = false;
            else p.Data.FreeAliases.Push(p.Sound);
        }
        p.Data.Users--;
        if (p.Data.Released && p.Data.Users == 0) Free(p.Data);
    }

    public void Pause(AudioVoice voice)
    {
        if (IsReady && playing.TryGetValue(voice, out var p)) PauseNow(p);
    }

    public void Resume(AudioVoice voice)
    {
        if (IsReady && !listenerPaused && playing.TryGetValue(voice, out var p)) ResumeNow(p);
    }

    public void SetVolume(AudioVoice voice)
    {
        if (!IsReady || !playing.TryGetValue(voice, out var p)) return;
        if (p.IsMusic) SetMusicVolume(p.Music, voice.Volume);
        else SetSoundVolume(p.Sound, voice.Volume);
    }

    public void SetListener(float volume, bool paused)
    {
        if (!IsReady) return;
        SetMasterVolume(volume);
        if (paused == listenerPaused) return;
        listenerPaused = paused;
        foreach (var (voice, p) in playing)
        {
            if (paused) PauseNow(p);
            else if (!voice.Paused) ResumeNow(p);
        }
    }

    static void PauseNow(Playing p)
    {
        if (p.IsMusic) PauseMusicStream(p.Music);
        else PauseSound(p.Sound);
    }

    static void ResumeNow(Playing p)
    {
        if (p.IsMusic) ResumeMusicStream(p.Music);
        else ResumeSound(p.Sound);
    }

    public void Update()
    {
        if (!IsReady) return;
        foreach (var p in playing.Values)
            if (p.IsMusic) UpdateMusicStream(p.Music);
        if (++updates % CollectEvery == 0) Collect();
    }

    public void Release(AudioClip clip)
    {
        if (!IsReady || !clips.TryGetValue(clip, out var d)) return;
        d.Released = true;
        if (d.Users == 0) Free(d);
    }

    /// <summary>Frees what was made for clips the game no longer holds.</summary>
    void Collect()
    {
        for (int i = allClips.Count - 1; i >= 0; i--)
        {
            var (owner, data) = allClips[i];
            if (data.Freed) { allClips.RemoveAt(i); continue; }
            if (owner.TryGetTarget(out _) || data.Users > 0) continue;
            Free(data);
            allClips.RemoveAt(i);
        }
    }

    static void Free(ClipData d)
    {
        if (d.Freed) return;
        d.Freed = true;
        foreach (var alias in d.Aliases) UnloadSoundAlias(alias);
        d.Aliases.Clear();
        d.FreeAliases.Clear();
        if (d.HasBase) UnloadSound(d.Base);
        d.HasBase = false;
        if (d.Wav != null) NativeMemory.Free(d.Wav);
        d.Wav = null;
    }

    public void Dispose()
    {
        if (disposed) return;
        if (ready)
        {
            foreach (var voice in playing.Keys.ToArray()) Stop(voice);
            foreach (var (_, data) in allClips) Free(data);
            allClips.Clear();
            CloseAudioDevice();
        }
        disposed = true;
    }
}
