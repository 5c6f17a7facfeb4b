using System.Runtime.CompilerServices;

namespace BrainGames.Engine;

/// <summary>One sine partial of an additive tone: a frequency ratio, a gain and how fast it dies (1/s).</summary>
public readonly record struct Partial(float Ratio, float Gain, float Decay = 0f);

/// <summary>
/// The recipe of one synthesized voice: an oscillator (or additive partials, or FM), an envelope, an
/// optional filter whose cutoff follows the envelope, a pitch slide, vibrato, unison detune and a noise
/// transient. <see cref="Render"/> turns it into samples for one note.
/// </summary>
public sealed record Patch
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float PulseWidth { get; init; } = 0.5f;
    public Adsr Envelope { get; init; } = Adsr.Struck(0.5f);
    /// <summary>When set, the tone is the sum of these sines instead of <see cref="Wave"/>.</summary>
    public Partial[] Partials { get; init; } = [];
    /// <summary>FM: a sine modulator at this ratio of the note's frequency (0 = off).</summary>
    public float FmRatio { get; init; }
    /// <summary>FM depth in cycles of phase; it decays at <see cref="FmDecay"/> per second.</summary>
    public float FmIndex { get; init; }
    public float FmDecay { get; init; }
    /// <summary>Low-pass cutoff in Hz (0 = none); it opens by <see cref="CutoffEnvelope"/> times at the envelope's peak.</summary>
    public float Cutoff { get; init; }
    public float Resonance { get; init; }
    public float CutoffEnvelope { get; init; }
    public FilterMode FilterMode { get; init; } = FilterMode.LowPass;
    /// <summary>Also follow the note: the cutoff is multiplied by frequency / 440 to this power.</summary>
    public float KeyTrack { get; init; }
    public float HighPass { get; init; }
    /// <summary>The pitch starts this many semitones away and glides to the note in <see cref="SlideTime"/>.</summary>
    public float Slide { get; init; }
    public float SlideTime { get; init; } = 0.1f;
    public float VibratoRate { get; init; } = 5f;
    public float VibratoCents { get; init; }
    public float VibratoDelay { get; init; }
    public int Unison { get; init; } = 1;
    public float DetuneCents { get; init; }
    /// <summary>A burst of noise at the start (hammer, breath, stick), dying at <see cref="NoiseDecay"/> per second.</summary>
    public float NoiseLevel { get; init; }
    public float NoiseDecay { get; init; } = 40f;
    public float Gain { get; init; } = 1f;
    public uint Seed { get; init; } = 1;

    /// <summary>The samples of one note of <paramref name="frequency"/> Hz held for <paramref name="gate"/> seconds.</summary>
    public float[] Render(double frequency, float gate, float velocity = 1f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var output = Tone(frequency, Length(gate, sampleRate), sampleRate);
        Shape(output, frequency, gate, velocity, sampleRate);
        return output;
    }

    /// <summary>How many samples a note held for <paramref name="gate"/> seconds lasts, release included.</summary>
    public int Length(float gate, int sampleRate) => Math.Max(1, (int)(Envelope.Length(gate) * sampleRate));

    /// <summary>
    /// The part of a note that does not depend on how long it is held: the oscillators, the noise burst
    /// and the filters unless they follow the envelope. The first samples of a longer tone are the
    /// shorter tone, so one tone can serve a note held for any length (see <see cref="Shape"/>).
    /// </summary>
    public float[] Tone(double frequency, int length, int sampleRate)
    {
        var output = new float[Math.Max(1, length)];
        AddTone(output, frequency, sampleRate);
        if (!FilterFollowsEnvelope)
            Filter(output, frequency, 0f, sampleRate);
        return output;
    }

    /// <summary>Turns a <see cref="Tone"/> into the note held for <paramref name="gate"/> seconds, in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shape(float[] tone, double frequency, float gate, float velocity = 1f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        if (FilterFollowsEnvelope)
            Filter(tone, frequency, gate, sampleRate);
        var gain = Gain * velocity / MathF.Sqrt(Math.Max(1, Unison));
        var env = new EnvelopeGenerator(Envelope, gate, sampleRate);
        for (var n = 0; n < tone.Length; n++)
            tone[n] *= env.Next() * gain;
    }

    private bool FilterFollowsEnvelope => Cutoff > 0 && CutoffEnvelope != 0;

    // The note is built in passes, each a tight loop: pitch, tone, noise, filters, then the envelope.
    // Optimised from the first call: these loops are hot and run on first use, when start-up counts.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddTone(float[] output, double frequency, int sampleRate)
    {
        float sr = sampleRate;
        var length = output.Length;
        var increments = PitchIncrements(length, frequency, sr);
        var constant = frequency / sr;

        if (Partials.Length > 0)
        {
            foreach (var partial in Partials)
                AddPartial(output, increments, constant, partial, sr);
        }
        else if (FmRatio > 0)
        {
            AddFm(output, increments, constant, sr);
        }
        else
        {
            var voices = Math.Max(1, Unison);
            for (var v = 0; v < voices; v++)
            {
                var detune = voices == 1 ? 1 : Math.Pow(2, DetuneCents * (2.0 * v / (voices - 1) - 1) / 1200);
                new Oscillator(Wave, PulseWidth, Seed + (uint)v * 7919u, v * 0.37).AddTo(output, increments, constant, detune);
            }
        }

        if (NoiseLevel > 0)
        {
            var noise = new Noise(Seed * 31u + 17u);
            var level = NoiseLevel;
            var factor = MathF.Exp(-NoiseDecay / sr);
            for (var n = 0; n < length && level > 1e-5f; n++, level *= factor)
                output[n] += noise.Next() * level;
        }
    }

    // The low pass (its cutoff following the envelope of a note held for gate when it moves), then the high pass.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Filter(float[] output, double frequency, float gate, int sampleRate)
    {
        float sr = sampleRate;
        var length = output.Length;
        if (Cutoff > 0)
        {
            var baseCutoff = Cutoff * (KeyTrack == 0 ? 1f : MathF.Pow((float)frequency / 440f, KeyTrack));
            var filter = new StateVariableFilter(FilterMode, Math.Max(baseCutoff, 10f), Resonance, sr);
            if (FilterFollowsEnvelope)
            {
                var follow = new EnvelopeGenerator(Envelope, gate, sr);
                for (var n = 0; n < length; n++)
                {
                    var level = follow.Next();
                    if ((n & 31) == 0)
                        filter.Set(baseCutoff * (1 + CutoffEnvelope * level), Resonance, sr);
                    output[n] = filter.Process(output[n]);
                }
            }
            else
            {
                for (var n = 0; n < length; n++)
                    output[n] = filter.Process(output[n]);
            }
        }
        if (HighPass > 0)
        {
            var highPass = new OnePole(HighPass, sr, highPass: true);
            for (var n = 0; n < length; n++)
                output[n] = highPass.Process(output[n]);
        }
    }

    // Per-sample phase steps when the pitch slides or wavers; null when it holds still.
    private double[]? PitchIncrements(int length, double frequency, float sr)
    {
        if (Slide == 0 && VibratoCents == 0)
            return null;
        var increments = new double[length];
        var slideSamples = Math.Max(1f, SlideTime * sr);
        var step = 0.0;
        for (var n = 0; n < length; n++)
        {
            if ((n & 7) == 0)
                step = frequency * Math.Pow(2, PitchOffset(n, sr, slideSamples) / 12) / sr;
            increments[n] = step;
        }
        return increments;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPartial(float[] output, double[]? increments, double constant, Partial partial, float sr)
    {
        var ratio = (double)partial.Ratio;
        if (constant * ratio >= 0.45)
            return; // above the highest frequency the rate can carry: it would fold back as noise
        var factor = Math.Exp(-partial.Decay / sr);
        var gain = (double)partial.Gain;
        if (increments == null)
        {
            // A steady pitch: a decaying sine by recurrence, two multiplies a sample.
            var theta = 2 * Math.PI * constant * ratio;
            var c = 2 * factor * Math.Cos(theta);
            var r2 = factor * factor;
            double y2 = 0, y1 = factor * Math.Sin(theta);
            for (var n = 1; n < output.Length; n++)
            {
                output[n] += (float)(y1 * gain);
                var y = c * y1 - r2 * y2;
                y2 = y1;
                y1 = y;
            }
            return;
        }
        var phase = 0.0;
        for (var n = 0; n < output.Length && gain > 1e-6; n++)
        {
            output[n] += (float)(SineTable.AtUnit(phase) * gain);
            phase += increments[n] * ratio;
            if (phase >= 1)
                phase -= Math.Floor(phase);
            gain *= factor;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddFm(float[] output, double[]? increments, double constant, float sr)
    {
        var carrier = new Oscillator(Wave, PulseWidth, Seed);
        var modulator = new Oscillator(Waveform.Sine);
        var index = FmIndex;
        var factor = MathF.Exp(-FmDecay / sr);
        for (var n = 0; n < output.Length; n++)
        {
            var step = increments?[n] ?? constant;
            output[n] += carrier.Next(step, modulator.Next(step * FmRatio) * index);
            index *= factor;
        }
    }

    private double PitchOffset(int n, float sr, float slideSamples)
    {
        double semis = 0;
        if (Slide != 0 && n < slideSamples)
            semis += Slide * (1 - n / slideSamples);
        if (VibratoCents != 0)
        {
            var t = n / sr;
            var depth = VibratoDelay <= 0 ? 1 : Math.Clamp((t - VibratoDelay) / VibratoDelay, 0, 1);
            semis += depth * VibratoCents / 100 * SineTable.At(t * VibratoRate);
        }
        return semis;
    }
}
