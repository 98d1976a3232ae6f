/*
 * Synthesizes one note as a chain of stages that VoiceRenderer.Render runs on blocks of samples.
 * For each block, Pitch writes the phase steps that Tone reads, Shape filters the tone in place,
 * and the renderer multiplies the result by the envelope and Amp. Phases, decays and filter
 * memories carry over from block to block, so blocks must follow each other from frame 0 without
 * gaps or repeats. This is a mutable struct: calling a stage on a copy would leave the first
 * instance's state behind.
 */
using System.Runtime.CompilerServices;

namespace PlushCrane.Content.Sound;

/// <summary>The running state of one note: envelope, phases, filter memories.</summary>
internal struct VoiceState
{
    readonly Instrument ins;
    readonly float sr;
    readonly int attackN, offN;
    readonly float releaseStep, sustain, decayK;
    readonly float baseInc, up, down;
    readonly float fmK, partialK, boostK, dropK;
    readonly float hpA, vibDepth, vibInc, vibRamp, tremDepth, tremInc, noiseLevel;
    readonly bool fm, detuned;
    readonly float amp;
    /// <summary>
    /// Phases count cycles rather than radians and are kept in [0, 1); drop is in octaves and boost
    /// in Hz.
    /// </summary>
    float decay, phase, phase2, fmPhase, fmIndex, partialPhase, partial, boost, lpA, drop, lfo, trem;
    float lp1, lp2, hp;
    NoiseSource noise;

    public VoiceState(Instrument ins, in NoteSpec note, float sr)
    {
        this.ins = ins;
        this.sr = sr;
        var env = ins.Env;
        attackN = Math.Max(1, (int)(env.Attack * sr));
        // Release cannot begin before the attack is complete: at 32000 Hz, a 0.002 s note (64
        // frames) with a 0.005 s attack gets offN = 160.
        offN = Math.Max(attackN, (int)(note.Length * sr));
        releaseStep = 1f / Math.Max(1f, env.Release * sr);
        sustain = env.Sustain;
        // Without a decay time the factor is 0, so the level is 1 for one sample after the attack
        // and then sits at sustain.
        decayK = env.Decay > 0 ? MathF.Exp(-1f / (env.Decay * sr)) : 0f;
        decay = 1f;
        baseInc = note.Frequency / sr;
        detuned = ins.Detune != 0f && ins.Wave != Waveform.Noise;
        // Half of the detune goes up and half down, keeping the pair centred on the note: 12 cents
        // give +6 and -6.
        up = MathF.Pow(2f, ins.Detune / 2400f);
        down = 1f / up;
        // FM applies to sine waves only, and Tone then takes a branch that ignores detune and
        // duty.
        fm = ins.FmRatio > 0f && ins.Wave == Waveform.Sine;
        fmIndex = ins.FmIndex;
        fmK = VoiceRenderer.Fall(ins.FmDecay, sr);
        partial = ins.PartialLevel;
        partialK = VoiceRenderer.Fall(ins.PartialDecay, sr);
        boost = ins.CutoffBoost;
        boostK = VoiceRenderer.Fall(ins.CutoffDecay, sr);
        lpA = ins.Cutoff > 0f ? VoiceRenderer.Coefficient(ins.Cutoff + boost, sr) : 0f;
        drop = ins.PitchDrop;
        dropK = VoiceRenderer.Fall(ins.PitchDropTime, sr);
        hpA = ins.Highpass > 0 ? VoiceRenderer.Coefficient(ins.Highpass, sr) : 0f;
        // A depth of 1 swings the frequency by about 5.8% each way, close to a semitone.
        vibDepth = 0.05776f * ins.VibratoDepth;
        vibInc = ins.VibratoRate / sr;
        vibRamp = 1f / (0.25f * sr);
        // Halved because Shape multiplies it by 1 + sine, which runs from 0 to 2; a TremoloDepth
        // of 0.4 thus moves the gain between 1 and 0.6.
        tremDepth = 0.5f * ins.TremoloDepth;
        tremInc = ins.TremoloRate / sr;
        noiseLevel = ins.Wave == Waveform.Noise ? 1f : ins.Noise;
        phase2 = 0.37f;
        noise = new NoiseSource(note.Seed);
        amp = note.Velocity * ins.Gain;
    }

    public readonly float Amp => amp;

