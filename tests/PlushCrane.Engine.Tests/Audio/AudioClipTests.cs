/*
 * Checks how a clip gets its samples and how it survives a trip through WAV bytes. Samples may be
 * given outright or come from a maker function that runs on the first GetData, or earlier on a
 * worker thread through Prefetch if the audio backend needs samples. The WAV cases encode a clip
 * and decode it again, or damage the encoded bytes and expect a refusal.
 */
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_made_clip_knows_its_length_and_makes_its_samples_once_when_first_asked()
    {
        int made = 0;
        // 500 samples for each of 2 channels need 1000 floats, and 500 at 1000 a second last 0.5
        // s.
        var clip = new AudioClip("tone", 1000, 2, 500, () => { made++; return new float[1000]; });
        Assert.Equal(0.5f, clip.length);
        Assert.False(clip.isReady);
        Assert.Equal(0, made);
        Assert.Same(clip.GetData(), clip.GetData());
        Assert.Equal(1, made);
    }

    /// <summary>
    /// Plays nothing, but its needsSamples is true, and that is what makes Prefetch do its work.
    /// </summary>
    sealed class PlayingBackend : IAudioBackend
    {
        public bool needsSamples => true;
        public void Play(AudioVoice voice) { }
        public void Stop(AudioVoice voice) { }
        public void Pause(AudioVoice voice) { }
        public void Resume(AudioVoice voice) { }
        public void SetVolume(AudioVoice voice) { }
        public void SetListener(float volume, bool paused) { }
        public void Update() { }
        public void Release(AudioClip clip) { }
        public void Dispose() { }
    }

    [Fact]
    public void Clips_are_made_ahead_on_a_worker_only_when_sound_is_really_played()
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        int? madeOn = null;
        int headlessMade = 0;
        var headless = new AudioClip("tone", 1000, 1, 10, () => { Interlocked.Increment(ref headlessMade); return new float[10]; });
        app.audio.Prefetch(headless);

        app.audio.UseBackend(new PlayingBackend());
        var played = new AudioClip("tone", 1000, 1, 10, () => { madeOn = Environment.CurrentManagedThreadId; return new float[10]; });
        app.audio.Prefetch(played);
        // Polls for up to 5 s, because Prefetch returns before the worker has finished; madeOn may
        // be read only once the clip is ready.
        Assert.True(SpinWait.SpinUntil(() => played.isReady, 5000));
        Assert.NotEqual(Environment.CurrentManagedThreadId, madeOn);
        // by the time a worker made the played clip, one started for the headless clip would have run too
        Assert.Equal(0, Volatile.Read(ref headlessMade));
        Assert.False(headless.isReady);
    }

    [Fact]
    public void A_maker_that_gives_the_wrong_length_is_refused()
    {
        // One channel of 10 samples needs 10 floats. The maker runs only on GetData, so the
        // mismatch shows there and not in the constructor.
        var clip = new AudioClip("bad", 1000, 1, 10, () => new float[9]);
        Assert.Throws<InvalidOperationException>(() => clip.GetData());
    }

    [Fact]
    public void WAV_keeps_rate_channels_and_samples()
    {
        // Six interleaved values in 2 channels decode as 3 samples per channel; the comparison
        // leaves room for rounding in the encoded form.
        var samples = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f };
        var clip = new AudioClip("x", 22050, 2, samples);
        var back = WavCodec.Decode(WavCodec.Encode(clip), "x");
        Assert.Equal((22050, 2, 3), (back.frequency, back.channels, back.samples));
        var data = back.GetData();
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], data[i], 0.0001f);
    }

    public static TheoryData<byte[]> BrokenWavs()
    {
        // Each damaged copy has one fault, so a refusal can be put down to it. Byte 34 holds the
        // bits per sample, and byte 40 is the low byte of the data size, which then claims at
        // least 255 bytes where far fewer follow.
        var good = WavCodec.Encode(new AudioClip("x", 8000, 1, new float[4]));
        var cut = good[..30];
        var notRiff = (byte[])good.Clone();
        notRiff[0] = (byte)'X';
        var eightBit = (byte[])good.Clone();
        eightBit[34] = 8;
        var longChunk = (byte[])good.Clone();
        longChunk[40] = 0xFF;
        return new TheoryData<byte[]> { Array.Empty<byte>(), cut, notRiff, eightBit, longChunk };
    }

    [Theory]
    [MemberData(nameof(BrokenWavs))]
    public void A_broken_WAV_is_refused_as_invalid_data(byte[] wav) =>
        Assert.Throws<InvalidDataException>(() => WavCodec.Decode(wav, "broken"));
}
