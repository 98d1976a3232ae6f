using PlushCrane.Engine;

namespace PlushCrane.Content.Sound;

/// <summary>
/// A piece of music or a sound: parts (an instrument playing notes, with level and stereo place) on
/// a beat grid, an optional echo, rendered to a stereo clip. A looping song is exactly its beats
/// long; one that ends gets a tail for its last notes to ring out.
/// </summary>
public sealed class Song
{
    public const int SampleRate = 32000;
    readonly List<(Instrument Instrument, List<Note> Notes, float Gain, float Pan, double Gate)> parts = new();

    public Song(string name, double bpm, double beats, bool loop)
    {
        Name = name;
        Bpm = bpm;
        Beats = beats;
        Loop = loop;
    }

    public string Name { get; }
    public double Bpm { get; }
    public double Beats { get; }
    public bool Loop { get; }
    /// <summary>Peak level of the finished clip, kept well under full scale so channels can sum.</summary>
    public float Peak { get; init; } = 0.5f;
    public float TailSeconds { get; init; } = 1.2f;
    public double EchoBeats { get; init; }
    public float EchoFeedback { get; init; } = 0.35f;
    public float EchoWet { get; init; } = 0.22f;
    public uint Seed { get; init; } = 1;

    public double SecondsPerBeat => 60.0 / Bpm;

    /// <summary>Adds a part; <paramref name="pan"/> runs from -1 (left) to 1 (right); notes sound for gate x their length.</summary>
    public Song Add(Instrument instrument, IEnumerable<Note> notes, float gain = 1f, float pan = 0f, double gate = 0.9)
    {
        parts.Add((instrument, notes.ToList(), gain, Math.Clamp(pan, -1f, 1f), gate));
        return this;
    }

    public int Frames => (int)Math.Round(Beats * SecondsPerBeat * SampleRate) + (Loop ? 0 : (int)(TailSeconds * SampleRate));

    public float[] Render()
    {
        var mix = new StereoMix(SampleRate, Frames, Loop);
        var (sounds, jobs) = Plan();
        // Each distinct note is made once, side by side; then every window of the mix adds all notes in
        // the same order, so the result does not depend on how many cores did the work.
        var rendered = new RenderedNote[sounds.Count];
        Parallel.For(0, sounds.Count, i => rendered[i] = VoiceRenderer.Render(sounds[i], SampleRate, mix.Frames));
        int windows = Math.Clamp(Environment.ProcessorCount, 1, 8);
        Parallel.For(0, windows, w =>
        {
            int from = (int)((long)mix.Frames * w / windows), to = (int)((long)mix.Frames * (w + 1) / windows);
            foreach (var job in jobs) mix.Add(rendered[job.Sound].Samples, job.StartFrame, job.GainL, job.GainR, from, to);
        });
        foreach (var note in rendered) VoiceRenderer.Return(note);
        if (EchoBeats > 0) mix.Echo((int)(EchoBeats * SecondsPerBeat * SampleRate), EchoFeedback, EchoWet, 0.35f);
        if (!Loop) mix.FadeOutEnd(Math.Min(mix.Frames / 4, SampleRate / 20));
        return mix.Finish(Peak);
    }

    (List<NoteSpec> Sounds, NoteJob[] Jobs) Plan()
    {
        var sounds = new List<NoteSpec>();
        var index = new Dictionary<(Instrument, float, float, float), int>();
        var jobs = new List<NoteJob>();
        uint seed = Seed;
        foreach (var (ins, notes, gain, pan, gate) in parts)
        {
            float angle = (pan + 1f) * MathF.PI / 4f;
            float gl = MathF.Cos(angle) * gain, gr = MathF.Sin(angle) * gain;
            foreach (var n in notes)
            {
                var key = (ins, Note.Frequency(n.Pitch), (float)(n.Length * gate * SecondsPerBeat), n.Velocity);
                if (!index.TryGetValue(key, out int sound))
                {
                    seed = seed * 1664525u + 1013904223u;
                    sound = sounds.Count;
                    sounds.Add(new NoteSpec(key.Item1, key.Item2, key.Item3, key.Item4, seed));
                    index[key] = sound;
                }
                jobs.Add(new NoteJob(sound, (int)Math.Round(n.Start * SecondsPerBeat * SampleRate), gl, gr));
            }
        }
        return (sounds, jobs.ToArray());
    }

    /// <summary>A clip that is rendered when first played.</summary>
    public AudioClip ToClip() => new(Name, SampleRate, 2, Frames, Render);
}
