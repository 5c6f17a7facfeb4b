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
        var length = Math.Max(1, (int)(Envelope.Length(gate) * sampleRate));
        var output = new float[length];
        RenderInto(output, frequency, gate, velocity, sampleRate);
        return output;
    }

    private void RenderInto(float[] output, double frequency, float gate, float velocity, int sampleRate)
    {
        float sr = sampleRate;
        var env = new EnvelopeGenerator(Envelope, gate, sr);
        var voices = Math.Max(1, Unison);
        var oscillators = new Oscillator[voices];
        var detune = new double[voices];
        for (var v = 0; v < voices; v++)
        {
            oscillators[v] = new Oscillator(Wave, PulseWidth, Seed + (uint)v * 7919u, v * 0.37);
            detune[v] = voices == 1 ? 1 : Math.Pow(2, DetuneCents * (2.0 * v / (voices - 1) - 1) / 1200);
        }
        var partialCount = Partials.Length;
        var partialPhase = new double[partialCount];
        var partialGain = new float[partialCount];
        var partialFactor = new float[partialCount];
        var partialRatio = new double[partialCount];
        for (var i = 0; i < partialCount; i++)
        {
            partialGain[i] = Partials[i].Gain;
            partialFactor[i] = MathF.Exp(-Partials[i].Decay / sr);
            partialRatio[i] = Partials[i].Ratio;
        }
        var modulator = new Oscillator(Waveform.Sine);
        var fmIndex = FmIndex;
        var fmFactor = MathF.Exp(-FmDecay / sr);
        var noise = new Noise(Seed * 31u + 17u);
        var noiseLevel = NoiseLevel;
        var noiseFactor = MathF.Exp(-NoiseDecay / sr);
        var baseCutoff = Cutoff * (KeyTrack == 0 ? 1f : MathF.Pow((float)frequency / 440f, KeyTrack));
        var filter = new StateVariableFilter(FilterMode, Math.Max(baseCutoff, 10f), Resonance, sr);
        var highPass = new OnePole(HighPass, sr, highPass: true);
        var pitchMoves = Slide != 0 || VibratoCents != 0;
        var slideSamples = Math.Max(1f, SlideTime * sr);
        var gain = Gain * velocity / MathF.Sqrt(voices);

        var increment = frequency / sr;
        bool filtered = Cutoff > 0, highPassed = HighPass > 0, cutoffMoves = CutoffEnvelope != 0;
        float cutoffEnvelope = CutoffEnvelope, resonance = Resonance;
        var fm = FmRatio > 0;
        for (var n = 0; n < output.Length; n++)
        {
            if (pitchMoves && (n & 7) == 0)
                increment = frequency * Math.Pow(2, PitchOffset(n, sr, slideSamples) / 12) / sr;
            var level = env.Next();
            float s = 0;
            if (partialCount > 0)
            {
                for (var i = 0; i < partialCount; i++)
                {
                    var p = partialPhase[i];
                    s += SineTable.AtUnit(p) * partialGain[i];
                    p += increment * partialRatio[i];
                    partialPhase[i] = p >= 1 ? p - Math.Floor(p) : p;
                    partialGain[i] *= partialFactor[i];
                }
            }
            else
            {
                double mod = 0;
                if (fm)
                {
                    mod = modulator.Next(increment * FmRatio) * fmIndex;
                    fmIndex *= fmFactor;
                }
                for (var v = 0; v < voices; v++)
                    s += oscillators[v].Next(increment * detune[v], mod);
            }
            if (noiseLevel > 1e-5f)
            {
                s += noise.Next() * noiseLevel;
                noiseLevel *= noiseFactor;
            }
            if (filtered)
            {
                if (cutoffMoves && (n & 31) == 0)
                    filter.Set(baseCutoff * (1 + cutoffEnvelope * level), resonance, sr);
                s = filter.Process(s);
            }
            if (highPassed)
                s = highPass.Process(s);
            output[n] = s * level * gain;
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