    /// <summary>Linear attack, exponential decay to the sustain level, linear release to silence.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Envelope(int start, Span<float> e)
    {
        for (int k = 0; k < e.Length; k++)
        {
            int i = start + k;
            float v;
            if (i < attackN) v = i / (float)attackN;
            else { v = sustain + (1f - sustain) * decay; decay *= decayK; }
            // Scales the running level instead of replacing it, so a release starts without a jump
            // wherever the decay has got to.
            if (i >= offN) v *= MathF.Max(0f, 1f - (i - offN) * releaseStep);
            e[k] = v;
        }
    }

    /// <summary>Phase steps per sample, with vibrato and the pitch drop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Pitch(int start, Span<float> inc)
    {
        inc.Fill(baseInc);
        if (vibDepth != 0f)
            for (int k = 0; k < inc.Length; k++)
            {
                inc[k] *= 1f + vibDepth * MathF.Min(1f, (start + k) * vibRamp) * Oscillator.Sin(lfo);
                lfo += vibInc;
                if (lfo >= 1f) lfo -= 1f;
            }
        if (drop != 0f)
        {
            for (int k = 0; k < inc.Length; k++)
            {
                // 0.6931472 is ln 2, so this is 2^drop: a drop of 1 doubles the frequency and -1
                // halves it.
                inc[k] *= MathF.Exp(drop * 0.6931472f);
                drop *= dropK;
            }
            // Zeroing the negligible remainder lets later blocks skip the loop.
            if (MathF.Abs(drop) < 1e-4f) drop = 0f;
        }
    }

    /// <summary>The raw tone: oscillators, FM, the added partial and noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(ReadOnlySpan<float> inc, Span<float> s)
    {
        int n = s.Length;
        if (fm)
        {
            for (int k = 0; k < n; k++)
            {
                // The modulated phase can leave [0, 1) in both directions, unlike the wrapped
                // phases given to Sin.
                s[k] += Oscillator.SinAny(phase + fmIndex * Oscillator.Sin(fmPhase));
                fmPhase += inc[k] * ins.FmRatio;
                // Removes all whole cycles, as a high ratio can step past more than one: 0.1 x 14
                // advances 1.4 cycles.
                fmPhase -= (int)fmPhase;
                phase += inc[k];
                if (phase >= 1f) phase -= 1f;
                fmIndex *= fmK;
            }
        }
        else if (ins.Wave != Waveform.Noise)
        {
            float weight = detuned ? 0.55f : 1f;
            phase = Oscillator.Run(ins.Wave, phase, inc, detuned ? up : 1f, ins.Duty, s, weight);
            if (detuned) phase2 = Oscillator.Run(ins.Wave, phase2, inc, down, ins.Duty, s, weight);
        }
        if (partial > 1e-4f)
        {
            float ratio = ins.PartialRatio;
            for (int k = 0; k < n; k++)
            {
                s[k] += partial * Oscillator.Sin(partialPhase);
                // Built on the same steps as the main tone, so the partial follows vibrato and
                // pitch drop.
                partialPhase += inc[k] * ratio;
                partialPhase -= (int)partialPhase;
                partial *= partialK;
            }
        }
        if (noiseLevel > 0f)
            for (int k = 0; k < n; k++) s[k] += noiseLevel * noise.Next();
    }

    /// <summary>Low-pass (with its decaying boost), high-pass and tremolo.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shape(Span<float> s)
    {
        int n = s.Length;
        if (ins.Cutoff > 0f)
        {
            for (int k = 0; k < n; k++)
            {
                // The coefficient is recomputed per sample only until the boost falls to 1 Hz,
                // then stays put; 2000 Hz with a 0.15 s decay takes about 1.1 s.
                if (boost > 1f)
                {
                    boost *= boostK;
                    lpA = VoiceRenderer.Coefficient(ins.Cutoff + boost, sr);
                }
                lp1 += lpA * (s[k] - lp1);
                lp2 += lpA * (lp1 - lp2);
                s[k] = lp2;
            }
        }
        if (hpA > 0f)
            for (int k = 0; k < n; k++)
            {
                // hp tracks the low frequencies, and subtracting it leaves the highs.
                hp += hpA * (s[k] - hp);
                s[k] -= hp;
            }
        if (tremDepth > 0f)
            for (int k = 0; k < n; k++)
            {
                s[k] *= 1f - tremDepth * (1f + Oscillator.Sin(trem));
                trem += tremInc;
                if (trem >= 1f) trem -= 1f;
            }
    }
}
